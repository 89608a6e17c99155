using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// The reference resolution a screen canvas is authored in. The canvas is scaled so that the reference height fills
/// the view's height; the width follows the view's aspect (1080 at the game's 9:16).
/// </summary>
public sealed class CanvasScaler : Objects.Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a reference resolution needs a positive width and height");
            }

            _referenceResolution = value;
            InvalidateLayout();
        }
    }

    internal override bool AffectsLayout => true;
}
