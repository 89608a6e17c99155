/*
 * Checks when overlapping colliders report enter and exit, to whom and in which order.
 * PhysicsScene builds boxes and spheres whose TriggerLog components write into one shared list,
 * s.Log, so comparing that list with an exact sequence covers missing, extra and misordered
 * callbacks at once. Tests first step the host to settle the starting overlaps, then move or
 * switch objects and step again. MoveTo carries an object to its next place, while the test about
 * arriving in the same frame sets the transform itself to keep both changes ahead of the next
 * step.
 */
using System.Numerics;
using Burrow.Engine.Physics;

namespace Burrow.Tests.Engine.Physics;

public sealed class TriggerTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_dynamic_sphere_falling_through_a_static_box_gets_one_enter_and_one_exit_and_keeps_its_speed(bool boxIsTrigger, bool sphereIsTrigger)
    {
        var s = new PhysicsScene();
        s.Box("Box", Vector3.Zero, new Vector3(2, 1, 2), boxIsTrigger);
        var sphere = PhysicsScene.Body(s.Sphere("Sphere", new Vector3(0, 4, 0), 0.25f, sphereIsTrigger), kinematic: false);
        // Falls from the same height at x = 20, clear of the box, and so shows what an undisturbed
        // fall looks like.
        var control = PhysicsScene.Body(s.Sphere("Control", new Vector3(20, 4, 0), 0.25f, logged: false), kinematic: false);

        s.Host.RunSeconds(2f);

        Assert.Equal(new[] { "Box enter Sphere", "Sphere enter Box", "Box exit Sphere", "Sphere exit Box" }, s.Log);
        Assert.True(sphere.Transform.Position.Y < -5f);
        // Compared without tolerance: passing through a trigger must not alter the motion by even
        // one bit.
        Assert.Equal(control.Velocity, sphere.Velocity);
        Assert.Equal(control.Transform.Position.Y, sphere.Transform.Position.Y);
    }

    /// <summary>
    /// One body on either side is enough for a report, kinematic or dynamic; two colliders without
    /// any body are not reported.
    /// </summary>
    public static TheoryData<bool?, bool?, bool> Pairings => new()
    {
        // Sphere body (null: none, static), box body, reported.
        { true, null, true },
        { true, true, true },
        { null, true, true },
        { false, null, true },
        { null, null, false },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void A_sphere_moved_into_and_out_of_two_overlapping_boxes_enters_and_exits_in_the_order_of_the_moves(bool? sphereKinematic, bool? boxesKinematic, bool reported)
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        var b = s.Box("B", new Vector3(1.5f, 0, 0), new Vector3(2, 2, 2));
        var sphere = s.Sphere("Sphere", new Vector3(-3, 0, 0), 0.1f);
        if (sphereKinematic is { } sk)
        {
            // Gravity would pull a dynamic sphere off the line y = 0 between moves and spoil the
            // planned overlaps.
            PhysicsScene.Body(sphere, sk).UseGravity = false;
        }

        if (boxesKinematic is { } bk)
        {
            PhysicsScene.Body(a, bk).UseGravity = false;
            PhysicsScene.Body(b, bk).UseGravity = false;
        }

        s.Host.Step(2);
        // A spans x from -1 to 1 and B from 0.5 to 2.5. The sphere is thus in A alone at -0.5, in
        // both at 0.8, back in A alone at -0.5 and clear of both at -3.
        foreach (var x in new[] { -0.5f, 0.8f, -0.5f, -3f })
        {
            s.MoveTo(sphere, new Vector3(x, 0, 0));
        }

        var expected = reported ? new[] { "Sphere enter A", "Sphere enter B", "Sphere exit B", "Sphere exit A" } : Array.Empty<string>();
        Assert.Equal(expected, s.LinesOf("Sphere"));
        // A and B overlap each other and may report that when they have bodies, so only A's lines
        // about the sphere are kept.
        Assert.Equal(reported ? new[] { "A enter Sphere", "A exit Sphere" } : Array.Empty<string>(), s.LinesOf("A").FindAll(l => l.EndsWith(" Sphere", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_switched_off_while_overlapping_leaves_without_an_exit_and_comes_back_with_a_fresh_enter(bool deactivateObject)
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, Vector3.One);
        var sphere = s.Sphere("Sphere", new Vector3(0.2f, 0, 0), 0.1f);
        PhysicsScene.Body(sphere, kinematic: true);
        s.Host.Step(2);
        Assert.Equal(new[] { "Box enter Sphere", "Sphere enter Box" }, s.Log);
        // Clearing the log makes the later checks see only what happens after the switch.
        s.Log.Clear();

        SetOn(false);
        s.Host.Step(3);
        // The sphere leaves the box's space and returns while the box is off; neither move may
        // write a line.
        s.MoveTo(sphere, new Vector3(3, 0, 0));
        s.MoveTo(sphere, new Vector3(-0.2f, 0, 0));
        Assert.Empty(s.Log);

        SetOn(true);
        s.Host.Step(2);
        Assert.Equal(new[] { "Box enter Sphere", "Sphere enter Box" }, s.Log);

        // Both ways of switching off, the whole object or just its collider, must behave alike.
        void SetOn(bool on)
        {
            if (deactivateObject)
            {
                box.SetActive(on);
            }
            else
            {
                box.GetComponent<BoxCollider>()!.Enabled = on;
            }
        }
    }

    [Fact]
    public void A_collider_switched_off_in_the_frame_it_arrives_never_enters()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, Vector3.One);
        var sphere = s.Sphere("Sphere", new Vector3(3, 0, 0), 0.1f);
        PhysicsScene.Body(sphere, kinematic: true);
        s.Host.Step(2);

        // Arrival and switch-off both happen before the next step, so by the time overlaps are
        // looked for the box is already disabled.
        sphere.Transform.Position = Vector3.Zero;
        box.GetComponent<BoxCollider>()!.Enabled = false;
        s.Host.Step(5);

        Assert.Empty(s.Log);
    }

    [Fact]
    public void A_callback_that_deactivates_its_object_stops_the_other_enters_of_that_step()
    {
        var s = new PhysicsScene();
        var sphere = s.Sphere("Sphere", new Vector3(5, 0, 0), 0.3f);
        PhysicsScene.Body(sphere, kinematic: true);
        s.Box("B1", new Vector3(-0.2f, 0, 0), Vector3.One);
        s.Box("B2", new Vector3(0.2f, 0, 0), Vector3.One);
        // At the origin the sphere overlaps B1 and B2 in the same step. Its first callback
        // deactivates it, which must also suppress B1's own enter and the whole pair with B2.
        sphere.GetComponent<TriggerLog>()!.OnEnter = _ => sphere.SetActive(false);
        s.Host.Step(2);

        s.MoveTo(sphere, Vector3.Zero);

        Assert.Equal(new[] { "Sphere enter B1" }, s.Log);
    }

    [Fact]
    public void Every_behaviour_on_both_objects_is_told_including_disabled_ones()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, Vector3.One);
        var second = box.AddComponent<TriggerLog>();
        // A new TriggerLog starts with a list of its own; without sharing s.Log its line would not
        // show up in the assertion.
        second.Lines = s.Log;
        second.Enabled = false;
        var sphere = s.Sphere("Sphere", Vector3.Zero, 0.1f);
        PhysicsScene.Body(sphere, kinematic: true);

        s.Host.Step(2);

        // The box's line appears twice, once per TriggerLog, although the second is disabled.
        Assert.Equal(new[] { "Box enter Sphere", "Box enter Sphere", "Sphere enter Box" }, s.Log);
    }

    /// <summary>
    /// The sphere's near edge is at x = 1.1. A unit box reaches 0.5 and misses it; tripled by its
    /// own or its parent's scale it reaches 1.5 and overlaps.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(3f, 1f, true)]
    [InlineData(1f, 3f, true)]
    public void A_box_follows_its_scale_and_a_parent_moved_by_code(float scaleX, float parentScaleX, bool reported)
    {
        var s = new PhysicsScene();
        var parent = new Burrow.Engine.Objects.GameObject(s.Runtime, "Parent");
        parent.Transform.Position = new Vector3(0, 10, 0);
        var box = s.Box("Box", new Vector3(0, 10, 0), Vector3.One);
        box.Transform.SetParent(parent.Transform);
        var sphere = s.Sphere("Sphere", new Vector3(1.2f, 0, 0), 0.1f);
        PhysicsScene.Body(sphere, kinematic: true);
        s.Host.Step(2);

        // The child is never moved directly, so an overlap at y = 0 proves that its collider
        // followed the parent. Steps of 0.5 are exact in floating point, so the loop does end on
        // 0.
        for (var y = 10f; y >= 0f; y -= 0.5f)
        {
            s.MoveTo(parent, new Vector3(0, y, 0));
        }

        box.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1, 1);
        s.Host.Step(2);

        Assert.Equal(reported ? new[] { "Sphere enter Box" } : Array.Empty<string>(), s.LinesOf("Sphere"));
    }

    [Fact]
    public void The_same_scene_runs_bit_identically_twice()
    {
        Assert.Equal(Run(), Run());

        // Builds a fresh scene on each call, so nothing carries over from the first run to the
        // second.
        static string Run()
        {
            var s = new PhysicsScene();
            for (var i = 0; i < 12; i++)
            {
                // Integer division sets three rows of four: box 5 lands at x = -0.5, y = -2.
                s.Box($"Box{i}", new Vector3((i % 4) - 1.5f, -(i / 4) * 2f, 0), new Vector3(0.9f, 0.5f, 1f));
            }

            s.Box("Floor", new Vector3(0, -8, 0), new Vector3(10, 1, 10), trigger: false, logged: false);
            var spheres = new List<Rigidbody>();
            for (var i = 0; i < 8; i++)
            {
                // Neighbours start about 0.70 apart, more than the diameter of 0.6, so no two
                // spheres overlap at the start.
                spheres.Add(PhysicsScene.Body(s.Sphere($"S{i}", new Vector3((i * 0.37f) - 1.4f, 3 + (i * 0.6f), 0), 0.3f), kinematic: false));
            }

            s.Host.RunSeconds(4f);
            // The R format round-trips a float, so a difference in the last bit changes the text.
            var poses = string.Join(";", spheres.ConvertAll(r => $"{r.Transform.Position.X:R},{r.Transform.Position.Y:R},{r.Transform.Position.Z:R}"));
            return poses + "|" + string.Join(",", s.Log);
        }
    }
}
