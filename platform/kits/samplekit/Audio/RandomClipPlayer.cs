using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>Where clip players send their sounds (<see cref="RandomClipPlayer.Output"/>).</summary>
public interface IClipOutput
{
    void Play(RandomClipPlayer source, string clip, float volume, float pitch);
    void Stop(RandomClipPlayer source);
    bool IsPlaying(RandomClipPlayer source);
}

/// <summary>Clips for one surface material, in banks (for example 0 = walking, 1 = running).</summary>
public sealed class MaterialClips
{
    public MaterialClips(object material, params string[][] banks)
    {
        Material = material;
        Banks = banks.Select(b => b.ToList()).ToList();
    }

    public object Material { get; }
    public List<List<string>> Banks { get; }
}

/// <summary>
/// Plays one of its clips at random (or a given clip), with clip sets per surface material and bank and a
/// random pitch. <see cref="playing"/> and <see cref="canPlay"/> are free marks for the caller's bookkeeping
/// (a footstep player marks itself playing until the foot lifts).
/// </summary>
public sealed class RandomClipPlayer : Behaviour
{
    static RandomClipPlayer() => ProcessState.Register("RandomClipPlayer", () => Output = null);

    /// <summary>Where sounds go; by default an audio source on the player's object.</summary>
    public static IClipOutput? Output { get; set; }

    static IClipOutput Sink => Output ?? AudioSourceClipOutput.Instance;

    Random? random;

    /// <summary>Clips used when no material matches.</summary>
    public List<string> clips = new();
    public List<MaterialClips> overrides = new();
    public bool randomizePitch = true;
    /// <summary>Pitch varies by up to this much either side of 1.</summary>
    public float pitchRandomRange = 0.2f;
    public float volume = 1f;
    /// <summary>Takes of each clip to choose from: the clip itself and its variants "~2" … "~takes".</summary>
    public int takes = 1;
    /// <summary>The sound fades with distance from the listener (set before the first sound).</summary>
    public bool spatial;
    public bool playing;
    public bool canPlay;

    /// <summary>The clip chosen last, or null.</summary>
    public string? LastClip { get; private set; }
    public float LastPitch { get; private set; } = 1f;

    /// <summary>True while the output reports this player's sound playing.</summary>
    public bool IsPlaying => Sink.IsPlaying(this);

    /// <summary>Plays a random clip of the default set; returns it, or null when there is none.</summary>
    public string? PlayRandomClip() => PlayFrom(clips);

    /// <summary>Plays a random clip for the surface material and bank, falling back to the default set.</summary>
    public string? PlayRandomClip(object? material, int bank = 0)
    {
        if (material != null)
            foreach (var o in overrides)
                if (ReferenceEquals(o.Material, material) || Equals(o.Material, material))
                    if (bank >= 0 && bank < o.Banks.Count && o.Banks[bank].Count > 0) return PlayFrom(o.Banks[bank]);
        return PlayFrom(clips);
    }

    /// <summary>Plays the given clip (with the usual pitch variation).</summary>
    public void PlayClip(string clipToPlay)
    {
        if (takes > 1) { int k = Rng().Next(1, takes + 1); if (k > 1) clipToPlay += "~" + k; }
        LastClip = clipToPlay;
        LastPitch = randomizePitch ? 1f + ((float)Rng().NextDouble() * 2f - 1f) * pitchRandomRange : 1f;
        Sink.Play(this, clipToPlay, volume, LastPitch);
    }

    public void Stop() => Sink.Stop(this);

    string? PlayFrom(List<string> set)
    {
        if (set.Count == 0) return null;
        var chosen = set[Rng().Next(set.Count)];
        PlayClip(chosen);
        return chosen;
    }

    Random Rng() => random ??= GameRandom.Create("RandomClipPlayer:" + Name);
}
