namespace Burrow.Game.Persistence;

/// <summary>Key names used with the saved record.</summary>
public static class DataNames
{
    /// <summary>Settings-store key under which the record's JSON is saved.</summary>
    public const string GameName = "GameName";

    /// <summary>Prefix of the per-cell keys: "CellContent" followed by the cell index in decimal.</summary>
    public const string CellContent = "CellContent";

    public const string PurchasedShovelsNumber = "PurchasedShovelsNumber";
    public const string CurrentShovelLevel = "CurrentShovelLevel";
    public const string MaxMergedShovelLevel = "MaxMergedShovelLevel";
    public const string IsMusicPlaying = "IsMusicPlaying";
    public const string IsAdShowing = "IsAdShowing";
    public const string IsTutorialComplete = "IsTutorialComplete";
    public const string BadAttemptsNumber = "BadAttemptsNumber";
    public const string VideoAdShownCount = "VideoAdShownCount";

    /// <summary>
    /// Coins the dig under way has paid so far, saved with them at each break; 0 once the dig's outcome stands. Not
    /// seeded: an absent key is 0.
    /// </summary>
    public const string DigCoins = "DigCoins";

    /// <summary>1 once the player has bought a shovel under the second level's buy hint: the hint is not shown again.</summary>
    public const string IsBuyHintComplete = "IsBuyHintComplete";

    /// <summary>The most rows a board had on a merge screen after the tutorial: a board of more is announced.</summary>
    public const string BoardRowsSeen = "BoardRowsSeen";
}
