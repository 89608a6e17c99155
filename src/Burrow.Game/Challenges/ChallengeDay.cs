using System.Globalization;

namespace Burrow.Game.Challenges;

/// <summary>
/// The day a daily challenge belongs to, as the game and the leaderboard service write it: "yyyy-MM-dd" of the UTC
/// calendar, so that a day starts at the same moment for every player wherever they are.
/// </summary>
public static class ChallengeDay
{
    public const string Format = "yyyy-MM-dd";

    /// <summary>Today's challenge day: the UTC date of <paramref name="clock"/>'s now.</summary>
    public static DateOnly Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);

    public static string Text(DateOnly day) => day.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads exactly "yyyy-MM-dd" (ten characters, no spaces, a real date); anything else is false.</summary>
    public static bool TryParse(string? text, out DateOnly day) =>
        DateOnly.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
