/*
 * Checks the text made for whole numbers and percentages, and that numbers inside the cached range
 * come back as the same string without allocating.
 */
using Burrow.Engine;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class NumberTextsTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(4095, "4095")]
    [InlineData(NumberTexts.CachedBelow - 1, "65535")]
    [InlineData(NumberTexts.CachedBelow, "65536")]
    [InlineData(-12, "-12")]
    public void A_number_is_made_once_then_handed_out_again_without_allocating(int value, string expected)
    {
        var texts = NumberTexts.Of(new Runtime());
        // This first call may create the string, so it stays outside the measured one below.
        var first = texts.For(value);
        Assert.Equal(expected, first);

        string again = string.Empty;
        var bytes = Allocations.Fewest(() => again = texts.For(value));
        Assert.Equal(expected, again);
        // Only 0 to 65535 must return the same instance at zero bytes. For -12 and 65536 the right
        // text is enough.
        if (value is >= 0 and < NumberTexts.CachedBelow)
        {
            Assert.Same(first, again);
            Assert.Equal(0, bytes);
        }
    }

    [Theory]
    [InlineData(0, "0%")]
    [InlineData(67, "67%")]
    [InlineData(100, "100%")]
    [InlineData(101, "101%")]
    public void Percentages_read_as_the_number_and_a_percent_sign(int value, string expected)
    {
        var texts = NumberTexts.Of(new Runtime());
        Assert.Equal(expected, texts.Percent(value));
        Assert.Equal(expected, texts.Percent(value));
    }
}
