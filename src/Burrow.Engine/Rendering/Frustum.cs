/*
 * Tests bounding spheres against a camera's view, which lets DrawList skip renderers that cannot
 * be seen. Of turns the camera's pose, field of view, aspect and clips into planes once, so a
 * camera that changes afterwards needs a new Frustum. Intersects then stops at the first plane the
 * sphere lies wholly behind.
 */
using System.Numerics;

namespace Burrow.Engine.Rendering;

/// <summary>The volume a camera sees: six planes facing inwards, in world space.</summary>
public readonly struct Frustum
{
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
    }

    /// <summary>What <paramref name="camera"/> sees of its pixel rect between its near and far clip.</summary>
    public static Frustum Of(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var tanV = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        // Same half-angle tangents as Camera's screen conversions, so culling agrees with
        // projection.
        var tanH = tanV * camera.PixelRect.Aspect;
        // Side planes pass through the eye. Dividing by the root makes each normal unit length: at
        // 90 degrees vertical, tanV is 1 and the bottom normal is (up + forward) / √2, so a point
        // 5 ahead and 5 below gives 0, exactly on the edge.
        return new Frustum(
            Through(forward, position + (forward * camera.NearClip)),
            Through(-forward, position + (forward * camera.FarClip)),
            Through((right + (forward * tanH)) / MathF.Sqrt(1f + (tanH * tanH)), position),
            Through((-right + (forward * tanH)) / MathF.Sqrt(1f + (tanH * tanH)), position),
            Through((up + (forward * tanV)) / MathF.Sqrt(1f + (tanV * tanV)), position),
            Through((-up + (forward * tanV)) / MathF.Sqrt(1f + (tanV * tanV)), position));
    }

    /// <summary>False only when the whole sphere lies outside; a sphere across an edge counts as seen.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Inside(_near, centre, radius) && Inside(_far, centre, radius) && Inside(_left, centre, radius) &&
        Inside(_right, centre, radius) && Inside(_bottom, centre, radius) && Inside(_top, centre, radius);

    private static Plane Through(Vector3 inwardNormal, Vector3 point) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    /// <summary>
    /// Compares a signed distance with the radius, which holds only for unit normals.
    /// </summary>
    private static bool Inside(Plane plane, Vector3 centre, float radius) => Plane.DotCoordinate(plane, centre) >= -radius;
}
