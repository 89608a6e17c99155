using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Draws every enabled <see cref="MeshRenderer"/> the main camera sees, lit, into the camera's pixel rect: opaque
/// shapes first, then see-through ones without depth writes. Outlined shapes get a dark shell drawn inside out
/// behind them, a constant width in world units whatever the object's scale.
/// </summary>
internal sealed unsafe class MeshPainter : IDisposable
{
    private const float OutlineWidth = 0.035f;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitMaterial _lit = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly Material _unlit = Raylib.LoadMaterialDefault();

    /// <summary>
    /// Starts the main camera's 3D pass and draws the meshes on the layers of <paramref name="layerMask"/> that the
    /// camera sees. False (and no pass) when there is no camera; otherwise end the pass with <see cref="End"/>.
    /// </summary>
    public bool Begin(Runtime runtime, int layerMask, out Camera3D view)
    {
        view = default;
        var camera = Camera.Main;
        if (camera is null)
        {
            return false;
        }

        _renderers.Clear();
        runtime.FindObjectsOfType(_renderers);
        view = BeginCamera(camera, camera.PixelRect, Raylib.GetRenderHeight());
        var mask = camera.CullingMask & layerMask;
        DrawPass(mask, transparent: false);
        Rlgl.DisableDepthMask();
        DrawPass(mask, transparent: true);
        Rlgl.EnableDepthMask();
        return true;
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
        Raylib.UnloadMaterial(_unlit);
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

    private void DrawPass(int layerMask, bool transparent)
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.Enabled || (r.Color.A < 1f) != transparent || (layerMask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }

            var world = r.Transform.LocalToWorld;
            var mesh = _meshes.Mesh(r.Shape);
            var offset = _meshes.LocalOffset(r.Shape);
            if (r.Outline)
            {
                DrawOutline(r, mesh, offset, world);
            }

            Raylib.DrawMesh(mesh, _lit.With(ColorConvert.ToRaylib(r.Color), r.TextureId), RaylibSpace.Model(offset * world));
        }
    }

    private void DrawOutline(MeshRenderer r, Mesh mesh, Matrix4x4 offset, Matrix4x4 world)
    {
        var scale = r.Transform.LossyScale;
        var grow = Matrix4x4.CreateScale(Grow(scale.X), Grow(scale.Y), Grow(scale.Z));
        var c = r.Color;
        _unlit.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(new Engine.Rendering.Color(c.R * 0.35f, c.G * 0.35f, c.B * 0.35f, c.A));
        // Only the far side of the grown shell is drawn, so it shows as a rim around the shape.
        Rlgl.SetCullFace(0);
        Raylib.DrawMesh(mesh, _unlit, RaylibSpace.Model(offset * grow * world));
        Rlgl.SetCullFace(1);
    }

    private static float Grow(float axisScale) => axisScale <= 1e-4f ? 1f : 1f + (2f * OutlineWidth / axisScale);
}
