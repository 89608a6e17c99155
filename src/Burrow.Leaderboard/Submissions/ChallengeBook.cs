using Burrow.Game.Challenges;
using Burrow.Game.StaticData;

namespace Burrow.Leaderboard.Submissions;

/// <summary>
/// The challenges this service ranks: each day's derived from the date with the rules of the content it plays, and
/// which days still take submissions (today, UTC, and a few days back).
/// </summary>
public sealed class ChallengeBook(TimeProvider clock, LeaderboardSettings settings)
{
    private readonly DailyChallengeRules _rules = DailyChallengeRules.Read(ContentFiles.Default);

    public DailyChallenge For(DateOnly day) => DailyChallenge.For(day, _rules);

    /// <summary>Why <paramref name="day"/>'s challenge takes no submission now, or null when it does.</summary>
    public string? Closed(DateOnly day)
    {
        var today = ChallengeDay.Today(clock);
        if (day > today)
        {
            return $"the challenge of {ChallengeDay.Text(day)} has not begun (today is {ChallengeDay.Text(today)}, UTC)";
        }

        return day < today.AddDays(-settings.OpenDaysBack) ? $"the challenge of {ChallengeDay.Text(day)} is closed" : null;
    }
}
