/*
 * Runs the whole game from a saved board and checks what the merge phase switches on when entered
 * and off when left. Each test opens the merge screen, changes phase through the state machine, by
 * calling Exit on the active state, or by pressing DROP, and then reads menus, cells, coins and
 * the stored board. The tests that leave the phase still send pointer input afterwards, because a
 * hidden menu alone would not prove that the board is inert.
 */
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.UI;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>Entering and leaving the merge phase, and its drop button, in the running game.</summary>
public class MergeStateScenarioTests
{
    [Fact]
    public void ReenteringTheMergePhaseLeavesOneLiveBoardWithOneListenerPerButton()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([2]));
        var screen = MergeScreen.Open(game);
        var state = game.ActiveState;

        game.Machine.Enter<MergeState>();
        game.Host.Step();

        Assert.Same(state, game.ActiveState);
        Assert.True(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        Assert.False(ChangeSpeedGame.Instance!.ChangeSpeedButton!.GameObject.ActiveSelf);
        Assert.True(screen.Grid.Shovels[0].IsInteractable);

        // Enter without the Exit before it would have added the buy reaction twice: one click would buy two.
        game.Storage.SetSoft(screen.Price(1) * 2);
        screen.ClickBuy();

        // The coins covered two shovels, so a second buy reaction could have paid for itself; with
        // the price of one, a doubled listener would go unnoticed.
        Assert.Equal(new[] { 1 }, screen.Spawned);
        Assert.Equal(screen.Price(1), game.Storage.GetSoft());
    }

    [Fact]
    public void LeavingTheMergePhaseMakesTheBoardIgnoreThePointerAndHidesTheMergeMenu()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([3, 3], soft: 1000));
        var screen = MergeScreen.Open(game);
        var shovel = screen.Cells[0].CellContent!;
        // Read while the merge menu is still open: Exit hides it, and the later click must land
        // where BUY stood.
        var buyPoint = screen.BuyButtonPoint;

        ((MergeState)game.ActiveState!).Exit();
        game.Host.Step();

        Assert.False(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        Assert.True(screen.Ui.PlayMenu.GameObject.ActiveSelf);
        Assert.True(ChangeSpeedGame.Instance!.ChangeSpeedButton!.GameObject.ActiveSelf);

        // Cells 0 and 1 both hold level 3, so a live drag would merge them, and 1000 coins would
        // pay for a live BUY. Only ignored input leaves everything as it was.
        screen.DragCell(0, 1);
        game.Host.Click(buyPoint);
        screen.Settle();

        Assert.Empty(screen.Spawned);
        Assert.Equal(new[] { 3, 3, 0, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());
        Assert.Same(shovel, screen.Cells[0].CellContent);
        screen.AssertStandsIn(shovel, 0);
        Assert.Equal(1000, game.Storage.GetSoft());
    }

    [Fact]
    public void AShovelStillAppearingWhenTheMergePhaseEndsStaysInertOutsideIt()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1, 1]));
        var screen = MergeScreen.Open(game);

        // The merged shovel's appear routine is still running when the phase is left (as a new best level leaves
        // it for the shovel reward).
        game.Host.Drag(screen.ScreenOfCell(1), screen.DragTargetFor(1, Burrow.Game.Board.CellContent.PlaceIn(screen.Cells[0])));
        ((MergeState)game.ActiveState!).Exit();
        // Lets the appear routine run to its end after Exit, the moment at which it could wrongly
        // make the shovel interactable.
        screen.Settle();

        var merged = Assert.Single(screen.Grid.Shovels);
        Assert.Equal(2, merged.ID);
        Assert.False(merged.IsInteractable);
        screen.DragCell(0, 5);
        Assert.Same(merged, screen.Cells[0].CellContent);
        screen.AssertStandsIn(merged, 0);

        // The next merge phase makes it live again.
        game.Machine.Enter<MergeState>();
        screen.DragCell(0, 5);
        // The same object moves, so entering again revives the existing shovel and does not
        // replace it.
        Assert.Same(merged, screen.Cells[5].CellContent);
    }

    [Fact]
    public void PressingDropSavesTheBoardAndHandsEveryShovelToGravity()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1, 0, 2, 0, 4, 0, 0, 6]));
        var screen = MergeScreen.Open(game);

        // A move is saved by the next save of the board: the drop's.
        screen.DragCell(0, 9);
        // Stored and live boards must differ here, or their equality after the drop would hold
        // even if the drop saved nothing.
        Assert.NotEqual(screen.Board(), screen.StoredBoard());
        // Heights are matched to shovels by list index, so the later loop relies on the list
        // keeping its order and its four entries.
        var heights = new float[screen.Grid.Shovels.Count];
        for (var i = 0; i < heights.Length; i++)
        {
            Assert.True(screen.Grid.Shovels[i].Shovel.Rigidbody.IsKinematic);
            heights[i] = screen.Grid.Shovels[i].Transform.Position.Y;
        }

        screen.ClickDrop();
        game.Host.Step(10);

        Assert.Equal(screen.Board(), screen.StoredBoard());
        Assert.Equal(4, screen.Grid.Shovels.Count);
        for (var i = 0; i < heights.Length; i++)
        {
            var shovel = screen.Grid.Shovels[i];
            Assert.False(shovel.Shovel.Rigidbody.IsKinematic);
            Assert.True(shovel.Transform.Position.Y < heights[i], $"shovel {shovel.ID} did not fall");
            // A falling shovel keeps its link to its cell in both directions.
            Assert.Same(shovel, shovel.ParentCell!.CellContent);
        }
    }
}
