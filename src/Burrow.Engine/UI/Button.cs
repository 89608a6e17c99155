using Burrow.Engine.Input;
using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// A pressable element. A click is a pointer press on the button followed by a release over the same button; it calls
/// <see cref="OnClick"/>. A button that is not interactable (its own flag, or a non-interactable canvas group above it)
/// ignores the pointer and is drawn dimmed; while pressed it is drawn darker and slightly smaller, and when let go it
/// springs back past its size and settles (<see cref="DrawScale"/>, in unscaled time). The tint applies to the button's
/// graphics and everything under it.
/// </summary>
public sealed class Button : Objects.Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.75f);
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f, 1f);

    public const float PressedScale = 0.95f;

    /// <summary>Seconds of the spring back after a press, and how far past its size the button grows in it.</summary>
    public const float SpringSeconds = 0.3f;

    public const float SpringOvershoot = 0.08f;

    private bool _interactable = true;
    private float _springLeft;

    public ButtonClickedEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                InvalidateLayout();
            }

            if (!value)
            {
                IsPressed = false;
            }
        }
    }

    public bool IsPressed
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                InvalidateLayout();
            }
        }
    }

    internal override bool AffectsLayout => true;

    /// <summary>The scale the press puts on the button's size now: smaller while pressed, a damped swing past 1 just
    /// after it was let go, else 1.</summary>
    public float DrawScale
    {
        get
        {
            if (IsPressed)
            {
                return PressedScale;
            }

            if (_springLeft <= 0f)
            {
                return 1f;
            }

            var along = 1f - (_springLeft / SpringSeconds);
            return 1f + (SpringOvershoot * MathF.Sin(along * MathF.PI * 2f) * (1f - along));
        }
    }

    /// <summary>Whether the button reacts now: its flag, active and enabled, and every canvas group above it interactable.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The tint drawn over the button's subtree for its current state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : Color.White;

    public void OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable();

    public void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed)
        {
            _springLeft = SpringSeconds;
        }

        if (wasPressed && IsInteractable() && UiSystem.For(Runtime).TryHit(eventData.Position, out var target) && target == GameObject)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Update()
    {
        if (_springLeft <= 0f)
        {
            return;
        }

        _springLeft = MathF.Max(0f, _springLeft - Runtime.Clock.UnscaledDeltaTime);
        InvalidateLayout();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _springLeft = 0f;
    }
}
