using System.Globalization;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// The coin amounts as the player reads them: plain up to 1000, then thousands "K", millions "KK" and milliards "M".
/// The quotient is computed in single precision, kept to 7 significant digits and rounded half away from zero, so
/// 1050 reads 1.1K although 1.05f lies just below 1.05; the decimal separator is the current culture's.
/// </summary>
public static class MoneyFormat
{
    /// <summary>Characters that always hold a formatted amount (the figures, a sign, a separator and a suffix).</summary>
    public const int MaxLength = 32;

    public static string Format(int value) => Format(value, CultureInfo.CurrentCulture);

    public static string Format(int value, IFormatProvider culture)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return new string(buffer[..Format(value, culture, buffer)]);
    }

    /// <summary>
    /// Writes the amount into <paramref name="destination"/> (at least <see cref="MaxLength"/> long) and returns the
    /// characters written, allocating nothing: a counter can tell whether its text changed before making a string.
    /// </summary>
    public static int Format(int value, IFormatProvider culture, Span<char> destination)
    {
        if (value <= 1000)
        {
            return value.TryFormat(destination, out var written, default, culture) ? written : throw TooShort();
        }

        if (value <= 1_000_000)
        {
            return Scaled(value, 1000f, 1, "0.0", "K", culture, destination);
        }

        if (value <= 1_000_000_000)
        {
            return Scaled(value, 1_000_000f, 1, "0.0", "KK", culture, destination);
        }

        return Scaled(value, 1_000_000_000f, 2, "0.00", "M", culture, destination);
    }

    private static int Scaled(int value, float divisor, int decimals, string pattern, string suffix, IFormatProvider culture, Span<char> destination)
    {
        var quotient = (float)value / divisor;
        Span<char> exponent = stackalloc char[MaxLength];
        if (!quotient.TryFormat(exponent, out var length, "E6", CultureInfo.InvariantCulture))
        {
            throw TooShort();
        }

        var sevenDigits = decimal.Parse(exponent[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!Math.Round(sevenDigits, decimals, MidpointRounding.AwayFromZero).TryFormat(destination, out var written, pattern, culture)
            || !suffix.AsSpan().TryCopyTo(destination[written..]))
        {
            throw TooShort();
        }

        return written + suffix.Length;
    }

    private static ArgumentException TooShort() => new($"a coin amount needs up to {MaxLength} characters");
}
