using System.Numerics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// The per-instance data of a frame's meshes in one dynamic vertex buffer: a record per instance of its model matrix
/// (raylib space, for column vectors), colour and outline-shell flag, written on the CPU and uploaded once a pass.
/// Grows (and is loaded again) only when a pass holds more instances than ever before.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int FloatsPerRecord = 24;
    private const int Stride = FloatsPerRecord * sizeof(float);
    private const int GlFloat = 0x1406;

    private float[] _records = new float[FloatsPerRecord * 256];
    private uint _vbo;
    private int _capacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a record: <paramref name="modelRows"/> is the model matrix for row vectors (System.Numerics order).</summary>
    public void Add(in Matrix4x4 modelRows, Engine.Rendering.Color color, bool shell)
    {
        var at = Count * FloatsPerRecord;
        if (at + FloatsPerRecord > _records.Length)
        {
            Array.Resize(ref _records, _records.Length * 2);
        }

        // A row-vector matrix stored row by row is its column-vector transpose stored column by column: GLSL's mat4.
        fixed (float* r = &_records[at])
        {
            *(Matrix4x4*)r = modelRows;
            r[16] = Math.Clamp(color.R, 0f, 1f);
            r[17] = Math.Clamp(color.G, 0f, 1f);
            r[18] = Math.Clamp(color.B, 0f, 1f);
            r[19] = Math.Clamp(color.A, 0f, 1f);
            r[20] = shell ? 1f : 0f;
        }

        Count++;
    }

    /// <summary>Sends the records to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }

        if (Count > _capacity)
        {
            if (_vbo != 0)
            {
                Rlgl.UnloadVertexBuffer(_vbo);
            }

            _capacity = _records.Length / FloatsPerRecord;
            fixed (float* data = _records)
            {
                _vbo = Rlgl.LoadVertexBuffer(data, _capacity * Stride, true);
            }

            return;
        }

        fixed (float* data = _records)
        {
            Rlgl.UpdateVertexBuffer(_vbo, data, Count * Stride, 0);
        }
    }

    /// <summary>
    /// Points the instance attributes of the bound vertex array at records from <paramref name="first"/> on, one record
    /// per instance drawn.
    /// </summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        var offset = first * Stride;
        for (uint column = 0; column < 4; column++)
        {
            Attribute(MeshShader.ModelLocation + column, 4, offset + (int)(column * 4 * sizeof(float)));
        }

        Attribute(MeshShader.ColorLocation, 4, offset + (16 * sizeof(float)));
        Attribute(MeshShader.ShellLocation, 1, offset + (20 * sizeof(float)));
    }

    public void Dispose()
    {
        if (_vbo != 0)
        {
            Rlgl.UnloadVertexBuffer(_vbo);
        }
    }

    private static void Attribute(uint location, int components, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
