/*
 * Checks several character components of the sample kit: hostile movement, checkpoints, the random
 * clip player and the respawn effect. The movement tests share Hostile, whose animator has an idle
 * state without travel and a run state that travels 4 m/s, switched by "InPursuit". Each run has a
 * fixed frame time, so the expected distances and phases follow from frames times seconds.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Platform.Tests.Kits;

[Collection(RunCollection.Name)]
public class CharacterKitTests
{
    /// <summary>
    /// Returns a hostile that stands idle until the caller sets "InPursuit" on the animator handed
    /// out. The animator gets its controller before the movement component is added to the same
    /// object.
    /// </summary>
    static HostileMovementController Hostile(out Animator animator)
    {
        var c = new AnimatorController("hostile").AddBool("InPursuit");
        var l = c.AddLayer("Base Layer");
        var idle = l.AddState("ChomperIdle", PeopleClips.HostileIdle);
        var run = l.AddState("ChomperRunForward", PeopleClips.HostilePursuit).WithRootMotion(4f);
        // A blend of zero switches states without a cross-fade, so the travel does not build up
        // through a mix of idle and run.
        idle.AddTransition(run).WhenTrue("InPursuit").Blend(0f);
        run.AddTransition(idle).WhenFalse("InPursuit").Blend(0f);
        var o = new SceneObject("chomper");
        animator = o.AddComponent<Animator>();
        animator.Controller = c;
        return o.AddComponent<HostileMovementController>();
    }

    [Fact]
    public void BodyWalksItsPathByTheAnimationsTravelAndStopsAtTheDestination()
    {
        using var run = new GameRun(frameTime: 0.05f);
        var h = Hostile(out var a);
        // A target alone does not move the body; the travel comes from the animation, so it stays
        // put until the run state plays.
        h.SetTarget(new Vector3(10f, 0f, 0f));
        run.Frames(5);
        Assert.Equal(Vector3.Zero, h.Transform.Position); // idle has no root travel
        a.SetBool("InPursuit", true);
        run.Frames(20); // 1 s at 4 m/s
        Assert.InRange(h.Transform.Position.X, 3f, 4.1f);
        Assert.True(h.Transform.Forward.X > 0.99f, "turned to the path");
        // Three more seconds at 4 m/s would carry it 12 m further, so ending near 10 shows that it
        // stops at the destination.
        run.Frames(60);
        Assert.InRange(h.Transform.Position.X, 9.7f, 10.2f);
        Assert.True(h.IsGrounded);
        Assert.Equal(PathStatus.Complete, h.PathStatus);
    }

    [Fact]
    public void WithoutTheAgentTheBodyFollowsItsForward()
    {
        using var run = new GameRun(frameTime: 0.05f);
        var h = Hostile(out var a);
        h.SetTarget(new Vector3(10f, 0f, 0f));
        // The target at +x stays set but no longer steers. The body goes along the forward given
        // below: 10 frames of 0.05 s at 4 m/s is about 2 m towards -z.
        h.SetFollowNavmeshAgent(false);
        h.SetForward(new Vector3(0f, 0f, -1f));
        a.SetBool("InPursuit", true);
        run.Frames(10);
        Assert.InRange(h.Transform.Position.Z, -2.1f, -1.5f);
        Assert.Equal(0f, h.Transform.Position.X, 3);
    }

    [Fact]
    public void ExternalForceWithGravityThrowsTheBodyUntilItLandsAndClearing()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var h = Hostile(out _);
        h.AddForce(new Vector3(2f, 5f, 0f));
        run.Frames(10);
        Assert.False(h.IsGrounded);
        // After 0.2 s, 5 m/s upward would give 1 m without gravity; the bound of 0.5 leaves room
        // for its pull.
        Assert.True(h.Transform.Position.Y > 0.5f);
        run.Until(() => h.IsGrounded, 200, "landed");
        Assert.InRange(h.Transform.Position.X, 1.5f, 2.5f); // about a second of flight at 2 m/s
        h.ClearForce();
        var p = h.Transform.Position;
        run.Frames(10);
        // Compared exactly: once the force is cleared, no leftover speed may make the body slide.
        Assert.Equal(p, h.Transform.Position);
    }

    [Fact]
    public void HostilesFreezeWhileThePlayerHasNoControl()
    {
        using var run = new GameRun(frameTime: 0.05f);
        var h = Hostile(out var a);
        bool control = true;
        // The delegate reads the local variable on each call, so changing control below takes
        // effect without assigning it again.
        HostileMovementController.HasControl = () => control;
        a.SetBool("InPursuit", true);
        h.SetTarget(new Vector3(0f, 0f, 50f));
        run.Frames(4);
        control = false;
        // One frame lets the freeze take hold before position and clip time are noted; from then
        // on neither may change.
        run.Frames(1);
        var p = h.Transform.Position;
        float t = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        run.Frames(10);
        Assert.Equal(0f, a.Speed);
        Assert.Equal(p, h.Transform.Position);
        Assert.Equal(t, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        control = true;
        run.Frames(2);
        Assert.True(h.Transform.Position.Z > p.Z);
    }

    sealed class Player : Behaviour, ICheckpointListener
    {
        public Checkpoint? Last;
        public void SetCheckpoint(Checkpoint checkpoint) => Last = checkpoint;
    }

    [Fact]
    public void CheckpointTellsTheEnteringCharacterOnItsLayers()
    {
        using var run = new GameRun();
        var player = new SceneObject("player").AddComponent<Player>();
        // The collider object is a child, while the listener sits on its parent, so the checkpoint
        // has to look up the hierarchy to find the player.
        var capsule = new SceneObject("capsule", player.Transform);
        var cp = new SceneObject("checkpoint").AddComponent<Checkpoint>();
        cp.LayerMask = 1 << 9;
        // The capsule is not yet on layer 9, the only bit in the mask, so this entry is ignored.
        // The layer that counts is that of the entering object, as the player's own is never set.
        cp.Entered(capsule);
        Assert.Null(player.Last);
        capsule.Layer = 9;
        cp.Entered(capsule);
        Assert.Same(cp, player.Last);
    }

    [Fact]
    public void ClipPlayerPicksFromTheMaterialsBankFallsBackAndPlaysOnAnAudioSource()
    {
        using var run = new GameRun();
        var p = new SceneObject("LandingSource").AddComponent<RandomClipPlayer>();
        var grass = new object();
        var stone = new object();
        p.clips.AddRange(new[] { "Footstep.Concrete", "Footstep.Wood" });
        // Grass gets two banks of its own: bank 0 holds one clip, which makes the first pick
        // predictable, and bank 1 holds two.
        p.overrides.Add(new MaterialClips(grass, new[] { "Footstep.Grass" }, new[] { "Landing", "Jump" }));
        Assert.Equal("Footstep.Grass", p.PlayRandomClip(grass, 0));
        // The test adds no AudioSource; one must be on the object once a clip has been played.
        var source = p.GetComponent<Platform.Audio.AudioSource>()!;
        Assert.Equal("Footstep.Grass", source.Clip!.Name);
        Assert.True(p.IsPlaying);
        Assert.Contains(p.PlayRandomClip(grass, 1), new[] { "Landing", "Jump" });
        // The next three calls fall back to the general clips: a material without an override, a
        // bank number grass does not have, and no material.
        Assert.StartsWith("Footstep.", p.PlayRandomClip(stone, 1));
        Assert.StartsWith("Footstep.", p.PlayRandomClip(grass, 5));
        Assert.StartsWith("Footstep.", p.PlayRandomClip(null));
        Assert.InRange(p.LastPitch, 0.8f, 1.2f);
        Assert.InRange(source.Pitch, 0.8f, 1.2f);
        p.Stop();
        Assert.False(p.IsPlaying);
        p.clips.Clear();
        // With no general clips and no material there is nothing to pick, and the result is null
        // rather than an exception.
        Assert.Null(p.PlayRandomClip());
    }

    [Fact]
    public void RespawnEffectPlaysItsTimeThenHidesAndSwitchesOff()
    {
        using var run = new GameRun(frameTime: 0.1f);
        var player = new SceneObject("player");
        var glow = new SceneObject("glow", player.Transform, active: false);
        var fx = player.AddComponent<RespawnEffect>();
        fx.EffectObject = glow;
        // Starting from a disabled component and a hidden glow shows that StartEffect can be
        // called in that state.
        fx.Enabled = false;
        bool finished = false;
        fx.Finished += () => finished = true;
        fx.StartEffect();
        Assert.True(glow.ActiveSelf);
        run.Frames(5);
        Assert.True(fx.Playing);
        // At 0.5 s the effect is still playing and the glow has grown; six more frames reach 1.1
        // s, by which time it has finished.
        Assert.InRange(glow.Transform.LocalScale.X, 1.4f, 1.5f);
        run.Frames(6);
        Assert.True(finished);
        Assert.False(glow.ActiveSelf);
        Assert.False(fx.Enabled);
    }
}
