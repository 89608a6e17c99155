using System.Globalization;

namespace Burrow.Game.UI;

/// <summary>
/// The coin amounts as the player reads them: plain up to 1000, then thousands "K", millions "KK" and milliards "M".
/// The quotient is computed in single precision, kept to 7 significant digits and rounded half away from zero, so
/// 1050 reads 1.1K although 1.05f lies just below 1.05; the decimal separator is the current culture's.
/// </summary>
public static class MoneyFormat
{
    public static string Format(int value) => Format(value, CultureInfo.CurrentCulture);

    public static string Format(int value, IFormatProvider culture)
    {
        if (value <= 1000)
        {
            return value.ToString(culture);
        }

        if (value <= 1_000_000)
        {
            return Scaled(value, 1000f, 1, "0.0", culture) + "K";
        }

        if (value <= 1_000_000_000)
        {
            return Scaled(value, 1_000_000f, 1, "0.0", culture) + "KK";
        }

        return Scaled(value, 1_000_000_000f, 2, "0.00", culture) + "M";
    }

    private static string Scaled(int value, float divisor, int decimals, string pattern, IFormatProvider culture)
    {
        var quotient = (float)value / divisor;
        var sevenDigits = decimal.Parse(quotient.ToString("E6", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return Math.Round(sevenDigits, decimals, MidpointRounding.AwayFromZero).ToString(pattern, culture);
    }
}
