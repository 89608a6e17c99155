using System.Globalization;
using Burrow.Engine.Diagnostics;

namespace Burrow.Game.Persistence;

/// <summary>
/// The coins of the dig under way. A broken block's coins are saved at once, and the record counts them beside the
/// coins themselves in the same write; the count goes back to 0 in the write that makes the dig's outcome stand (the
/// fail's save, the move to the next level). A start that finds a count left over knows the last run ended in the
/// middle of a dig: the level is built whole again and the shovels of the drop are back on the board, so the coins
/// of that cut-short dig are taken back too; otherwise closing the game mid-dig would pay the same blocks again and
/// again.
/// </summary>
public static class DigCoins
{
    /// <summary>Pays <paramref name="coins"/> for a break and counts them to the dig; the caller saves.</summary>
    public static void Pay(IStorage storage, int coins)
    {
        storage.SetSoft(storage.GetSoft() + coins);
        storage.SetInt(DataNames.DigCoins, Paid(storage) + coins);
    }

    /// <summary>The coins the dig under way has paid (0 outside a dig).</summary>
    public static int Paid(IStorage storage) => storage.HasKeyInt(DataNames.DigCoins) ? storage.GetInt(DataNames.DigCoins) : 0;

    /// <summary>The dig's outcome stands: what it paid is the player's for good. The caller saves.</summary>
    public static void Settle(IStorage storage)
    {
        if (Paid(storage) != 0)
        {
            storage.SetInt(DataNames.DigCoins, 0);
        }
    }

    /// <summary>A dig cut short by the end of the last run: its coins leave the record, with one line. The caller saves.</summary>
    public static void TakeBackCutShortDig(IStorage storage)
    {
        var paid = Paid(storage);
        if (paid == 0)
        {
            return;
        }

        var soft = Math.Max(0, storage.GetSoft() - paid);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The last run ended in the middle of a dig: its {paid} coins are taken back and the level starts again whole"));
        storage.SetSoft(soft);
        storage.SetInt(DataNames.DigCoins, 0);
    }
}
