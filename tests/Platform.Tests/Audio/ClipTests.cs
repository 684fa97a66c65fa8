/*
 * Makes each named sound and checks its length and peak, that asking again returns the same
 * object, and that an unknown name gives null.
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
}
