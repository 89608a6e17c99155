using System.Numerics;
using Jitter2.LinearMath;

namespace Burrow.Engine.Physics;

/// <summary>Conversions between the engine's System.Numerics values and Jitter2's; component for component.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
