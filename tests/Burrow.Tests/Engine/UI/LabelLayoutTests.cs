/*
 * Checks line breaking and best-fit sizing of text against made-up glyph metrics, so the expected
 * breaks can be worked out by hand and no font is needed. The same FixedMetrics serve both tests,
 * which call TextLayout.Break and Label.Relayout directly, without stepping a frame.
 */
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class LabelLayoutTests
{
    private sealed class FixedMetrics : IGlyphMetrics
    {
        /// <summary>
        /// At size 10 each character is 5 wide, so "one two" takes 35: it breaks at width 30 and
        /// stays whole at 45.
        /// </summary>
        public float Advance(int codepoint, float fontSize) => fontSize * 0.5f;

        public float LineHeight(float fontSize) => fontSize;
    }

    [Theory]
    [InlineData("one two three", 10f, 30f, true, new[] { "one", "two", "three" })]
    [InlineData("one two three", 10f, 45f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 10f, 35f, false, new[] { "one two three" })]
    [InlineData("abcdefghij", 10f, 25f, true, new[] { "abcde", "fghij" })]
    [InlineData("Привет мир\nвторая", 10f, 1000f, true, new[] { "Привет мир", "вторая" })]
    [InlineData("", 10f, 100f, true, new[] { "" })]
    public void WrapBreaksAtSpacesAndLineBreaks(string text, float size, float width, bool wrap, string[] expected)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, size, width, wrap, new FixedMetrics(), lines);
        var got = new List<string>();
        foreach (var l in lines)
        {
            got.Add(text.Substring(l.Start, l.Length));
        }

        Assert.Equal(expected, got);
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFitsButNotBelowTheMinimum()
    {
        var label = new UiScreen().Element("label", default, new(100, 30)).AddComponent<Label>();
        label.Text = "twenty characters!!!";
        label.FontSize = 30;
        label.BestFit = true;
        label.Relayout(100, 30, new FixedMetrics());
        // Twenty characters on one line are 10 times the font size wide, so width 100 allows at
        // most size 10. A minimum of 15 then wins although the text overflows.
        Assert.InRange(label.ResolvedFontSize, 9f, 10f);
        label.MinFontSize = 15;
        label.Relayout(100, 30, new FixedMetrics());
        Assert.Equal(15f, label.ResolvedFontSize);
        label.BestFit = false;
        label.Relayout(100, 30, new FixedMetrics());
        Assert.Equal(30f, label.ResolvedFontSize);
    }
}
