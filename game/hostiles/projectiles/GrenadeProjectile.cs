using Game.Events;
using System.Numerics;
using Game.Player.Physics;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Kits.SampleKit;
using Platform.Physics;
using PhysicsApi = Platform.Physics.Physics;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// A thrown grenade: launched on the flatter ballistic arc to its target point, it bounces under gravity
/// and explodes when its timer runs out, hurting everything on the damage mask within its radius.
/// The rocket builds on it.
/// </summary>
public class GrenadeProjectile : Projectile
{
    /// <summary>One overlap buffer for every explosion: at most 32 colliders are hurt.</summary>
    public const int ExplosionBufferSize = 32;
    /// <summary>How long the copy that carries a blast's sound lives (the clip's length).</summary>
    public const float ExplosionSoundSeconds = 2.5f;
    static readonly SceneObject[] ExplosionHits = new SceneObject[ExplosionBufferSize];

    public float projectileSpeed = 20f;
    public int damageAmount = 1;
    public int damageMask;
    public float explosionRadius = 4f;
    /// <summary>Fuse; 0 or less means unlimited.</summary>
    public float explosionTimer = 2f;
    public bool vfxOnGround;
    public RandomClipPlayer? explosionPlayer;
    public Template? explosionTemplate;
    public float launchTorque = -5500f;
    /// <summary>Camera shake of a blast at the player's feet (metres, seconds); it fades to nothing at <see cref="shakeReach"/> metres.</summary>
    public float shakeAmount, shakeTime = 0.5f, shakeReach = 20f;
    /// <summary>Share of its speed along a surface a grenade keeps when it strikes it: it thuds and rolls a little rather than skidding on.</summary>
    public float impactSpeedKept = 0.3f;

    protected float m_SinceFired;
    protected RangeWeapon? m_Shooter;
    protected RigidBody? m_RigidBody;
    protected int m_EnvironmentLayer = -1;

    /// <summary>Raised once per explosion with its centre (effects, tests).</summary>


    protected override void OnCreate()
    {
        m_RigidBody = GetComponent<RigidBody>();
        if (m_RigidBody != null) m_RigidBody.DetectCollisions = false;
        m_EnvironmentLayer = Layers.Mask("Environment");
    }

    protected override void OnEnabled()
    {
        m_SinceFired = 0f;
        if (m_RigidBody != null) { m_RigidBody.Continuous = false; m_RigidBody.IsKinematic = true; }
    }

    public override void Shot(Vector3 target, RangeWeapon shooter)
    {
        m_Shooter = shooter;
        if (m_RigidBody != null)
        {
            m_RigidBody.IsKinematic = false;
            m_RigidBody.Velocity = LaunchVelocity(target - Transform.Position, projectileSpeed, PhysicsApi.Gravity);
            m_RigidBody.AddTorque(Transform.Right * launchTorque);
            m_RigidBody.DetectCollisions = false;
        }
        var d = target - Transform.Position;
        if (d != Vector3.Zero) Transform.Rotation = MathX.LookRotation(d);
        InFlight = true;
    }

    public override void ShotForward(RangeWeapon shooter, Vector3 direction)
    {
        m_Shooter = shooter;
        if (m_RigidBody != null) { m_RigidBody.IsKinematic = false; m_RigidBody.DetectCollisions = false; }
        if (direction != Vector3.Zero) Transform.Rotation = MathX.LookRotation(direction);
        InFlight = true;
    }

    /// <summary>
    /// The flatter of the two arcs that reach <paramref name="d"/> at speed <paramref name="s"/>; out of
    /// reach, the target's horizontal direction at full speed with 0.7 of it upwards.
    /// </summary>
    public static Vector3 LaunchVelocity(Vector3 d, float s, Vector3 g)
    {
        float a = s * s + Vector3.Dot(d, g);
        float disc = a * a - g.LengthSquared() * d.LengthSquared();
        if (disc < 0f || g.LengthSquared() == 0f)
        {
            var flat = d.Flat().Normalized() * s;
            return new Vector3(flat.X, 0.7f * s, flat.Z);
        }
        float t = MathF.Sqrt(2f * (a - MathF.Sqrt(disc)) / g.LengthSquared());
        if (!(t > 0f)) return d.Normalized() * s;
        return d / t - g * t / 2f;
    }

    protected override void OnPhysicsStep()
    {
        if (!InFlight) return;
        m_SinceFired += GameClock.DeltaTime;
        if (m_SinceFired > 0.05f && m_RigidBody != null) m_RigidBody.DetectCollisions = true;
        if (explosionTimer > 0f && m_SinceFired > explosionTimer) { Explosion(); return; }
        FlightStep(GameClock.DeltaTime);
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (!InFlight || m_RigidBody == null || m_RigidBody.IsKinematic) return;
        var v = m_RigidBody.Velocity;
        var n = collision.Normal;
        var across = n * Vector3.Dot(v, n);
        m_RigidBody.Velocity = across + (v - across) * impactSpeedKept;
    }

    /// <summary>What the projectile does each step while flying (a grenade lets physics carry it).</summary>
    protected virtual void FlightStep(float dt) { }

    public void Explosion()
    {
        if (!InFlight) return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (explosionPlayer != null) PlayDetached(explosionPlayer);

        int n = PhysicsQueries.OverlapSphere(position, explosionRadius, damageMask, ExplosionHits);
        for (int i = 0; i < n; i++)
        {
            HitDelivery.Deliver(ExplosionHits[i], this, damageAmount);
            ExplosionHits[i] = null!;
        }
        End();

        if (vfxOnGround && PhysicsQueries.Raycast(position, MathX.Down, 100f, m_EnvironmentLayer, out var ground))
        {
            position = ground.Point + ground.Normal * 0.1f;
            rotation = ground.Object.Transform.Rotation;
        }
        HitDelivery.SpawnEffect(explosionTemplate, position, rotation);
        ShakeNearby(position);
        GameEvents.Raise(new GrenadeExploded(position, explosionRadius));
    }

    /// <summary>Shakes the view by the blast's closeness to the player.</summary>
    void ShakeNearby(Vector3 centre)
    {
        var player = Game.Player.PlayerController.instance;
        if (shakeAmount <= 0f || shakeReach <= 0f || !player.Exists()) return;
        float closeness = 1f - Vector3.Distance(centre, player!.Transform.Position) / shakeReach;
        if (closeness > 0f) CameraShake.Shake(shakeAmount * closeness, shakeTime);
    }

    /// <summary>The blast sounds where it happened while the (pooled) grenade goes back to its weapon.</summary>
    static void PlayDetached(RandomClipPlayer player)
    {
        // The blast outlives the grenade (which goes back to its pool at once), so it sounds from an object of its own.
        var sound = new SceneObject(player.Name);
        sound.Transform.Position = player.Transform.Position;
        var copy = sound.AddComponent<RandomClipPlayer>();
        copy.clips.AddRange(player.clips);
        copy.volume = player.volume;
        copy.randomizePitch = player.randomizePitch;
        copy.pitchRandomRange = player.pitchRandomRange;
        copy.spatial = player.spatial;
        copy.PlayRandomClip();
        Engine.Destroy(sound, ExplosionSoundSeconds);
    }
}
