/*
 * Builds the wreck explosion as one root object that carries the sound, with fire and smoke
 * emitters as its children. The presets, clip and mixer group are looked up each time the delegate
 * runs, not when the class loads.
 */
using Game.World.Templates;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Vehicles.Templates;

/// <summary>The effects vehicles leave behind: the fireball and smoke of a wrecked vehicle, with its bang.</summary>
internal static class VehicleEffects
{
    public static readonly Template Explosion = new("VehicleExplosion", parent =>
    {
        var o = new SceneObject("VehicleExplosion", parent);
        var fire = new SceneObject("Fire", o.Transform).AddComponent<ParticleEmitter>();
        // The with expression makes a changed copy, so the larger fire sizes stay out of the
        // shared preset.
        fire.Settings = ParticlePresets.Explosion with { SizeMin = 1.5f, SizeMax = 3f, EndSize = 3f };
        var smoke = new SceneObject("Smoke", o.Transform).AddComponent<ParticleEmitter>();
        smoke.Settings = ParticlePresets.ExplosionSmoke;
        var bang = o.AddComponent<AudioSource>();
        bang.Clip = AudioClips.Get(PlayerTuning.ExplosionClip);
        bang.Spatial = true; bang.MaxDistance = 150f; bang.PlayOnEnable = true;
        bang.Output = AudioMixers.Vehicle.FindGroup("Crash");
        return o;
    });
}
