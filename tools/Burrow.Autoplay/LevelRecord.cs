namespace Burrow.Autoplay;

/// <summary>What the bot saw of one level, from its first merge phase to the next level's.</summary>
internal sealed class LevelRecord
{
    public required int Level { get; init; }

    /// <summary>The level-list entry, as the saved record names it.</summary>
    public required int Entry { get; init; }

    public required int CoinsBefore { get; init; }

    public int CoinsAfter { get; set; }

    public int Attempts { get; set; }

    /// <summary>Game seconds from each drop to its verdict.</summary>
    public List<double> DigSeconds { get; } = new();

    public int BestShovel { get; set; }

    /// <summary>"won", "skipped" (left without a won dig) or "unfinished" (the run ended first).</summary>
    public string Verdict { get; set; } = "unfinished";

    /// <summary>Live managed heap in bytes (after a full collection) when the level was left.</summary>
    public long HeapBytes { get; set; }

    /// <summary>Gen-2 garbage collections of the run when the level was left, not counting the ones the heap measure forced.</summary>
    public int Gen2Collections { get; set; }
}
