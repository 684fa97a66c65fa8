/*
 * Runs the character's physics step: it caches the animator's state, handles weapons and attacks,
 * then computes speeds and heading, and finally updates sounds, idling and the jetpack. The
 * computed speeds are only stored here; OnAfterAnimation turns them into movement. Most methods
 * read the cached state or the results of earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Game.Player.Locomotion;
using Platform.Animation;
using Platform.Core;
using Game.Player.Animation;

namespace Game.Player;

public sealed partial class PlayerController
{
    AnimatorStateInfo m_CurrentStateInfo, m_NextStateInfo, m_PreviousCurrentStateInfo, m_PreviousNextStateInfo;
    bool m_IsAnimatorTransitioning, m_PreviousIsAnimatorTransitioning;
    AnimatorStateInfo stateInfo0, stateInfo1, stateInfo2;

    protected override void OnPhysicsStep()
    {
        CacheAnimatorState();
        // Input is blocked as soon as a transition into a tagged state begins, and released as
        // soon as one out of it begins, unless the next state is tagged too.
        if (m_Input != null)
            m_Input.playerControllerInputBlocked =
                (m_CurrentStateInfo.IsTag(PlayerAnimation.BlockInputTag) && !m_IsAnimatorTransitioning) ||
                m_NextStateInfo.IsTag(PlayerAnimation.BlockInputTag);

        EquipMeleeAndRangeWeapon(IsWeaponEquiped());
        // Looping states count past 1, so only the fraction is passed on: 2.25 becomes 0.25.
        SetFloat(PlayerAnimation.StateTime, Math.Clamp(Fraction(m_CurrentStateInfo.NormalizedTime), 0f, 1f));
        DispatchAttacks();

        float dt = GameClock.DeltaTime;
        CalculateForwardMovement(dt);
        CalculateVerticalMovement(dt);
        SetTargetRotation();
        UpdateOrientation(dt);
        // Must follow UpdateOrientation, which assigns the body's rotation outright and would wipe
        // out the aim correction.
        AutoAim();
        PlayAudio();
        TimeoutToIdle(dt);

        // Stored only after PlayAudio has compared the old value; any earlier and landings and
        // take-offs would go unnoticed.
        m_PreviouslyGrounded = vertical.m_IsGrounded;
        UpdateJetpackFlame();
        UpdateWeaponAmmunition();
    }

    static float Fraction(float t) => t - MathF.Floor(t);

    void CacheAnimatorState()
    {
        // The old values are shifted before the new ones are read, which lets PlayAudio notice a
        // state change. Without a controller the states simply keep their last values.
        m_PreviousCurrentStateInfo = m_CurrentStateInfo;
        m_PreviousNextStateInfo = m_NextStateInfo;
        m_PreviousIsAnimatorTransitioning = m_IsAnimatorTransitioning;
        if (m_Animator == null || m_Animator.Controller == null) return;
        m_CurrentStateInfo = m_Animator.GetCurrentAnimatorStateInfo(0);
        m_NextStateInfo = m_Animator.GetNextAnimatorStateInfo(0);
        m_IsAnimatorTransitioning = m_Animator.IsInTransition(0);
        stateInfo0 = m_CurrentStateInfo;
        if (m_Animator.LayerCount > 1) stateInfo1 = m_Animator.GetCurrentAnimatorStateInfo(1);
        if (m_Animator.LayerCount > 2) stateInfo2 = m_Animator.GetCurrentAnimatorStateInfo(2);
    }

    void CalculateForwardMovement(float dt)
    {
        var input = m_Input?.MoveInput ?? Vector2.Zero;
        // sprint: forward on the ground, not firing or swinging; it raises the top speed while the reserve lasts
        bool wantsSprint = (m_Input?.Sprint ?? false) && input.Y > 0.1f && vertical.m_IsGrounded
            && !(m_Input?.Attack ?? false) && !m_InAttack2;
        // Stamina is stepped even when no sprint is wanted, so it receives the time of each step;
        // its answer alone decides whether the top speed is raised.
        float top = stamina.Step(wantsSprint, dt) ? maxForwardSpeed * Stamina.SprintFactor : maxForwardSpeed;
        speeds.Step(input, top, dt);
        SetFloat(PlayerAnimation.HorizontalSpeed, speeds.m_HorizontalSpeed);
        SetFloat(PlayerAnimation.ForwardSpeed, speeds.m_AnimatorForwardSpeed);
    }

    void CalculateVerticalMovement(float dt)
    {
        var input = new VerticalMotion.Inputs(
            Jump: m_Input?.JumpInput ?? false,
            AttackHeld: m_Input?.Attack ?? false,
            InAttack: m_InAttack,
            InCombo: m_InCombo);
        var tuning = new VerticalMotion.Tuning(gravity, jumpSpeed, jetpackPower, floating, haveJetpack);
        vertical.Step(input, tuning, GameClock.Time, dt);
    }

    void SetTargetRotation()
    {
        var camForward = playerCamera?.Transform.Forward ?? Transform.Forward;
        m_TargetRotation = TurnRules.TargetRotation(camForward);
        // Measured before the body turns, so the animator receives the full angle still to cover
        // rather than what remains afterwards.
        m_AngleDiff = TurnRules.AngleDiff(Transform.Forward, Vector3.Transform(MathX.Forward, m_TargetRotation));
    }

    void UpdateOrientation(float dt)
    {
        SetFloat(PlayerAnimation.AngleDeltaRad, m_AngleDiff * MathX.Deg2Rad);
        var move = m_Input?.MoveInput ?? Vector2.Zero;
        // The threshold is on the squared length, so input shorter than 0.00001 counts as standing
        // still.
        bool limited = move.LengthSquared() >= 1e-10f && vertical.m_IsGrounded && !(m_Input?.Attack ?? false);
        float turnSpeed = TurnRules.TurnSpeed(minTurnSpeed, maxTurnSpeed, speeds.m_ForwardSpeed, speeds.m_DesiredForwardSpeed);
        // From here m_TargetRotation holds the rotation given to the body, no longer the camera's
        // heading; SetTargetRotation derives that anew in the next step.
        m_TargetRotation = TurnRules.Orient(Transform.Rotation, m_TargetRotation, limited, turnSpeed, dt);
        Transform.Rotation = m_TargetRotation;
    }

    void TimeoutToIdle(float dt)
    {
        var i = m_Input;
        bool inputDetected = i != null && (IsMoveInput || i.Attack || i.JumpInput || i.Attack2 || i.Grenade);
        if (vertical.m_IsGrounded && !inputDetected)
        {
            m_IdleTimer += dt;
            if (m_IdleTimer >= idleTimeout)
            {
                // Restarting the timer makes the trigger repeat: with a timeout of 5 seconds it
                // fires after about 5, 10 and 15 seconds of idling.
                m_IdleTimer = 0f;
                SetTrigger(PlayerAnimation.TimeoutToIdle);
            }
            SetBool(PlayerAnimation.InputDetected, false);
        }
        else
        {
            m_IdleTimer = 0f;
            // Withdraws a trigger the animator has not consumed yet, so an idle animation does not
            // start after the player has acted. Being airborne also lands here, hence
            // InputDetected may still be false.
            ResetTrigger(PlayerAnimation.TimeoutToIdle);
            SetBool(PlayerAnimation.InputDetected, inputDetected);
        }
    }

    void UpdateJetpackFlame()
    {
        bool airborne = !vertical.m_IsGrounded;
        // Jump input lights the flame even on the ground, while attacking lights it only in the
        // air.
        bool on = haveJetpack && ((m_Input?.JumpInput ?? false) || (((m_Input?.Attack ?? false) || m_InAttack) && airborne));
        jetpackEngineObject?.SetActive(on);
        if (jetpackSound == null) return;
        // Started only when silent, since calling Play in each step could keep restarting the
        // sound.
        if (on && !jetpackSound.IsPlaying) jetpackSound.Play();
        else if (!on && jetpackSound.IsPlaying) jetpackSound.Stop();
    }

    // Parameter writes go through these so a controller without a machine (a bare test object) still runs.
    void SetFloat(int hash, float v) { if (m_Animator?.Controller != null) m_Animator.SetFloat(hash, v); }
    void SetBool(int hash, bool v) { if (m_Animator?.Controller != null) m_Animator.SetBool(hash, v); }
    void SetTrigger(int hash) { if (m_Animator?.Controller != null) m_Animator.SetTrigger(hash); }
    void ResetTrigger(int hash) { if (m_Animator?.Controller != null) m_Animator.ResetTrigger(hash); }
}
