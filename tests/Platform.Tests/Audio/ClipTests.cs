/*
 * Checks the built-in sound clips as raw sample data, without starting a run or playing anything.
 * Clips are fetched by name from AudioClips and judged on length, peak, difference between
 * variants and how well a loop's end meets its start.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class ClipTests
{
    [Fact]
    public void EveryNamedSoundIsMadeAudibleAndWithinRange()
    {
        foreach (var name in AudioClips.Names)
        {
            var c = AudioClips.Get(name);
            Assert.NotNull(c);
            Assert.True(c!.Length is > 0.02f and < 10f, $"{name} lasts {c.Length} s");
            float peak = c.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.2f and <= 1f, $"{name} peaks at {peak}");
            Assert.Same(c, AudioClips.Get(name));      // made once
        }
        Assert.Null(AudioClips.Get("NoSuchSound"));
    }

    [Theory]
    [InlineData("Footstep.Concrete")]
    [InlineData("Shot.AK47")]
    [InlineData("Impact.Metal")]
    public void VariantsAreOtherTakesOfTheSameSound(string name)
    {
        // The first take serves as the reference. The others must last within 10% of it yet differ
        // in their first 2000 samples.
        var takes = AudioClips.WithVariants(name).Select(n => AudioClips.Get(n)!).ToArray();
        Assert.Equal(AudioClips.VariantCount, takes.Length);
        foreach (var t in takes[1..])
        {
            Assert.InRange(t.Length / takes[0].Length, 0.9f, 1.1f);
            Assert.NotEqual(takes[0].Samples.Take(2000), t.Samples.Take(2000));
            Assert.True(t.Samples.Max(MathF.Abs) is > 0.2f and <= 1f);
        }
        Assert.Null(AudioClips.Get(name + "~9"));
    }

    [Theory]
    [InlineData("CrowdLoop")]
    [InlineData("TrafficLoop")]
    [InlineData("Ambience.City")]
    [InlineData("Ambience.Desert")]
    [InlineData("Ambience.Factory")]
    [InlineData("EngineLoop")]
    public void LoopsJoinWithoutAClick(string name)
    {
        var s = AudioClips.Get(name)!.Samples;
        // When a loop wraps, the last sample is followed by the first, so this difference is the
        // step heard at the seam.
        float seam = MathF.Abs(s[^1] - s[0]);
        float typicalStep = 0;
        // Despite its name this ends up as the largest step between neighbouring samples; the seam
        // may exceed it by 5% at most.
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typicalStep * 1.05f, $"{name}: the jump at the seam ({seam}) is larger than any step inside the loop ({typicalStep})");
    }
}
