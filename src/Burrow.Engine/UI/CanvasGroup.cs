namespace Burrow.Engine.UI;

/// <summary>
/// Settings for an element and everything under it: <see cref="Alpha"/> multiplies the alpha of every child (nested
/// groups multiply again); a non-interactable group makes the buttons under it ignore the pointer; a group that does
/// not block the pointer lets presses pass through its elements to whatever lies below (other elements or the 3D world).
/// </summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v != _alpha)
            {
                _alpha = v;
                InvalidateBelow();
            }
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value != _interactable)
            {
                _interactable = value;
                InvalidateBelow();
            }
        }
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (value != _blocksRaycasts)
            {
                _blocksRaycasts = value;
                InvalidateBelow();
            }
        }
    }

    internal override bool AffectsLayout => true;

    // A button's tint follows every group above it, also one above the button's canvas.
    private void InvalidateBelow()
    {
        InvalidateLayout();
        Runtime.Ui?.InvalidateCanvasesBelow(GameObject);
    }
}
