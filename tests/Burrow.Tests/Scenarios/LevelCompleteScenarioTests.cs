/*
 * Plays the level-complete menu from its opening to the payout: the sweeping cursor picks a
 * multiplier, the reward button stops it and asks for an advertisement, and the advertisement's
 * outcome pays the coins and closes the menu. LevelCompleteScreen opens the menu over the merge
 * phase and gives the window points to press, while game.Ads lets a test decide when an
 * advertisement is loaded, shown, failed or closed. An advertisement must be loaded before the
 * press that is to present it. Other tests cover the menu's fade, its reward icons and its layout
 * against the top bar.
 */
using Burrow.Engine.UI;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>The level-complete menu and its reward multiplier in the running game, pressed with the pointer.</summary>
public class LevelCompleteScenarioTests
{
    /// <summary>
    /// Coins held before the payout. Not zero, so a payout that replaced the balance instead of
    /// adding to it would be noticed.
    /// </summary>
    private const int Soft = 7;

    // The first level's coin reward, as authored.
    private static readonly int LevelReward = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs[1].LevelReward;

    /// <summary>
    /// Both outcomes go through the same assertions: an advertisement that was presented but failed
    /// to show pays just as a shown one does.
    /// </summary>
    [Theory]
    [InlineData("shown")]
    [InlineData("fail-show")]
    public void ACompletedAdvertisementPaysTheLevelRewardTimesTheZoneInsteadOfTheRewardAndCloses(string outcome)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: Soft));
        var screen = LevelCompleteScreen.Open(game);
        var closed = 0;
        screen.RewardButton.Closed += () => closed++;
        Assert.Equal(LevelReward, game.Factory.UI!.CoinsReward);

        // The cursor sweeps on its own, so the test waits for the zone that multiplies by 3 before
        // it stops the clock.
        Assert.True(game.Host.RunUntil(() => screen.MultiplierLabel.Text == "3", 600));

        // Game time stands still so the cursor stays in the zone while the press is made; the completion restores it.
        game.Host.Runtime.Clock.TimeScale = 0f;
        Assert.Equal((3 * LevelReward).ToString(System.Globalization.CultureInfo.InvariantCulture), screen.MultipliedAmount.Text);
        game.Ads.FinishLoad();
        game.Host.Click(screen.RewardButtonPoint);
        Assert.False(screen.Cursor.IsMoving);
        Assert.Equal(1, game.Ads.Presented);
        // The press only presents the advertisement; closing waits for its outcome.
        Assert.Equal(0, closed);

        if (outcome == "shown")
        {
            game.Ads.ReportShown();
        }
        else
        {
            game.Ads.FailShow();
        }

        game.Host.Step();
        // The closing report comes after the outcome has been handled and must not pay or close a
        // second time.
        game.Ads.ReportClosed();
        game.Host.Step(5);

        // The multiplied reward replaces the plain one: with a reward of 10 the balance would be 7
        // + 30 = 37, not 47.
        Assert.Equal(Soft + (3 * LevelReward), game.Storage.GetSoft());
        // A second Storage over the same store reads back the new balance, so the payout was
        // written and is not just held by the running game.
        Assert.Equal(Soft + (3 * LevelReward), new Storage(DataNames.GameName, SaveMode.Delayed, game.Store, TimeProvider.System).GetSoft());
        Assert.Equal(1, closed);
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
        Assert.Single(game.Primary.Entries, e => e.Name == "show_reward_multiplier");
    }

    [Fact]
    public void APressWithNoAdvertisementReadyFreezesTheCursorAndPaysNothingUntilOneIs()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: Soft));
        var screen = LevelCompleteScreen.Open(game);
        var closed = 0;
        screen.RewardButton.Closed += () => closed++;
        // Long enough for the cursor to enter a zone: the multiplier's text is parsed as a number
        // at the end.
        game.Host.RunSeconds(0.6f);

        game.Host.Click(screen.RewardButtonPoint);
        var x = screen.Cursor.X;
        var multiplier = screen.MultiplierLabel.Text;
        var amount = screen.MultipliedAmount.Text;
        // Two seconds in which a cursor still moving would have changed its place, the multiplier
        // and the amount.
        game.Host.RunSeconds(2f);

        Assert.False(screen.Cursor.IsMoving);
        Assert.Equal(x, screen.Cursor.X);
        Assert.Equal(multiplier, screen.MultiplierLabel.Text);
        Assert.Equal(amount, screen.MultipliedAmount.Text);
        Assert.Equal(Soft, game.Storage.GetSoft());
        Assert.Equal(0, closed);
        // The press without an advertisement is not remembered as a request; the player has to
        // press again.
        Assert.Equal(0, game.Ads.ShowRequests);

        // A later press, once an advertisement is ready, requests it with the stopped cursor's multiplier.
        game.Ads.FinishLoad();
        game.Host.Click(screen.RewardButtonPoint);
        game.Ads.ReportShown();
        game.Host.Step();

        Assert.Equal(Soft + (int.Parse(multiplier) * LevelReward), game.Storage.GetSoft());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void APressBeforeTheCursorEnteredAnyZonePaysNothingAndStillCloses()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: Soft));
        var screen = LevelCompleteScreen.Open(game);
        var closed = 0;
        screen.RewardButton.Closed += () => closed++;
        game.Ads.FinishLoad();

        // Pressed and released within the frame the menu opens, before the cursor's first sweep.
        game.Host.PointerDown(screen.RewardButtonPoint);
        game.Host.PointerUp(screen.RewardButtonPoint);
        game.Host.Step();
        // With no zone entered there is no multiplier, so the reward is 0 and the balance stays at
        // 7, yet the shown advertisement still closes the menu.
        Assert.Equal(0, screen.RewardButton.RewardedMoney);
        game.Ads.ReportShown();
        game.Host.Step();

        Assert.Equal(Soft, game.Storage.GetSoft());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheMenuIsHiddenUntilShownThenStaysTransparentForASecondAndListsTheCollectedRewards()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1]));
        // Reach leaves the menu as the level built it, where Open would already have shown it.
        var screen = LevelCompleteScreen.Reach(game);
        var menu = screen.Menu;
        Assert.False(menu.GameObject.ActiveSelf);

        menu.Show(new[] { 2, 1001, 5 });
        var icons = new List<Burrow.Game.UI.Kit.ExtraRewardIcon>();
        menu.CollectedRewardContainer!.GameObject.GetComponentsInChildren(icons);
        Assert.Equal(3, icons.Count);
        // The icons keep the order of the ids. The label shows 2 and 5 as numbers but stays empty
        // for 1001.
        Assert.Equal(new[] { "2", string.Empty, "5" }, icons.Select(i => i.GetComponentInChildren<Burrow.Engine.UI.Label>()!.Text));

        // Alpha is read 0.9, 1.2 and 1.7 seconds after Show: still 0, partly faded in, then full.
        // The wide range in the middle leaves room for frame timing.
        game.Host.RunSeconds(0.9f);
        Assert.Equal(0f, menu.CanvasGroup!.Alpha);

        // Pressable while still transparent: the fade does not switch the buttons off.
        Assert.Same(menu.NextButton.GameObject, game.Host.Runtime.EventSystem.Pick(screen.NextButtonPoint));

        game.Host.RunSeconds(0.3f);
        Assert.InRange(menu.CanvasGroup.Alpha, 0.05f, 0.95f);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(1f, menu.CanvasGroup.Alpha);
    }

    [Fact]
    public void AtTheFirstLevelsFinishTheRewardsLandOnABoardBelowTheTopBarAndItsButtonsAndTheMenuLeavesTheSpeedButtonClear()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([5, 5, 5, 5, 5], soft: Soft));
        var screen = MergeScreen.Open(game);
        screen.ClickDrop();
        Assert.True(game.RunUntilState<Burrow.Game.LevelFlow.FinishLevelState>(3600), $"the dig ended in {game.ActiveState?.GetType().Name}");
        // The menu opens some time after the finish state is entered, so it is waited for
        // separately, and the layout is measured only once it has settled.
        Assert.True(game.Host.RunUntil(() => screen.Ui.LevelCompleteMenu.GameObject.ActiveSelf, 600));
        screen.Settle();

        var ui = screen.Ui;
        var bar = screen.ScreenRectOf(Named(ui.PlayMenu.GameObject, "TopBar"));
        var speed = screen.ScreenRectOf(Burrow.Game.Audio.ChangeSpeedGame.Instance!.ChangeSpeedButton!.GetComponent<RectTransform>()!);
        var top = screen.ScreenRectOf(game.Host.Runtime.FindObjectOfType<Burrow.Game.UI.Leaderboard.LeaderbordButton>()!.GetComponent<RectTransform>()!);
        // Window y grows downwards, so Max.Y is a bottom edge and the largest one is the lowest:
        // bottoms at 80, 120 and 100 px give 120.
        var lowestButton = MathF.Max(bar.Max.Y, MathF.Max(speed.Max.Y, top.Max.Y));
        var halfCell = ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).CellSpacing * 0.5f;
        var landed = 0;
        foreach (var cell in screen.Cells)
        {
            if (cell.CellContent is { } content)
            {
                landed++;
                // Raised by half a cell spacing from the content's place, so the upper edge of the
                // cell is compared and not its middle.
                var cellTop = screen.ScreenOf(Burrow.Game.Board.CellContent.PlaceIn(cell) + new System.Numerics.Vector3(0f, halfCell, 0f));
                Assert.True(cellTop.Y > lowestButton, $"{content.GameObject.Name} lands at {cellTop.Y} px, under the top bar and its buttons (down to {lowestButton} px)");
            }
        }

        // On an empty board the loop above would check nothing and pass.
        Assert.True(landed > 0, "no reward landed on the board");
        var card = screen.ScreenRectOf(Named(ui.LevelCompleteMenu.GameObject, "Card"));
        // The card's Min.Y is its top edge, which has to lie below the speed button's bottom edge.
        Assert.True(card.Min.Y > speed.Max.Y, $"the card's top at {card.Min.Y} px is under the speed button (down to {speed.Max.Y} px)");
    }

    /// <summary>
    /// Searches hidden children too; Single throws when the name is missing or occurs twice, so a
    /// wrong rectangle is not measured unnoticed.
    /// </summary>
    private static RectTransform Named(Burrow.Engine.Objects.GameObject root, string name)
    {
        var rects = new List<RectTransform>();
        root.GetComponentsInChildren(rects, includeInactive: true);
        return rects.Single(r => r.GameObject.Name == name);
    }
}
