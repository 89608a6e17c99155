using Burrow.Engine.Diagnostics;
using Burrow.Engine.UI;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// DejaVu Sans (regular and bold) with the letters of every language's phrase table, found by path (in Fonts beside
/// the program, else the system's). Text is drawn from an atlas generated at the
/// pixel size it appears at (sizes rounded to a few steps and kept), which is what keeps small labels crisp; very large
/// text scales a 96-pixel atlas with bilinear filtering. Without the font file it falls back to raylib's built-in
/// font (Latin only) and says so once. Also the glyph measures the interface lays labels out with. Each size's glyphs
/// go into the interface atlas, so text shares a draw call with the images around it; every size holds the same
/// codepoints in the same order, so one table gives a codepoint's glyph in all of them without raylib's search.
/// </summary>
public sealed unsafe class UiFonts : IGlyphMetrics, IDisposable
{
    /// <summary>The font beside the program (a player's build carries it: Windows and macOS have none of their own), else the system's.</summary>
    public static readonly string RegularPath = Find("DejaVuSans.ttf");

    public static readonly string BoldPath = Find("DejaVuSans-Bold.ttf");

    private const string SystemFolder = "/usr/share/fonts/truetype/dejavu";

    private const int MeasureSize = 96;

    private readonly int[] _codepoints;
    private readonly int[] _glyphTable;

    private readonly Dictionary<int, Font> _regular = new();
    private readonly Dictionary<int, Font> _bold = new();
    private readonly Dictionary<(int Size, bool Bold, int HalfPixels), Font> _rims = new();
    private readonly UiAtlas _atlas;
    private readonly bool _haveFont;
    private readonly Font _measure;

    /// <param name="codepoints">The letters the interface's texts use, each once, in the order the atlas holds them (printable ASCII is always held, first).</param>
    public UiFonts(UiAtlas atlas, IReadOnlyCollection<int> codepoints)
    {
        _atlas = atlas;
        _codepoints = BuildCodepoints(codepoints);
        _glyphTable = BuildGlyphTable(_codepoints);
        _haveFont = File.Exists(RegularPath);
        if (!_haveFont)
        {
            Log.Warning($"font {RegularPath} not found: labels use the built-in font, which has no Cyrillic letters");
            _measure = Raylib.GetFontDefault();
            return;
        }

        _measure = Get(MeasureSize, false);
    }

    public float Advance(int codepoint, float fontSize)
    {
        var index = GlyphIndex(codepoint);
        var glyph = GlyphAt(_measure, index);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : RecAt(_measure, index).Width;
        return advance * fontSize / _measure.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.17f;

    /// <summary>Whether the font's atlases hold a glyph of <paramref name="codepoint"/> (else it draws as '?').</summary>
    public bool HasGlyph(int codepoint) => codepoint >= 0 && codepoint < _glyphTable.Length && _glyphTable[codepoint] >= 0;

    /// <summary>Index of a codepoint's glyph in every font this gives out ('?' for one it lacks).</summary>
    public int GlyphIndex(int codepoint)
    {
        if (!_haveFont)
        {
            return Raylib.GetGlyphIndex(_measure, codepoint);
        }

        return HasGlyph(codepoint) ? _glyphTable[codepoint] : _glyphTable['?'];
    }

    /// <summary>Draws one glyph with its top-left at <paramref name="position"/>, as raylib's DrawTextCodepoint does.</summary>
    public static void DrawGlyph(Font font, int index, System.Numerics.Vector2 position, float pixelSize, Color tint)
    {
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var k = pixelSize / font.BaseSize;
        float pad = font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2f * pad), rec.Height + (2f * pad));
        var dest = new Rectangle(position.X + ((glyph.OffsetX - pad) * k), position.Y + ((glyph.OffsetY - pad) * k), source.Width * k, source.Height * k);
        Raylib.DrawTexturePro(font.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> screen pixels with.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        if (!_haveFont)
        {
            return Raylib.GetFontDefault();
        }

        var size = Quantise(pixelSize);
        var cache = bold && File.Exists(BoldPath) ? _bold : _regular;
        if (!cache.TryGetValue(size, out var font))
        {
            font = Raylib.LoadFontEx(cache == _bold ? BoldPath : RegularPath, size, _codepoints, _codepoints.Length);
            font = IntoAtlas(font);
            cache[size] = font;
        }

        return font;
    }

    /// <summary>
    /// The glyphs of <see cref="Get"/> grown by a rim of <paramref name="rimPixels"/> screen pixels (to the nearest
    /// half pixel of the atlas), made on first use and kept: drawn once in the rim's colour under the text, they
    /// outline it.
    /// </summary>
    public Font GetRim(float pixelSize, bool bold, float rimPixels)
    {
        var font = Get(pixelSize, bold);
        var halfPixels = Math.Max(1, (int)MathF.Round(rimPixels * font.BaseSize / pixelSize * 2f));
        var key = (font.BaseSize, bold, halfPixels);
        if (!_rims.TryGetValue(key, out var rim))
        {
            rim = RimGlyphs.Grow(font, halfPixels * 0.5f, _atlas);
            _rims[key] = rim;
        }

        return rim;
    }

    public void Dispose()
    {
        foreach (var rim in _rims.Values)
        {
            RimGlyphs.Unload(rim);
        }

        _rims.Clear();
        // The glyphs' texture is an atlas page, which the atlas unloads; only the glyph tables are the font's.
        foreach (var f in _regular.Values)
        {
            UnloadTables(f);
        }

        foreach (var f in _bold.Values)
        {
            UnloadTables(f);
        }

        _regular.Clear();
        _bold.Clear();
    }

    private static int Quantise(float pixelSize)
    {
        var px = (int)MathF.Round(pixelSize);
        return px switch
        {
            < 8 => 8,
            <= 32 => px,
            <= 64 => px & ~1,
            _ => MeasureSize,
        };
    }

    private static void UnloadTables(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    private Font IntoAtlas(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);

        // raylib packs the glyphs from the top of a square power-of-two image and leaves up to half of it clear:
        // only the rows in use go into the atlas, which keeps the interface on fewer pages (fewer draw calls).
        var used = 0f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            used = MathF.Max(used, font.Recs[i].Y + font.Recs[i].Height);
        }

        var height = Math.Min(image.Height, (int)MathF.Ceiling(used) + font.GlyphPadding + 1);
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, image.Width, height));
        var region = _atlas.Add(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = region.Texture;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += region.Rect.X;
            font.Recs[i].Y += region.Rect.Y;
        }

        return font;
    }

    private static int[] BuildGlyphTable(int[] codepoints)
    {
        var max = 0;
        foreach (var c in codepoints)
        {
            max = Math.Max(max, c);
        }

        var table = new int[max + 1];
        Array.Fill(table, -1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            table[codepoints[i]] = i;
        }

        return table;
    }

    private static unsafe GlyphInfo GlyphAt(Font font, int index) => font.Glyphs[index];

    private static unsafe Rectangle RecAt(Font font, int index) => font.Recs[index];

    // Printable ASCII first, whatever the tables give: the engine's own texts (figures, '?' for a missing glyph) need it.
    private static int[] BuildCodepoints(IReadOnlyCollection<int> codepoints)
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        foreach (var c in codepoints)
        {
            if (c is < 0x20 or > 0x7E)
            {
                list.Add(c);
            }
        }

        return [.. list];
    }

    private static string Find(string file)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        return File.Exists(beside) ? beside : Path.Combine(SystemFolder, file);
    }
}
