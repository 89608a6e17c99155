using System.Numerics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Indexed meshes of the round primitives, in raylib's placement (the sphere centred, the cylinder and cone standing on
/// y = 0, one unit high, radius ½). raylib's own are unindexed, and its cylinder and cone stack eight rings up their
/// sides: software GL shades every vertex of a draw on the one thread that issues it, and those meshes made a sphere
/// 1152 vertices and a cylinder 864. Sharing vertices (and one ring of sides, which draws the same shading) makes them
/// 221 and 70, with the same silhouette.
/// </summary>
internal static class RoundMeshes
{
    public static unsafe Mesh Sphere(int rings, int slices)
    {
        var mesh = Allocate((rings + 1) * (slices + 1), rings * slices * 2);
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var v = 0;
        for (var i = 0; i <= rings; i++)
        {
            var (sinTheta, cosTheta) = MathF.SinCos(MathF.PI * i / rings);
            for (var j = 0; j <= slices; j++)
            {
                var (sinPhi, cosPhi) = MathF.SinCos(MathF.Tau * j / slices);
                var n = new Vector3(sinTheta * cosPhi, cosTheta, sinTheta * sinPhi);
                normals[v] = n;
                vertices[v++] = n * 0.5f;
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        var k = 0;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < slices; j++)
            {
                var a = (i * (slices + 1)) + j;
                var b = a + slices + 1;
                Quad(indices, ref k, a, a + 1, b, b + 1);
            }
        }

        return Upload(mesh);
    }

    public static unsafe Mesh Cylinder(int slices)
    {
        // The side's two rings, then each cap's centre and ring, with the cap's own flat normal.
        var ring = slices + 1;
        var mesh = Allocate((2 * ring) + (2 * (ring + 1)), (2 * slices) + (2 * slices));
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (var j = 0; j <= slices; j++)
        {
            var radial = Radial(j, slices);
            vertices[j] = radial * 0.5f;
            vertices[ring + j] = (radial * 0.5f) + Vector3.UnitY;
            normals[j] = radial;
            normals[ring + j] = radial;
        }

        var k = 0;
        for (var j = 0; j < slices; j++)
        {
            Quad(indices, ref k, ring + j, ring + j + 1, j, j + 1);
        }

        Cap(vertices, normals, indices, ref k, 2 * ring, slices, 1f, Vector3.UnitY);
        Cap(vertices, normals, indices, ref k, (2 * ring) + ring + 1, slices, 0f, -Vector3.UnitY);
        return Upload(mesh);
    }

    public static unsafe Mesh Cone(int slices)
    {
        // The base ring, an apex per slice (each with the normal of its slice's middle), then the base cap.
        var ring = slices + 1;
        var mesh = Allocate(ring + slices + ring + 1, slices + slices);
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        // Radius ½ over height 1: the side leans so that its normal rises by ½ for each 1 outwards.
        for (var j = 0; j <= slices; j++)
        {
            var radial = Radial(j, slices);
            vertices[j] = radial * 0.5f;
            normals[j] = Vector3.Normalize(radial + (Vector3.UnitY * 0.5f));
        }

        var k = 0;
        for (var j = 0; j < slices; j++)
        {
            var apex = ring + j;
            vertices[apex] = Vector3.UnitY;
            normals[apex] = Vector3.Normalize(Radial(j + 0.5f, slices) + (Vector3.UnitY * 0.5f));
            indices[k++] = (ushort)j;
            indices[k++] = (ushort)apex;
            indices[k++] = (ushort)(j + 1);
        }

        Cap(vertices, normals, indices, ref k, ring + slices, slices, 0f, -Vector3.UnitY);
        return Upload(mesh);
    }

    private static Vector3 Radial(float step, int slices)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * step / slices);
        return new Vector3(cos, 0f, sin);
    }

    /// <summary>Two triangles of a quad whose corners are (upper left, upper right, lower left, lower right) seen from outside.</summary>
    private static void Quad(Span<ushort> indices, ref int k, int upperLeft, int upperRight, int lowerLeft, int lowerRight)
    {
        indices[k++] = (ushort)upperLeft;
        indices[k++] = (ushort)upperRight;
        indices[k++] = (ushort)lowerLeft;
        indices[k++] = (ushort)upperRight;
        indices[k++] = (ushort)lowerRight;
        indices[k++] = (ushort)lowerLeft;
    }

    /// <summary>A flat disc at height <paramref name="y"/> facing <paramref name="normal"/> (up or down): its centre at <paramref name="first"/>, then its ring.</summary>
    private static void Cap(Span<Vector3> vertices, Span<Vector3> normals, Span<ushort> indices, ref int k, int first, int slices, float y, Vector3 normal)
    {
        vertices[first] = new Vector3(0f, y, 0f);
        normals[first] = normal;
        for (var j = 0; j <= slices; j++)
        {
            vertices[first + 1 + j] = (Radial(j, slices) * 0.5f) + new Vector3(0f, y, 0f);
            normals[first + 1 + j] = normal;
        }

        var up = normal.Y > 0f;
        for (var j = 0; j < slices; j++)
        {
            indices[k++] = (ushort)first;
            indices[k++] = (ushort)(first + 1 + (up ? j + 1 : j));
            indices[k++] = (ushort)(first + 1 + (up ? j : j + 1));
        }
    }

    private static Mesh Allocate(int vertexCount, int triangleCount)
    {
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        return mesh;
    }

    private static Mesh Upload(Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
