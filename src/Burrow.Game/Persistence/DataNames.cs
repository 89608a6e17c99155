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

    /// <summary>The most rows a board had on a merge screen after the tutorial: a board of more is announced.</summary>
    public const string BoardRowsSeen = "BoardRowsSeen";
}
