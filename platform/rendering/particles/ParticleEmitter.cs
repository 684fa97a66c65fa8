/*
 * Simulates billboard particles on the CPU and exposes the live ones for drawing. Each frame
 * OnFrame hands the game clock's delta to Step, which emits what the bursts and the rate owe, then
 * ages and moves the particles, and finally may destroy the object. Live particles fill the first
 * slots of one array, counted by alive, and their order changes as others die. Emit can also be
 * called directly, whether or not a cycle is playing.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>One live particle (world space).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float StartSize;
    public float Spin;
    public float SpinSpeed;
}

/// <summary>
/// Emits camera-facing billboards in bursts and continuously; simulated in the frame on game time (so
/// headless runs and pauses behave), drawn merged with every other emitter of the same look.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    Particle[] particles = Array.Empty<Particle>();
    int alive;
    float cycleTime;
    /// <summary>
    /// Fraction of a particle still owed: at Rate 30 and 0.016 s steps it grows by 0.48, so the
    /// third step reaches 1.44, emits one and keeps 0.44.
    /// </summary>
    float emitDebt;
    /// <summary>
    /// Index of the next burst due in this cycle; Step stops at the first one not yet due, so
    /// bursts must be listed in ascending time.
    /// </summary>
    int nextBurst;
    Random? random;

    public ParticleSettings Settings { get; set; } = new();
    /// <summary>Start when enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Destroy the object once a non-looping cycle has ended and every particle died.</summary>
    public bool DestroyWhenDone { get; set; }
    public bool IsPlaying { get; private set; }
    public int AliveCount => alive;
    public ReadOnlySpan<Particle> Alive => particles.AsSpan(0, alive);
    /// <summary>False once a non-looping emitter has stopped and its particles are gone.</summary>
    public bool IsAlive => IsPlaying || alive > 0;

    public void Play() { IsPlaying = true; cycleTime = 0; nextBurst = 0; emitDebt = 0; }
    /// <summary>
    /// Without clear, emission ends but Step keeps moving the live particles until they expire.
    /// </summary>
    public void Stop(bool clear = false) { IsPlaying = false; if (clear) alive = 0; }

    /// <summary>Emits <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        var s = Settings;
        // Grows only, and keeps the live particles; particles beyond the cap are dropped by the
        // loop below, not queued.
        if (particles.Length < s.MaxParticles) Array.Resize(ref particles, s.MaxParticles);
        var rnd = random ??= GameRandom.Create("particles");
        var world = Transform.LocalToWorldMatrix;
        var dir = Vector3.Normalize(Vector3.TransformNormal(s.Direction.LengthSquared() > 0 ? s.Direction : Vector3.UnitY, world));
        for (int i = 0; i < count && alive < s.MaxParticles; i++)
        {
            // The slot may hold a dead particle's data, so every field has to be set here.
            ref var p = ref particles[alive++];
            var offset = s.StartRadius > 0 ? RandomInSphere(rnd) * s.StartRadius : Vector3.Zero;
            p.Position = Transform.Position + offset;
            p.Velocity = RandomInCone(rnd, dir, s.Spread) * Lerp(s.SpeedMin, s.SpeedMax, V(rnd));
            p.Age = 0;
            // The floor keeps later divisions by Lifetime away from zero.
            p.Lifetime = MathF.Max(0.01f, Lerp(s.LifetimeMin, s.LifetimeMax, V(rnd)));
            p.StartSize = Lerp(s.SizeMin, s.SizeMax, V(rnd));
            p.Size = p.StartSize;
            p.Spin = V(rnd) * MathF.Tau;
            p.SpinSpeed = s.Spin * MathF.PI / 180f * (V(rnd) < 0.5f ? -1 : 1);
        }
    }

    /// <summary>The colour of a particle at its age (start → middle → end of life).</summary>
    public Rgba ColorOf(in Particle p)
    {
        float t = Math.Clamp(p.Age / p.Lifetime, 0, 1);
        var s = Settings;
        // Each half of life is stretched to 0..1: t = 0.75 gives 0.5, halfway from middle to end
        // colour.
        return t < 0.5f ? Rgba.Lerp(s.StartColor, s.MidColor, t * 2) : Rgba.Lerp(s.MidColor, s.EndColor, t * 2 - 1);
    }

    internal (Vector3 Center, float Radius) BoundingSphere()
    {
        if (alive == 0) return (Transform.Position, 0);
        Vector3 min = particles[0].Position, max = min;
        float size = 0;
        for (int i = 1; i < alive; i++) { min = Vector3.Min(min, particles[i].Position); max = Vector3.Max(max, particles[i].Position); }
        for (int i = 0; i < alive; i++) size = MathF.Max(size, particles[i].Size);
        // Half the diagonal of the box around the particle centres, widened by the largest size so
        // the billboards' extent counts too.
        return ((min + max) * 0.5f, (max - min).Length() * 0.5f + size);
    }

    internal override void RuntimeCreate()
    {
        base.RuntimeCreate();
        RenderRegistry.Add(RenderRegistry.Emitters, this);
    }

    protected internal override void OnEnabled() { if (PlayOnEnable) Play(); }
    protected internal override void OnDestroyed() => RenderRegistry.Remove(RenderRegistry.Emitters, this);

    protected internal override void OnFrame() => Step(GameClock.DeltaTime);

    /// <summary>Advances the emitter and its particles by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        var s = Settings;
        if (IsPlaying)
        {
            cycleTime += dt;
            while (nextBurst < s.Bursts.Length && s.Bursts[nextBurst].Time <= cycleTime) Emit(s.Bursts[nextBurst++].Count);
            emitDebt += s.Rate * dt;
            int n = (int)emitDebt;
            if (n > 0) { Emit(n); emitDebt -= n; }
            if (cycleTime >= s.Duration)
            {
                // Subtracting keeps the overshoot: 1.02 s in a 1 s cycle restarts at 0.02.
                if (s.Looping) { cycleTime -= s.Duration; nextBurst = 0; }
                else IsPlaying = false;
            }
        }
        var g = new Vector3(0, -9.81f * s.Gravity, 0);
        // The clamp stops a long step from reversing motion: drag 2 over 0.6 s would give -0.2.
        float drag = Math.Clamp(1 - s.Drag * dt, 0, 1);
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            // The last live particle fills the gap; i stays put because that one has not been
            // stepped yet.
            if (p.Age >= p.Lifetime) { particles[i] = particles[--alive]; continue; }
            p.Velocity = (p.Velocity + g * dt) * drag;
            p.Position += p.Velocity * dt;
            p.Size = p.StartSize * Lerp(1, s.EndSize, p.Age / p.Lifetime);
            p.Spin += p.SpinSpeed * dt;
            i++;
        }
        if (DestroyWhenDone && !IsAlive) Engine.Destroy(Object);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float V(Random r) => (float)r.NextDouble();

    static Vector3 RandomInSphere(Random r)
    {
        // Draws points in a cube until one lies in the unit sphere, about half of them do; after
        // 16 misses the centre is used.
        for (int i = 0; i < 16; i++)
        {
            var v = new Vector3(V(r) * 2 - 1, V(r) * 2 - 1, V(r) * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
        return Vector3.Zero;
    }

    static Vector3 RandomInCone(Random r, Vector3 axis, float halfAngleDegrees)
    {
        float maxCos = MathF.Cos(Math.Clamp(halfAngleDegrees, 0, 180) * MathF.PI / 180f);
        // A uniform cosine spreads directions evenly over the cone's cap; 180 degrees covers the
        // whole sphere.
        float cos = 1 - V(r) * (1 - maxCos);
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        float phi = V(r) * MathF.Tau;
        // Near vertical, the cross product with UnitY shrinks towards zero and cannot be
        // normalised reliably, so UnitX stands in.
        var t = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var b = Vector3.Cross(axis, t);
        return axis * cos + (t * MathF.Cos(phi) + b * MathF.Sin(phi)) * sin;
    }
}
