namespace Game.Player.Input;

/// <summary>
/// The commands the fixed steps act on (attack, jump, grenade) are latched: a press seen by any read since
/// the last fixed step stays set until a step has run, so a click shorter than a step still leads to its
/// shot, on the first step after it, whatever the frame's phase.
/// </summary>
public sealed partial class PlayerInput
{
    bool stepSinceRead = true;
    bool latchedAttack, latchedJump, latchedGrenade;

    protected override void OnPhysicsStep() => stepSinceRead = true;

    void LatchStepCommands()
    {
        if (!stepSinceRead)
        {
            m_Attack |= latchedAttack;
            m_Jump |= latchedJump;
            m_Grenade |= latchedGrenade;
        }
        stepSinceRead = false;
        latchedAttack = m_Attack;
        latchedJump = m_Jump;
        latchedGrenade = m_Grenade;
    }
}
