using System.Numerics;

namespace Burrow.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the world point and normal, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
