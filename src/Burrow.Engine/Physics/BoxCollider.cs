/*
 * Gives a collider its box shape: Size is checked and stored, and the base class's Sync later
 * combines it with the world scale into the primitive's extents.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Burrow.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents in the object's local axes, scaled with the object).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            // The negated comparisons also reject NaN, which fails every >=; zero passes.
            if (!(value.X >= 0f && value.Y >= 0f && value.Z >= 0f) || !float.IsFinite(value.X + value.Y + value.Z))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"box collider size on '{GameObject.Name}' must be finite and not negative");
            }

            _size = value;
            // Sync compares only the scale, so without this mark a new size would not reach
            // ApplyScale.
            MarkUnsynced();
        }
    }

    private protected override RigidBodyShape CreatePrimitive() => new BoxShape(1f);

    private protected override void ApplyScale(RigidBodyShape primitive, Vector3 absoluteScale)
    {
        // Size (2, 0, 1) at scale 3 gives (6, 1e-5, 3), as the flat side is raised to MinExtent.
        var extents = Vector3.Max(_size * absoluteScale, new Vector3(MinExtent));
        ((BoxShape)primitive).Size = JitterMath.ToJitter(extents);
    }
}
