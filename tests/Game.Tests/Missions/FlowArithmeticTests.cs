/*
 * Checks two pure calculations without starting a game: the bomb timer's text and the falling time
 * scale of the slow-motion stop.
 */
using Game.Missions;
using Game.Missions.Objectives;

namespace Game.Tests.Missions;

public class FlowArithmeticTests
{
    /// <summary>
    /// Seconds are rounded, not cut off: 29.98 shows 0:30, and 59.6 shows 0:60 with no carry into
    /// the minute.
    /// </summary>
    [Theory]
    [InlineData(30f, "0:30")]
    [InlineData(29.98f, "0:30")]
    [InlineData(7.2f, "0:07")]
    [InlineData(0.4f, "0:00")]
    [InlineData(0f, "0:00")]
    [InlineData(59.6f, "0:60")]
    public void TheBombTimerShowsWholeSecondsWithTwoDigits(float left, string text) =>
        Assert.Equal(text, BombCountdown.Format(left));

    [Fact]
    public void TheSlowMotionStopTakesThirteenStepsFromFullSpeed()
    {
        float scale = 1f;
        int steps = 0;
        bool stopped = false;
        while (!stopped)
        {
            (scale, stopped) = SlowMotionStop.Step(scale);
            steps++;
            Assert.True(steps <= 20, "the stop never ends");
        }
        Assert.Equal(13, steps);
        Assert.Equal(0f, scale);
    }
}
