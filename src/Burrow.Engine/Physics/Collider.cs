namespace Burrow.Engine.Physics;

/// <summary>
/// A collision shape on a game object. With <see cref="IsTrigger"/> it reports overlaps instead of colliding.
/// A collider that is disabled, or on an inactive object, takes no part in physics, triggers or ray casts.
/// </summary>
public abstract class Collider : Objects.Behaviour
{
    public bool IsTrigger { get; set; }
}
