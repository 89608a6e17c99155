using System.Numerics;
using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// The root of an interface: every element below it (objects with a <see cref="RectTransform"/>) is laid out in its
/// canvas units and drawn in hierarchy order, after the canvases of lower <see cref="SortOrder"/>. A screen canvas
/// covers the view at the reference resolution of its <see cref="CanvasScaler"/> (1080×1920 when it has none); a world
/// canvas is centred on its object's position, drawn facing the camera at <see cref="WorldUnitsPerPixel"/> world
/// units per canvas unit, with the size of its own rect transform. Canvases register with the runtime's
/// <see cref="UiSystem"/> while enabled. A canvas keeps its laid-out elements and draw items until something under it
/// changes (or its size does), so a still interface costs only its screen mapping each frame.
/// </summary>
public sealed class Canvas : Objects.Behaviour
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenOverlay;
    private float _worldUnitsPerPixel = 0.01f;
    private Camera? _worldCamera;
    private Vector2 _laidOutSize;
    private float _laidOutScale;
    private Vector2 _laidOutOrigin;
    private PixelRect _laidOutView;
    private WorldMapping _mapping;
    private ScreenProjection _projection;

    // The version of the main camera's projection the mapping was made with; a canvas with a camera of its own
    // compares that camera's projection instead.
    private long _projectionVersion = NoProjection;
    private bool _inFront;
    private Vector2 _contentMin;
    private Vector2 _contentMax;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            _projectionVersion = NoProjection;
            LayoutDirty = true;
        }
    }

    /// <summary>Canvases draw in ascending order (equal orders: in the order they were enabled) and are hit-tested in reverse.</summary>
    public int SortOrder { get; set; }

    public float WorldUnitsPerPixel
    {
        get => _worldUnitsPerPixel;
        set
        {
            _worldUnitsPerPixel = value;
            LayoutDirty = true;
        }
    }

    /// <summary>The camera a world canvas faces and is projected with; the main camera when null.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            LayoutDirty = true;
        }
    }

    private RectTransform? _rectTransform;

    /// <summary>The canvas's own rect, added on first use so builders can size it before the canvas wakes.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Canvas size in canvas units at the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Window pixels per canvas unit at the last layout.</summary>
    public float ScreenScale { get; private set; } = 1f;

    /// <summary>Window pixel of the canvas point (0, 0) at the last layout (the canvas's bottom-left corner).</summary>
    public Vector2 ScreenOrigin { get; private set; }

    /// <summary>False while a world canvas is behind its camera, wholly outside the view, or no camera exists.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Distance of a world canvas from its camera at the last layout, for back-to-front drawing.</summary>
    public float Depth { get; private set; }

    /// <summary>The reference resolution this canvas is laid out in (its scaler's, else 1080×1920).</summary>
    public Vector2 ReferenceResolution => GetComponent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReferenceResolution;

    internal int EnableOrder { get; set; }

    /// <summary>Set by any change under the canvas; the next layout lays it out again.</summary>
    internal bool LayoutDirty { get; set; } = true;

    /// <summary>Whether the canvas is in the interface's draw order (enabled and visible at the last layout).</summary>
    internal bool InDrawOrder { get; set; }

    /// <summary>The graphics of the last layout of this canvas, in draw order; clips index <see cref="MaskClips"/> from 1, 0 is the view.</summary>
    internal List<UiDrawItem> DrawItems { get; } = new();

    /// <summary>The clip rectangles of the masks under this canvas at its last layout, in window pixels.</summary>
    internal List<PixelRect> MaskClips { get; } = new();

    internal override bool AffectsLayout => true;

    public Vector2 CanvasToScreen(Vector2 canvas) => new(ScreenOrigin.X + (canvas.X * ScreenScale), ScreenOrigin.Y - (canvas.Y * ScreenScale));

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - ScreenOrigin.X) / ScreenScale, (ScreenOrigin.Y - screen.Y) / ScreenScale);

    internal override void OnCreatedInternal()
    {
        _ = RectTransform;
        GameObject.CanvasComponent ??= this;
    }

    /// <summary>
    /// Whether the canvas must be laid out again: something under it changed, its size did, or (when masks clip it in
    /// window pixels) its screen mapping or the view did.
    /// </summary>
    internal bool NeedsLayout(PixelRect view) =>
        LayoutDirty || Size != _laidOutSize || (MaskClips.Count > 0 && (ScreenScale != _laidOutScale || ScreenOrigin != _laidOutOrigin || view != _laidOutView));

    /// <summary>Starts a layout of this canvas under <paramref name="view"/>: clears its items and its dirty mark.</summary>
    internal void BeginLayout(PixelRect view)
    {
        // Cleared first: a change made while laying out (a layout group placing children) asks for one more pass.
        LayoutDirty = false;
        _laidOutSize = Size;
        _laidOutScale = ScreenScale;
        _laidOutOrigin = ScreenOrigin;
        _laidOutView = view;
        DrawItems.Clear();
        MaskClips.Clear();
    }

    protected internal override void OnEnable() => UiSystem.For(Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(Runtime).Unregister(this);

    protected internal override void OnDestroy()
    {
        if (GameObject.CanvasComponent == this)
        {
            GameObject.CanvasComponent = null;
        }
    }

    /// <summary>
    /// Sets the canvas's size and screen mapping for this frame; false when it cannot be seen. A world canvas without
    /// a camera of its own is mapped with <paramref name="mainProjection"/>, the projection of <paramref name="mainCamera"/>
    /// that the layout works out once for all and numbers by <paramref name="mainProjectionVersion"/>; its mapping is
    /// worked out again only when that projection or the canvas's own place, scale or size changed. A world canvas
    /// whose content lies wholly outside the view is not seen either: it is neither laid out, drawn nor hit.
    /// </summary>
    internal bool UpdateMapping(Screen screen, Camera? mainCamera, in ScreenProjection mainProjection, long mainProjectionVersion)
    {
        var view = screen.ViewRect;
        if (RenderMode == CanvasRenderMode.ScreenOverlay)
        {
            var reference = ReferenceResolution;
            ScreenScale = view.Height / reference.Y;
            Size = new Vector2(view.Width / ScreenScale, reference.Y);
            ScreenOrigin = new Vector2(view.X, view.Y + view.Height);
            Depth = 0f;
            IsVisible = true;
            return true;
        }

        var size = RectTransform.SizeDelta;
        var camera = WorldCamera ?? mainCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            Size = size;
            IsVisible = false;
            _projectionVersion = NoProjection;
            return false;
        }

        var projectionChanged = false;
        if (WorldCamera is null)
        {
            if (_projectionVersion != mainProjectionVersion)
            {
                _projection = mainProjection;
                _projectionVersion = mainProjectionVersion;
                projectionChanged = true;
            }
        }
        else
        {
            var own = camera.Projection;
            if (_projectionVersion != OwnProjection || !own.Equals(_projection))
            {
                _projection = own;
                _projectionVersion = OwnProjection;
                projectionChanged = true;
            }
        }

        // Most world canvases (a shovel's badges, a block's numbers) stand still from frame to frame; while the camera
        // stands still too, their mapping is not worked out again.
        var mapping = new WorldMapping(Transform.Position, Transform.LossyScale.Y, WorldUnitsPerPixel, size, RectTransform.Pivot);
        if (projectionChanged || !mapping.Equals(_mapping))
        {
            _mapping = mapping;
            Size = size;
            _inFront = false;
            var p = _projection.WorldToScreenPoint(mapping.Position);
            if (p.Z > _projection.NearClip)
            {
                ScreenScale = mapping.UnitsPerPixel * _projection.PixelsPerUnitAt(p.Z) * mapping.ScaleY;
                var pivot = mapping.Pivot;
                ScreenOrigin = new Vector2(p.X - (pivot.X * Size.X * ScreenScale), p.Y + (pivot.Y * Size.Y * ScreenScale));
                Depth = p.Z;
                _inFront = ScreenScale > 0f;
            }
        }

        IsVisible = _inFront && ReachesInto(view);
        return IsVisible;
    }

    /// <summary>
    /// Keeps the bounds, in canvas units, of the rects of this layout's draw items with the canvas's own rect. Called
    /// by the layout once the canvas's items are placed.
    /// </summary>
    internal void KeepContentBounds()
    {
        var min = Vector2.Zero;
        var max = Size;
        for (var i = 0; i < DrawItems.Count; i++)
        {
            var rect = DrawItems[i].Rect;
            var r = rect.LocalRect;
            for (var corner = 0; corner < 4; corner++)
            {
                var p = rect.LocalToCanvas(new Vector2(r.X + ((corner & 1) * r.Z), r.Y + ((corner >> 1) * r.W)));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        _contentMin = min;
        _contentMax = max;
    }

    /// <summary>
    /// Whether the canvas's content, grown by a quarter of its size on every side, reaches into the view: text wider
    /// than its rect, a rim, or an element popping past its rect between two layouts stays inside that margin.
    /// </summary>
    private bool ReachesInto(PixelRect view)
    {
        var min = Vector2.Min(_contentMin, Vector2.Zero);
        var max = Vector2.Max(_contentMax, Size);
        var margin = (max - min) * 0.25f;
        min -= margin;
        max += margin;
        var left = ScreenOrigin.X + (min.X * ScreenScale);
        var right = ScreenOrigin.X + (max.X * ScreenScale);
        var top = ScreenOrigin.Y - (max.Y * ScreenScale);
        var bottom = ScreenOrigin.Y - (min.Y * ScreenScale);
        return right > view.X && left < view.X + view.Width && bottom > view.Y && top < view.Y + view.Height;
    }

    private const long NoProjection = long.MinValue;
    private const long OwnProjection = -1;

    /// <summary>What a world canvas's screen mapping is worked out from, besides its camera's projection.</summary>
    private readonly record struct WorldMapping(
        Vector3 Position,
        float ScaleY,
        float UnitsPerPixel,
        Vector2 Size,
        Vector2 Pivot);
}
