namespace Burrow.Game.StaticData;

/// <summary>The lighter band over the upper half of a style's face, inset from its edges (a clear colour for none).</summary>
public class SkinSheen
{
    public required string Colour;

    public required int Inset;
}
