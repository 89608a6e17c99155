using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// A font's glyphs grown by a rim: each glyph's coverage spread over a disc of the rim's radius, soft at its edge, in
/// a cell of its own (so no neighbour reaches in) in the interface atlas. Drawn once in the rim's colour under the
/// text, it outlines the text in one quad a glyph, where drawing the glyph at eight offsets took eight, each of them
/// shading every pixel of its quad.
/// </summary>
internal static unsafe class RimGlyphs
{
    // Glyph cells go in rows no wider than this; the atlas takes the image as one block.
    private const int RowWidth = 1024;

    /// <summary>
    /// The rim font of <paramref name="font"/> for a rim of <paramref name="radius"/> of its pixels. It shares the
    /// font's glyph table (free only its recs, with <see cref="Unload"/>).
    /// </summary>
    public static Font Grow(Font font, float radius, UiAtlas atlas)
    {
        var grow = (int)MathF.Ceiling(radius);
        var border = font.GlyphPadding + grow;
        var count = font.GlyphCount;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));

        // Shelf layout of the cells: a glyph's rect plus the wider padding on every side.
        int x = 0, y = 0, shelf = 0, width = 0;
        for (var i = 0; i < count; i++)
        {
            var r = font.Recs[i];
            var w = (int)r.Width + (2 * border);
            var h = (int)r.Height + (2 * border);
            if (x + w > RowWidth && x > 0)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            recs[i] = new Rectangle(x + border, y + border, r.Width, r.Height);
            x += w;
            width = Math.Max(width, x);
            shelf = Math.Max(shelf, h);
        }

        var image = Raylib.GenImageColor(Math.Max(1, width), Math.Max(1, y + shelf), new Color(255, 255, 255, 0));
        var to = new Span<Color>(image.Data, image.Width * image.Height);
        for (var i = 0; i < count; i++)
        {
            // raylib keeps each glyph's own image, exactly its rect: no read-back of the atlas page, no neighbours.
            var glyph = Raylib.ImageCopy(font.Glyphs[i].Image);
            Raylib.ImageFormat(ref glyph, PixelFormat.UncompressedR8G8B8A8);
            var from = new ReadOnlySpan<Color>(glyph.Data, glyph.Width * glyph.Height);
            Spread(from, glyph.Width, glyph.Height, new Rectangle(0, 0, glyph.Width, glyph.Height), 0, to, image.Width, recs[i], border, radius);
            Raylib.UnloadImage(glyph);
        }

        var region = atlas.Add(image);
        Raylib.UnloadImage(image);
        for (var i = 0; i < count; i++)
        {
            recs[i].X += region.Rect.X;
            recs[i].Y += region.Rect.Y;
        }

        var rim = font;
        rim.Texture = region.Texture;
        rim.Recs = recs;
        rim.GlyphPadding = border;
        return rim;
    }

    /// <summary>Frees what <see cref="Grow"/> made that the font it grew does not own.</summary>
    public static void Unload(Font rim) => Raylib.MemFree(rim.Recs);

    /// <summary>
    /// Fills one glyph's cell (<paramref name="toRect"/> with <paramref name="border"/> round it): each pixel takes the
    /// strongest coverage of the source glyph (<paramref name="fromRect"/> with <paramref name="pad"/> round it, never
    /// a neighbour) within the radius, fading out over the pixel beyond it as a glyph copy offset by the radius would.
    /// Each covered source pixel spreads its coverage over the disc, so the clear pixels cost nothing.
    /// </summary>
    internal static void Spread(ReadOnlySpan<Color> from, int fromWidth, int fromHeight, Rectangle fromRect, int pad, Span<Color> to, int toWidth, Rectangle toRect, int border, float radius)
    {
        var sx0 = Math.Max(0, (int)fromRect.X - pad);
        var sy0 = Math.Max(0, (int)fromRect.Y - pad);
        var sx1 = Math.Min(fromWidth, (int)(fromRect.X + fromRect.Width) + pad);
        var sy1 = Math.Min(fromHeight, (int)(fromRect.Y + fromRect.Height) + pad);
        var cellWidth = (int)toRect.Width + (2 * border);
        var cellHeight = (int)toRect.Height + (2 * border);
        var reach = (int)MathF.Ceiling(radius);
        var side = (2 * reach) + 1;
        Span<float> weights = stackalloc float[side * side];
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                weights[((dy + reach) * side) + dx + reach] = Math.Clamp(radius + 1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
            }
        }

        // Source pixel (px, py) lies under cell pixel (px - fromRect.X + border, ...): the glyph keeps its place.
        var cellX = (int)toRect.X - border;
        var cellY = (int)toRect.Y - border;
        for (var py = sy0; py < sy1; py++)
        {
            for (var px = sx0; px < sx1; px++)
            {
                var alpha = from[(py * fromWidth) + px].A;
                if (alpha == 0)
                {
                    continue;
                }

                var cx = px - (int)fromRect.X + border;
                var cy = py - (int)fromRect.Y + border;
                for (var dy = -reach; dy <= reach; dy++)
                {
                    var ty = cy + dy;
                    if (ty < 0 || ty >= cellHeight)
                    {
                        continue;
                    }

                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var tx = cx + dx;
                        var weight = weights[((dy + reach) * side) + dx + reach];
                        if (tx < 0 || tx >= cellWidth || weight <= 0f)
                        {
                            continue;
                        }

                        ref var pixel = ref to[((cellY + ty) * toWidth) + cellX + tx];
                        var spread = (byte)MathF.Round(alpha * weight);
                        if (spread > pixel.A)
                        {
                            pixel = new Color((byte)255, (byte)255, (byte)255, spread);
                        }
                    }
                }
            }
        }
    }
}
