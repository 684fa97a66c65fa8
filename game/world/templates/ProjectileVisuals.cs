using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Templates;

/// <summary>What projectiles and explosions look like.</summary>
public static class ProjectileVisuals
{
    static readonly Material Tracer = ModelKit.Paint(Rgba.Bytes(255, 220, 120));

    public static void Bullet(SceneObject o) =>
        ModelKit.Draw(o, ModelKit.Cached("bullet", b => b.Box(Vector3.Zero, new Vector3(0.4f, 0.4f, 1f))), Tracer);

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
