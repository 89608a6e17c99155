using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Burrow.Engine.Physics;

/// <summary>
/// The Jitter2 shape of one collider: its primitive placed in the body's frame (collider centre, offset and rotation of
/// a collider on a child of the rigid body). Carries its owner so broad-phase pairs and ray hits map back without lookups.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive)
        : base(primitive, JVector.Zero, JMatrix.Identity)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
