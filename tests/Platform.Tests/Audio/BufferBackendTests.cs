/*
 * Plays a steady looping tone through the audio system into an in-memory buffer and compares
 * root-mean-square levels to check distance falloff, mixer volumes, pausing and the choice of
 * listener. Stage is the shared fixture: it starts a run with a one-listener scene, switches audio
 * to the buffer backend and makes speakers on request. Its Level method empties the buffer first,
 * runs six frames and measures just those, so a change made before the call is what gets heard.
 * Most checks compare one level with another from the same stage. Disposing the stage disposes its
 * run.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Audio;

[Collection(RunCollection.Name)]
public class BufferBackendTests
{
    // A steady tone below the master limiter's ceiling, so levels compare directly.
    static readonly AudioClip Tone = new("tone", 22050, Enumerable.Range(0, 22050).Select(i => 0.8f * MathF.Sin(2 * MathF.PI * 441 * i / 22050f)).ToArray());

    sealed class Stage : IDisposable
    {
        public readonly GameRun Run = new();
        public AudioListener Listener = null!;
        public BufferAudioBackend Buffer = null!;

        /// <summary>
        /// The scene must be registered before Start can find it by name, and its callback fills
        /// Listener.
        /// </summary>
        public Stage()
        {
            SceneRegistry.Register("audio-test", -1, _ => Listener = new SceneObject("Ears").AddComponent<AudioListener>());
            Run.Start("audio-test");
            Buffer = AudioSystem.UseBufferBackend();
        }

        /// <summary>
        /// Tone holds 441 whole cycles of 50 samples each, so looping it adds no jump that would
        /// disturb the levels.
        /// </summary>
        public AudioSource Source(Vector3 at, bool spatial)
        {
            var s = new SceneObject("Speaker").AddComponent<AudioSource>();
            s.Transform.Position = at; s.Clip = Tone; s.Loop = true; s.Spatial = spatial; s.MaxDistance = 100;
            return s;
        }

        /// <summary>What was heard over a few frames.</summary>
        public float Level() { Buffer.Take(); Run.Frames(6); return BufferAudioBackend.Rms(Buffer.Take()); }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void ASpatialSourceGetsQuieterWithDistanceAndFallsSilentBeyondItsRange()
    {
        using var stage = new Stage();
        var s = stage.Source(new Vector3(0, 0, 1), spatial: true);
        s.Play();
        var levels = new List<float>();
        // Four distances lie inside the MaxDistance of 100 set by Source; the last, 150, lies
        // outside it and must give exactly zero.
        foreach (var d in new[] { 1f, 4f, 16f, 60f, 150f })
        {
            s.Transform.Position = new Vector3(0, 0, d);
            levels.Add(stage.Level());
        }
        Assert.True(levels[0] > 0.3f, $"close by it is loud ({levels[0]})");
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i] < levels[i - 1], $"level at step {i} ({levels[i]}) is below the one before ({levels[i - 1]})");
        Assert.Equal(levels[0] / 4, levels[1], 2);   // inverse distance: four times as far, a quarter of the level
        Assert.Equal(0f, levels[^1]);
    }

    [Fact]
    public void AMixerParameterOfMinusSixDecibelsHalvesTheAmplitude()
    {
        using var stage = new Stage();
        var s = stage.Source(Vector3.Zero, spatial: false);
        s.Play();
        float full = stage.Level();
        Assert.True(AudioMixers.Game.SetFloat("SFXVolume", -6f));
        float lowered = stage.Level();
        // A gain of -6 dB is 10^(-6/20), about 0.501 of the amplitude.
        Assert.Equal(0.501, lowered / full, 2);
        Assert.False(AudioMixers.Game.SetFloat("NoSuchVolume", 0));

        // The vehicle mixer plays through the game's effects group.
        AudioMixers.Game.SetFloat("SFXVolume", 0f);
        s.Output = AudioMixers.Vehicle.FindGroup("Engine");
        // SFXVolume is back at 0 dB, so two cuts remain, one in each mixer. They multiply only if
        // Vehicle feeds into Game: 0.501 * 0.501 is about 0.251.
        Assert.True(AudioMixers.Vehicle.SetFloat("EngineVolume", -6f));
        Assert.True(AudioMixers.Game.SetFloat("MasterVolume", -6f));
        Assert.Equal(0.251, stage.Level() / full, 2);
    }

    [Fact]
    public void PauseSilencesEverythingAndPlayingResumesWhereItStopped()
    {
        using var stage = new Stage();
        var music = stage.Source(Vector3.Zero, spatial: false);
        music.Output = AudioMixers.Music;
        music.Play();
        var shot = stage.Source(Vector3.Zero, spatial: false);
        shot.Loop = false;
        shot.Play();
        Assert.True(stage.Level() > 0.3f);
        // Read after Level has run its frames, so the position is already past zero and can be
        // compared exactly once paused.
        float at = music.Time;

        AudioSystem.Paused = true;
        Assert.Equal(0f, stage.Level());
        Assert.Equal(at, music.Time);                 // nothing advanced while paused
        Assert.True(music.IsPlaying && shot.IsPlaying);

        AudioSystem.Paused = false;
        Assert.True(stage.Level() > 0.3f);
        Assert.True(music.Time > at);

        stage.Run.Seconds(1.2f);                      // the one-second shot ends on time, the loop goes on
        Assert.False(shot.IsPlaying);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void WhenASecondListenerGoesAwayTheFirstOneHearsAgain()
    {
        using var stage = new Stage();
        var s = stage.Source(new Vector3(0, 0, 16), spatial: true);
        s.Play();
        float heard = stage.Level();
        var cutscene = new SceneObject("Cutscene ears");
        cutscene.Transform.Position = new Vector3(0, 0, 15);
        cutscene.AddComponent<AudioListener>();
        // The source is now 1 unit away instead of 16. Inverse distance alone would give up to 16
        // times the level, so a factor of 4 leaves ample room.
        Assert.True(stage.Level() > heard * 4, "the new listener stands next to the source");
        cutscene.SetActive(false);
        Assert.Equal(heard, stage.Level(), 3);         // heard from the first listener again, not unplaced
    }
}
