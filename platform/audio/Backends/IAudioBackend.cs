namespace Platform.Audio;

/// <summary>Where mixed sound goes. <see cref="Pump"/> runs once at the end of every frame on the main thread.</summary>
public interface IAudioBackend
{
    string Name { get; }
    /// <summary>Mixes as much as the output needs for a frame that lasted <paramref name="seconds"/> of real time.</summary>
    void Pump(float seconds);
    void Close() { }
}

/// <summary>Mixes a frame's worth of sound at a time and passes it on; keeps the fraction of a sample frame owed.</summary>
public abstract class FrameMixingBackend : IAudioBackend
{
    float[] scratch = new float[4096];
    double owed;

    public abstract string Name { get; }

    public virtual void Close() { }

    public void Pump(float seconds)
    {
        owed += Math.Max(0, seconds) * AudioSystem.OutputRate;
        int frames = (int)owed;
        owed -= frames;
        if (frames == 0) return;
        if (scratch.Length < frames * 2) scratch = new float[frames * 2];
        AudioSystem.Mix(scratch, frames);
        Consume(scratch.AsSpan(0, frames * 2));
    }

    protected abstract void Consume(ReadOnlySpan<float> stereo);
}

/// <summary>No sound device: sounds still play and end on time; what they would sound like is dropped.</summary>
public sealed class SilentAudioBackend : FrameMixingBackend
{
    public override string Name => "silent";
    protected override void Consume(ReadOnlySpan<float> stereo) { }
}

/// <summary>Keeps everything mixed in memory, so tests can check what would be heard.</summary>
public sealed class BufferAudioBackend : FrameMixingBackend
{
    readonly List<float> captured = new();
    public override string Name => "buffer";
    protected override void Consume(ReadOnlySpan<float> stereo) { foreach (var v in stereo) captured.Add(v); }

    /// <summary>The stereo samples mixed since the last call (left, right interleaved), and forgets them.</summary>
    public float[] Take() { var a = captured.ToArray(); captured.Clear(); return a; }

    /// <summary>Root mean square of a buffer.</summary>
    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0;
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s) { float p = 0; foreach (var v in s) p = MathF.Max(p, MathF.Abs(v)); return p; }
}
