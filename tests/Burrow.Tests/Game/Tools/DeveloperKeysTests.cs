/*
 * Plays whole scenario games by pressing keys on the host and stepping frames, to check what the
 * level keys N and R do. Each test starts from the TutorialDone record and runs to MergeState
 * before it presses anything, then compares the grid, the scene name and the stored level with
 * what they were. The developerTools argument switches the keys on; the last test leaves it out
 * and expects nothing to change.
 */
using Burrow.Engine.Input;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.Tools;

public class DeveloperKeysTests
{
    [Fact]
    public void InADevelopmentRunNAdvancesToTheNextLevelAndRReloadsIt()
    {
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone, developerTools: true);
        Assert.True(game.RunUntilState<MergeState>());
        var firstGrid = game.Factory.Grid;

        game.Host.PressKey(Key.N);
        game.Host.Step();

        // The second level opens with its buy hint.
        Assert.True(game.RunUntilState<TutorialLevel2State>());

        Assert.Equal("Level_02", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.NotSame(firstGrid, game.Factory.Grid);
        Assert.Equal(2, game.Storage.GetLevel());
        Assert.Equal(2, game.Storage.GetDisplayedLevelNumber());
        // Reads the level through a second Storage, so the advance must have reached the store and
        // not just the live object.
        Assert.Equal(2, SavedRecord(game).GetLevel());

        var secondGrid = game.Factory.Grid;
        game.Host.PressKey(Key.R);
        game.Host.Step();
        // A reload keeps the same state type and scene name, so a new grid instance is the sign
        // that it happened; waiting for the state alone could be met by the level still standing.
        Assert.True(game.Host.RunUntil(() => game.Factory.Grid != secondGrid));
        Assert.True(game.RunUntilState<TutorialLevel2State>());

        Assert.Equal("Level_02", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.NotSame(secondGrid, game.Factory.Grid);
        Assert.Equal(2, game.Storage.GetLevel());
        Assert.Equal(2, game.Storage.GetDisplayedLevelNumber());
        Assert.Equal(1, game.Factory.Grid!.Cells[2].CellContent!.ID);
    }

    [Theory]
    [InlineData(Key.N)]
    [InlineData(Key.R)]
    public void ALevelKeyHeldThroughLevelChangesWaitsForEachLevelSilently(Key key)
    {
        // Opened before the game, so lines logged while it starts are captured too.
        using var log = new LogCapture();
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone, developerTools: true);
        Assert.True(game.RunUntilState<MergeState>());

        // A key pressed every frame: each press during a level change finds the level not built yet.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Host.PressKey(key);
            game.Host.Step();
        }

        Assert.Empty(log.Lines.Where(l => l.Level != Burrow.Engine.Diagnostics.LogLevel.Info).Select(l => l.Text));
        // Every level passed through was built and shown: none was skipped by a press during its own loading.
        var builds = game.Primary.Entries.Count(e => e.Name.StartsWith("start_level_", StringComparison.Ordinal));
        // N raises the displayed number by one a level, so it must equal the number of builds. R
        // stays on its level and has no such number; there the check that counts is more than two
        // builds.
        var levels = key == Key.N ? game.Storage.GetDisplayedLevelNumber() : builds;
        Assert.True(levels > 2);
        Assert.Equal(levels, builds);
        // The loop may stop in the middle of a level change, so the last one gets time to finish
        // before the grid is examined.
        game.Host.Step(120);
        Assert.NotNull(game.Factory.Grid);
        Assert.True(game.Factory.Grid!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void WithoutDevelopmentRunTheDeveloperKeysDoNothing()
    {
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        Assert.True(game.RunUntilState<MergeState>());
        var grid = game.Factory.Grid;
        // A known balance, so a key that changed the coins would show at the end.
        game.Storage.SetSoft(40);

        game.Host.PressKey(Key.N);
        game.Host.PressKey(Key.R);
        game.Host.PressKey(Key.Backspace);
        game.Host.PressKey(Key.M);
        game.Host.Step(30);

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.Same(grid, game.Factory.Grid);
        Assert.Equal("Level_01", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, game.Storage.GetLevel());
        Assert.Equal(40, game.Storage.GetSoft());
    }

    private static Storage SavedRecord(GameScenario game) =>
        new(DataNames.GameName, SaveMode.Delayed, game.Store, TimeProvider.System);
}
