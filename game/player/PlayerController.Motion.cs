/*
 * Moves the body each frame and then decides whether the player may fire or swing. The speeds come
 * from the physics step, while the grounded flag found by the move here is what the next physics
 * step reads. FindWalkingSurface records the surface that the landing sound uses.
 */
using System.Numerics;
using Game.Player.Links;
using Game.Player.Locomotion;
using Game.Player.Physics;
using Platform.Core;
using Game.Player.Animation;

namespace Game.Player;

public sealed partial class PlayerController
{
    public const string MeleeCombo1 = "Base Layer.MeleeCombatSM.EllenCombo1";
    public const string MeleeCombo2 = "Base Layer.MeleeCombatSM.EllenCombo2";
    public const string MeleeCombo3 = "Base Layer.MeleeCombatSM.EllenCombo3";

    /// <summary>
    /// The body moves here, after the animation step: the program computes the displacement (the clips'
    /// root translation is not used); only the animation's root rotation turns the body.
    /// </summary>
    protected override void OnAfterAnimation()
    {
        float dt = GameClock.FrameDeltaTime;
        var displacement = Vector3.Zero;
        // A second attack stops horizontal movement only; the vertical speed is still applied
        // below, so the body keeps falling. UpdateFirePermission clears the flag.
        if (!m_InAttack2)
        {
            maxForwardSpeed = 8f;
            FindWalkingSurface();
            var camForward = playerCamera?.Transform.Forward ?? Transform.Forward;
            var input = m_Input?.MoveInput ?? Vector2.Zero;
            displacement = GroundSpeeds.Displacement(Transform.Forward, Transform.Right, camForward, input, speeds.m_ForwardSpeed, dt);
        }

        // Applied after the displacement is computed, so this frame's movement still follows the
        // heading from before the animation's turn.
        if (m_Animator != null) Transform.Rotation *= m_Animator.DeltaRotation;

        displacement += MathX.Up * vertical.m_VerticalSpeed * dt;
        if (m_CharCtrl != null)
        {
            m_CharCtrl.Move(displacement);
            vertical.m_IsGrounded = m_CharCtrl.IsGrounded;
        }
        else Transform.Position += displacement;

        // Written only in the air, so after touchdown the animator keeps the last airborne speed
        // instead of a grounded one.
        if (!vertical.m_IsGrounded) SetFloat(PlayerAnimation.AirborneVerticalSpeed, vertical.m_VerticalSpeed);
        SetBool(PlayerAnimation.Grounded, vertical.m_IsGrounded);
        SetBool(PlayerAnimation.HaveJetpack, haveJetpack);
        UpdateFirePermission();
    }

    void FindWalkingSurface()
    {
        // Cleared first, so a ray that hits nothing leaves no stale surface behind.
        m_CurrentWalkingSurface = null;
        if (PhysicsQueries.Raycast(Transform.Position + MathX.Up * 0.5f, MathX.Down, k_GroundedRayDistance, Layers.AllMask, out var hit, ignore: Object))
            m_CurrentWalkingSurface = SurfaceMaterial.Of(hit.Object);
    }

    void UpdateFirePermission()
    {
        if (m_Animator?.Controller == null) return;
        // Both upper layers must be idle. Their states were cached in the last physics step,
        // whereas the base layer is read afresh below.
        if (stateInfo1.IsName(PlayerAnimation.RangedIdle) && stateInfo2.IsName(PlayerAnimation.RangedAirborneIdle))
        {
            var s = m_Animator.GetCurrentAnimatorStateInfo(0);
            if (s.IsName(MeleeCombo1) || s.IsName(MeleeCombo2) || s.IsName(MeleeCombo3))
            {
                // Leaves early with canMelee and m_InAttack2 untouched, so a running combo blocks
                // firing without ending the player's ability to chain swings.
                SetBool(PlayerAnimation.CanFire, false);
                return;
            }
            canMelee = true;
            SetBool(PlayerAnimation.CanFire, true);
            m_InAttack2 = false;
        }
        else
        {
            canMelee = false;
            SetBool(PlayerAnimation.CanFire, false);
            m_InAttack2 = false;
        }
    }
}
