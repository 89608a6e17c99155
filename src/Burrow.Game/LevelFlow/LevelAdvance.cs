using Burrow.Game.Persistence;
using Burrow.Game.StaticData;

namespace Burrow.Game.LevelFlow;

/// <summary>
/// The record's move to the next level: the next level entry (the repeat level after the last one), the displayed
/// level one higher, and the last dig's coins the player's for good. Nothing is saved here: the caller saves this
/// in one write with the reward that pays for the level left.
/// </summary>
public static class LevelAdvance
{
    /// <summary>Moves the record on; the level index it now holds.</summary>
    public static int Apply(IStorage storage, IStaticDataService staticData)
    {
        var next = storage.GetLevel() + 1;
        if (staticData.ForLevel(next) is null)
        {
            next = staticData.ForRepeatGameFromLevelNumber();
        }

        storage.SetLevel(next);
        storage.AddDisplayedLevelNumber();
        DigCoins.Settle(storage);
        return next;
    }
}
