using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Game.Tutorial;
using Burrow.Game.UI;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios.InstalledScreens;

/// <summary>
/// A screen installed beside the game's own (<see cref="CoinCardSlice"/>) in the running game: it opens where the way
/// from the goal preview to the board asks it, takes a press where it shows in any window, and leaves the written
/// flow as it was around it.
/// </summary>
public class InstalledScreenScenarioTests
{
    private static readonly DateTime Collected = new(2026, 3, 14, 8, 0, 0);

    public static TheoryData<int, int> Windows => BoardLayoutScenarioTests.Windows;

    /// <summary>
    /// The state after the goal preview, for the displayed level, whether the tutorial is done and whether the run is
    /// a designer's try of one level.
    /// </summary>
    public static TheoryData<int, int, bool, Type> Starts => new()
    {
        { 3, 1, false, typeof(CoinCardState) },
        { 6, 1, false, typeof(CoinCardState) },
        { 4, 1, false, typeof(MergeState) },
        { 2, 1, false, typeof(MergeState) },
        { 3, 0, false, typeof(TutorialPhase1State) },
        { 3, 1, true, typeof(MergeState) },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheInstalledScreenOpensBetweenTheGoalPreviewAndTheBoardExactlyWhenItIsDue(int displayedLevel, int tutorialComplete, bool levelTrial, Type expected)
    {
        using var game = Start(new MemorySettingsStore(), OnDisplayedLevel(displayedLevel, tutorialComplete), levelTrial: levelTrial);
        Assert.True(game.RunUntilState<GoalPreviewState>());
        Assert.Equal([typeof(GoalPreviewState), expected], Path(game, s => s is CoinCardState or MergeState or TutorialPhase1State));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void CollectPressedWhereItShowsPaysTheCardOnceAndSavesItBeforeTheBoardOpens(int width, int height)
    {
        var store = new MemorySettingsStore();
        using var game = Start(store, OnDisplayedLevel(3, 1), width, height);
        Assert.True(game.RunUntilState<CoinCardState>());
        var screen = MergeScreen.Watch(game);
        var menu = screen.Ui.Screen<CoinCardMenu>();
        var (min, max) = screen.ScreenRectOf(menu.Collect.GameObject.GetComponent<Burrow.Engine.UI.RectTransform>()!);
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"COLLECT at {min}..{max} leaves the {width}x{height} window");
        Assert.False(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        var soft = game.Storage.GetSoft();

        // The card dims the game as the written screens do: the speed switch under its shade takes no press.
        var speed = game.Host.Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)!;
        Assert.True(speed.ChangeSpeedButton!.GameObject.ActiveInHierarchy);
        game.Host.Click(screen.PointOf(speed.ChangeSpeedButton));
        game.Host.Step();
        Assert.False(speed.X2Speed);

        screen.Click(menu.Collect);
        screen.Click(menu.Collect);

        Assert.True(game.RunUntilState<MergeState>(60));
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(soft + CoinCardSlice.Reward, game.Storage.GetSoft());
        Assert.Equal(soft + CoinCardSlice.Reward, new Storage(DataNames.GameName, SaveMode.Delayed, store, TimeProvider.System).GetSoft());
    }

    /// <summary>The offline reward still comes first at start-up, then the goal preview, then the installed screen.</summary>
    [Fact]
    public void AtStartUpTheOfflineRewardAndTheGoalPreviewComeFirst()
    {
        var clock = new ManualTime(Collected);
        using var game = Start(
            new MemorySettingsStore(),
            record =>
            {
                OnDisplayedLevel(3, 1)(record);
                record.SetLastRewardTakingTime();
                clock.Set(Collected.AddHours(5));
            },
            clock: clock);
        Assert.True(game.RunUntilState<OfflineRewardState>());
        var screen = MergeScreen.Watch(game);
        screen.Click(screen.Ui.OfflineRewardMenu.NextButton);

        Assert.Equal([typeof(GoalPreviewState), typeof(CoinCardState)], Path(game, s => s is CoinCardState or MergeState));
        screen.Click(screen.Ui.Screen<CoinCardMenu>().Collect);
        Assert.True(game.RunUntilState<MergeState>(60));
    }

    /// <summary>
    /// Closed or killed on the card, the game has paid nothing and shows it again on the next start; closed or killed
    /// once COLLECT was pressed, it has paid once and the level opens on the board.
    /// </summary>
    [Theory]
    [InlineData("close", false)]
    [InlineData("kill", false)]
    [InlineData("close", true)]
    [InlineData("kill", true)]
    public void EndedOnOrAfterTheCardTheGameHasPaidItAtMostOnce(string end, bool collected)
    {
        var store = new MemorySettingsStore();
        int soft;
        using (var game = Start(store, OnDisplayedLevel(3, 1)))
        {
            Assert.True(game.RunUntilState<CoinCardState>());
            soft = game.Storage.GetSoft();
            if (collected)
            {
                var screen = MergeScreen.Watch(game);
                screen.Click(screen.Ui.Screen<CoinCardMenu>().Collect);
                Assert.True(game.RunUntilState<MergeState>(60));
            }

            if (end == "close")
            {
                game.Quit();
            }
        }

        using var again = Start(store, null);
        Assert.True(again.RunUntilState<GoalPreviewState>());
        Assert.Equal([typeof(GoalPreviewState), collected ? typeof(MergeState) : typeof(CoinCardState)], Path(again, s => s is CoinCardState or MergeState));
        Assert.Equal(soft + (collected ? CoinCardSlice.Reward : 0), again.Storage.GetSoft());
    }

    private static GameScenario Start(ISettingsStore store, Action<IStorage>? savedGame, int width = 540, int height = 960, TimeProvider? clock = null, bool levelTrial = false) =>
        GameScenario.Start(store, savedGame, width: width, height: height, clock: clock, content: runtime =>
        {
            ScreenSlices.Of(runtime).Install(new CoinCardSlice(), runtime);
            DeveloperTools.Of(runtime).LevelRebuild = levelTrial;
        });

    private static Action<IStorage> OnDisplayedLevel(int displayed, int tutorialComplete) => record =>
    {
        BoardScenarioTests.SavedBoard([1, 1], soft: 40)(record);
        record.SetInt(DataNames.IsTutorialComplete, tutorialComplete);
        record.SetLevel(5);
        for (var level = 1; level < displayed; level++)
        {
            record.AddDisplayedLevelNumber();
        }
    };

    /// <summary>The states the game passes through, each once in the order entered, until one <paramref name="stop"/> takes.</summary>
    private static List<Type> Path(GameScenario game, Func<IExitableState, bool> stop)
    {
        var path = new List<Type>();
        Assert.True(game.Host.RunUntil(
            () =>
            {
                if (game.ActiveState is { } state && (path.Count == 0 || path[^1] != state.GetType()))
                {
                    path.Add(state.GetType());
                }

                return game.ActiveState is { } active && stop(active);
            },
            1200));
        return path;
    }
}
