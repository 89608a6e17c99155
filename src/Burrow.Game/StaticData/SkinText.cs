namespace Burrow.Game.StaticData;

/// <summary>How the words on a style read: their colour and the rim round the letters (a clear colour for none).</summary>
public class SkinText
{
    public required string Colour;

    public required string Outline;

    /// <summary>Width of the rim in canvas units.</summary>
    public required float OutlineWidth;
}
