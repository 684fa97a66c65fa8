/*
 * Turns explosions and player shots into CrowdAlarm.Raise calls. Explosions arrive through an
 * event subscription held from enabling to disabling. Shots are found by polling the player's
 * weapon pools in OnFrame, against a set of projectiles already seen in flight.
 */
using System.Numerics;
using Game.Events;
using Game.Hostiles.Projectiles;
using Game.Player;
using Game.Player.Weapons;
using Game.Vehicles.Traffic.Layout;
using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// Frightens the crowd: walkers flee from every grenade explosion and from every shot the player fires
/// (a pooled projectile of the player's weapons taking off).
/// </summary>
public sealed class CrowdPanic : Behaviour
{
    Subscription? explosions;
    readonly List<RangeWeapon> weapons = new();
    readonly HashSet<Projectile> flying = new();
    PlayerController? player;

    /// <summary>
    /// The alarm reaches four blast radii, but never less than ExplosionAlarmRadius.
    /// </summary>
    protected override void OnEnabled() =>
        explosions = GameEvents.On<GrenadeExploded>(e => CrowdAlarm.Raise(e.Position, MathF.Max(e.Radius * 4f, TrafficTuning.ExplosionAlarmRadius)));

    protected override void OnDisabled() { explosions?.Dispose(); explosions = null; }

    protected override void OnFrame()
    {
        var p = PlayerController.instance;
        // Weapons are collected again only when the player instance changes, not every frame.
        if (p != player)
        {
            player = p;
            weapons.Clear();
            if (p.Exists()) p!.Object.GetComponentsInChildren(true, weapons);
        }
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            var pool = w.IsDestroyed ? null : w.projectilePool;
            if (pool == null) continue;
            var all = pool.All;
            for (int k = 0; k < all.Count; k++)
            {
                var shot = all[k];
                // Add returns true only when the shot was not yet in the set, so one flight alarms
                // once; removing it after landing lets the reused projectile alarm again.
                if (shot.InFlight) { if (flying.Add(shot)) CrowdAlarm.Raise(w.Transform.Position, TrafficTuning.ShotAlarmRadius); }
                else flying.Remove(shot);
            }
        }
    }
}
