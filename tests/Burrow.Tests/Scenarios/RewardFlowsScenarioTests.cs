/*
 * Runs the merge screen's reward offers end to end: the offline reward and its piggy bank, the
 * shovel reward after a merge, the timed gift on the board, the level skip and the income boost. A
 * test seeds a saved record, often with a manual clock, opens the screen, makes an advertisement
 * ready through game.Ads, presses the offer and lets Complete finish the request. It then checks
 * the state, the board, the stored record and the logged events. Pressing only presents the
 * advertisement; the reward comes with its completion, so the order load, press, complete matters.
 * The last test checks the layout of the offers.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.Rewards.Ads;
using Burrow.Game.Rewards.Offers;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The reward offers of the merge screen in the running game, pressed with the pointer, with the advertisement service
/// scripted: an advertisement that shows and one that fails to show both complete the request.
/// </summary>
public class RewardFlowsScenarioTests
{
    /// <summary>
    /// The seeded time of the last collection; the tests with a clock measure the time away from
    /// here.
    /// </summary>
    private static readonly DateTime Collected = new(2026, 3, 14, 8, 0, 0);

    /// <summary>
    /// Three hours are 10800 s, so the limit is 10803 s and must be exceeded: 10803 still leads to
    /// the goal preview, 10804 opens the reward. Thirteen hours away do not open it while the
    /// tutorial is unfinished.
    /// </summary>
    public static TheoryData<int, int, Type> StartUps => new()
    {
        { 10803, 1, typeof(GoalPreviewState) },
        { 10804, 1, typeof(OfflineRewardState) },
        { 13 * 3600, 0, typeof(GoalPreviewState) },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void AStartMoreThanThreeHoursAndThreeSecondsAfterTheLastCollectionOpensTheOfflineRewardOnceTheTutorialIsDone(int secondsAway, int tutorialComplete, Type expected)
    {
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                // Stamps the clock's current time, so it has to run while the clock still stands
                // at Collected. Moving the clock first would leave no time away at all.
                record.SetLastRewardTakingTime();
                record.SetInt(DataNames.IsTutorialComplete, tutorialComplete);
                clock.Set(Collected.AddSeconds(secondsAway));
            },
            clock: clock);

        // Waits for either state, so a wrong choice shows up as a type mismatch on the next line
        // and not as a timeout.
        Assert.True(game.Host.RunUntil(() => game.ActiveState is GoalPreviewState or OfflineRewardState, 120));
        Assert.IsType(expected, game.ActiveState);
    }

    /// <summary>
    /// One shovel accrues per full three hours: 13 hours give four, 4 hours give one. Collecting
    /// grants what is listed, while the advertisement grants the set 3, 3, 4, 5 for a best grade of
    /// 5, whether it shows or fails to.
    /// </summary>
    [Theory]
    [InlineData(2, 13, "collect", new[] { 1, 1, 1, 2 }, new[] { 1, 1, 1, 2 }, 0)]
    [InlineData(5, 4, "collect", new[] { 3 }, new[] { 3 }, 0)]
    [InlineData(5, 4, "shown", new[] { 3 }, new[] { 3, 3, 4, 5 }, 1)]
    [InlineData(5, 4, "fail-show", new[] { 3 }, new[] { 3, 3, 4, 5 }, 1)]
    public void TheOfflineRewardListsTheAccruedShovelsAndGrantsThemOrTheFullSetForAnAdvertisement(int maxMerged, int hoursAway, string take, int[] listed, int[] granted, int adsCounted)
    {
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([], soft: 100, maxMerged: maxMerged)(record);
                record.SetLastRewardTakingTime();
                clock.Set(Collected.AddHours(hoursAway));
            },
            clock: clock);
        // Has to come before the press on the reward button, which is active only while an
        // advertisement is ready.
        game.Ads.FinishLoad();
        var screen = MergeScreen.OpenIn<OfflineRewardState>(game);
        var menu = screen.Ui.OfflineRewardMenu;
        Assert.Equal(listed, menu.Icons.Select(i => int.Parse(i.ShovelGradeText, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(listed.Select(GameSprites.ShovelIcon), menu.Icons.Select(i => i.Sprite));
        Assert.False(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        Assert.False(menu.IsEmptyNoteShown);

        if (take == "collect")
        {
            screen.Click(menu.NextButton);
        }
        else
        {
            screen.Click(menu.RewardButton);
            Assert.Equal(1, game.Ads.Presented);
            // The press alone must not leave the screen; the state changes once the request
            // completes.
            Assert.IsType<OfflineRewardState>(game.ActiveState);
            Complete(game, take);
        }

        Assert.IsType<GoalPreviewState>(game.ActiveState);
        Assert.Equal(OfflineRewardState.ReturnTimeScale, game.Host.Runtime.Clock.TimeScale);
        // Taking the reward restarts the accrual from now, by either button.
        Assert.Equal(clock.GetLocalNow().DateTime, game.Storage.GetLastRewardTakingTime());
        Assert.Equal(adsCounted, game.Storage.GetInt(DataNames.VideoAdShownCount));
        Assert.Equal(adsCounted, game.Primary.Entries.Count(e => e.Name == "show_reward_offline_reward"));
        screen.Settle();
        // Both sides are sorted and empty cells dropped, because the test fixes which shovels
        // arrive but not the cells they land in.
        Assert.Equal(granted.Order(), screen.Board().Where(id => id != 0).Order());
        Assert.Empty(menu.Icons);
    }

    [Fact]
    public void AnOfflineRewardScreenOffersItsAdvertisementExactlyWhileOneIsReady()
    {
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([], soft: 100, maxMerged: 5)(record);
                record.SetLastRewardTakingTime();
                clock.Set(Collected.AddHours(4));
            },
            clock: clock);
        var screen = MergeScreen.OpenIn<OfflineRewardState>(game);
        var reward = screen.Ui.OfflineRewardMenu.RewardButton;
        // No advertisement has been loaded yet. The button follows readiness frame by frame, which
        // is why each change below is followed by a step before the check.
        Assert.False(reward.GameObject.ActiveInHierarchy);

        game.Ads.FinishLoad();
        game.Host.Step();
        Assert.True(reward.GameObject.ActiveInHierarchy);

        // An advertisement that is no longer to be had takes the offer with it until the next one is ready.
        game.Ads.Expire();
        game.Host.Step();
        Assert.False(reward.GameObject.ActiveInHierarchy);
        game.Ads.FinishLoad();
        game.Host.Step();
        Assert.True(reward.GameObject.ActiveInHierarchy);
        screen.Click(reward);
        Complete(game, "shown");

        Assert.IsType<GoalPreviewState>(game.ActiveState);
        screen.Settle();
        Assert.Equal([3, 3, 4, 5], screen.Board().Where(id => id != 0).Order());
    }

    [Fact]
    public void ThePiggyBankShowsWhatItsScreenListsAndCollectGivesAndLeavingWithNothingKeepsTheAccrual()
    {
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 5)(record);
                record.SetLastRewardTakingTime();
                clock.Set(Collected.AddMinutes(10));
            },
            clock: clock);
        var screen = MergeScreen.Open(game);
        var view = screen.Ui.MergeMenu.OfflineRewardView!;
        var menu = screen.Ui.OfflineRewardMenu;

        // Ten minutes in: nothing accrued yet, and the pig, its screen and the button agree on it.
        Assert.Equal("X0", view.MultiplierText);
        // Three hours less the ten minutes already passed.
        Assert.Equal("02:50:00", view.CountdownText);
        Assert.True(view.Button!.Interactable);
        screen.Click(view.Button);
        Assert.IsType<OfflineRewardState>(game.ActiveState);
        Assert.Empty(menu.Icons);
        Assert.True(menu.IsEmptyNoteShown);
        Assert.Equal("BACK", menu.NextButtonText);
        game.Host.RunSeconds(0.5f);
        screen.Click(menu.NextButton);

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0], screen.Board());
        // Going back with nothing must not stamp a new time, or the ten minutes accrued so far
        // would be lost.
        Assert.Equal(Collected, game.Storage.GetLastRewardTakingTime());
        screen.Settle();
        Assert.Equal("X0", view.MultiplierText);

        // Three hours and a minute after the last collection the pig holds one shovel, and COLLECT gives that one.
        clock.Set(Collected.AddHours(3).AddMinutes(1));
        screen.Settle();
        Assert.Equal("X1", view.MultiplierText);
        // 181 minutes have passed: 180 make the one shovel, and the single minute over leaves 179
        // until the next.
        Assert.Equal("02:59:00", view.CountdownText);
        screen.Click(view.Button);
        Assert.Single(menu.Icons);
        Assert.Equal("COLLECT", menu.NextButtonText);
        game.Host.RunSeconds(0.5f);
        screen.Click(menu.NextButton);
        screen.Settle();
        // The shovel seeded in cell 0 and the one just collected.
        Assert.Equal(2, screen.Board().Count(id => id != Grid.Empty));
        Assert.Equal(clock.GetLocalNow().DateTime, game.Storage.GetLastRewardTakingTime());
        Assert.Equal("X0", view.MultiplierText);
        // X0 alone does not disable the button: ten minutes after a collection it could be pressed
        // at X0, but directly after one it cannot.
        Assert.False(view.Button.Interactable);
    }

    [Fact]
    public void OnTheSecondLevelWithoutAnAdvertisementTheShovelRewardOffersOnlyTheWayBack()
    {
        using var game = GameScenario.Start(record =>
        {
            BoardScenarioTests.SavedBoard([3, 3], maxMerged: 3)(record);
            record.SetLevel(2);
        });
        // On level 2 the merge screen is reached in its tutorial state, so the helper has to wait
        // for that state.
        var screen = MergeScreen.OpenIn<Burrow.Game.Tutorial.TutorialLevel2State>(game);
        // Merges the two grade 3 shovels into a 4 in cell 0. That beats the saved best of 3, which
        // brings up the shovel reward.
        screen.DragCell(1, 0);
        var menu = OpenRewardMenu(game, screen);

        Assert.False(menu.RewardButton.GameObject.ActiveInHierarchy);
        screen.Click(menu.BackToPlayButton);

        Assert.IsType<MergeState>(game.ActiveState);
        // Only the merged shovel is there: going back grants nothing extra, and the counters below
        // show that no advertisement was asked for.
        Assert.Equal([4, 0, 0, 0, 0, 0, 0, 0, 0, 0], screen.Board());
        Assert.Equal(0, game.Storage.GetInt(DataNames.VideoAdShownCount));
        Assert.Equal(0, game.Ads.ShowRequests);
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("fail-show")]
    public void PastTheFirstLevelTheShovelRewardIsGrantedWhenItsAdvertisementShowsOrFailsTo(string outcome)
    {
        using var game = GameScenario.Start(record =>
        {
            BoardScenarioTests.SavedBoard([3, 3], maxMerged: 3)(record);
            record.SetLevel(3);
        });
        var screen = MergeScreen.Open(game);
        // Loaded before the merge, so the menu comes up with its reward button and in its paid
        // face, not the free one.
        game.Ads.FinishLoad();
        screen.DragCell(1, 0);
        var menu = OpenRewardMenu(game, screen);
        Assert.True(menu.RewardButton.GameObject.ActiveInHierarchy);
        Assert.False(menu.IsFreeFace);

        // Set away from normal speed, so the check for 1 after the reward proves that the flow
        // resets it.
        game.Host.Runtime.Clock.TimeScale = 2f;
        screen.Click(menu.RewardButton);
        Assert.Equal(1, game.Ads.Presented);
        Assert.IsType<ShovelRewardState>(game.ActiveState);
        Complete(game, outcome);

        Assert.IsType<MergeState>(game.ActiveState);
        Assert.Equal(1f, game.Host.Runtime.Clock.TimeScale);
        Assert.Equal(1, game.Storage.GetInt(DataNames.VideoAdShownCount));
        screen.Settle();
        // The expected board is the merged grade 4 plus the contents the static data lists for
        // reaching grade 4, sorted because their cells are not fixed here.
        Assert.Equal(new[] { 4 }.Concat(screen.StaticData.ForShovelReward(4).СellContentIds).Order(), screen.Board().Where(id => id != 0).Order());
        Assert.Equal(screen.Board(), screen.StoredBoard());
        Assert.Single(game.Primary.Entries, e => e.Name == "show_reward_shovel");
    }

    /// <summary>
    /// The gift's grade lies below the best one and at most three under it: a best of 10 allows 7,
    /// 8 or 9, and a best of 2 leaves only 1.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1 })]
    [InlineData(10, new[] { 7, 8, 9 })]
    public void FifteenSecondsIntoTheMergePhaseAnAdGiftOfferedAShovelBelowTheBestRunsOutEightSecondsLaterUnsaved(int maxMerged, int[] levels)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: maxMerged));
        var screen = MergeScreen.Open(game);
        game.Ads.FinishLoad();
        var box = screen.Ui.MergeMenu.AdvBoxButton!;

        // One second short of the fifteen, so a gift that came early would fail here.
        game.Host.RunSeconds(14f);
        Assert.Empty(Gifts(screen));
        var gift = WaitForGift(game, screen);
        Assert.Contains(gift.ContentId, levels);
        Assert.True(gift.IsCountingDown);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.True(gift.Button!.GameObject.ActiveSelf);

        // The two waits bracket the eight seconds: at 7.5 s the gift must still be there, at 8.5 s
        // it must be gone. WaitForGift has already spent a step of the countdown, well within that
        // margin.
        game.Host.RunSeconds(7.5f);
        Assert.Single(Gifts(screen));
        game.Host.RunSeconds(1f);

        Assert.Empty(Gifts(screen));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0], screen.Board());
        // The gift lives on the board only. Its id must not reach the record, where the cell would
        // otherwise come back as a gift after a restart.
        Assert.DoesNotContain(AdvRewardsManager.AdvGiftId, screen.StoredBoard());
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("gift", "shown")]
    [InlineData("gift", "fail-show")]
    [InlineData("box", "shown")]
    public void AnAdGiftPressedAndPaidForTurnsIntoItsShovelAndTheBoardIsSaved(string press, string outcome)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 10));
        var screen = MergeScreen.Open(game);
        game.Ads.FinishLoad();
        var gift = WaitForGift(game, screen);
        // Looked up while the gift's id still marks the cell; after the reward the cell holds the
        // shovel's id and the search would find nothing.
        var cell = Array.IndexOf(screen.Board(), AdvRewardsManager.AdvGiftId);

        if (press == "gift")
        {
            // The gift can be taken in two ways, by clicking its cell on the board or its twin
            // button in the menu, and both must lead to the same advertisement and reward.
            game.Host.Click(screen.ScreenOfCell(cell));
            game.Host.Step();
        }
        else
        {
            screen.Click(screen.Ui.MergeMenu.AdvBoxButton!.Button);
        }

        Assert.Equal(1, game.Ads.Presented);
        Complete(game, outcome);
        screen.Settle();

        Assert.Equal(gift.ContentId, screen.Board()[cell]);
        Assert.Equal(screen.Board(), screen.StoredBoard());
        Assert.Single(game.Primary.Entries, e => e.Name == "show_reward_adv_gift");
    }

    [Fact]
    public void AMergeScreenLeftBeforeFifteenSecondsGetsNoGiftAndItsNextOpeningCountsAfresh()
    {
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 10)(record);
                record.SetLastRewardTakingTime();
                // Ten minutes after a collection the piggy bank can be pressed even though it
                // holds nothing yet.
                clock.Set(Collected.AddMinutes(10));
            },
            clock: clock);
        var screen = MergeScreen.Open(game);
        game.Ads.FinishLoad();
        // Ten seconds on the screen and then ten behind the piggy bank. If either stretch were
        // carried over, the gift would already be there at the first check after the return.
        game.Host.RunSeconds(10f);

        // The piggy bank's screen hides the merge screen for a while.
        screen.Click(screen.Ui.MergeMenu.OfflineRewardView!.Button!);
        Assert.IsType<OfflineRewardState>(game.ActiveState);
        game.Host.RunSeconds(10f);
        screen.Click(screen.Ui.OfflineRewardMenu.NextButton);
        Assert.IsType<MergeState>(game.ActiveState);

        // Game time runs at double speed after that screen: 14 s, then 15.5 s of it.
        Assert.Equal(OfflineRewardState.ReturnTimeScale, game.Host.Runtime.Clock.TimeScale);
        game.Host.RunSeconds(7f);
        Assert.Empty(Gifts(screen));
        game.Host.RunSeconds(0.75f);
        Assert.Single(Gifts(screen));
    }

    /// <summary>
    /// With no advertisement ready the gift still comes to the board, but its twin in the sky band stays away: its
    /// countdown ring stood there alone, with no button in it.
    /// </summary>
    [Fact]
    public void WithoutAnAdvertisementTheGiftsTwinInTheSkyBandStaysHidden()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 10));
        var screen = MergeScreen.Open(game);
        var gift = WaitForGift(game, screen);
        // The gift counts down on the board without an advertisement; only its button is held
        // back.
        Assert.True(gift.IsCountingDown);
        Assert.False(gift.Button!.GameObject.ActiveSelf);
        game.Host.RunSeconds(1f);
        Assert.False(screen.Ui.MergeMenu.AdvBoxButton!.GameObject.ActiveSelf, "the gift's countdown stands in the sky band without its button");
    }

    [Fact]
    public void AnAdGiftPressedWhileNoAdvertisementIsReadyIsSpentAndRunsOut()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 10));
        var screen = MergeScreen.Open(game);
        game.Ads.FinishLoad();
        var gift = WaitForGift(game, screen);
        var cell = Array.IndexOf(screen.Board(), AdvRewardsManager.AdvGiftId);
        game.Ads.Expire();

        // The first press finds no advertisement and uses the gift up. The second comes with one
        // ready and must still ask for nothing, so ShowRequests stays at 0.
        game.Host.Click(screen.ScreenOfCell(cell));
        game.Host.Step();
        game.Ads.FinishLoad();
        game.Host.Click(screen.ScreenOfCell(cell));
        game.Host.Step();

        Assert.Equal(0, game.Ads.ShowRequests);
        // Longer than the gift's eight seconds, so it has run out by itself and its cell is empty
        // again.
        game.Host.RunSeconds(9f);
        Assert.Equal(Grid.Empty, screen.Board()[cell]);
        Assert.True(gift.IsDestroyed);
    }

    [Fact]
    public void AfterTwoFailedAttemptsTheSkipButtonShowsWithoutAnAdvertisementAndSkipsForFree()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 20));
        Assert.True(game.RunUntilState<GoalPreviewState>());
        // Written once the game has started up and before the merge screen opens. With two
        // failures on record the button shows although no advertisement has been loaded.
        game.Storage.SetInt(DataNames.BadAttemptsNumber, 2);
        var screen = MergeScreen.Open(game);
        var skip = screen.Ui.MergeMenu.GetComponent<AdvRewardsManager>()!.SkipLevelForAdvButton!.Button;
        Assert.True(skip.GameObject.ActiveInHierarchy);

        // A free skip says nothing of a video; once one is ready the press plays it, and the mark says so.
        Assert.False(skip.GetComponent<SkipLevelForAdvButton>()!.ShowsAdvertisementMark);
        game.Ads.FinishLoad();
        game.Host.Step();
        Assert.True(skip.GetComponent<SkipLevelForAdvButton>()!.ShowsAdvertisementMark);
        game.Ads.Expire();
        game.Host.Step();
        Assert.False(skip.GetComponent<SkipLevelForAdvButton>()!.ShowsAdvertisementMark);

        screen.Click(skip);

        Assert.IsType<LoadNextLevelState>(game.ActiveState);
        // The skip clears the failed attempts and moves on to level 2, while the money stays at
        // the seeded 20.
        Assert.Equal(0, game.Storage.GetInt(DataNames.BadAttemptsNumber));
        Assert.Equal(2, game.Storage.GetLevel());
        Assert.Equal(20, game.Storage.GetSoft());
        Assert.Equal(0, game.Ads.ShowRequests);
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("fail-show")]
    public void WithAnAdvertisementReadyTheSkipButtonShowsAndSkipsOnceTheAdvertisementCompletes(string outcome)
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 20));
        game.Host.Step();
        game.Ads.FinishLoad();
        var screen = MergeScreen.Open(game);
        var skip = screen.Ui.MergeMenu.GetComponent<AdvRewardsManager>()!.SkipLevelForAdvButton!.Button;
        Assert.True(skip.GameObject.ActiveInHierarchy);

        screen.Click(skip);
        // With an advertisement ready the press is not yet the skip: the game stays in the merge
        // phase until the request completes, shown or not.
        Assert.IsType<MergeState>(game.ActiveState);
        Complete(game, outcome);

        Assert.IsType<LoadNextLevelState>(game.ActiveState);
        Assert.Equal(20, game.Storage.GetSoft());
        Assert.Single(game.Primary.Entries, e => e.Name == "show_reward_adv");
    }

    [Fact]
    public void TwoBoostAdvertisementsOfAMinuteEachCountDownFromAboutTwoMinutes()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([1], soft: 20));
        game.Host.Step();
        game.Ads.FinishLoad();
        var screen = MergeScreen.Open(game);
        var boost = screen.Ui.MergeMenu.GetComponent<IncomingMoneyTimeIncreaser>()!;
        var button = boost.Button!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        var atReward = new List<(float Left, string Label)>();
        // Notes the timer and label at each reward. The second entry being near 120 s shows that
        // the event comes with a reward and not with every tick of the countdown.
        boost.TimerUpdated += () => atReward.Add((boost.Timer.TimeLeft, boost.ButtonText));

        for (var i = 0; i < 2; i++)
        {
            game.Ads.FinishLoad();
            screen.Click(button);
            Complete(game, "shown");
        }

        // The frames between the two presses run the first minute down a little: about two minutes remain.
        Assert.Equal("01:00", atReward[0].Label);
        Assert.Equal(120f, atReward[1].Left, 0.1f);
        Assert.Equal(IncomingMoneyTimeIncreaser.FormatRemaining(atReward[1].Left), atReward[1].Label);
        game.Host.RunSeconds(1f);
        // A little under 119 s remain after this second and the frames of the presses, and the
        // label drops the fraction: 118 s reads 01:58.
        Assert.Equal("01:58", boost.ButtonText);
        Assert.True(boost.IsTimerTicking);
    }

    [Fact]
    public void WhileTheBoostCountsDownThePiggyBankFillsFasterInItsBoostedColourAndTheRecordKeepsTheGain()
    {
        // The local clock stands still here, so every second the countdown moves is the boost's.
        var clock = new ManualTime(Collected);
        using var game = GameScenario.Start(
            record =>
            {
                BoardScenarioTests.SavedBoard([1], soft: 20)(record);
                record.SetLastRewardTakingTime();
                clock.Set(Collected.AddMinutes(10));
            },
            clock: clock);
        game.Host.Step();
        game.Ads.FinishLoad();
        var screen = MergeScreen.Open(game);
        var boost = screen.Ui.MergeMenu.GetComponent<IncomingMoneyTimeIncreaser>()!;
        var view = screen.Ui.MergeMenu.OfflineRewardView!;
        var normal = view.CountdownColor;
        Assert.Equal("02:50:00", view.CountdownText);
        Assert.True(boost.AccrualRate > 1f);

        screen.Click(boost.Button!);
        Complete(game, "shown");
        game.Host.RunSeconds(10f);
        // What the boost has taken off the countdown: it stood at 02:50:00, and with the clock
        // still, anything below that is gain.
        var gained = TimeSpan.FromHours(3) - TimeSpan.FromMinutes(10) - TimeSpan.Parse(view.CountdownText, System.Globalization.CultureInfo.InvariantCulture);
        // The clock supplies the normal second and the boost only the extra, hence the rate less
        // one. At a rate of 3, ten seconds would gain 20, give or take 3 for whole-second display
        // and the frames around the press.
        Assert.Equal(10.0 * (boost.AccrualRate - 1f), gained.TotalSeconds, boost.AccrualRate);
        Assert.NotEqual(normal, view.CountdownColor);

        // Together with the ten seconds above this makes 65, past the end of the one-minute boost.
        game.Host.RunSeconds(55f);
        Assert.False(boost.IsTimerTicking);
        Assert.Equal(normal, view.CountdownColor);
        // The clock less ten minutes is Collected, so this is how far the stored collection time
        // has been moved back. The gain is kept there and outlasts the boost: at a rate of 3 it
        // would be about 120 s.
        var kept = clock.GetLocalNow().DateTime - TimeSpan.FromMinutes(10) - game.Storage.GetLastRewardTakingTime();
        Assert.Equal(60.0 * (boost.AccrualRate - 1f), kept.TotalSeconds, boost.AccrualRate);
        Assert.Equal(20, game.Storage.GetSoft());
    }

    /// <summary>
    /// Expects the merge to have entered the reward state already. The menu itself may appear
    /// later, so up to 60 steps are allowed before the screen is left to settle and can be pressed.
    /// </summary>
    private static RewardMenu OpenRewardMenu(GameScenario game, MergeScreen screen)
    {
        Assert.IsType<ShovelRewardState>(game.ActiveState);
        var menu = screen.Ui.RewardMenu;
        Assert.True(game.Host.RunUntil(() => menu.GameObject.ActiveInHierarchy, 60));
        screen.Settle();
        return menu;
    }

    /// <summary>The advertisement asked for runs its course: shown then closed, or failed to show.</summary>
    private static void Complete(GameScenario game, string outcome)
    {
        if (outcome == "shown")
        {
            game.Ads.ReportShown();
            game.Ads.ReportClosed();
        }
        else
        {
            game.Ads.FailShow();
        }

        // The steps let the game act on the report before the caller checks the result. No
        // listener may remain on the reward event, or the next advertisement would pay for this
        // request again.
        game.Host.Step(2);
        Assert.Equal(0, AdManager.Instance.ShowRewardEvent.ListenerCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(31)]
    public void TheSkipBoostAndGiftOffersSitClearOfTheBoardTheShaftsBlocksAndEveryOtherButton(int levelEntry)
    {
        var saved = BoardScenarioTests.SavedBoard([1], soft: 100, maxMerged: 10);
        using var game = GameScenario.Start(record =>
        {
            saved(record);
            record.SetLevel(levelEntry);
        });
        game.Host.Step();
        game.Ads.FinishLoad();
        var screen = MergeScreen.Open(game);
        // The skip and boost buttons need only the loaded advertisement, but the box appears with
        // a gift, so the layout is complete only after this wait.
        WaitForGift(game, screen);
        game.Host.RunSeconds(1f);
        var menu = screen.Ui.MergeMenu;
        var offers = new (string Name, Button Button)[]
        {
            ("SKIP", menu.GetComponent<AdvRewardsManager>()!.SkipLevelForAdvButton!.Button),
            ("BOOST", menu.GetComponent<IncomingMoneyTimeIncreaser>()!.Button!),
            ("the gift's box", menu.AdvBoxButton!.Button),
        };
        Assert.All(offers, o => Assert.True(o.Button.GameObject.ActiveInHierarchy, $"{o.Name} is not shown"));

        var halfCell = ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).CellSpacing * 0.5f;
        // Each entry carries its name, the object itself and its rectangle in window pixels. The
        // object is kept so that an offer can later be told apart from itself.
        var covered = screen.Cells.Select((cell, i) => ($"board cell {i}", (object)cell, WorldRect(screen, CellContent.PlaceIn(cell), new Vector2(halfCell)))).ToList();
        var cubes = new List<Burrow.Game.Dig.Cubes.Cube>();
        game.Host.Runtime.FindObjectsOfType(cubes);
        Assert.NotEmpty(cubes);
        // Half a unit each way, so a block is taken as a face one unit wide and high.
        covered.AddRange(cubes.Select(c => ($"block {c.GameObject.Name} at {c.Transform.Position}", (object)c, WorldRect(screen, c.Transform.Position, new Vector2(0.5f)))));
        var buttons = new List<Button>();
        game.Host.Runtime.FindObjectsOfType(buttons);
        covered.AddRange(buttons
            .Where(b => b.GetComponent<RectTransform>()!.Canvas?.RenderMode == CanvasRenderMode.ScreenOverlay)
            .Select(b => ($"button {b.GameObject.Name}", (object)b, screen.ScreenRectOf(b.GetComponent<RectTransform>()!))));

        foreach (var (name, button) in offers)
        {
            var rect = screen.ScreenRectOf(button.GetComponent<RectTransform>()!);
            // The offers are themselves among the buttons found, so each skips its own entry by
            // reference but is still checked against the others.
            foreach (var (other, thing, otherRect) in covered.Where(c => !ReferenceEquals(c.Item2, button)))
            {
                // Strict comparisons, so edges that merely touch do not count: a rectangle ending
                // at x 100 and one starting at x 100 are clear of each other.
                var overlaps = rect.Min.X < otherRect.Max.X && otherRect.Min.X < rect.Max.X && rect.Min.Y < otherRect.Max.Y && otherRect.Min.Y < rect.Max.Y;
                Assert.False(overlaps, $"{name} {rect} covers {other} {otherRect}");
            }
        }
    }

    /// <summary>The window pixels of a square face of the given half size round a world point, facing the camera.</summary>
    private static (Vector2 Min, Vector2 Max) WorldRect(MergeScreen screen, Vector3 centre, Vector2 half)
    {
        var a = screen.ScreenOf(centre + new Vector3(-half.X, -half.Y, 0f));
        var b = screen.ScreenOf(centre + new Vector3(half.X, half.Y, 0f));
        // Sorted per axis after projection, because the lower world corner need not have the
        // smaller pixel coordinates. The overlap test relies on Min being below Max.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Reads the board afresh on each call; OfType passes over empty cells as well as shovels.
    /// </summary>
    private static AdvGift[] Gifts(MergeScreen screen) => screen.Cells.Select(c => c.CellContent).OfType<AdvGift>().ToArray();

    /// <summary>
    /// Allows 1200 steps for the fifteen-second wait and fails if no gift comes. The extra step
    /// gives the gift's buttons a frame to update before the caller looks at them.
    /// </summary>
    private static AdvGift WaitForGift(GameScenario game, MergeScreen screen)
    {
        Assert.True(game.Host.RunUntil(() => Gifts(screen).Length == 1, 20 * 60));
        game.Host.Step();
        return Gifts(screen)[0];
    }
}
