using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Burrow.Engine.Physics;

/// <summary>
/// A rigid body backed by a Jitter2 body, carrying the colliders on its object and its children. Dynamic bodies move
/// under gravity, forces and contacts and write their pose to the transform after every physics step; moving the
/// transform from code teleports them. Kinematic bodies follow their transform (set it every frame to move them),
/// take no forces and keep a zero velocity; switching to dynamic at any time lets gravity take them from where they are.
/// While the component is disabled or its object inactive the body is out of the world; it comes back at rest.
/// </summary>
public sealed class Rigidbody : Objects.Behaviour
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private float _linearDamping;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;

    /// <summary>Kinematic bodies follow their transform and are not moved by physics.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Body is not null)
            {
                ApplyMotionType(Body);
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Mass in kilograms; impulses change the velocity by impulse ÷ mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"rigid body mass on '{GameObject.Name}' must be a positive number");
            }

            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>Fraction of the linear velocity lost per second (0 = none), like air drag; applied per physics step.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"rigid body damping on '{GameObject.Name}' must be a number of at least 0");
            }

            _linearDamping = value;
            if (Body is not null)
            {
                ApplyDamping(Body);
            }
        }
    }

    /// <summary>World velocity in units per second. Always zero for a kinematic body or one out of the world.</summary>
    public Vector3 Velocity
    {
        get => Body is null || _isKinematic ? Vector3.Zero : JitterMath.ToNumerics(Body.Velocity);
        set
        {
            if (Body is not null && !_isKinematic)
            {
                Body.Velocity = JitterMath.ToJitter(value);
            }
        }
    }

    internal RigidBody? Body { get; private set; }

    /// <summary>
    /// <see cref="ForceMode.Impulse"/> changes the velocity at once by <paramref name="force"/> ÷ mass;
    /// <see cref="ForceMode.Force"/> accumulates a force that acts over the next physics step. Kinematic bodies ignore both.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic)
        {
            return;
        }

        var f = JitterMath.ToJitter(force);
        if (mode == ForceMode.Impulse)
        {
            Body.ApplyImpulse(f);
        }
        else
        {
            Body.AddForce(f);
        }
    }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    internal void CreateBody(Jitter2.World world)
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        body.AffectedByGravity = _useGravity;
        ApplyDamping(body);
        body.SetMassInertia(_mass);
        ApplyMotionType(body);
        Body = body;
        Teleport();
    }

    internal void DestroyBody(Jitter2.World world)
    {
        world.Remove(Body!);
        Body = null;
    }

    internal void RefreshMass()
    {
        if (Body is not null)
        {
            Body.SetMassInertia(_mass);
        }
    }

    /// <summary>Before a step: kinematic bodies take the transform's pose; dynamic ones only when code moved the transform.</summary>
    internal void PushPose()
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position != _syncedPosition || rotation != _syncedRotation)
        {
            Teleport();
        }
    }

    /// <summary>After a step: dynamic bodies write their pose to the transform.</summary>
    internal void PullPose()
    {
        if (_isKinematic)
        {
            return;
        }

        var body = Body!;
        var t = Transform;
        t.Position = JitterMath.ToNumerics(body.Position);
        t.Rotation = JitterMath.ToNumerics(body.Orientation);

        // Read back: under a parent the round trip through local values need not reproduce the same floats.
        _syncedPosition = t.Position;
        _syncedRotation = t.Rotation;
    }

    private void Teleport()
    {
        var t = Transform;
        _syncedPosition = t.Position;
        _syncedRotation = t.Rotation;
        Body!.Position = JitterMath.ToJitter(_syncedPosition);
        Body.Orientation = JitterMath.ToJitter(_syncedRotation);
    }

    private void ApplyMotionType(RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_isKinematic)
        {
            // Jitter2 keeps the velocity of a body made kinematic; ours hold still where their transform puts them.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        body.SetActivationState(true);
    }

    private void ApplyDamping(RigidBody body)
    {
        var perStep = Math.Clamp(_linearDamping * Timing.Clock.FixedDeltaTime, 0f, 1f);
        body.Damping = (perStep, body.Damping.Item2);
    }
}
