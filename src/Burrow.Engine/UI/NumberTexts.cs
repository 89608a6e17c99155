using System.Globalization;

namespace Burrow.Engine.UI;

/// <summary>
/// The decimal texts of whole numbers that labels show again and again (hit points, percentages), each made once per
/// runtime and then handed out as the same string, so that a label changing every blow allocates nothing. Numbers
/// outside the cached range are formatted afresh.
/// </summary>
public sealed class NumberTexts
{
    /// <summary>Numbers from 0 up to this one (excluded) are cached.</summary>
    public const int CachedBelow = 1 << 16;

    private string?[] _decimal = new string?[64];
    private readonly string?[] _percent = new string?[101];

    public static NumberTexts Of(Runtime runtime) => runtime.Service<NumberTexts>();

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public string For(int value)
    {
        if (value < 0 || value >= CachedBelow)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        if (value >= _decimal.Length)
        {
            var grown = new string?[Math.Min(CachedBelow, Math.Max(_decimal.Length * 2, value + 1))];
            Array.Copy(_decimal, grown, _decimal.Length);
            _decimal = grown;
        }

        return _decimal[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text of <paramref name="value"/> followed by "%", for 0 to 100; other values formatted afresh.</summary>
    public string Percent(int value)
    {
        if (value < 0 || value >= _percent.Length)
        {
            return value.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return _percent[value] ??= value.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
