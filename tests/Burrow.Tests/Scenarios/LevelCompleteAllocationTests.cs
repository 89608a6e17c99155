using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// Allocation measured on the level-complete menu. It counts this thread's bytes, and with other games running in
/// the same process at the same moment it was seen to count a few hundred bytes now and then, so it runs alone.
/// </summary>
[Collection(QuietProcess.Name)]
public class LevelCompleteAllocationTests
{
    private const int Soft = 7;

    [Fact]
    public void TheSweepingCursorOnceRoundItsZonesAllocatesNothingMore()
    {
        // The last level's reward runs into thousands, so its multiplied amounts are texts made afresh ("24.2K"). The
        // wall clock stands still: the merge screen's countdowns show a new text each second of it.
        var levels = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs.Length;
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([1], soft: Soft)(record);
                record.SetLevel(levels - 1);
            },
            clock: new ManualTime(new DateTime(2026, 12, 24, 12, 0, 0)));
        LevelCompleteScreen.Open(game);
        game.Host.Step(600);

        Assert.Equal(0, Allocations.Fewest(() => game.Host.Step(300)));
    }
}
