using System.Text;

namespace Burrow.Engine.UI;

/// <summary>
/// Breaks a label's text into lines that fit a width: at explicit line breaks always, and with wrapping also at the
/// last space before the width runs out (a single word longer than the width breaks between characters).
/// Writes into a caller-owned list, so re-laying out a label allocates nothing once the list has grown.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> and returns the widest line's width.</summary>
    public static float Break(string text, float fontSize, float maxWidth, bool wrap, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var widest = 0f;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var units);
            if (rune.Value == '\n')
            {
                widest = Emit(lines, lineStart, i - lineStart, lineWidth, widest);
                i += units;
                lineStart = i;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = metrics.Advance(rune.Value, fontSize);
            if (wrap && lineWidth + advance > maxWidth && i > lineStart && rune.Value != ' ')
            {
                if (lastSpace > lineStart)
                {
                    widest = Emit(lines, lineStart, lastSpace - lineStart, widthAtSpace, widest);
                    lineStart = lastSpace + 1;
                    lineWidth = Measure(text, lineStart, i, fontSize, metrics);
                }
                else
                {
                    widest = Emit(lines, lineStart, i - lineStart, lineWidth, widest);
                    lineStart = i;
                    lineWidth = 0f;
                }

                lastSpace = -1;
            }

            if (rune.Value == ' ')
            {
                lastSpace = i;
                widthAtSpace = lineWidth;
            }

            lineWidth += advance;
            i += units;
        }

        return Emit(lines, lineStart, text.Length - lineStart, lineWidth, widest);
    }

    /// <summary>Width of text[start..end) on one line.</summary>
    public static float Measure(string text, int start, int end, float fontSize, IGlyphMetrics metrics)
    {
        var width = 0f;
        var i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var units);
            width += metrics.Advance(rune.Value, fontSize);
            i += units;
        }

        return width;
    }

    private static float Emit(List<TextLine> lines, int start, int length, float width, float widest)
    {
        lines.Add(new TextLine(start, length, width));
        return Math.Max(widest, width);
    }
}
