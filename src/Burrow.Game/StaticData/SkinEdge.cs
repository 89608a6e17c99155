namespace Burrow.Game.StaticData;

/// <summary>The darker rim round a style's face: its width on every side and the lip it adds under the bottom edge,
/// which makes a button read as raised (canvas units, 0 for none).</summary>
public class SkinEdge
{
    public required int Width;

    public required int Lip;

    public required string Colour;
}
