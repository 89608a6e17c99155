using Burrow.Game.Board;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>The merge screen in a landscape window and after the window changes size: the pointer still finds
/// the shovels, the buttons and the sell area where the player sees them.</summary>
public class WindowSizeScenarioTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1280, 720, 540, 960)]
    public void SellingMergingAndBuyingWorkAtTheWindowsSize(int width, int height, int resizedWidth, int resizedHeight)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([2, 2, 0, 0, 1], soft: 0), width: width, height: height);
        var screen = MergeScreen.Open(game);
        game.Host.Screen.SetSize(resizedWidth, resizedHeight);
        screen.Settle();

        screen.DragToTrash(4);
        Assert.Equal(screen.Price(1) / 2, game.Storage.GetSoft());
        Assert.Null(screen.Cells[4].CellContent);

        screen.DragCell(0, 1);
        Assert.Equal(new[] { 0, 3, 0, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());

        game.Storage.SetSoft(screen.Price(1));
        screen.ClickBuy();
        Assert.Equal(new[] { 3, 1 }, screen.Spawned);
        Assert.Equal(0, game.Storage.GetSoft());
        screen.AssertCellsAndContentsLinked();
    }
}
