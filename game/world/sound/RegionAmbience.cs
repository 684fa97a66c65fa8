using Game.Events;
using Game.World.Regions;
using Platform.Audio;
using Platform.Core;

namespace Game.World.Sound;

/// <summary>
/// A quiet bed of sound under each region: city hum, desert wind, factory drone, swapped when a region is
/// ready. It plays through the music group, so the music volume governs it with the menu's tune.
/// </summary>
public sealed class RegionAmbience : Behaviour
{
    public const float Volume = 0.22f;
    AudioSource? bed;
    Subscription? onReady;

    public static RegionAmbience Create(Transform? parent = null) =>
        new SceneObject("RegionAmbience", parent).AddComponent<RegionAmbience>();

    protected override void OnEnabled() => onReady = GameEvents.On<RegionReady>(e => Play(e.Region));

    protected override void OnDisabled() { onReady?.Dispose(); onReady = null; }

    /// <summary>The loop for a region's scene name, or null for a scene that is not a region.</summary>
    public static string? ClipFor(string region) => region switch
    {
        RegionNames.City => "Ambience.City",
        RegionNames.Desert => "Ambience.Desert",
        RegionNames.Factory => "Ambience.Factory",
        _ => null,
    };

    public void Play(string region)
    {
        var name = ClipFor(region);
        if (name == null) return;
        bed ??= Object.AddComponent<AudioSource>();
        if (bed.IsPlaying && bed.Clip?.Name == name) return;
        bed.Clip = AudioClips.Get(name);
        bed.Loop = true;
        bed.Volume = Volume;
        bed.Output = AudioMixers.Music;
        bed.Play();
    }

    public string? Playing => bed is { IsPlaying: true } ? bed.Clip?.Name : null;
}
