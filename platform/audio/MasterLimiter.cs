namespace Platform.Audio;

/// <summary>
/// The last stage of the mix: a peak limiter that keeps every sample under <see cref="Ceiling"/>. The gain
/// drops at once when a peak would cross the ceiling (so nothing ever clips) and recovers smoothly over
/// about <see cref="ReleaseSeconds"/>, which keeps a burst of gunfire from pumping the level.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>−1 dBFS: a little headroom below full scale.</summary>
    public const float Ceiling = 0.891f;
    public const float ReleaseSeconds = 0.25f;
    readonly float release;
    float gain = 1f;

    public MasterLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>The gain applied to the last sample frame (1 when nothing was loud).</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            if (!float.IsFinite(l)) l = 0;
            if (!float.IsFinite(r)) r = 0;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float target = peak * gain > Ceiling ? Ceiling / peak : 1f;
            gain = target < gain ? target : gain + (target - gain) * release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
        }
    }

    public void Reset() => gain = 1f;
}
