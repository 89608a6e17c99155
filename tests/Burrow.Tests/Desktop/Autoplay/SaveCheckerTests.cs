using Burrow.Autoplay;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Tests.Game.Core;
using Burrow.Tests.Game.Persistence;
using Burrow.Tests.Scenarios;

namespace Burrow.Tests.Desktop.Autoplay;

/// <summary>The bot's check of every save: a record that no longer holds the board on the screen is an error line.</summary>
public sealed class SaveCheckerTests
{
    [Fact]
    public void A_save_of_the_live_board_passes_and_one_that_holds_another_board_is_reported()
    {
        using var log = new LogCapture();
        var store = new WatchedSettingsStore(new MemorySettingsStore(), DataNames.GameName);
        using var game = GameScenario.Start(store, BoardScenarioTests.SavedBoard([2, 1, 0, 3]));
        var screen = MergeScreen.Open(game);
        var inspector = new SaveChecker(store, new BotScreen(game.Host.Runtime));

        screen.Grid.UpdateProgress();
        inspector.AfterFrame();
        Assert.Equal(1, inspector.Inspections);
        Assert.Equal(0, inspector.Faults);

        // The record in memory says cell 2 holds a level-5 shovel that the board does not show, and is saved.
        game.Storage.SetInt(Grid.CellKey(2), 5);
        game.Storage.Save();
        inspector.AfterFrame();

        Assert.Equal(1, inspector.Faults);
        Assert.Single(log.Errors("cell 2 shows 0 but the saved board holds 5"));

        // No save since: nothing is inspected.
        inspector.AfterFrame();
        Assert.Equal(2, inspector.Inspections);
    }
}
