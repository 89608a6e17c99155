/*
 * Drives the running game through its merge screen, then ends or suspends it and checks what was
 * kept. Two tests save to a temporary folder: one starts a second game over it after quitting, the
 * other opens a bare Storage on it, so both read back what really reached the disk. The background
 * test keeps one game alive and compares clock, audio and state before, during and after. Act
 * performs the player's single action for the restart test.
 */
using Burrow.Engine.Audio;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>Closing the window and going to the background in the running game, over a settings file on disk.</summary>
public class QuitAndBackgroundScenarioTests
{
    /// <summary>
    /// Seeds cells 0 to 2: a grade 2 shovel, an empty cell and a grade 3 shovel. The drags below
    /// depend on this layout.
    /// </summary>
    private static readonly int[] Start = [2, 0, 3];

    [Theory]
    [InlineData("move")]
    [InlineData("swap")]
    [InlineData("sale")]
    [InlineData("music")]
    public void WhatThePlayerDidSurvivesClosingTheWindowAndStartingAgain(string action)
    {
        using var folder = new TempFolder();
        int[] board;
        int soft;
        int music;
        using (var game = GameScenario.Start(new FileSettingsStore(folder.Path), BoardScenarioTests.SavedBoard(Start, soft: 10)))
        {
            var screen = MergeScreen.Open(game);
            var before = (Board: screen.Board(), Soft: game.Storage.GetSoft(), Music: game.Storage.GetInt(DataNames.IsMusicPlaying));
            Act(screen, action);
            board = screen.Board();
            soft = game.Storage.GetSoft();
            music = game.Storage.GetInt(DataNames.IsMusicPlaying);
            Assert.NotEqual(before, (board, soft, music));
            // Constrains only the music case: switching the music must leave the board as it was.
            Assert.True(board.SequenceEqual(before.Board) || action != "music");
            game.Quit();
        }

        // No record is seeded this time, so the board, money and music flag can come only from the
        // folder the first game wrote to.
        using var again = GameScenario.Start(new FileSettingsStore(folder.Path));
        var restarted = MergeScreen.Open(again);

        Assert.Equal(board, restarted.Board());
        Assert.Equal(soft, again.Storage.GetSoft());
        Assert.Equal(music, again.Storage.GetInt(DataNames.IsMusicPlaying));
        Assert.Equal(music != 0, restarted.Ui.AudioButton.IsPlayImageShown);
    }

    [Fact]
    public void GoingToTheBackgroundFreezesTheGameAndSavesItWithoutLeavingTheStateAndComingBackRestoresItsSpeed()
    {
        using var game = GameScenario.Start(BoardScenarioTests.SavedBoard(Start, soft: 10));
        var screen = MergeScreen.Open(game);
        screen.DragToTrash(2);
        var soldFor = game.Storage.GetSoft();
        Assert.True(soldFor > 10);
        // Doubles the speed first, so that the return from the background has a value other than
        // the normal 1 to restore.
        ChangeSpeedGame.Instance.ChangeSpeed(true);
        var state = game.ActiveState;
        var runtime = game.Host.Runtime;
        var audio = AudioSystem.For(runtime);

        // What the window reports when it is minimised or loses the focus.
        runtime.Focus.SetInBackground(true);
        // Read after the switch to the background, so the 30 steps that follow must not move it at
        // all.
        var elapsed = runtime.Clock.Elapsed;
        game.Host.Step(30);

        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.True(audio.Paused);
        Assert.Equal(0f, audio.MasterVolume);
        Assert.Equal(elapsed, runtime.Clock.Elapsed);
        Assert.Same(state, game.ActiveState);
        Assert.IsType<MergeState>(game.ActiveState);
        var stored = screen.StoredRecord();
        Assert.Equal(soldFor, stored.GetSoft());
        // Cell 2 held the shovel that was sold, so a stored 0 shows the save includes the sale.
        Assert.Equal(0, stored.GetInt(Burrow.Game.Board.Grid.CellKey(2)));

        runtime.Focus.SetInBackground(false);
        game.Host.Step();

        // Back at the double speed the switch still shows.
        Assert.Equal(2f, runtime.Clock.TimeScale);
        Assert.False(audio.Paused);
        Assert.Equal(1f, audio.MasterVolume);
        Assert.Same(state, game.ActiveState);
    }

    [Fact]
    public void QuittingInTheMergePhaseRunsItsExitBeforeTheSave()
    {
        using var folder = new TempFolder();
        using var game = GameScenario.Start(new FileSettingsStore(folder.Path), BoardScenarioTests.SavedBoard(Start, soft: 10));
        var screen = MergeScreen.Open(game);
        Assert.True(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        screen.DragCell(0, 4);

        game.Quit();

        // The merge state's exit hides its menu; the state entered last is the quit state.
        Assert.False(screen.Ui.MergeMenu.GameObject.ActiveSelf);
        Assert.IsType<Burrow.Game.LevelFlow.ApplicationQuitState>(game.ActiveState);
        // A new store on the same folder, opened while the game is not yet disposed: what it finds
        // was written by Quit, not by the disposal at the end of the test.
        var onDisk = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(folder.Path), TimeProvider.System);
        Assert.Equal(2, onDisk.GetInt(Burrow.Game.Board.Grid.CellKey(4)));
        Assert.Equal(0, onDisk.GetInt(Burrow.Game.Board.Grid.CellKey(0)));
    }

    private static void Act(MergeScreen screen, string action)
    {
        switch (action)
        {
            case "move":
                // Cell 6 lies outside the seeded cells and is empty, so the shovel just moves.
                screen.DragCell(0, 6);
                break;
            case "swap":
                // Cells 0 and 2 hold different grades, 2 and 3, so the two shovels change places
                // instead of merging.
                screen.DragCell(0, 2);
                break;
            case "sale":
                screen.DragToTrash(2);
                break;
            case "music":
                screen.Game.Host.Click(screen.ScreenCentreOf(screen.Ui.AudioButton.Button!.GetComponent<RectTransform>()!));
                screen.Settle();
                break;
        }
    }
}
