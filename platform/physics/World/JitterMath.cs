/*
 * Copies components one by one in the same order, so no axis is flipped and no quaternion is
 * normalised on the way.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>Conversions between System.Numerics and Jitter2 value types.</summary>
internal static class JitterMath
{
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 N(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion N(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
