using Game.Events;
using System.Numerics;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Physics;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Physics;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// A bullet: it flies straight, looking one step (plus 0.1) ahead with a ray each frame; what it meets on
/// the damage mask is hurt, what it meets on the obstruct mask only stops it.
/// </summary>
public sealed class EnemyBullet : Projectile
{
    public float projectileSpeed = 100f;
    public int damageAmount = 1;
    public int damageMask;
    public int obstructMask;
    /// <summary>Lifetime; 0 or less means unlimited.</summary>
    public float explosionTimer;
    /// <summary>[0] hit on a person, [1] hit on anything else, [2] hit on the player, a mafia man or an armoured enemy.</summary>
    public Template?[]? hitTemplates;
    public readonly HitData hitData = new();

    float m_SinceFired;
    RangeWeapon? m_Shooter;
    RigidBody? m_RigidBody;

    public RangeWeapon? shooter => m_Shooter;
    /// <summary>How far the bullet has flown since it was fired (0 while loaded).</summary>
    public float DistanceFlown => InFlight ? m_SinceFired * projectileSpeed : 0f;

    protected override void OnCreate()
    {
        m_RigidBody = GetComponent<RigidBody>();
        if (m_RigidBody != null) m_RigidBody.DetectCollisions = false;
    }

    protected override void OnEnabled()
    {
        m_SinceFired = 0f;
        if (m_RigidBody != null) { m_RigidBody.Continuous = false; m_RigidBody.IsKinematic = true; }
    }

    public override void ShotForward(RangeWeapon shooter, Vector3 direction)
    {
        if (m_RigidBody != null) { m_RigidBody.IsKinematic = false; m_RigidBody.UseGravity = false; m_RigidBody.DetectCollisions = false; }
        m_Shooter = shooter;
        if (direction != Vector3.Zero) Transform.Rotation = MathX.LookRotation(direction);
        InFlight = true;
    }

    public override void Shot(Vector3 target, RangeWeapon shooter) =>
        ShotForward(shooter, target + MathX.Up - Transform.Position);

    protected override void OnFrame()
    {
        if (!InFlight) return;
        float dt = GameClock.FrameDeltaTime;
        m_SinceFired += dt;
        if (m_SinceFired > 0.001f && m_RigidBody != null) m_RigidBody.DetectCollisions = true;
        if (explosionTimer > 0f && m_SinceFired > explosionTimer) { DirectHit(null); return; }

        float step = projectileSpeed * dt;
        float look = step + 0.1f;
        var pos = Transform.Position;
        var forward = Transform.Forward;
        // One ray over both masks finds nothing on most frames; only a hit needs the damage mask asked first.
        if (!PhysicsQueries.Raycast(pos, forward, look, damageMask | obstructMask, out var any))
        {
            Transform.Position = pos + forward * step;
            return;
        }
        if (Layers.Contains(damageMask, any.Object.Layer) ||
            PhysicsQueries.Raycast(pos, forward, look, damageMask, out any))
        {
            hitData.Set(any.Object, any.Point, any.Normal, any.Distance);
            DirectHit(any.Object);
            return;
        }
        DirectHit(null);
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (!InFlight) return;
        var other = collision.Other;
        if (Layers.Contains(damageMask, other.Layer) || other == PlayerController.instance?.drivenVehicle) { DirectHit(other); return; }
        if (other.CompareTag("People") && hitTemplates is { Length: > 0 })
            HitDelivery.SpawnEffect(hitTemplates[0], Transform.Position, MathX.FromToRotation(MathX.Up, Transform.Up));
        End();
    }

    public void DirectHit(SceneObject? objectHit)
    {
        if (!InFlight) return;
        if (objectHit != null)
        {
            var receiver = HitDelivery.ReceiverOf(objectHit);
            bool wasAlive = receiver is { IsDead: false };
            if (HitDelivery.Deliver(objectHit, this, damageAmount) && wasAlive && FiredByPlayer)
                GameEvents.Raise(new PlayerHitTarget(receiver!.Object, receiver.IsDead));
            if (hitTemplates != null) HitDelivery.SpawnEffect(EffectFor(objectHit), Transform.Position, Transform.Rotation);
        }
        End();
    }

    bool FiredByPlayer => m_Shooter.Exists() && m_Shooter!.GetComponentInParent<PlayerController>() != null;

    Template? EffectFor(SceneObject o)
    {
        int index = (int)HitEffect.For(o);
        return hitTemplates != null && index < hitTemplates.Length ? hitTemplates[index] : null;
    }
}
