using Burrow.Engine.Diagnostics;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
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

        // Flags the game reads as "not 0": kept as it reads them.
        { DataNames.IsTutorialComplete, 2, 1 },
        { DataNames.IsTutorialComplete, -1, 1 },
        { DataNames.IsMusicPlaying, 7, 1 },
        { DataNames.IsMusicPlaying, int.MinValue, 1 },

        // A dig's coins count below zero (the coins above them are mended to the coins there are, then taken back).
        { DataNames.DigCoins, -5, 0 },
    };

    // The most cells a level of the shipped list has.
    private static int LargestBoard => ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs.Max(l => l.CellCount);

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

    [Fact]
    public void BoardKeysPastTheLargestBoardAreDroppedWithOneLineAndTheBoardIsKept()
    {
        using var log = new LogCapture();
        using var game = GameScenario.Start(record =>
        {
            BoardScenarioTests.TutorialDone(record);
            record.SetInt(Grid.CellKey(3), 2);
            record.SetInt(Grid.CellKey(LargestBoard - 1), 0);
            record.SetInt("CellContent03", 1);
            record.SetInt("CellContent-1", 1);
            record.SetInt("CellContentX", 1);
            for (var i = LargestBoard; i < LargestBoard + 20_000; i++)
            {
                record.SetInt(Grid.CellKey(i), 1);
            }
        });
        var screen = MergeScreen.Open(game);

        Assert.Equal([0, 0, 1, 2, 0, 0, 0, 0, 0, 0], screen.Board());
        var stored = game.Store.GetString(DataNames.GameName);
        Assert.True(stored.Length < 3_000, $"the saved record still holds {stored.Length} characters");
        Assert.Equal(2, screen.StoredRecord().GetInt(Grid.CellKey(3)));
        Assert.True(screen.StoredRecord().HasKeyInt(Grid.CellKey(LargestBoard - 1)));
        Assert.False(screen.StoredRecord().HasKeyInt(Grid.CellKey(LargestBoard)));
        Assert.False(screen.StoredRecord().HasKeyInt("CellContent03"));
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("20003 board keys", line.Text, StringComparison.Ordinal);
        Assert.True(line.Text.Length < 200, line.Text);
        Assert.Equal(0, game.Host.Runtime.Errors.Count);
    }

    [Theory]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("2027-01-02 12:00:01")]
    public void ARewardTimeInTheFutureIsBroughtBackToNowWithOneLine(string saved)
    {
        var now = new DateTime(2027, 1, 2, 12, 0, 0);
        var clock = new ManualTime(now);
        using var log = new LogCapture();
        using var game = GameScenario.Start(
            BoardScenarioTests.TutorialDone,
            editSavedText: text => System.Text.RegularExpressions.Regex.Replace(text, "\"LastRewardTakingTime\":\"[^\"]*\"", $"\"LastRewardTakingTime\":\"{saved}\""),
            clock: clock);
        var screen = MergeScreen.Open(game);

        Assert.Equal(now, game.Storage.GetLastRewardTakingTime());
        Assert.Equal(now, screen.StoredRecord().GetLastRewardTakingTime());
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(saved, StringComparison.Ordinal));

        // The piggy bank counts from now: three hours to its first shovel, no days.
        Assert.Equal("03:00:00", screen.Ui.MergeMenu.OfflineRewardView!.CountdownText);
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
