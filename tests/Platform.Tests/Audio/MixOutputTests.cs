/*
 * Checks the finished mix: the WAV file a run writes, the master limiter's ceiling and the dulling
 * of distant sounds. Noise supplies repeatable test clips, while ReadWav and PeakBetween turn the
 * written file back into levels over a time span. The file test reads only after its run is
 * disposed; the other two switch to the buffer backend after starting their scene and take samples
 * from memory.
 */
using System.Buffers.Binary;
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Audio;

[Collection(RunCollection.Name)]
public class MixOutputTests
{
    /// <summary>
    /// A xorshift generator with a fixed, non-zero start value yields the same noise on each call;
    /// a zero state would stay zero forever. Dividing by uint.MaxValue, doubling and subtracting 1
    /// maps x to -1..1 before amplitude scales it.
    /// </summary>
    static AudioClip Noise(string name, float seconds, float amplitude)
    {
        uint x = 2463534242;
        var s = new float[(int)(seconds * 22050)];
        for (int i = 0; i < s.Length; i++) { x ^= x << 13; x ^= x >> 17; x ^= x << 5; s[i] = amplitude * (x / (float)uint.MaxValue * 2 - 1); }
        return new AudioClip(name, 22050, s);
    }

    /// <summary>
    /// Expects a plain 44-byte header: channel count at byte 22, sample rate at 24, data length at
    /// 40, samples from 44 on. An extra chunk before the data would fail the length check. The
    /// returned array keeps left and right interleaved.
    /// </summary>
    static (int Rate, short[] Samples) ReadWav(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24));
        int data = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        Assert.Equal(b.Length - 44, data);
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        var samples = new short[data / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2));
        return (rate, samples);
    }

    /// <summary>
    /// Times become frame numbers first and are then doubled, so a range starts on a left sample:
    /// 0.5 s at a rate of 1000 gives index 1000. Both ends are clamped to the array. The cast to
    /// int matters because Math.Abs on a short throws for -32768.
    /// </summary>
    static float PeakBetween(short[] stereo, int rate, float from, float to)
    {
        int a = Math.Max(0, (int)(from * rate) * 2), z = Math.Min(stereo.Length, (int)(to * rate) * 2);
        int p = 0;
        for (int i = a; i < z; i++) p = Math.Max(p, Math.Abs((int)stereo[i]));
        return p / 32767f;
    }

    [Fact]
    public void AHeadlessRunWritesItsMixToAWavFileInGameTimeWithTheBurstWhereItPlayed()
    {
        string wav = Path.Combine(Path.GetTempPath(), "nimbar-mix-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            AudioSource speaker = null!;
            SceneRegistry.Register("wav-test", -1, _ =>
            {
                new SceneObject("Ears").AddComponent<AudioListener>();
                speaker = new SceneObject("Speaker").AddComponent<AudioSource>();
            });
            // The inner block ends the run before ReadWav opens the file, so the header lengths
            // are checked on a finished recording.
            using (var run = new GameRun(frameTime: 1f / 50f, audioOutPath: wav))
            {
                run.Start("wav-test");
                run.Frames(25);                                        // 0.5 s of silence
                speaker.PlayOneShot(Noise("burst", 0.2f, 1f));
                run.Frames(75);                                        // the burst, then 1.3 s of silence
            }

            var (rate, s) = ReadWav(wav);
            Assert.Equal(AudioSystem.OutputRate, rate);
            Assert.InRange(s.Length / 2 / (float)rate, 1.99f, 2.03f); // 100 frames of 1/50 s, plus the start frame
            // Stopping at 0.45 s stays clear of the burst, which starts after 25 frames of 0.02 s
            // plus the start frame.
            Assert.Equal(0f, PeakBetween(s, rate, 0f, 0.45f));
            Assert.True(PeakBetween(s, rate, 0.5f, 0.75f) > 0.5f, "the burst is heard where it played");
            Assert.Equal(0f, PeakBetween(s, rate, 0.8f, 2f));
            // The margin of 0.001 is wider than one 16-bit step, about 0.00003, so rounding to
            // whole samples cannot fail the check.
            Assert.True(PeakBetween(s, rate, 0f, 2f) <= MasterLimiter.Ceiling + 1e-3f, "no sample at full scale");
        }
        finally { File.Delete(wav); }
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(4, 1f)]
    [InlineData(30, 1f)]
    public void TheMasterLimiterKeepsAnyPileOfLoudSoundsUnderItsCeiling(int sources, float amplitude)
    {
        using var run = new GameRun();
        SceneRegistry.Register("limiter-test", -1, _ => new SceneObject("Ears").AddComponent<AudioListener>());
        run.Start("limiter-test");
        var buffer = AudioSystem.UseBufferBackend();
        var clip = Noise("loud", 1f, amplitude);
        for (int i = 0; i < sources; i++) new SceneObject("S" + i).AddComponent<AudioSource>().PlayOneShot(clip);
        run.Frames(20);
        var heard = buffer.Take();
        float peak = BufferAudioBackend.Peak(heard);
        Assert.True(peak <= MasterLimiter.Ceiling + 1e-5f, $"peak {peak}");
        // Equal-power panning sends sqrt(0.5) of the amplitude to each side at the centre: 0.5 *
        // 0.707 is about 0.354.
        if (sources == 1) Assert.Equal(0.5f * MathF.Sqrt(0.5f), peak, 2);   // under the ceiling: unchanged (centre pan)
    }

    [Fact]
    public void FarSoundsLoseTheirHighs()
    {
        using var run = new GameRun();
        SceneRegistry.Register("distance-test", -1, _ => new SceneObject("Ears").AddComponent<AudioListener>());
        run.Start("distance-test");
        var buffer = AudioSystem.UseBufferBackend();
        var s = new SceneObject("Blast").AddComponent<AudioSource>();
        s.Clip = Noise("hiss", 1f, 0.5f); s.Loop = true; s.Spatial = true; s.MaxDistance = 400;

        float Brightness(float distance)
        {
            s.Transform.Position = new Vector3(0, 0, distance);
            s.Play();
            // The first four frames after the move are thrown away, so the measurement covers only
            // the ten that follow.
            run.Frames(4); buffer.Take();
            run.Frames(10);
            // Samples are interleaved, so even indexes are the left channel. Differences across
            // both channels would measure panning as well.
            var left = buffer.Take().Where((_, i) => i % 2 == 0).ToArray();
            double d = 0, e = 0;
            // Samples alternating between 1 and -1 give a ratio near 4, and a constant signal
            // gives 0. Both sums grow with the square of the level, so a source that is merely
            // quieter keeps the same ratio.
            for (int i = 1; i < left.Length; i++) { d += Math.Pow(left[i] - left[i - 1], 2); e += left[i] * left[i]; }
            return (float)(d / e);   // energy of the sample-to-sample change over the energy: high for hiss, low for rumble
        }

        float near = Brightness(5), far = Brightness(180);
        Assert.True(far < near * 0.3f, $"near {near}, far {far}");
    }
}
