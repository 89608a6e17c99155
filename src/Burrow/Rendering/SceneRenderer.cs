using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Physics;
using Burrow.Ui;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Draws one frame of a runtime: the sky in the letterboxed view with darker bars around it, the world's meshes with
/// its particles (and the collider overlay when on), all three through <see cref="EdgeSmoothing"/>, then the
/// interface, and last the models on the "UI" layer, which stand in front of the interface.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly EdgeSmoothing _smoothing = new();
    private readonly MeshPainter _meshes = new();
    private readonly ParticleRenderer _particles = new();
    private readonly UiRenderer _ui;

    public SceneRenderer(Runtime runtime)
    {
        // The font holds the letters of every language found, whichever the run speaks.
        _ui = new UiRenderer(LocalisationService.Of(runtime).Codepoints());
        _ui.Attach(runtime);
        // Before the first frame, so that every icon comes from the atlas from the start.
        ShovelIconPainter.Paint(_meshes, _ui.Sprites, runtime);
    }

    public void Draw(Runtime runtime)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _smoothing.Begin();
        SkyPainter.Paint(runtime.Sky, runtime.Screen);
        if (_meshes.Begin(runtime, ~UiLayers.UIMask, out var view))
        {
            _particles.Draw3D(runtime, view);
            ColliderOverlay.Draw(runtime);
            MeshPainter.End();
        }

        _smoothing.End();

        _ui.Draw(runtime);
        // Models on the "UI" layer stand in front of the interface and of the whole world, wherever they are: the
        // world's depth goes (with the colour masked off, a clear leaves the picture) and they test only each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        if (_meshes.Begin(runtime, UiLayers.UIMask, out _))
        {
            MeshPainter.End();
        }
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _meshes.Dispose();
        _particles.Dispose();
        _ui.Dispose();
    }
}
