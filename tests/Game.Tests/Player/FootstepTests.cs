/*
 * Walks the yard player with scripted input and compares the footstep clips requested with the
 * foot falls read from the animator's "FootFall" value. A counting output takes the place of real
 * sound, so the test sees each request to play.
 */
using Game.Player;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class FootstepTests
{
    sealed class CountingOutput : IClipOutput
    {
        public readonly List<RandomClipPlayer> Played = new();
        public void Play(RandomClipPlayer source, string clip, float volume, float pitch) => Played.Add(source);
        public void Stop(RandomClipPlayer source) { }
        /// <summary>
        /// Reports every clip as finished, so a sound still playing can never hold back the next
        /// step.
        /// </summary>
        public bool IsPlaying(RandomClipPlayer source) => false;
    }

    [Fact]
    public void Standing_still_makes_no_footsteps_and_walking_makes_one_per_foot_fall()
    {
        using var yard = new YardRun();
        var output = new CountingOutput();
        RandomClipPlayer.Output = output;
        var steps = yard.Player.Object.Transform.FindDeep("FootstepSource")!.Object.GetComponent<RandomClipPlayer>()!;
        var animator = yard.Player.GetComponent<Platform.Animation.Animator>()!;
        yard.Run.Seconds(3f);
        // The output is shared by all clip players, so only requests from the footstep source are
        // counted.
        Assert.Equal(0, output.Played.Count(p => p == steps));

        yard.Device.Press(Platform.Input.Key.W);
        int footFalls = 0;
        bool down = false;
        for (int i = 0; i < 180; i++)
        {
            yard.Run.Frames(1);
            bool now = animator.GetFloat("FootFall") > 0.01f;
            // Counts rising edges only: values of 0, 0.5, 0.8, 0 over four frames are one foot
            // fall.
            if (now && !down) footFalls++;
            down = now;
        }
        yard.Device.Release(Platform.Input.Key.W);
        int played = output.Played.Count(p => p == steps);
        Assert.True(footFalls >= 4, $"{footFalls} foot falls in 3 s of walking");
        // One step of tolerance covers a foot fall caught at the start or end of the sampling.
        Assert.InRange(played, footFalls - 1, footFalls + 1);
    }
}
