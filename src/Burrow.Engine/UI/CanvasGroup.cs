namespace Burrow.Engine.UI;

/// <summary>
/// Settings for an element and everything under it: <see cref="Alpha"/> multiplies the alpha of every child (nested
/// groups multiply again); a non-interactable group makes the buttons under it ignore the pointer; a group that does
/// not block the pointer lets presses pass through its elements to whatever lies below (other elements or the 3D world).
/// </summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
