/*
 * Checks that runs in one process are isolated from each other and that random streams depend only
 * on the seed. Static state takes part by registering a reset action with ProcessState, as Counter
 * does here.
 */
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class ProcessStateTests
{
    static class Counter
    {
        public static int Value;
        static Counter() => ProcessState.Register("test-counter", () => Value = 0);
        /// <summary>
        /// The empty body is enough: calling it forces the static constructor to run, which
        /// registers the reset before the first run begins.
        /// </summary>
        public static void Touch() { }
    }

    [Fact]
    public void TwoRunsInOneProcessDoNotSeeEachOthersState()
    {
        Counter.Touch();
        using (var first = new GameRun())
        {
            Counter.Value = 42;
            GameClock.TimeScale = 0.5f;
            new SceneObject("leftover");
            first.Frames(3);
        }
        using var second = new GameRun();
        Assert.Equal(0, Counter.Value);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.Equal(0, GameClock.FrameCount);
        Assert.Null(Engine.Find("leftover"));
    }

    [Fact]
    public void TheSameSeedGivesTheSameRandomStreams()
    {
        (float, int) Draw(int seed)
        {
            // Each draw has a run of its own, disposed on return, so no draw continues the stream
            // of the one before.
            using var run = new GameRun(seed: seed);
            return (GameRandom.Value, GameRandom.Create("traffic").Next());
        }
        Assert.Equal(Draw(7), Draw(7));
        // and the seed matters: another seed gives other streams
        var (v7, t7) = Draw(7);
        var (v8, t8) = Draw(8);
        Assert.NotEqual(v7, v8);
        Assert.NotEqual(t7, t8);
    }
}
