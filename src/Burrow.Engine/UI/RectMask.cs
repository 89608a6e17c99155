namespace Burrow.Engine.UI;

/// <summary>Clips the drawing and hit-testing of everything under its element to the element's rectangle (unrotated).</summary>
public sealed class RectMask : Objects.Component
{
    internal override bool AffectsLayout => true;
}
