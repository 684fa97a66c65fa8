using Game.Hostiles.Projectiles;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Physics;
using static Game.World.Templates.PlayerTuning;

namespace Game.World.Templates;

/// <summary>The projectile templates of the player's weapons, built from the weapon rows.</summary>
public static class ProjectileTemplates
{
    public static Template For(WeaponRow row) => row.Projectile switch
    {
        ProjectileKind.Rocket => Rocket(row),
        ProjectileKind.Grenade => Grenade(row),
        _ => Bullet(row),
    };

    public static Template Bullet(WeaponRow row) => new(row.Name + "Bullet", parent =>
    {
        // No body of its own: the one-step look-ahead ray finds what a bullet meets, and a body per bullet
        // costs the physics step more than all the rays (see bench player.projectiles).
        var o = new SceneObject("Bullet", parent) { Layer = ProjectileLayer };
        var b = o.AddComponent<EnemyBullet>();
        b.projectileSpeed = row.Speed;
        b.damageAmount = row.Damage;
        b.damageMask = PlayerDamageMask;
        b.obstructMask = ObstructMask;
        b.explosionTimer = BulletLifetime;
        b.hitTemplates = EffectTemplates.BulletHits;
        ProjectileVisuals.Bullet(o);
        return o;
    });

    public static Template Rocket(WeaponRow row) => new(row.Name + "Rocket", parent =>
    {
        var o = Body("Rocket", parent, 0.12f, mass: 2f);
        Explosive(o, o.AddComponent<EnemyRocket>(), row, RocketRadius, RocketLifetime);
        ProjectileVisuals.Rocket(o);
        return o;
    });

    public static Template Grenade(WeaponRow row) => new(row.Name + "Grenade", parent =>
    {
        var o = Body("Grenade", parent, 0.12f, mass: 0.4f);
        // A grenade rolls a little after landing, not across the yard.
        var body = o.GetComponent<RigidBody>()!;
        body.AngularDrag = 4f;
        Explosive(o, o.AddComponent<GrenadeProjectile>(), row, GrenadeRadius, GrenadeFuse);
        ProjectileVisuals.Grenade(o);
        return o;
    });

    /// <summary>A rocket's or grenade's weapon values, its explosion and its blast.</summary>
    static void Explosive(SceneObject o, GrenadeProjectile g, WeaponRow row, float radius, float timer)
    {
        g.projectileSpeed = row.Speed;
        g.damageAmount = row.Damage;
        g.damageMask = PlayerDamageMask;
        g.explosionRadius = radius;
        g.explosionTimer = timer;
        g.vfxOnGround = true;
        g.explosionTemplate = ProjectileVisuals.Explosion(radius);
        Blast(o, g);
    }

    /// <summary>The blast's sound source and camera shake.</summary>
    static void Blast(SceneObject o, GrenadeProjectile g)
    {
        var sound = new SceneObject("ExplosionSource", o.Transform).AddComponent<RandomClipPlayer>();
        sound.clips.Add(ExplosionClip);
        g.explosionPlayer = sound;
        g.shakeAmount = ExplosionShake;
        g.shakeTime = ExplosionShakeSeconds;
        g.shakeReach = ExplosionShakeReach;
    }

    static SceneObject Body(string name, Transform? parent, float radius, float mass)
    {
        var o = new SceneObject(name, parent) { Layer = ProjectileLayer };
        o.AddComponent<SphereCollider>().Radius = radius;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        rb.IsKinematic = true;
        return o;
    }
}
