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
    private static readonly ConcurrentDictionary<(string Day, int Wait, int Linger), Lazy<ReplayFile>> Recorded = new();

    /// <summary>
    /// The day's dig with DROP pressed <paramref name="wait"/> frames after the merge screen opens, the game closed
    /// <paramref name="linger"/> frames after its verdict.
    /// </summary>
    public static ReplayFile Of(string day, int wait = 30, int linger = 0) =>
        Recorded.GetOrAdd((day, wait, linger), key => new Lazy<ReplayFile>(() => Record(key.Day, key.Wait, key.Linger))).Value;

    /// <summary>The day's dig whose clock is set a day ahead during the goal preview, as a machine's clock can jump.</summary>
    public static ReplayFile WithClockJump(string day) =>
        ChallengeRecorder.Record(
            DailyChallenge.For(DateOnly.ParseExact(day, ChallengeDay.Format, CultureInfo.InvariantCulture), ContentFiles.Default),
            30,
            new StoppedClock(LeaderboardHost.Now),
            beforeFrame: (frame, recording) =>
            {
                if (frame == 60)
                {
                    recording.Clock.CorrectionMilliseconds += (long)TimeSpan.FromDays(1).TotalMilliseconds;
                }
            });

    private static ReplayFile Record(string day, int wait, int linger)
    {
        var challenge = DailyChallenge.For(DateOnly.ParseExact(day, ChallengeDay.Format, CultureInfo.InvariantCulture), ContentFiles.Default);
        return ChallengeRecorder.Record(challenge, wait, new StoppedClock(LeaderboardHost.Now), linger);
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
