/*
 * Runs the game from its start and checks where it arrives: a new record, a saved one, a saved
 * level outside the list, and starts or steps that fail. Each test starts a GameScenario,
 * optionally seeding the record or replacing content first, then steps the host until a state, a
 * quit request or a destroyed object is reached. The failure tests expect one error line in the
 * log and the same line as the runtime's stop reason. Two helpers check the start event in both
 * event logs and collect the app managers.
 */
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

public class StartUpScenarioTests
{
    [Fact]
    public void ANewGameStartsOnLevelOneAndReachesTheMergePhaseWithItsFirstShovel()
    {
        using var game = GameScenario.Start();

        // A new player's first merge phase is the tutorial's first step.
        Assert.True(game.RunUntilState<TutorialPhase1State>());

        Assert.Equal("Level_01", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1, game.Storage.GetLevel());
        Assert.Equal(1, game.Storage.GetSessionCount());
        // The first shovel belongs in the cell with index 2, and cell and content must point at
        // each other.
        var cell = game.Factory.Grid!.Cells[2];
        Assert.Equal(1, cell.CellContent!.ID);
        Assert.Same(cell, cell.CellContent.ParentCell);
        Assert.Single(AppManagers(game));
        AssertStartLevelSent(game, "start_level_1");
    }

    [Theory]
    [InlineData("goal")]
    [InlineData("scene")]
    public void ALevelThatCannotBeBuiltStopsTheGameWithOneLineInsteadOfLoadingForEver(string broken)
    {
        using var log = new Burrow.Tests.Game.Persistence.LogCapture();
        // The same exception serves both rows, so the line expected below can be built from its
        // message whichever part of the level fails.
        var fault = new ContentException("Levels/Level01/Goal.json", "GoalIcon", "'Icons/Nothing' is no goal icon");
        using var game = GameScenario.Start(content: runtime =>
        {
            if (broken == "goal")
            {
                // The exception is thrown when the template is built, not when it is registered,
                // so the game starts normally and fails on its way into the level.
                runtime.Templates.Register("Levels/Level01/Goal", _ => throw fault);
            }
            else
            {
                runtime.Scenes.Register("Level_01", _ => throw fault);
            }
        });

        // A game that went on loading would never ask to quit, and this bounded wait turns that
        // into a failed test instead of an endless one.
        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.QuitRequested, 120));

        var line = Assert.Single(log.Lines, l => l.Level == Burrow.Engine.Diagnostics.LogLevel.Error).Text;
        Assert.Equal("the level scene 'Level_01' could not be built: " + fault.Message, line);
        Assert.Equal(line, game.Host.Runtime.StopReason);
    }

    [Fact]
    public void AStepOfTheGamesFlowThatFailsStopsTheGameWithOneLineInsteadOfLeavingItsScreenUp()
    {
        using var log = new Burrow.Tests.Game.Persistence.LogCapture();
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        Assert.True(game.RunUntilState<Burrow.Game.LevelFlow.MergeState>());
        // Assert.Single returns the one element, so this both fetches the runner and fails if
        // there are none or several.
        ICoroutineRunner runner = Assert.Single(AppManagers(game));

        runner.StartCoroutine(FailingStep());
        game.Host.Step(3);

        Assert.True(game.Host.Runtime.QuitRequested);
        var line = Assert.Single(log.Lines, l => l.Level == Burrow.Engine.Diagnostics.LogLevel.Error).Text;
        Assert.Equal("the game could not go on: InvalidOperationException: the level-complete menu is missing", line);
        Assert.Equal(line, game.Host.Runtime.StopReason);

        static System.Collections.IEnumerator FailingStep()
        {
            // Yielding once first makes the exception come when the coroutine is resumed, not on
            // its first run. The three steps after the start leave room for that.
            yield return null;
            throw new InvalidOperationException("the level-complete menu is missing");
        }
    }

    [Fact]
    public void TheLoadingScreenCoversTheStartUntilTheLevelIsReadyAndHalfASecondHasPassedThenGoes()
    {
        using var game = GameScenario.Start();
        var curtain = game.Host.Runtime.FindObjectOfType<Burrow.Game.Content.Scenes.LoadingCurtain>()!;
        Assert.NotNull(curtain);
        var clock = game.Host.Runtime.Clock;
        // A value below zero means the curtain has not begun to lift. The moment is recorded once,
        // so later frames of the same lift do not move it.
        var liftedAt = -1.0;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (liftedAt < 0 && curtain.IsLifting)
            {
                liftedAt = clock.UnscaledElapsed;
                Assert.True(game.ActiveState is not (BootstrapState or LoadProgressState or Burrow.Game.LevelFlow.LoadLevelState), "the curtain lifts only over a loaded level");
            }

            return curtain.IsDestroyed;
        }, 600));
        // Also fails if the curtain was destroyed without being seen lifting, since the value
        // would then still be -1. The unscaled clock is used, so the half second does not depend
        // on the game's speed.
        Assert.InRange(liftedAt, 0.5, 5.0);
        Assert.Null(game.Host.Runtime.FindObjectOfType<Burrow.Game.Content.Scenes.LoadingCurtain>());
    }

    [Fact]
    public void ASavedGameStartsOnItsLevelCountsTheSessionAndClearsBadAttempts()
    {
        using var game = GameScenario.Start(record =>
        {
            // The start has to tell what it changes from what it keeps: the one session seeded
            // becomes 2 and the 3 bad attempts become 0, while level 5, the displayed number and
            // the 250 coins stay.
            record.SetLevel(5);
            record.AddSession();
            record.AddDisplayedLevelNumber();
            record.SetInt(DataNames.BadAttemptsNumber, 3);
            record.SetInt(DataNames.IsTutorialComplete, 1);
            record.SetSoft(250);
        });

        Assert.True(game.RunUntilState<MergeState>());

        Assert.Equal("Level_05", game.Host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(2, game.Storage.GetSessionCount());
        Assert.Equal(2, game.Storage.GetDisplayedLevelNumber());
        Assert.Equal(0, game.Storage.GetInt(DataNames.BadAttemptsNumber));
        Assert.Equal(250, game.Storage.GetSoft());
        Assert.NotNull(game.Factory.AudioObject);
        AssertStartLevelSent(game, "start_level_5");
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void ASavedLevelOutsideTheListPlaysOnFromTheRepeatLevel(int savedLevel)
    {
        // The tutorial is not marked complete here, so the run arrives at the tutorial's first
        // step and not at the plain merge state.
        using var game = GameScenario.Start(record => record.SetLevel(savedLevel));

        Assert.True(game.RunUntilState<TutorialPhase1State>());

        // The expected level is asked of the game's own static data once the run has started, so
        // the test holds when the repeat level is changed in the content.
        var repeat = AllServices.Container.Single<IStaticDataService>().ForRepeatGameFromLevelNumber();
        Assert.Equal(repeat, game.Storage.GetLevel());
        Assert.NotNull(game.Factory.Grid);
    }

    /// <summary>
    /// The event must be in both logs; one of them alone is not enough.
    /// </summary>
    private static void AssertStartLevelSent(GameScenario game, string name)
    {
        Assert.Contains(game.Primary.Entries, e => e.Name == name);
        Assert.Contains(game.Secondary.Entries, e => e.Name == name);
    }

    /// <summary>
    /// Inactive objects are included, so a second manager that was merely switched off would still
    /// be counted.
    /// </summary>
    private static List<AppManager> AppManagers(GameScenario game)
    {
        var list = new List<AppManager>();
        game.Host.Runtime.FindObjectsOfType(list, includeInactive: true);
        return list;
    }
}
