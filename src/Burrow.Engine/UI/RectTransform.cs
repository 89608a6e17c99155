using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle, in canvas units (reference pixels of a screen
/// canvas), x right and y up. The anchors are fractions of the parent's rectangle (0,0 bottom-left, 1,1 top-right);
/// when they differ the element stretches with the parent. <see cref="AnchoredPosition"/> places the pivot relative to
/// the anchor point; <see cref="SizeDelta"/> is the size beyond the anchors' span. Scale and rotation are the object's
/// <see cref="Transform.LocalScale"/> (x, y) and <see cref="Transform.LocalRotation"/> (about z, counter-clockwise), so
/// transform tweens move, scale and shake interface elements as they do 3D objects.
/// The computed placement is refreshed by the canvas layout in the frame after any of these values changed (and before
/// hit-testing).
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private int _partsVersion = -1;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, Vector2.Clamp(value, Vector2.Zero, Vector2.One));
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, Vector2.Clamp(value, Vector2.Zero, Vector2.One));
    }

    /// <summary>The point the element is placed by, rotates and scales about (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Size in canvas units at the last layout (anchors' span of the parent plus <see cref="SizeDelta"/>).</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Where the pivot sits in canvas units at the last layout.</summary>
    public Vector2 CanvasPivot { get; internal set; }

    /// <summary>Accumulated scale of this element and its parents at the last layout.</summary>
    public Vector2 CanvasScale { get; internal set; } = Vector2.One;

    /// <summary>Accumulated rotation in degrees (counter-clockwise) at the last layout.</summary>
    public float CanvasRotation { get; internal set; }

    /// <summary>The canvas this element was laid out under last, or null when it is not under an active canvas.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The element's rectangle relative to its pivot, before scale and rotation: (x, y) is the bottom-left corner.</summary>
    public Vector4 LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    internal override bool AffectsLayout => true;

    /// <summary>The layout parts of this element's object, looked up again only after its components changed.</summary>
    internal LayoutGroup? LayoutGroup { get; private set; }

    internal Button? Button { get; private set; }

    internal CanvasGroup? Group { get; private set; }

    internal ScrollRect? ScrollRect { get; private set; }

    internal bool HasMask { get; private set; }

    /// <summary>Anchors both ends at one point of the parent and gives the element a fixed size there.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        InvalidateLayout();
    }

    /// <summary>Stretches over the parent's rectangle, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        InvalidateLayout();
    }

    /// <summary>A point of the element's local rectangle (relative to the pivot) in canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        var scaled = local * CanvasScale;
        return CanvasPivot + Rotate(scaled, CanvasRotation);
    }

    /// <summary>The inverse of <see cref="LocalToCanvas"/>.</summary>
    public Vector2 CanvasToLocal(Vector2 canvas)
    {
        var unrotated = Rotate(canvas - CanvasPivot, -CanvasRotation);
        return new Vector2(
            CanvasScale.X == 0f ? float.PositiveInfinity : unrotated.X / CanvasScale.X,
            CanvasScale.Y == 0f ? float.PositiveInfinity : unrotated.Y / CanvasScale.Y);
    }

    /// <summary>Whether a canvas point lies inside the element's rectangle (edges included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvas)
    {
        var p = CanvasToLocal(canvas);
        var r = LocalRect;
        return p.X >= r.X && p.X <= r.X + r.Z && p.Y >= r.Y && p.Y <= r.Y + r.W;
    }

    /// <summary>Finds the object's layout parts when its components changed since the last look.</summary>
    internal void RefreshParts()
    {
        var go = GameObject;
        if (_partsVersion == go.ComponentVersion)
        {
            return;
        }

        _partsVersion = go.ComponentVersion;
        LayoutGroup = go.GetComponent<LayoutGroup>();
        Button = go.GetComponent<Button>();
        Group = go.GetComponent<CanvasGroup>();
        ScrollRect = go.GetComponent<ScrollRect>();
        HasMask = go.GetComponent<RectMask>() is not null;
    }

    internal override void OnCreatedInternal() => Transform.LayoutRect = this;

    internal override void OnDestroyedInternal()
    {
        if (Transform.LayoutRect == this)
        {
            Transform.LayoutRect = null;
        }
    }

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        var (sin, cos) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            InvalidateLayout();
        }
    }
}
