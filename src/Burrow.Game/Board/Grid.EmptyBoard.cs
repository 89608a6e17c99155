using Burrow.Engine.Diagnostics;
using Burrow.Game.Persistence;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>The lowest shovel level, the one a stuck player is given.</summary>
    public const int LowestShovelLevel = 1;

    /// <summary>
    /// Whether the player has no way forward: no shovel and no random gift in any cell (an ad gift needs an
    /// advertisement, so it is no way forward), and too few coins for the shovel on sale.
    /// </summary>
    public bool IsStuck()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].CellContent is MergebleObject or RandomGift)
            {
                return false;
            }
        }

        var storage = _storage;
        var level = storage.GetInt(DataNames.CurrentShovelLevel);
        var configs = _cellContentInfo!.ShovelConfigs;
        if (level < 1 || level > configs.Length)
        {
            return false;
        }

        return storage.GetSoft() < ShovelPrices.Of(Runtime).For(configs[level - 1]);
    }

    /// <summary>Gives a stuck player one shovel of the lowest level and saves the board; false when not stuck.</summary>
    public bool GiveFreeShovelIfStuck()
    {
        if (!IsStuck())
        {
            return false;
        }

        Log.Info($"The board is empty and {_storage.GetSoft()} coins buy no shovel: a level-{LowestShovelLevel} shovel is given free");
        AddContent(LowestShovelLevel, false);
        UpdateProgress();
        return true;
    }
}
