/*
 * Turns pointer events into movement of a body: pressing fixes the drag plane and the grab offset,
 * dragging projects the pointer onto that plane and adds the offset, and releasing hands the body
 * back to physics.
 */
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;

namespace Burrow.Scenes;

/// <summary>
/// Lets the pointer carry a body on the plane of constant z through the point where it was grabbed: kinematic while
/// held, dynamic again (at rest) when released.
/// </summary>
public sealed class PlaneDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float _planeZ;
    private Vector3 _grabOffset;

    public void OnPointerDown(PointerEventData eventData)
    {
        var rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }

        // Set before the projection on the next line, which reads it.
        _planeZ = Transform.Position.Z;
        // Keeps the grabbed point under the pointer, so the body does not jump to centre itself
        // there.
        _grabOffset = TryPointOnPlane(eventData.Position, out var point) ? Transform.Position - point : Vector3.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (TryPointOnPlane(eventData.Position, out var point))
        {
            Transform.Position = point + _grabOffset;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            rb.IsKinematic = false;
        }
    }

    private bool TryPointOnPlane(Vector2 screen, out Vector3 point)
    {
        point = default;
        var camera = Camera.Main;
        if (camera is null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(screen);
        // A ray parallel to the plane has no usable crossing, and the division below would blow
        // up.
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            return false;
        }

        // From z -20 towards plane 0 with a direction z of 0.8, the distance is 20 / 0.8 = 25.
        var distance = (_planeZ - ray.Origin.Z) / ray.Direction.Z;
        if (distance <= 0f)
        {
            return false;
        }

        point = ray.GetPoint(distance);
        return true;
    }
}
