using Burrow.Engine.Diagnostics;
using Burrow.Game.Board;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.UI;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>A saved record that reads well but holds values the game cannot play from: each is mended with one line, and the start saves the mended record.</summary>
public class ImpossibleSavedValuesScenarioTests
{
    public static TheoryData<string, int, int> Values => new()
    {
        { nameof(Data.Soft), -1, 0 },
        { nameof(Data.Soft), int.MinValue, 0 },
        { nameof(Data.LevelNumber), 0, RepeatLevel },
        { nameof(Data.LevelNumber), int.MaxValue, RepeatLevel },
        { nameof(Data.DisplayedLevelNumber), 0, 1 },
        { nameof(Data.DisplayedLevelNumber), int.MinValue, 1 },
        { "CellContent4", -1, 0 },
        { "CellContent4", 999, 0 },
        { "CellContent4", int.MaxValue, 0 },
        { DataNames.MaxMergedShovelLevel, 0, 1 },
        { DataNames.VideoAdShownCount, -5, 0 },

        // Counts so high that the game's next addition would wrap them negative.
        { nameof(Data.Soft), int.MaxValue, RecordLimits.MaxCount },
        { DataNames.VideoAdShownCount, int.MaxValue, RecordLimits.MaxCount },
        { DataNames.PurchasedShovelsNumber, int.MaxValue, RecordLimits.MaxCount },

        // A run killed while an advertisement was up would freeze the offline reward's countdown for good.
        { DataNames.IsAdShowing, 1, 0 },
    };

    // A level the list does not hold plays on from the level the game repeats from.
    private static int RepeatLevel => ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).RepeatGameFromLevel;

    [Theory]
    [MemberData(nameof(Values))]
    public void AnImpossibleValueIsMendedWithOneLineAndTheMendedRecordIsSaved(string name, int saved, int mended)
    {
        using var log = new LogCapture();
        using var game = name == nameof(Data.DisplayedLevelNumber)
            ? GameScenario.Start(BoardScenarioTests.TutorialDone, editSavedText: text => text.Replace("\"DisplayedLevelNumber\":1,", $"\"DisplayedLevelNumber\":{saved},", StringComparison.Ordinal))
            : GameScenario.Start(record =>
            {
                BoardScenarioTests.TutorialDone(record);
                Set(record, name, saved);
            });
        var screen = MergeScreen.Open(game);

        Assert.Equal(mended, Get(game.Storage, name));
        Assert.Equal(mended, Get(screen.StoredRecord(), name));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"{name} = {saved}", StringComparison.Ordinal));
        Assert.Equal(0, game.Host.Runtime.Errors.Count);
        Assert.All(screen.Board(), id => Assert.InRange(id, Grid.Empty, 16));
        Assert.IsAssignableFrom<MergeState>(game.ActiveState);
    }

    private static void Set(IStorage record, string name, int value)
    {
        switch (name)
        {
            case nameof(Data.Soft): record.SetSoft(value); break;
            case nameof(Data.LevelNumber): record.SetLevel(value); break;
            default: record.SetInt(name, value); break;
        }
    }

    private static int Get(IStorage record, string name) => name switch
    {
        nameof(Data.Soft) => record.GetSoft(),
        nameof(Data.LevelNumber) => record.GetLevel(),
        nameof(Data.DisplayedLevelNumber) => record.GetDisplayedLevelNumber(),
        _ => record.GetInt(name),
    };
}
