using Platform.Audio;
using Platform.Core;

namespace Platform.Kits.Vehicles;

/// <summary>
/// The vehicle's engine and tyres heard through the vehicle mixer (<see cref="AudioMixers.Vehicle"/>): the
/// engine loop pitched by the engine's speed and louder on the throttle (group "Engine"), and a tyre squeal
/// that rises with the hardest-sliding wheel (group "Surface").
/// </summary>
public sealed class VehicleAudio : Behaviour
{
    /// <summary>Sliding speed (m/s) at which the tyres start to squeal.</summary>
    public const float SquealFrom = 2.5f;

    AudioSource? engine, squeal;
    VehicleController? vehicle;

    public float EnginePitch => engine?.Pitch ?? 0f;
    public float SquealVolume => squeal is { IsPlaying: true } s ? s.Volume : 0f;

    protected internal override void OnStart()
    {
        vehicle = GetComponent<VehicleController>();
        engine = Source("EngineSound", AudioClips.Get("EngineLoop"), "Engine");
        squeal = Source("TyreSound", SquealClip.Value, "Surface");
    }

    AudioSource Source(string name, AudioClip? clip, string group)
    {
        var o = new SceneObject(name, Transform);
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip; s.Loop = true; s.Spatial = true; s.MinDistance = 4f; s.MaxDistance = 80f;
        s.Output = AudioMixers.Vehicle.FindGroup(group);
        s.Volume = 0f;
        return s;
    }

    protected internal override void OnFrame()
    {
        if (vehicle == null || engine == null || squeal == null) return;
        bool running = vehicle.IsActive || vehicle.Speed > 1f;
        if (!running) { if (engine.IsPlaying) engine.Stop(); if (squeal.IsPlaying) squeal.Stop(); return; }
        if (!engine.IsPlaying) engine.Play();
        float r = vehicle.Rpm / MathF.Max(1f, vehicle.Tuning.RedlineRpm);
        engine.Pitch = 0.45f + 1.6f * r;
        engine.Volume = 0.35f + 0.45f * MathF.Abs(vehicle.ThrottleInput);
        float slide = 0f;
        foreach (var w in vehicle.Wheels) if (w.Grounded) slide = MathF.Max(slide, w.SlideSpeed);
        float v = Math.Clamp((slide - SquealFrom) / 6f, 0f, 1f);
        if (v > 0f && !squeal.IsPlaying) squeal.Play();
        else if (v <= 0f && squeal.IsPlaying) squeal.Stop();
        squeal.Volume = v * 0.8f;
        squeal.Pitch = 0.9f + 0.2f * v;
    }

    /// <summary>A rubbery squeal: noise through a narrow band around 1 kHz with a slow warble, one second looped.</summary>
    static readonly Lazy<AudioClip> SquealClip = new(() =>
    {
        var synth = new ClipSynth(77);
        var b = ClipSynth.Buffer(1f);
        float lp1 = 0, lp2 = 0, a = ClipSynth.LowPassFactor(1400), c = ClipSynth.LowPassFactor(700);
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            float n = synth.Noise();
            lp1 += (n - lp1) * a; lp2 += (lp1 - lp2) * c;
            float band = lp1 - lp2;
            b[i] = band * (0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 6 * t)) + 0.25f * MathF.Sin(2 * MathF.PI * 1000 * t) * band * 4f;
        }
        return new AudioClip("TyreSqueal", ClipSynth.Rate, ClipSynth.Normalize(b, 0.7f));
    });
}
