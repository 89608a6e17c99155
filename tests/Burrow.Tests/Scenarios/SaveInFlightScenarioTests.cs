using Burrow.Engine.Storage;
using Burrow.Game.Persistence;
using Burrow.Tests.Engine.Storage;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The game on a file store that writes in the background, as the desktop program runs it, on a disk slow enough that
/// the last save is still being written when the player closes the game or moves it to the background.
/// </summary>
public class SaveInFlightScenarioTests
{
    private static readonly int[] Start = [2, 0, 3];

    [Theory]
    [InlineData("quit")]
    [InlineData("background")]
    public void TheLastSaveIsOnDiskWhenTheGameIsClosedOrMovedToTheBackgroundWhileItIsStillBeingWritten(string end)
    {
        using var folder = new TempFolder();
        var store = new FileSettingsStore(folder.Path, writeInBackground: true);
        var held = new HeldWrites(store);
        using var game = GameScenario.Start(store, BoardScenarioTests.SavedBoard(Start, soft: 10));
        var screen = MergeScreen.Open(game);
        screen.DragToTrash(2);
        var soldFor = game.Storage.GetSoft();
        Assert.True(soldFor > 10);

        held.ReleaseLater(150);
        if (end == "quit")
        {
            game.Quit();
        }
        else
        {
            game.Host.Runtime.Focus.SetInBackground(true);
        }

        Assert.True(held.Released);
        var onDisk = new Storage(DataNames.GameName, SaveMode.Delayed, new FileSettingsStore(folder.Path), TimeProvider.System);
        Assert.Equal(soldFor, onDisk.GetSoft());
        Assert.Equal(0, onDisk.GetInt(Burrow.Game.Board.Grid.CellKey(2)));
    }
}
