/*
 * Stores a sphere's radius and turns it into a Jitter2 sphere shape, whose size is set in
 * ApplyScale, not by the radius setter.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Burrow.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/>, scaled by the largest axis of the object's scale (it stays a sphere).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // Zero passes; ApplyScale later raises it to MinExtent.
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"sphere collider radius on '{GameObject.Name}' must be finite and not negative");
            }

            _radius = value;
            MarkUnsynced();
        }
    }

    private protected override RigidBodyShape CreatePrimitive() => new SphereShape(0.5f);

    private protected override void ApplyScale(RigidBodyShape primitive, Vector3 absoluteScale)
    {
        // Radius 0.5 under scale (1, 3, 2) gives 0.5 × 3 = 1.5, unless MinExtent is larger.
        var largest = MathF.Max(absoluteScale.X, MathF.Max(absoluteScale.Y, absoluteScale.Z));
        ((SphereShape)primitive).Radius = MathF.Max(_radius * largest, MinExtent);
    }
}
