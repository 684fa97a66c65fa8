using System.Diagnostics;

namespace Platform.Core;

/// <summary>
/// What one frame may spend on staged loads: milliseconds on a clock, or, for runs that must replay
/// exactly, a fixed amount of work (builder steps and woken objects), so a load ends on the same frame
/// however fast the machine is.
/// </summary>
internal sealed class LoadBudget
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly double milliseconds;
    readonly int? work;
    int done;

    /// <summary>Objects woken that weigh as much as one builder step in a counted budget.</summary>
    public const int WakesPerStep = 200;

    LoadBudget(double milliseconds, int? work) { this.milliseconds = milliseconds; this.work = work; }

    public static LoadBudget Timed(double milliseconds) => new(milliseconds, null);
    public static LoadBudget Counted(int steps) => new(0, steps * WakesPerStep);

    /// <summary>Counted: work on other threads is waited for within the frame, so it ends on the same frame in every run.</summary>
    public bool Counts => work != null;
    public Stopwatch Clock => clock;

    public bool Spent => work is int w ? done >= w : clock.Elapsed.TotalMilliseconds >= milliseconds;

    public void BuilderStep() => done += WakesPerStep;
    public void Woke() => done++;
}
