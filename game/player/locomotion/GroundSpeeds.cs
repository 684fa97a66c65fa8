using System.Numerics;
using Platform.Core;

namespace Game.Player.Locomotion;

/// <summary>
/// The player's ground speeds: the body's forward speed and the animation's forward and sideways
/// speeds, each eased towards what the move input asks for. A diagonal stick asks for half the speed of a
/// straight one; releasing the stick stops the body at once while the animation values ease out.
/// </summary>
public struct GroundSpeeds
{
    public const float k_GroundAcceleration = 20f;
    public const float k_GroundDeceleration = 25f;

    public float m_DesiredForwardSpeed;
    public float m_DesiredAnimatorForwardSpeed;
    public float m_DesiredHorizontalSpeed;
    public float m_ForwardSpeed;
    public float m_AnimatorForwardSpeed;
    public float m_HorizontalSpeed;

    /// <summary>True when the move input's squared length is not approximately 0.</summary>
    public static bool IsMoveInput(Vector2 move) => !Approximately(move.LengthSquared(), 0f);

    public void Step(Vector2 input, float maxForwardSpeed, float dt)
    {
        var m = input;
        if (m.LengthSquared() > 1f) m = m.Length() > 0.00001f ? Vector2.Normalize(m) : Vector2.Zero;

        m_DesiredAnimatorForwardSpeed = input.Y * maxForwardSpeed;
        m_DesiredHorizontalSpeed = input.X * maxForwardSpeed;
        m_DesiredForwardSpeed = m.Length() * maxForwardSpeed;

        bool moving = IsMoveInput(input);
        float a = moving ? k_GroundAcceleration : k_GroundDeceleration;
        float d = MathF.Min(MathF.Abs(MathF.Abs(m_DesiredHorizontalSpeed) - MathF.Abs(m_DesiredAnimatorForwardSpeed)), 1f);
        float target = m_DesiredForwardSpeed / (2f - d);

        m_ForwardSpeed = StepTowards(m_ForwardSpeed, target, a * dt);
        m_AnimatorForwardSpeed = StepTowards(m_AnimatorForwardSpeed, m_DesiredAnimatorForwardSpeed, a * dt);
        m_HorizontalSpeed = StepTowards(m_HorizontalSpeed, m_DesiredHorizontalSpeed, a * dt);

        if (!moving) m_ForwardSpeed = 0f;
    }

    /// <summary>Moves towards a target by at most a step; a zero gap counts as positive.</summary>
    public static float StepTowards(float current, float target, float step)
    {
        float gap = target - current;
        if (MathF.Abs(gap) <= step) return target;
        return current + (gap >= 0f ? step : -step);
    }

    /// <summary>Difference below max(1e-6 × magnitude, 8 × the smallest float).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// The body's horizontal displacement for a motion step: forward along its facing (backwards when the
    /// camera looks more than 95° away from it) and sideways at 1/1.2 of that.
    /// </summary>
    public static Vector3 Displacement(Vector3 bodyForward, Vector3 bodyRight, Vector3 cameraForward, Vector2 input, float forwardSpeed, float dt)
    {
        float angle = MathX.Angle(cameraForward, bodyForward);
        var forward = bodyForward * input.Y * forwardSpeed * dt;
        if (angle > 95f) forward = -forward;
        return forward + bodyRight * input.X * forwardSpeed / 1.2f * dt;
    }
}
