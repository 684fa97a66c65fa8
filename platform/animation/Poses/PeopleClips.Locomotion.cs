namespace Platform.Animation;

public static partial class PeopleClips
{
    /// <summary>Full walk below this speed, full run at <see cref="RunSpeed"/>, units per second.</summary>
    public const float WalkSpeed = 2f;
    public const float RunSpeed = 7f;

    /// <summary>
    /// Standing, walking and running in one blend by the forward and sideways speed: the stride follows the
    /// distance covered, the legs face the way of travel while the chest stays ahead, and backwards steps reverse.
    /// </summary>
    public static readonly PoseClip Locomotion = new("Locomotion", 4f, true, static (p, t, _, in input) =>
    {
        float fwd = input.ForwardSpeed, side = input.SidewaysSpeed;
        float speed = MathF.Sqrt(fwd * fwd + side * side);
        float amount = Math.Clamp(speed / WalkSpeed, 0f, 1f);
        float run = Math.Clamp((speed - WalkSpeed) / (RunSpeed - WalkSpeed), 0f, 1f);
        if (amount < 0.02f) { StandAtEase(p, t); return; }
        float direction = fwd < -0.1f * speed ? -1f : 1f;
        Gait.Apply(p, input.StridePhase, amount, run, direction);
        // Strafing: the legs turn into the way of travel, the chest and head turn back to face ahead.
        float strafe = speed > 0.01f ? MathF.Atan2(side, MathF.Abs(fwd)) * (180f / MathF.PI) * direction : 0f;
        strafe = Math.Clamp(strafe, -60f, 60f) * amount;
        var spine = p[Joint.Spine];
        p.Hips(2f * amount, strafe, -4f * run * (side / MathF.Max(speed, 0.01f)), p.HipsOffset.Y * -1f);
        p[Joint.Spine] = PoseMath.Upright(0f, -strafe * 0.85f) * spine;
        if (amount < 1f)
        {
            // Blend out of standing so the first steps grow from the idle pose.
            var idle = ScratchPose();
            idle.Reset();
            StandAtEase(idle, t);
            idle.BlendTowards(p, amount);
            p.CopyFrom(idle);
        }
    });

    /// <summary>Turning on the spot: short alternating steps with the chest and head leading into the turn.</summary>
    public static readonly PoseClip Turn = new("Turn", 0.8f, true, static (p, t, _, in input) =>
    {
        StandAtEase(p, t);
        float dir = input.TurnAngle >= 0f ? 1f : -1f;
        float lift = PoseMath.Sin01(t);
        p.Leg(false, 15f * MathF.Max(0f, lift), 4f, 30f * MathF.Max(0f, lift));
        p.Leg(true, 15f * MathF.Max(0f, -lift), 4f, 30f * MathF.Max(0f, -lift));
        p.Hips(0f, 10f * dir, 0f, 0.02f * MathF.Abs(lift));
        p.Spine(3f, 15f * dir);
        p.Head(0f, 25f * dir);
        p.Arm(false, 8f * lift, 10f, 20f);
        p.Arm(true, -8f * lift, 10f, 20f);
    });

    [ThreadStatic] static Pose? scratch;

    /// <summary>A pose for clips that blend two poses of their own (one per thread; clips do not nest).</summary>
    static Pose ScratchPose() => scratch ??= new Pose();
}
