using Game.Player.Physics;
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

    protected override void FlightStep(float dt)
    {
        float step = projectileSpeed * dt;
        var forward = Transform.Forward;
        if (PhysicsQueries.Raycast(Transform.Position, forward, step + 0.1f, damageMask, out _) && m_SinceFired > ArmingSeconds)
        {
            Explosion();
            return;
        }
        Transform.Position += forward * step;
        Transform.Rotate(MathX.Forward, GameRandom.Range(0.05f, 0.25f));
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (InFlight) Explosion();
    }
}
