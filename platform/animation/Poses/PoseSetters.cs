using System.Numerics;
using static Platform.Animation.PoseMath;

namespace Platform.Animation;

/// <summary>Writing a pose joint by joint in degrees (see <see cref="PoseMath"/> for the directions).</summary>
public static class PoseSetters
{
    /// <summary>The whole body about the hips: bend forward (negative falls back), turn right, lean right; drop lowers the hips in metres.</summary>
    public static void Hips(this Pose p, float bendForward, float turnRight = 0f, float leanRight = 0f, float drop = 0f, float ahead = 0f)
    {
        p[Joint.Hips] = Upright(bendForward, turnRight, leanRight);
        p.HipsOffset = new Vector3(0f, -drop, ahead);
    }

    public static void Spine(this Pose p, float bendForward, float turnRight = 0f, float leanRight = 0f) =>
        p[Joint.Spine] = Upright(bendForward, turnRight, leanRight);

    public static void Head(this Pose p, float nodDown, float turnRight = 0f, float tiltRight = 0f) =>
        p[Joint.Head] = Upright(nodDown, turnRight, tiltRight);

    /// <summary>An arm: shoulder swing forward (180 points straight up), raise out to its side (negative crosses the body), elbow bend, twist.</summary>
    public static void Arm(this Pose p, bool right, float swingForward, float raiseOut, float elbow, float twist = 0f)
    {
        p[right ? Joint.UpperArmR : Joint.UpperArmL] = Limb(right, swingForward, raiseOut, twist);
        p[right ? Joint.LowerArmR : Joint.LowerArmL] = Elbow(elbow);
    }

    /// <summary>A leg: hip swing forward, out to its side, knee bend backwards, toes down.</summary>
    public static void Leg(this Pose p, bool right, float swingForward, float raiseOut, float knee, float ankle = 0f)
    {
        p[right ? Joint.UpperLegR : Joint.UpperLegL] = Limb(right, swingForward, raiseOut);
        p[right ? Joint.LowerLegR : Joint.LowerLegL] = Knee(knee);
        p[right ? Joint.FootR : Joint.FootL] = Ankle(ankle);
    }

    public static void Hand(this Pose p, bool right, float bendForward) =>
        p[right ? Joint.HandR : Joint.HandL] = Elbow(bendForward);
}
