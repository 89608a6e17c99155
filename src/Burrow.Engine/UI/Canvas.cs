using System.Numerics;
using Burrow.Engine.Rendering;

namespace Burrow.Engine.UI;

/// <summary>
/// The root of an interface: every element below it (objects with a <see cref="RectTransform"/>) is laid out in its
/// canvas units and drawn in hierarchy order, after the canvases of lower <see cref="SortOrder"/>. A screen canvas
/// covers the view at the reference resolution of its <see cref="CanvasScaler"/> (1080×1920 when it has none); a world
/// canvas is centred on its object's position, drawn facing the camera at <see cref="WorldUnitsPerPixel"/> world
/// units per canvas unit, with the size of its own rect transform. Canvases register with the runtime's
/// <see cref="UiSystem"/> while enabled.
/// </summary>
public sealed class Canvas : Objects.Behaviour
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    /// <summary>Canvases draw in ascending order (equal orders: in the order they were enabled) and are hit-tested in reverse.</summary>
    public int SortOrder { get; set; }

    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>The camera a world canvas faces and is projected with; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    private RectTransform? _rectTransform;

    /// <summary>The canvas's own rect, added on first use so builders can size it before the canvas wakes.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Canvas size in canvas units at the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Window pixels per canvas unit at the last layout.</summary>
    public float ScreenScale { get; private set; } = 1f;

    /// <summary>Window pixel of the canvas point (0, 0) at the last layout (the canvas's bottom-left corner).</summary>
    public Vector2 ScreenOrigin { get; private set; }

    /// <summary>False while a world canvas is behind its camera or no camera exists.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Distance of a world canvas from its camera at the last layout, for back-to-front drawing.</summary>
    public float Depth { get; private set; }

    /// <summary>The reference resolution this canvas is laid out in (its scaler's, else 1080×1920).</summary>
    public Vector2 ReferenceResolution => GetComponent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReferenceResolution;

    internal int EnableOrder { get; set; }

    public Vector2 CanvasToScreen(Vector2 canvas) => new(ScreenOrigin.X + (canvas.X * ScreenScale), ScreenOrigin.Y - (canvas.Y * ScreenScale));

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - ScreenOrigin.X) / ScreenScale, (ScreenOrigin.Y - screen.Y) / ScreenScale);

    internal override void OnCreatedInternal() => _ = RectTransform;

    protected internal override void OnEnable() => UiSystem.For(Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(Runtime).Unregister(this);

    /// <summary>Sets the canvas's size and screen mapping for this frame; false when it cannot be seen.</summary>
    internal bool UpdateMapping(Screen screen)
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

        Size = RectTransform.SizeDelta;
        var camera = WorldCamera ?? Camera.Main;
        IsVisible = false;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(Transform.Position);
        if (p.Z <= camera.NearClip)
        {
            return false;
        }

        var rect = camera.PixelRect;
        var pixelsPerUnit = rect.Height / (2f * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f) * p.Z);
        ScreenScale = WorldUnitsPerPixel * pixelsPerUnit * Transform.LossyScale.Y;
        var pivot = RectTransform.Pivot;
        ScreenOrigin = new Vector2(p.X - (pivot.X * Size.X * ScreenScale), p.Y + (pivot.Y * Size.Y * ScreenScale));
        Depth = p.Z;
        IsVisible = ScreenScale > 0f;
        return IsVisible;
    }
}
