using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Timing;

namespace Burrow.Engine.Input;

/// <summary>
/// Routes the runtime's pointer events to objects, once per frame in <see cref="FramePhase.Input"/>, in queue order.
/// A press goes to the first UI raycaster (in the order added) that reports a target; failing that, to the object of the
/// nearest collider (triggers included, on the main camera's culling layers) under the main camera's screen ray whose
/// object or a parent carries pointer handlers. That object keeps the gesture: every move while pressed is a drag and
/// the release is an up, wherever the pointer is, with the current screen position. Handlers are the
/// <see cref="IPointerDownHandler"/>, <see cref="IDragHandler"/> and <see cref="IPointerUpHandler"/> components of the
/// target, called in component order; behaviours among them only while active and enabled. A move without a change of
/// position is not a drag. A target destroyed or deactivated mid-gesture gets nothing more.
/// Presses come in bursts: a press that follows the last release within <see cref="BurstGapSeconds"/> of real time
/// belongs to the same burst. An interface element shown after its burst began (a screen that opened while the
/// player was still tapping at the one before) ignores the burst's presses: the press goes nowhere, so rapid taps on
/// one screen's button never land on the next screen's.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private static readonly Func<Collider, bool> HasPointerHandlers = static c => FindHandlerObject(c.GameObject) is not null;

    private readonly Runtime _runtime;
    private readonly List<IUiRaycaster> _uiRaycasters = new();
    private readonly PointerEventData _eventData = new();
    private GameObject? _pressed;
    private bool _isDown;
    private long _burstFrame = long.MinValue;
    private double _lastRelease = double.NegativeInfinity;

    public EventSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The object that took the current press, or null when the pointer is up or the press hit nothing.</summary>
    public GameObject? PressedObject => _pressed;

    /// <summary>Real seconds between a release and the next press within which the press continues the burst.</summary>
    public float BurstGapSeconds
    {
        get;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "the burst gap must be a number of seconds of at least 0");
            }

            field = value;
        }
    } = 0.3f;

    /// <summary>Adds a UI layer asked before the 3D scene on every press; earlier raycasters are asked first.</summary>
    public void AddUiRaycaster(IUiRaycaster raycaster)
    {
        if (!_uiRaycasters.Contains(raycaster))
        {
            _uiRaycasters.Add(raycaster);
        }
    }

    public void RemoveUiRaycaster(IUiRaycaster raycaster) => _uiRaycasters.Remove(raycaster);

    /// <summary>
    /// Ends the gesture's hold on an object that became inactive, so that it stays out of the gesture when it is
    /// activated again (a pooled object taken out for another use).
    /// </summary>
    internal void OnDeactivated(GameObject gameObject)
    {
        if (_pressed == gameObject)
        {
            _pressed = null;
        }
    }

    public void Tick(Clock clock)
    {
        while (_runtime.Pointer.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Press(e.Position);
                    break;
                case PointerEventKind.Move:
                    Drag(e.Position);
                    break;
                case PointerEventKind.Up:
                    Release(e.Position);
                    break;
            }
        }
    }

    /// <summary>The object under a screen point that a press there would go to, or null (always null outside the view).</summary>
    public GameObject? Pick(System.Numerics.Vector2 screen) => Pick(screen, out _);

    private GameObject? Pick(System.Numerics.Vector2 screen, out bool onInterface)
    {
        onInterface = false;
        // The bars around the letterboxed view show nothing, so a press there must not reach what lies beyond the
        // picture's edge (a camera ray through a bar still meets the world).
        if (!_runtime.Screen.ViewRect.Contains(screen))
        {
            return null;
        }

        for (var i = 0; i < _uiRaycasters.Count; i++)
        {
            if (_uiRaycasters[i].TryHit(screen, out var uiTarget))
            {
                onInterface = true;
                return uiTarget;
            }
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(screen);
        if (!_runtime.Physics.Raycast(ray, out var hit, camera.FarClip, camera.CullingMask, HasPointerHandlers))
        {
            return null;
        }

        return FindHandlerObject(hit.Collider.GameObject);
    }

    private static GameObject? FindHandlerObject(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerDownHandler or IDragHandler or IPointerUpHandler && !components[i].IsDestroyed)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private static bool CanReceive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour b || b.IsActiveAndEnabled);

    private void Press(System.Numerics.Vector2 position)
    {
        if (_isDown)
        {
            // A press without a release (a lost up event) ends the old gesture first.
            Release(position);
        }

        _isDown = true;
        var clock = _runtime.Clock;
        if (clock.UnscaledElapsed - _lastRelease > BurstGapSeconds)
        {
            _burstFrame = clock.FrameCount;
        }

        _eventData.Position = position;
        _eventData.PressPosition = position;
        _eventData.Delta = System.Numerics.Vector2.Zero;
        _pressed = Pick(position, out var onInterface);
        if (_pressed is null)
        {
            return;
        }

        // Shown in the frame the burst began counts as after: the press was routed before the frame's updates showed it.
        if (onInterface && _pressed.ShownFrame >= _burstFrame)
        {
            _pressed = null;
            return;
        }

        var components = _pressed.ComponentList;
        for (var i = 0; i < components.Count && IsAlive(_pressed); i++)
        {
            if (components[i] is IPointerDownHandler handler && CanReceive(components[i]))
            {
                _runtime.Callbacks.OnPointerDown(components[i], handler, _eventData);
            }
        }
    }

    private void Drag(System.Numerics.Vector2 position)
    {
        if (!_isDown || position == _eventData.Position)
        {
            return;
        }

        _eventData.Delta = position - _eventData.Position;
        _eventData.Position = position;
        if (_pressed is null || !IsAlive(_pressed))
        {
            return;
        }

        var components = _pressed.ComponentList;
        for (var i = 0; i < components.Count && IsAlive(_pressed); i++)
        {
            if (components[i] is IDragHandler handler && CanReceive(components[i]))
            {
                _runtime.Callbacks.OnDrag(components[i], handler, _eventData);
            }
        }
    }

    private void Release(System.Numerics.Vector2 position)
    {
        if (!_isDown)
        {
            return;
        }

        Drag(position);
        _isDown = false;
        _lastRelease = _runtime.Clock.UnscaledElapsed;
        var target = _pressed;
        _pressed = null;
        _eventData.Delta = System.Numerics.Vector2.Zero;
        _eventData.Position = position;
        if (target is null || !IsAlive(target))
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count && IsAlive(target); i++)
        {
            if (components[i] is IPointerUpHandler handler && CanReceive(components[i]))
            {
                _runtime.Callbacks.OnPointerUp(components[i], handler, _eventData);
            }
        }
    }

    private static bool IsAlive(GameObject gameObject) => !gameObject.IsDestroyed && gameObject.ActiveInHierarchy;
}
