namespace Burrow.Engine.UI;

/// <summary>
/// Sprites drawn around an element's own image without objects of their own: a drop shadow, a rim and a lip behind
/// it, a sheen over it. They take the element's place, scale, rotation, press squash and tint, and draw where this
/// component stands in the object's component order (before the image: behind it; after: over it, under the
/// children). Their colours are times <see cref="Graphic.Color"/>, so fading it fades them all. They never catch
/// the pointer.
/// </summary>
public sealed class PanelLayers : Graphic
{
    public PanelLayers() => RaycastTarget = false;

    /// <summary>In drawing order.</summary>
    public PanelLayer[] Layers { get; set; } = [];
}
