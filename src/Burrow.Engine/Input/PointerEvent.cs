using System.Numerics;

namespace Burrow.Engine.Input;

/// <summary>One pointer change in window pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
