using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Game.Tutorial.Views;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>A new player's whole first session, played with the pointer on the window as a player would.</summary>
public class FirstSessionScenarioTests
{
    /// <summary>
    /// One long test, because each step starts from what the step before left behind; a failure
    /// early on hides all the later checks.
    /// </summary>
    [Fact]
    public void ANewPlayerIsLedFromTheGoalPreviewThroughTheTutorialTheDigAndTheLevelCompleteMenuToTheSecondLevelsHint()
    {
        using var game = GameScenario.Start(seed: 7);

        // The goal of the first level, then the first step.
        Assert.True(game.RunUntilState<GoalPreviewState>());
        // Valid for the first level only: the second level builds another UI, which is asserted
        // further down.
        var ui = game.Factory.UI!;
        Assert.True(game.Host.RunUntil(() => ui.GoalPreviewMenu.ChestGoalScreen.GameObject.ActiveInHierarchy, 60));
        Assert.Equal("1", ui.GoalPreviewMenu.ChestGoalScreen.LevelNumberText);
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        var hand = ui.TutorialCanvas.HandPointer;
        Assert.Equal(TutorialPhase1State.StartingSoft, game.Storage.GetSoft());
        Assert.True(Vector2Near(screen.ScreenCentreOf(ui.MergeMenu.BuyShovelButton.HandPointerPosition!), TutorialScenarioTests.HandPoint(screen, hand)));

        // Step 1: buy. Step 2: the hand drags between the two shovels; the player merges them.
        screen.ClickBuy();
        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        var shovels = screen.Grid.Shovels;
        // The hand must move from the second shovel to the first, and the drag then repeats that
        // move. Cells are looked up from the shovels, so the test does not depend on where the
        // bought one landed.
        TutorialScenarioTests.AssertGestureBetween(screen, hand, shovels[1], shovels[0]);
        screen.DragCell(TutorialScenarioTests.CellOf(screen, shovels[1]), TutorialScenarioTests.CellOf(screen, shovels[0]));
        Assert.IsType<ShovelRewardState>(game.ActiveState);
        Assert.Equal(2, game.Storage.GetInt(DataNames.MaxMergedShovelLevel));

        // The shovel reward: free on the first level, with its extra contents listed and then put on the board.
        var reward = ui.RewardMenu;
        Assert.True(game.Host.RunUntil(() => reward.GameObject.ActiveInHierarchy, 60));
        // Looked up for level 2, the level the merge has just reached.
        var extra = screen.StaticData.ForShovelReward(2).СellContentIds;
        Assert.NotEmpty(extra);
        Assert.True(reward.RewardButton.GameObject.ActiveInHierarchy);
        Assert.True(reward.IsFreeFace);
        Assert.Equal(extra.Length, reward.IconCount);
        Assert.True(reward.IsTurning);
        screen.Click(reward.RewardButton);
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        // The free reward asks the advertisement service for nothing, yet the shown count still
        // goes up to 1.
        Assert.Equal(0, game.Ads.ShowRequests);
        Assert.Equal(1, game.Storage.GetInt(DataNames.VideoAdShownCount));
        screen.Settle();
        // Both sides are sorted because the cells the extras land in do not matter. The 2 is the
        // merged shovel and zeros are empty cells, so extras of 1 and 1 would give 1, 1, 2.
        Assert.Equal(new[] { 2 }.Concat(extra).Order(), screen.Board().Where(id => id != 0).Order());

        // Step 3: the hand taps the pulsing drop button; the drop starts the dig and ends the tutorial.
        Assert.True(ui.MergeMenu.DropShovelButton.IsOutlineActive);
        Assert.True(Vector2Near(screen.ScreenCentreOf(ui.MergeMenu.DropShovelButton.HandPointerPosition!), TutorialScenarioTests.HandPoint(screen, hand)));
        screen.ClickDrop();
        Assert.IsType<DropState>(game.ActiveState);
        Assert.Equal(1, game.Storage.GetInt(DataNames.IsTutorialComplete));

        Assert.True(game.RunUntilState<FinishLevelState>(3600), $"the dig ended in {game.ActiveState?.GetType().Name}");
        // Runs just past the state's own delay, so that the menu is up and the record can be read
        // back from the store instead of from the live storage.
        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.1f);
        Assert.Equal(1, screen.StoredRecord().GetInt(DataNames.IsTutorialComplete));

        // The level-complete menu's next button leads to the second level, whose merge phase points at buy once more.
        Assert.True(ui.LevelCompleteMenu.GameObject.ActiveSelf);
        game.Host.Click(LevelCompleteScreen.Over(screen).NextButtonPoint);
        Assert.True(game.RunUntilState<TutorialLevel2State>(900));
        // A new screen has to be opened here, as the first one still points at the UI of the
        // finished level.
        var second = MergeScreen.OpenIn<TutorialLevel2State>(game);
        Assert.NotSame(ui, second.Ui);
        Assert.Equal(2, game.Storage.GetLevel());
        var hint = second.Ui.TutorialCanvas.HandPointer;
        Assert.True(hint.GameObject.ActiveSelf);
        Assert.True(second.Ui.MergeMenu.BuyShovelButton.IsOutlineActive);
        Assert.True(Vector2Near(second.ScreenCentreOf(second.Ui.MergeMenu.BuyShovelButton.HandPointerPosition!), TutorialScenarioTests.HandPoint(second, hint)));

        // The full sequence in order. Taking the shovel reward shows up as open_pick_number,
        // between the end of the second step and the start of the third.
        string[] expected =
        [
            "start_level_1",
            "tutor_1_start", "tutor_1_finish",
            "tutor_2_start", "tutor_2_finish",
            "open_pick_number",
            "tutor_3_start", "tutor_3_finish",
            "finish_level_1",
            "start_level_2",
        ];
        Assert.Equal(expected, Story(game.Primary.Entries.Select(e => e.Name)));
        Assert.Equal(expected, Story(game.Secondary.Entries.Select(e => e.Name)));
    }

    /// <summary>
    /// Keeps the events that tell the player's progress, in the order sent, and drops the others.
    /// Repeats are kept, so an event sent twice fails the comparison.
    /// </summary>
    private static string[] Story(IEnumerable<string> names) =>
        names.Where(n => n.StartsWith("tutor_", StringComparison.Ordinal)
            || n.StartsWith("start_level_", StringComparison.Ordinal)
            || n.StartsWith("finish_level_", StringComparison.Ordinal)
            || n == "open_pick_number").ToArray();

    /// <summary>
    /// Allows less than 1.5 units of distance, so small rounding between the two ways of finding a
    /// point does not fail the test.
    /// </summary>
    private static bool Vector2Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 1.5f;
}
