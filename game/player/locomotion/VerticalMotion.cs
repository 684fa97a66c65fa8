namespace Game.Player.Locomotion;

/// <summary>
/// The player's vertical speed: ground sticking, jumps (a held jump control jumps once without the
/// jetpack), the jump cut when the control is released, falling, and with the jetpack the climb while
/// the control is held airborne (capped at the jump speed) and the hover bob while firing airborne.
/// </summary>
public struct VerticalMotion
{
    public const float k_JumpAbortSpeed = 10f;
    public const float k_StickingGravityProportion = 0.3f;

    public float m_VerticalSpeed;
    public bool m_IsGrounded;
    public bool m_ReadyToJump;

    public readonly record struct Inputs(bool Jump, bool AttackHeld, bool InAttack, bool InCombo);
    public readonly record struct Tuning(float Gravity, float JumpSpeed, float JetpackPower, float Floating, bool HaveJetpack);

    public void Step(Inputs input, Tuning t, float timeSinceStart, float dt)
    {
        if (t.HaveJetpack) StepWithJetpack(input, t, timeSinceStart, dt);
        else StepOnFoot(input, t, dt);
    }

    void StepWithJetpack(Inputs input, Tuning t, float time, float dt)
    {
        if (m_IsGrounded)
        {
            m_VerticalSpeed = -t.Gravity * k_StickingGravityProportion;
            if (input.Jump) { m_IsGrounded = false; m_VerticalSpeed = t.JumpSpeed; }
            return;
        }
        if (input.Jump)
        {
            if (m_VerticalSpeed < t.JumpSpeed) m_VerticalSpeed += t.JetpackPower * dt;
            return;
        }
        if (input.AttackHeld || input.InAttack)
        {
            m_VerticalSpeed = MathF.Sin(time * t.Floating);
            return;
        }
        Fall(t, dt);
    }

    void StepOnFoot(Inputs input, Tuning t, float dt)
    {
        if (!input.Jump && m_IsGrounded) m_ReadyToJump = true;
        if (m_IsGrounded)
        {
            m_VerticalSpeed = -t.Gravity * k_StickingGravityProportion;
            if (input.Jump && m_ReadyToJump && !input.InCombo)
            {
                m_IsGrounded = false;
                m_ReadyToJump = false;
                m_VerticalSpeed = t.JumpSpeed;
            }
            return;
        }
        if (m_VerticalSpeed > 0f && !input.Jump) m_VerticalSpeed -= k_JumpAbortSpeed * dt;
        Fall(t, dt);
    }

    void Fall(Tuning t, float dt)
    {
        if (GroundSpeeds.Approximately(m_VerticalSpeed, 0f)) m_VerticalSpeed = 0f;
        m_VerticalSpeed -= t.Gravity * dt;
    }
}
