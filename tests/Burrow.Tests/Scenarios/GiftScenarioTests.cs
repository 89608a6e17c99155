using Burrow.Game.Board;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>Random gifts on the board, tapped with the pointer, and the gift boxes in the shaft that put them there.</summary>
public class GiftScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    [Theory]
    [InlineData(7, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 1 })]
    public void ATappedGiftTurnsIntoAShovelFiveToThreeLevelsBelowTheBestInItsCellAndSaves(int best, int[] levels)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([2, GiftBox.RandomGiftId], maxMerged: best));
        var screen = MergeScreen.Open(game);

        // A drag swaps the gift into the shovel's cell; it opens where it now stands.
        screen.DragCell(0, 1);
        Assert.Equal(GiftBox.RandomGiftId, screen.Board()[0]);
        game.Host.Click(screen.ScreenOfCell(0));
        screen.Settle();

        Assert.Contains(screen.Board()[0], levels);
        Assert.Equal(2, screen.Board()[1]);
        Assert.Equal(screen.Board(), screen.StoredBoard());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShovelThatTouchesAGiftBoxPutsAGiftOnAFreeCellThatOpensOnlyInTheNextMergePhase(bool fullBoard)
    {
        var board = new Dictionary<int, int> { [2] = 1 };
        if (fullBoard)
        {
            for (var i = 0; i < 10; i++)
            {
                board.TryAdd(i, i == 2 ? 1 : 6);
            }
        }

        // Concrete holds every other column, so only the shovel of cell 2 falls; it bounces on the sand below the box.
        var layout = DigLevel.Layout(["cn cn .. cn cn", "cn cn sa cn cn", Empty], giftBoxes: [new GiftBoxPlacement { Row = 0, Column = 2 }]);
        using var game = DigLevel.Start(layout, DigLevel.Chests(5), board);
        var screen = MergeScreen.Open(game);
        var boxes = new List<GiftBox>();
        game.Host.Runtime.FindObjectsOfType(boxes);
        var box = Assert.Single(boxes);
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => !box.GameObject.ActiveSelf, 600));
        var gifts = screen.Cells.Select(c => c.CellContent).OfType<RandomGift>().ToArray();
        if (fullBoard)
        {
            Assert.Empty(gifts);
            return;
        }

        var gift = Assert.Single(gifts);
        var cell = Array.IndexOf(screen.Board(), GiftBox.RandomGiftId);
        game.Host.Click(screen.ScreenOfCell(cell));
        game.Host.Step(5);
        Assert.Equal(GiftBox.RandomGiftId, screen.Board()[cell]);

        Assert.True(game.RunUntilState<MergeState>(1800), $"the dig ended in {game.ActiveState?.GetType().Name}");
        screen.Settle();
        game.Host.Click(screen.ScreenOfCell(cell));
        screen.Settle();
        Assert.InRange(screen.Board()[cell], 1, 16);
    }
}
