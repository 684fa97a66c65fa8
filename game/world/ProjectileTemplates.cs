using Game.Hostiles.Projectiles;
using Platform.Core;
using Platform.Physics;
using static Game.Content.PlayerTuning;

namespace Game.Content;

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
        ProjectileVisuals.Bullet(o);
        return o;
    });

    public static Template Rocket(WeaponRow row) => new(row.Name + "Rocket", parent =>
    {
        var o = Body("Rocket", parent, 0.12f, mass: 2f);
        var r = o.AddComponent<EnemyRocket>();
        r.projectileSpeed = row.Speed;
        r.damageAmount = row.Damage;
        r.damageMask = PlayerDamageMask;
        r.explosionRadius = RocketRadius;
        r.explosionTimer = RocketLifetime;
        r.vfxOnGround = true;
        r.explosionTemplate = ProjectileVisuals.Explosion(RocketRadius);
        ProjectileVisuals.Rocket(o);
        return o;
    });

    public static Template Grenade(WeaponRow row) => new(row.Name + "Grenade", parent =>
    {
        var o = Body("Grenade", parent, 0.12f, mass: 0.4f);
        // A grenade rolls a little after landing, not across the yard.
        var body = o.GetComponent<RigidBody>()!;
        body.AngularDrag = 4f;
        var g = o.AddComponent<GrenadeProjectile>();
        g.projectileSpeed = row.Speed;
        g.damageAmount = row.Damage;
        g.damageMask = PlayerDamageMask;
        g.explosionRadius = GrenadeRadius;
        g.explosionTimer = GrenadeFuse;
        g.vfxOnGround = true;
        g.explosionTemplate = ProjectileVisuals.Explosion(GrenadeRadius);
        ProjectileVisuals.Grenade(o);
        return o;
    });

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
