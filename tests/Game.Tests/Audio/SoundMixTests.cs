/*
 * Plays a scripted scene with the sound output going to a temporary WAV file, then measures the
 * loudest sample in chosen stretches of it. While the script walks, rests, shoots and throws a
 * grenade, it notes the game clock at each step, and those times serve directly as positions in
 * the file. The file is read only after the run has been disposed, and deleted whatever the
 * outcome.
 */
using System.Buffers.Binary;
using Game.Events;
using Game.Tests.Player;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Audio;

/// <summary>A scripted moment in the yard written to a WAV file: the file must hold what happened, when it happened.</summary>
[Collection(RunCollection.Name)]
public sealed class SoundMixTests
{
    sealed record Wav(int Rate, short[] Stereo)
    {
        /// <summary>
        /// Reads at fixed offsets: the sample rate at 24, the data length in bytes at 40, 16-bit
        /// samples from 44. This fits only a plain 44-byte header, so an extra chunk before the
        /// data would break it.
        /// </summary>
        public static Wav Read(string path)
        {
            var b = File.ReadAllBytes(path);
            int data = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
            var s = new short[data / 2];
            for (int i = 0; i < s.Length; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2));
            return new Wav(BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), s);
        }

        /// <summary>
        /// Left and right samples alternate, so half the array length is the number of sample
        /// frames.
        /// </summary>
        public float Seconds => Stereo.Length / 2f / Rate;

        public float Peak(float from, float to)
        {
            // Doubling after the cast to int keeps both bounds on a left sample, and clamping lets
            // a window reach past the end of the recording.
            int a = Math.Clamp((int)(from * Rate) * 2, 0, Stereo.Length), z = Math.Clamp((int)(to * Rate) * 2, 0, Stereo.Length);
            int p = 0;
            // Widening to int comes first because Math.Abs on a short throws for -32768.
            for (int i = a; i < z; i++) p = Math.Max(p, Math.Abs((int)Stereo[i]));
            return p / 32767f;
        }
    }

    [Fact]
    public void Steps_a_shot_and_a_grenade_are_heard_where_they_happened_with_silence_between_and_no_clipping()
    {
        string path = Path.Combine(Path.GetTempPath(), "nimbar-yard-" + Guid.NewGuid().ToString("N") + ".wav");
        float walkFrom, walkTo, quietFrom, quietTo, shotAt, blastAt = -1;
        int frames;
        try
        {
            using (var yard = new YardRun(audioOutPath: path))
            {
                var d = yard.Device;
                // Keeps only the first explosion; -1 marks that none has happened yet.
                GameEvents.On<GrenadeExploded>(_ => { if (blastAt < 0) blastAt = GameClock.UnscaledTime; });

                walkFrom = GameClock.UnscaledTime;
                d.Press(Key.W);
                yard.Run.Seconds(1.5f);
                d.Release(Key.W);
                walkTo = GameClock.UnscaledTime;

                yard.Run.Seconds(1.0f);                 // come to rest
                quietFrom = GameClock.UnscaledTime;
                yard.Run.Seconds(1.0f);                 // standing still: nothing should sound
                quietTo = GameClock.UnscaledTime;

                shotAt = GameClock.UnscaledTime;
                d.PressMouse(MouseButton.Left);
                yard.Run.Frames(3);
                d.ReleaseMouse(MouseButton.Left);
                yard.Run.Seconds(1.0f);

                d.Tap(Key.G);
                yard.Run.Until(() => blastAt >= 0, 400, "the grenade explodes");
                yard.Run.Seconds(1.5f);
                // The count has to be taken before the block ends and disposes the run.
                frames = yard.Run.Host.FramesRun;
            }

            var wav = Wav.Read(path);
            Assert.Equal(AudioSystem.OutputRate, wav.Rate);
            Assert.InRange(wav.Seconds, frames / 60f - 0.05f, frames / 60f + 0.05f);   // game time, frame for frame
            // The first 0.2 s are left out, so the check doesn't hang on when the first step
            // falls.
            Assert.True(wav.Peak(walkFrom + 0.2f, walkTo) > 0.02f, "footsteps are heard while walking");
            // Compared to three decimals, so anything that rounds to 0.000 passes as silence.
            Assert.Equal(0f, wav.Peak(quietFrom, quietTo), 3);
            Assert.True(wav.Peak(shotAt, shotAt + 0.3f) > 0.1f, "the shot is heard");
            Assert.True(wav.Peak(blastAt, blastAt + 0.5f) > 0.3f, "the explosion is heard");
            Assert.True(wav.Peak(0, wav.Seconds) <= MasterLimiter.Ceiling + 1e-3f, "no sample at full scale");
        }
        finally { File.Delete(path); }
    }
}
