using Burrow.Engine.Diagnostics;
using Burrow.Game.Persistence;
using Burrow.Game.Audio;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>A buy found too few coins or no free cell; nothing changed.</summary>
    public event Action<BuyRefusal>? BuyRefused;

    /// <summary>Buys one shovel of the bought level into a random free cell, or does nothing when the coins or the
    /// free cells do not suffice. The bought level rises after the configured number of purchases at it.</summary>
    public void TryBuyShovel()
    {
        var storage = _storage;
        var info = _cellContentInfo!;
        var soft = storage.GetSoft();
        var level = storage.GetInt(DataNames.CurrentShovelLevel);
        if (level < 1 || level > info.ShovelConfigs.Length)
        {
            // Only an edited record gets here: the coins must not go for a shovel that cannot be made.
            Log.Warning($"Saved progress: CurrentShovelLevel {level} is no shovel level (1 to {info.ShovelConfigs.Length}); nothing is bought");
            return;
        }

        var price = ShovelPrices.Of(Runtime).For(info.ShovelConfigs[level - 1]);
        var cell = GetRandomCell();
        if (soft < price || cell is null)
        {
            BuyRefused?.Invoke(soft < price ? BuyRefusal.TooFewCoins : BuyRefusal.BoardFull);
            return;
        }

        SpawnContentBy(level, cell);
        GameSounds.Of(Runtime).Play(SoundEffect.Buy);
        storage.SetSoft(soft - price);
        var purchased = storage.GetInt(DataNames.PurchasedShovelsNumber) + 1;
        storage.SetInt(DataNames.PurchasedShovelsNumber, purchased);
        var counts = info.ShovelCountsToNextPurchaseLevel;
        if (level < counts.Length && purchased >= counts[level])
        {
            storage.SetInt(DataNames.PurchasedShovelsNumber, 0);
            storage.SetInt(DataNames.CurrentShovelLevel, level + 1);
        }

        UpdateProgress();
    }
}
