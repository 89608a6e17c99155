using Burrow.Engine.Replays;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Challenges;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Replay;
using SavedRecord = Burrow.Game.Persistence.Storage;

namespace Burrow.Leaderboard.Verification;

/// <summary>
/// Whether a replay starts where a day's challenge starts: its seed, no developer keys, and a starting record on the
/// challenge's level entry and board with what a level trial of them holds (coins, shop level, best shovel), so that
/// no replay brings its own coins or shovels to the day's dig.
/// </summary>
public static class ChallengeStart
{
    /// <summary>How far a challenge's clock may be set off its frames in all: a few stalls of the window.</summary>
    public static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(1);

    private static readonly string[] Held =
    [
        DataNames.PurchasedShovelsNumber, DataNames.CurrentShovelLevel, DataNames.MaxMergedShovelLevel, DataNames.DigCoins,
    ];

    /// <summary>Why <paramref name="replay"/> is no play of <paramref name="challenge"/>, or null when it is one.</summary>
    public static string? Mismatch(ReplayFile replay, DailyChallenge challenge)
    {
        var day = ChallengeDay.Text(challenge.Day);
        if (replay.Setup.Seed != challenge.Seed)
        {
            return $"the replay is not of the challenge of {day} (its seed is another)";
        }

        if (replay.Setup.DeveloperTools)
        {
            return "the replay was played with the developer tools on";
        }

        if (replay.Setup.LevelTrial)
        {
            // A trial's F5 rebuilds the level mid-dig: a dig gone wrong could be dug again within one replay.
            return "the replay was played as a level trial, whose rebuild key restarts a dig";
        }

        var played = Record(ReplayRunner.StartingStore(replay));
        var start = Record(LevelTrial.Store(challenge.LevelEntry, challenge.Board));
        if (played.GetLevel() != start.GetLevel())
        {
            return $"the replay is not of the challenge of {day} (it starts on level entry {played.GetLevel()}, not {start.GetLevel()})";
        }

        if (played.GetSoft() != start.GetSoft())
        {
            return $"the replay starts with {played.GetSoft()} coins; the challenge of {day} starts with {start.GetSoft()}";
        }

        for (var i = 0; i < LargestBoard.Value; i++)
        {
            if (Value(played, Grid.CellKey(i)) != Value(start, Grid.CellKey(i)))
            {
                return $"the replay is not of the challenge of {day} (its board differs at cell {i})";
            }
        }

        foreach (var key in Held)
        {
            if (Value(played, key) != Value(start, key))
            {
                return $"the replay starts with another {key} than the challenge of {day}";
            }
        }

        // Shovels accrue with time away and with the piggy bank's hours: a challenge's run starts with nothing
        // accrued, and its clock runs with its frames but for the window's small catch-ups.
        var runStart = replay.Setup.StartUtc.ToOffset(replay.Setup.LocalOffset).DateTime;
        if (played.GetLastRewardTakingTime() < runStart - ClockTolerance)
        {
            return "the replay starts with offline shovels waiting; a challenge starts with none";
        }

        var jumps = ClockCorrections(replay);
        return jumps > ClockTolerance
            ? $"the replay's clock is set {jumps.TotalSeconds:0} s off its frames; a challenge's clock runs with them"
            : null;
    }

    /// <summary>The clock corrections a replay's frames carry, added up whatever their sign.</summary>
    private static TimeSpan ClockCorrections(ReplayFile replay)
    {
        var reader = new FrameStreamReader(new ReplayCursor(replay.FrameStream));
        var total = 0L;
        for (var frame = 0; frame < replay.Claim.Frames; frame++)
        {
            reader.ReadFrameTime();
            var events = reader.ReadEventCount();
            for (var i = 0; i < events; i++)
            {
                if (reader.ReadEvent() is { Kind: ReplayEventKind.Clock } correction)
                {
                    total += Math.Abs(correction.Milliseconds);
                }
            }
        }

        return TimeSpan.FromMilliseconds(total);
    }

    private static readonly Lazy<int> LargestBoard = new(() =>
    {
        var data = new StaticDataService();
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        data.LoadRewardForShovelConfigs();
        return new RecordLimits(data).LargestBoard;
    });

    private static SavedRecord Record(ISettingsStore store) => new(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);

    private static int Value(SavedRecord record, string key) => record.HasKeyInt(key) ? record.GetInt(key) : 0;
}
