using Burrow.Engine.Diagnostics;
using Burrow.Engine.Input;
using Burrow.Engine.Physics;

namespace Burrow.Engine.Objects;

/// <summary>
/// The one place through which the runtime calls behaviours back (creation, activation, first run, every frame, every
/// physics step, late, trigger, pointer, deactivation, destruction, quit), so that an exception escaping any of them
/// is treated by <see cref="Policy"/>. Under <see cref="CallbackErrorPolicy.LogAndDisable"/> a failing behaviour is
/// logged once and disabled, so a fault in an every-frame callback costs one line and not one a frame.
/// </summary>
public sealed class BehaviourCallbacks
{
    private static readonly Action<Behaviour, int> AwakeCall = static (b, _) => b.Awake();
    private static readonly Action<Behaviour, int> OnEnableCall = static (b, _) => b.OnEnable();
    private static readonly Action<Behaviour, int> StartCall = static (b, _) => b.Start();
    private static readonly Action<Behaviour, int> UpdateCall = static (b, _) => b.Update();
    private static readonly Action<Behaviour, int> FixedUpdateCall = static (b, _) => b.FixedUpdate();
    private static readonly Action<Behaviour, int> LateUpdateCall = static (b, _) => b.LateUpdate();
    private static readonly Action<Behaviour, int> OnDisableCall = static (b, _) => b.OnDisable();
    private static readonly Action<Behaviour, int> OnDestroyCall = static (b, _) => b.OnDestroy();
    private static readonly Action<Behaviour, int> OnApplicationQuitCall = static (b, _) => b.OnApplicationQuit();
    private static readonly Action<Behaviour, Collider> OnTriggerEnterCall = static (b, other) => b.OnTriggerEnter(other);
    private static readonly Action<Behaviour, Collider> OnTriggerExitCall = static (b, other) => b.OnTriggerExit(other);
    private static readonly Action<IPointerDownHandler, PointerEventData> OnPointerDownCall = static (h, data) => h.OnPointerDown(data);
    private static readonly Action<IDragHandler, PointerEventData> OnDragCall = static (h, data) => h.OnDrag(data);
    private static readonly Action<IPointerUpHandler, PointerEventData> OnPointerUpCall = static (h, data) => h.OnPointerUp(data);

    internal BehaviourCallbacks()
    {
    }

    /// <summary>Rethrow (the default, for tests and tools); the game sets <see cref="CallbackErrorPolicy.LogAndDisable"/>.</summary>
    public CallbackErrorPolicy Policy { get; set; } = CallbackErrorPolicy.Rethrow;

    /// <summary>Callbacks that failed and were handled under <see cref="CallbackErrorPolicy.LogAndDisable"/>.</summary>
    public int FailureCount { get; private set; }

    private bool Handles => Policy == CallbackErrorPolicy.LogAndDisable;

    internal void Awake(Behaviour b) => Call(b, b, 0, AwakeCall, nameof(Behaviour.Awake));

    internal void OnEnable(Behaviour b) => Call(b, b, 0, OnEnableCall, nameof(Behaviour.OnEnable));

    internal void Start(Behaviour b) => Call(b, b, 0, StartCall, nameof(Behaviour.Start));

    internal void Update(Behaviour b) => Call(b, b, 0, UpdateCall, nameof(Behaviour.Update));

    internal void FixedUpdate(Behaviour b) => Call(b, b, 0, FixedUpdateCall, nameof(Behaviour.FixedUpdate));

    internal void LateUpdate(Behaviour b) => Call(b, b, 0, LateUpdateCall, nameof(Behaviour.LateUpdate));

    internal void OnDisable(Behaviour b) => Call(b, b, 0, OnDisableCall, nameof(Behaviour.OnDisable));

    internal void OnDestroy(Behaviour b) => Call(b, b, 0, OnDestroyCall, nameof(Behaviour.OnDestroy));

    internal void OnApplicationQuit(Behaviour b) => Call(b, b, 0, OnApplicationQuitCall, nameof(Behaviour.OnApplicationQuit));

    internal void OnTriggerEnter(Behaviour b, Collider other) => Call(b, b, other, OnTriggerEnterCall, nameof(Behaviour.OnTriggerEnter));

    internal void OnTriggerExit(Behaviour b, Collider other) => Call(b, b, other, OnTriggerExitCall, nameof(Behaviour.OnTriggerExit));

    internal void OnPointerDown(Component c, IPointerDownHandler handler, PointerEventData data) => Call(c, handler, data, OnPointerDownCall, nameof(IPointerDownHandler.OnPointerDown));

    internal void OnDrag(Component c, IDragHandler handler, PointerEventData data) => Call(c, handler, data, OnDragCall, nameof(IDragHandler.OnDrag));

    internal void OnPointerUp(Component c, IPointerUpHandler handler, PointerEventData data) => Call(c, handler, data, OnPointerUpCall, nameof(IPointerUpHandler.OnPointerUp));

    /// <summary>
    /// Calls <paramref name="callback"/> of <paramref name="target"/>, a part of <paramref name="owner"/>; the callbacks
    /// are static, so a call allocates nothing.
    /// </summary>
    private void Call<TTarget, TArg>(Component owner, TTarget target, TArg arg, Action<TTarget, TArg> callback, string name)
    {
        try
        {
            callback(target, arg);
        }
        catch (Exception e) when (Handles)
        {
            Fail(owner, name, e);
        }
    }

    private void Fail(Component component, string callback, Exception e)
    {
        FailureCount++;
        var behaviour = component as Behaviour;
        if (behaviour is not null)
        {
            // A faulted behaviour's own later faults (its OnDisable while it is switched off, its OnDestroy) add
            // nothing the first line did not say.
            if (behaviour.Faulted)
            {
                return;
            }

            behaviour.Faulted = true;
        }

        Log.Error($"{callback} of {component.GetType().Name} on '{component.GameObject.Name}' failed: {e.GetType().Name}: {e.Message}; {(behaviour is null ? "the game goes on" : "the behaviour is disabled")}");
        if (behaviour is not null && !behaviour.IsDestroyed)
        {
            behaviour.Enabled = false;
        }
    }
}
