namespace Burrow.Engine.Rendering;

/// <summary>The unit shapes a mesh renderer can draw (each fits a 1×1×1 box before scaling).</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}
