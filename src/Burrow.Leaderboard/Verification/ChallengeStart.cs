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
/// Whether a replay starts where a day's challenge starts: its seed, and a starting record on the challenge's level
/// entry and board with what a level trial of them holds (coins, shop level, best shovel), so that no replay brings
/// its own coins or shovels to the day's dig.
/// </summary>
public static class ChallengeStart
{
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

        return null;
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
