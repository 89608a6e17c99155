using Burrow.Engine.Diagnostics;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>An opened gift: the shovel it names takes its cell, and the board is saved.</summary>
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
