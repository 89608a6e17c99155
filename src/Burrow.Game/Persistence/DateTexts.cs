using System.Globalization;

namespace Burrow.Game.Persistence;

/// <summary>
/// The text forms of dates and durations in the saved record. Dates: local date and time to the second in one fixed
/// invariant form ("yyyy-MM-dd HH:mm:ss"), which also holds the minimum date. Durations: the constant form
/// ([-][d.]hh:mm:ss[.fffffff]).
/// </summary>
public static class DateTexts
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static string FormatDate(DateTime value) => value.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateTime ParseDate(string text) =>
        DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);

    public static bool IsDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static string FormatDuration(TimeSpan value) => value.ToString("c", CultureInfo.InvariantCulture);

    public static TimeSpan ParseDuration(string text) => TimeSpan.ParseExact(text, "c", CultureInfo.InvariantCulture);

    public static bool IsDuration(string text) => TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out _);
}
