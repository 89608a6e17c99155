using Burrow.Engine.Diagnostics;
using Burrow.Engine.UI;
using Raylib_cs;

namespace Burrow.Ui;

/// <summary>
/// DejaVu Sans (regular and bold) with Latin and Cyrillic, found by path. Text is drawn from an atlas generated at the
/// pixel size it appears at (sizes rounded to a few steps and kept), which is what keeps small labels crisp; very large
/// text scales a 96-pixel atlas with bilinear filtering. Without the font file it falls back to raylib's built-in
/// font (Latin only) and says so once. Also the glyph measures the interface lays labels out with.
/// </summary>
public sealed class UiFonts : IGlyphMetrics, IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private const int MeasureSize = 96;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, Font> _regular = new();
    private readonly Dictionary<int, Font> _bold = new();
    private readonly bool _haveFont;
    private readonly Font _measure;

    public UiFonts()
    {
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
        var index = Raylib.GetGlyphIndex(_measure, codepoint);
        var glyph = GlyphAt(_measure, index);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : RecAt(_measure, index).Width;
        return advance * fontSize / _measure.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.17f;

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
            font = Raylib.LoadFontEx(cache == _bold ? BoldPath : RegularPath, size, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            cache[size] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var f in _regular.Values)
        {
            Raylib.UnloadFont(f);
        }

        foreach (var f in _bold.Values)
        {
            Raylib.UnloadFont(f);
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

    private static unsafe GlyphInfo GlyphAt(Font font, int index) => font.Glyphs[index];

    private static unsafe Rectangle RecAt(Font font, int index) => font.Recs[index];

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c <= 0x45F; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2026, 0x2116, 0x20BD, 0x2022, 0x2190, 0x2192 });
        return list.ToArray();
    }
}
