namespace Platform.Audio;

/// <summary>
/// Variants: "Name~2", "Name~3", … are the same sound made from another noise seed with a slightly other
/// pitch and length, so repeated shots and steps do not sound like one sample played again.
/// </summary>
public static partial class AudioClips
{
    public const int VariantCount = 4;

    /// <summary>The sound and its variants, for a random clip player's list.</summary>
    public static string[] WithVariants(string name)
    {
        var names = new string[VariantCount];
        names[0] = name;
        for (int k = 2; k <= VariantCount; k++) names[k - 1] = name + "~" + k;
        return names;
    }

    static float[]? MakeVariant(string name)
    {
        int mark = name.LastIndexOf('~');
        if (mark <= 0 || !int.TryParse(name.AsSpan(mark + 1), out int k) || k < 2 || k > VariantCount) return null;
        string baseName = name[..mark];
        var made = Get(baseName);
        if (made == null) return null;
        // Re-make the base from another seed where the sound is noise-based, then stretch it a little.
        var fresh = MakeSeeded(baseName, StableSeed(name)) ?? made.Samples;
        float stretch = 1f + 0.045f * (k - 2.5f);
        return Resample(fresh, stretch);
    }

    /// <summary>The same recipe from another seed (noise-based sounds only; tones are the same every time).</summary>
    static float[]? MakeSeeded(string name, uint seed)
    {
        var s = new ClipSynth(seed);
        return name switch
        {
            _ when name.StartsWith("Footstep.", StringComparison.Ordinal) || name.StartsWith("Shot.", StringComparison.Ordinal)
                || name.StartsWith("Impact.", StringComparison.Ordinal) || name == "Explosion" => MakeWith(s, name),
            _ => null,
        };
    }

    static float[] Resample(float[] src, float stretch)
    {
        int n = Math.Max(1, (int)(src.Length * stretch));
        var b = new float[n];
        for (int i = 0; i < n; i++)
        {
            float x = i / stretch;
            int a = (int)x;
            float t = x - a;
            float v0 = src[Math.Min(a, src.Length - 1)], v1 = src[Math.Min(a + 1, src.Length - 1)];
            b[i] = v0 + (v1 - v0) * t;
        }
        return b;
    }
}
