using System.Numerics;
using Platform.Core;

namespace Game.Player.Locomotion;

/// <summary>
/// How the player turns: it faces the camera's heading, at once while standing, airborne or firing, and
/// at a limited rate while walking on the ground (faster when slow, 1200°/s standing to 400°/s running).
/// </summary>
public static class TurnRules
{
    /// <summary>The heading of the camera's forward, flattened (identity-facing when it looks straight up or down).</summary>
    public static Quaternion TargetRotation(Vector3 cameraForward)
    {
        var flat = cameraForward.Flat();
        flat = flat.Length() > 0.00001f ? Vector3.Normalize(flat) : Vector3.Zero;
        return flat == Vector3.Zero ? Quaternion.Identity : MathX.LookRotation(flat, MathX.Up);
    }

    /// <summary>Signed degrees from the current heading to the target's, wrapped into (−180, 180].</summary>
    public static float AngleDiff(Vector3 currentForward, Vector3 targetForward)
    {
        float from = MathF.Atan2(currentForward.X, currentForward.Z) * MathX.Rad2Deg;
        float to = MathF.Atan2(targetForward.X, targetForward.Z) * MathX.Rad2Deg;
        float d = to - from;
        while (d > 180f) d -= 360f;
        while (d <= -180f) d += 360f;
        return d;
    }

    public static float TurnSpeed(float minTurnSpeed, float maxTurnSpeed, float forwardSpeed, float desiredForwardSpeed)
    {
        float ratio = desiredForwardSpeed != 0f ? Math.Clamp(forwardSpeed / desiredForwardSpeed, 0f, 1f) : 0f;
        if (float.IsNaN(ratio)) ratio = 0f;
        return maxTurnSpeed + (minTurnSpeed - maxTurnSpeed) * ratio;
    }

    /// <summary>The body's rotation after this step.</summary>
    public static Quaternion Orient(Quaternion body, Quaternion target, bool limited, float turnSpeed, float dt)
    {
        if (!limited) return target;
        if (MathF.Abs(Quaternion.Dot(body, target)) > 0.999999f) return target;
        return MathX.RotateTowards(body, target, turnSpeed * dt);
    }
}
