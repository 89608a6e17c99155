/*
 * Checks the camera's conversions between world, screen and viewport, and the use of its rays for
 * picking. Each test starts a HeadlessHost, whose Screen supplies the pixel sizes, and places a
 * camera through MakeCamera. Box adds colliders for the raycast test, which passes the camera's
 * ray on to the runtime's Physics. An unrotated camera looks along +Z, and screen Y grows
 * downwards while viewport Y grows upwards.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;

namespace Burrow.Tests.Engine.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_ray_through_the_screen_centre_hits_the_nearest_centred_object_on_the_masked_layers()
    {
        var host = new HeadlessHost();
        var camera = MakeCamera(host.Runtime, new Vector3(0, 0, -10), Quaternion.Identity);
        var far = Box(host.Runtime, "Far", new Vector3(0, 0, 5), layer: 0);
        var near = Box(host.Runtime, "Near", Vector3.Zero, layer: 3);
        // Nearer to the camera than the others but off the central ray, so it must not be hit.
        Box(host.Runtime, "Aside", new Vector3(3, 0, -5), layer: 0);
        var centre = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);
        var ray = camera.ScreenPointToRay(centre);

        // No step has run since the objects were made: a raycast has to see new colliders, and
        // later the disabled one, straight away.
        Assert.True(host.Runtime.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider.GameObject);
        // The camera is at z = -10 and the unit box's front face at z = -0.5, which gives 9.5.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, -0.5f), hit.Point);

        // Near is on layer 3, so a mask with just bit 0 looks past it to Far.
        Assert.True(host.Runtime.Physics.Raycast(ray, out hit, layerMask: 1 << 0));
        Assert.Same(far, hit.Collider.GameObject);

        // Nine units end half a unit short of Near's front face.
        Assert.False(host.Runtime.Physics.Raycast(ray, out _, maxDistance: 9f));
        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(host.Runtime.Physics.Raycast(ray, out hit));
        Assert.Same(far, hit.Collider.GameObject);
    }

    /// <summary>
    /// Columns are screen width and height, camera position, Euler angles in degrees and the world
    /// point. The point must be inside the camera's view, since the test also checks it against
    /// PixelRect; the last row turns the camera to face +X, with its point 7 units ahead.
    /// </summary>
    public static TheoryData<int, int, Vector3, Vector3, Vector3> Poses => new()
    {
        { 540, 960, new Vector3(0, 0, -10), Vector3.Zero, new Vector3(1.5f, -2f, 3f) },
        { 540, 960, new Vector3(2, 5, -8), new Vector3(20, -15, 0), new Vector3(0.5f, 1f, 4f) },
        { 1280, 720, new Vector3(0, 3, -12), new Vector3(10, 0, 5), new Vector3(-2f, 0f, 1f) },
        { 500, 1200, new Vector3(1, 1, 1), new Vector3(0, 90, 0), new Vector3(8f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_to_ray_comes_back_to_the_point(int width, int height, Vector3 position, Vector3 euler, Vector3 world)
    {
        var host = new HeadlessHost(width: width, height: height);
        var camera = MakeCamera(host.Runtime, position, MathUtil.FromEuler(euler));

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // WorldToScreenPoint returns the depth in Z. A pixel alone fixes just a ray, so that depth
        // is needed to get the same point back.
        var back = camera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y), screen.Z);

        // Projects the point onto the ray; the distance left between that spot and the point is
        // the ray's miss.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"ray misses the point by {Vector3.Distance(ray.GetPoint(along), world)}");
        Assert.True(Vector3.Distance(back, world) < 1e-3f, $"screen to world is off by {Vector3.Distance(back, world)}");
        Assert.True(camera.PixelRect.Contains(new Vector2(screen.X, screen.Y)));
    }

    [Fact]
    public void Viewport_points_map_to_the_letterboxed_view_with_y_up()
    {
        var host = new HeadlessHost(width: 1000, height: 960);
        var camera = MakeCamera(host.Runtime, Vector3.Zero, Quaternion.Identity);
        var view = host.Screen.ViewRect;

        // Expected values come from ViewRect, not from the full 1000 by 960 screen, and the Z of 7
        // passes through unchanged.
        Assert.Equal(new Vector3(view.X + (view.Width / 2f), view.Y + (view.Height / 2f), 7f), camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 7f)));
        // Viewport (0, 0) is the lower left corner, which has the largest Y on screen.
        Assert.Equal(new Vector3(view.X, view.Y + view.Height, 0f), camera.ViewportToScreenPoint(Vector3.Zero));
        Assert.Equal(new Vector3(view.X + view.Width, view.Y, 0f), camera.ViewportToScreenPoint(new Vector3(1f, 1f, 0f)));
    }

    private static Camera MakeCamera(Runtime runtime, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(runtime, "Camera");
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent<Camera>();
    }

    private static GameObject Box(Runtime runtime, string name, Vector3 position, int layer)
    {
        var go = new GameObject(runtime, name) { Layer = layer };
        go.Transform.Position = position;
        // The boxes are triggers without a Rigidbody, and raycasts are still expected to hit them.
        go.AddComponent<BoxCollider>().IsTrigger = true;
        return go;
    }
}
