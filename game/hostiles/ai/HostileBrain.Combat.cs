/*
 * Handles a hostile's shots, footsteps, injuries and death. Animation events call Shoot and
 * PlayStep by name, while damage arrives through OnReceiveMessage, which passes it to ApplyDamage
 * or Death. Those two set animator triggers and parameters that move the state machine into its
 * hit or fall state. Death also sets the shared dead flag, after which Shoot and any further Death
 * return at once.
 */
using System.Numerics;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Input;
using Platform.Core;
using Platform.Kits.SampleKit;

namespace Game.Hostiles.Ai;

public abstract partial class HostileBrain
{
    /// <summary>A blow from the object named so shakes the camera briefly.</summary>
    public const string StaffName = "Staff";
    public const float DestroyAfterDeath = 2f;

    /// <summary>Fires the weapon at the target (animation event of the attack clip): at the player's feet on foot, a little lower at a vehicle.</summary>
    public void Shoot()
    {
        var t = target;
        // The attack clip can reach its shot event after the target was destroyed or the hostile
        // died, so both are tested here again.
        if (rangeWeapon == null || t == null || dead) return;
        var player = PlayerController.instance;
        bool onFoot = player != null && player.Object.ActiveInHierarchy;
        var point = t.Transform.Position;
        rangeWeapon.Attack(onFoot ? point : point - MathX.Up * 0.5f);
        shotAudio?.PlayRandomClip();
        muzzleFlash?.Play();
    }

    /// <summary>A foot fall of the walk clips: 1 the front foot, 0 the back one.</summary>
    public void PlayStep(int frontFoot)
    {
        if (frontFoot == 1) frontStepAudio?.PlayRandomClip();
        else if (frontFoot == 0) backStepAudio?.PlayRandomClip();
    }

    public void Grunt() => gruntAudio?.PlayRandomClip();

    public void Spotted() => spottedAudio?.PlayRandomClip();

    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (msg is not DamageMessage message) return;
        switch (type)
        {
            case MessageType.DAMAGED: ApplyDamage(message); break;
            case MessageType.DEAD: Death(message); break;
        }
    }

    public void ApplyDamage(DamageMessage message)
    {
        if (message.damager != null && message.damager.Object.Name == StaffName) CameraShake.Shake(0.06f, 0.1f);

        // Read before the turn below. Afterwards the right axis would be square to the source, and
        // a blow along that line would give a horizontal dot near 0 whichever side it came from.
        var right = Transform.Right;
        var toSource = (message.damageSource - Transform.Position).Flat();
        // A source straight above or below leaves no flat direction; zero then keeps the present
        // heading instead of normalising a zero vector.
        var forward = toSource.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(toSource);
        if (forward != Vector3.Zero)
        {
            Transform.Rotation = MathX.LookRotation(forward, MathX.Up);
            m_Controller?.SetForward(forward);
        }

        if (animator != null)
        {
            animator.SetFloat(HashVerticalHitDot, Vector3.Dot(MathX.Up, message.direction));
            animator.SetFloat(HashHorizontalHitDot, Vector3.Dot(right, message.direction));
            animator.SetTrigger(HashHit);
        }
        hitAudio?.PlayRandomClip();

        // Only the first damage since enabling adds points. Death adds them again regardless, so
        // with wantedPoints at 1 a hostile wounded three times and then killed gives 2.
        if (!wantedAdded)
        {
            AddWantedPoints();
            wantedAdded = true;
        }
    }

    public void Death(DamageMessage message)
    {
        // A repeated death message must not count the kill or add the points twice.
        if (dead) return;
        dead = true;
        if (animator != null)
        {
            animator.SetTrigger(HashHit);
            animator.SetTrigger(HashThrown);
        }
        if (m_Controller.Exists()) Engine.Destroy(m_Controller);
        m_Controller = null; // without its controller the corpse is no longer an auto-aim candidate either
        deathAudio?.PlayRandomClip();
        HostileCounters.Add(HostileCounters.enemiesKilled);
        AddWantedPoints();
        Engine.Destroy(Object, DestroyAfterDeath);
    }

    void AddWantedPoints()
    {
        if (PlayerInput.Instance is { } input) input.wantedPoints += wantedPoints;
    }
}
