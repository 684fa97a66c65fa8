/*
 * Builds the samples for sounds that MakeWith does not know itself. MakeWith passes an unmatched
 * name to MakeMoreWith, which picks a recipe made of bursts, sweeps and the helpers below, or
 * returns null so that Get can try the name as a variant. A recipe and its helpers draw noise in
 * turn from one ClipSynth, so changing the order or number of draws changes the sound. Murmur,
 * Wash and Wind end in Seamless so that their noise can loop.
 */
namespace Platform.Audio;

/// <summary>
/// The rest of the game's sounds: weapon handling, impacts, fights, vehicles, the interface and the
/// places. Ambiences and crowds are quiet loops made to sit under everything else.
/// </summary>
public static partial class AudioClips
{
    // Properties, not fields: the name list in the other half of this class is built while fields here may still be unset.
    public static IReadOnlyList<string> ImpactSurfaces => new[] { "Concrete", "Metal", "Flesh", "Dirt" };
    public static IReadOnlyList<string> Regions => new[] { "City", "Desert", "Factory" };

    /// <summary>
    /// Only feeds Names. Get never consults the list, so a new sound needs an arm in MakeMoreWith
    /// as well as an entry here, spelled the same.
    /// </summary>
    static IEnumerable<string> MoreNames =>
        new[] { "Reload", "Reload.Shotgun", "DryFire", "Melee.Swing", "Melee.Hit", "Grenade.Pin", "Grenade.Bounce",
                "Explosion.Distant", "Death", "Hurt.Enemy", "HitMarker", "Cash", "Typing", "Menu.Move", "Menu.Back",
                "TyreSqueal", "Horn", "CarDoor", "Crash", "EngineIdleLoop", "Cannon", "TurretLoop", "CrowdLoop",
                "TrafficLoop", "Music.Menu" }
        .Concat(ImpactSurfaces.Select(x => "Impact." + x))
        .Concat(Regions.Select(r => "Ambience." + r));

    static float[]? MakeMoreWith(ClipSynth s, string name) => name switch
    {
        "Reload" => Sequence(0.55f, (0.0f, Clack(s, 0.06f, 3200)), (0.28f, Clack(s, 0.08f, 2400)), (0.42f, Clack(s, 0.05f, 4200))),
        "Reload.Shotgun" => Sequence(0.5f, (0.0f, Clack(s, 0.12f, 1600)), (0.22f, Clack(s, 0.14f, 1300))),
        "DryFire" => Clack(s, 0.05f, 5000),
        "Melee.Swing" => Whoosh(s, 0.28f),
        "Melee.Hit" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.18f, 700, 28, 0.9f, 70), Scale(s.Burst(0.1f, 3000, 60), 0.3f)), 0.9f),
        "Grenade.Pin" => ClipSynth.Normalize(ClipSynth.Add(Clack(s, 0.04f, 6000), ClipSynth.Sweep(0.12f, 3100, 3000, 0.001f, 0.1f)), 0.7f),
        "Grenade.Bounce" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.1f, 1800, 50, 0.5f, 300), ClipSynth.Sweep(0.1f, 900, 850, 0.001f, 0.09f)), 0.7f),
        "Explosion.Distant" => Rumble(s, 2.5f),
        "Death" => ClipSynth.Normalize(ClipSynth.Add(ClipSynth.Sweep(0.6f, 260, 120, 0.02f, 0.3f), Scale(s.Burst(0.5f, 800, 6), 0.25f)), 0.85f),
        "Hurt.Enemy" => ClipSynth.Normalize(ClipSynth.Add(ClipSynth.Sweep(0.3f, 300, 170, 0.01f, 0.12f), Scale(s.Burst(0.3f, 1200, 12), 0.3f)), 0.85f),
        "HitMarker" => Scale(ClipSynth.Sweep(0.05f, 3400, 3300, 0.001f, 0.04f), 0.4f),
        "Cash" => ClipSynth.Notes(0.06f, 1319, 1568, 2093),
        "Typing" => Clack(s, 0.025f, 4500),
        "Menu.Move" => Scale(ClipSynth.Sweep(0.035f, 1500, 1600, 0.001f, 0.025f), 0.35f),
        "Menu.Back" => Scale(ClipSynth.Sweep(0.06f, 1400, 900, 0.001f, 0.04f), 0.35f),
        "TyreSqueal" => Squeal(s, 1f),
        "Horn" => Horn(0.5f),
        "CarDoor" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.2f, 900, 25, 0.8f, 90), Clack(s, 0.04f, 2500)), 0.85f),
        "Crash" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.8f, 2600, 6, 0.8f, 55), Scale(s.Burst(0.6f, 6000, 9), 0.4f)), 0.95f),
        "EngineIdleLoop" => Hum(s, 1f, 32, 5),
        "Cannon" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(1.4f, 700, 3.5f, 1f, 40), Scale(s.Burst(0.2f, 5000, 30), 0.5f)), 0.95f),
        "TurretLoop" => ClipSynth.Normalize(ClipSynth.Add(ClipSynth.Sweep(1f, 140, 140, 0.05f, 0.05f, square: true), Scale(Roar(s, 1f), 0.2f)), 0.45f),
        "CrowdLoop" => Murmur(s, 4f),
        "TrafficLoop" => Wash(s, 4f, 500, 0.35f, 0.4f),
        "Ambience.City" => Wash(s, 4f, 700, 0.3f, 0.35f),
        "Ambience.Desert" => Wind(s, 4f),
        "Ambience.Factory" => ClipSynth.Normalize(ClipSynth.Add(Hum(s, 4f, 50, 3), Scale(Wash(s, 4f, 300, 0.5f, 0.25f), 0.6f)), 0.35f),
        "Music.Menu" => Music(),
        _ when name.StartsWith("Impact.", StringComparison.Ordinal) => Impact(s, name["Impact.".Length..]),
        _ => null,
    };

    /// <summary>
    /// An unknown surface must give null, not a default sound. "Impact.Metal~2" first arrives here
    /// as "Metal~2" and fails; only then does Get go on to MakeVariant, which comes back with
    /// "Metal" and another seed.
    /// </summary>
    static float[]? Impact(ClipSynth s, string surface) => surface switch
    {
        "Concrete" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.12f, 4200, 45), Scale(s.Burst(0.3f, 2000, 14), 0.3f)), 0.8f),
        "Metal" => ClipSynth.Normalize(ClipSynth.Add(s.Burst(0.08f, 5000, 60), ClipSynth.Sweep(0.35f, 2400, 2300, 0.001f, 0.33f)), 0.8f),
        "Flesh" => s.Burst(0.12f, 600, 35, 0.6f, 110),
        "Dirt" => s.Burst(0.15f, 1100, 30),
        _ => null,
    };

    /// <summary>A short mechanical click: a bright noise tick with a ringing top.</summary>
    static float[] Clack(ClipSynth s, float seconds, float hz) =>
        ClipSynth.Normalize(ClipSynth.Add(s.Burst(seconds, hz, 90), Scale(ClipSynth.Sweep(seconds, hz * 0.7f, hz * 0.68f, 0.0005f, seconds * 0.9f), 0.4f)), 0.8f);

    /// <summary>Pieces placed at given times in one buffer.</summary>
    static float[] Sequence(float seconds, params (float At, float[] Part)[] parts)
    {
        var b = ClipSynth.Buffer(seconds);
        foreach (var (at, part) in parts)
        {
            // The start time in seconds becomes a sample index. Parts are added rather than
            // written over, so they may overlap, and the loop bound cuts off a part that would run
            // past the buffer.
            int o = (int)(at * ClipSynth.Rate);
            for (int i = 0; i < part.Length && o + i < b.Length; i++) b[o + i] += part[i];
        }
        return ClipSynth.Normalize(b, 0.8f);
    }

    /// <summary>Air moved by a swing: band noise swelling and fading.</summary>
    static float[] Whoosh(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        float y = 0, z = 0;
        for (int i = 0; i < b.Length; i++)
        {
            // u runs from 0 to 1 over the swing, so the sine is 0 at both ends and 1 halfway: the
            // cutoff climbs from 400 to 2800 and back while the loudness does the same.
            float t = ClipSynth.T(i), u = t / seconds;
            float a = ClipSynth.LowPassFactor(400 + 2400 * MathF.Sin(MathF.PI * u));
            // y is the noise with its highs smoothed away and z a much slower average of y;
            // subtracting z leaves the band between them.
            y += a * (s.Noise() - y); z += 0.05f * (y - z);
            b[i] = (y - z) * MathF.Sin(MathF.PI * u);
        }
        return ClipSynth.Normalize(b, 0.7f);
    }

    /// <summary>A far blast: only the low end reaches, rolling for a while.</summary>
    static float[] Rumble(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        float a = ClipSynth.LowPassFactor(180), y = 0, y2 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            y += a * (s.Noise() - y); y2 += a * (y - y2);
            // The rise takes 1/30 of a second; the decay leaves about 2 percent at 2.5 seconds (e
            // to the power −4).
            b[i] = y2 * MathF.Min(1, t * 30) * MathF.Exp(-t * 1.6f);
        }
        return ClipSynth.Normalize(b, 0.8f);
    }

    static float[] Squeal(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            // phase counts cycles, adding frequency over sample rate at each step. Multiplying the
            // changing frequency by t instead would make the pitch swing wider as t grows.
            phase += (1850 + 60 * MathF.Sin(2 * MathF.PI * 7 * t) + 30 * s.Noise()) / ClipSynth.Rate;
            b[i] = MathF.Sin((float)(2 * Math.PI * phase)) * (0.7f + 0.3f * MathF.Sin(2 * MathF.PI * 3 * t)) + 0.1f * s.Noise();
        }
        return ClipSynth.Normalize(b, 0.5f);
    }

    /// <summary>
    /// Two notes sound together, each with four harmonics weighted 1/h², so 1, 0.25, 0.11 and 0.06,
    /// which keeps the fundamentals dominant.
    /// </summary>
    static float[] Horn(float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i), v = 0;
            foreach (var f in new[] { 415f, 523f })
                for (int h = 1; h <= 4; h++) v += MathF.Sin(2 * MathF.PI * f * h * t) / (h * h);
            b[i] = v * ClipSynth.Envelope(t, seconds, 0.01f, 0.04f);
        }
        return ClipSynth.Normalize(b, 0.7f);
    }

    /// <summary>Many far voices: band-passed noise with slow syllable-like swells.</summary>
    static float[] Murmur(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        float y = 0, z = 0;
        float lo = ClipSynth.LowPassFactor(900), hi = ClipSynth.LowPassFactor(200);
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            y += lo * (s.Noise() - y); z += hi * (y - z);
            // The swell stays between 0.2 and 1, so the crowd thins out but never falls silent.
            float swell = 0.6f + 0.25f * MathF.Sin(2 * MathF.PI * 3.1f * t) + 0.15f * MathF.Sin(2 * MathF.PI * 5.3f * t);
            b[i] = (y - z) * swell;
        }
        return Seamless(ClipSynth.Normalize(b, 0.3f));
    }

    /// <summary>A wash of far noise whose level drifts slowly (far traffic, a city's hum).</summary>
    static float[] Wash(ClipSynth s, float seconds, float cutoffHz, float drift, float peak)
    {
        var b = ClipSynth.Buffer(seconds);
        float a = ClipSynth.LowPassFactor(cutoffHz), y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            y += a * (s.Noise() - y);
            // The gain moves between 1 − 2 × drift and 1, one cycle over the buffer: drift 0.3
            // gives 0.4 to 1, and 0.5 just touches silence. Above 0.5 it would turn negative and
            // the dip would grow loud again.
            b[i] = y * (1 - drift + drift * MathF.Sin(2 * MathF.PI * t / seconds));
        }
        return Seamless(ClipSynth.Normalize(b, peak));
    }

    static float[] Wind(ClipSynth s, float seconds)
    {
        var b = ClipSynth.Buffer(seconds);
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = ClipSynth.T(i);
            // The product of the two sines stays within about ±0.77, so gust runs from about 0.12
            // to 0.88, and the cutoff below from about 308 to 692.
            float gust = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * t / seconds) * MathF.Sin(2 * MathF.PI * 2 * t / seconds);
            y += ClipSynth.LowPassFactor(250 + 500 * gust) * (s.Noise() - y);
            b[i] = y * (0.4f + 0.6f * gust);
        }
        return Seamless(ClipSynth.Normalize(b, 0.3f));
    }

    /// <summary>Cross-fades the loop's last tenth into its start, so noise loops repeat without a click.</summary>
    static float[] Seamless(float[] b)
    {
        // The result is a tenth shorter: 4 seconds in give 3.6 out. With fewer than 10 samples n
        // is 0, and the input is copied unchanged without reaching the division by n.
        int n = b.Length / 10;
        var o = new float[b.Length - n];
        Array.Copy(b, o, o.Length);
        for (int i = 0; i < n; i++)
        {
            float w = i / (float)n;
            // At i = 0 this is b[o.Length], the sample that follows the loop's last one in the
            // source, so the jump back carries on the same noise. By the end of the fade nearly
            // all the weight is on b[i], which runs on into the plain copy.
            o[i] = b[i] * w + b[o.Length + i] * (1 - w);
        }
        return o;
    }
}
