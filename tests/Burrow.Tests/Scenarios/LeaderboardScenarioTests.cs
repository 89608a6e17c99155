/*
 * Clicks the leaderboard button and panel of a running game, and checks when the button is in
 * sight, what opening and closing do to the clock, the list and the scroll position, and that a
 * hidden menu keeps one click handler. The tests that open the panel begin with
 * StartAfterTutorial, since a new player's button is hidden; MergeScreen.Open then reaches the
 * merge phase and turns interface objects into window points for the clicks. The helpers at the
 * end find a row's parts by child name, so they depend on the names in the row template.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Persistence;
using Burrow.Game.UI.Kit;
using Burrow.Game.UI.Leaderboard;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

public class LeaderboardScenarioTests
{
    [Fact]
    public void ANewPlayerSeesNoLeaderboardButton()
    {
        using var game = GameScenario.Start();
        MergeScreen.OpenFirstTutorialStep(game);

        // Looked up with includeInactive, so a hidden button is still found and its state can be
        // checked; a missing one fails the test instead of passing for a hidden one.
        var button = game.Host.Runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)!;
        Assert.False(button.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void OpeningStopsTimeAndEmptiesTheListAndClosingRunsTimeAgain()
    {
        using var game = StartAfterTutorial();
        var screen = MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        var button = runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)!;
        var view = runtime.FindObjectOfType<LeaderboardView>(includeInactive: true)!;
        Assert.True(button.GameObject.ActiveInHierarchy);
        Assert.False(view.GameObject.ActiveSelf);

        // Rows that were in the list before it opens, shown the way a row shows a player.
        var row = runtime.Templates.Instantiate(view.Template, view.Container!).GetComponent<ChallengerView>()!;
        // A second row, left unfilled: the list holds two when the panel opens, so the later count
        // of zero shows that more than the first was removed.
        runtime.Templates.Instantiate(view.Template, view.Container!);
        var challenger = new GameObject(runtime, "Player").AddComponent<Challenger>();
        // Name, score, icon and rank, in that order; the row shows them as "Mole", "1250", the
        // chest and "3".
        challenger.Author("Mole", 1250, GameSprites.Chest, 3);
        row.Render(challenger);
        Assert.Equal(["3", "Mole", "1250"], RowTexts(row));
        // Each setter changes its own label alone: the rank "3" and the chest icon stay as Render
        // left them.
        row.SetName("Badger");
        row.SetScore(77);
        Assert.Equal(["3", "Badger", "77"], RowTexts(row));
        Assert.Same(GameSprites.Chest, FindImage(row, "RankIcon").Sprite);

        var scroll = view.GetComponentInChildren<ScrollRect>(includeInactive: true)!;
        // Moved away from the top, which is 1, so that reading 1 after the click proves the
        // opening reset it. The same is done again before closing.
        scroll.VerticalNormalizedPosition = 0.2f;
        game.Host.Click(screen.ScreenCentreOf(button.GetComponent<RectTransform>()!));

        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.True(view.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0.2f;
        // Frames still run while the time scale is 0, and the emptied list is counted after one of
        // them.
        game.Host.Step();
        Assert.Equal(0, view.Container!.ChildCount);
        Assert.True(view.Transform.Find("Panel")!.Find("List")!.Find("EmptyState")!.GameObject.ActiveInHierarchy);

        // The shade takes the presses meant for the board and buttons under the panel.
        var soft = game.Storage.GetSoft();
        screen.ClickBuy();
        Assert.Equal(soft, game.Storage.GetSoft());

        game.Host.Click(screen.ScreenCentreOf(Close(view)));
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.True(button.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ClosingRunsTimeAtNormalSpeedAlsoAfterDoubleSpeed()
    {
        using var game = StartAfterTutorial();
        var screen = MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        var button = runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)!;
        var view = runtime.FindObjectOfType<LeaderboardView>(includeInactive: true)!;
        var speed = runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)!;
        // Double speed is on before the panel opens, so a close that brought back the earlier time
        // scale instead of 1 would fail below.
        speed.ChangeSpeed(true);

        game.Host.Click(screen.ScreenCentreOf(button.GetComponent<RectTransform>()!));
        Assert.Equal(0f, runtime.Clock.TimeScale);
        // A player looks at the panel before closing it: a tap straight after the one that opened it is ignored.
        game.Host.RunSeconds(0.5f);
        game.Host.Click(screen.ScreenCentreOf(Close(view)));

        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.False(speed.X2Speed);
    }

    [Fact]
    public void AfterItsMenuWasHiddenAndShownAgainOneClickOpensThePanelOnce()
    {
        using var game = StartAfterTutorial();
        var screen = MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        var button = runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)!;
        var menu = screen.Ui.PlayMenu.GameObject;

        menu.SetActive(false);
        game.Host.Step();
        menu.SetActive(true);
        game.Host.Step();

        // A handler added at each showing and not removed at hiding would make this 2, and one
        // click would then open the panel twice.
        Assert.Equal(1, button.GetComponent<Button>()!.OnClick.ListenerCount);
        game.Host.Click(screen.ScreenCentreOf(button.GetComponent<RectTransform>()!));
        Assert.True(runtime.FindObjectOfType<LeaderboardView>(includeInactive: true)!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A saved game with the tutorial done and level 3 reached, the state in which the leaderboard
    /// button is in sight.
    /// </summary>
    private static GameScenario StartAfterTutorial() =>
        GameScenario.Start(savedGame: storage =>
        {
            storage.SetInt(DataNames.IsTutorialComplete, 1);
            storage.SetLevel(3);
        });

    private static RectTransform Close(LeaderboardView view) =>
        view.GameObject.GetComponentInChildren<LeaderbordeClouseButton>(includeInactive: true)!.GetComponent<RectTransform>()!;

    /// <summary>
    /// Rank, name and score in the order the expected arrays list them; the score's label is the
    /// child named "Coins".
    /// </summary>
    private static string[] RowTexts(ChallengerView row) =>
        [Find(row, "Rank").Text, Find(row, "Name").Text, Find(row, "Coins").Text];

    private static Label Find(ChallengerView row, string name) => row.Transform.Find(name)!.GameObject.GetComponent<Label>()!;

    private static Image FindImage(ChallengerView row, string name) => row.Transform.Find(name)!.GameObject.GetComponent<Image>()!;
}
