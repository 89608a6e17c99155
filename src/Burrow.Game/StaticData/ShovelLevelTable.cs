namespace Burrow.Game.StaticData;

/// <summary>The authored values of every shovel level, read by the shovel templates by level (the content id).</summary>
public class ShovelLevelTable
{
    public const string DataPath = "StaticData/CellContentData/ShovelLevels";

    /// <summary>Entry i is shovel level i + 1.</summary>
    public ShovelLevel[] Levels = [];

    public ShovelLevel? ForLevel(int level) => level >= 1 && level <= Levels.Length ? Levels[level - 1] : null;
}
