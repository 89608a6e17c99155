using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// Turns a skin style into the sprites drawn round an element's face: behind it the soft shadow and the darker rim
/// with its lip, over it the sheen. All come from the interface atlas, so a styled element costs quads, not draw calls.
/// </summary>
internal static class SkinLayers
{
    /// <summary>For a face of corner radius <paramref name="corner"/>: the shadow (under the rim and lip, so it falls from the whole raised shape) and the rim with its lip.</summary>
    public static PanelLayer[] Behind(SkinStyle style, int corner)
    {
        var edge = style.Edge;
        var shadow = style.Shadow;
        var shadowColour = Color.FromHex(shadow.Colour);
        var hasShadow = shadow.Blur > 0 && shadowColour.A > 0f;
        var hasEdge = (edge.Width > 0 || edge.Lip > 0) && Color.FromHex(edge.Colour).A > 0f;
        var layers = new PanelLayer[(hasShadow ? 1 : 0) + (hasEdge ? 1 : 0)];
        var i = 0;
        var w = edge.Width;
        if (hasShadow)
        {
            // The soft sprite holds Blur of fade outside its figure, so it is grown by that much more than the shape.
            var b = shadow.Blur + w;
            var dx = shadow.Offset[0];
            var dy = shadow.Offset[1];
            var grow = new Padding(b - dx, b + dx, b + dy, b + edge.Lip - dy);
            layers[i++] = new PanelLayer(Sprites.SoftPanel(corner + w, shadow.Blur), shadowColour, grow);
        }

        if (hasEdge)
        {
            layers[i] = new PanelLayer(Sprites.RoundedPanel(corner + w), Color.FromHex(edge.Colour), new Padding(w, w, w, w + edge.Lip));
        }

        return layers;
    }

    /// <summary>The sheen over the face's upper half, or nothing when the style has none.</summary>
    public static PanelLayer[] Over(SkinStyle style, int corner)
    {
        var colour = Color.FromHex(style.Sheen.Colour);
        if (colour.A <= 0f)
        {
            return [];
        }

        var inset = style.Sheen.Inset;
        return [new PanelLayer(Sprites.RoundedPanel(Math.Max(1, corner - inset)), colour, new Padding(-inset, -inset, -inset, 0f), 0.5f)];
    }
}
