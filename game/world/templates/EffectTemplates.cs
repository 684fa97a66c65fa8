using Game.Player.Damage.Reactions;
using Platform.Core;
using Platform.Rendering;

namespace Game.World.Templates;

/// <summary>Effect templates that components load by resource path.</summary>
public static class EffectTemplates
{
    /// <summary>A wrecked vehicle's smoke: a looping grey plume that rides with the vehicle.</summary>
    public static readonly Template VehicleSmoke = new("VehicleSmoke", parent =>
    {
        var o = new SceneObject("VehicleSmoke", parent);
        o.AddComponent<ParticleEmitter>().Settings = ParticlePresets.Smoke;
        return o;
    });

    /// <summary>The impact effects of a bullet, by <see cref="Game.Player.Damage.HitEffectKind"/>: blood, dust and sparks, sparks on armour.</summary>
    public static readonly Template?[] BulletHits =
    {
        Burst("HitPerson", ParticlePresets.Blood),
        Burst("HitOther", ParticlePresets.BulletImpact),
        Burst("HitArmoured", ParticlePresets.BulletImpact),
    };

    static Template Burst(string name, ParticleSettings settings) => new(name, parent =>
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<ParticleEmitter>().Settings = settings;
        return o;
    });

    public static void Register() => TemplateLibrary.Register(SmokeWhenWrecked.SmokeTemplatePath, VehicleSmoke);
}
