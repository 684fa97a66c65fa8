using System.Numerics;
using Game.Player.Physics;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Core.Collision;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// A rocket: it flies itself along its nose with a one-step ray look-ahead, spinning slowly, and explodes
/// on what the look-ahead meets (after its first 0.1 s), on any collision, or when its timer runs out.
/// </summary>
public sealed class EnemyRocket : GrenadeProjectile
{
    public const float ArmingSeconds = 0.1f;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_RigidBody != null) m_RigidBody.UseGravity = false;
    }

    Vector3 m_LaunchVelocity;

    public override void Shot(Vector3 target, RangeWeapon shooter)
    {
        base.Shot(target, shooter);
        m_LaunchVelocity = m_RigidBody?.Velocity ?? Vector3.Zero;
    }

    public override void ShotForward(RangeWeapon shooter, Vector3 direction)
    {
        base.ShotForward(shooter, direction);
        m_LaunchVelocity = Vector3.Zero;
    }

    protected override void FlightStep(float dt)
    {
        float step = projectileSpeed * dt;
        var forward = Transform.Forward;
        if (PhysicsQueries.Raycast(Transform.Position, forward, step + 0.1f, damageMask, out _) && m_SinceFired > ArmingSeconds)
        {
            Explosion();
            return;
        }
        float spin = GameRandom.Range(0.05f, 0.25f);
        if (m_RigidBody != null && !m_RigidBody.IsKinematic)
        {
            // The body carries the rocket through the step (its object follows after it) instead of the object
            // being moved and the body teleported after it, which costs the physics world a pose write and a
            // broad-phase update per rocket and step. The launch velocity of a shot at a point is kept on top,
            // as it was while the body moved by it and was moved forward besides.
            m_RigidBody.Velocity = forward * projectileSpeed + m_LaunchVelocity;
            m_RigidBody.AngularVelocity = forward * (spin * MathX.Deg2Rad / dt);
            return;
        }
        Transform.Position += forward * step;
        Transform.Rotate(MathX.Forward, spin);
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (InFlight) Explosion();
    }
}
