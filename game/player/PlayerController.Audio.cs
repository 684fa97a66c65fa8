/*
 * Turns animation and ground changes into sounds. PlayAudio runs in each physics step, after the
 * animator state is cached and before m_PreviouslyGrounded is overwritten, because it detects
 * landings, jumps and new states by comparing current with previous values.
 */
using Game.Player.Animation;
namespace Game.Player;

public sealed partial class PlayerController
{
    /// <summary>Called by the walk clips' foot-down events.</summary>
    public void PlayStep() => footstepPlayer?.PlayRandomClip();

    void PlayAudio()
    {
        float footFall = m_Animator?.Controller != null && m_Animator.HasParameter("FootFall") ? m_Animator.GetFloat(PlayerAnimation.FootFall) : 0f;
        var steps = footstepPlayer;
        if (steps != null)
        {
            // Sounds once per foot-fall: a value of 0.5 plays a clip and clears canPlay, the next
            // step clears playing, and nothing more sounds until the value drops below 0.01 and
            // re-arms canPlay.
            if (footFall > 0.01f && !steps.playing && steps.canPlay)
            {
                steps.playing = true;
                steps.canPlay = false;
                steps.PlayRandomClip();
            }
            else if (steps.playing) steps.playing = false;
            else if (footFall < 0.01f && !steps.canPlay) steps.canPlay = true;
        }

        bool grounded = vertical.m_IsGrounded;
        if (grounded && !m_PreviouslyGrounded)
        {
            landingPlayer?.PlayRandomClip(m_CurrentWalkingSurface, speeds.m_ForwardSpeed < 4f ? 0 : 1);
            emoteLandingPlayer?.PlayRandomClip();
        }
        // Walking off a ledge stays silent, as only an upward speed counts as a jump.
        if (!grounded && m_PreviouslyGrounded && vertical.m_VerticalSpeed > 0f) emoteJumpPlayer?.PlayRandomClip();

        if (m_CurrentStateInfo.ShortNameHash != m_PreviousCurrentStateInfo.ShortNameHash)
        {
            var s = m_CurrentStateInfo;
            if (s.IsName(PlayerAnimation.Hurt_State)) hurtAudioPlayer?.PlayRandomClip();
            else if (s.IsName(PlayerAnimation.Death_State)) emoteDeathPlayer?.PlayRandomClip();
            else if (s.IsName("EllenCombo1") || s.IsName("EllenCombo2") || s.IsName("EllenCombo3") || s.IsName("EllenCombo4"))
                emoteAttackPlayer?.PlayRandomClip();
        }
    }
}
