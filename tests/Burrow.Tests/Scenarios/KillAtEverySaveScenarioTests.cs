using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Tests.Game.Persistence;
using Xunit.Abstractions;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// A game can be killed right after any of its saves, or closed on any screen; the next start plays from what the
/// disk then holds. Each way through a level (won and left with NEXT or the multiplier's CLAIM, lost, the offline
/// reward collected or taken whole for an advertisement, a new best shovel and its reward) is played once with every
/// save kept; the game is then started again from each of those saves in turn, and from the disk left by a close at
/// each screen of the way, and from the disk left by a move to the background on each screen followed by a kill.
/// Every start must hold the progress from before the way or after it (the level, the
/// displayed level, the coins, the shovels on the board, the offline reward's time, the advertisements and best
/// shovel counted): nothing lost, nothing paid twice.
/// </summary>
public class KillAtEverySaveScenarioTests
{
    private const string Empty = ".. .. .. .. ..";
    private const string Grass = "gr gr gr gr gr";
    private static readonly DateTime Now = new(2027, 1, 2, 12, 0, 0);
    private static readonly int Cells = ContentFiles.Default.Read<GameConfig>(StaticDataService.GameDataPath).LevelConfigs.Max(l => l.CellCount);

    private readonly ITestOutputHelper _output;

    public KillAtEverySaveScenarioTests(ITestOutputHelper output) => _output = output;

    public enum Way
    {
        WonThenNext,
        WonThenClaim,
        WonThenClaimWithAnAdvertisementThatFailsToShow,
        Lost,
        OfflineCollected,
        OfflineTakenWhole,
        NewBestShovelClaimed,
    }

    /// <summary>The screens of each way, and the progress a close on each must leave: before the way, after it, or another way's end.</summary>
    private static (string Screen, string Outcome)[] Screens(Way way) => way switch
    {
        Way.WonThenNext => [("merge", Before), ("dig", Before), ("verdict", After), ("level complete", After)],
        Way.WonThenClaim => [("merge", Before), ("dig", Before), ("verdict", AfterNext), ("level complete", AfterNext), ("advertisement asked", AfterNext), ("advertisement shown", After)],
        Way.WonThenClaimWithAnAdvertisementThatFailsToShow => [("level complete", AfterNext), ("advertisement asked", AfterNext), ("advertisement failed", After)],
        Way.Lost => [("merge", Before), ("dig", Before), ("verdict", After)],
        Way.OfflineCollected => [("offline reward", Before)],
        Way.OfflineTakenWhole => [("offline reward", Before), ("advertisement asked", Before), ("advertisement shown", After)],
        Way.NewBestShovelClaimed => [("merge", Before), ("shovel reward", Declined), ("advertisement asked", Declined), ("advertisement shown", After)],
        _ => throw new ArgumentOutOfRangeException(nameof(way)),
    };

    private const string Before = "before";
    private const string After = "after";
    private const string AfterNext = "after NEXT";
    private const string Declined = "reward declined";

    [Theory]
    [InlineData(Way.WonThenNext)]
    [InlineData(Way.WonThenClaim)]
    [InlineData(Way.WonThenClaimWithAnAdvertisementThatFailsToShow)]
    [InlineData(Way.Lost)]
    [InlineData(Way.OfflineCollected)]
    [InlineData(Way.OfflineTakenWhole)]
    [InlineData(Way.NewBestShovelClaimed)]
    public void EveryStartAfterAKillAtAnySaveOrACloseOnAnyScreenHoldsTheProgressFromBeforeOrAfterTheWay(Way way)
    {
        var outcomes = new Dictionary<string, Progress>();
        var saves = PlayRecordingEverySave(way, outcomes);
        if (way is Way.WonThenClaim or Way.WonThenClaimWithAnAdvertisementThatFailsToShow)
        {
            var next = new Dictionary<string, Progress>();
            PlayRecordingEverySave(Way.WonThenNext, next);
            outcomes[AfterNext] = next[After];
        }

        Assert.NotEqual(outcomes[Before], outcomes[After]);
        var losses = new List<string>();
        for (var i = 0; i < saves.Count; i++)
        {
            var restarted = StartAgainFrom(way, StoreHolding(saves[i]));
            if (!IsBeforeOrAfter(way, restarted, outcomes))
            {
                losses.Add($"killed after save {i + 1} of {saves.Count}: {restarted}");
            }
        }

        var screens = Screens(way);
        foreach (var (screen, outcome) in screens)
        {
            var closed = LeaveOn(way, screen, inBackground: false);
            if (closed != outcomes[outcome])
            {
                losses.Add($"closed on the {screen} screen: {closed}, not {outcome}: {outcomes[outcome]}");
            }

            var killed = LeaveOn(way, screen, inBackground: true);
            if (!IsBeforeOrAfter(way, killed, outcomes))
            {
                losses.Add($"moved to the background on the {screen} screen, then killed: {killed}");
            }
        }

        _output.WriteLine($"{way}: {saves.Count} kills after a save, {screens.Length} closes and {screens.Length} kills in the background, {losses.Count} losses");
        Assert.True(losses.Count == 0, $"before: {outcomes[Before]}\nafter: {outcomes[After]}\n" + string.Join("\n", losses));
    }

    // A kill leaves the last save: the progress from before the way or after it (or, for a new best shovel, the merge
    // with its reward not taken); never a mix of the two.
    private static bool IsBeforeOrAfter(Way way, Progress progress, Dictionary<string, Progress> outcomes) =>
        progress == outcomes[Before] || progress == outcomes[After] || (way == Way.NewBestShovelClaimed && progress == outcomes[Declined]);

    /// <summary>
    /// Plays the way to <paramref name="screen"/> and closes the game there, or moves it to the background there and
    /// kills it (the disk holds the background's save); the progress the next start then has.
    /// </summary>
    private static Progress LeaveOn(Way way, string screen, bool inBackground)
    {
        var store = new SaveLog();
        using (var game = Launch(way, store))
        {
            Assert.True(Play(way, game, at => at == screen), $"the way never reached the {screen} screen");
            if (inBackground)
            {
                var saves = store.Texts.Count;
                game.Host.Runtime.Focus.SetInBackground(true);
                game.Host.Step();
                Assert.Equal(saves + 1, store.Texts.Count);
            }
            else
            {
                game.Quit();
            }
        }

        return StartAgainFrom(way, StoreHolding(store.Texts[^1]));
    }

    /// <summary>Plays the way through once; the texts of every save from its first screen on, and the progress before and after it.</summary>
    private static List<string> PlayRecordingEverySave(Way way, Dictionary<string, Progress> outcomes)
    {
        var store = new SaveLog();
        using var game = Launch(way, store);
        Assert.False(Play(way, game, screen =>
        {
            if (outcomes.Count == 0)
            {
                outcomes[Before] = Progress.Of(game.Storage);
                store.Texts.Clear();
            }

            if (screen == "shovel reward")
            {
                outcomes[Declined] = Progress.Of(game.Storage);
            }

            return false;
        }));

        outcomes[After] = Progress.Of(game.Storage);
        Assert.Equal(outcomes[After], Progress.Of(new Storage(DataNames.GameName, SaveMode.Delayed, store, new ManualTime(Now))));
        Assert.Empty(store.Unreadable);
        return new List<string>(store.Texts);
    }

    /// <summary>
    /// Plays the way, calling <paramref name="at"/> on each of its screens; true as soon as <paramref name="at"/>
    /// answers true (the way is left there), false once the way has ended in its next state.
    /// </summary>
    private static bool Play(Way way, GameScenario game, Func<string, bool> at)
    {
        switch (way)
        {
            case Way.WonThenNext:
            case Way.WonThenClaim:
            case Way.WonThenClaimWithAnAdvertisementThatFailsToShow:
            case Way.Lost:
                return PlayALevel(way, game, at);
            case Way.OfflineCollected:
            case Way.OfflineTakenWhole:
                return PlayTheOfflineReward(way, game, at);
            default:
                return PlayANewBestShovel(game, at);
        }
    }

    private static bool PlayALevel(Way way, GameScenario game, Func<string, bool> at)
    {
        var merge = MergeScreen.Open(game);
        if (at("merge"))
        {
            return true;
        }

        var soft = game.Storage.GetSoft();
        merge.ClickDrop();
        Assert.True(game.Host.RunUntil(() => game.Storage.GetSoft() > soft, 600), "no block broke");
        Assert.IsType<DropState>(game.ActiveState);
        if (at("dig"))
        {
            return true;
        }

        if (way == Way.Lost)
        {
            Assert.True(game.RunUntilState<FailState>(1200));
            if (at("verdict"))
            {
                return true;
            }

            Assert.True(game.RunUntilState<MergeState>(600));
            merge.Settle();
            return false;
        }

        Assert.True(game.RunUntilState<FinishLevelState>(1200));
        if (at("verdict"))
        {
            return true;
        }

        game.Host.RunSeconds(FinishLevelState.DelaySeconds + 0.05f);
        var screen = LevelCompleteScreen.Over(merge);
        Assert.True(screen.Menu.GameObject.ActiveSelf);
        if (at("level complete"))
        {
            return true;
        }

        if (way == Way.WonThenNext)
        {
            game.Host.Click(screen.NextButtonPoint);
        }
        else
        {
            Assert.True(game.Host.RunUntil(() => screen.RewardButton.RewardedMoney > 0, 300));
            game.Ads.FinishLoad();
            game.Host.Click(screen.RewardButtonPoint);
            Assert.Equal(1, game.Ads.Presented);
            if (at("advertisement asked"))
            {
                return true;
            }

            if (way == Way.WonThenClaimWithAnAdvertisementThatFailsToShow)
            {
                game.Ads.FailShow();
                game.Host.Step(2);
                if (at("advertisement failed"))
                {
                    return true;
                }
            }
            else
            {
                if (WatchTheAdvertisement(game, at))
                {
                    return true;
                }
            }
        }

        Assert.True(game.RunUntilState<TutorialLevel2State>(900));
        return false;
    }

    private static bool PlayTheOfflineReward(Way way, GameScenario game, Func<string, bool> at)
    {
        game.Ads.FinishLoad();
        var screen = MergeScreen.OpenIn<OfflineRewardState>(game);
        var menu = screen.Ui.OfflineRewardMenu;
        Assert.NotEmpty(menu.Icons);
        if (at("offline reward"))
        {
            return true;
        }

        if (way == Way.OfflineCollected)
        {
            screen.Click(menu.NextButton);
        }
        else
        {
            screen.Click(menu.RewardButton);
            Assert.Equal(1, game.Ads.Presented);
            if (at("advertisement asked"))
            {
                return true;
            }

            if (WatchTheAdvertisement(game, at))
            {
                return true;
            }
        }

        Assert.IsType<GoalPreviewState>(game.ActiveState);
        screen.Settle();
        return false;
    }

    private static bool PlayANewBestShovel(GameScenario game, Func<string, bool> at)
    {
        var screen = MergeScreen.Open(game);
        game.Ads.FinishLoad();
        if (at("merge"))
        {
            return true;
        }

        screen.DragCell(1, 0);
        Assert.IsType<ShovelRewardState>(game.ActiveState);
        var menu = screen.Ui.RewardMenu;
        Assert.True(game.Host.RunUntil(() => menu.GameObject.ActiveInHierarchy, 60));
        screen.Settle();
        if (at("shovel reward"))
        {
            return true;
        }

        screen.Click(menu.RewardButton);
        Assert.Equal(1, game.Ads.Presented);
        if (at("advertisement asked"))
        {
            return true;
        }

        if (WatchTheAdvertisement(game, at))
        {
            return true;
        }

        Assert.IsType<MergeState>(game.ActiveState);
        screen.Settle();
        return false;
    }

    /// <summary>The advertisement asked for starts, plays a moment and closes; true when the way is left while it shows.</summary>
    private static bool WatchTheAdvertisement(GameScenario game, Func<string, bool> at)
    {
        game.Ads.ReportShown();
        game.Host.Step(2);
        if (at("advertisement shown"))
        {
            return true;
        }

        game.Ads.ReportClosed();
        return false;
    }

    /// <summary>Starts the way's saved game over <paramref name="store"/>.</summary>
    private static GameScenario Launch(Way way, ISettingsStore store)
    {
        switch (way)
        {
            case Way.WonThenNext:
            case Way.WonThenClaim:
            case Way.WonThenClaimWithAnAdvertisementThatFailsToShow:
            case Way.Lost:
                // Grass over every column: level-2 shovels in cells 2 and 4 break it and hit chests 2 and 4 (two of two);
                // level-1 shovels in cells 2 and 7 both end on chest 2 (one of two).
                var board = way == Way.Lost ? new Dictionary<int, int> { [2] = 1, [7] = 1 } : new Dictionary<int, int> { [2] = 2, [4] = 2 };
                return DigLevel.Start(Shaft, DigLevel.Chests(2), board, record =>
                {
                    record.SetSoft(100);
                    record.SetInt(DataNames.MaxMergedShovelLevel, 3);
                }, store: store, clock: new ManualTime(Now));

            case Way.OfflineCollected:
            case Way.OfflineTakenWhole:
                var clock = new ManualTime(Now.AddHours(-13));
                return GameScenario.Start(
                    store,
                    record =>
                    {
                        BoardScenarioTests.SavedBoard([2], soft: 100, maxMerged: 5)(record);
                        record.SetLastRewardTakingTime();
                        clock.Set(Now);
                    },
                    clock: clock);

            default:
                return GameScenario.Start(
                    store,
                    record =>
                    {
                        BoardScenarioTests.SavedBoard([3, 3], soft: 100, maxMerged: 3)(record);
                        record.SetLevel(3);
                    },
                    clock: new ManualTime(Now));
        }
    }

    private static Burrow.Game.StaticData.LevelLayout Shaft => DigLevel.Layout([Grass, Empty]);

    /// <summary>Starts the game again over <paramref name="store"/> and returns the progress it starts with.</summary>
    private static Progress StartAgainFrom(Way way, MemorySettingsStore store)
    {
        using var game = way is Way.WonThenNext or Way.WonThenClaim or Way.WonThenClaimWithAnAdvertisementThatFailsToShow or Way.Lost
            ? DigLevel.Restart(store, Shaft, DigLevel.Chests(2), new ManualTime(Now))
            : GameScenario.Start(store, clock: new ManualTime(Now));
        Assert.True(game.Host.RunUntil(() => game.ActiveState is GoalPreviewState or OfflineRewardState, 600), $"the start stopped in {game.ActiveState}");
        Assert.Empty(store.Unreadable);
        Assert.Equal(0, game.Host.Runtime.Errors.Count);
        var progress = Progress.Of(game.Storage);
        Assert.Equal(progress, Progress.Of(new Storage(DataNames.GameName, SaveMode.Delayed, store, new ManualTime(Now))));
        return progress;
    }

    private static MemorySettingsStore StoreHolding(string text)
    {
        var store = new MemorySettingsStore();
        store.SetString(DataNames.GameName, text);
        return store;
    }

    /// <summary>What the player has earned, as a start reads it; the board as the ids it holds, wherever they stand.</summary>
    private readonly record struct Progress(int Level, int Displayed, int Coins, string Board, string RewardTime, int AdsWatched, int BestShovel)
    {
        public static Progress Of(IStorage record)
        {
            var ids = new List<int>();
            for (var i = 0; i < Cells; i++)
            {
                var key = Grid.CellKey(i);
                if (record.HasKeyInt(key) && record.GetInt(key) != Grid.Empty)
                {
                    ids.Add(record.GetInt(key));
                }
            }

            ids.Sort();
            return new Progress(
                record.GetLevel(),
                record.GetDisplayedLevelNumber(),
                record.GetSoft(),
                string.Join(",", ids),
                DateTexts.FormatDate(record.GetLastRewardTakingTime()),
                record.GetInt(DataNames.VideoAdShownCount),
                record.GetInt(DataNames.MaxMergedShovelLevel));
        }
    }
}
