using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's +z (x right, y up). Screen points are window pixels with the
/// origin at the top-left of the window; the camera draws into <see cref="PixelRect"/>. These conversions are the
/// only camera mathematics in the game: the window's renderer and the headless host both use them.
/// </summary>
public sealed class Camera : Objects.Behaviour
{
    private PixelRect? _pixelRect;
    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth; the highest-depth enabled camera is the main one.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth != value)
            {
                _depth = value;
                GameObject.Runtime.RenderRegistry.DepthChanged();
            }
        }
    }

    /// <summary>Render layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Where the camera draws in the window: the screen's letterboxed view unless set.</summary>
    public PixelRect PixelRect
    {
        get => _pixelRect ?? Runtime.Screen.ViewRect;
        set => _pixelRect = value;
    }

    /// <summary>
    /// The enabled camera of highest depth in the current runtime, or null. Cached by the runtime's
    /// <see cref="RenderRegistry"/>: a camera counts from its <c>OnEnable</c> to its <c>OnDisable</c>.
    /// </summary>
    public static Camera? Main => Runtime.Current.RenderRegistry.MainCamera;

    private float TanHalfFov => MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);

    protected internal override void OnEnable() => Runtime.RenderRegistry.Add(this);

    protected internal override void OnDisable() => Runtime.RenderRegistry.Remove(this);

    /// <summary>The camera's world-to-screen mapping as it stands now.</summary>
    public ScreenProjection Projection => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, PixelRect);

    /// <summary>Window pixels of a world point (x, y) and its depth in front of the camera (z, world units).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    /// <summary>Window pixels of a viewport point (0..1 across the camera's rect, y up) with its z kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + ((1f - viewport.Y) * rect.Height), viewport.Z);
    }

    /// <summary>The world point at <paramref name="depth"/> units in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth)
    {
        var ray = ScreenPointToRay(screen);
        var cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(depth / cos);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        var nx = (((screen.X - rect.X) / rect.Width) * 2f) - 1f;
        var ny = 1f - (((screen.Y - rect.Y) / rect.Height) * 2f);
        var t = TanHalfFov;
        var local = Vector3.Normalize(new Vector3(nx * t * rect.Aspect, ny * t, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }
}
