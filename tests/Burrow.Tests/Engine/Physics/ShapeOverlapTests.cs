/*
 * Property tests that compare the closed-form ShapeOverlap methods with Jitter2's
 * NarrowPhase.Overlap on random shapes. CsCheck draws centres, rotations and sizes from the three
 * generators, and 4000 samples run per test. Jitter2 is asked about slightly shrunk and slightly
 * grown copies, which gives a clear hit, a clear miss, or a band near touching where nothing is
 * asserted.
 */
using System.Numerics;
using Burrow.Engine.Physics;
using CsCheck;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Burrow.Tests.Engine.Physics;

/// <summary>The closed-form overlap tests agree with Jitter2's general one wherever the answer is not a touch.</summary>
public sealed class ShapeOverlapTests
{
    private static readonly Gen<Vector3> Half = Gen.Select(Gen.Float[0.05f, 2f], Gen.Float[0.05f, 2f], Gen.Float[0.05f, 2f], (x, y, z) => new Vector3(x, y, z));

    /// <summary>
    /// Centres within ±3 and half sizes up to 2 make both hits and misses common.
    /// </summary>
    private static readonly Gen<Vector3> Place = Gen.Select(Gen.Float[-3f, 3f], Gen.Float[-3f, 3f], Gen.Float[-3f, 3f], (x, y, z) => new Vector3(x, y, z));

    /// <summary>
    /// W stays at 0.05 or more, so the quaternion never has zero length and can be normalised.
    /// </summary>
    private static readonly Gen<Quaternion> Turn = Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], Gen.Float[0.05f, 1f], (x, y, z, w) => Quaternion.Normalize(new Quaternion(x, y, z, w)));

    [Fact]
    public void Two_oriented_boxes_overlap_exactly_when_jitter2_says_so()
    {
        Gen.Select(Place, Turn, Half, Place, Turn, Half).Sample((ca, qa, ha, cb, qb, hb) =>
        {
            // Two aligned cubes of half size 1 with centres 1.99 apart show the band: shrunk they
            // reach 1.98 and miss, grown they reach 2.02 and overlap, so neither assertion runs.
            var ours = ShapeOverlap.Boxes(ca, qa, ha, cb, qb, hb);

            // Shrunk by 1 % Jitter2 still overlapping means a clear overlap; grown by 1 % and still apart, a clear miss.
            if (JitterBoxes(ca, qa, ha * 0.99f, cb, qb, hb * 0.99f))
            {
                Assert.True(ours);
            }
            else if (!JitterBoxes(ca, qa, ha * 1.01f, cb, qb, hb * 1.01f))
            {
                Assert.False(ours);
            }
        }, iter: 4000);
    }

    [Fact]
    public void A_sphere_and_an_oriented_box_overlap_exactly_when_jitter2_says_so()
    {
        Gen.Select(Place, Gen.Float[0.05f, 2f], Place, Turn, Half).Sample((cs, r, cb, qb, hb) =>
        {
            var ours = ShapeOverlap.SphereBox(cs, r, cb, qb, hb);
            if (JitterSphereBox(cs, r * 0.99f, cb, qb, hb * 0.99f))
            {
                Assert.True(ours);
            }
            else if (!JitterSphereBox(cs, r * 1.01f, cb, qb, hb * 1.01f))
            {
                Assert.False(ours);
            }
        }, iter: 4000);
    }

    /// <summary>
    /// ShapeOverlap takes half extents but BoxShape takes full edge lengths, hence the doubling.
    /// </summary>
    private static bool JitterBoxes(Vector3 ca, Quaternion qa, Vector3 ha, Vector3 cb, Quaternion qb, Vector3 hb) =>
        NarrowPhase.Overlap(new BoxShape(J(ha * 2f)), new BoxShape(J(hb * 2f)), Q(qa), Q(qb), J(ca), J(cb));

    private static bool JitterSphereBox(Vector3 cs, float r, Vector3 cb, Quaternion qb, Vector3 hb) =>
        NarrowPhase.Overlap(new SphereShape(r), new BoxShape(J(hb * 2f)), JQuaternion.Identity, Q(qb), J(cs), J(cb));

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    private static JQuaternion Q(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
