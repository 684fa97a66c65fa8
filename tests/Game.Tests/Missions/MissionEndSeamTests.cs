/*
 * Checks the effects that starting, loading and ending a mission have on the scene around it:
 * audio sources, the HUD, log warnings, mixer volumes, and the facing of player and camera. The
 * mission tests open the game through FlowRun, call the GameManager directly, then read the scene
 * objects. The volume test instead uses two GameRuns on one data folder, one to store the values
 * and one to load them, with FlowRunScenes making the scene registrations that FlowRun would
 * otherwise make.
 */
using Game.Events;
using Game.Missions;
using Game.World.Scenes;
using Platform.Audio;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Missions;

/// <summary>What the mission flow asks of the rest of the scene: sound, the player's HUD, the mixers.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionEndSeamTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_mission_switches_off_every_audio_source_of_the_scene(bool completed)
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(1);
        var clip = AudioClips.Get(AudioClips.Names.First());
        var playing = new SceneObject("Siren").AddComponent<AudioSource>();
        playing.Clip = clip; playing.Loop = true;
        // An inactive source set to play on enable covers sounds that would start only after the
        // mission has ended.
        var hidden = new SceneObject("Radio", active: false).AddComponent<AudioSource>();
        hidden.Clip = clip; hidden.PlayOnEnable = true;
        f.Run.Frames(1);
        playing.Play();
        Assert.True(playing.IsPlaying);
        var ended = new List<MissionEnded>();
        GameEvents.On<MissionEnded>(ended.Add);

        if (completed) flow.CompleteMission(); else flow.MissionFailed();

        Assert.False(playing.IsPlaying);
        Assert.False(playing.Enabled);
        Assert.False(hidden.Enabled);
        // Activating the object would start the sound if only current playback had been stopped;
        // the disabled component keeps it silent.
        hidden.Object.SetActive(true);
        f.Run.Frames(1);
        Assert.False(hidden.IsPlaying);
        Assert.Equal(new MissionEnded(1, completed), Assert.Single(ended));
    }

    [Fact]
    public void Hiding_the_game_canvas_takes_the_players_hud_with_it()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(8);
        f.Run.Frames(2);
        var hud = Engine.Find("PlayerHud", includeInactive: true)!;
        Assert.False(flow.gameCanvas!.ActiveSelf);
        Assert.False(hud.ActiveInHierarchy);
        // The start panel holds the game canvas back for five seconds, so 5.2 passes its end.
        f.Run.Seconds(5.2f);
        Assert.True(flow.gameCanvas.ActiveSelf);
        Assert.True(hud.ActiveInHierarchy);
        flow.MissionFailed();
        f.Run.Frames(1);
        Assert.False(hud.ActiveInHierarchy);
        Assert.True(flow.missionFailedPanel!.ActiveSelf);
    }

    [Fact]
    public void A_bomb_passing_zero_without_a_detonation_target_completes_the_mission_with_a_warning()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(11);
        var warnings = new List<LogLine>();
        // The lock guards the list against log lines arriving from several threads.
        Action<LogLine> sink = l => { if (l.Level == LogLevel.Warning) lock (warnings) warnings.Add(l); };
        Log.AddSink(sink);
        try
        {
            // Half a second on the timer and one second of play take the countdown past zero.
            flow.bombPlanted(0.5f);
            f.Run.Seconds(1f);
        }
        finally { Log.RemoveSink(sink); }
        Assert.True(flow.detonated);
        Assert.False(flow.controlsEnabled);
        Assert.True(flow.missionCompletePanel!.ActiveSelf);
        // Other warnings are allowed, but just one may name the detonation target.
        var warning = Assert.Single(warnings, w => w.Message.Contains("detonation target", StringComparison.Ordinal));
        Assert.Contains("mission 11", warning.Message);
    }

    [Theory]
    [InlineData("Menu_new")]
    [InlineData("Game_new_HUD")]
    public void Stored_volumes_reach_the_game_and_vehicle_mixers_when_a_playing_scene_opens(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-volumes-" + Guid.NewGuid().ToString("N"));
        using (var first = new GameRun(dataDir: dir))
        {
            FlowRunScenes.RegisterPlayingScenes();
            // The empty scene lets the preferences be written without opening the menu or the
            // game.
            first.Start(FlowRunScenes.Empty);
            Preferences.SetFloat("MusicVolume", -7f);
            Preferences.SetFloat("SFXVolume", -3f);
            Preferences.SetFloat("EngineVolume", -12f);
            Preferences.Save();
            first.EndKeepingData();
        }
        using var run = new GameRun(dataDir: dir);
        FlowRunScenes.RegisterPlayingScenes();
        run.Start(scene);
        run.Frames(2);
        // The first run only wrote preferences and set no mixer, so these values have to come from
        // opening the scene in the second run.
        Assert.True(AudioMixers.Game.GetFloat("MusicVolume", out var music));
        Assert.Equal(-7f, music);
        Assert.True(AudioMixers.Game.GetFloat("SFXVolume", out var effects));
        Assert.Equal(-3f, effects);
        Assert.True(AudioMixers.Vehicle.GetFloat("EngineVolume", out var engine));
        Assert.Equal(-12f, engine);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

static class FlowRunScenes
{
    public const string Empty = "seam-empty";

    public static void RegisterPlayingScenes()
    {
        SceneRegistry.Register(Empty, -1, _ => { });
        MenuScene.Register();
        GameHudScene.Register();
    }
}

[Collection(RunCollection.Name)]
public sealed class SpawnFacingTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_loaded_mission_turns_the_player_and_the_camera_pivot_to_its_spawn_points_facing(int missionId)
    {
        using var f = new FlowRun();
        // Mission 0 is loaded first, so the turn must come from the later LoadMission in a running
        // scene.
        var flow = f.StartInPlace(0);
        f.Run.Frames(5);
        flow.LoadMission(missionId);
        f.Run.Frames(3);
        var facing = flow.spawnPoint!.Transform.Forward;
        var player = Game.Player.PlayerController.instance!;
        var pivot = player.cameraController!.cameraTarget!.Transform;
        // Yaw is the heading in the horizontal plane: 0 along +Z, growing towards +X, with height
        // ignored.
        static float Yaw(System.Numerics.Vector3 v) => MathF.Atan2(v.X, v.Z) * MathX.Rad2Deg;
        // Gives the shorter way round: for 179 and -179 the difference 358 becomes 898, then 178,
        // then -2, so the gap is 2 and not 358.
        static float Gap(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);
        Assert.True(Gap(Yaw(facing), Yaw(player.Transform.Forward)) < 2f, $"player faces {Yaw(player.Transform.Forward)}, spawn {Yaw(facing)}");
        Assert.True(Gap(Yaw(facing), Yaw(pivot.Forward)) < 2f, $"pivot faces {Yaw(pivot.Forward)}, spawn {Yaw(facing)}");
    }
}
