using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// A drawn interface element (image or label) on an object with a <see cref="RectTransform"/>. Drawn while active and
/// enabled, with its colour's alpha multiplied by every canvas group above it. A raycast target catches the pointer.
/// </summary>
public abstract class Graphic : Objects.Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha alone, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether this element catches pointer presses (and hides what lies below from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    internal override bool AffectsLayout => true;

    // An element always has its rect, from the moment it is added, so builders can place it before it wakes.
    internal override void OnCreatedInternal() => _ = RectTransform;
}
