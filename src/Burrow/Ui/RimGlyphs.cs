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
        var source = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref source, PixelFormat.UncompressedR8G8B8A8);
        var grow = (int)MathF.Ceiling(radius);
        var pad = font.GlyphPadding;
        var border = pad + grow;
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
        var from = new ReadOnlySpan<Color>(source.Data, source.Width * source.Height);
        var to = new Span<Color>(image.Data, image.Width * image.Height);
        for (var i = 0; i < count; i++)
        {
            Spread(from, source.Width, source.Height, font.Recs[i], pad, to, image.Width, recs[i], border, radius);
        }

        Raylib.UnloadImage(source);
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

        // Cell pixel (cx, cy) lies over the source pixel cx - (border - pad) from the padded rect's corner: the glyph
        // keeps its place.
        var shift = border - pad;
        for (var cy = 0; cy < cellHeight; cy++)
        {
            for (var cx = 0; cx < cellWidth; cx++)
            {
                var px = (int)fromRect.X - pad + cx - shift;
                var py = (int)fromRect.Y - pad + cy - shift;
                var best = 0f;
                for (var dy = -reach; dy <= reach; dy++)
                {
                    var qy = py + dy;
                    if (qy < sy0 || qy >= sy1)
                    {
                        continue;
                    }

                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var qx = px + dx;
                        if (qx < sx0 || qx >= sx1)
                        {
                            continue;
                        }

                        var weight = Math.Clamp(radius + 1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                        best = MathF.Max(best, from[(qy * fromWidth) + qx].A * weight);
                    }
                }

                var ox = (int)toRect.X - border + cx;
                var oy = (int)toRect.Y - border + cy;
                to[(oy * toWidth) + ox] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(best));
            }
        }
    }
}
