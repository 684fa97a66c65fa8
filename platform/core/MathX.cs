/*
 * Computes rotations, angles and smoothed values in static functions that keep nothing between
 * calls; SmoothDamp hands its velocity back through a ref, which the caller has to keep from one
 * frame to the next. Repeat does the wrapping for ToEuler, DeltaAngle and PingPong, while
 * SafeNormalize serves directions that may have no length. Vector functions test for near-zero
 * length before they divide and return a fallback instead of NaN. The MoveTowards functions
 * measure what remains and return the target exactly once a step covers it.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>
/// Vector and rotation helpers in the world's convention: metres, y up, z forward, x right;
/// angles in degrees; a positive turn about y turns forward towards right.
/// </summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);

    /// <summary>Rotation from Euler angles in degrees: z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), such that <see cref="Euler(Vector3)"/> gives the rotation back.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Pitch and yaw follow from where forward ends up: Euler(30, 0, 0) sends it to (0, -0.5,
        // 0.866), and asin(0.5) gives back 30.
        var f = Vector3.Transform(Forward, q);
        float pitch, yaw, roll;
        // Within about 0.26 degrees of vertical, yaw and roll turn about nearly the same line and
        // can't be told apart, so roll is set to 0 and yaw is read from the right vector.
        if (MathF.Abs(f.Y) > 0.99999f)
        {
            pitch = f.Y < 0 ? 90f : -90f;
            var r = Vector3.Transform(Right, q);
            yaw = MathF.Atan2(-r.Z, r.X) * Rad2Deg;
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f)) * Rad2Deg;
            yaw = MathF.Atan2(f.X, f.Z) * Rad2Deg;
            // Undoing yaw and pitch leaves a pure turn about z, whose angle shows in where it
            // sends the right vector.
            var yawPitch = Euler(pitch, yaw, 0f);
            var r = Vector3.Transform(Right, Quaternion.Inverse(yawPitch) * q);
            roll = MathF.Atan2(r.Y, r.X) * Rad2Deg;
        }
        return new Vector3(Repeat(pitch, 360f), Repeat(yaw, 360f), Repeat(roll, 360f));
    }

    /// <summary>
    /// The axis may have any length; one without length is replaced by Up.
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(SafeNormalize(axis, Up), degrees * Deg2Rad);

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        // Operand order matters: up cross forward gives right, (0, 1, 0) x (0, 0, 1) = (1, 0, 0).
        // Swapped, the result would be upside down.
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // forward is parallel to up: pick any right vector perpendicular to forward
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Forward : Right, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // System.Numerics multiplies row vectors, so the rows hold the images of x, y and z.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Up);

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = SafeNormalize(from, Forward);
        var b = SafeNormalize(to, Forward);
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        // For opposite directions both the cross product and 1 + d vanish, so the formula below
        // has no axis. A half turn about any perpendicular serves; Right fails as a helper when a
        // lies along x, hence Up.
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(Right, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Up, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The parts are proportional to the sine and cosine of half the angle: Forward to Right
        // gives (0, 1, 0) with w = 1, which normalizes to 90 degrees about y.
        return Quaternion.Normalize(new Quaternion(c, 1f + d));
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign of the dot product is dropped. Angles below
        // about 0.16 degrees read as 0, at which RotateTowards returns its target.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions, in [0, 180].</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float den = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (den < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / den, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>Angle in degrees from one direction to another about an axis; positive turns clockwise seen from the axis' tip.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        // The axis only picks the sign; the size is the full angle between the directions. About
        // Up, Forward to Right gives 90 and Forward to Left -90.
        float angle = Angle(from, to);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0 ? -angle : angle;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= 0f) return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float dist = delta.Length();
        if (dist <= maxDistance || dist < 1e-9f) return target;
        return current + delta / dist * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// Gives the shortest turn, in (-180, 180]: from 350 to 10, -340 wraps to 20; from 10 to 350,
    /// 340 becomes -20.
    /// </summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (-maxDelta < d && d < maxDelta) return target;
        // The result isn't wrapped: from 350 towards 20 by at most 15 it is 365.
        return MoveTowards(current, current + d, maxDelta);
    }

    /// <summary>
    /// Negative values wrap upwards: Repeat(-90, 360) has floor(-0.25) = -1 and gives 270. The
    /// length must be positive; through rounding the result can equal it.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2f); return length - MathF.Abs(t - length); }
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    /// <summary>
    /// The tolerance is 1e-6 up to magnitude 1 and grows with the larger value beyond, to 0.001 at
    /// 1000.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    public static float SmoothStep(float from, float to, float t) { t = Clamp01(t); t = t * t * (3f - 2f * t); return from + (to - from) * t; }

    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-9f ? v / len : fallback;
    }

    public static Vector3 Normalized(this Vector3 v) => SafeNormalize(v, Vector3.Zero);
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        // Dividing by the squared length lets the normal have any length. Without a usable normal
        // v stays whole here and Project returns zero, so the two results still add up to v.
        float sq = normal.LengthSquared();
        return sq < 1e-15f ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        return sq < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }
    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Critically damped approach of a value towards a target (for cameras and smoothing).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x without an exponential call: at x = 1 it gives 0.368.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        // Limiting the distance limits the speed. The target is then moved to match, which is why
        // originalTo keeps the real one for the overshoot test.
        change = Math.Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Both comparisons agree when the output has passed the real target; it then snaps there
        // and the velocity becomes 0.
        if (originalTo - current > 0f == output > originalTo) { output = originalTo; velocity = (output - originalTo) / MathF.Max(deltaTime, 1e-6f); }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        // Each component is damped by itself, with no speed limit.
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }
}
