/*
 * Assigning a picture copies its colours and slogan onto the three widgets at that moment, so
 * editing the same BillboardTexture afterwards shows nothing until it is assigned again.
 */
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.Localisation;

/// <summary>The billboard's surface: setting <see cref="MainTexture"/> repaints its face, band and slogan.</summary>
public sealed class BillboardMaterial(Image face, Image band, Label words)
{
    public BillboardTexture? MainTexture
    {
        get;
        set
        {
            field = value;
            // Null is stored, but the last painted picture stays visible.
            if (value is not null)
            {
                face.Color = Color.FromHex(value.Face);
                band.Color = Color.FromHex(value.Band);
                words.Color = Color.FromHex(value.Ink);
                words.Text = value.Words;
            }
        }
    }
}
