using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Burrow.Engine.Physics;

/// <summary>
/// Exact overlap of two collider shapes at their bodies' poses, for the trigger tracker. Boxes and spheres, the only
/// primitives colliders make, are tested in closed form (separating axes for two boxes, the closest point for a sphere
/// and a box), which costs a small fraction of Jitter2's general MPR test; anything else goes to Jitter2's
/// NarrowPhase.Overlap. Touching counts as overlapping, as it does for Jitter2.
/// </summary>
internal static class ShapeOverlap
{
    // Keeps near-parallel edge axes from producing a false separation out of rounding (Gottschalk's epsilon).
    private const float ParallelEpsilon = 1e-6f;

    public static bool Test(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var primitiveA = a.OriginalShape;
        var primitiveB = b.OriginalShape;
        if (primitiveA is BoxShape boxA)
        {
            if (primitiveB is BoxShape boxB)
            {
                return Boxes(Centre(a, bodyA), Rotation(a, bodyA), HalfSize(boxA), Centre(b, bodyB), Rotation(b, bodyB), HalfSize(boxB));
            }

            if (primitiveB is SphereShape sphereB)
            {
                return SphereBox(Centre(b, bodyB), sphereB.Radius, Centre(a, bodyA), Rotation(a, bodyA), HalfSize(boxA));
            }
        }
        else if (primitiveA is SphereShape sphereA)
        {
            if (primitiveB is BoxShape boxB)
            {
                return SphereBox(Centre(a, bodyA), sphereA.Radius, Centre(b, bodyB), Rotation(b, bodyB), HalfSize(boxB));
            }

            if (primitiveB is SphereShape sphereB)
            {
                var r = sphereA.Radius + sphereB.Radius;
                return Vector3.DistanceSquared(Centre(a, bodyA), Centre(b, bodyB)) <= r * r;
            }
        }

        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>Separating-axis test of two oriented boxes (centre, rotation, half extents).</summary>
    public static bool Boxes(Vector3 centreA, Quaternion rotationA, Vector3 halfA, Vector3 centreB, Quaternion rotationB, Vector3 halfB)
    {
        var ma = Matrix4x4.CreateFromQuaternion(rotationA);
        var mb = Matrix4x4.CreateFromQuaternion(rotationB);
        var a0 = new Vector3(ma.M11, ma.M12, ma.M13);
        var a1 = new Vector3(ma.M21, ma.M22, ma.M23);
        var a2 = new Vector3(ma.M31, ma.M32, ma.M33);
        var b0 = new Vector3(mb.M11, mb.M12, mb.M13);
        var b1 = new Vector3(mb.M21, mb.M22, mb.M23);
        var b2 = new Vector3(mb.M31, mb.M32, mb.M33);

        // r(i,j) = Ai · Bj: B's axes in A's frame.
        float r00 = Vector3.Dot(a0, b0), r01 = Vector3.Dot(a0, b1), r02 = Vector3.Dot(a0, b2);
        float r10 = Vector3.Dot(a1, b0), r11 = Vector3.Dot(a1, b1), r12 = Vector3.Dot(a1, b2);
        float r20 = Vector3.Dot(a2, b0), r21 = Vector3.Dot(a2, b1), r22 = Vector3.Dot(a2, b2);
        float q00 = MathF.Abs(r00) + ParallelEpsilon, q01 = MathF.Abs(r01) + ParallelEpsilon, q02 = MathF.Abs(r02) + ParallelEpsilon;
        float q10 = MathF.Abs(r10) + ParallelEpsilon, q11 = MathF.Abs(r11) + ParallelEpsilon, q12 = MathF.Abs(r12) + ParallelEpsilon;
        float q20 = MathF.Abs(r20) + ParallelEpsilon, q21 = MathF.Abs(r21) + ParallelEpsilon, q22 = MathF.Abs(r22) + ParallelEpsilon;

        var d = centreB - centreA;
        float t0 = Vector3.Dot(d, a0), t1 = Vector3.Dot(d, a1), t2 = Vector3.Dot(d, a2);
        float ea0 = halfA.X, ea1 = halfA.Y, ea2 = halfA.Z;
        float eb0 = halfB.X, eb1 = halfB.Y, eb2 = halfB.Z;

        // A's face axes.
        if (MathF.Abs(t0) > ea0 + (eb0 * q00) + (eb1 * q01) + (eb2 * q02)
            || MathF.Abs(t1) > ea1 + (eb0 * q10) + (eb1 * q11) + (eb2 * q12)
            || MathF.Abs(t2) > ea2 + (eb0 * q20) + (eb1 * q21) + (eb2 * q22))
        {
            return false;
        }

        // B's face axes.
        if (MathF.Abs((t0 * r00) + (t1 * r10) + (t2 * r20)) > (ea0 * q00) + (ea1 * q10) + (ea2 * q20) + eb0
            || MathF.Abs((t0 * r01) + (t1 * r11) + (t2 * r21)) > (ea0 * q01) + (ea1 * q11) + (ea2 * q21) + eb1
            || MathF.Abs((t0 * r02) + (t1 * r12) + (t2 * r22)) > (ea0 * q02) + (ea1 * q12) + (ea2 * q22) + eb2)
        {
            return false;
        }

        // The nine edge-edge axes Ai × Bj.
        return !(MathF.Abs((t2 * r10) - (t1 * r20)) > (ea1 * q20) + (ea2 * q10) + (eb1 * q02) + (eb2 * q01)
            || MathF.Abs((t2 * r11) - (t1 * r21)) > (ea1 * q21) + (ea2 * q11) + (eb0 * q02) + (eb2 * q00)
            || MathF.Abs((t2 * r12) - (t1 * r22)) > (ea1 * q22) + (ea2 * q12) + (eb0 * q01) + (eb1 * q00)
            || MathF.Abs((t0 * r20) - (t2 * r00)) > (ea0 * q20) + (ea2 * q00) + (eb1 * q12) + (eb2 * q11)
            || MathF.Abs((t0 * r21) - (t2 * r01)) > (ea0 * q21) + (ea2 * q01) + (eb0 * q12) + (eb2 * q10)
            || MathF.Abs((t0 * r22) - (t2 * r02)) > (ea0 * q22) + (ea2 * q02) + (eb0 * q11) + (eb1 * q10)
            || MathF.Abs((t1 * r00) - (t0 * r10)) > (ea0 * q10) + (ea1 * q00) + (eb1 * q22) + (eb2 * q21)
            || MathF.Abs((t1 * r01) - (t0 * r11)) > (ea0 * q11) + (ea1 * q01) + (eb0 * q22) + (eb2 * q20)
            || MathF.Abs((t1 * r02) - (t0 * r12)) > (ea0 * q12) + (ea1 * q02) + (eb0 * q21) + (eb1 * q20));
    }

    /// <summary>A sphere against an oriented box: the box point closest to the centre lies within the radius.</summary>
    public static bool SphereBox(Vector3 centre, float radius, Vector3 boxCentre, Quaternion boxRotation, Vector3 half)
    {
        var local = Vector3.Transform(centre - boxCentre, Quaternion.Conjugate(boxRotation));
        var closest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    private static Vector3 HalfSize(BoxShape box) => JitterMath.ToNumerics(box.Size) * 0.5f;

    private static Vector3 Centre(ColliderShape shape, RigidBody body) =>
        JitterMath.ToNumerics(body.Position) + Vector3.Transform(JitterMath.ToNumerics(shape.Translation), JitterMath.ToNumerics(body.Orientation));

    private static Quaternion Rotation(ColliderShape shape, RigidBody body) => JitterMath.ToNumerics(body.Orientation) * shape.Owner.ShapeRotation;
}
