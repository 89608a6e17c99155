namespace Burrow.Game.StaticData;

/// <summary>A finisher chest of a goal, in chest order.</summary>
public class ChestPlacement
{
    public int Column;

    /// <summary>The chest's own reward id, paid when the level's <see cref="LevelConfig.ChestReward"/> names none for it.</summary>
    public int RewardId = 1;

    /// <summary>A boss chest opens on its first hit.</summary>
    public bool IsBossChest;
}
