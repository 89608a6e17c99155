using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// One graphic to draw this frame, in draw order, with what its ancestors add: the product of the canvas groups'
/// alphas, the buttons' tint, whether the pointer may reach it, and the clip rectangle (index into
/// <see cref="UiSystem.Clips"/>, −1 for none).
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, RectTransform Rect, Canvas Canvas, float GroupAlpha, Color Tint, bool Interactable, bool BlocksRaycasts, int Clip)
{
    /// <summary>The colour to draw with: the graphic's colour times the tint, alpha also times the groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Graphic.Color;
            return new Color(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A * Tint.A * GroupAlpha);
        }
    }
}
