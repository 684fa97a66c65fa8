using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// The rider of a traffic bicycle (objects tagged <see cref="Tag"/>): slower, narrower and quicker to turn
/// than a car, leaning into its turns.
/// </summary>
public sealed class BicycleDriver : LaneDriver
{
    public const string Tag = "Bcycle";

    /// <summary>The part that leans (the bicycle and rider model), if any.</summary>
    public Transform? leanPart;
    /// <summary>Lean at full turning rate, degrees.</summary>
    public float maxLean = 18f;

    float lastYaw, lean;

    public BicycleDriver()
    {
        moveSpeed = 5f; halfLength = 0.9f; halfWidth = 0.35f; turnRadius = 2.5f; stopGap = 1.2f;
        speedIncrease = 1.5f; speedDecrease = 2f; brakeDeceleration = 5f;
    }

    protected internal override void OnLateFrame()
    {
        if (leanPart == null) return;
        float yaw = Transform.EulerAngles.Y;
        float dt = GameClock.DeltaTime;
        float rate = dt > 0f ? MathX.DeltaAngle(lastYaw, yaw) / dt : 0f;
        lastYaw = yaw;
        float target = Math.Clamp(-rate * Speed * 0.02f, -maxLean, maxLean);
        lean = MathX.MoveTowards(lean, target, 60f * dt);
        leanPart.LocalRotation = MathX.Euler(0f, 0f, lean);
    }
}
