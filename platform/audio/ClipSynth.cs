namespace Platform.Audio;

/// <summary>Small building blocks for making sounds in code: noise, tones, envelopes and a one-pole filter.</summary>
internal sealed class ClipSynth
{
    public const int Rate = 22050;
    uint state;

    public ClipSynth(uint seed) => state = seed == 0 ? 1u : seed;

    public float Noise()
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];
    public static float T(int i) => i / (float)Rate;

    /// <summary>A burst of low-passed noise with a fast attack and an exponential decay (shots, hits, steps).</summary>
    public float[] Burst(float seconds, float cutoffHz, float decay, float body = 0f, float bodyHz = 80f)
    {
        var b = Buffer(seconds);
        float a = LowPassFactor(cutoffHz), y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i);
            y += a * (Noise() - y);
            float env = MathF.Min(1, t * 2000) * MathF.Exp(-t * decay);
            b[i] = (y * 1.6f + body * MathF.Sin(2 * MathF.PI * bodyHz * t * (1 - t))) * env;
        }
        return Normalize(b, 0.9f);
    }

    /// <summary>A tone whose pitch slides from one frequency to another (jumps, hurt cries, sirens).</summary>
    public static float[] Sweep(float seconds, float fromHz, float toHz, float attack = 0.01f, float release = 0.05f, bool square = false)
    {
        var b = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = T(i), u = t / seconds;
            phase += (fromHz + (toHz - fromHz) * u) / Rate;
            float s = MathF.Sin((float)(2 * Math.PI * phase));
            if (square) s = MathF.Sign(s) * 0.6f;
            b[i] = s * Envelope(t, seconds, attack, release);
        }
        return b;
    }

    /// <summary>Notes one after another (jingles), each with a short envelope and a soft overtone.</summary>
    public static float[] Notes(float noteSeconds, params float[] hz)
    {
        var b = Buffer(noteSeconds * hz.Length + 0.3f);
        for (int n = 0; n < hz.Length; n++)
        {
            int start = (int)(n * noteSeconds * Rate);
            int len = (int)((noteSeconds + 0.3f) * Rate);
            for (int i = 0; i < len && start + i < b.Length; i++)
            {
                float t = T(i);
                float v = MathF.Sin(2 * MathF.PI * hz[n] * t) + 0.3f * MathF.Sin(4 * MathF.PI * hz[n] * t);
                b[start + i] += 0.5f * v * MathF.Min(1, t * 200) * MathF.Exp(-t * 5);
            }
        }
        return Normalize(b, 0.8f);
    }

    public static float Envelope(float t, float length, float attack, float release) =>
        MathF.Min(1, MathF.Min(t / MathF.Max(attack, 1e-4f), (length - t) / MathF.Max(release, 1e-4f)));

    public static float LowPassFactor(float hz) => 1 - MathF.Exp(-2 * MathF.PI * hz / Rate);

    public static float[] Normalize(float[] b, float peak)
    {
        float m = 0;
        foreach (var v in b) m = MathF.Max(m, MathF.Abs(v));
        if (m > 0) for (int i = 0; i < b.Length; i++) b[i] *= peak / m;
        return b;
    }

    /// <summary>Mixes several buffers (the longest sets the length).</summary>
    public static float[] Add(params float[][] parts)
    {
        var b = new float[parts.Max(p => p.Length)];
        foreach (var p in parts) for (int i = 0; i < p.Length; i++) b[i] += p[i];
        return b;
    }
}
