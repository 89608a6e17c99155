namespace Burrow.Game.UI.Kit;

/// <summary>The phrase keys of the merge screen's own words, and the format of its earned-coins figure.</summary>
public static class MergeTexts
{
    public const string TooFewCoins = "merge.too_few_coins";

    public const string BoardFull = "merge.board_full";

    /// <summary>The progress bar's caption beside "bought / needed"; {0} is the level the shop sells next.</summary>
    public const string ProgressCaption = "merge.progress_caption";

    /// <summary>Coins just earned; {0} is the amount.</summary>
    public const string Earned = "+{0}";
}
