using System.Collections.Concurrent;
using System.Globalization;
using Burrow.Game.Challenges;
using Burrow.Game.StaticData;
using Burrow.LeaderboardLoad;
using Burrow.Replay;

namespace Burrow.Leaderboard.Tests;

/// <summary>Honest replays of a day's challenge (one dig each, DROP pressed by the pointer), each recorded once per test run.</summary>
internal static class ChallengeReplays
{
    private static readonly ConcurrentDictionary<(string Day, int Wait), Lazy<ReplayFile>> Recorded = new();

    /// <summary>The day's dig with DROP pressed <paramref name="wait"/> frames after the merge screen opens.</summary>
    public static ReplayFile Of(string day, int wait = 30) =>
        Recorded.GetOrAdd((day, wait), key => new Lazy<ReplayFile>(() => Record(key.Day, key.Wait))).Value;

    private static ReplayFile Record(string day, int wait)
    {
        var challenge = DailyChallenge.For(DateOnly.ParseExact(day, ChallengeDay.Format, CultureInfo.InvariantCulture), ContentFiles.Default);
        return ChallengeRecorder.Record(challenge, wait, new StoppedClock(LeaderboardHost.Now));
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
