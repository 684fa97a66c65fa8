using System.Numerics;

namespace Platform.Rendering;

/// <summary>A burst of particles emitted at a moment of the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>How an emitter emits and how its particles live; presets in <see cref="ParticlePresets"/>.</summary>
public sealed record ParticleSettings
{
    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; init; } = 1f;
    public bool Looping { get; init; }
    /// <summary>Continuous emission, particles per second.</summary>
    public float Rate { get; init; }
    public ParticleBurst[] Bursts { get; init; } = Array.Empty<ParticleBurst>();
    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 1f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 1f;
    /// <summary>Emission direction in the emitter's local frame.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    /// <summary>Half-angle of the emission cone in degrees (180: every direction).</summary>
    public float Spread { get; init; } = 25f;
    /// <summary>Particles start within this radius of the emitter.</summary>
    public float StartRadius { get; init; }
    public float SizeMin { get; init; } = 0.5f;
    public float SizeMax { get; init; } = 0.5f;
    /// <summary>Size at the end of life relative to the start.</summary>
    public float EndSize { get; init; } = 1f;
    public Rgba StartColor { get; init; } = Rgba.White;
    public Rgba MidColor { get; init; } = Rgba.White;
    public Rgba EndColor { get; init; } = Rgba.White.WithAlpha(0);
    /// <summary>Multiple of world gravity (9.81 m/s² down); negative rises.</summary>
    public float Gravity { get; init; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; init; }
    /// <summary>Spin in degrees per second (random sign).</summary>
    public float Spin { get; init; }
    public bool Additive { get; init; }
    public Texture? Texture { get; init; }
    public int MaxParticles { get; init; } = 500;
}
