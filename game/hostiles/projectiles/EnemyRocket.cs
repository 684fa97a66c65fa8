using System.Numerics;
using Game.Player.Physics;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Core.Collision;
using PhysicsApi = Platform.Physics.Physics;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// A rocket: fired along a direction it flies straight along its nose at its speed; shot at a point it flies
/// the ballistic arc of its launch velocity under gravity (nose along its path), so it lands on its aim. It
/// looks one step ahead with a ray, spins slowly, and explodes on what the look-ahead meets (after its
/// first 0.1 s), on any collision, or when its timer runs out.
/// </summary>
public sealed class EnemyRocket : GrenadeProjectile
{
    public const float ArmingSeconds = 0.1f;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_RigidBody != null) m_RigidBody.UseGravity = false;
    }

    // Set for a shot at a point: the arc's velocity, bent by gravity every step. Without it the rocket flies along its nose.
    Vector3? m_BallisticVelocity;

    public override void Shot(Vector3 target, RangeWeapon shooter)
    {
        base.Shot(target, shooter);
        var launch = LaunchVelocity(target - Transform.Position, projectileSpeed, PhysicsApi.Gravity);
        m_BallisticVelocity = launch;
        if (launch != Vector3.Zero) Transform.Rotation = MathX.LookRotation(launch);
    }

    public override void ShotForward(RangeWeapon shooter, Vector3 direction)
    {
        base.ShotForward(shooter, direction);
        m_BallisticVelocity = null;
    }

    protected override void FlightStep(float dt)
    {
        if (m_BallisticVelocity is { } arc)
        {
            // gravity bends the path for this step; the nose follows it
            arc += PhysicsApi.Gravity * dt;
            m_BallisticVelocity = arc;
            if (arc.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(arc);
        }
        float speed = m_BallisticVelocity?.Length() ?? projectileSpeed;
        float step = speed * dt;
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
            m_RigidBody.Velocity = m_BallisticVelocity ?? forward * projectileSpeed;
            m_RigidBody.AngularVelocity = m_BallisticVelocity == null ? forward * (spin * MathX.Deg2Rad / dt) : Vector3.Zero;
            return;
        }
        Transform.Position += forward * step;
        if (m_BallisticVelocity == null) Transform.Rotate(MathX.Forward, spin);
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (InFlight) Explosion();
    }
}
