using System.Numerics;
using System.Runtime.InteropServices;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Timing;

namespace Burrow.Engine.UI;

/// <summary>
/// The interface of one runtime: once per frame after the late callbacks (and before hit-testing when the frame has not
/// been laid out yet) it maps every enabled canvas to the screen, lays out again only the canvases something changed
/// under (elements, components, activity, hierarchy and the canvas's size mark them), keeps the canvas order sorted and
/// the draw list the window renders, and finds the element under the pointer for the event system
/// (<see cref="IUiRaycaster"/>).
/// Draw order: world canvases far to near, then screen canvases by sort order; inside a canvas, hierarchy order
/// (parent before children, children in sibling order). Hit-testing goes the other way.
/// Created on first use by <see cref="For"/>; reached as <c>runtime.GetSystem&lt;UiSystem&gt;()</c>.
/// </summary>
public sealed class UiSystem : IFrameSystem, IUiRaycaster
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<PixelRect> _clips = new();
    private long _laidOutFrame = -1;

    // The main camera's projection at the last layout, numbered so that a world canvas tells a new one by one compare.
    private ScreenProjection _mainProjection;
    private long _mainProjectionVersion;
    private int _enableCounter;
    private bool _drawListDirty = true;

    private UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Font measures used to break and fit labels; the window sets the real font's.</summary>
    public IGlyphMetrics GlyphMetrics
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < _canvases.Count; i++)
            {
                _canvases[i].LayoutDirty = true;
            }
        }
    } = ApproximateGlyphMetrics.Instance;

    /// <summary>Visible canvases of the last layout, in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases => _ordered;

    /// <summary>The graphics of the last layout, in draw order.</summary>
    public ReadOnlySpan<UiDrawItem> DrawItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>Clip rectangles in window pixels, referenced by <see cref="UiDrawItem.Clip"/>.</summary>
    public ReadOnlySpan<PixelRect> Clips => CollectionsMarshal.AsSpan(_clips);

    /// <summary>The runtime's interface system, added to its frame at <see cref="FramePhase.AfterLateUpdate"/> and to the event system's raycasters on first use.</summary>
    public static UiSystem For(Runtime runtime)
    {
        var system = runtime.GetSystem<UiSystem>();
        if (system is null)
        {
            system = new UiSystem(runtime);
            runtime.Ui = system;
            runtime.AddSystem(FramePhase.AfterLateUpdate, system);
            runtime.EventSystem.AddUiRaycaster(system);
        }

        return system;
    }

    public void Tick(Clock clock) => Layout();

    /// <summary>Maps every canvas to the screen, lays out those that changed and brings the draw list up to date.</summary>
    public void Layout()
    {
        _laidOutFrame = _runtime.Clock.FrameCount;
        var screen = _runtime.Screen;
        var view = screen.ViewRect;
        var changed = _drawListDirty;
        Camera? mainCamera = null;
        var mainCameraFound = false;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!mainCameraFound && canvas.RenderMode == CanvasRenderMode.WorldSpace && canvas.WorldCamera is null)
            {
                mainCamera = Camera.Main;
                var projection = mainCamera?.Projection ?? default;
                if (!projection.Equals(_mainProjection))
                {
                    _mainProjection = projection;
                    _mainProjectionVersion++;
                }

                mainCameraFound = true;
            }

            var visible = canvas.IsActiveAndEnabled && canvas.UpdateMapping(screen, mainCamera, _mainProjection, _mainProjectionVersion);
            if (visible != canvas.InDrawOrder)
            {
                canvas.InDrawOrder = visible;
                if (visible)
                {
                    _ordered.Add(canvas);
                }
                else
                {
                    _ordered.Remove(canvas);
                }

                changed = true;
            }

            if (visible && canvas.NeedsLayout(view))
            {
                LayOutCanvas(canvas, view);
                changed = true;
            }
        }

        changed |= SortOrdered();
        if (changed || _clips.Count == 0 || _clips[ViewClip] != view)
        {
            RebuildDrawList(view);
        }
    }

    /// <summary>Marks the canvas that lays out <paramref name="gameObject"/> (the nearest one at or above it).</summary>
    internal void Invalidate(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (CanvasOf(t.GameObject) is { } canvas)
            {
                canvas.LayoutDirty = true;
                return;
            }
        }
    }

    /// <summary>
    /// Marks the canvas of <paramref name="gameObject"/> and, when the object carries a canvas itself, the one above:
    /// a canvas added, removed or switched changes which canvas lays out the object's elements.
    /// </summary>
    internal void InvalidateAround(GameObject gameObject)
    {
        Invalidate(gameObject);
        if (gameObject.Transform.Parent is { } parent)
        {
            Invalidate(parent.GameObject);
        }
    }

    /// <summary>Marks every canvas in the subtree of <paramref name="gameObject"/>, the object's own included.</summary>
    internal void InvalidateCanvasesBelow(GameObject gameObject)
    {
        if (CanvasOf(gameObject) is { } canvas)
        {
            canvas.LayoutDirty = true;
        }

        var t = gameObject.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            InvalidateCanvasesBelow(t.GetChild(i).GameObject);
        }
    }

    /// <summary>
    /// The element a press at <paramref name="screen"/> lands on: the topmost raycast-target graphic under the point
    /// (inside its clip) whose canvas groups all block the pointer, skipping graphics of non-interactable buttons.
    /// The target is the nearest object at or above the graphic with a pointer handler (so a button's label clicks the
    /// button), or the graphic's own object when none has one: a plain panel still keeps the press from the 3D world.
    /// </summary>
    public bool TryHit(Vector2 screen, out GameObject target)
    {
        if (_laidOutFrame != _runtime.Clock.FrameCount)
        {
            Layout();
        }

        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget)
            {
                continue;
            }

            if (item.Clip >= 0 && !_clips[item.Clip].Contains(screen))
            {
                continue;
            }

            if (!item.Rect.ContainsCanvasPoint(item.Canvas.ScreenToCanvas(screen)))
            {
                continue;
            }

            var handler = FindHandler(item.Graphic.GameObject, item.Canvas.GameObject);
            if (handler is null)
            {
                target = item.Graphic.GameObject;
                return true;
            }

            var button = handler.GetComponent<Button>();
            if (button is not null && (!item.Interactable || !button.IsInteractable()))
            {
                continue;
            }

            target = handler;
            return true;
        }

        target = null!;
        return false;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.EnableOrder = _enableCounter++;
            canvas.LayoutDirty = true;
            _canvases.Add(canvas);
            _drawListDirty = true;
        }
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        if (canvas.InDrawOrder)
        {
            canvas.InDrawOrder = false;
            _ordered.Remove(canvas);
        }

        _drawListDirty = true;
    }

    private static Canvas? CanvasOf(GameObject gameObject) => gameObject.CanvasComponent is { IsDestroyed: false } canvas ? canvas : null;

    private static GameObject? FindHandler(GameObject from, GameObject root)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<IPointerDownHandler>() is not null || go.GetComponent<IPointerUpHandler>() is not null || go.GetComponent<IDragHandler>() is not null)
            {
                return go;
            }

            if (go == root)
            {
                break;
            }
        }

        return null;
    }

    /// <summary>
    /// World canvases far to near, then screen canvases by sort order; ties in the order the canvases were enabled.
    /// A strict total order, so sorting the last frame's order again gives what sorting from scratch would.
    /// </summary>
    private static bool DrawsBefore(Canvas a, Canvas b)
    {
        var aWorld = a.RenderMode == CanvasRenderMode.WorldSpace;
        var bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld)
        {
            return aWorld;
        }

        if (aWorld)
        {
            if (a.Depth != b.Depth)
            {
                return a.Depth > b.Depth;
            }
        }
        else if (a.SortOrder != b.SortOrder)
        {
            return a.SortOrder < b.SortOrder;
        }

        return a.EnableOrder < b.EnableOrder;
    }

    /// <summary>Sorts the draw order in place; the last frame's order is nearly sorted, so this is one pass at rest.</summary>
    private bool SortOrdered()
    {
        var moved = false;
        for (var i = 1; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            var at = i;
            while (at > 0 && DrawsBefore(canvas, _ordered[at - 1]))
            {
                _ordered[at] = _ordered[at - 1];
                at--;
            }

            if (at != i)
            {
                _ordered[at] = canvas;
                moved = true;
            }
        }

        return moved;
    }

    /// <summary>Joins the canvases' own draw items and clips, in draw order, into the lists the window and hit-tests read.</summary>
    private void RebuildDrawList(PixelRect view)
    {
        _drawListDirty = false;
        _items.Clear();
        _clips.Clear();
        // Every canvas is clipped to the letterboxed view, so wide panels end at the picture's edges instead of
        // reaching into the bars of a window of another shape.
        _clips.Add(view);
        for (var i = 0; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            var offset = _clips.Count - 1;
            _clips.AddRange(canvas.MaskClips);
            var items = canvas.DrawItems;
            for (var k = 0; k < items.Count; k++)
            {
                var item = items[k];
                _items.Add(item.Clip > ViewClip ? item with { Clip = item.Clip + offset } : item);
            }
        }
    }

    private void LayOutCanvas(Canvas canvas, PixelRect view)
    {
        canvas.BeginLayout(view);
        var root = canvas.RectTransform;
        root.Size = canvas.Size;
        root.CanvasPivot = root.Pivot * canvas.Size;
        root.CanvasScale = Vector2.One;
        root.CanvasRotation = 0f;
        root.Canvas = canvas;
        root.RefreshParts();
        VisitContents(canvas.GameObject, root, root, canvas, view, new Inherited(1f, Color.White, true, true, ViewClip));
        canvas.KeepContentBounds();
    }

    private void Visit(GameObject go, RectTransform parent, Canvas canvas, PixelRect view, Inherited state)
    {
        if (!go.ActiveInHierarchy || CanvasOf(go) is not null)
        {
            return;
        }

        var rect = go.Transform.LayoutRect;
        if (rect is null)
        {
            VisitContents(go, null, parent, canvas, view, state);
            return;
        }

        rect.RefreshParts();
        rect.LayoutGroup?.FitContent(rect);
        Place(rect, parent, canvas, rect.Button);
        VisitContents(go, rect, rect, canvas, view, state);
    }

    /// <summary>
    /// Draws and descends into one object: <paramref name="own"/> is its rect (with its looked-up parts) or null for an
    /// object without one, which is laid out in <paramref name="rect"/>, its parent's.
    /// </summary>
    private void VisitContents(GameObject go, RectTransform? own, RectTransform rect, Canvas canvas, PixelRect view, Inherited state)
    {
        var group = own is null ? go.GetComponent<CanvasGroup>() : own.Group;
        if (group is not null)
        {
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Interactable = state.Interactable && group.Interactable,
                Blocks = state.Blocks && group.BlocksRaycasts,
            };
        }

        var button = own is null ? go.GetComponent<Button>() : own.Button;
        if (button is not null && button.IsActiveAndEnabled)
        {
            var tint = state.Interactable ? button.CurrentTint : Button.DisabledTint;
            state = state with { Tint = new Color(state.Tint.R * tint.R, state.Tint.G * tint.G, state.Tint.B * tint.B, state.Tint.A * tint.A) };
        }

        // Every enabled graphic of the object, in component order (an image and its label on one object both draw).
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled)
            {
                continue;
            }

            if (graphic is Label label)
            {
                label.Relayout(rect.Size.X, rect.Size.Y, GlyphMetrics);
            }

            canvas.DrawItems.Add(new UiDrawItem(graphic, rect, canvas, state.Alpha, state.Tint, state.Interactable, state.Blocks, state.Clip));
        }

        if (own is null ? go.GetComponent<RectMask>() is not null : own.HasMask)
        {
            state = state with { Clip = PushClip(rect, canvas, view, state.Clip) };
        }

        (own is null ? go.GetComponent<ScrollRect>() : own.ScrollRect)?.ApplyPosition();
        (own is null ? go.GetComponent<LayoutGroup>() : own.LayoutGroup)?.Arrange(rect);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i).GameObject, rect, canvas, view, state);
        }
    }

    private static void Place(RectTransform rect, RectTransform parent, Canvas canvas, Button? button)
    {
        var parentSize = parent.Size;
        var parentMin = new Vector2(-parent.Pivot.X * parentSize.X, -parent.Pivot.Y * parentSize.Y);
        var anchorMin = parentMin + (rect.AnchorMin * parentSize);
        var anchorMax = parentMin + (rect.AnchorMax * parentSize);
        var size = ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;
        rect.Size = Vector2.Max(size, Vector2.Zero);
        var pivotInParent = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition;
        var scale = new Vector2(rect.Transform.LocalScale.X, rect.Transform.LocalScale.Y);
        if (button is not null)
        {
            scale *= button.DrawScale;
        }

        rect.CanvasPivot = parent.LocalToCanvas(pivotInParent);
        rect.CanvasScale = parent.CanvasScale * scale;
        rect.CanvasRotation = parent.CanvasRotation + RollDegrees(rect.Transform.LocalRotation);
        rect.Canvas = canvas;
    }

    /// <summary>The rotation about z of a local rotation, counter-clockwise in degrees.</summary>
    private static float RollDegrees(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f && q.Z == 0f)
        {
            return 0f;
        }

        return MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)))) * MathUtil.Rad2Deg;
    }

    /// <summary>Adds a mask's clip to the canvas's own list; returns its index there (from 1: 0 is the view).</summary>
    private static int PushClip(RectTransform rect, Canvas canvas, PixelRect view, int outer)
    {
        var local = rect.LocalRect;
        var a = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(local.X, local.Y)));
        var b = canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(local.X + local.Z, local.Y + local.W)));
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        var x1 = MathF.Max(a.X, b.X);
        var y1 = MathF.Max(a.Y, b.Y);
        if (outer >= 0)
        {
            var o = outer == ViewClip ? view : canvas.MaskClips[outer - 1];
            x0 = MathF.Max(x0, o.X);
            y0 = MathF.Max(y0, o.Y);
            x1 = MathF.Min(x1, o.X + o.Width);
            y1 = MathF.Min(y1, o.Y + o.Height);
        }

        canvas.MaskClips.Add(new PixelRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0)));
        return canvas.MaskClips.Count;
    }

    // The index of the view's own clip, added first at every layout.
    private const int ViewClip = 0;

    private readonly record struct Inherited(float Alpha, Color Tint, bool Interactable, bool Blocks, int Clip);
}
