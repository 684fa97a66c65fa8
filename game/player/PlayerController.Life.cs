using System.Collections;
using System.Numerics;
using Game.Player.Damage;
using Game.Missions;
using Platform.Core;
using Platform.Kits.SampleKit;
using Game.Player.Animation;

namespace Game.Player;

public sealed partial class PlayerController
{
    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (msg is not DamageMessage data) return;
        switch (type)
        {
            case MessageType.DAMAGED: Damaged(data); break;
            case MessageType.DEAD: Die(data); break;
        }
    }

    public void Damaged(DamageMessage damageMessage)
    {
        // the respawn plays out: a hit during it must not cut it short with the hurt reaction
        bool tossing = m_Animator?.Controller != null && m_Animator.GetCurrentAnimatorStateInfo(0).IsName(PlayerAnimation.TossGrenadePath);
        if (!tossing && !m_Respawning) SetTrigger(PlayerAnimation.Hurt);
        var toSource = Transform.InverseTransformDirection(damageMessage.damageSource - Transform.Position);
        toSource.Y = 0f;
        SetFloat(PlayerAnimation.HurtFromX, toSource.X);
        SetFloat(PlayerAnimation.HurtFromY, toSource.Z);
        CameraShake.Shake(0.05f, 0.4f);
        hurtAudioPlayer?.PlayRandomClip();
    }

    public void Die(DamageMessage damageMessage)
    {
        SetTrigger(PlayerAnimation.Death);
        speeds.m_ForwardSpeed = 0f;
        vertical.m_VerticalSpeed = 0f;
        m_Respawning = true;
        if (m_Damageable != null) m_Damageable.isInvulnerable = true;
    }

    /// <summary>Called by the death clip's end: fail the running mission, or fade and come back.</summary>
    public void Respawn() => StartRoutine(RespawnRoutine());

    /// <summary>Called by the respawn clip's end.</summary>
    public void RespawnFinished()
    {
        respawnHealed = false;
        m_Respawning = false;
        if (m_Damageable != null) m_Damageable.isInvulnerable = false;
    }

    IEnumerator RespawnRoutine()
    {
        if (GameManager.MissionID != 0)
        {
            GameManager.Instance?.MissionFailed();
            yield break;
        }
        // Wait until the death clip has begun to leave its state.
        while (m_Animator?.Controller != null &&
               !(m_Animator.GetCurrentAnimatorStateInfo(0).IsName(PlayerAnimation.Death_State) && m_Animator.IsInTransition(0)))
            yield return null;

        yield return ScreenFading.Current.FadeOut(toLoadingPicture: false);
        while (ScreenFading.Current.IsFading) yield return null;

        var effect = GetComponentInChildren<RespawnEffect>(includeInactive: true);
        if (effect != null) effect.Enabled = true;
        if (m_CurrentCheckpoint.Exists())
            Transform.SetPositionAndRotation(m_CurrentCheckpoint!.Transform.Position, m_CurrentCheckpoint.Transform.Rotation);
        SetTrigger(PlayerAnimation.RespawnTrigger);
        effect?.StartEffect();

        yield return ScreenFading.Current.FadeIn();
        m_Damageable?.ResetDamage();
        respawnHealed = true;
    }

    bool respawnHealed;

    /// <summary>
    /// The respawn always finishes: once the player is healed, leaving the respawn state by any way other
    /// than its end (which calls <see cref="RespawnFinished"/>) finishes it too.
    /// </summary>
    void FinishInterruptedRespawn()
    {
        if (!m_Respawning || !respawnHealed || m_Animator?.Controller == null || m_Animator.IsInTransition(0)) return;
        if (!m_Animator.GetCurrentAnimatorStateInfo(0).IsName(PlayerAnimation.Respawn_State)) RespawnFinished();
    }
}
