using System.Numerics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// The one shader every mesh is drawn with, many instances to a draw call. Per instance: the model matrix, a colour
/// and whether it is an outline shell. A shape is lit by a key light from the upper left in front of the scene plus a
/// sky/ground ambient, so that the faces of a block read as 3D, and patterned by its batch's texture id. An outline
/// shell is the shape grown and turned inside out (its model matrix mirrors it, which reverses its winding), so that
/// back-face culling keeps only its far side: a flat rim around the shape, in the same call as the shapes.
/// </summary>
internal sealed unsafe class MeshShader : IDisposable
{
    /// <summary>Attribute locations of the instance data, clear of raylib's own vertex attributes (0 to 7).</summary>
    public const uint ModelLocation = 8;
    public const uint ColorLocation = 12;
    public const uint ShellLocation = 13;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in float instanceShell;
        uniform mat4 viewProjection;
        out vec3 fragNormal;
        out vec3 meshPosition;
        out vec3 meshNormal;
        flat out vec4 fragColor;
        flat out float shell;
        void main()
        {
            // The inverse transpose of the model's 3x3 part, up to a positive factor: the cofactors of its columns.
            vec3 c0 = instanceModel[0].xyz;
            vec3 c1 = instanceModel[1].xyz;
            vec3 c2 = instanceModel[2].xyz;
            fragNormal = normalize(cross(c1, c2) * vertexNormal.x + cross(c2, c0) * vertexNormal.y + cross(c0, c1) * vertexNormal.z);
            meshPosition = vertexPosition;
            meshNormal = vertexNormal;
            fragColor = instanceColor;
            shell = instanceShell;
            gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0);
        }
        """;

    // Surface patterns by texture id, drawn in the mesh's own unit box so that they stay on the surface as it moves:
    // 1 grass, 2 speckle, 3 wood grain, 4 facets, 5 crystal, 6 ice, 7 ore (lumps in rock), 8 strata (layered clay),
    // 9 concrete (mottled, with pores); every patterned surface gets a bevelled rim.
    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        in vec3 meshPosition;
        in vec3 meshNormal;
        flat in vec4 fragColor;
        flat in float shell;
        uniform vec3 lightDirection;
        uniform int pattern;
        out vec4 finalColor;
        const vec3 skyAmbient = vec3(0.74, 0.76, 0.82);
        const vec3 groundAmbient = vec3(0.56, 0.52, 0.50);
        const vec3 lightColor = vec3(0.42, 0.40, 0.36);

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        vec2 faceUv(vec3 p, vec3 n)
        {
            vec3 a = abs(n);
            if (a.x > a.y && a.x > a.z) return p.zy;
            if (a.y > a.z) return p.xz;
            return p.xy;
        }

        vec3 patterned(vec3 base, vec2 uv, vec3 n)
        {
            float edge = max(abs(uv.x), abs(uv.y));
            float shade = 1.0 - 0.22 * smoothstep(0.41, 0.5, edge) + 0.08 * (1.0 - smoothstep(0.34, 0.4, edge)) * step(0.3, edge);
            vec3 c = base;
            if (pattern == 1)
            {
                float band = 0.2 + 0.05 * sin(uv.x * 42.0) + 0.03 * sin(uv.x * 97.0);
                bool top = n.y > 0.5 || uv.y > band;
                c = top ? base * 1.16 : base * 0.86;
                vec2 cell = floor(uv * 10.0);
                if (!top && hash(cell) > 0.8) c *= 0.82;
                if (top && hash(cell + 7.0) > 0.85) c = mix(c, vec3(1.0, 1.0, 0.7), 0.25);
            }
            else if (pattern == 2)
            {
                vec2 g = uv * 9.0;
                vec2 cell = floor(g);
                float h = hash(cell);
                float dot_ = 1.0 - smoothstep(0.22, 0.32, length(fract(g) - 0.5));
                c = base * (1.0 + dot_ * (h > 0.78 ? -0.24 : (h < 0.14 ? 0.16 : 0.0)));
            }
            else if (pattern == 3)
            {
                float ring = 0.92 + 0.08 * sin(uv.y * 46.0 + sin(uv.x * 7.0) * 2.5);
                float plank = step(0.045, fract(uv.y * 3.0 + 0.5));
                c = base * ring * mix(0.72, 1.0, plank);
            }
            else if (pattern == 4)
            {
                float diagonal = uv.x + uv.y > 0.0 ? 1.08 : 0.93;
                float inner = step(0.3, max(abs(uv.x), abs(uv.y))) * (1.0 - step(0.34, max(abs(uv.x), abs(uv.y))));
                c = base * diagonal * (1.0 - 0.12 * inner);
            }
            else if (pattern == 5)
            {
                vec2 r = vec2(uv.x + uv.y, uv.x - uv.y) * 2.6;
                vec2 f = abs(fract(r) - 0.5);
                float facet = f.x + f.y;
                c = base * (0.86 + 0.3 * facet);
                vec2 cell = floor(r);
                if (hash(cell) > 0.86) c = mix(c, vec3(1.0), 0.45 * (1.0 - smoothstep(0.0, 0.2, length(fract(r) - 0.5))));
            }
            else if (pattern == 7)
            {
                vec2 g = uv * 4.2;
                vec2 cell = floor(g);
                vec2 centre = vec2(hash(cell + 3.1), hash(cell + 8.7)) * 0.5 + 0.25;
                float d = length(fract(g) - centre);
                float r = 0.2 + 0.12 * hash(cell + 1.7);
                float lump = hash(cell) > 0.4 ? 1.0 - smoothstep(r - 0.05, r, d) : 0.0;
                float rim = hash(cell) > 0.4 ? smoothstep(r - 0.07, r - 0.02, d) * (1.0 - smoothstep(r, r + 0.06, d)) : 0.0;
                vec3 rock = mix(base, vec3(0.5, 0.49, 0.5), 0.6) * (0.62 + 0.2 * noise(uv * 9.0));
                c = mix(rock, base * 1.15 + vec3(0.04), lump);
                c *= 1.0 - 0.4 * rim;
                if (lump > 0.5 && length(fract(g) - centre - vec2(-0.3, 0.3) * r) < 0.25 * r) c = mix(c, vec3(1.0), 0.55);
            }
            else if (pattern == 8)
            {
                float wave = uv.y * 7.0 + 0.35 * sin(uv.x * 9.0) + 0.5 * noise(uv * 5.0);
                float layer = floor(wave);
                c = base * (0.84 + 0.22 * hash(vec2(layer, 1.3)));
                c *= 1.0 - 0.18 * (1.0 - smoothstep(0.0, 0.12, fract(wave)));
                vec2 g = uv * 11.0;
                if (hash(floor(g) + 5.0) > 0.93 && length(fract(g) - 0.5) < 0.2) c *= 0.75;
            }
            else if (pattern == 9)
            {
                float mottle = noise(uv * 6.0) * 0.6 + noise(uv * 17.0) * 0.4;
                c = base * (0.86 + 0.22 * mottle);
                vec2 g = uv * 16.0;
                if (hash(floor(g)) > 0.86 && length(fract(g) - 0.5) < 0.16) c *= 0.62;
                vec2 s = uv * 7.0;
                if (hash(floor(s) + 2.0) > 0.9 && length(fract(s) - 0.5) < 0.22) c = mix(c, base * 1.15, 0.7);
            }
            else if (pattern == 6)
            {
                float streak = fract((uv.x + uv.y) * 2.2);
                c = mix(base, vec3(1.0), 0.55 * (1.0 - smoothstep(0.0, 0.06, abs(streak - 0.3))));
                c = mix(c, vec3(1.0), 0.35 * smoothstep(0.38, 0.5, edge));
                return c;
            }

            return c * shade;
        }

        void main()
        {
            if (shell > 0.5)
            {
                finalColor = fragColor;
                return;
            }

            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            vec3 base = fragColor.rgb;
            if (pattern > 0)
            {
                base = clamp(patterned(base, faceUv(meshPosition, meshNormal), meshNormal), 0.0, 1.0);
            }

            finalColor = vec4(base * (ambient + lightColor * diffuse), fragColor.a);
        }
        """;

    // Travelling down, to the right and away from the camera, in the game's space.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.38f));

    private readonly Shader _shader;
    private readonly int _patternLocation;
    private readonly int _viewProjectionLocation;
    private int _pattern = -1;

    public MeshShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        var light = RaylibSpace.Direction(LightDirection);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDirection"), &light, ShaderUniformDataType.Vec3);
        _patternLocation = Raylib.GetShaderLocation(_shader, "pattern");
        _viewProjectionLocation = Raylib.GetShaderLocation(_shader, "viewProjection");
    }

    /// <summary>Makes the shader current for the 3D pass's camera (call inside the pass, after its matrices are set).</summary>
    public void Begin()
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProjectionLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    /// <summary>The procedural surface pattern (a mesh renderer's texture id) of the next draws.</summary>
    public void SetPattern(int pattern)
    {
        if (pattern != _pattern)
        {
            _pattern = pattern;
            var value = pattern;
            Rlgl.SetUniform(_patternLocation, &value, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(_shader);
}
