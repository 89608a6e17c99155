using Burrow.Engine.Input;

namespace Burrow.Engine.UI;

/// <summary>
/// A vertically scrolling view: <see cref="Content"/> (anchored to the top of <see cref="Viewport"/>, its height the
/// scrolled length) moves inside the viewport, which clips it. <see cref="VerticalNormalizedPosition"/> is 1 at the
/// top and 0 at the bottom; dragging on the view scrolls it.
/// </summary>
public sealed class ScrollRect : Objects.Behaviour, IPointerDownHandler, IDragHandler
{
    private float _vertical = 1f;

    public RectTransform? Content
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>The clipping rectangle; the scroll view's own when null.</summary>
    public RectTransform? Viewport
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    public float VerticalNormalizedPosition
    {
        get => _vertical;
        set
        {
            var v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (v != _vertical)
            {
                _vertical = v;
                InvalidateLayout();
            }
        }
    }

    internal override bool AffectsLayout => true;

    /// <summary>How far the content can move: its height beyond the viewport's (canvas units).</summary>
    public float ScrollableHeight
    {
        get
        {
            if (Content is null)
            {
                return 0f;
            }

            var view = Viewport ?? GetComponent<RectTransform>();
            return Math.Max(0f, Content.SizeDelta.Y - (view?.Size.Y ?? 0f));
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        var canvas = GetComponent<RectTransform>()?.Canvas;
        var range = ScrollableHeight;
        if (canvas is null || range <= 0f)
        {
            return;
        }

        // Screen y grows downwards: a finger moving up pulls the content up, towards its bottom end.
        var offset = ((1f - _vertical) * range) - (eventData.Delta.Y / canvas.ScreenScale);
        VerticalNormalizedPosition = 1f - (offset / range);
    }

    protected internal override void Awake()
    {
        var view = Viewport?.GameObject ?? GameObject;
        if (view.GetComponent<RectMask>() is null)
        {
            view.AddComponent<RectMask>();
        }
    }

    /// <summary>Places the content for the current position; the layout calls it before laying out the view's children.</summary>
    internal void ApplyPosition()
    {
        if (Content is null)
        {
            return;
        }

        Content.GetComponent<LayoutGroup>()?.FitContent(Content);
        Content.AnchorMin = Content.AnchorMin with { Y = 1f };
        Content.AnchorMax = Content.AnchorMax with { Y = 1f };
        Content.Pivot = Content.Pivot with { Y = 1f };
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1f - _vertical) * ScrollableHeight };
    }
}
