using System.Numerics;
using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays a clip: 2D (same level everywhere) or 3D (<see cref="Spatial"/>: the level falls with distance
/// from the listener, as MinDistance / distance, reaching silence at MaxDistance, and it pans left and right).
/// Volume and pitch apply while playing; the output goes through a mixer group (the game's effects by default).
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnEnable;
    public bool Spatial;
    public float MinDistance = 1f;
    public float MaxDistance = 100f;
    public MixerGroup? Output;
    float volume = 1f, pitch = 1f;

    internal double Position;   // in clip samples
    internal bool Playing;
    internal readonly List<(AudioClip Clip, float Volume, double Position)> OneShots = new();
    internal readonly DistanceFilter Filter = new();

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0.05f, 4f); }
    public bool IsPlaying => Playing || OneShots.Count > 0;
    /// <summary>Seconds into the clip.</summary>
    public float Time => Clip == null ? 0 : (float)(Position / Clip.SampleRate);

    internal override void ResetAfterClone() { base.ResetAfterClone(); Playing = false; Position = 0; Filter.Reset(); }

    public void Play()
    {
        if (Clip == null) return;
        Position = 0;
        Playing = true;
        AudioSystem.Register(this);
    }

    public void Stop() { Playing = false; Position = 0; OneShots.Clear(); }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        OneShots.Add((clip, Math.Clamp(volumeScale, 0, 1), 0));
        AudioSystem.Register(this);
    }

    protected internal override void OnEnabled() { if (PlayOnEnable) Play(); }
    protected internal override void OnDisabled() => Stop();
    protected internal override void OnDestroyed() => Stop();

    /// <summary>Gain, pan (−1 left … 1 right) and distance (0 for sounds not placed in the world) for the current listener.</summary>
    internal (float Gain, float Pan, float Distance) Placement(AudioListener? listener)
    {
        float g = volume * (Output ?? AudioMixers.Effects).Gain;
        if (!Spatial || listener == null || !listener.IsActiveAndEnabled) return (g, 0, 0);
        var d = Transform.Position - listener.Transform.Position;
        float dist = d.Length();
        g *= AudioMath.DistanceGain(dist, MinDistance, MaxDistance);
        float pan = dist < 1e-4f ? 0 : Math.Clamp(Vector3.Dot(d / dist, listener.Transform.Right), -1, 1);
        return (g, pan, dist);
    }
}
