namespace Burrow.Game.StaticData;

/// <summary>A part of an icon drawn from the interface's shapes: its middle and its width and height, in fractions of the icon's size (y up).</summary>
public class IconPart
{
    public required float[] At;

    public required float[] Size;

    public void Check(string file, string entry)
    {
        ContentCheck.Require(At is { Length: 2 } && float.IsFinite(At[0]) && float.IsFinite(At[1]), file, entry + ".At", "must be two numbers");
        ContentCheck.Require(Size is { Length: 2 } && Size[0] > 0f && Size[1] > 0f && float.IsFinite(Size[0]) && float.IsFinite(Size[1]), file, entry + ".Size", "must be two numbers above 0");
    }
}
