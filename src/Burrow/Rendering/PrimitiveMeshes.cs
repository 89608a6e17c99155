using System.Numerics;
using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// One uploaded mesh per primitive shape, each filling the unit box centred on its origin (raylib builds cylinders
/// and cones standing on y = 0, so those carry a local offset).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _offsets;

    public PrimitiveMeshes()
    {
        var count = Enum.GetValues<PrimitiveShape>().Length;
        _meshes = new Mesh[count];
        _offsets = new Matrix4x4[count];
        var lower = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Set(PrimitiveShape.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        // Coarse enough for software GL, where a full board's shovel parts were 136k triangles a frame at 24×32
        // segments a sphere and 32 a cylinder; at this game's sizes the silhouettes still read round.
        Set(PrimitiveShape.Sphere, RoundMeshes.Sphere(12, 16), Matrix4x4.Identity);
        Set(PrimitiveShape.Cylinder, RoundMeshes.Cylinder(16), lower);
        Set(PrimitiveShape.Cone, RoundMeshes.Cone(16), lower);
        Set(PrimitiveShape.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
    }

    public Mesh Mesh(PrimitiveShape shape) => _meshes[(int)shape];

    /// <summary>Moves the raylib mesh into the unit box, applied before the object's world matrix.</summary>
    public Matrix4x4 LocalOffset(PrimitiveShape shape) => _offsets[(int)shape];

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Length; i++)
        {
            Raylib.UnloadMesh(_meshes[i]);
        }
    }

    private void Set(PrimitiveShape shape, Mesh mesh, Matrix4x4 offset)
    {
        _meshes[(int)shape] = mesh;
        _offsets[(int)shape] = offset;
    }
}
