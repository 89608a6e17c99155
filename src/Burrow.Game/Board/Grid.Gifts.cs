using Burrow.Engine.Diagnostics;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>
    /// Whether <paramref name="id"/> is an ad gift's: a saved ad gift is not restored, since only the ad-gift spawner
    /// gives one its content; restored, it would show nothing, never run out, and grant the empty content id 0.
    /// </summary>
    private bool IsAdvGiftId(int id)
    {
        var configs = _cellContentInfo!.AdvGiftConfigs;
        for (var i = 0; i < configs.Length; i++)
        {
            if (configs[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Ad gifts never survive into the dig.</summary>
    private void RemoveAdvGifts()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].CellContent is IAdvGift)
            {
                RemoveContentFrom(_cells[i], false);
            }
        }
    }

    /// <summary>An ad gift gone unclaimed: its cell is emptied, without a save.</summary>
    private void OnAdvDisappear(GridCell cell) => RemoveContentFrom(cell, false);

    /// <summary>An opened gift or claimed ad gift: the content it names takes its cell, and the board is saved.</summary>
    private void OnGiftActivated(GridCell cell, int id)
    {
        RemoveContentFrom(cell, false);
        if (SpawnContentBy(id, cell) is null)
        {
            Log.Warning($"A gift opened into content id {id}, which the content does not know; the cell stays empty");
        }

        UpdateProgress();
    }
}
