using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>What a <see cref="TapRefusal"/> moves and writes: the shaken element, and the panel with the label of the reason.</summary>
public sealed record TapRefusalLook
{
    public required RectTransform Shaken { get; init; }

    /// <summary>The reason's panel, shown and faded as a whole.</summary>
    public required CanvasGroup Panel { get; init; }

    public required Label Reason { get; init; }

    /// <summary>Seconds the element shakes.</summary>
    public float ShakeDuration { get; init; } = 0.4f;

    /// <summary>Canvas units of the widest swing.</summary>
    public float ShakeWidth { get; init; } = 26f;

    /// <summary>Seconds the reason stays, its last third fading.</summary>
    public float ReasonDuration { get; init; } = 1.8f;
}
