/*
 * Puts the player on boards that offer no next move and checks that the game opens one: a free
 * shovel, a skipped tutorial step or an emptied cell. Each test starts from a saved board or a new
 * game, acts through the merge screen, and compares the live board with coins, state and saved
 * record.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Rewards.Offers;
using Burrow.Game.Tutorial;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// Boards a player can reach from which there would be no way forward: an empty board with too few coins for a
/// shovel, a tutorial step whose merge a sale made impossible, a saved ad gift nobody can claim.
/// </summary>
public class NoWayForwardScenarioTests
{
    [Fact]
    public void SellingTheOnlyShovelForTooFewCoinsGivesOneFreeShovelOfTheLowestLevel()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([0, 0, 1]));
        var screen = MergeScreen.Open(game);
        var lines = new List<string>();
        // A named function, so that the same handler can be removed again; the event is static and
        // would otherwise go on feeding this list after the test.
        void Collect(LogLevel level, string line) => lines.Add(line);
        Log.LineWritten += Collect;
        try
        {
            screen.DragToTrash(2);
        }
        finally
        {
            Log.LineWritten -= Collect;
        }

        // A sale pays half the price, rounded down: a price of 15 gives 7 coins, which cannot buy
        // the next shovel.
        var sold = screen.Price(1) / 2;
        Assert.True(sold < screen.Price(1), "the sale must leave too few coins for a shovel");
        Assert.Equal(sold, game.Storage.GetSoft());
        Assert.Equal(new[] { Grid.LowestShovelLevel }, screen.Board().Where(id => id != 0));
        Assert.Equal(screen.Board(), screen.StoredBoard());
        Assert.Single(lines, l => l.Contains("given free", StringComparison.Ordinal));
        Assert.IsType<MergeState>(game.ActiveState);
    }

    /// <summary>
    /// 14 and 15 stand on either side of the price of a level 1 shovel, so the gift must stop
    /// exactly where buying becomes possible.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void AnEmptyBoardAtTheMergePhaseGetsAFreeShovelOnlyWhenTheCoinsBuyNone(int soft, bool given)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([], soft: soft));
        var screen = MergeScreen.Open(game);

        Assert.Equal(given ? new[] { 1 } : [], screen.Board().Where(id => id != 0));
        Assert.Equal(soft, game.Storage.GetSoft());
    }

    [Fact]
    public void SellingAShovelInTheSecondTutorialStepSoNothingCanMergeGoesOnToTheDrop()
    {
        using var game = GameScenario.Start();
        var screen = MergeScreen.OpenFirstTutorialStep(game);
        screen.ClickBuy();
        Assert.IsType<TutorialPhase2State>(game.ActiveState);

        // The buy made a pair; selling one of them leaves a single shovel, so the merge this step
        // waits for can't happen.
        screen.DragToTrash(TutorialScenarioTests.CellOf(screen, screen.Grid.Shovels[1]));

        Assert.IsType<TutorialPhase3State>(game.ActiveState);
        Assert.True(screen.Ui.MergeMenu.DropShovelButton.Button!.Interactable);
        screen.ClickDrop();
        Assert.Equal(1, game.Storage.GetInt(DataNames.IsTutorialComplete));
    }

    [Fact]
    public void AnAdGiftInTheSavedBoardIsNotRestoredAndItsCellIsSavedEmptyAtTheNextSave()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1, AdvRewardsManager.AdvGiftId, 2, 1]));
        var screen = MergeScreen.Open(game);

        Assert.Equal([1, 0, 2, 1, 0, 0, 0, 0, 0, 0], screen.Board());
        Assert.Empty(screen.Cells.Select(c => c.CellContent).OfType<AdvGift>());
        // Loading skips the gift but does not write: the record keeps its id until the next save.
        Assert.Equal(AdvRewardsManager.AdvGiftId, screen.StoredBoard()[1]);

        // A merge saves the board.
        screen.DragCell(3, 0);

        // Cells 3 and 0 both held level 1, so the drag merges them, and that save writes cell 1 as
        // empty.
        Assert.Equal(0, screen.StoredRecord().GetInt(Grid.CellKey(1)));
    }
}
