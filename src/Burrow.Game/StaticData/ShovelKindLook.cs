namespace Burrow.Game.StaticData;

/// <summary>The model of one shovel kind: its parts, blade down, about 0.8 units tall around the origin.</summary>
public class ShovelKindLook
{
    /// <summary>The kind's name, as the shovel levels give it.</summary>
    public string Kind = string.Empty;

    public ShovelPartLook[] Parts = [];
}
