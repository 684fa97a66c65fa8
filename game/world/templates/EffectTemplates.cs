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

    public static void Register() => TemplateLibrary.Register(SmokeWhenWrecked.SmokeTemplatePath, VehicleSmoke);
}
