/*
 * Plays the tutorial with the pointer and checks its state, the hand, the button outlines and the
 * buttons that are locked or hidden. Most tests seed a record, open the first step through
 * MergeScreen and then click or drag as a player would, so the step reached depends on the shovels
 * the seeded board holds after the first purchase. Hand positions are compared in screen pixels
 * with small tolerances. Helpers follow the hand over a whole gesture and find the cell a shovel
 * lies in.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Tutorial;
using Burrow.Game.Tutorial.Views;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The three tutorial steps and the second level's buy hint, played with the pointer.</summary>
public class TutorialScenarioTests
{
    [Fact]
    public void TheFirstStepStartsWithFifteenCoinsAndTapsTheBuyButtonUntilAShovelIsBought()
    {
        // The 500 coins are there to be overwritten: the step must set its own starting sum
        // whatever the record held.
        using var game = GameScenario.Start(record => record.SetSoft(500));
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        var ui = screen.Ui;
        var hand = ui.TutorialCanvas.HandPointer;

        Assert.Equal(TutorialPhase1State.StartingSoft, game.Storage.GetSoft());
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.True(ui.MergeMenu.BuyShovelButton.IsOutlineActive);
        Assert.False(ui.MergeMenu.DropShovelButton.Button!.Interactable);
        AssertNear(screen.ScreenCentreOf(ui.MergeMenu.BuyShovelButton.HandPointerPosition!), HandPoint(screen, hand));

        // The hand lets presses through to the button under it.
        screen.ClickBuy();

        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        Assert.Equal(new[] { 1 }, screen.Spawned);
        // The first shovel costs exactly the step's starting sum, so nothing is left.
        Assert.Equal(0, game.Storage.GetSoft());
        Assert.False(ui.MergeMenu.BuyShovelButton.IsOutlineActive);
    }

    [Fact]
    public void TheSecondStepsHandDragsBetweenTheTwoShovelsAndFollowsAShovelThatMoved()
    {
        using var game = GameScenario.Start();
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        screen.ClickBuy();
        var hand = screen.Ui.TutorialCanvas.HandPointer;
        Assert.True(hand.IsDragging);

        AssertGestureBetween(screen, hand, screen.Grid.Shovels[1], screen.Grid.Shovels[0]);

        // Moving a shovel instead of merging keeps the step; the next gesture starts from the new place.
        var moved = screen.Grid.Shovels[1];
        // Board gives 0 for an empty cell, so this is the first free one; dropping the shovel
        // there moves it without a merge.
        var free = Array.IndexOf(screen.Board(), 0);
        screen.DragCell(CellOf(screen, moved), free);
        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        Assert.Same(screen.Cells[free], moved.ParentCell);
        // The moved shovel is still Shovels[1], so the same call now expects the gesture to begin
        // at its new cell.
        AssertGestureBetween(screen, hand, screen.Grid.Shovels[1], screen.Grid.Shovels[0]);
    }

    [Fact]
    public void AGameClosedBetweenTheMergeAndTheDropGoesOnToTheThirdStep()
    {
        // The saved board after the second step's merge: one level-2 shovel, nothing to merge.
        using var game = GameScenario.Start(record =>
        {
            record.SetInt(Burrow.Game.Board.Grid.CellKey(2), 2);
            record.SetInt(DataNames.MaxMergedShovelLevel, 2);
        });
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        // The purchase adds a level-1 shovel beside the level-2 one. With no equal pair to merge,
        // the second step has nothing to ask for and the game goes on to the third.
        screen.ClickBuy();

        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        // The second step still sends its start and its finish although the player did nothing in
        // it, and the order of the events counts.
        Assert.Equal(
            new[] { "tutor_1_start", "tutor_1_finish", "tutor_2_start", "tutor_2_finish", "tutor_3_start" },
            TutorEvents(game.Primary.Entries.Select(e => e.Name)));
        Assert.True(screen.Ui.MergeMenu.DropShovelButton.Button!.Interactable);
        Assert.True(screen.Ui.MergeMenu.DropShovelButton.IsOutlineActive);
        AssertNear(screen.ScreenCentreOf(screen.Ui.MergeMenu.DropShovelButton.HandPointerPosition!), HandPoint(screen, screen.Ui.TutorialCanvas.HandPointer));
    }

    [Fact]
    public void InTheThirdStepTheBuyButtonDoesNothingAndTheDropEndsTheTutorial()
    {
        using var game = GameScenario.Start(record =>
        {
            // Levels 2 and 3 plus the level-1 shovel bought below make three different levels, so
            // no merge is possible and the purchase leads straight to the third step.
            record.SetInt(Burrow.Game.Board.Grid.CellKey(2), 2);
            record.SetInt(Burrow.Game.Board.Grid.CellKey(4), 3);
            record.SetInt(DataNames.MaxMergedShovelLevel, 3);
        });
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        screen.ClickBuy();
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        var before = screen.Board();
        // With plenty of coins, an unchanged board can't be put down to the price: the button
        // itself must be refusing.
        game.Storage.SetSoft(1000);
        screen.ClickBuy();
        Assert.Equal(before, screen.Board());

        screen.ClickDrop();

        Assert.Equal(1, game.Storage.GetInt(DataNames.IsTutorialComplete));
        // A shovel on the board is held kinematic; after the drop physics moves it, so every body
        // must have been released.
        Assert.True(screen.Grid.Shovels.All(s => !s.Shovel.Rigidbody.IsKinematic));
    }

    [Fact]
    public void TheSkipAndBoostOffersStayHiddenThroughTheTutorialEvenWithAnAdvertisementReadyAndFailedAttempts()
    {
        // The third step comes back after the shovel reward screen, which hides the merge screen and shows it again.
        using var game = GameScenario.Start(record =>
        {
            // Two equal shovels in cells 2 and 4 give the second step a real merge, which leads
            // through the reward screen. The failed attempts and the loaded advertisement are
            // there so the offers are not hidden merely for want of them.
            record.SetInt(Burrow.Game.Board.Grid.CellKey(2), 1);
            record.SetInt(Burrow.Game.Board.Grid.CellKey(4), 1);
            record.SetInt(DataNames.BadAttemptsNumber, 2);
        });
        game.Host.Step();
        game.Ads.FinishLoad();
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        var menu = screen.Ui.MergeMenu;
        var skip = menu.GetComponent<AdvRewardsManager>()!.SkipLevelForAdvButton!.Button.GameObject;
        var boost = menu.GetComponent<Burrow.Game.Board.IncomingMoneyTimeIncreaser>()!.Button!.GameObject;
        // The menu is checked to be showing first, because under a hidden menu the offers would be
        // inactive anyway and the next check would prove nothing.
        Assert.True(menu.GameObject.ActiveInHierarchy);
        Assert.False(skip.ActiveInHierarchy || boost.ActiveInHierarchy, "offered in the first step");

        screen.ClickBuy();
        Assert.IsType<TutorialPhase2State>(game.ActiveState);
        Assert.False(skip.ActiveInHierarchy || boost.ActiveInHierarchy, "offered in the second step");
        // Dragging cell 2 onto cell 4 merges the two level-1 shovels, and the reward state opens
        // before the third step.
        screen.DragCell(2, 4);
        Assert.IsType<Burrow.Game.LevelFlow.ShovelRewardState>(game.ActiveState);
        Assert.True(game.Host.RunUntil(() => screen.Ui.RewardMenu.GameObject.ActiveInHierarchy, 60));
        screen.Settle();
        screen.Click(screen.Ui.RewardMenu.BackToPlayButton);
        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        Assert.True(menu.GameObject.ActiveInHierarchy);
        Assert.False(skip.ActiveInHierarchy || boost.ActiveInHierarchy, "offered in the third step");
    }

    [Fact]
    public void TheSecondLevelsHintGoesAtTheFirstTapOnBuyEvenOnAFullBoard()
    {
        using var game = GameScenario.Start(record =>
        {
            // Ten different levels fill the board, so there is no free cell and no pair, and the
            // 1000 coins rule out a lack of money as the reason that nothing is bought.
            BoardScenarioTests.SavedBoard([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], soft: 1000)(record);
            record.SetLevel(2);
        });
        var screen = MergeScreen.OpenIn<TutorialLevel2State>(game);
        var hand = screen.Ui.TutorialCanvas.HandPointer;
        Assert.True(hand.GameObject.ActiveSelf);
        Assert.True(screen.Ui.MergeMenu.BuyShovelButton.IsOutlineActive);

        screen.ClickBuy();

        // No shovel appeared, so the hint went because of the tap itself and not because of a
        // purchase.
        Assert.Empty(screen.Spawned);
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.False(screen.Ui.MergeMenu.BuyShovelButton.IsOutlineActive);
        Assert.IsType<TutorialLevel2State>(game.ActiveState);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AShovelsCoinsFlyToThePiggyBankOnlyOnceTheTutorialHasShownIt(int tutorialComplete, bool flies)
    {
        using var game = GameScenario.Start(record => record.SetInt(DataNames.IsTutorialComplete, tutorialComplete));
        // The wait accepts either state because the row decides which one comes: the tutorial's
        // first step for 0, the merge state for 1.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is TutorialPhase1State or MergeState, 600));
        var screen = new { Grid = game.Factory.Grid!, View = game.Factory.UI!.MergeMenu.OfflineRewardView! };
        var effect = screen.Grid.Shovels[0].GetComponent<Burrow.Game.Dig.Timers.IncamEffect>()!;
        var start = effect.CoinPosition;
        var farthest = 0f;
        for (var i = 0; i < 600; i++)
        {
            game.Host.Step();
            // The farthest distance is kept, not the last, since a coin that flew and came back
            // would end near its start. A coin that stays within 1 unit of its start counts as not
            // flying.
            farthest = Math.Max(farthest, Vector3.Distance(start, effect.CoinPosition));
        }

        Assert.Equal(flies, screen.View.PigPoint!.GameObject.ActiveInHierarchy);
        Assert.Equal(flies, farthest > 1f);
    }

    /// <summary>
    /// Gives the index of the cell that holds the shovel, or -1 if it lies in none, which a caller
    /// must not pass on as a cell.
    /// </summary>
    internal static int CellOf(MergeScreen screen, Burrow.Game.Board.MergebleObject shovel)
    {
        for (var i = 0; i < screen.Cells.Count; i++)
        {
            if (screen.Cells[i].CellContent == shovel)
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] TutorEvents(IEnumerable<string> names) => names.Where(n => n.StartsWith("tutor_", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The layout is run before the point is read, so the answer reflects where the hand is now and
    /// not where the last layout put it.
    /// </summary>
    internal static Vector2 HandPoint(MergeScreen screen, HandPointer hand)
    {
        UiSystem.For(screen.Game.Host.Runtime).Layout();
        return hand.ScreenPoint;
    }

    /// <summary>Over one gesture the fingertip starts on the dragged shovel, stays on the line to the other and ends on it.</summary>
    internal static void AssertGestureBetween(MergeScreen screen, HandPointer hand, Burrow.Game.Board.MergebleObject from, Burrow.Game.Board.MergebleObject to)
    {
        // Both ends are worked out once, before the loop, so the two shovels have to lie still for
        // the 90 frames that follow.
        var start = screen.ScreenOf(from.Transform.Position);
        var end = screen.ScreenOf(to.Transform.Position);
        var nearStart = float.MaxValue;
        var nearEnd = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            screen.Game.Host.Step();
            var p = HandPoint(screen, hand);
            // Checked on every frame, so a hand that strays anywhere along the way fails, not just
            // one that misses an end.
            Assert.True(DistanceToSegment(p, start, end) < 2f, $"the hand at {p} is off the line from {start} to {end}");
            nearStart = Math.Min(nearStart, Vector2.Distance(p, start));
            nearEnd = Math.Min(nearEnd, Vector2.Distance(p, end));
        }

        Assert.True(nearStart < 2f, $"the gesture never starts on the dragged shovel ({nearStart} px off)");
        // The end has a wider allowance than the start, 6 pixels against 2; the hand is seen once
        // a frame, and its nearest sample need not be the exact end.
        Assert.True(nearEnd < 6f, $"the gesture never reaches the other shovel ({nearEnd} px off)");
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The share of the way from a to b at which p lies closest, held between 0 and 1 so that a
        // point beyond an end is measured to that end. From (0,0) to (10,0), the point (12,3)
        // gives 1.2, cut to 1, and a distance of about 3.6. The small floor avoids dividing by
        // zero when a and b coincide.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>
    /// Allows less than 1.5 pixels of difference, since the two points come from different
    /// calculations and need not agree to the last digit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected the hand at {expected}, it is at {actual}");
}
