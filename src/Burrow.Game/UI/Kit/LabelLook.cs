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

    public void Apply(Label label)
    {
        label.FontSize = FontSize;
        label.Color = Engine.Rendering.Color.FromHex(Color);
        label.OutlineColor = Engine.Rendering.Color.FromHex(OutlineColor);
        label.OutlineWidth = OutlineWidth;
        label.Bold = Bold;
    }
}
