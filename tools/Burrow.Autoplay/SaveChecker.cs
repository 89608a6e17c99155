using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Board;
using Burrow.Game.Persistence;
using Burrow.Game.UI;

namespace Burrow.Autoplay;

/// <summary>
/// Checks the saved game after every frame in which it was saved: every cell and its content name each other and no
/// content is in two cells, the coins are not negative, and in the merge phase (where every change of the board is
/// saved with it) the saved board is the board on the screen. A broken rule is an error line in the log.
/// </summary>
internal sealed class SaveChecker
{
    private const int AdvGiftId = 1100;

    private readonly WatchedSettingsStore _store;
    private readonly BotScreen _screen;
    private readonly HashSet<CellContent> _seen = new();

    public SaveChecker(WatchedSettingsStore store, BotScreen screen)
    {
        _store = store;
        _screen = screen;
    }

    public int Inspections { get; private set; }

    public int Faults { get; private set; }

    public void AfterFrame()
    {
        if (_store.TakeSaves() == 0 || _screen.Grid is not { } grid)
        {
            return;
        }

        Inspections++;
        var saved = new Storage(DataNames.GameName, SaveMode.Delayed, _store.Inner, TimeProvider.System);
        if (saved.GetSoft() < 0 || _screen.Coins < 0)
        {
            Fault($"coins below zero: {_screen.Coins} on the screen, {saved.GetSoft()} saved");
        }

        // Saved on the way to the next level, the board on the screen is the old scene's, already taken down.
        if (grid.IsDestroyed)
        {
            return;
        }

        _seen.Clear();
        for (var i = 0; i < grid.Cells.Count; i++)
        {
            var cell = grid.Cells[i];
            if (cell.CellContent is { } content && (content.IsDestroyed || content.ParentCell != cell || !_seen.Add(content)))
            {
                Fault($"cell {i} and its content {content.ID} do not name each other");
            }

            if ((cell.CellContent is not null) != cell.IsOccupied)
            {
                Fault($"cell {i} is {(cell.IsOccupied ? "occupied" : "free")} but {(cell.CellContent is null ? "holds nothing" : "holds a content")}");
            }
        }

        // The merge phase past the tutorial's steps: every change of the board there is saved with it.
        if (_screen.Shows(UiRootBuilder.MergeScreenId) && !_screen.Shows(RewardScreensBuilder.TutorialId))
        {
            for (var i = 0; i < grid.Cells.Count; i++)
            {
                var live = grid.Cells[i].CellContent?.ID ?? Grid.Empty;
                var stored = saved.HasKeyInt(Grid.CellKey(i)) ? saved.GetInt(Grid.CellKey(i)) : Grid.Empty;
                // An ad gift counts down on the board and is not brought back by a restart, so a save may leave it out.
                if (live != stored && !(live == AdvGiftId && stored == Grid.Empty))
                {
                    Fault($"cell {i} shows {live} but the saved board holds {stored}");
                }
            }
        }
    }

    private void Fault(string problem)
    {
        Faults++;
        Log.Error($"autoplay: after a save in {_screen.State}, " + problem);
    }
}
