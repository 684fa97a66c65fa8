/*
 * Follows the player through being hit, dying, respawning and moving, and checks when the camera
 * hides the character. Most tests call Start for a settled player, then use Kill or a direct
 * DamageMessage and step the run until respawning turns false. In free play a death leads to the
 * checkpoint and restores the hit points; in a story mission it fails the mission and leaves the
 * player in place. The tests act on one PlayerController instance and on static input, so each
 * makes its own run.
 */
using Game.Data;
using Game.Events;
using System.Numerics;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Links;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class LifeCycleTests
{
    /// <summary>A checkpoint volume of the kit, 2 m across, facing +x.</summary>
    static Checkpoint CheckpointAt(Vector3 position)
    {
        var o = new SceneObject("Checkpoint");
        o.Transform.Position = position;
        o.Transform.Rotation = MathX.Euler(0, 90, 0);
        var volume = o.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        // Raising the centre by 1 m puts the 2 m box on the floor, from height 0 to 2, where a
        // walking player passes through it.
        volume.Center = new Vector3(0f, 1f, 0f);
        // A trigger notices the player without blocking the way.
        volume.IsTrigger = true;
        return o.AddComponent<Checkpoint>();
    }

    static PlayerController Start(GameRun run)
    {
        run.Start(TestScenes.Open);
        run.Frames(40); // past the start-up invulnerability window
        return PlayerController.instance!;
    }

    /// <summary>
    /// Deals the full maximum in one hit, so it is fatal whatever the current hit points, provided
    /// the player is not invulnerable at the time.
    /// </summary>
    static void Kill(PlayerController p)
    {
        var health = p.GetComponent<Damageable>()!;
        health.ApplyDamage(new DamageMessage(null, health.maxHitPoints, Vector3.Zero, p.Transform.Position + MathX.Forward, false, false));
    }

    [Fact]
    public void Death_in_free_play_fades_respawns_at_the_checkpoint_and_heals()
    {
        using var run = new GameRun();
        var p = Start(run);
        var health = p.GetComponent<Damageable>()!;
        p.SetCheckpoint(CheckpointAt(new Vector3(5f, 0.02f, 5f)));
        // Passing null must not clear the checkpoint already set; the respawn at (5, 5) below
        // depends on it.
        p.SetCheckpoint(null);
        Kill(p);
        // Both flags are set within the fatal hit itself, before any frame is stepped.
        Assert.True(p.respawning);
        Assert.True(health.isInvulnerable);
        run.Until(() => !p.respawning, 600, "respawn finished");
        Assert.Equal(health.maxHitPoints, health.currentHitPoints);
        Assert.Equal(5f, p.Transform.Position.X, 1);
        Assert.Equal(5f, p.Transform.Position.Z, 1);
        Assert.False(health.isInvulnerable);
    }

    [Fact]
    public void Walking_into_a_checkpoint_volume_makes_it_the_respawn_point()
    {
        using var run = new GameRun();
        var p = Start(run);
        var checkpoint = CheckpointAt(new Vector3(0f, 0f, 4f));
        // No checkpoint is set at the start, so the one found later can only come from walking
        // into the volume.
        Assert.Null(p.CurrentCheckpoint);
        Platform.Input.Input.Scripted.Press(Platform.Input.Key.W);
        run.Until(() => p.CurrentCheckpoint != null, 180, "enter the checkpoint volume");
        Assert.Same(checkpoint, p.CurrentCheckpoint);
    }

    [Fact]
    public void With_the_kit_fader_the_player_moves_only_under_a_black_screen_and_reappears_in_the_respawn_effect()
    {
        using var run = new GameRun();
        var p = Start(run);
        // The fader has to be in place before the kill, since the respawn sequence fades through
        // it.
        Game.Player.Links.KitScreenFader.Install();
        p.SetCheckpoint(CheckpointAt(new Vector3(5f, 0.02f, 5f)));
        var effect = p.GetComponentInChildren<RespawnEffect>(includeInactive: true)!;
        Assert.False(effect.Enabled);
        float alphaBeforeMove = -1f;
        bool moved = false, effectPlayedThen = false;
        Kill(p);
        run.Until(() =>
        {
            // The checkpoint is at x = 5, so passing x = 4 marks the jump. The flag is set before
            // the alpha is sampled, which leaves alphaBeforeMove with the value from the last
            // check before the move.
            if (!moved && p.Transform.Position.X > 4f) { moved = true; effectPlayedThen = effect.Playing; }
            if (!moved) alphaBeforeMove = ScreenFader.Alpha;
            return !p.respawning;
        }, 900, "respawn finished");
        Assert.Equal(1f, alphaBeforeMove); // fully covered in the frame before the player moved
        Assert.True(effectPlayedThen, "the respawn effect starts where the player reappears");
        // The player is released before the screen is clear again, so the fade-in gets its own
        // wait.
        run.Until(() => !ScreenFader.IsFading && ScreenFader.Alpha == 0f, 200, "faded in");
    }

    [Fact]
    public void A_hit_shakes_the_follow_camera_and_plays_a_hurt_sound()
    {
        using var run = new GameRun();
        var p = Start(run);
        var shake = p.cameraController!.cameraObject!.GetComponent<CameraShake>()!;
        var hurt = p.hurtAudioPlayer!;
        Assert.Equal("HurtSource", hurt.Name);
        p.GetComponent<Damageable>()!.ApplyDamage(new DamageMessage(null, 10, Vector3.Zero, p.Transform.Position + MathX.Forward, false, false));
        // Read straight after the hit with no frame between, so strength and remaining time still
        // have their starting values.
        Assert.Equal(0.05f, shake.Amount, 3);
        Assert.Equal(0.4f, shake.Remaining, 3);
        Assert.Equal("Hurt", hurt.LastClip);
    }

    /// <summary>
    /// The cases place the first hit in the very frame the heal is seen, then 3 and 10 frames
    /// later, to reach different moments of the respawn.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_hit_just_after_the_respawn_heals_never_leaves_the_player_stuck_respawning(int framesAfterHeal)
    {
        using var run = new GameRun();
        var p = Start(run);
        var health = p.GetComponent<Damageable>()!;
        Kill(p);
        run.Frames(2);
        run.Until(() => health.currentHitPoints == health.maxHitPoints, 600, "the damage reset after the respawn");
        run.Frames(framesAfterHeal);
        // Three hits two frames apart try to interrupt the respawn repeatedly; it must still
        // finish and clear the flag.
        for (int i = 0; i < 3; i++)
        {
            health.isInvulnerable = false; // a hit that gets through, whatever the window
            health.ApplyDamage(new DamageMessage(null, 1, Vector3.Zero, p.Transform.Position + MathX.Forward, false, false));
            run.Frames(2);
        }
        run.Until(() => !p.respawning, 600, "respawn finished despite the hits");
        Assert.False(p.respawning);
    }

    [Fact]
    public void Death_in_a_story_mission_fails_it_and_never_moves_the_player()
    {
        using var run = new GameRun();
        var p = Start(run);
        int failures = 0;
        // A current mission together with a GameManager is what makes this death a mission failure
        // and not a free-play respawn.
        new SceneObject("MissionCurrentData").AddComponent<MissionCurrentData>().current = 3;
        new SceneObject("GameManager").AddComponent<Game.Missions.GameManager>();
        // Counts only missions that ended without being completed.
        GameEvents.On<MissionEnded>(e => failures += e.Completed ? 0 : 1);
        // A checkpoint is set on purpose: the player must stay put although there is a place to
        // respawn.
        p.SetCheckpoint(CheckpointAt(new Vector3(5f, 0.02f, 5f)));
        var at = p.Transform.Position;
        Kill(p);
        run.Seconds(4f);
        Assert.Equal(1, failures);
        // After a failed mission the flag stays set, so code that waits for it to clear would wait
        // in vain.
        Assert.True(p.respawning);
        Assert.Equal(at.X, p.Transform.Position.X, 2);
        Assert.Equal(at.Z, p.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_hit_plays_hurt_with_its_direction_unless_throwing_a_grenade()
    {
        using var run = new GameRun();
        var p = Start(run);
        var animator = p.GetComponent<Animator>()!;
        var health = p.GetComponent<Damageable>()!;
        health.ApplyDamage(new DamageMessage(null, 10, Vector3.Zero, p.Transform.Position + new Vector3(3, 0, 0), false, false));
        // The parameters hold the offset to the source in metres, not a unit direction: a source 3
        // m to the side gives 3 and 0.
        Assert.Equal(3f, animator.GetFloat("HurtFromX"), 2);
        Assert.Equal(0f, animator.GetFloat("HurtFromY"), 2);
        run.Frames(3);
        // The animator may still be blending into "Hurt" after three frames, so either the current
        // or the next state may carry the name.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt") || animator.GetNextAnimatorStateInfo(0).IsName("Hurt"));
        Assert.Equal(90, health.currentHitPoints);
    }

    [Fact]
    public void God_mode_bought_disables_the_health_component()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // The list has god mode but no jetpack, which is why haveJetpack is false at the end. It
        // must be set before the player is instantiated.
        var items = new List<Game.Data.ItemType> { Game.Data.ItemType.beretta, Game.Data.ItemType.godmode };
        BoughtItems.UseWithoutDataStore(items);
        var player = Engine.Instantiate(Game.World.Templates.PlayerTemplates.Player, new Vector3(10, 0.02f, 0), Quaternion.Identity);
        run.Frames(40);
        var health = player.GetComponent<Damageable>()!;
        Assert.True(health.isGod);
        Assert.False(health.Enabled);
        Assert.False(player.GetComponent<PlayerController>()!.haveJetpack);
    }

    [Fact]
    public void Releasing_the_stick_stops_the_body_in_the_same_step()
    {
        using var run = new GameRun();
        var p = Start(run);
        var d = Platform.Input.Input.Scripted;
        d.Press(Platform.Input.Key.W);
        run.Seconds(1f);
        Assert.True(p.ForwardSpeed > 7f);
        d.Release(Platform.Input.Key.W);
        // Waits until the controller itself sees the stick as released, so the frames after it
        // measure the stop and not the input delay.
        run.Until(() => !p.IsMoveInput, 60, "stick released");
        run.Frames(2);
        // Exactly zero, because the body does not slow down gradually. The animator keeps its own
        // speed, which is still above zero here and eases out separately.
        Assert.Equal(0f, p.ForwardSpeed);
        Assert.True(p.AnimatorForwardSpeed > 0f, "the animation eases out");
        var at = p.Transform.Position;
        run.Frames(3);
        Assert.Equal(at.Z, p.Transform.Position.Z, 3);
    }
}

/// <summary>
/// Checks that the character's renderers go off when a wall forces the camera up against it, and
/// that they come back both when the camera has room and when the player is disabled.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class CameraTooCloseTests
{
    [Fact]
    public void A_wall_right_behind_hides_the_character_and_it_shows_again_when_the_camera_backs_off_or_the_player_is_disabled()
    {
        using var yard = new YardRun();
        var p = yard.Player;
        Assert.NotEmpty(p.m_Renderers);
        Assert.All(p.m_Renderers, r => Assert.True(r.Enabled));
        var back = -p.Transform.Forward.Flat().Normalized();
        // The wall's centre is 0.45 m behind the player and it is 0.2 m thick, so its near face is
        // only 0.35 m away. It is 8 m wide and 3 m high, which leaves the camera no way around.
        var wall = Game.World.Yard.YardLayout.Block("CloseWall", p.Transform.Position + back * 0.45f + new Vector3(0, 1.5f, 0), new Vector3(8f, 3f, 0.2f), p.Transform.Rotation);
        yard.Run.Frames(5);
        Assert.All(p.m_Renderers, r => Assert.False(r.Enabled));

        Engine.Destroy(wall);
        yard.Run.Frames(5);
        Assert.All(p.m_Renderers, r => Assert.True(r.Enabled));

        var again = Game.World.Yard.YardLayout.Block("CloseWall2", p.Transform.Position + back * 0.45f + new Vector3(0, 1.5f, 0), new Vector3(8f, 3f, 0.2f), p.Transform.Rotation);
        yard.Run.Frames(5);
        // No frame is stepped after this, so disabling the player must switch the renderers back
        // on by itself; otherwise a disabled player could leave them hidden.
        p.Object.SetActive(false);
        Assert.All(p.m_Renderers, r => Assert.True(r.Enabled));
        Engine.Destroy(again);
    }
}
