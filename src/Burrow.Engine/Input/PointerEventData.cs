using System.Numerics;

namespace Burrow.Engine.Input;

/// <summary>What a pointer handler is told: the pointer's screen position (window pixels) and its move since the last event.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Screen position of the press that began this gesture.</summary>
    public Vector2 PressPosition { get; internal set; }
}
