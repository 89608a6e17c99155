/*
 * Drives the running game into GoalPreviewState and watches what the player sees until the state
 * ends. One group of checks covers which state follows, another the order of camera flight, goal
 * screen and returning display for a chest level and a boss level, and the last the framing of the
 * goal on each level entry. The tests read the camera rig, the menus and the goal from the game's
 * factory, which they do only once the preview state has been reached. AssertShownClear does the
 * window arithmetic for the framing test.
 */
using System.Numerics;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Game.UI.Kit;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The goal preview between a level's world being built and the merge phase, in the running game.</summary>
public class GoalPreviewScenarioTests
{
    /// <summary>
    /// Each row is level, tutorial flag and the state that must follow. With the flag at 0, levels
    /// 1 and 3 both lead to the first tutorial phase; with it at 1, level 2 alone of the three
    /// still gets a tutorial.
    /// </summary>
    public static TheoryData<int, int, Type> Branches => new()
    {
        { 1, 0, typeof(TutorialPhase1State) },
        { 3, 0, typeof(TutorialPhase1State) },
        { 2, 1, typeof(TutorialLevel2State) },
        { 1, 1, typeof(MergeState) },
        { 3, 1, typeof(MergeState) },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void ThePreviewEndsInTheTutorialThatIsDueOrTheMergePhase(int level, int tutorialComplete, Type expected)
    {
        using var game = GameScenario.Start(record =>
        {
            record.SetLevel(level);
            record.SetInt(DataNames.IsTutorialComplete, tutorialComplete);
        });

        Assert.True(game.RunUntilState<GoalPreviewState>());
        // Waits for the preview to end in whatever state comes next, so a wrong branch fails on
        // the type check below and not as a timeout.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is not GoalPreviewState, 600));

        Assert.IsType(expected, game.ActiveState);
    }

    [Fact]
    public void AChestLevelFliesTheCameraToTheChestsAndShowsTheLevelAndTheChestsToHit()
    {
        using var game = GameScenario.Start(record =>
        {
            // The level itself is left at its default; only the displayed number is raised, from 1
            // to 2, which is the text expected on the chest screen.
            record.SetInt(DataNames.IsTutorialComplete, 1);
            record.AddDisplayedLevelNumber();
        });
        Assert.True(game.RunUntilState<GoalPreviewState>());
        // Taken as the preview begins, so that the elapsed time checked at the end covers both
        // flights and the screen between them.
        var started = game.Host.Runtime.Clock.Elapsed;
        var ui = game.Factory.UI!;
        var chest = ui.GoalPreviewMenu.ChestGoalScreen;
        var goal = Assert.IsType<ChestGoal>(game.Factory.GoalChecker!.Goal);

        var rig = game.Factory.CameraTracking!;
        Assert.True(game.Host.RunUntil(() => chest.GameObject.ActiveInHierarchy, 120));
        // The distance is compared with a small tolerance because the camera's position is a
        // floating-point result of its flight.
        Assert.True(Vector3.Distance(rig.FinishPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not at the chests while their screen shows");
        Assert.False(ui.PlayMenu.GameObject.ActiveSelf);
        Assert.False(ui.MergeMenu.GameObject.ActiveSelf);
        Assert.Equal("2", chest.LevelNumberText);
        Assert.Equal(goal.TargetCount.ToString(System.Globalization.CultureInfo.InvariantCulture), chest.GoalPanel!.CountText);
        Assert.False(ui.GoalPreviewMenu.BossGoalScreen.GameObject.ActiveSelf);

        // The camera is back at the board before the display returns; the screen's time comes on top of the flights.
        Assert.True(game.Host.RunUntil(() => ui.PlayMenu.GameObject.ActiveSelf, 300));
        Assert.True(Vector3.Distance(rig.DefaultPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not back at the board");
        Assert.True(game.RunUntilState<MergeState>());
        // A lower bound only: the preview may take longer than two seconds but must not rush past
        // the goal.
        Assert.True(game.Host.Runtime.Clock.Elapsed - started >= 2.0);

        // The fade-out and the panel's shrink end with the preview hidden.
        game.Host.RunSeconds(1f);
        Assert.False(ui.GoalPreviewMenu.GameObject.ActiveSelf);
        Assert.False(chest.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABossLevelFliesTheCameraToTheBossForTheScreenAndBackBeforeTheDisplayReturns()
    {
        using var game = GameScenario.Start(record =>
        {
            record.SetLevel(5);
            record.SetInt(DataNames.IsTutorialComplete, 1);
        });
        Assert.True(game.RunUntilState<GoalPreviewState>());
        var started = game.Host.Runtime.Clock.Elapsed;
        var ui = game.Factory.UI!;
        var rig = game.Factory.CameraTracking!;
        Assert.IsType<BossGoal>(game.Factory.GoalChecker!.Goal);
        var boss = ui.GoalPreviewMenu.BossGoalScreen;

        Assert.True(game.Host.RunUntil(() => boss.GameObject.ActiveInHierarchy, 200));
        Assert.True(Vector3.Distance(rig.FinishPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not at the boss while its screen shows");
        Assert.False(ui.GoalPreviewMenu.ChestGoalScreen.GameObject.ActiveSelf);

        // Sent back and arrived before the display returns.
        Assert.True(game.Host.RunUntil(() => ui.PlayMenu.GameObject.ActiveSelf, 300));
        // The track point is checked first, as it tells that the camera was sent back; its
        // position is compared after one more step.
        Assert.Same(rig.DefaultPoint, rig.CurrentTrackPoint);
        game.Host.Step();
        Assert.True(Vector3.Distance(rig.DefaultPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not back at the board");

        Assert.True(game.RunUntilState<MergeState>());
        // The boss preview must last at least 3.5 seconds, against 2 for the chest level above.
        Assert.True(game.Host.Runtime.Clock.Elapsed - started >= 3.5);
    }

    /// <summary>
    /// Wherever the shaft ends, the preview's camera shows the goal: while its screen is up every chest and the boss
    /// stand whole inside the window and clear of the screen's panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelEntries.All), MemberType = typeof(LevelEntries))]
    public void ThePreviewShowsEveryChestAndTheBossClearOfItsPanelOnEveryLevelEntry(int entry)
    {
        using var game = GameScenario.Start(record =>
        {
            record.SetLevel(entry);
            record.SetInt(DataNames.IsTutorialComplete, 1);
        });
        Assert.True(game.RunUntilState<GoalPreviewState>());
        var menu = game.Factory.UI!.GoalPreviewMenu;
        var goal = game.Factory.GoalChecker!.Goal;
        // Both goal screens share the ShrinkingScreen base, which lets the rest of the test treat
        // them alike.
        ShrinkingScreen screen = goal is BossGoal ? menu.BossGoalScreen : menu.ChestGoalScreen;
        Assert.True(game.Host.RunUntil(() => screen.GameObject.ActiveInHierarchy, 300), "the goal's screen never showed");
        // Once faded in, the screen stands still over what the camera shows.
        game.Host.RunSeconds(0.5f);
        // Checked again after the wait, since the panel's rectangle means nothing for the player
        // once the screen has gone.
        Assert.True(screen.GameObject.ActiveInHierarchy);

        var view = MergeScreen.Watch(game);
        var panel = view.ScreenRectOf(screen.Panel!.GameObject.GetComponent<Burrow.Engine.UI.RectTransform>()!);
        var chests = goal.Chests;
        for (var i = 0; i < chests.Count; i++)
        {
            // The vector holds half extents, so each chest is tested as a box 0.94 wide and 0.6
            // high in world units around its position.
            AssertShownClear(view, chests[i].Transform.Position, new Vector3(0.47f, 0.3f, 0f), panel, $"chest {i}");
        }

        // Comes on top of the chest loop, which does nothing when a goal has no chests.
        if (goal is BossGoal boss)
        {
            AssertShownClear(view, boss.Boss.Transform.Position, new Vector3(0.5f, 0.5f, 0f), panel, "the boss");
        }
    }

    /// <summary>
    /// Projects the four corners of a box in the world into the window and requires each to be
    /// inside the window and outside the panel. The window's borders count as inside it, and a
    /// corner exactly on the panel's edge counts as clear.
    /// </summary>
    private static void AssertShownClear(MergeScreen view, Vector3 centre, Vector3 half, (Vector2 Min, Vector2 Max) panel, string what)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            // Bit 0 of the counter picks the side and bit 1 the height: 0 is left bottom, 1 right
            // bottom, 2 left top and 3 right top.
            var world = centre + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, 0f);
            var p = view.ScreenOf(world);
            Assert.True(p.X >= 0f && p.X <= view.Game.Host.Screen.Width && p.Y >= 0f && p.Y <= view.Game.Host.Screen.Height, $"{what} is out of the window at {p}");
            var inside = p.X > panel.Min.X && p.X < panel.Max.X && p.Y > panel.Min.Y && p.Y < panel.Max.Y;
            Assert.False(inside, $"{what} is under the goal screen's panel at {p} (panel {panel.Min}..{panel.Max})");
        }
    }
}
