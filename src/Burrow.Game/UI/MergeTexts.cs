namespace Burrow.Game.UI;

/// <summary>The merge screen's own words, in one place for translation.</summary>
public static class MergeTexts
{
    public const string TooFewCoins = "Not enough coins";

    public const string BoardFull = "The board is full: merge or sell";

    /// <summary>The progress bar's caption beside "bought / needed"; {0} is the level the shop sells next.</summary>
    public const string ProgressCaption = "BOUGHT FOR SHOP LEVEL {0}";

    /// <summary>Coins just earned; {0} is the amount.</summary>
    public const string Earned = "+{0}";
}
