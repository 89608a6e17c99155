namespace Burrow.Game.StaticData;

/// <summary>The level list. A new game starts at index 1; index 0 is reached only when <see cref="RepeatGameFromLevel"/> is 0.</summary>
public class GameConfig
{
    /// <summary>The level index at which play continues after the last level of the list.</summary>
    public int RepeatGameFromLevel = 1;

    public LevelConfig[] LevelConfigs = [];
}
