using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Templates;

/// <summary>What projectiles and explosions look like.</summary>
public static class ProjectileVisuals
{
    /// <summary>
    /// A bullet is a bright tracer streak trailing behind its head. A fired bullet is scaled to (0.1, 0.1, 0.6),
    /// which makes this 6 cm thick and 1.5 m long in flight: a line one can follow, not a speck. The streak
    /// grows from the muzzle as the bullet flies, so it never reaches back through the shooter.
    /// </summary>
    public static void Bullet(SceneObject o)
    {
        var streak = new SceneObject("Streak", o.Transform);
        ModelKit.Draw(streak, ModelKit.Cached("bullet", b => b.WithColor(Rgba.Bytes(255, 225, 130)).Box(new Vector3(0f, 0f, -TracerLength / 2f), new Vector3(0.6f, 0.6f, TracerLength))), ModelKit.Glow);
        streak.AddComponent<TracerTrail>();
    }

    /// <summary>The tracer's length in the bullet's own (unscaled) frame.</summary>
    public const float TracerLength = 2.5f;

    public static void Rocket(SceneObject o) =>
        ModelKit.Draw(o, ModelKit.Cached("rocket", b => b.WithColor(Rgba.Bytes(90, 100, 80)).CylinderAlong(Vector3.Zero, MathX.Forward, 0.08f, 0.7f)), ModelKit.Plain);

    public static void Grenade(SceneObject o) => Weapons.Grenade(o.Transform);

    /// <summary>The explosion effect: a burst of fire and smoke at the blast, scaled to its radius.</summary>
    public static Template Explosion(float radius) => new("Explosion", parent =>
    {
        var o = new SceneObject("Explosion", parent);
        var fire = o.AddComponent<ParticleEmitter>();
        fire.Settings = ParticlePresets.Explosion;
        var smoke = new SceneObject("Smoke", o.Transform).AddComponent<ParticleEmitter>();
        smoke.Settings = ParticlePresets.ExplosionSmoke;
        o.Transform.LocalScale = new Vector3(radius / 2f);
        return o;
    });
}
