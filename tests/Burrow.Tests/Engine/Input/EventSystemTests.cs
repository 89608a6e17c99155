/*
 * Drives the event system through a HeadlessHost with simulated presses, drags and clicks, and
 * checks which object hears them. Make builds the host and a camera, Handled places objects that
 * can be picked, and their Recorder components write each event as text into a list the test owns.
 * Tests get screen points by projecting world positions through the camera, then compare the whole
 * list, so an extra, missing or misordered event fails. Covering stands in for an interface panel
 * that claims a rectangle of the screen.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;

namespace Burrow.Tests.Engine.Input;

public sealed class EventSystemTests
{
    [Fact]
    public void Down_drag_and_up_go_to_the_picked_object_with_the_current_screen_position_even_off_the_object()
    {
        var (host, camera) = Make();
        var log = new List<string>();
        Handled(host.Runtime, "Target", Vector3.Zero, log);
        Handled(host.Runtime, "Other", new Vector3(3, 0, 0), log);
        var start = Flat(camera.WorldToScreenPoint(Vector3.Zero));
        var end = Flat(camera.WorldToScreenPoint(new Vector3(3, 0, 0)));

        // Two steps give one drag event at the midpoint and one at the end. Each delta is measured
        // from the previous event, while the press position stays at the start. The end point lies
        // over "Other", which must hear nothing.
        host.Drag(start, end, steps: 2);

        var mid = Vector2.Lerp(start, end, 0.5f);
        Assert.Equal(
            new[]
            {
                $"Target down {start} press {start}",
                $"Target drag {mid} delta {mid - start}",
                $"Target drag {end} delta {end - mid}",
                $"Target up {end} press {start}",
            },
            log);
        // Releasing the pointer must also clear the pressed object, or a finished gesture would
        // still hold its target.
        Assert.Null(host.Runtime.EventSystem.PressedObject);
    }

    [Fact]
    public void A_ui_raycaster_takes_the_press_before_the_scene()
    {
        var (host, camera) = Make();
        var log = new List<string>();
        Handled(host.Runtime, "Scene", Vector3.Zero, log);
        var panel = new GameObject(host.Runtime, "Panel");
        panel.AddComponent<Recorder>().Log = log;
        var point = Flat(camera.WorldToScreenPoint(Vector3.Zero));
        // The upper bound is exclusive, so the extra 1 on Y is what brings the point inside the
        // panel. "Scene" lies under the same point and must stay silent.
        host.Runtime.EventSystem.AddUiRaycaster(new Covering(new Vector2(0, 0), new Vector2(1000, point.Y + 1), panel));

        host.Click(point);

        Assert.Equal(new[] { $"Panel down {point} press {point}", $"Panel up {point} press {point}" }, log);
    }

    [Fact]
    public void A_press_in_the_bars_of_a_landscape_window_reaches_neither_the_interface_nor_the_world_beyond_the_view()
    {
        var (host, camera) = Make();
        // The size is set before any point is projected, so the points below belong to the 960 by
        // 540 window.
        host.Screen.SetSize(960, 540);
        var log = new List<string>();
        Handled(host.Runtime, "Beyond", new Vector3(6, 0, 0), log);
        Handled(host.Runtime, "Inside", Vector3.Zero, log);
        var panel = new GameObject(host.Runtime, "Panel");
        panel.AddComponent<Recorder>().Log = log;
        var inside = Flat(camera.WorldToScreenPoint(Vector3.Zero));
        var beyond = Flat(camera.WorldToScreenPoint(new Vector3(6, 0, 0)));
        // Guards the set-up: if this point fell inside the view, the clicks below would prove
        // nothing about the bars.
        Assert.False(host.Screen.ViewRect.Contains(beyond));
        // The rectangle runs across the window but stops one unit short of inside.Y. The click at
        // Y 10 therefore tests the panel in the bar, while the last click misses the panel and
        // reaches the scene object.
        host.Runtime.EventSystem.AddUiRaycaster(new Covering(new Vector2(0, 0), new Vector2(960, inside.Y - 1), panel));

        host.Click(beyond);
        host.Click(new Vector2(beyond.X, 10));
        host.Click(inside);

        Assert.Equal(new[] { $"Inside down {inside} press {inside}", $"Inside up {inside} press {inside}" }, log);
    }

    [Fact]
    public void Colliders_without_handlers_do_not_block_and_a_handler_on_a_parent_takes_its_childs_press()
    {
        var (host, camera) = Make();
        var log = new List<string>();
        var blocker = new GameObject(host.Runtime, "Blocker");
        // The camera is at Z -10 and the child at Z 0, so this collider lies between them. It has
        // no handler, so the press has to pass through it.
        blocker.Transform.Position = new Vector3(0, 0, -3);
        blocker.AddComponent<BoxCollider>().IsTrigger = true;
        var parent = new GameObject(host.Runtime, "Parent");
        parent.AddComponent<Recorder>().Log = log;
        var child = parent.CreateChild("Child", Vector3.Zero);
        // Only the child has a collider and only the parent has a Recorder, so the press must
        // climb from the collider hit to the nearest handler above it.
        child.AddComponent<SphereCollider>();
        var point = Flat(camera.WorldToScreenPoint(Vector3.Zero));

        host.Click(point);
        // A click near the corner, away from the objects, must add no lines.
        host.Click(new Vector2(5, 5));

        Assert.Equal(new[] { $"Parent down {point} press {point}", $"Parent up {point} press {point}" }, log);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("deactivated and taken out again")]
    public void An_object_switched_off_mid_gesture_gets_no_more_events(string how)
    {
        var (host, camera) = Make();
        var log = new List<string>();
        var target = Handled(host.Runtime, "Target", Vector3.Zero, log);
        var point = Flat(camera.WorldToScreenPoint(Vector3.Zero));

        host.PointerDown(point);
        host.Step();
        if (how == "destroyed")
        {
            host.Runtime.Destroy(target);
            // Destruction is deferred, so a frame is run to complete it before the pointer moves.
            host.Step();
        }
        else
        {
            target.SetActive(false);
        }

        if (how == "deactivated and taken out again")
        {
            // A pooled object reused elsewhere is not the one the finger is on any more.
            host.Step();
            target.SetActive(true);
        }

        host.PointerMove(point + new Vector2(10, 0));
        host.PointerUp(point + new Vector2(10, 0));
        host.Step();

        Assert.Equal(new[] { $"Target down {point} press {point}" }, log);
    }

    private static (HeadlessHost Host, Camera Camera) Make()
    {
        var host = new HeadlessHost();
        var go = new GameObject(host.Runtime, "Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        // The camera stands 10 units back on Z, so objects placed at Z 0 are in front of it.
        return (host, go.AddComponent<Camera>());
    }

    private static GameObject Handled(Runtime runtime, string name, Vector3 position, List<string> log)
    {
        var go = new GameObject(runtime, name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().IsTrigger = true;
        // The test's list replaces the Recorder's own, so several objects write into one list and
        // their relative order can be checked.
        go.AddComponent<Recorder>().Log = log;
        return go;
    }

    /// <summary>
    /// Drops the depth that WorldToScreenPoint returns in Z, since pointer positions have two
    /// coordinates.
    /// </summary>
    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    private sealed class Recorder : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<string> Log { get; set; } = new();

        public void OnPointerDown(PointerEventData eventData) => Log.Add($"{GameObject.Name} down {eventData.Position} press {eventData.PressPosition}");

        public void OnDrag(PointerEventData eventData) => Log.Add($"{GameObject.Name} drag {eventData.Position} delta {eventData.Delta}");

        public void OnPointerUp(PointerEventData eventData) => Log.Add($"{GameObject.Name} up {eventData.Position} press {eventData.PressPosition}");
    }

    private sealed class Covering(Vector2 min, Vector2 max, GameObject target) : IUiRaycaster
    {
        public bool TryHit(Vector2 screen, out GameObject hit)
        {
            // The target is assigned even on a miss because an out parameter needs a value; only
            // the return value tells whether it was hit.
            hit = target;
            // The minimum edges belong to the rectangle and the maximum edges don't. With a
            // maximum Y of 101, a point at 100 hits and one at 101 misses.
            return screen.X >= min.X && screen.Y >= min.Y && screen.X < max.X && screen.Y < max.Y;
        }
    }
}
