/*
 * Makes each sound from its name on first request and hands out the same clip afterwards. Get
 * looks in Made, then tries Make, whose recipes continue in MakeMoreWith, and last MakeVariant for
 * names such as "Shot.M4~2", which calls back into Get for the base sound. Noise comes from a
 * ClipSynth seeded from the name, so a sound does not change from run to run.
 */
namespace Platform.Audio;

/// <summary>
/// The game's sounds, made in code the first time each is asked for and kept for the process.
/// Names: "Shot.&lt;weapon&gt;" for Beretta, Desert Eagle, Magnum, AK47, M4, Remington, RPG;
/// "Explosion", "EngineLoop", "RotorLoop", "Siren", "Footstep.&lt;surface&gt;" for Concrete, Grass,
/// Sand, Metal, Wood; "Hurt", "Jump", "Landing", "JetpackLoop", "Click", "MissionComplete",
/// "MissionFailed", "FareComplete", "FareFailed", "MusicLoop". Loops repeat seamlessly.
/// </summary>
public static partial class AudioClips
{
    /// <summary>
    /// Guards Made. Get holds it while synthesising, so a clip is built once even if two threads
    /// ask together. The nested Get in MakeVariant works because a thread may take a lock it
    /// already holds.
    /// </summary>
    static readonly object Gate = new();
    static readonly Dictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    public static readonly IReadOnlyList<string> Weapons = new[] { "Beretta", "Desert Eagle", "Magnum", "AK47", "M4", "Remington", "RPG" };
    public static readonly IReadOnlyList<string> Surfaces = new[] { "Concrete", "Grass", "Sand", "Metal", "Wood" };

    /// <summary>
    /// Weapons and Surfaces must stay declared above this: static initialisers in a file run in
    /// text order, and both would still be null here. Variants are not listed, though Get makes
    /// them.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        Weapons.Select(w => "Shot." + w)
        .Concat(new[] { "Explosion", "EngineLoop", "RotorLoop", "Siren" })
        .Concat(Surfaces.Select(s => "Footstep." + s))
        .Concat(new[] { "Hurt", "Jump", "Landing", "JetpackLoop", "Click", "MissionComplete", "MissionFailed", "FareComplete", "FareFailed", "MusicLoop" })
        .Concat(MoreNames)
        .ToArray();

    /// <summary>The clip with this name, or null when there is no such sound.</summary>
    public static AudioClip? Get(string name)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out var c)) return c;
            var samples = Make(name) ?? MakeVariant(name);
            // A failed name is not stored, so asking again repeats the whole search.
            if (samples == null) return null;
            // The clip keeps this very array and later callers get the same clip, so writing to
            // its samples would change the sound for everyone.
            c = new AudioClip(name, ClipSynth.Rate, samples);
            Made[name] = c;
            return c;
        }
    }

    static float[]? Make(string name) => MakeWith(new ClipSynth(StableSeed(name)), name);

    static float[]? MakeWith(ClipSynth s, string name)
    {
        return name switch
        {
            "Shot.Beretta" => s.Burst(0.25f, 3500, 22, 0.3f, 140),
            "Shot.Desert Eagle" => s.Burst(0.4f, 2500, 14, 0.6f, 90),
            "Shot.Magnum" => s.Burst(0.5f, 2200, 11, 0.7f, 80),
            "Shot.AK47" => s.Burst(0.22f, 3000, 24, 0.5f, 110),
            "Shot.M4" => s.Burst(0.18f, 4200, 28, 0.4f, 130),
            "Shot.Remington" => s.Burst(0.6f, 1800, 9, 0.8f, 70),
            "Shot.RPG" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.9f, 900, 5, 0.3f, 60), ClipSynth.Sweep(0.6f, 300, 120, 0.01f, 0.3f)), 0.9f),
            "Explosion" => s.Burst(2.2f, 500, 2.2f, 1.0f, 45),
            "EngineLoop" => Hum(s, 1f, 55, 6),
            "RotorLoop" => Chop(s, 1f, 12),
            "Siren" => SirenLoop(),
            "Footstep.Concrete" => s.Burst(0.12f, 2500, 45),
            "Footstep.Grass" => s.Burst(0.16f, 900, 30),
            "Footstep.Sand" => s.Burst(0.2f, 1400, 22),
            "Footstep.Metal" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.15f, 3000, 40), ClipSynth.Sweep(0.15f, 1200, 1150, 0.001f, 0.14f)), 0.9f),
            "Footstep.Wood" => s.Burst(0.14f, 1200, 35, 0.5f, 220),
            "Hurt" => ClipSynth.Normalize(ClipSynth.Add(ClipSynth.Sweep(0.35f, 420, 220, 0.01f, 0.15f), Scale(s.Burst(0.35f, 1500, 10), 0.3f)), 0.9f),
            "Jump" => Scale(ClipSynth.Sweep(0.18f, 300, 620, 0.005f, 0.08f), 0.45f),
            "Landing" => s.Burst(0.2f, 400, 20, 0.9f, 60),
            "JetpackLoop" => Roar(s, 1f),
            "Click" => Scale(ClipSynth.Sweep(0.04f, 2200, 1800, 0.001f, 0.03f), 0.4f),
            "MissionComplete" => ClipSynth.Notes(0.14f, 523, 659, 784, 1047),
            "MissionFailed" => ClipSynth.Notes(0.22f, 392, 330, 262),
            "FareComplete" => ClipSynth.Notes(0.12f, 880, 1175),
            "FareFailed" => ClipSynth.Notes(0.18f, 330, 247),
            "MusicLoop" => Music(),
            _ => MakeMoreWith(s, name),
        };
    }

    /// <summary>FNV-1a of the name: the same noise in every process (string hashes are randomised).</summary>
    static uint StableSeed(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) { h ^= ch; h *= 16777619; }
        // Setting the lowest bit makes the seed odd, and so never 0.
        return h | 1;
    }

    /// <summary>
    /// Changes the buffer in place and returns it, so pass a freshly made one, not the samples of a
    /// kept clip.
    /// </summary>
    static float[] Scale(float[] b, float k) { for (int i = 0; i < b.Length; i++) b[i] *= k; return b; }

    /// <summary>An engine hum: harmonics of a base note, whole cycles so the loop has no seam.</summary>
    static float[] Hum(ClipSynth s, float seconds, float hz, int harmonics)
    {
        var b = ClipSynth.Buffer(seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i), v = 0;
            // Harmonic h has 1/h of the strength. The tones meet at the seam only when hz ×
            // seconds is whole, as with 55 × 1 or 50 × 4; 32.5 × 1 would break off in mid-cycle.
            for (int h = 1; h <= harmonics; h++) v += MathF.Sin(2 * MathF.PI * hz * h * t) / h;
            b[i] = v + 0.15f * s.Noise();
        }
        return ClipSynth.Normalize(b, 0.6f);
    }

    static float[] Chop(ClipSynth s, float seconds, float bladesPerSecond)
    {
        var b = ClipSynth.Buffer(seconds);
        float a = ClipSynth.LowPassFactor(600), y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            y += a * (s.Noise() - y);
            // The sixth power narrows the cosine to a short pulse: 1 on the beat, but only about
            // 0.016 a quarter of a period away.
            float beat = MathF.Pow(0.5f + 0.5f * MathF.Cos(2 * MathF.PI * bladesPerSecond * t), 6);
            b[i] = y * (0.2f + beat) + 0.3f * beat * MathF.Sin(2 * MathF.PI * 70 * t);
        }
        return ClipSynth.Normalize(b, 0.7f);
    }

    static float[] Roar(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        float a = ClipSynth.LowPassFactor(1800), y = 0;
        for (int i = 0; i < b.Length; i++) { y += a * (s.Noise() - y); b[i] = y; }
        return ClipSynth.Normalize(b, 0.6f);
    }

    static float[] SirenLoop()
    {
        var b = ClipSynth.Buffer(2f);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            // The pitch sweeps between 400 and 1100 once in the 2 seconds and averages 750. That
            // makes 1500 whole cycles, so the wave ends where it began.
            float hz = 750 + 350 * MathF.Sin(2 * MathF.PI * 0.5f * t);
            phase += hz / ClipSynth.Rate;
            b[i] = 0.6f * MathF.Sin((float)(2 * Math.PI * phase));
        }
        return b;
    }

    /// <summary>Eight seconds of a four-chord loop with a bass line and a soft beat.</summary>
    static float[] Music()
    {
        const float bar = 2f;
        float[][] chords = { new[] { 220f, 261.6f, 329.6f }, new[] { 174.6f, 220f, 261.6f }, new[] { 130.8f, 196f, 261.6f }, new[] { 196f, 246.9f, 293.7f } };
        var b = ClipSynth.Buffer(bar * chords.Length);
        // Seeded by a constant instead of the name, so "MusicLoop" and "Music.Menu" come out
        // alike.
        var noise = new ClipSynth(7);
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            var chord = chords[Math.Min(chords.Length - 1, (int)(t / bar))];
            float inBar = t % bar, beat = t % 0.5f, v = 0;
            foreach (var f in chord) v += 0.18f * MathF.Sin(2 * MathF.PI * f * t);
            v += 0.35f * MathF.Sin(2 * MathF.PI * chord[0] / 2 * t) * MathF.Exp(-beat * 3);
            // A noise tick that dies away within each half second. Odd half seconds are accented:
            // t = 0.6 gives 1 and full strength, t = 1.1 gives 2 and 0.4.
            v += 0.25f * noise.Noise() * MathF.Exp(-beat * 40) * (((int)(t / 0.5f)) % 2 == 1 ? 1 : 0.4f);
            // The chord's frequencies switch at the bar line, where the waves do not line up;
            // running the envelope on inBar shapes both sides of that join.
            b[i] = v * ClipSynth.Envelope(inBar, bar, 0.02f, 0.02f);
        }
        return ClipSynth.Normalize(b, 0.7f);
    }
}
