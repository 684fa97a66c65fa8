using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// Joint angles in degrees, in the words of a pose: a hanging limb swings forward or out to its side, the
/// spine and head bend forward, lean to the right and turn to the right. Right-hand (.R) limbs sit at +x.
/// </summary>
public static class PoseMath
{
    const float Rad = MathF.PI / 180f;

    // Single-axis turns written out (and skipped at 0): poses build hundreds of these per character each frame.
    static Quaternion AboutX(float deg)
    {
        if (deg == 0f) return Quaternion.Identity;
        var (s, c) = MathF.SinCos(deg * (Rad * 0.5f));
        return new Quaternion(s, 0f, 0f, c);
    }

    static Quaternion AboutY(float deg)
    {
        if (deg == 0f) return Quaternion.Identity;
        var (s, c) = MathF.SinCos(deg * (Rad * 0.5f));
        return new Quaternion(0f, s, 0f, c);
    }

    static Quaternion AboutZ(float deg)
    {
        if (deg == 0f) return Quaternion.Identity;
        var (s, c) = MathF.SinCos(deg * (Rad * 0.5f));
        return new Quaternion(0f, 0f, s, c);
    }

    /// <summary>An upright segment (hips, spine, head): bend forward, turn right, lean right.</summary>
    public static Quaternion Upright(float bendForward, float turnRight = 0f, float leanRight = 0f) =>
        AboutY(turnRight) * AboutZ(-leanRight) * AboutX(bendForward);

    /// <summary>A hanging limb on the given side: swing forward, raise out to its own side, twist about its length.</summary>
    public static Quaternion Limb(bool right, float swingForward, float raiseOut = 0f, float twist = 0f) =>
        AboutZ(right ? raiseOut : -raiseOut) * AboutX(-swingForward) * AboutY(right ? twist : -twist);

    /// <summary>An elbow bending the forearm forward (towards the face when the arm hangs).</summary>
    public static Quaternion Elbow(float bend) => AboutX(-bend);

    /// <summary>A knee bending the lower leg backwards.</summary>
    public static Quaternion Knee(float bend) => AboutX(bend);

    /// <summary>A foot: positive points the toes down.</summary>
    public static Quaternion Ankle(float pointDown) => AboutX(pointDown);

    /// <summary>Thigh and shin lengths of the person, metres (hip pivot to knee, knee to ankle).</summary>
    public const float ThighLength = 0.43f, ShinLength = 0.41f;

    /// <summary>How far the hips must drop for a leg with this hip swing and knee bend to keep its foot on the ground.</summary>
    public static float LegDrop(float swingForward, float knee) =>
        ThighLength + ShinLength - (ThighLength * MathF.Cos(swingForward * Rad) + ShinLength * MathF.Cos((knee - swingForward) * Rad));

    public static float Sin01(float phase) => MathF.Sin(phase * MathF.Tau);
    public static float Cos01(float phase) => MathF.Cos(phase * MathF.Tau);

    /// <summary>0 → 1 → 0 over [start, end] with smooth ends; 0 outside.</summary>
    public static float Bump(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0f;
        float u = (t - start) / (end - start);
        return MathF.Sin(u * MathF.PI);
    }

    /// <summary>Smooth 0 → 1 over [start, end].</summary>
    public static float Ease(float t, float start, float end)
    {
        if (t <= start) return 0f;
        if (t >= end) return 1f;
        float u = (t - start) / (end - start);
        return u * u * (3f - 2f * u);
    }

    /// <summary>Piecewise-linear keys (time, value) sampled smoothly at t; keys sorted by time.</summary>
    public static float Keys(float t, ReadOnlySpan<float> timesAndValues)
    {
        int n = timesAndValues.Length / 2;
        if (t <= timesAndValues[0]) return timesAndValues[1];
        for (int i = 1; i < n; i++)
        {
            float t1 = timesAndValues[2 * i];
            if (t > t1) continue;
            float t0 = timesAndValues[2 * i - 2];
            float u = (t - t0) / (t1 - t0);
            u = u * u * (3f - 2f * u);
            return timesAndValues[2 * i - 1] + (timesAndValues[2 * i + 1] - timesAndValues[2 * i - 1]) * u;
        }
        return timesAndValues[2 * n - 1];
    }
}
