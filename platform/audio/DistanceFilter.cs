namespace Platform.Audio;

/// <summary>A one-pole low-pass per source, keeping its state between mixed blocks so there are no clicks.</summary>
internal sealed class DistanceFilter
{
    float state;

    public void Apply(Span<float> mono, float cutoffHz, int sampleRate)
    {
        if (cutoffHz >= 16000f) { if (mono.Length > 0) state = mono[^1]; return; }
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        float y = state;
        for (int i = 0; i < mono.Length; i++) { y += a * (mono[i] - y); mono[i] = y; }
        state = y;
    }

    public void Reset() => state = 0;
}
