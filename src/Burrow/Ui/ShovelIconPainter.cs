using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.Content.Scenes;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using Burrow.Rendering;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// Renders every shovel level's icon once, before the first frame: each level's model on its own
/// <see cref="ShovelIconStage"/>, drawn by the board's mesh painter into a transparent render texture at three times
/// the icon's size, read back, shrunk to the icon with its rim (<see cref="IconPixels"/>) and put into the interface
/// atlas. Icons then batch with the rest of the interface, and
/// never draw 3D over it.
/// </summary>
internal static unsafe class ShovelIconPainter
{
    private const int Supersample = 3;

    // GL blend factors and equation: colour over as usual, alpha added once (the default squares it in a texture).
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int One = 1;
    private const int FuncAdd = 0x8006;

    /// <summary>
    /// Paints the icons into <paramref name="sprites"/>; <paramref name="game"/> is current again after. A fault in
    /// the shovels' looks is one line in the log: the icons it stops show the plain shovel figure.
    /// </summary>
    public static void Paint(MeshPainter meshes, SpriteTextures sprites, Runtime game)
    {
        ShovelIconStage stage;
        IconRim rim;
        try
        {
            stage = new ShovelIconStage(ContentFiles.Default);
            rim = IconRim.Of(stage.Look);
        }
        catch (ContentException e)
        {
            Log.Warning($"shovel icons not rendered: {e.Message}");
            return;
        }

        var size = GameSprites.ShovelIconSize * Supersample;
        var target = Raylib.LoadRenderTexture(size, size);
        try
        {
            for (var i = 0; i < stage.IconLevels.Count; i++)
            {
                var level = stage.IconLevels[i];
                var studio = new Runtime();
                studio.Screen.SetSize(size, size);
                Camera camera;
                try
                {
                    camera = stage.Build(studio, level);
                }
                catch (ContentException e)
                {
                    Log.Warning($"shovel icon {level} not rendered: {e.Message}");
                    continue;
                }

                camera.PixelRect = new PixelRect(0, 0, size, size);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                if (meshes.Begin(studio, ~0, out _, size))
                {
                    MeshPainter.End();
                }

                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
                var rendered = Raylib.LoadImageFromTexture(target.Texture);
                Raylib.ImageFormat(ref rendered, PixelFormat.UncompressedR8G8B8A8);
                var side = GameSprites.ShovelIconSize;
                var icon = Raylib.GenImageColor(side, side, new Raylib_cs.Color(0, 0, 0, 0));
                IconPixels.Shrink(new ReadOnlySpan<Raylib_cs.Color>(rendered.Data, size * size), size, new Span<Raylib_cs.Color>(icon.Data, side * side), side, rim);
                Raylib.UnloadImage(rendered);
                sprites.Add(GameSprites.ShovelIcon(level), icon);
                Raylib.UnloadImage(icon);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            game.MakeCurrent();
        }
    }
}
