using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Timing;

namespace Burrow.Engine.Physics;

/// <summary>
/// The physics of one runtime on a Jitter2 world, advanced as a fixed-step system. Each step: rigid bodies and
/// colliders take their transforms' poses, the world steps (deterministic solver, no sleeping, so the same inputs give
/// bit-identical runs and resting bodies stay visible to triggers), dynamic bodies write their poses back, then the
/// trigger callbacks run. The Jitter2 world is made when the first rigid body or collider appears.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly TriggerTracker _triggers = new();
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> _pairFilter;
    private World? _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _nextColliderId;
    private int _rayLayerMask;
    private Func<Collider, bool>? _rayAccept;

    public PhysicsWorld()
    {
        _rayFilter = AcceptRayCandidate;
        _pairFilter = AcceptPair;
        Layers.Changed += OnLayersChanged;
    }

    /// <summary>Which collider layers meet; pairs of layers that do not are never paired, tested or reported.</summary>
    public LayerMatrix Layers { get; } = new();

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null)
            {
                _world.Gravity = JitterMath.ToJitter(value);
            }
        }
    }

    /// <summary>Colliders currently in the world (enabled, on active objects), in the order they joined.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>True while the collider overlaps at least one other in a trigger pairing.</summary>
    public bool IsInTriggerOverlap(Collider collider)
    {
        var pairs = _triggers.Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Involves(collider))
            {
                return true;
            }
        }

        return false;
    }

    public void Step(float deltaTime)
    {
        if (_world is null)
        {
            return;
        }

        SyncTransforms();
        _triggers.BeginStep();
        _world.Step(deltaTime, false);
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            _rigidbodies[i].PullPose();
        }

        _triggers.Update();
    }

    /// <summary>
    /// Brings the trigger overlaps up to date with the poses as they are now, between steps: enter and exit callbacks
    /// run at once. For input whose outcome depends on what a move made earlier in the same frame overlaps.
    /// </summary>
    public void UpdateTriggers()
    {
        if (_world is null)
        {
            return;
        }

        SyncTransforms();
        _triggers.CollectCandidates(_world.DynamicTree);
        _triggers.Update();
    }

    /// <summary>Hands every transform's current pose to the physics world (each step does this first).</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            _rigidbodies[i].PushPose();
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Sync();
        }
    }

    /// <summary>
    /// The nearest collider (triggers included) on a layer in <paramref name="layerMask"/> hit by the ray within
    /// <paramref name="maxDistance"/>. Poses are synchronised first, so objects moved this frame are hit where they are.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        Raycast(ray, out hit, maxDistance, layerMask, null);

    /// <summary>As <see cref="Raycast(Ray, out RaycastHit, float, int)"/>, hitting only colliders <paramref name="accept"/> takes.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, Func<Collider, bool>? accept)
    {
        hit = default;
        if (_world is null || _colliders.Count == 0)
        {
            return false;
        }

        SyncTransforms();
        _rayLayerMask = layerMask;
        _rayAccept = accept;
        var found = _world.DynamicTree.RayCast(
            JitterMath.ToJitter(ray.Origin), JitterMath.ToJitter(ray.Direction), maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda);
        _rayAccept = null;
        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit(shape.Owner, ray.GetPoint(lambda), JitterMath.ToNumerics(normal), lambda);
        return true;
    }

    internal int NextColliderId() => ++_nextColliderId;

    internal void Add(Collider collider)
    {
        var world = EnsureWorld();
        collider.EnsureShape();
        collider.InWorld = true;
        _colliders.Add(collider);
        Attach(collider, world);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.InWorld)
        {
            return;
        }

        Detach(collider);
        collider.InWorld = false;
        _colliders.Remove(collider);
        _triggers.Drop(collider);
    }

    /// <summary>Takes a collider's shape out of the broad phase and puts it back, so its pairs follow a new layer.</summary>
    internal void Repair(Collider collider)
    {
        Detach(collider);
        _triggers.Drop(collider);
        Attach(collider, _world!);
    }

    internal void Release(Collider collider)
    {
        Remove(collider);
        if (collider.OwnBody is not null)
        {
            _world!.Remove(collider.OwnBody);
            collider.OwnBody = null;
        }
    }

    internal void Add(Rigidbody rigidbody)
    {
        var world = EnsureWorld();
        rigidbody.CreateBody(world);
        _rigidbodies.Add(rigidbody);

        // Colliders already in the world on this object or below it now ride on this body.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Host != rigidbody && FindHost(c) == rigidbody)
            {
                Detach(c);
                Attach(c, world);
            }
        }
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
        {
            return;
        }

        _rigidbodies.Remove(rigidbody);
        var world = _world!;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Host == rigidbody)
            {
                Detach(c);
                Attach(c, world, rigidbody);
            }
        }

        rigidbody.DestroyBody(world);
    }

    /// <summary>The nearest enabled rigid body in the world on the collider's object or a parent, or null.</summary>
    private static Rigidbody? FindHost(Collider collider, Rigidbody? leaving = null)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody rb && rb != leaving && rb.Body is not null && !rb.IsDestroyed)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private static void Attach(Collider collider, World world, Rigidbody? leaving = null)
    {
        var host = FindHost(collider, leaving);
        collider.Host = host;
        RigidBody body;
        if (host is null)
        {
            if (collider.OwnBody is null)
            {
                collider.OwnBody = world.CreateRigidBody();
                collider.OwnBody.Tag = collider;
                collider.OwnBody.MotionType = MotionType.Static;
            }

            body = collider.OwnBody;
        }
        else
        {
            body = host.Body!;
        }

        collider.MarkUnsynced();
        collider.Sync();
        body.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        host?.RefreshMass();
    }

    private static void Detach(Collider collider)
    {
        var shape = collider.Shape!;
        var body = shape.RigidBody;
        if (body is null)
        {
            return;
        }

        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Host?.RefreshMass();
        collider.Host = null;
    }

    private World EnsureWorld()
    {
        if (_world is not null)
        {
            return _world;
        }

        _world = new World
        {
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
            Gravity = JitterMath.ToJitter(_gravity),
            BroadPhaseFilter = new TriggerCandidateFilter(_triggers),
        };
        _world.DynamicTree.Filter = _pairFilter;
        return _world;
    }

    private void OnLayersChanged()
    {
        if (_world is not null)
        {
            // Setting the filter makes Jitter2 pair every proxy again under it.
            _world.DynamicTree.Filter = _pairFilter;
        }
    }

    /// <summary>
    /// The broad phase's pair filter: shapes of one body never pair (Jitter2's own rule), nor two static colliders
    /// (they never report each other), nor colliders on layers that do not meet. Pairs rejected here never reach
    /// Jitter2's contact pipeline or the trigger tracker.
    /// </summary>
    private bool AcceptPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return World.DefaultDynamicTreeFilter(proxyA, proxyB);
        }

        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB || (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static))
        {
            return false;
        }

        return Layers.MeetUnchecked(a.Owner.Layer, b.Owner.Layer);
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape)
        {
            return false;
        }

        var c = shape.Owner;
        return c.IsLive && (_rayLayerMask & (1 << c.GameObject.Layer)) != 0 && (_rayAccept is null || _rayAccept(c));
    }
}
