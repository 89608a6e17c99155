/*
 * Checks how a Rigidbody turns impulses, forces, gravity, damping and direct moves into velocity
 * and position. A test builds its own PhysicsScene, gives a sphere a body through
 * PhysicsScene.Body, changes that body, advances the scene's Host and compares what body or
 * transform then reads. The expected numbers rest on 50 steps making one second, so one step is
 * 0.02 s. The nested Push component supplies a force from inside the step loop, where a single
 * call from a test would act just once.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Tests.Engine.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(1f, 5f, 5f)]
    [InlineData(2f, 5f, 2.5f)]
    [InlineData(0.5f, 1f, 2f)]
    public void An_upward_impulse_changes_the_velocity_at_once_by_impulse_over_mass(float mass, float impulse, float expected)
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Body(s.Sphere("Body", Vector3.Zero, 0.2f, logged: false), kinematic: false);
        rb.Mass = mass;
        s.Host.Step(3);
        // Gravity is on and has pulled for three steps, so the speed gathered is wiped; otherwise
        // it would add to the impulse's result.
        rb.Velocity = Vector3.Zero;

        // No step follows: the velocity must already be changed when AddForce returns, for example
        // 5 / 2 = 2.5.
        rb.AddForce(new Vector3(0, impulse, 0), ForceMode.Impulse);

        Assert.Equal(new Vector3(0, expected, 0), rb.Velocity);
    }

    [Fact]
    public void A_continuous_force_accelerates_by_force_over_mass()
    {
        var s = new PhysicsScene();
        var go = s.Sphere("Body", Vector3.Zero, 0.2f, logged: false);
        var rb = PhysicsScene.Body(go, kinematic: false);
        rb.UseGravity = false;
        rb.Mass = 2f;
        // Push renews the force in each fixed update. 4 / 2 gives 2 units/s², or 0.04 per step; 49
        // effective steps make 1.96, which the lower bound of 1.95 admits.
        go.AddComponent<Push>().Force = new Vector3(4, 0, 0);

        s.Host.Step(50);

        // One second of 2 units/s² (Jitter2 applies an accumulated force one step later).
        Assert.InRange(rb.Velocity.X, 1.95f, 2.01f);
        Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void A_kinematic_body_holds_still_until_switched_to_dynamic_and_then_falls_from_there()
    {
        var s = new PhysicsScene();
        var go = s.Sphere("Body", new Vector3(0, 10, 0), 0.2f, logged: false);
        var rb = PhysicsScene.Body(go, kinematic: true);
        s.Host.Step(30);
        Assert.Equal(new Vector3(0, 10, 0), go.Transform.Position);
        // The move happens while the body is still kinematic, and the two steps let physics take
        // up the new pose, so the fall must start from y = 8 and not from 10.
        go.Transform.Position = new Vector3(1, 8, 0);
        s.Host.Step(2);

        rb.IsKinematic = false;
        s.Host.Step(25);

        Assert.Equal(1f, go.Transform.Position.X);
        // Half a second of free fall, give or take the step in which the switch takes hold.
        Assert.InRange(go.Transform.Position.Y, 8f - (0.5f * 9.81f * 0.52f * 0.52f), 8f - (0.5f * 9.81f * 0.46f * 0.46f));
        // The bounds stand for 23 and 26 steps of falling around the nominal 25, so speed lies
        // between about 4.5 and 5.1 downwards.
        Assert.InRange(rb.Velocity.Y, -9.81f * 0.52f, -9.81f * 0.46f);
    }

    /// <summary>
    /// With damping 1 a step keeps 0.98 of the speed, and 0.98 to the power of 50 is 0.364. The
    /// continuous form, 1/e = 0.368, would give 1.104 instead of 1.092 and miss the 0.01 tolerance.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(false, 1f, 0.364f)]
    [InlineData(true, 0f, 1f)]
    public void Gravity_off_keeps_the_velocity_apart_from_damping(bool gravityOnButKinematic, float damping, float remaining)
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Body(s.Sphere("Body", Vector3.Zero, 0.2f, logged: false), kinematic: false, damping);
        rb.UseGravity = gravityOnButKinematic;
        s.Host.Step(2);
        if (gravityOnButKinematic)
        {
            rb.IsKinematic = true;
        }

        rb.Velocity = new Vector3(3, 0, 0);
        var start = rb.Transform.Position;
        s.Host.Step(50);

        // In the kinematic case the velocity just assigned must read as zero, and the remaining
        // factor plays no part.
        var expected = gravityOnButKinematic ? 0f : 3f * remaining;
        Assert.InRange(rb.Velocity.X, expected - 0.01f, expected + 0.01f);
        // A dynamic body may drift along X, so that axis is copied from the result; Y and Z must
        // match the start exactly, which shows that gravity stayed off.
        Assert.Equal(gravityOnButKinematic ? start : start with { X = rb.Transform.Position.X }, rb.Transform.Position);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_solid_floor_stops_a_falling_sphere_and_a_trigger_floor_does_not(bool floorIsTrigger, bool rests)
    {
        var s = new PhysicsScene();
        // Centre -0.5 and height 1 put the floor's top at y = 0, so a ball of radius 0.5 rests at
        // y = 0.5. Through a trigger it falls freely for 3 s, about 44 units, far past -20.
        s.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), floorIsTrigger, logged: false);
        var rb = PhysicsScene.Body(s.Sphere("Ball", new Vector3(0, 2, 0), 0.5f, logged: false), kinematic: false);

        s.Host.RunSeconds(3f);

        if (rests)
        {
            Assert.InRange(rb.Transform.Position.Y, 0.45f, 0.55f);
            Assert.InRange(rb.Velocity.Length(), 0f, 0.05f);
        }
        else
        {
            Assert.True(rb.Transform.Position.Y < -20f);
        }
    }

    [Fact]
    public void Moving_a_dynamic_body_by_code_teleports_it()
    {
        var s = new PhysicsScene();
        var go = s.Sphere("Body", new Vector3(0, 0, 0), 0.2f, logged: false);
        var rb = PhysicsScene.Body(go, kinematic: false);
        s.Host.Step(10);

        go.Transform.Position = new Vector3(5, 100, 0);
        s.Host.Step(1);

        Assert.Equal(5f, go.Transform.Position.X);
        Assert.InRange(go.Transform.Position.Y, 99f, 100f);
        Assert.True(rb.Velocity.Y < 0f);
    }

    /// <summary>
    /// NaN has its own row because a plain "mass &lt;= 0" comparison is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_mass_that_is_not_positive_is_refused_with_the_object_named(float mass)
    {
        var s = new PhysicsScene();
        var rb = PhysicsScene.Body(s.Sphere("Shovel", Vector3.Zero, 0.2f, logged: false), kinematic: false);

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = mass);

        Assert.Contains("'Shovel'", e.Message, StringComparison.Ordinal);
        Assert.Equal(1f, rb.Mass);
    }

    private sealed class Push : Behaviour
    {
        public Vector3 Force { get; set; }

        /// <summary>
        /// Needs a Rigidbody on the same object; without one the lookup yields null and the call
        /// throws.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }
}
