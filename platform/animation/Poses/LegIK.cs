using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>Which leg a goal is for.</summary>
public enum LegSide { Left, Right }

/// <summary>
/// Foot inverse kinematics for a person's joint tree (<see cref="PersonJoints"/> names): each foot can be
/// given a goal position and rotation with a weight; after the animation has posed the body the thigh and
/// shin are turned so the foot reaches the goal (the knee bending towards the body's front), blended with the
/// animated pose by the weight. Goals are set in the after-animation step and solved in the late frame.
/// </summary>
public sealed class LegIK : Behaviour
{
    struct Goal { public Vector3 Position; public Quaternion Rotation; public float Weight; }

    readonly Goal[] goals = new Goal[2];
    Transform?[] joints = Array.Empty<Transform?>();

    public void SetGoal(LegSide side, Vector3 position, Quaternion rotation, float weight) =>
        goals[(int)side] = new Goal { Position = position, Rotation = rotation, Weight = Math.Clamp(weight, 0f, 1f) };

    public void ClearGoals() { goals[0].Weight = 0; goals[1].Weight = 0; }

    protected internal override void OnLateFrame() => Solve();

    /// <summary>Turns both legs towards their goals now.</summary>
    public void Solve()
    {
        if (joints.Length == 0) Bind();
        for (int i = 0; i < 2; i++)
        {
            var g = goals[i];
            if (g.Weight <= 0f) continue;
            var upper = joints[i * 3]; var lower = joints[i * 3 + 1]; var foot = joints[i * 3 + 2];
            if (upper == null || lower == null || foot == null) continue;
            SolveLeg(upper, lower, foot, g.Position, g.Rotation, g.Weight, Transform.Forward);
        }
    }

    void Bind()
    {
        var root = Transform;
        joints = new[]
        {
            root.FindDeep(PersonJoints.NameOf(Joint.UpperLegL)), root.FindDeep(PersonJoints.NameOf(Joint.LowerLegL)), root.FindDeep(PersonJoints.NameOf(Joint.FootL)),
            root.FindDeep(PersonJoints.NameOf(Joint.UpperLegR)), root.FindDeep(PersonJoints.NameOf(Joint.LowerLegR)), root.FindDeep(PersonJoints.NameOf(Joint.FootR)),
        };
    }

    /// <summary>The two-bone solve: the knee placed by the law of cosines in the plane of the pole, then each bone turned onto it.</summary>
    internal static void SolveLeg(Transform upper, Transform lower, Transform foot, Vector3 target, Quaternion footRotation, float weight, Vector3 pole)
    {
        var hip = upper.Position;
        float a = Vector3.Distance(hip, lower.Position), b = Vector3.Distance(lower.Position, foot.Position);
        if (a < 1e-4f || b < 1e-4f) return;
        var toTarget = target - hip;
        float c = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        var dir = MathX.SafeNormalize(toTarget, -upper.Up);
        float cosA = Math.Clamp((a * a + c * c - b * b) / (2f * a * c), -1f, 1f);
        var bend = pole - dir * Vector3.Dot(pole, dir);
        bend = MathX.SafeNormalize(bend, Vector3.Cross(dir, MathX.Right));
        var knee = hip + dir * (a * cosA) + bend * (a * MathF.Sqrt(1f - cosA * cosA));
        var reach = hip + dir * c;

        var upperFrom = upper.Rotation;
        var upperTo = MathX.FromToRotation(lower.Position - hip, knee - hip) * upperFrom;
        upper.Rotation = Quaternion.Slerp(upperFrom, upperTo, weight);
        var lowerFrom = lower.Rotation;
        var lowerTo = MathX.FromToRotation(foot.Position - lower.Position, reach - lower.Position) * lowerFrom;
        lower.Rotation = Quaternion.Slerp(lowerFrom, lowerTo, weight);
        foot.Rotation = Quaternion.Slerp(foot.Rotation, footRotation, weight);
    }
}
