using System.Globalization;

namespace Burrow.Game.Localisation;

/// <summary>The codepoint ranges of a phrase table's <see cref="PhraseTable.Glyphs"/>: "0400-045F" or "2116", in hexadecimal.</summary>
public static class GlyphRanges
{
    /// <summary>The largest codepoint a range may reach: the interface font covers the Basic Multilingual Plane.</summary>
    public const int Last = 0xFFFF;

    /// <summary>The first and last codepoint of <paramref name="entry"/>, or false when it is no range of up to <see cref="Last"/>.</summary>
    public static bool TryParse(string? entry, out int first, out int last)
    {
        first = last = 0;
        if (string.IsNullOrEmpty(entry))
        {
            return false;
        }

        var dash = entry.IndexOf('-', StringComparison.Ordinal);
        var from = dash < 0 ? entry : entry[..dash];
        var to = dash < 0 ? entry : entry[(dash + 1)..];
        return int.TryParse(from, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out first)
            && int.TryParse(to, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out last)
            && first >= 0x20 && first <= last && last <= Last;
    }

    /// <summary>Adds every codepoint of the table's ranges to <paramref name="codepoints"/> (entries that are no range are left out).</summary>
    public static void AddTo(PhraseTable table, ISet<int> codepoints)
    {
        for (var i = 0; i < table.Glyphs.Length; i++)
        {
            if (TryParse(table.Glyphs[i], out var first, out var last))
            {
                for (var c = first; c <= last; c++)
                {
                    codepoints.Add(c);
                }
            }
        }
    }
}
