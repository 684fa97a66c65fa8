/*
 * Checks two components that control particle emitters. EffectEvents switches named groups of
 * objects on or off and restarts their particles, and it needs an Animator on its object to become
 * Ready. FootStepEffect starts or stops dust each frame from the vertex colours of the ground
 * under the walker, so its test moves the walker and steps one frame before each check. Both use
 * emitters that do not play by themselves, so a playing emitter is the work of the component under
 * test.
 */
using System.Numerics;
using Game.Player.Effects;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class EffectTests
{
    static ParticleEmitter Emitter(string name, Transform parent, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        var e = o.AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        return e;
    }

    [Fact]
    public void An_effect_event_shows_its_targets_by_state_and_restarts_their_particles()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // Inactive until the events array is filled, since EffectEvents resolves its targets when
        // it starts.
        var character = new SceneObject("Character", active: false);
        character.AddComponent<Animator>();
        var flash = Emitter("Flash", character.Transform, active: false);
        var smoke = new SceneObject("Smoke", character.Transform);
        var effects = character.AddComponent<EffectEvents>();
        effects.events = new[]
        {
            new EventData
            {
                eventName = "Muzzle",
                targets = new[] { new EventTarget { gameObject = flash.Object, state = true }, new EventTarget { gameObject = smoke, state = false } },
            },
        };
        character.SetActive(true);
        run.Frames(1);
        Assert.True(effects.Ready);
        // The test never sets particleSystem; the component looked it up from the target's object.
        // The smoke target has no emitter at all, and playing the event must cope with that.
        Assert.Same(flash, effects.events[0].targets[0].particleSystem);

        effects.PlayEvent("Muzzle", inverted: false);
        Assert.True(flash.Object.ActiveSelf);
        Assert.False(smoke.ActiveSelf);
        Assert.True(flash.IsPlaying);
        // Five live particles are placed by hand so that a count of zero after the second
        // PlayEvent proves a restart and not just continued playing.
        flash.Emit(5);
        effects.PlayEvent("Muzzle", inverted: false);
        Assert.Equal(0, flash.AliveCount); // started again from the beginning

        // Inverting flips each target's configured state: the flash, set to true, goes off, and
        // the smoke, set to false, comes on.
        effects.PlayEvent("Muzzle", inverted: true);
        Assert.False(flash.Object.ActiveSelf);
        Assert.True(smoke.ActiveSelf);

        effects.PlayEvent("NoSuchEvent", inverted: false); // reported, changes nothing
        Assert.True(smoke.ActiveSelf);
    }

    [Fact]
    public void Effect_events_without_an_animator_refuse_to_start()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // The expected error is announced before the frame in which the component starts and
        // reports it.
        run.ExpectError("EffectEvents requires an animator!");
        var effects = new SceneObject("Lonely").AddComponent<EffectEvents>();
        effects.events = new[] { new EventData { eventName = "Muzzle" } };
        run.Frames(1);
        Assert.False(effects.Ready);
    }

    /// <summary>A 10 m square of ground at height 0 from two triangles; the corner at (−5, −5) is painted dusty (alpha 0).</summary>
    static void PaintedGround()
    {
        var o = new SceneObject("Ground");
        var vertices = new[] { new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5) };
        var indices = new[] { 0, 1, 2, 0, 2, 3 };
        // The collider and the drawn mesh share the same vertices and indices, so a spot on the
        // collider matches a triangle whose corner colours can be read.
        o.AddComponent<MeshCollider>().SetMesh(vertices, indices);
        var mesh = new Mesh("Ground");
        mesh.Positions.AddRange(vertices);
        // Colours go in vertex order, so the alpha of 0 belongs to the corner at (-5, -5). Both
        // triangles use that vertex.
        mesh.Colors.AddRange(new[] { Rgba.Bytes(200, 180, 120, 0), Rgba.Bytes(90, 90, 90), Rgba.Bytes(90, 90, 90), Rgba.Bytes(90, 90, 90) });
        mesh.SubMeshes[0].AddRange(indices);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        // This box has its top at height 0 like the ground but lies beyond the square's edge, at x
        // from 18 to 22. It gives the walker something to stand over that has no painted mesh.
        YardBlock(new Vector3(20f, -0.5f, 0f));
    }

    static void YardBlock(Vector3 at) => Game.World.Yard.YardLayout.Block("Box", at, new Vector3(4f, 1f, 4f));

    [Fact]
    public void Footstep_dust_follows_the_painted_corner_nearest_the_feet_and_ignores_other_ground()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        PaintedGround();
        var walker = new SceneObject("Walker");
        // From here the dusty corner is about 2.2 m away on the ground plane, and the next nearest
        // about 8.1 m.
        walker.Transform.Position = new Vector3(-4f, 1f, -3f);
        var offset = new SceneObject("DustOffset", walker.Transform);
        var dust = Emitter("Dust", offset.Transform);
        var fx = walker.AddComponent<FootStepEffect>();
        fx.particleOffset = offset;
        fx.PS = dust;

        run.Frames(1);
        Assert.True(dust.IsPlaying, "dusty corner nearest");
        // The walker is 1 m above the ground, so the offset object is lowered by 1 m to put the
        // dust at ground level.
        Assert.Equal(-1f, offset.Transform.LocalPosition.Y, 3);

        walker.Transform.Position = new Vector3(4f, 1f, 3f);
        run.Frames(1);
        Assert.False(dust.IsPlaying, "the nearest corner is not dusty");

        // Goes back to the dusty corner first, so that the dust is playing and a wrong stop over
        // the box or over nothing would be noticed.
        walker.Transform.Position = new Vector3(-4f, 1f, -3f);
        run.Frames(1);
        walker.Transform.Position = new Vector3(20f, 2f, 0f); // over a box: no painted mesh
        run.Frames(1);
        Assert.True(dust.IsPlaying, "left as it was");
        walker.Transform.Position = new Vector3(100f, 2f, 0f); // over nothing
        run.Frames(1);
        Assert.True(dust.IsPlaying, "left as it was");
    }
}
