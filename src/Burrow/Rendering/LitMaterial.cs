using System.Numerics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// The material meshes are drawn with: a key light from the upper left in front of the scene plus a sky/ground
/// ambient, so that the faces of a block read as 3D. The colour is set per draw; raylib passes it as colDiffuse.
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
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 finalColor;
        const vec3 skyAmbient = vec3(0.74, 0.76, 0.82);
        const vec3 groundAmbient = vec3(0.56, 0.52, 0.50);
        const vec3 lightColor = vec3(0.42, 0.40, 0.36);
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y);
            finalColor = vec4(colDiffuse.rgb * (ambient + lightColor * diffuse), colDiffuse.a);
        }
        """;

    // Travelling down, to the right and away from the camera, in the game's space.
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.38f));

    private readonly Material _material;

    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        var location = Raylib.GetShaderLocation(shader, "lightDirection");
        var light = RaylibSpace.Direction(LightDirection);
        Raylib.SetShaderValue(shader, location, &light, ShaderUniformDataType.Vec3);
    }

    /// <summary>The material, coloured for the next draw.</summary>
    public Material With(Raylib_cs.Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        return _material;
    }

    public void Dispose()
    {
        // Unloads our shader and the map array; the default texture stays with raylib.
        Raylib.UnloadMaterial(_material);
    }
}
