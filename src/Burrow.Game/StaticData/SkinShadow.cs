namespace Burrow.Game.StaticData;

/// <summary>A style's soft drop shadow: how far it falls (canvas units, x right, y up), how wide its edge fades, and its colour.</summary>
public class SkinShadow
{
    public required float[] Offset;

    /// <summary>Canvas units over which the shadow's edge fades out; 0 for no shadow.</summary>
    public required int Blur;

    public required string Colour;
}
