namespace Burrow.Game.StaticData;

/// <summary>
/// A level's goal, at its level's <see cref="LevelConfig.GoalPath"/>, placed at the layout's goal place. A chest goal
/// wins when <see cref="TargetCount"/> chests are hit; a boss goal when its boss is defeated. Chests stand in a row
/// at the goal's height, one per named board column; <see cref="Floor"/> closes the shaft beneath them across the
/// whole width with a floor that breaks shovels.
/// </summary>
public class GoalLayout
{
    public const string ChestsKind = "Chests";
    public const string BossKind = "Boss";

    /// <summary><see cref="ChestsKind"/> or <see cref="BossKind"/>.</summary>
    public string Kind = ChestsKind;

    public int TargetCount;

    /// <summary>Name of the goal's picture in the goal panel and preview.</summary>
    public string GoalIcon = string.Empty;

    public ChestPlacement[] Chests = [];

    /// <summary>The boss of a boss goal; absent for a chest goal.</summary>
    public BossPlacement? Boss;

    public bool Floor = true;

    /// <summary>Where the camera goes when the level is finished, relative to the goal.</summary>
    public float CameraFinishHeight = 2f;

    public float CameraFinishDistance = 9f;
}
