using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Game.Vehicles;

/// <summary>
/// The motorbike rider's feet: at low speed the foot on the side the bike steers towards reaches down for the
/// ground, the other rests on its peg; riding on, both stay on the pegs. The foot targets are set as goals of
/// the rider's leg inverse kinematics after each animation step.
/// </summary>
public sealed class BikeFootIK : Behaviour
{
    public static readonly Vector3 LeftRest = new(-0.3f, -0.89f, 1f), RightRest = new(0.3f, -0.89f, 1f);

    public Transform? leftFoot, rightFoot;
    public float weightValue = 1f;
    public Vector3 footRotationL, footRotationR;
    /// <summary>Steering, negative to the left.</summary>
    public float SteerValue;
    public Vector3 steerRange = new(0.55f, -1.05f, 0.85f);
    public float speed;
    public bool isnlowspeed;
    /// <summary>The rider's legs.</summary>
    public LegIK? legs;

    Quaternion restRotationL = Quaternion.Identity, restRotationR = Quaternion.Identity;

    protected override void OnStart()
    {
        if (leftFoot != null) restRotationL = leftFoot.LocalRotation;
        if (rightFoot != null) restRotationR = rightFoot.LocalRotation;
    }

    protected override void OnAfterAnimation()
    {
        if (leftFoot == null || rightFoot == null) return;
        float dt = GameClock.FrameDeltaTime;
        float t = Math.Clamp(weightValue * dt, 0f, 1f);
        float turn = Math.Clamp(weightValue + dt, 0f, 1f);
        isnlowspeed = speed > -1f && speed < 6f;
        if (isnlowspeed && SteerValue < 0f)
        {
            Reach(leftFoot, new Vector3(-steerRange.X, steerRange.Y, steerRange.Z), MathX.Euler(footRotationL), t, turn);
            Reach(rightFoot, RightRest, restRotationR, t, turn);
        }
        else if (isnlowspeed && SteerValue > 0f)
        {
            Reach(rightFoot, new Vector3(steerRange.X, steerRange.Y, steerRange.Z), MathX.Euler(footRotationR), t, turn);
            Reach(leftFoot, LeftRest, restRotationL, t, turn);
        }
        else
        {
            Reach(leftFoot, LeftRest, restRotationL, t, turn);
            Reach(rightFoot, RightRest, restRotationR, t, turn);
        }
        legs?.SetGoal(LegSide.Left, leftFoot.Position, leftFoot.Rotation, weightValue);
        legs?.SetGoal(LegSide.Right, rightFoot.Position, rightFoot.Rotation, weightValue);
    }

    static void Reach(Transform foot, Vector3 local, Quaternion rotation, float t, float turn)
    {
        foot.LocalPosition = Vector3.Lerp(foot.LocalPosition, local, t);
        foot.LocalRotation = Quaternion.Slerp(foot.LocalRotation, rotation, turn);
    }
}
