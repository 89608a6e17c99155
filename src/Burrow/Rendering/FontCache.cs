using System.Runtime.InteropServices;
using System.Text;
using Burrow.Engine.Diagnostics;
using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// DejaVu Sans, regular and bold, loaded once at 64 px with the Latin and Cyrillic letters and scaled with bilinear
/// filtering when drawn. Also keeps the UTF-8 form of each text drawn, so drawing a steady set of texts allocates
/// nothing per frame.
/// </summary>
public sealed unsafe class FontCache : IDisposable
{
    /// <summary>Size the glyphs are rasterised at: clean when drawn from 16 to 56 px and acceptable above.</summary>
    public const int BaseSize = 64;

    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";
    private const int MaxCachedTexts = 512;

    private readonly Dictionary<string, IntPtr> _utf8 = new(StringComparer.Ordinal);
    private Font? _regular;
    private Font? _bold;

    public Font Regular => _regular ??= Load("DejaVuSans.ttf");

    public Font Bold => _bold ??= Load("DejaVuSans-Bold.ttf");

    /// <summary>Null-terminated UTF-8 bytes of <paramref name="text"/>, valid until this cache is disposed.</summary>
    public sbyte* Utf8(string text)
    {
        if (!_utf8.TryGetValue(text, out var bytes))
        {
            if (_utf8.Count >= MaxCachedTexts)
            {
                // Texts that change every frame would otherwise grow the cache without end.
                FreeTexts();
            }

            var count = Encoding.UTF8.GetByteCount(text);
            bytes = Marshal.AllocHGlobal(count + 1);
            var span = new Span<byte>((void*)bytes, count + 1);
            Encoding.UTF8.GetBytes(text, span);
            span[count] = 0;
            _utf8[text] = bytes;
        }

        return (sbyte*)bytes;
    }

    public void Dispose()
    {
        FreeTexts();
        if (_regular is { } regular && regular.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(regular);
        }

        if (_bold is { } bold && bold.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(bold);
        }
    }

    private static Font Load(string fileName)
    {
        var path = FontFolder + fileName;
        if (!File.Exists(path))
        {
            Log.Warning($"font {path} is missing (Debian/Ubuntu package fonts-dejavu-core); text uses raylib's built-in font, without Cyrillic");
            return Raylib.GetFontDefault();
        }

        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0xFF);
        AddRange(codepoints, 0x400, 0x45F);
        codepoints.Add(0x2026);
        codepoints.Add(0x2022);
        var array = codepoints.ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, array, array.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            if (!codepoints.Contains(c))
            {
                codepoints.Add(c);
            }
        }
    }

    private void FreeTexts()
    {
        foreach (var bytes in _utf8.Values)
        {
            Marshal.FreeHGlobal(bytes);
        }

        _utf8.Clear();
    }
}
