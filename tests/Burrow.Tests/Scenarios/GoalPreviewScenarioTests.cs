/*
 * Starts the game from edited saved records and follows the goal preview from its first frame to
 * the state after it. The saved level and tutorial flag choose both the kind of preview, chests or
 * boss, and the state that follows. The two timed tests note the game clock when the preview
 * becomes active and compare it again on reaching the merge phase, so nothing may run frames
 * before that first reading.
 */
using System.Numerics;
using Burrow.Game.Dig;
using Burrow.Game.GoalPreview;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Game.UI;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The goal preview between a level's world being built and the merge phase, in the running game.</summary>
public class GoalPreviewScenarioTests
{
    /// <summary>
    /// Level, tutorial flag and expected next state. With the flag at 0 the first tutorial step
    /// follows; with it at 1, level 2 gets its own hint state and the other levels listed go
    /// straight to the merge phase.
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
        // Waits for the preview to end, not for the expected state, so a wrong branch fails below
        // with the name of the state reached. That check wants the exact type; a derived state
        // does not pass.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is not GoalPreviewState, 600));

        Assert.IsType(expected, game.ActiveState);
    }

    [Fact]
    public void AChestLevelShowsTheLevelAndTheChestsToHitForTwoSeconds()
    {
        using var game = GameScenario.Start(record =>
        {
            record.SetInt(DataNames.IsTutorialComplete, 1);
            // Raises the displayed number from 1 to 2 and leaves the level itself alone, so the
            // "2" expected below proves that the screen shows the displayed number.
            record.AddDisplayedLevelNumber();
        });
        Assert.True(game.RunUntilState<GoalPreviewState>());
        var started = game.Host.Runtime.Clock.Elapsed;
        var ui = game.Factory.UI!;
        var chest = ui.GoalPreviewMenu.ChestGoalScreen;
        var goal = Assert.IsType<ChestGoal>(game.Factory.GoalChecker!.Goal);

        Assert.True(game.Host.RunUntil(() => chest.GameObject.ActiveInHierarchy, 60));
        Assert.False(ui.PlayMenu.GameObject.ActiveSelf);
        Assert.False(ui.MergeMenu.GameObject.ActiveSelf);
        Assert.Equal("2", chest.LevelNumberText);
        Assert.Equal(goal.TargetCount.ToString(System.Globalization.CultureInfo.InvariantCulture), chest.GoalPanel!.CountText);
        Assert.False(ui.GoalPreviewMenu.BossGoalScreen.GameObject.ActiveSelf);

        Assert.True(game.RunUntilState<MergeState>());
        // The tolerance of 0.05 seconds is there because the change of state is only noticed
        // between frames.
        Assert.Equal(2.0, game.Host.Runtime.Clock.Elapsed - started, 0.05);
        Assert.True(ui.PlayMenu.GameObject.ActiveSelf);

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
        // The screen may only appear once the flight is over, so the rig must already stand at the
        // finish point in the frame that shows it.
        Assert.True(Vector3.Distance(rig.FinishPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not at the boss while its screen shows");
        Assert.False(ui.GoalPreviewMenu.ChestGoalScreen.GameObject.ActiveSelf);

        // Sent back before the display returns; the rig reaches its place with its next follow step.
        Assert.True(game.Host.RunUntil(() => ui.PlayMenu.GameObject.ActiveSelf, 300));
        Assert.Same(rig.DefaultPoint, rig.CurrentTrackPoint);
        game.Host.Step();
        Assert.True(Vector3.Distance(rig.DefaultPoint!.Position, rig.Transform.Position) < 1e-3f, "the camera is not back at the board");

        Assert.True(game.RunUntilState<MergeState>());
        // One and a half seconds longer than the chest preview, as the camera has to fly to the
        // boss and back.
        Assert.Equal(3.5, game.Host.Runtime.Clock.Elapsed - started, 0.05);
    }
}
