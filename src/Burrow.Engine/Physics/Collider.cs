using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Burrow.Engine.Physics;

/// <summary>
/// A collision shape on a game object, placed at <see cref="Center"/> in the object's frame and scaled with it.
/// The shape belongs to the nearest enabled <see cref="Rigidbody"/> on the object or a parent; without one it is a
/// static body of its own. Poses follow the transforms at every physics step, also when code moves them every frame.
/// With <see cref="IsTrigger"/> it produces no collision response and reports overlaps instead: after each physics step
/// every behaviour on both objects (disabled ones too, so that a callback can switch one on) gets
/// <see cref="Objects.Behaviour.OnTriggerEnter"/> or
/// <see cref="Objects.Behaviour.OnTriggerExit"/>, for any pairing in which at least one side has a rigid body
/// (dynamic or kinematic); two static colliders never report each other, so touching static volumes stay silent.
/// A collider that is disabled, destroyed or on an inactive object leaves physics, triggers and ray casts at once:
/// its overlaps end without an exit callback, and nothing gets an enter from it until it is enabled again.
/// </summary>
public abstract class Collider : Objects.Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;
    private int _layer;

    // Values last handed to Jitter2, so unchanged poses cost a comparison and keep Jitter2's contact caches.
    private Vector3 _bodyPosition;
    private Quaternion _bodyRotation;
    private Vector3 _shapeTranslation;
    private Quaternion _shapeRotation;
    private Vector3 _primitiveScale;
    private bool _synced;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;

            // Solid contacts already cached for this shape would otherwise keep pushing for a step.
            Shape?.RigidBody?.ClearContactCache();
        }
    }

    /// <summary>
    /// The collider's physics layer (0 to 31, default 0). Only colliders on layers that meet in the world's
    /// <see cref="PhysicsWorld.Layers"/> are paired, collide or report trigger overlaps.
    /// </summary>
    public int Layer
    {
        get => _layer;
        set
        {
            LayerMatrix.Check(value);
            if (_layer == value)
            {
                return;
            }

            _layer = value;
            if (InWorld)
            {
                Runtime.Physics.Repair(this);
            }
        }
    }

    /// <summary>Centre of the shape in the object's local frame (scaled with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    /// <summary>The rigid body that carries this collider, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Host;

    internal int Id { get; set; }

    internal ColliderShape? Shape { get; private set; }

    /// <summary>The shape's rotation in its body's frame, as last handed to Jitter2.</summary>
    internal Quaternion ShapeRotation => _synced ? _shapeRotation : Quaternion.Identity;

    internal Rigidbody? Host { get; set; }

    /// <summary>The static body used while no rigid body carries the shape; made on first need.</summary>
    internal RigidBody? OwnBody { get; set; }

    /// <summary>True between joining the world (enabled on an active object) and leaving it.</summary>
    internal bool InWorld { get; set; }

    internal bool IsLive => InWorld && !IsDestroyed;

    internal override void OnCreatedInternal() => Id = Runtime.Physics.NextColliderId();

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    protected internal override void OnDestroy() => Runtime.Physics.Release(this);

    /// <summary>The Jitter2 primitive of this collider kind, at unit scale.</summary>
    private protected abstract RigidBodyShape CreatePrimitive();

    /// <summary>Sets the primitive's extents for the object's absolute world scale.</summary>
    private protected abstract void ApplyScale(RigidBodyShape primitive, Vector3 absoluteScale);

    internal ColliderShape EnsureShape() => Shape ??= new ColliderShape(this, CreatePrimitive());

    internal void MarkUnsynced() => _synced = false;

    /// <summary>Brings the shape (and its own static body) to the transform's current pose and scale.</summary>
    internal void Sync()
    {
        var shape = Shape!;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = Vector3.Abs(t.LossyScale);
        var centre = _center * t.LossyScale;

        Vector3 translation;
        Quaternion localRotation;
        var host = Host;
        if (host is null || host.GameObject == GameObject)
        {
            translation = centre;
            localRotation = Quaternion.Identity;
        }
        else
        {
            var hostTransform = host.Transform;
            var inverse = Quaternion.Inverse(hostTransform.Rotation);
            localRotation = Quaternion.Normalize(inverse * rotation);
            translation = Vector3.Transform(position - hostTransform.Position, inverse) + Vector3.Transform(centre, localRotation);
        }

        if (host is null && (!_synced || position != _bodyPosition || rotation != _bodyRotation))
        {
            _bodyPosition = position;
            _bodyRotation = rotation;
            OwnBody!.Position = JitterMath.ToJitter(position);
            OwnBody.Orientation = JitterMath.ToJitter(rotation);
        }

        if (!_synced || translation != _shapeTranslation)
        {
            _shapeTranslation = translation;
            shape.Translation = JitterMath.ToJitter(translation);
        }

        if (!_synced || localRotation != _shapeRotation)
        {
            _shapeRotation = localRotation;
            shape.Transformation = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(JitterMath.ToJitter(localRotation));
        }

        if (!_synced || scale != _primitiveScale)
        {
            _primitiveScale = scale;
            ApplyScale(shape.OriginalShape, scale);
        }

        _synced = true;
    }

    /// <summary>Smallest extent handed to Jitter2, which rejects zero-sized shapes (an object scaled to nothing).</summary>
    private protected const float MinExtent = 1e-5f;
}
