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
    internal BehaviourCallbacks()
    {
    }

    /// <summary>Rethrow (the default, for tests and tools); the game sets <see cref="CallbackErrorPolicy.LogAndDisable"/>.</summary>
    public CallbackErrorPolicy Policy { get; set; } = CallbackErrorPolicy.Rethrow;

    /// <summary>Callbacks that failed and were handled under <see cref="CallbackErrorPolicy.LogAndDisable"/>.</summary>
    public int FailureCount { get; private set; }

    private bool Handles => Policy == CallbackErrorPolicy.LogAndDisable;

    internal void Awake(Behaviour b)
    {
        try
        {
            b.Awake();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.Awake), e);
        }
    }

    internal void OnEnable(Behaviour b)
    {
        try
        {
            b.OnEnable();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnEnable), e);
        }
    }

    internal void Start(Behaviour b)
    {
        try
        {
            b.Start();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.Start), e);
        }
    }

    internal void Update(Behaviour b)
    {
        try
        {
            b.Update();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.Update), e);
        }
    }

    internal void FixedUpdate(Behaviour b)
    {
        try
        {
            b.FixedUpdate();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.FixedUpdate), e);
        }
    }

    internal void LateUpdate(Behaviour b)
    {
        try
        {
            b.LateUpdate();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.LateUpdate), e);
        }
    }

    internal void OnDisable(Behaviour b)
    {
        try
        {
            b.OnDisable();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnDisable), e);
        }
    }

    internal void OnDestroy(Behaviour b)
    {
        try
        {
            b.OnDestroy();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnDestroy), e);
        }
    }

    internal void OnApplicationQuit(Behaviour b)
    {
        try
        {
            b.OnApplicationQuit();
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnApplicationQuit), e);
        }
    }

    internal void OnTriggerEnter(Behaviour b, Collider other)
    {
        try
        {
            b.OnTriggerEnter(other);
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnTriggerEnter), e);
        }
    }

    internal void OnTriggerExit(Behaviour b, Collider other)
    {
        try
        {
            b.OnTriggerExit(other);
        }
        catch (Exception e) when (Handles)
        {
            Fail(b, nameof(Behaviour.OnTriggerExit), e);
        }
    }

    internal void OnPointerDown(Component c, IPointerDownHandler handler, PointerEventData data)
    {
        try
        {
            handler.OnPointerDown(data);
        }
        catch (Exception e) when (Handles)
        {
            Fail(c, nameof(IPointerDownHandler.OnPointerDown), e);
        }
    }

    internal void OnDrag(Component c, IDragHandler handler, PointerEventData data)
    {
        try
        {
            handler.OnDrag(data);
        }
        catch (Exception e) when (Handles)
        {
            Fail(c, nameof(IDragHandler.OnDrag), e);
        }
    }

    internal void OnPointerUp(Component c, IPointerUpHandler handler, PointerEventData data)
    {
        try
        {
            handler.OnPointerUp(data);
        }
        catch (Exception e) when (Handles)
        {
            Fail(c, nameof(IPointerUpHandler.OnPointerUp), e);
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
