namespace Burrow.Game.StaticData;

/// <summary>The palette of one shovel level ("#RRGGBB" or "#RRGGBBAA"); a level without a glow leaves it empty.</summary>
public class ShovelLevelLook
{
    public int Level;

    public string Blade = "#FFFFFF";

    public string Handle = "#000000";

    public string Grip = "#000000";

    public string Trim = "#000000";

    public string Gem = "#FFFFFF";

    public string Shine = "#FFFFFF";

    public string Glow = string.Empty;

    /// <summary>Disc of the level badge.</summary>
    public string Badge = "#2B3A55";

    /// <summary>Ring around the badge's disc.</summary>
    public string BadgeRing = "#FFFFFF";

    /// <summary>Whether this is the finer (second) level of its kind: its <see cref="ShovelPartLook.Fine"/> parts show.</summary>
    public bool Fine;

    /// <summary>The palette colour a part is painted with.</summary>
    public string ColourOf(string paint) => paint switch
    {
        ShovelPartLook.Handle => Handle,
        ShovelPartLook.Grip => Grip,
        ShovelPartLook.Blade => Blade,
        ShovelPartLook.Trim => Trim,
        ShovelPartLook.Gem => Gem,
        ShovelPartLook.Shine => Shine,
        ShovelPartLook.Glow => Glow,
        _ => string.Empty,
    };
}
