using Burrow.Engine.Objects;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Core;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Launch;

namespace Burrow.Hosting;

/// <summary>
/// A designer's try of one level (--level N, --board IDS): the game runs on a scratch record in memory that starts
/// on that level's merge phase with that board, so the saved progress in the data folder is neither read nor written.
/// </summary>
public static class LevelTrial
{
    /// <summary>The scratch settings store holding the trial's record; a level or board the content does not hold is a <see cref="LaunchOptionsException"/>.</summary>
    public static MemorySettingsStore Store(int levelIndex, IReadOnlyList<int>? board)
    {
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        staticData.LoadCellContentInfo();
        var level = staticData.ForLevel(levelIndex)
            ?? throw new LaunchOptionsException($"--level {levelIndex} is not in the level list (entries 0 to {LevelCount(staticData) - 1})");
        var cells = board ?? [];
        if (cells.Count > level.CellCount)
        {
            throw new LaunchOptionsException($"--board names {cells.Count} cells; level {levelIndex} has {level.CellCount}");
        }

        var best = 1;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] != Grid.Empty && staticData.ForCellContent(cells[i]) is null)
            {
                throw new LaunchOptionsException($"--board cell {i}: {cells[i]} is no content id (0 empty, shovels 1 to {staticData.ForShovelInfo().ShovelConfigs.Length}, gifts 1001 and 1100)");
            }

            if (cells[i] <= staticData.ForShovelInfo().ShovelConfigs.Length)
            {
                best = Math.Max(best, cells[i]);
            }
        }

        var store = new MemorySettingsStore();
        var record = new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System);
        record.SetLevel(levelIndex);
        while (record.GetDisplayedLevelNumber() < Math.Max(1, levelIndex))
        {
            record.AddDisplayedLevelNumber();
        }

        // A finished tutorial and a fresh offline reward: the level opens on its merge phase and nothing else.
        record.SetInt(DataNames.IsTutorialComplete, 1);
        record.SetLastRewardTakingTime();
        record.SetInt(DataNames.MaxMergedShovelLevel, best);
        for (var i = 0; i < level.CellCount; i++)
        {
            record.SetInt(Grid.CellKey(i), i < cells.Count ? cells[i] : Grid.Empty);
        }

        record.Save();
        return store;
    }

    private static int LevelCount(IStaticDataService staticData)
    {
        var count = 0;
        while (staticData.ForLevel(count) is not null)
        {
            count++;
        }

        return count;
    }
}
