/*
 * Runs the "physics" scene on a headless host and checks two behaviours in one pass. An
 * OverlapHighlight must switch its renderer between its Lit and Idle colours, and a sphere with a
 * PlaneDrag must follow the pointer at constant depth. Each pointer event is followed by host
 * steps before its effect is read, and the release is judged against the position recorded during
 * the drag.
 */
using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Scenes;

namespace Burrow.Tests.Engine.Physics;

public sealed class PhysicsTestSceneTests
{
    [Fact]
    public void Falling_spheres_light_the_boxes_they_pass_and_a_pressed_sphere_is_carried_on_its_plane()
    {
        var host = new HeadlessHost(seed: 3);
        TestSceneCatalog.Scenes["physics"](host.Runtime);
        var highlights = new List<OverlapHighlight>();
        host.Runtime.FindObjectsOfType(highlights);

        Assert.True(host.RunUntil(() => highlights.Exists(h => h.IsLit), maxFrames: 600));
        var lit = highlights.Find(h => h.IsLit)!;
        Assert.Equal(lit.Lit, lit.GetComponent<MeshRenderer>()!.Color);
        Assert.True(host.RunUntil(() => !lit.IsLit, maxFrames: 600));
        Assert.Equal(lit.Idle, lit.GetComponent<MeshRenderer>()!.Color);

        var sphere = FindVisibleSphere(host);
        var camera = Camera.Main!;
        // The Z of the screen point is the sphere's depth; it is reused below to turn pointer
        // pixels back into world positions on the same plane.
        var start = camera.WorldToScreenPoint(sphere.Transform.Position);
        var z = sphere.Transform.Position.Z;
        host.PointerDown(new Vector2(start.X, start.Y));
        host.Step();
        var grabbed = sphere.Transform.Position;
        host.PointerMove(new Vector2(start.X + 100f, start.Y - 50f));
        host.Step(3);

        var moved = sphere.Transform.Position;
        Assert.True(sphere.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(z, moved.Z, 4);
        // Displacements are compared, not positions, so it does not matter how far the sphere fell
        // between measuring start and being grabbed.
        var expected = camera.ScreenToWorldPoint(new Vector2(start.X + 100f, start.Y - 50f), start.Z) - camera.ScreenToWorldPoint(new Vector2(start.X, start.Y), start.Z);
        Assert.True(Vector3.Distance(moved - grabbed, expected) < 0.01f, $"moved by {moved - grabbed}, expected {expected}");

        host.PointerUp(new Vector2(start.X + 100f, start.Y - 50f));
        host.Step(5);
        Assert.False(sphere.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(sphere.Transform.Position.Y < moved.Y);
    }

    private static GameObject FindVisibleSphere(HeadlessHost host)
    {
        var drags = new List<PlaneDrag>();
        host.Runtime.FindObjectsOfType(drags);
        // Bounds the search to positions near the scene's middle, since the pointer must be able
        // to reach the sphere; finding none throws here instead of failing later on a null.
        return drags.Find(d => MathF.Abs(d.Transform.Position.Y) < 6f && MathF.Abs(d.Transform.Position.X) < 4f)?.GameObject
            ?? throw new InvalidOperationException("no sphere in view");
    }
}
