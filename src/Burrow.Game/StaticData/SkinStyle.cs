namespace Burrow.Game.StaticData;

/// <summary>
/// One look of a panel or a button of the interface: its face (fill, corner radius), the rim and lip round it, the
/// soft shadow under it, the sheen over it and the words on it.
/// </summary>
public class SkinStyle
{
    public required string Fill;

    /// <summary>Corner radius of the face in canvas units.</summary>
    public required int Corner;

    public required SkinEdge Edge;

    public required SkinShadow Shadow;

    public required SkinSheen Sheen;

    public required SkinText Text;

    public Engine.Rendering.Color FillColor => Engine.Rendering.Color.FromHex(Fill);

    /// <summary>Throws the skin file's message for the first value that would break or hide the style.</summary>
    public void Check(string file, string entry)
    {
        ContentCheck.RequireColour(file, entry + ".Fill", Fill);
        ContentCheck.Require(Corner is >= 1 and <= 256, file, entry + ".Corner", $"{Corner}: a corner radius is 1 to 256");
        ContentCheck.Require(Edge is not null, file, entry + ".Edge", "is null");
        ContentCheck.Require(Edge!.Width is >= 0 and <= 64, file, entry + ".Edge.Width", "must be 0 to 64");
        ContentCheck.Require(Edge.Lip is >= 0 and <= 64, file, entry + ".Edge.Lip", "must be 0 to 64");
        ContentCheck.RequireColour(file, entry + ".Edge.Colour", Edge.Colour);
        ContentCheck.Require(Shadow is not null, file, entry + ".Shadow", "is null");
        ContentCheck.Require(Shadow!.Offset is { Length: 2 } && float.IsFinite(Shadow.Offset[0]) && float.IsFinite(Shadow.Offset[1]), file, entry + ".Shadow.Offset", "must be two numbers");
        ContentCheck.Require(Shadow.Blur is >= 0 and <= 128, file, entry + ".Shadow.Blur", "must be 0 to 128");
        ContentCheck.RequireColour(file, entry + ".Shadow.Colour", Shadow.Colour);
        ContentCheck.Require(Sheen is not null, file, entry + ".Sheen", "is null");
        ContentCheck.RequireColour(file, entry + ".Sheen.Colour", Sheen!.Colour);
        ContentCheck.Require(Sheen.Inset >= 0 && Sheen.Inset < Corner + 64, file, entry + ".Sheen.Inset", "must be 0 or more, and less than the corner radius plus 64");
        ContentCheck.Require(Text is not null, file, entry + ".Text", "is null");
        ContentCheck.RequireColour(file, entry + ".Text.Colour", Text!.Colour);
        ContentCheck.RequireColour(file, entry + ".Text.Outline", Text.Outline);
        ContentCheck.Require(float.IsFinite(Text.OutlineWidth) && Text.OutlineWidth >= 0f, file, entry + ".Text.OutlineWidth", "must be a number of at least 0");
        // A rim is grown glyph by glyph: a wide one would take the window down.
        ContentCheck.Require(Text.OutlineWidth <= 32f, file, entry + ".Text.OutlineWidth", $"{Text.OutlineWidth}: a rim is at most 32 wide");
    }
}
