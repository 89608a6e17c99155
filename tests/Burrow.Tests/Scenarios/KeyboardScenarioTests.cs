using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Game.Board;
using Burrow.Game.Input;
using Burrow.Game.Keyboard;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Scenarios;

/// <summary>The game played by the keys alone, and by the actions a gamepad feeds in.</summary>
public sealed class KeyboardScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    /// <summary>Buy, merge by picking up and putting down, drop, and NEXT on the level-complete screen, with no pointer at all.</summary>
    [Fact]
    public void AWholeLevelIsWonByTheKeysAlone()
    {
        using var game = DigLevel.Start(
            DigLevel.Layout([Empty]),
            DigLevel.Chests(1),
            new Dictionary<int, int> { [0] = 1 },
            storage =>
            {
                storage.SetSoft(500);
                storage.SetInt(DataNames.MaxMergedShovelLevel, 5);
            });
        var screen = MergeScreen.Open(game);
        var play = game.Host.Runtime.FindObjectOfType<KeyboardPlay>()!;

        Press(game, Key.B);
        screen.Settle();
        Assert.Equal(2, screen.Board().Count(id => id == 1));
        var to = Array.LastIndexOf(screen.Board(), 1);

        // Enter on the first cell picks its shovel up; the arrows carry the selection to the bought one's cell.
        Press(game, Key.Enter);
        Assert.Same(screen.Cells[0].CellContent, play.Held);
        Assert.True(play.Ring!.IsShown && play.Ring.ShowsHeld, "no ring shows the held shovel");
        WalkTo(game, screen, play, to);
        Assert.True(Contains(play.Ring.Ringed, screen.ScreenOfCell(to)), "the ring is not round the selected cell");
        Press(game, Key.Enter);
        screen.Settle();
        Assert.Equal(2, screen.Board()[to]);
        Assert.Equal(Grid.Empty, screen.Board()[0]);
        Assert.Null(play.Held);

        Press(game, Key.D);
        Assert.True(game.RunUntilState<FinishLevelState>(1200));
        var complete = LevelCompleteScreen.Over(screen);
        Assert.True(game.Host.RunUntil(() => complete.Menu.GameObject.ActiveInHierarchy, 300));
        game.Host.RunSeconds(1.5f);
        Assert.True(Contains(play.Ring.Ringed, complete.NextButtonPoint), "the ring is not on NEXT once a key was pressed");

        Press(game, Key.Enter);
        Assert.True(game.RunUntilState<MergeState>(900));
        Assert.Equal(2, game.Storage.GetLevel());
    }

    /// <summary>
    /// Enter presses a screen's focused button, its main one first, and the arrows move the focus to the others: TRY
    /// AGAIN on a lost dig's card, and NO, THANKS on a new shovel's reward once the arrows are on it.
    /// </summary>
    [Fact]
    public void TheKeysLeaveTheShovelRewardAndTheVerdictCard()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Boss(400), new Dictionary<int, int> { [0] = 3, [1] = 3 }, storage =>
        {
            storage.SetInt(DataNames.MaxMergedShovelLevel, 3);
            storage.SetLevel(3);
        });
        var screen = MergeScreen.Open(game);
        var play = game.Host.Runtime.FindObjectOfType<KeyboardPlay>()!;
        var from = Array.IndexOf(screen.Board(), 3);
        var to = Array.LastIndexOf(screen.Board(), 3);
        WalkTo(game, screen, play, from);
        Press(game, Key.Enter);
        WalkTo(game, screen, play, to);
        Press(game, Key.Enter);
        Assert.True(game.RunUntilState<ShovelRewardState>(60));
        Assert.True(game.Host.RunUntil(() => screen.Ui.RewardMenu.GameObject.ActiveInHierarchy, 60));
        screen.Settle();
        Press(game, Key.Right);
        Press(game, Key.Enter);
        Assert.True(game.RunUntilState<MergeState>(120));
        Assert.Equal(0, game.Ads.Presented);
        screen.Settle();

        Press(game, Key.Space);
        Assert.True(game.RunUntilState<FailState>(1800), $"the dig ended in {game.ActiveState}");
        Assert.True(game.Host.RunUntil(() => screen.Ui.FailVerdictMenu.GameObject.ActiveInHierarchy, 600));
        game.Host.RunSeconds(FailState.DelaySeconds + 0.5f);
        Press(game, Key.Enter);
        Assert.True(game.RunUntilState<MergeState>(60));
    }

    /// <summary>Enter on a gift's cell opens it, as a tap does.</summary>
    [Fact]
    public void EnterOpensTheSelectedGift()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard([Burrow.Game.Dig.GiftBox.RandomGiftId], maxMerged: 4));
        var screen = MergeScreen.Open(game);
        Press(game, Key.Enter);
        screen.Settle();
        Assert.Equal(1, screen.Board()[0]);
        Assert.Equal(screen.Board(), screen.StoredBoard());
    }

    /// <summary>S sells the selected shovel, M switches the music, and a gamepad's actions do what the keys do.</summary>
    [Theory]
    [InlineData("key")]
    [InlineData("gamepad")]
    public void TheKeysAndTheGamepadsActionsBuySellAndSwitchTheMusic(string device)
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 3 }, storage => storage.SetSoft(500));
        var screen = MergeScreen.Open(game);
        void Act(Key key, PlayerAction action)
        {
            if (device == "key")
            {
                game.Host.PressKey(key);
            }
            else
            {
                PlayerActions.Of(game.Host.Runtime).Press(action);
            }

            game.Host.Step(2);
        }

        var coins = game.Storage.GetSoft();
        Act(Key.B, PlayerAction.Buy);
        screen.Settle();
        Assert.Equal(2, screen.Board().Count(id => id != Grid.Empty));
        Assert.True(game.Storage.GetSoft() < coins);

        coins = game.Storage.GetSoft();
        Act(Key.Enter, PlayerAction.Confirm);
        Act(Key.S, PlayerAction.Sell);
        screen.Settle();
        Assert.Equal(Grid.Empty, screen.Board()[0]);
        Assert.True(game.Storage.GetSoft() > coins, "selling paid nothing");

        Assert.Equal(1, game.Storage.GetInt(DataNames.IsMusicPlaying));
        Act(Key.M, PlayerAction.Music);
        Assert.Equal(0, game.Storage.GetInt(DataNames.IsMusicPlaying));
        Assert.False(screen.Ui.AudioButton.IsPlayImageShown);
    }

    /// <summary>The ring shows once a key is used and goes when the pointer is pressed; keys over a screen that dims the board do not reach the board.</summary>
    [Fact]
    public void TheRingGoesWithAPointerPressAndTheBoardTakesNoKeysUnderTheSettings()
    {
        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 1 }, storage => storage.SetSoft(500));
        var screen = MergeScreen.Open(game);
        var play = game.Host.Runtime.FindObjectOfType<KeyboardPlay>()!;
        Assert.False(play.Ring!.IsShown);
        Press(game, Key.Right);
        Assert.True(play.Ring.IsShown);
        game.Host.Click(new Vector2(270f, 40f));
        Assert.False(play.Ring.IsShown);

        Press(game, Key.Escape);
        var coins = game.Storage.GetSoft();
        var board = screen.Board();
        Press(game, Key.B);
        Press(game, Key.Enter);
        Press(game, Key.D);
        screen.Settle();
        Assert.Equal(coins, game.Storage.GetSoft());
        Assert.Equal(board, screen.Board());
        Assert.IsType<MergeState>(game.ActiveState);
    }

    private static void Press(GameScenario game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step(2);
    }

    /// <summary>Presses the arrows that bring the selection to <paramref name="cell"/>, by where the cells show on screen.</summary>
    private static void WalkTo(GameScenario game, MergeScreen screen, KeyboardPlay play, int cell)
    {
        if (play.SelectedCell < 0)
        {
            Press(game, Key.Up);
        }

        for (var step = 0; step < 20 && play.SelectedCell != cell; step++)
        {
            var at = screen.ScreenOfCell(play.SelectedCell);
            var goal = screen.ScreenOfCell(cell);
            var d = goal - at;
            Press(game, MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up));
        }

        Assert.Equal(cell, play.SelectedCell);
    }

    private static bool Contains(Vector4 rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.X + rect.Z && point.Y >= rect.Y && point.Y <= rect.Y + rect.W;
}
