namespace Burrow.Game.StaticData;

/// <summary>The boss of a boss goal: it stands above the goal's chests, centred, across <see cref="Width"/>.</summary>
public class BossPlacement
{
    /// <summary>Hit points at the start of the level (before the level's difficulty raises them).</summary>
    public int Health = 10;

    /// <summary>Hit points a shovel loses per contact with the boss.</summary>
    public int Damage = 1;

    public float Width = 6f;

    /// <summary>Height of the boss's centre above the goal place.</summary>
    public float Height = 1.5f;

    public string Color = "#8A8F9E";
}
