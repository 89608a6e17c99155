using System.Collections;
using Burrow.Engine.Routines;

namespace Burrow.Engine.Objects;

/// <summary>
/// A component with an enabled flag and engine callbacks. Order for one behaviour:
/// <list type="number">
/// <item><see cref="Awake"/> when created (for a template copy: after the template is assembled and placed;
/// for an inactive object: when it first becomes active);</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled;</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/> or <see cref="FixedUpdate"/>;</item>
/// <item><see cref="FixedUpdate"/> every physics step, <see cref="Update"/> every frame, <see cref="LateUpdate"/> after
/// the frame's routines and tweens;</item>
/// <item><see cref="OnDisable"/> each time it stops being active and enabled, also before destruction;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// <see cref="OnApplicationQuit"/> runs on every live behaviour when the application quits, before any destruction.
/// Only overridden per-frame callbacks cost anything: the runtime lists a behaviour for the callbacks its type overrides.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Set once a callback of this behaviour failed and was handled: it was logged and disabled.</summary>
    internal bool Faulted { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Runtime.Lifecycle.RefreshEnabled(this);
            if (AffectsLayout)
            {
                Runtime.Ui?.InvalidateAround(GameObject);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the object is deactivated or destroyed.</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(routine, this);

    public void StopCoroutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);

    public void StopAllCoroutines() => Runtime.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Another collider began to overlap a trigger volume on this object, or this object's collider entered one.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }
}
