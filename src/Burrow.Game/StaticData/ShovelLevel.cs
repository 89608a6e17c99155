namespace Burrow.Game.StaticData;

/// <summary>One shovel level: its kind (model and dig class), price, fighting values, body and colours.</summary>
public class ShovelLevel
{
    public int Level;

    /// <summary>
    /// The kind's name, also its dig component's: the shovel type of this name where the game has one
    /// ("WoodenShovel"), else a plain shovel; its model is the entry of this name in the shovel looks.
    /// </summary>
    public string Kind = string.Empty;

    /// <summary>Buying price in coins; selling pays half, rounded down.</summary>
    public int Price;

    public int Health;

    /// <summary>Hit points a block or the boss loses per contact with this shovel.</summary>
    public int Damage = 1;

    /// <summary>Size of the upward impulse of a bounce (velocity change = impulse / mass).</summary>
    public float Impulse;

    public float Mass = 1f;

    /// <summary>Colour of the blade ("#RRGGBB").</summary>
    public string Color = "#FFFFFF";

    /// <summary>Colour of the handle and outline ("#RRGGBB").</summary>
    public string AccentColor = "#000000";
}
