using Platform.Core;

namespace Platform.Audio;

/// <summary>A channel of a mixer: its own volume in decibels, feeding its parent group.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(AudioMixer mixer, string name, MixerGroup? parent) { Mixer = mixer; Name = name; Parent = parent; }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public MixerGroup? Parent { get; internal set; }
    /// <summary>The group's volume in decibels (0 is unchanged, −80 and below is silence).</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The amplitude factor of this group and every group it feeds into.</summary>
    public float Gain
    {
        get
        {
            float g = 1;
            for (var x = this; x != null; x = x.Parent) g *= AudioMath.DbToGain(x.VolumeDb);
            return g;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}

/// <summary>
/// A mixer: groups in a tree and named parameters exposed for scripts, each setting one group's volume
/// in decibels. Parameter values are clamped to −80…+20 dB.
/// </summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, MixerGroup> groups = new(StringComparer.Ordinal);
    readonly Dictionary<string, MixerGroup> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name, string masterParameter = "MasterVolume")
    {
        Name = name;
        Master = new MixerGroup(this, "Master", null);
        groups["Master"] = Master;
        parameters[masterParameter] = Master;
    }

    public string Name { get; }
    public MixerGroup Master { get; }
    public IReadOnlyCollection<string> ExposedParameters => parameters.Keys;

    /// <summary>Adds a group under the master (or under another group) with an exposed volume parameter.</summary>
    public MixerGroup AddGroup(string name, string? parameter = null, MixerGroup? parent = null)
    {
        var g = new MixerGroup(this, name, parent ?? Master);
        groups[name] = g;
        if (parameter != null) parameters[parameter] = g;
        return g;
    }

    public MixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed parameter in decibels; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!parameters.TryGetValue(parameter, out var g)) return false;
        g.VolumeDb = float.IsFinite(db) ? Math.Clamp(db, AudioMath.SilenceDb, 20f) : AudioMath.SilenceDb;
        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        db = 0;
        if (!parameters.TryGetValue(parameter, out var g)) return false;
        db = g.VolumeDb;
        return true;
    }

    /// <summary>Routes this mixer's master into a group of another mixer (the vehicle mixer plays through the game's effects).</summary>
    public void RouteInto(MixerGroup group) => Master.Parent = group;
}

/// <summary>The game's two mixers, fresh for every run.</summary>
public static class AudioMixers
{
    public static AudioMixer Game { get; private set; } = null!;
    public static AudioMixer Vehicle { get; private set; } = null!;
    public static MixerGroup Music => Game.FindGroup("Music")!;
    public static MixerGroup Effects => Game.FindGroup("SFX")!;

    static AudioMixers()
    {
        Build();
        ProcessState.Register("Platform.Audio.Mixers", Build);
    }

    static void Build()
    {
        Game = new AudioMixer("Game");
        Game.AddGroup("Music", "MusicVolume");
        Game.AddGroup("SFX", "SFXVolume");
        Vehicle = new AudioMixer("Vehicle");
        foreach (var n in new[] { "Engine", "Transmission", "Surface", "Turbo", "Suspension", "Crash", "Other" })
            Vehicle.AddGroup(n, n + "Volume");
        Vehicle.RouteInto(Game.FindGroup("SFX")!);
    }
}

public static class AudioMath
{
    public const float SilenceDb = -80f;
    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);
    /// <summary>Inverse-distance falloff from the minimum distance, eased to silence at the maximum.</summary>
    public static float DistanceGain(float distance, float min, float max)
    {
        min = MathF.Max(0.01f, min);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float g = min / distance;
        float edge = Math.Clamp((max - distance) / (0.2f * max), 0f, 1f); // fades over the last fifth
        return g * edge;
    }

    /// <summary>
    /// How far sound carries its highs: clear within 15 m, then air and walls take the top off, down to
    /// about 1.2 kHz at 200 m, so a far explosion is a rumble and a near one a crack.
    /// </summary>
    public static float DistanceCutoffHz(float distance)
    {
        if (distance <= 15f) return 20000f;
        float u = Math.Clamp(MathF.Log(distance / 15f) / MathF.Log(200f / 15f), 0f, 1f);
        return 20000f * MathF.Pow(1200f / 20000f, u);
    }

    public static float GainToDb(float gain) => gain <= 0.0001f ? SilenceDb : 20f * MathF.Log10(gain);
}
