using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>How an authored text looks: size, colour and the rim that keeps it readable on any background.</summary>
public class LabelLook
{
    public float FontSize = 40f;

    public string Color = "#FFFFFF";

    /// <summary>Colour of the rim round the letters; fully clear for none.</summary>
    public string OutlineColor = "#00000000";

    /// <summary>Width of the rim in canvas units.</summary>
    public float OutlineWidth = 3f;

    public bool Bold = true;

    /// <summary>Throws the file's message naming a colour that is none or a size the font cannot be drawn at; a
    /// rim is grown glyph by glyph, so a wide one would take the window down.</summary>
    public void Check(string file, string entry)
    {
        StaticData.ContentCheck.Require(FontSize is >= 1f and <= 400f, file, entry + ".FontSize", $"{FontSize}: a font size is 1 to 400");
        StaticData.ContentCheck.RequireColour(file, entry + ".Color", Color);
        StaticData.ContentCheck.RequireColour(file, entry + ".OutlineColor", OutlineColor);
        StaticData.ContentCheck.Require(OutlineWidth is >= 0f and <= 32f, file, entry + ".OutlineWidth", $"{OutlineWidth}: a rim is 0 to 32 wide");
    }

    public void Apply(Label label)
    {
        label.FontSize = FontSize;
        label.Color = Engine.Rendering.Color.FromHex(Color);
        label.OutlineColor = Engine.Rendering.Color.FromHex(OutlineColor);
        label.OutlineWidth = OutlineWidth;
        label.Bold = Bold;
    }
}
