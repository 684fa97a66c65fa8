using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// The process-wide sound state: the listener, the playing sources, the master volume and the global
/// pause (for full-screen ads). <see cref="Mix"/> renders what is heard into a stereo buffer; the back
/// end decides where it goes (the sound device, nowhere, or memory for tests).
/// </summary>
public static class AudioSystem
{
    public const int OutputRate = 44100;
    static readonly List<AudioSource> active = new();
    static float masterVolume = 1f;
    static float[] mono = new float[4096];
    static readonly MasterLimiter limiter = new(OutputRate);

    static AudioSystem() => ProcessState.Register("Platform.Audio", Reset);

    public static AudioListener? Listener { get; internal set; }
    public static IAudioBackend Backend { get; internal set; } = new SilentAudioBackend();

    /// <summary>Overall loudness, 0 to 1, after the mixers.</summary>
    public static float MasterVolume { get => masterVolume; set => masterVolume = Math.Clamp(float.IsFinite(value) ? value : 0, 0f, 1f); }

    /// <summary>While paused nothing is heard and nothing advances; playing resumes where it stopped.</summary>
    public static bool Paused { get; set; }

    public static int PlayingCount { get { int n = 0; foreach (var s in active) if (s.IsPlaying) n++; return n; } }

    static readonly List<AudioListener> listeners = new();

    internal static void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
        Listener = l;
    }

    internal static void RemoveListener(AudioListener l)
    {
        listeners.Remove(l);
        if (Listener == l) Listener = listeners.Count > 0 ? listeners[^1] : null;
    }

    internal static void Register(AudioSource s) { if (!active.Contains(s)) active.Add(s); }

    /// <summary>Replaces the back end for this run with one that keeps what is heard in memory.</summary>
    public static BufferAudioBackend UseBufferBackend()
    {
        Backend.Close();
        var b = new BufferAudioBackend();
        Backend = b;
        return b;
    }

    /// <summary>
    /// Mixes <paramref name="frames"/> stereo frames (left, right interleaved) into <paramref name="output"/>:
    /// each source is rendered in mono, dulled with distance when it is placed in the world, panned, summed,
    /// and the sum passes the master limiter, so no sample reaches full scale.
    /// </summary>
    public static void Mix(Span<float> output, int frames)
    {
        output[..(frames * 2)].Clear();
        if (Paused) return;
        if (mono.Length < frames) mono = new float[frames];
        var m = mono.AsSpan(0, frames);
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.IsDestroyed || !s.IsPlaying || !s.IsActiveAndEnabled) { if (s.IsDestroyed || !s.IsPlaying) active.RemoveAt(i); continue; }
            var (gain, pan, distance) = s.Placement(Listener);
            gain *= masterVolume;
            m.Clear();
            if (s.Playing && s.Clip != null)
            {
                double pos = s.Position;
                s.Playing = Render(s.Clip, ref pos, s.Pitch, s.Loop, 1f, m);
                s.Position = s.Playing ? pos : 0;
            }
            for (int k = s.OneShots.Count - 1; k >= 0; k--)
            {
                var (clip, vol, p) = s.OneShots[k];
                bool more = Render(clip, ref p, s.Pitch, false, vol, m);
                if (more) s.OneShots[k] = (clip, vol, p); else s.OneShots.RemoveAt(k);
            }
            s.Filter.Apply(m, AudioMath.DistanceCutoffHz(distance), OutputRate);
            float left = gain * MathF.Sqrt(0.5f * (1 - pan)), right = gain * MathF.Sqrt(0.5f * (1 + pan));
            for (int f = 0; f < frames; f++)
            {
                output[f * 2] += m[f] * left;
                output[f * 2 + 1] += m[f] * right;
            }
        }
        limiter.Process(output[..(frames * 2)]);
    }

    /// <summary>Adds one clip into a mono buffer with linear interpolation; false once a non-looping clip has ended.</summary>
    static bool Render(AudioClip clip, ref double pos, float pitch, bool loop, float gain, Span<float> output)
    {
        var data = clip.Samples;
        int n = data.Length;
        if (n == 0) return false;
        double step = pitch * clip.SampleRate / (double)OutputRate;
        for (int f = 0; f < output.Length; f++)
        {
            if (pos >= n)
            {
                if (!loop) return false;
                pos %= n;
            }
            int i = (int)pos;
            float t = (float)(pos - i);
            float a = data[i], b = i + 1 < n ? data[i + 1] : (loop ? data[0] : 0);
            output[f] += (a + (b - a) * t) * gain;
            pos += step;
        }
        return loop || pos < n;
    }

    static void Reset()
    {
        active.Clear();
        listeners.Clear();
        Listener = null;
        masterVolume = 1f;
        Paused = false;
        limiter.Reset();
    }
}
