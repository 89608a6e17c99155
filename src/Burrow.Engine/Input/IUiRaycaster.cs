namespace Burrow.Engine.Input;

/// <summary>Finds the interface element a pointer lands on. The event system asks it first for every pointer press.</summary>
public interface IUiRaycaster
{
    /// <summary>
    /// True when a press at <paramref name="screen"/> (window pixels, origin top-left) belongs to the interface:
    /// <paramref name="target"/> is then the object whose pointer handlers receive the gesture, and the press never
    /// reaches the 3D world.
    /// </summary>
    bool TryHit(System.Numerics.Vector2 screen, out Burrow.Engine.Objects.GameObject target);
}
