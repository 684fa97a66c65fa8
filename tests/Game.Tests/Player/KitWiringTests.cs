/*
 * Checks that the player's sounds and camera shake are connected to the sample kit. The first test
 * uses a bare clip player in an empty scene; the others take the player from the open test scene
 * through Start, then act on it directly or through scripted keys.
 */
using System.Numerics;
using Game.Hostiles.Projectiles;
using Game.Player;
using Game.Player.Links;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>The player's use of the sample kit: sounds, the jetpack's roar and the blast's camera shake.</summary>
[Collection(RunCollection.Name)]
public sealed class KitWiringTests
{
    /// <summary>
    /// Forty frames let the scene settle before the player is used. The caller owns the run and
    /// must keep it alive while it uses the returned player.
    /// </summary>
    static PlayerController Start(GameRun run)
    {
        run.Start(TestScenes.Open);
        run.Frames(40);
        return PlayerController.instance!;
    }

    [Fact]
    public void Clip_players_sound_through_an_audio_source_and_unknown_names_stay_silent()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        ClipPlayerAudio.Install();
        var player = new SceneObject("Steps").AddComponent<RandomClipPlayer>();
        player.clips.Add("Footstep.Concrete");
        Assert.False(player.IsPlaying);
        player.PlayRandomClip();
        // The test adds no AudioSource; it appears when a known clip is played.
        var source = player.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.True(player.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);

        var odd = new SceneObject("Odd").AddComponent<RandomClipPlayer>();
        odd.PlayClip("NoSuchSound");
        // An unknown name is still recorded as the last clip, but no source is created for it.
        Assert.Equal("NoSuchSound", odd.LastClip);
        Assert.Null(odd.GetComponent<AudioSource>());
    }

    [Fact]
    public void Every_weapon_has_a_real_shot_sound_and_a_shot_plays_it()
    {
        using var run = new GameRun();
        var p = Start(run);
        foreach (var w in p.rangedWeapons) Assert.NotNull(AudioClips.Get(w.gunSound!));
        // The grenade holder has no shot sound, so it would break a check that expects one from
        // every weapon; the ranged weapons above all have one.
        Assert.Null(p.grenadeHolder!.gunSound);
        foreach (var name in new[] { "FootstepSource", "HurtSource", "LandingSource" })
            Assert.NotNull(p.Transform.FindDeep(name)?.Object.GetComponent<RandomClipPlayer>());
        Assert.Equal("FootstepSource", p.footstepPlayer!.Name);

        p.RifleAttackStart();
        Assert.Contains(p.shootPlayer!.LastClip, AudioClips.WithVariants(p.ActiveWeapon!.gunSound!));   // the sound or one of its takes
    }

    [Fact]
    public void The_jetpack_roars_while_its_flame_burns()
    {
        using var run = new GameRun();
        var p = Start(run);
        var roar = p.jetpackSound!;
        Assert.Equal("JetpackLoop", roar.Clip!.Name);
        Assert.False(roar.IsPlaying);
        var d = Platform.Input.Input.Scripted;
        d.Press(Platform.Input.Key.Space);
        run.Seconds(0.5f);
        Assert.True(roar.IsPlaying);
        Assert.True(p.jetpackEngineObject!.ActiveSelf);
        d.Release(Platform.Input.Key.Space);
        // A few frames pass so that the key release reaches the jetpack and the sound stops.
        run.Frames(3);
        Assert.False(roar.IsPlaying);
    }

    /// <summary>
    /// The shake falls off linearly with distance: full at the player, half at half of
    /// ExplosionShakeReach, and none beyond it. The 6 m case lies inside the reach and the 34 m
    /// case outside.
    /// </summary>
    [Theory]
    [InlineData(6f, true)]
    [InlineData(34f, false)]
    public void A_blast_shakes_the_view_by_its_closeness(float distance, bool shakes)
    {
        using var run = new GameRun();
        var p = Start(run);
        var shake = p.cameraController!.cameraObject!.GetComponent<CameraShake>()!;
        var at = p.Transform.Position + new Vector3(0f, 0.5f, distance);
        var grenade = Engine.Instantiate(Game.World.Templates.ProjectileTemplates.Grenade(Game.World.Templates.PlayerTuning.GrenadeHolder), at, Quaternion.Identity)
            .GetComponent<GrenadeProjectile>()!;
        grenade.Shot(at + MathX.Down, p.grenadeHolder!);
        // The grenade is exploded directly, with no frame stepped after the shot, so it is still
        // at its starting point and the shake has not begun to fade when it is read.
        grenade.Explosion();
        // The distance is measured again because the blast is also raised by 0.5 m: 6 m ahead
        // becomes about 6.02 m.
        float d = Vector3.Distance(at, p.Transform.Position);
        if (shakes) Assert.Equal(Game.World.Templates.PlayerTuning.ExplosionShake * (1f - d / Game.World.Templates.PlayerTuning.ExplosionShakeReach), shake.Amount, 3);
        else Assert.Equal(0f, shake.Amount);
    }
}
