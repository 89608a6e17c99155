namespace Burrow.Game.StaticData;

/// <summary>One zone of the reward multiplier bar, left to right.</summary>
public class MultiplierZoneConfig
{
    /// <summary>The coin reward is multiplied by this while the cursor stands in the zone.</summary>
    public int Value = 2;

    /// <summary>Width on the bar, in reference pixels.</summary>
    public float Width = 150f;

    public string Color = "#FFFFFF";
}
