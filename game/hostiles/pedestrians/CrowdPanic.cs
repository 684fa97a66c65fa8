using System.Numerics;
using Game.Hostiles.Projectiles;
using Game.Player.Weapons;
using Game.Vehicles.Traffic.Layout;
using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// Frightens the crowd: walkers flee from every grenade explosion and from every shot fired by a pooled
/// weapon in the scene (the weapons are looked up again every few seconds).
/// </summary>
public sealed class CrowdPanic : Behaviour
{
    const float WeaponRefresh = 2f;

    readonly Action<Vector3, float> onExplosion = (at, radius) => CrowdAlarm.Raise(at, MathF.Max(radius * 4f, TrafficTuning.ExplosionAlarmRadius));
    List<RangeWeapon> weapons = new();
    readonly HashSet<Projectile> flying = new();
    float nextRefresh;

    protected override void OnEnabled() => GrenadeProjectile.Exploded += onExplosion;
    protected override void OnDisabled() => GrenadeProjectile.Exploded -= onExplosion;

    protected override void OnFrame()
    {
        if (GameClock.Time >= nextRefresh)
        {
            nextRefresh = GameClock.Time + WeaponRefresh;
            weapons = Engine.FindAllOfType<RangeWeapon>();
        }
        for (int i = 0; i < weapons.Count; i++)
        {
            var pool = weapons[i].IsDestroyed ? null : weapons[i].projectilePool;
            if (pool == null) continue;
            var all = pool.All;
            for (int k = 0; k < all.Count; k++)
            {
                var p = all[k];
                if (p.InFlight) { if (flying.Add(p)) CrowdAlarm.Raise(weapons[i].Transform.Position, TrafficTuning.ShotAlarmRadius); }
                else flying.Remove(p);
            }
        }
    }
}
