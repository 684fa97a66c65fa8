/*
 * Supplies tuned settings for stock effects and a helper that places one in the world. Each
 * property builds a new settings object when read, so keep the result if it is needed often, and
 * use "with" to vary it, since its properties are init-only. One-shot effects rely on a burst
 * within a short cycle, lasting ones on Looping and Rate. In both, MaxParticles must cover the
 * particles alive at once, because the emitter drops the excess.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>The game's stock effects, and a helper to set one off at a place.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// The 60 particles leave at once, in all directions, and fit under the cap of 80. Emission
    /// ends after 0.2 s, but the effect lasts until the oldest particle dies, up to about 1.2 s.
    /// The negative gravity lifts them at about 1 m/s².
    /// </summary>
    public static ParticleSettings Explosion => new()
    {
        Duration = 0.2f, Bursts = new[] { new ParticleBurst(0, 60) }, LifetimeMin = 0.5f, LifetimeMax = 1.2f,
        SpeedMin = 4, SpeedMax = 13, Spread = 180, StartRadius = 0.8f, SizeMin = 1.2f, SizeMax = 2.6f, EndSize = 2.2f,
        StartColor = Rgba.Bytes(255, 245, 200), MidColor = Rgba.Bytes(255, 140, 30, 220), EndColor = Rgba.Bytes(60, 40, 30, 0),
        Gravity = -0.1f, Drag = 2.5f, Spin = 90, Additive = true, MaxParticles = 80,
    };

    /// <summary>
    /// The burst waits 0.05 s so that the flash of an Explosion started together with it shows
    /// first. Duration must stay above that delay, as emission stops at the end of the cycle.
    /// </summary>
    public static ParticleSettings ExplosionSmoke => new()
    {
        Duration = 0.3f, Bursts = new[] { new ParticleBurst(0.05f, 30) }, LifetimeMin = 1.5f, LifetimeMax = 3f,
        SpeedMin = 1.5f, SpeedMax = 5, Spread = 180, StartRadius = 1f, SizeMin = 2f, SizeMax = 3.5f, EndSize = 2.5f,
        StartColor = Rgba.Bytes(70, 64, 60, 200), MidColor = Rgba.Bytes(90, 86, 82, 150), EndColor = Rgba.Bytes(120, 118, 115, 0),
        Gravity = -0.08f, Drag = 1.2f, Spin = 40, MaxParticles = 40,
    };

    /// <summary>
    /// For a looping effect the most alive at once is about Rate times LifetimeMax: 40 × 0.9 = 36,
    /// under the cap of 60. Raise the cap when raising either.
    /// </summary>
    public static ParticleSettings Fire => new()
    {
        Looping = true, Duration = 1, Rate = 40, LifetimeMin = 0.5f, LifetimeMax = 0.9f, SpeedMin = 1, SpeedMax = 2.5f,
        Spread = 15, StartRadius = 0.35f, SizeMin = 0.5f, SizeMax = 0.9f, EndSize = 0.3f,
        StartColor = Rgba.Bytes(255, 230, 140), MidColor = Rgba.Bytes(255, 120, 20, 200), EndColor = Rgba.Bytes(120, 30, 0, 0),
        Gravity = -0.2f, Spin = 60, Additive = true, MaxParticles = 60,
    };

    /// <summary>
    /// Long lives fill the pool despite the low rate: 12 × 3.5 = 42 of 60.
    /// </summary>
    public static ParticleSettings Smoke => new()
    {
        Looping = true, Duration = 1, Rate = 12, LifetimeMin = 2, LifetimeMax = 3.5f, SpeedMin = 0.8f, SpeedMax = 1.6f,
        Spread = 12, StartRadius = 0.3f, SizeMin = 0.8f, SizeMax = 1.2f, EndSize = 3.5f,
        StartColor = Rgba.Bytes(60, 60, 60, 170), MidColor = Rgba.Bytes(80, 80, 80, 110), EndColor = Rgba.Bytes(110, 110, 110, 0),
        Gravity = -0.02f, Drag = 0.3f, Spin = 25, MaxParticles = 60,
    };

    /// <summary>
    /// Emits along local +z, the way weapons point, so the emitter needs the muzzle's rotation. A
    /// life of 0.04 to 0.07 s is only about two to four frames at 60 per second.
    /// </summary>
    public static ParticleSettings MuzzleFlash => new()
    {
        Duration = 0.05f, Bursts = new[] { new ParticleBurst(0, 4) }, LifetimeMin = 0.04f, LifetimeMax = 0.07f,
        SpeedMin = 0.5f, SpeedMax = 2, Direction = Vector3.UnitZ, Spread = 10, SizeMin = 0.25f, SizeMax = 0.45f, EndSize = 1.4f,
        StartColor = Rgba.Bytes(255, 250, 210), MidColor = Rgba.Bytes(255, 200, 80), EndColor = Rgba.Bytes(255, 120, 20, 0),
        Additive = true, MaxParticles = 8,
    };

    /// <summary>
    /// Sprays around local +z, so the caller should turn +z away from the surface that was hit.
    /// </summary>
    public static ParticleSettings BulletImpact => new()
    {
        Duration = 0.1f, Bursts = new[] { new ParticleBurst(0, 10) }, LifetimeMin = 0.2f, LifetimeMax = 0.45f,
        SpeedMin = 2, SpeedMax = 5, Direction = Vector3.UnitZ, Spread = 50, SizeMin = 0.08f, SizeMax = 0.18f, EndSize = 2f,
        StartColor = Rgba.Bytes(255, 230, 160), MidColor = Rgba.Bytes(150, 140, 120, 200), EndColor = Rgba.Bytes(120, 115, 105, 0),
        Gravity = 0.6f, MaxParticles = 16,
    };

    /// <summary>
    /// Full gravity and no drag make the drops arc: in the longest life of 0.6 s they fall about
    /// 1.8 m below a straight path.
    /// </summary>
    public static ParticleSettings Blood => new()
    {
        Duration = 0.1f, Bursts = new[] { new ParticleBurst(0, 14) }, LifetimeMin = 0.3f, LifetimeMax = 0.6f,
        SpeedMin = 1.5f, SpeedMax = 4, Direction = Vector3.UnitZ, Spread = 45, SizeMin = 0.08f, SizeMax = 0.2f, EndSize = 1.5f,
        StartColor = Rgba.Bytes(170, 10, 10), MidColor = Rgba.Bytes(130, 5, 5, 230), EndColor = Rgba.Bytes(90, 0, 0, 0),
        Gravity = 1, MaxParticles = 20,
    };

    /// <summary>
    /// The three colours differ only in alpha, so the dust thins out without changing hue. With no
    /// gravity, drag alone settles its motion.
    /// </summary>
    public static ParticleSettings Dust => new()
    {
        Duration = 0.2f, Bursts = new[] { new ParticleBurst(0, 12) }, LifetimeMin = 0.6f, LifetimeMax = 1.2f,
        SpeedMin = 0.5f, SpeedMax = 1.8f, Spread = 80, StartRadius = 0.3f, SizeMin = 0.4f, SizeMax = 0.8f, EndSize = 2.5f,
        StartColor = Rgba.Bytes(190, 170, 135, 150), MidColor = Rgba.Bytes(190, 170, 135, 90), EndColor = Rgba.Bytes(190, 170, 135, 0),
        Drag = 1.5f, Spin = 30, MaxParticles = 24,
    };

    /// <summary>
    /// Speed times lifetime sets the flame's length: from 5 × 0.12 = 0.6 to 7 × 0.25 = 1.75 units.
    /// </summary>
    public static ParticleSettings JetpackFlame => new()
    {
        Looping = true, Duration = 1, Rate = 70, LifetimeMin = 0.12f, LifetimeMax = 0.25f, SpeedMin = 5, SpeedMax = 7,
        Direction = -Vector3.UnitY, Spread = 6, SizeMin = 0.18f, SizeMax = 0.3f, EndSize = 0.4f,
        StartColor = Rgba.Bytes(200, 230, 255), MidColor = Rgba.Bytes(255, 160, 40, 220), EndColor = Rgba.Bytes(255, 60, 0, 0),
        Additive = true, MaxParticles = 40,
    };

    /// <summary>
    /// Leaves along local -z, behind a vehicle that faces +z, and swells to four times its size, at
    /// most 0.35 × 4 = 1.4.
    /// </summary>
    public static ParticleSettings VehicleSmoke => new()
    {
        Looping = true, Duration = 1, Rate = 8, LifetimeMin = 0.8f, LifetimeMax = 1.4f, SpeedMin = 0.4f, SpeedMax = 0.9f,
        Direction = -Vector3.UnitZ, Spread = 20, SizeMin = 0.2f, SizeMax = 0.35f, EndSize = 4f,
        StartColor = Rgba.Bytes(90, 90, 95, 120), MidColor = Rgba.Bytes(120, 120, 125, 70), EndColor = Rgba.Bytes(150, 150, 150, 0),
        Gravity = -0.03f, Drag = 0.5f, Spin = 20, MaxParticles = 24,
    };

    /// <summary>Sets off a one-shot effect at a place; the object removes itself when the effect is over.</summary>
    public static ParticleEmitter Spawn(ParticleSettings settings, Vector3 position, Quaternion? rotation = null, string name = "Effect")
    {
        // Created inactive so that place and settings are set before activation, when OnEnabled
        // starts the emitter.
        var o = new SceneObject(name, active: false);
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var e = o.AddComponent<ParticleEmitter>();
        e.Settings = settings;
        // A looping effect has no end of its own, so the caller must keep the returned emitter and
        // stop or destroy it.
        e.DestroyWhenDone = !settings.Looping;
        o.SetActive(true);
        return e;
    }
}
