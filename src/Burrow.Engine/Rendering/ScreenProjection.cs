using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>
/// A camera's mapping from world points to window pixels at one moment, worked out once (its inverse rotation, the
/// tangent of half its field of view) so that many points can be projected with it: the interface maps every world
/// canvas with the main camera's projection of the frame. Equal projections map every point alike.
/// </summary>
public readonly record struct ScreenProjection(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, PixelRect Rect)
{
    private readonly Quaternion _inverseRotation = Quaternion.Inverse(Rotation);
    private readonly float _tanHalfFov = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);

    /// <summary>Window pixels of a world point (x, y) and its depth in front of the camera (z, world units).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, _inverseRotation);
        var rect = Rect;
        var t = _tanHalfFov;
        var depth = local.Z;
        var safe = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var nx = local.X / (safe * t * rect.Aspect);
        var ny = local.Y / (safe * t);
        return new Vector3(rect.X + ((nx + 1f) * 0.5f * rect.Width), rect.Y + ((1f - ny) * 0.5f * rect.Height), depth);
    }

    /// <summary>Window pixels per world unit at <paramref name="depth"/> in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth) => Rect.Height / (2f * _tanHalfFov * depth);
}
