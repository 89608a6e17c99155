namespace Burrow.Game.StaticData;

/// <summary>The kinds of cell content: shovels in level order, random gifts and ad gifts.</summary>
public class CellContentInfo
{
    /// <summary>Entry L: shovels to buy at buy level L before the buy level becomes L + 1 (entry 0 unused).</summary>
    public int[] ShovelCountsToNextPurchaseLevel = [];

    /// <summary>Shovel kinds; the entry at index i carries id i + 1, its level.</summary>
    public CellContentConfig[] ShovelConfigs = [];

    public CellContentConfig[] GiftConfigs = [];

    public CellContentConfig[] AdvGiftConfigs = [];
}
