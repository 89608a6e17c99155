/*
 * Gives physics tests one host and one shared log. Box and Sphere create objects in that host,
 * with a TriggerLog writing to Log unless told otherwise, and Body adds a Rigidbody to them. A
 * test then moves objects with MoveTo, which also steps the host, and reads the result from Log or
 * LinesOf.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Tests.Engine.Physics;

/// <summary>Builds small physics set-ups in a headless host.</summary>
public sealed class PhysicsScene
{
    public HeadlessHost Host { get; } = new(frameTime: 0.02f);

    public Runtime Runtime => Host.Runtime;

    /// <summary>
    /// Shared by the logged objects, so it also shows the order of events between them.
    /// </summary>
    public List<string> Log { get; } = new();

    /// <summary>
    /// Boxes are triggers by default while spheres are solid, so a test that needs the opposite has
    /// to say so.
    /// </summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = true, bool logged = true)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (logged)
        {
            go.AddComponent<TriggerLog>().Lines = Log;
        }

        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, bool trigger = false, bool logged = true)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        if (logged)
        {
            go.AddComponent<TriggerLog>().Lines = Log;
        }

        return go;
    }

    public static Rigidbody Body(GameObject go, bool kinematic, float damping = 0f)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.LinearDamping = damping;
        return rb;
    }

    /// <summary>Moves an object, then runs enough frames for at least one physics step.</summary>
    public void MoveTo(GameObject go, Vector3 position)
    {
        // Sets the transform directly, so the object jumps to the new position and isn't swept
        // through the space between.
        go.Transform.Position = position;
        Host.Step(2);
    }

    /// <summary>The log lines written by one object's behaviours.</summary>
    public List<string> LinesOf(string name) => Log.FindAll(l => l.StartsWith(name + " ", StringComparison.Ordinal));
}
