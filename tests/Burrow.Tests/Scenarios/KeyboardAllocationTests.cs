using Burrow.Engine.Input;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// Allocation while the keys are in use: the ring following the board's selection with a shovel held, and the settings
/// panel open with the ring on its row. It counts this thread's bytes, so it runs alone (see <see cref="LevelCompleteAllocationTests"/>).
/// </summary>
[Collection(QuietProcess.Name)]
public class KeyboardAllocationTests
{
    [Fact]
    public void TheRingOnTheBoardAndTheOpenSettingsAllocateNothingAFrame()
    {
        // The wall clock stands still: the merge screen's countdowns show a new text each second of it.
        using var game = GameScenario.Start(
            BoardScenarioTests.SavedBoard([1, 1, 2], soft: 7),
            clock: new ManualTime(new DateTime(2026, 12, 24, 12, 0, 0)));
        MergeScreen.Open(game);
        foreach (var key in (Key[])[Key.Right, Key.Enter, Key.Right])
        {
            game.Host.PressKey(key);
            game.Host.Step(2);
        }

        game.Host.Step(120);
        Assert.Equal(0, Allocations.Fewest(() => game.Host.Step(120)));

        game.Host.PressKey(Key.Escape);
        game.Host.Step(120);
        Assert.Equal(0, Allocations.Fewest(() => game.Host.Step(120)));
    }
}
