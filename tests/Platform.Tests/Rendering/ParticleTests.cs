/*
 * Runs particle emitters on the simulated clock and checks their life cycle and how they are
 * batched. The burst test steps time past birth, fading and death until the emitter's object is
 * gone; the fire test checks the emission rate and the merged draw.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class ParticleTests
{
    [Fact]
    public void ABurstLivesItsLifetimeFallsWithGravityFadesAndRemovesItsObject()
    {
        using var f = new RenderFixture();
        // Equal minimum and maximum lifetimes and zero speed take out the randomness, so only
        // gravity moves the particles and they all die together.
        var settings = new ParticleSettings
        {
            Duration = 0.1f, Bursts = new[] { new ParticleBurst(0, 20) }, LifetimeMin = 0.5f, LifetimeMax = 0.5f,
            SpeedMin = 0, SpeedMax = 0, Gravity = 1, StartColor = Rgba.White, MidColor = Rgba.White, EndColor = Rgba.Clear,
        };
        var e = ParticlePresets.Spawn(settings, new Vector3(0, 10, 0));
        f.Run.Frames(1);
        Assert.Equal(20, e.AliveCount);
        f.Run.Seconds(0.25f);
        Assert.All(e.Alive.ToArray(), p => Assert.True(p.Position.Y < 10));
        Assert.True(e.ColorOf(e.Alive[0]).A < 1);
        // About 0.65 s have now passed, beyond the 0.5 s lifetime.
        f.Run.Seconds(0.4f);
        Assert.Equal(0, e.AliveCount);
        f.Run.Frames(2);
        Assert.True(e.Object.IsDestroyed);
    }

    [Fact]
    public void ContinuousEmissionFollowsItsRateAndEveryEmitterOfOneLookIsOneDraw()
    {
        using var f = new RenderFixture();
        f.Camera(new Vector3(0, 1, -10));
        var a = ParticlePresets.Spawn(ParticlePresets.Fire, new Vector3(-1, 0, 0));
        ParticlePresets.Spawn(ParticlePresets.Fire, new Vector3(1, 0, 0));
        f.Run.Seconds(0.5f);
        // The expected count is 40 × 0.5 = 20, with 5 either way for frame timing.
        Assert.InRange(a.AliveCount, 15, 25); // 40 per second, none older than 0.5 s has died yet
        var draws = f.Draw().Single().Commands.Where(c => c.Key.Blend == BlendMode.Additive).ToList();
        Assert.Single(draws);
    }
}
