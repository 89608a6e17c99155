using System.Numerics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// The material meshes are drawn with: a key light from the upper left in front of the scene plus a sky/ground
/// ambient, so that the faces of a block read as 3D. The colour is set per draw (raylib passes it as colDiffuse), and
/// so is the procedural surface pattern of the renderer's texture id.
/// </summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 meshPosition;
        out vec3 meshNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            meshPosition = vertexPosition;
            meshNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Surface patterns by texture id, drawn in the mesh's own unit box so that they stay on the surface as it moves:
    // 1 grass, 2 speckle, 3 wood grain, 4 facets, 5 crystal, 6 ice; every patterned surface gets a bevelled rim.
    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        in vec3 meshPosition;
        in vec3 meshNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform int pattern;
        out vec4 finalColor;
        const vec3 skyAmbient = vec3(0.74, 0.76, 0.82);
        const vec3 groundAmbient = vec3(0.56, 0.52, 0.50);
        const vec3 lightColor = vec3(0.42, 0.40, 0.36);

        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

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
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            vec3 base = colDiffuse.rgb;
            if (pattern > 0)
            {
                base = clamp(patterned(base, faceUv(meshPosition, meshNormal), meshNormal), 0.0, 1.0);
            }

            finalColor = vec4(base * (ambient + lightColor * diffuse), colDiffuse.a);
        }
        """;

    // Travelling down, to the right and away from the camera, in the game's space.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.38f));

    private readonly Material _material;
    private readonly int _patternLocation;
    private int _pattern = -1;

    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        var location = Raylib.GetShaderLocation(shader, "lightDirection");
        var light = RaylibSpace.Direction(LightDirection);
        Raylib.SetShaderValue(shader, location, &light, ShaderUniformDataType.Vec3);
        _patternLocation = Raylib.GetShaderLocation(shader, "pattern");
    }

    /// <summary>The material, coloured and patterned (a mesh renderer's texture id) for the next draw.</summary>
    public Material With(Raylib_cs.Color color, int pattern)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        if (pattern != _pattern)
        {
            // Uniforms belong to the shader program and a mesh draws at once, so the value set here holds for this
            // draw and any following one of the same pattern.
            _pattern = pattern;
            var value = pattern;
            Raylib.SetShaderValue(_material.Shader, _patternLocation, &value, ShaderUniformDataType.Int);
        }

        return _material;
    }

    public void Dispose()
    {
        // Unloads our shader and the map array; the default texture stays with raylib.
        Raylib.UnloadMaterial(_material);
    }
}
