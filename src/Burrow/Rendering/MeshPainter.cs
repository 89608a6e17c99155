using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Draws the main camera's <see cref="DrawList"/> into its pixel rect: a draw call per batch (shape and texture id),
/// each instance lit by the <see cref="MeshShader"/>, outlined ones with their inside-out shell in the same call (after
/// the shapes of a solid batch, just before its shape in a see-through one). Solid batches write depth; see-through ones, farthest first, only test it.
/// </summary>
internal sealed class MeshPainter : IDisposable
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly MeshShader _shader = new();
    private readonly InstanceBuffer _instances = new();
    private readonly DrawList _list = new();

    /// <summary>
    /// Starts the main camera's 3D pass and draws the meshes on the layers of <paramref name="layerMask"/> that the
    /// camera sees. False (and no pass) when there is no camera; otherwise end the pass with <see cref="End"/>.
    /// <paramref name="targetHeight"/> is the height of a render texture drawn into (0: the window).
    /// </summary>
    public bool Begin(Runtime runtime, int layerMask, out Camera3D view, int targetHeight = 0)
    {
        view = default;
        var camera = runtime.RenderRegistry.MainCamera;
        if (camera is null)
        {
            return false;
        }

        _list.Build(runtime.RenderRegistry, camera, layerMask);
        view = BeginCamera(camera, camera.PixelRect, targetHeight > 0 ? targetHeight : Raylib.GetRenderHeight());
        Fill();
        if (_instances.Count == 0)
        {
            return true;
        }

        _instances.Upload();
        _shader.Begin();
        var batches = _list.Batches;
        var record = 0;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            var records = batch.Count + batch.OutlineCount;
            if (batch.SeeThrough)
            {
                Rlgl.DisableDepthMask();
            }

            _shader.SetPattern(batch.TextureId);
            var mesh = _meshes.Mesh(batch.Shape);
            Rlgl.EnableVertexArray(mesh.VaoId);
            _instances.Bind(record);
            Draw(mesh, records);
            record += records;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        MeshShader.End();
        Rlgl.EnableDepthMask();
        return true;
    }

    public static void End()
    {
        Raylib.EndMode3D();
        WindowPixels.DrawInPixels();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        _instances.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }

    private static Camera3D BeginCamera(Camera camera, PixelRect rect, int windowHeight)
    {
        var t = camera.Transform;
        var view = new Camera3D(
            RaylibSpace.Point(t.Position),
            RaylibSpace.Point(t.Position + t.Forward),
            RaylibSpace.Direction(t.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        // BeginMode3D fits the projection to the whole window; the camera draws into its letterboxed rect instead.
        Rlgl.Viewport((int)rect.X, windowHeight - (int)(rect.Y + rect.Height), (int)rect.Width, (int)rect.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathUtil.Deg2Rad, rect.Aspect, camera.NearClip, camera.FarClip));
        return view;
    }

    /// <summary>
    /// Instance records in batch order. In a solid batch the outline shells follow all of its shapes: the depth test
    /// then throws away every shell fragment hidden behind a shape before it is shaded, and only the rims are drawn.
    /// A see-through batch writes no depth, so there a shell goes just before its own shape, which lies in front of it.
    /// </summary>
    private void Fill()
    {
        _instances.Clear();
        var batches = _list.Batches;
        var instances = _list.Instances;
        for (var b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            var offset = _meshes.LocalOffset(batch.Shape);
            var end = batch.Start + batch.Count;
            for (var i = batch.Start; i < end; i++)
            {
                ref readonly var instance = ref instances[i];
                if (batch.SeeThrough && instance.Outline)
                {
                    AddShell(instance, offset);
                }

                _instances.Add(RaylibSpace.ModelRows(offset * instance.World), instance.Color, shell: false);
            }

            if (!batch.SeeThrough)
            {
                for (var i = batch.Start; i < end; i++)
                {
                    if (instances[i].Outline)
                    {
                        AddShell(instances[i], offset);
                    }
                }
            }
        }
    }

    private void AddShell(in DrawInstance instance, in Matrix4x4 offset)
    {
        var grow = Matrix4x4.CreateScale(instance.OutlineGrow);
        _instances.Add(RaylibSpace.InsideOutModelRows(offset * grow * instance.World), instance.OutlineColor, shell: true);
    }

    private static unsafe void Draw(Mesh mesh, int instances)
    {
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, instances);
        }
    }
}
