using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Content.Scenes;
using Burrow.Game.StaticData;
using Burrow.Rendering;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// Renders every shovel level's icon once, before the first frame: each level's model on its own
/// <see cref="ShovelIconStage"/>, drawn by the board's mesh painter into a transparent render texture at three times
/// the icon's size, read back, shrunk to the icon with a box filter (render textures have no multisampling, so the
/// shrink smooths the edges) and put into the interface atlas. Icons then batch with the rest of the interface, and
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

    private const int HaloRadius = 3;
    private const float HaloStrength = 1.4f;
    private const int HaloSpan = (2 * HaloRadius) + 1;
    private static readonly Raylib_cs.Color HaloColour = new(255, 246, 224, 255);
    private static readonly float[] HaloFade = MakeHaloFade();

    /// <summary>
    /// Paints the icons into <paramref name="sprites"/>; <paramref name="game"/> is current again after. A fault in
    /// the shovels' looks is one line in the log: the icons it stops show the plain shovel figure.
    /// </summary>
    public static void Paint(MeshPainter meshes, SpriteTextures sprites, Runtime game)
    {
        ShovelIconStage stage;
        try
        {
            stage = new ShovelIconStage(ContentFiles.Default);
        }
        catch (ContentException e)
        {
            Log.Warning($"shovel icons not rendered: {e.Message}");
            return;
        }

        var size = Sprites.ShovelIconSize * Supersample;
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
                var icon = Shrink(rendered, Sprites.ShovelIconSize);
                Raylib.UnloadImage(rendered);
                sprites.Add(Sprites.ShovelIcon(level), icon);
                Raylib.UnloadImage(icon);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            game.MakeCurrent();
        }
    }

    /// <summary>
    /// Averages blocks of the rendered picture (its colours carry their alpha already, so edges blend correctly),
    /// undoes that weighting for the interface's plain alpha blend, and turns the picture upright (GL reads bottom up).
    /// A clear pixel takes the colour of an opaque neighbour, so bilinear filtering at the rim never pulls in black.
    /// </summary>
    private static Raylib_cs.Image Shrink(Raylib_cs.Image rendered, int side)
    {
        Raylib.ImageFormat(ref rendered, PixelFormat.UncompressedR8G8B8A8);
        var source = (Raylib_cs.Color*)rendered.Data;
        var width = rendered.Width;
        var k = rendered.Width / side;
        var icon = Raylib.GenImageColor(side, side, new Raylib_cs.Color(0, 0, 0, 0));
        var pixels = (Raylib_cs.Color*)icon.Data;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < k; sy++)
                {
                    var row = (rendered.Height - 1 - ((y * k) + sy)) * width;
                    for (var sx = 0; sx < k; sx++)
                    {
                        var p = source[row + (x * k) + sx];
                        r += p.R;
                        g += p.G;
                        b += p.B;
                        a += p.A;
                    }
                }

                pixels[(y * side) + x] = a == 0
                    ? default
                    : new Raylib_cs.Color((byte)Math.Min(255, r * 255 / a), (byte)Math.Min(255, g * 255 / a), (byte)Math.Min(255, b * 255 / a), (byte)(a / (k * k)));
            }
        }

        Halo(pixels, side);
        Bleed(pixels, side);
        return icon;
    }

    /// <summary>
    /// Lays a pale rim round the model, strongest at its edge and fading over <see cref="HaloRadius"/> pixels, under
    /// it: a dark handle still reads on a dark disc, as a sticker does.
    /// </summary>
    private static void Halo(Raylib_cs.Color* pixels, int side)
    {
        var alpha = new byte[side * side];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = pixels[i].A;
        }

        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var p = pixels[(y * side) + x];
                if (p.A == 255)
                {
                    continue;
                }

                var rim = 0f;
                for (var dy = -HaloRadius; dy <= HaloRadius; dy++)
                {
                    var ny = y + dy;
                    if (ny < 0 || ny >= side)
                    {
                        continue;
                    }

                    for (var dx = -HaloRadius; dx <= HaloRadius; dx++)
                    {
                        var nx = x + dx;
                        if (nx >= 0 && nx < side)
                        {
                            rim = MathF.Max(rim, alpha[(ny * side) + nx] * HaloFade[((dy + HaloRadius) * HaloSpan) + dx + HaloRadius]);
                        }
                    }
                }

                // The model over the rim: plain "over" of two straight-alpha colours.
                var top = p.A / 255f;
                var under = Math.Clamp(rim * HaloStrength / 255f, 0f, 1f) * (1f - top);
                var a = top + under;
                if (a <= 0f)
                {
                    continue;
                }

                pixels[(y * side) + x] = new Raylib_cs.Color(
                    (byte)(((p.R * top) + (HaloColour.R * under)) / a),
                    (byte)(((p.G * top) + (HaloColour.G * under)) / a),
                    (byte)(((p.B * top) + (HaloColour.B * under)) / a),
                    (byte)(a * 255f));
            }
        }
    }

    /// <summary>How much of a neighbour's alpha reaches a pixel of the rim, by offset: fading with the distance.</summary>
    private static float[] MakeHaloFade()
    {
        var fade = new float[HaloSpan * HaloSpan];
        for (var dy = -HaloRadius; dy <= HaloRadius; dy++)
        {
            for (var dx = -HaloRadius; dx <= HaloRadius; dx++)
            {
                fade[((dy + HaloRadius) * HaloSpan) + dx + HaloRadius] = MathF.Max(0f, 1f - (MathF.Sqrt((dx * dx) + (dy * dy)) / (HaloRadius + 1f)));
            }
        }

        return fade;
    }

    private static void Bleed(Raylib_cs.Color* pixels, int side)
    {
        var colours = new Raylib_cs.Color[side * side];
        for (var i = 0; i < colours.Length; i++)
        {
            colours[i] = pixels[i];
        }

        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                if (pixels[(y * side) + x].A != 0)
                {
                    continue;
                }

                for (var n = 0; n < 4; n++)
                {
                    var nx = x + (n == 0 ? -1 : n == 1 ? 1 : 0);
                    var ny = y + (n == 2 ? -1 : n == 3 ? 1 : 0);
                    if (nx >= 0 && ny >= 0 && nx < side && ny < side && colours[(ny * side) + nx].A != 0)
                    {
                        pixels[(y * side) + x] = colours[(ny * side) + nx] with { A = 0 };
                        break;
                    }
                }
            }
        }
    }
}
