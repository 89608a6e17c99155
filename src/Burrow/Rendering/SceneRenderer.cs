using Burrow.Engine;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>Draws one frame of a runtime: black bars, the sky in the letterboxed view, the meshes, then the screen texts.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly FontCache _fonts = new();
    private readonly MeshPainter _meshes = new();
    private readonly ScreenTextPainter _texts;

    public SceneRenderer() => _texts = new ScreenTextPainter(_fonts);

    public void Draw(Runtime runtime)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        SkyPainter.Paint(runtime.Sky, runtime.Screen.ViewRect);
        _meshes.Paint(runtime);
        _texts.Paint(runtime);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _fonts.Dispose();
    }
}
