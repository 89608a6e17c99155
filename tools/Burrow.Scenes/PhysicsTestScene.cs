using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;

namespace Burrow.Scenes;

/// <summary>
/// Spheres fall through rows of trigger boxes that light up while overlapped; the spheres are solid and knock into
/// each other. Press a sphere and drag to carry it on its plane of constant z; release to drop it. F3 shows colliders.
/// </summary>
public static class PhysicsTestScene
{
    public const int Rows = 5;
    public const int Columns = 6;
    public const int SphereCount = 8;

    public static void Build(Runtime runtime)
    {
        var camera = new GameObject(runtime, "Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var box = new GameObject(runtime, $"Box {row}.{column}");
                box.Transform.Position = new Vector3(-5f + (column * 2f) + ((row % 2) * 0.5f), 5f - (row * 3f), 0f);
                box.Transform.LocalScale = new Vector3(1.6f, 0.7f, 1.2f);
                box.AddComponent<MeshRenderer>().Shape = PrimitiveShape.Cube;
                box.AddComponent<BoxCollider>().IsTrigger = true;
                box.AddComponent<OverlapHighlight>();
            }
        }

        for (var i = 0; i < SphereCount; i++)
        {
            var sphere = new GameObject(runtime, $"Sphere {i}");
            sphere.Transform.Position = new Vector3(runtime.Random.Range(-5f, 5f), 8f + (i * 1.5f), 0f);
            sphere.Transform.LocalScale = new Vector3(0.9f);
            var renderer = sphere.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Sphere;
            renderer.Color = new Color(0.95f, 0.45f, 0.2f);
            sphere.AddComponent<SphereCollider>();
            var rb = sphere.AddComponent<Rigidbody>();
            rb.LinearDamping = 0.1f;
            sphere.AddComponent<PlaneDrag>();
            sphere.AddComponent<FallRecycler>();
        }
    }
}
