/*
 * Drives the level-changing states of a running game and checks what they leave in storage and in
 * the scene list. Each test starts a scenario whose record has the tutorial flag set, runs it to
 * MergeState, enters LoadNextLevelState or ReloadState directly, and runs on to MergeState again.
 * That second run is needed because entering the state does not yet make the new scene active.
 */
using Burrow.Engine.Storage;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Game.LevelFlow;

public class LevelProgressionTests
{
    private static readonly GameConfig Levels = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath);

    [Fact]
    public void AdvancingWrapsToTheRepeatLevelAfterTheLastWhileTheDisplayedLevelKeepsRising()
    {
        using var game = GameScenario.Start(record => record.SetInt(DataNames.IsTutorialComplete, 1));
        Assert.True(game.RunUntilState<MergeState>());

        var last = Levels.LevelConfigs.Length - 1;
        var repeat = Levels.RepeatGameFromLevel;
        var expected = 1;
        // Starts at 2 because the scenario begins on level 1 shown as 1; going on to twice the
        // last index carries the level past the end and into the repeated stretch.
        for (var displayed = 2; displayed <= 2 * last; displayed++)
        {
            // With last = 5 and repeat = 3, displayed 2 to 10 would pair with levels 2, 3, 4, 5,
            // 3, 4, 5, 3, 4.
            expected = expected == last ? repeat : expected + 1;
            game.Machine.Enter<LoadNextLevelState>();
            Assert.True(game.RunUntilState<MergeState>());

            Assert.Equal(expected, game.Storage.GetLevel());
            Assert.Equal(displayed, game.Storage.GetDisplayedLevelNumber());
            Assert.Equal(Levels.LevelConfigs[expected].SceneName, game.Host.Runtime.Scenes.ActiveSceneName);
        }
    }

    [Fact]
    public void TheNextLevelIsSavedBeforeItsSceneLoadsAndBadAttemptsAreLeftAlone()
    {
        using var game = GameScenario.Start(record => record.SetInt(DataNames.IsTutorialComplete, 1));
        Assert.True(game.RunUntilState<MergeState>());
        game.Storage.SetInt(DataNames.BadAttemptsNumber, 2);

        game.Machine.Enter<LoadNextLevelState>();

        // A second Storage over the same store sees just what was written out, so it proves the
        // save happened while Level_01 was still active.
        var saved = new Storage(DataNames.GameName, SaveMode.Delayed, game.Store, TimeProvider.System);
        Assert.Equal(2, saved.GetLevel());
        Assert.Equal(2, saved.GetDisplayedLevelNumber());
        Assert.Equal("Level_01", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.True(game.RunUntilState<MergeState>());
        Assert.Equal("Level_02", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(2, game.Storage.GetInt(DataNames.BadAttemptsNumber));
    }

    [Fact]
    public void ReloadingBuildsTheSameLevelAgainWithOneNewGrid()
    {
        using var game = GameScenario.Start(record => record.SetInt(DataNames.IsTutorialComplete, 1));
        Assert.True(game.RunUntilState<MergeState>());
        var firstGrid = game.Factory.Grid;
        var raised = 0;
        // Subscribed after the first grid exists, so the count covers the reload alone.
        game.Factory.GridCreated += () => raised++;

        game.Machine.Enter<ReloadState>();
        Assert.True(game.RunUntilState<MergeState>());

        Assert.Equal(1, raised);
        Assert.NotSame(firstGrid, game.Factory.Grid);
        Assert.True(firstGrid!.IsDestroyed);
        Assert.Equal(1, game.Storage.GetLevel());
        Assert.Equal("Level_01", game.Host.Runtime.Scenes.ActiveSceneName);
    }
}
