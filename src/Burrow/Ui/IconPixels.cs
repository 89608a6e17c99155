using Raylib_cs;

namespace Burrow.Ui;

/// <summary>The pixel work that turns a rendered model into its interface icon, on the CPU once at start-up.</summary>
internal static class IconPixels
{
    /// <summary>
    /// Shrinks a square picture read back from a render texture (<paramref name="rendered"/>, rows bottom up as GL
    /// reads them, colours already weighted by their alpha) to <paramref name="icon"/> (rows top down, plain alpha),
    /// whose side divides the rendered side. Blocks are averaged with their weights, so edges are smooth and keep
    /// their colour; then the rim goes under the model, and each clear pixel takes the colour of an opaque neighbour,
    /// so bilinear filtering at the edge never pulls in black.
    /// </summary>
    public static void Shrink(ReadOnlySpan<Color> rendered, int renderedSide, Span<Color> icon, int side, IconRim rim)
    {
        var k = renderedSide / side;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < k; sy++)
                {
                    var row = (renderedSide - 1 - ((y * k) + sy)) * renderedSide;
                    for (var sx = 0; sx < k; sx++)
                    {
                        var p = rendered[row + (x * k) + sx];
                        r += p.R;
                        g += p.G;
                        b += p.B;
                        a += p.A;
                    }
                }

                icon[(y * side) + x] = a == 0
                    ? default
                    : new Color((byte)Math.Min(255, r * 255 / a), (byte)Math.Min(255, g * 255 / a), (byte)Math.Min(255, b * 255 / a), (byte)(a / (k * k)));
            }
        }

        Rim(icon, side, rim);
        Bleed(icon, side);
    }

    /// <summary>
    /// Lays a pale rim round the model, strongest at its edge and fading over the rim's width, under it: a dark
    /// handle still reads on a dark disc, as a sticker does.
    /// </summary>
    private static void Rim(Span<Color> pixels, int side, IconRim rim)
    {
        var span = (2 * rim.Radius) + 1;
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

                var reach = 0f;
                for (var dy = -rim.Radius; dy <= rim.Radius; dy++)
                {
                    var ny = y + dy;
                    if (ny < 0 || ny >= side)
                    {
                        continue;
                    }

                    for (var dx = -rim.Radius; dx <= rim.Radius; dx++)
                    {
                        var nx = x + dx;
                        if (nx >= 0 && nx < side)
                        {
                            reach = MathF.Max(reach, alpha[(ny * side) + nx] * rim.Fade[((dy + rim.Radius) * span) + dx + rim.Radius]);
                        }
                    }
                }

                // The model over the rim: plain "over" of two straight-alpha colours.
                var top = p.A / 255f;
                var under = Math.Clamp(reach * rim.Strength / 255f, 0f, 1f) * (1f - top);
                var a = top + under;
                if (a <= 0f)
                {
                    continue;
                }

                pixels[(y * side) + x] = new Color(
                    Channel(((p.R * top) + (rim.Colour.R * under)) / a),
                    Channel(((p.G * top) + (rim.Colour.G * under)) / a),
                    Channel(((p.B * top) + (rim.Colour.B * under)) / a),
                    Channel(a * 255f));
            }
        }
    }

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

    private static void Bleed(Span<Color> pixels, int side)
    {
        var colours = pixels.ToArray();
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
