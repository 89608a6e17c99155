using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// One sprite of a <see cref="PanelLayers"/>: drawn over its element's rectangle grown by <see cref="Grow"/> (canvas
/// units outwards on each side; negative insets it), tinted by <see cref="Color"/>. <see cref="From"/> starts the
/// layer that fraction of the height above the rectangle's bottom (0 covers it all, 0.5 its upper half).
/// </summary>
public readonly record struct PanelLayer(Sprite Sprite, Color Color, Padding Grow, float From = 0f);
