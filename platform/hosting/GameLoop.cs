using System.Diagnostics;
using Platform.Core;

namespace Platform.Hosting;

/// <summary>
/// The one home of the loop: measures each frame's real length on a clock, clamps the backlog
/// (at most <see cref="GameClock.MaximumFrameTime"/> of game time per frame, with a rate-limited
/// "cannot keep up" warning), then runs the frame (see <see cref="Runtime"/> for the order inside it).
/// </summary>
public sealed class GameLoop
{
    static readonly Logger Log_ = Log.For("Platform.Loop");
    readonly Runtime runtime;
    readonly Func<float, float> stepFor;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrameStart;
    double lastWarning = double.NegativeInfinity;
    int skippedSinceWarning;

    /// <param name="stepFor">Turns the measured length into the frame's step (a replay answers with its recorded one).</param>
    public GameLoop(Runtime runtime, Func<float, float>? stepFor = null)
    {
        this.runtime = runtime;
        this.stepFor = stepFor ?? (measured => measured);
    }

    /// <summary>Real seconds since the loop was made.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Starts measuring from now, so the time spent before the first frame (window, first scene) is not owed.</summary>
    public void Restart() => lastFrameStart = Now;

    /// <summary>Runs one frame of whatever real time passed since the last one (or of the journal's step).</summary>
    public float RunFrame()
    {
        double now = Now;
        float elapsed = (float)(now - lastFrameStart);
        lastFrameStart = now;
        // the frame runs on this step: on a replay the recorded one, whatever this frame really took
        float step = stepFor(elapsed);
        if (step > GameClock.MaximumFrameTime)
        {
            skippedSinceWarning++;
            if (now - lastWarning > 5.0)
            {
                Log_.Warning($"cannot keep up: a frame took {step * 1000:F0} ms; game time is clamped to {GameClock.MaximumFrameTime * 1000:F0} ms per frame ({skippedSinceWarning} such frames)");
                lastWarning = now;
                skippedSinceWarning = 0;
            }
        }
        runtime.RunFrame(step);
        return step;
    }
}
