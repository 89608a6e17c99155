/*
 * Plays purchases through the pointer: each test starts a game from a saved record, opens the
 * merge screen, clicks the buy button and compares what changed. One purchase shows in several
 * places that must agree: the spawned levels, the board, the coins and counters in storage, and
 * the button and progress bar. Some checks also read the stored record, to see that the purchase
 * reached it. No state passes between tests, as each starts its own game.
 */
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.UI.Kit;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>The buy button of the merge screen, clicked at its place on the window.</summary>
public class BuyingScenarioTests
{
    [Fact]
    public void TooFewCoinsDimTheBuyButtonAndAClickOnItBuysNothingUntilThePriceIsThere()
    {
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        var screen = MergeScreen.Open(game);
        var price = screen.Price(1);
        var buy = screen.Ui.MergeMenu.BuyShovelButton;
        game.Storage.SetSoft(price - 1);
        game.Host.Step();

        Assert.Equal(BuyShovelButton.DimmedAlpha, buy.CanvasGroup!.Alpha);
        Assert.False(buy.CanvasGroup.Interactable);
        Assert.False(buy.Button!.IsInteractable());
        screen.ClickBuy();

        Assert.Empty(screen.Spawned);
        Assert.Equal(price - 1, game.Storage.GetSoft());
        // The record holds only the tutorial flag, so the board has the single level 1 shovel of a
        // new game in cell 2. That shovel is also why one purchase later makes two.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0, 0 }, screen.Board());
        Assert.Equal(0, game.Storage.GetInt(DataNames.PurchasedShovelsNumber));

        // The same click with the price exactly at hand buys one shovel and leaves no coins.
        game.Storage.SetSoft(price);
        game.Host.Step();
        Assert.Equal(1f, buy.CanvasGroup.Alpha);
        screen.ClickBuy();

        Assert.Equal(new[] { 1 }, screen.Spawned);
        Assert.Equal(0, game.Storage.GetSoft());
        Assert.Equal(2, screen.Grid.Shovels.Count);
        Assert.Equal(BuyShovelButton.DimmedAlpha, buy.CanvasGroup.Alpha);
        // The test asks for no save, so these two checks require the purchase itself to store both
        // the new shovel and the spent coins.
        Assert.Equal(screen.Board(), screen.StoredBoard());
        Assert.Equal(0, screen.StoredRecord().GetSoft());
        screen.AssertCellsAndContentsLinked();
    }

    [Fact]
    public void BuyingRaisesTheBoughtLevelAfterTheConfiguredCountAndTheButtonFollows()
    {
        using var game = GameScenario.Start(BoardScenarioTests.TutorialDone);
        var screen = MergeScreen.Open(game);
        var counts = screen.StaticData.ForShovelInfo().ShovelCountsToNextPurchaseLevel;
        var atLevelOne = counts[1];
        // Enough for every purchase at level 1, one at level 2, and 5 left over. With prices 15
        // and 33 and a count of 3, that is 3 * 15 + 33 + 5 = 83. Ending on exactly 5 shows that
        // each shovel cost the price of its own level.
        var coins = (atLevelOne * screen.Price(1)) + screen.Price(2) + 5;
        game.Storage.SetSoft(coins);
        var menu = screen.Ui.MergeMenu;
        var icon = menu.BuyShovelButton.ShovelIcon!;
        Assert.Same(GameSprites.ShovelIcon(1), icon.Sprite);
        Assert.Equal(Color.White, icon.Color);
        Assert.Same(GameSprites.ShovelIcon(2), menu.ShovelInfo.NextShovelIcon);

        // Stops one purchase short of the count, so that the click which raises the level is
        // checked on its own. The board has ten cells and one is taken, so the configured count
        // can be at most 8 for all the purchases to fit.
        for (var i = 1; i < atLevelOne; i++)
        {
            screen.ClickBuy();
            Assert.Equal(1, game.Storage.GetInt(DataNames.CurrentShovelLevel));
            Assert.Equal(i, game.Storage.GetInt(DataNames.PurchasedShovelsNumber));
            Assert.Equal(i.ToString(), menu.ShovelInfo.PurchasedText);
        }

        // The purchase that completes the count still yields a level 1 shovel; only then does the
        // level rise and the counter return to 0.
        screen.ClickBuy();

        Assert.Equal(2, game.Storage.GetInt(DataNames.CurrentShovelLevel));
        Assert.Equal(0, game.Storage.GetInt(DataNames.PurchasedShovelsNumber));
        Assert.Equal(2, screen.StoredRecord().GetInt(DataNames.CurrentShovelLevel));
        Assert.Equal("2", menu.BuyShovelButton.GradeText);
        Assert.Same(GameSprites.ShovelIcon(2), icon.Sprite);
        Assert.Same(GameSprites.ShovelIcon(3), menu.ShovelInfo.NextShovelIcon);
        Assert.Equal(screen.Price(2).ToString(), menu.BuyShovelButton.PriceText);
        Assert.Equal(counts[2].ToString(), menu.ShovelInfo.TargetText);

        screen.ClickBuy();

        var expected = new List<int>();
        for (var i = 0; i < atLevelOne; i++)
        {
            expected.Add(1);
        }

        expected.Add(2);
        Assert.Equal(expected, screen.Spawned);
        Assert.Equal(5, game.Storage.GetSoft());
        Assert.Equal(1, game.Storage.GetInt(DataNames.PurchasedShovelsNumber));
        screen.AssertCellsAndContentsLinked();
    }

    [Fact]
    public void AFullBoardBuysNothing()
    {
        // All ten cells are taken and the coins far exceed the price, so only the lack of room can
        // stop the purchase.
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], soft: 1000));
        var screen = MergeScreen.Open(game);
        var board = screen.Board();

        screen.ClickBuy();

        Assert.Empty(screen.Spawned);
        Assert.Equal(1000, game.Storage.GetSoft());
        Assert.Equal(board, screen.Board());
        Assert.Equal(0, game.Storage.GetInt(DataNames.PurchasedShovelsNumber));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void ABoughtLevelOutsideTheShovelLevelsInTheSavedGameIsBroughtIntoRangeWithOneLineAndBuysAgain(int level)
    {
        // Capturing starts before the game does, so a line logged while the record loads is
        // counted too.
        using var log = new LogCapture();
        using var game = GameScenario.Start(record =>
        {
            BoardScenarioTests.SavedBoard([0, 0, 1], soft: 1_000_000_000)(record);
            record.SetInt(DataNames.CurrentShovelLevel, level);
            record.SetInt(DataNames.PurchasedShovelsNumber, 2);
        });
        var screen = MergeScreen.Open(game);
        // 0 and -3 become 1, and int.MaxValue becomes 16.
        var mended = Math.Clamp(level, 1, 16);

        screen.ClickBuy();

        Assert.Equal(new[] { mended }, screen.Spawned);
        // Read after the purchase, so it also requires that this one purchase, on top of the 2
        // saved ones, does not raise the level.
        Assert.Same(GameSprites.ShovelIcon(mended), screen.Ui.MergeMenu.BuyShovelButton.ShovelIcon!.Sprite);
        // Past the last level the shop sells nothing new: the bar shows no next shovel.
        Assert.Same(mended < 16 ? GameSprites.ShovelIcon(mended + 1) : null, screen.Ui.MergeMenu.ShovelInfo.NextShovelIcon);
        Assert.Single(log.Lines, l => l.Text.Contains($"CurrentShovelLevel = {level}", StringComparison.Ordinal));
    }
}
