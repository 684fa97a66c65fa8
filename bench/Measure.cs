using System.Diagnostics;

namespace Bench;

/// <summary>
/// How the benchmarks measure: warm code first (until tiered compilation has promoted the measured path),
/// then rounds of samples, ours and the reference alternating within one process so both see the same
/// machine; figures are the minimum, median and maximum over the rounds' medians.
/// </summary>
public static class Measure
{
    /// <summary>Calls <paramref name="body"/> until no method has been compiled for a while (tier-up done); returns the calls made.</summary>
    public static int WarmUp(Action body, double quietSeconds = 0.6, double maxSeconds = 12, int minCalls = 60)
    {
        var clock = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        double quietSince = 0;
        int calls = 0;
        while (true)
        {
            body();
            calls++;
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            double t = clock.Elapsed.TotalSeconds;
            if (now != compiled) { compiled = now; quietSince = t; }
            if (calls >= minCalls && t - quietSince >= quietSeconds) return calls;
            if (t >= maxSeconds)
            {
                Console.WriteLine($"  (warm-up stopped after {maxSeconds:F0} s and {calls} calls: methods still compiling)");
                return calls;
            }
        }
    }

    /// <summary>Warms several bodies together (they share code) until none compiles anything new.</summary>
    public static void WarmUp(params Action[] bodies)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            long before = System.Runtime.JitInfo.GetCompiledMethodCount();
            foreach (var b in bodies) WarmUp(b);
            if (System.Runtime.JitInfo.GetCompiledMethodCount() == before) return;
        }
    }

    /// <summary>Median of <paramref name="count"/> timed calls, in milliseconds.</summary>
    public static double Block(Action body, int count)
    {
        var s = new double[count];
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++) { sw.Restart(); body(); s[i] = sw.Elapsed.TotalMilliseconds; }
        return Median(s);
    }

    /// <summary>
    /// Like <see cref="Rounds"/> but counts this thread's CPU time, not wall time: on a machine shared with
    /// other work the thread loses the core now and then, which wall time would count.
    /// </summary>
    public static Spread CpuRounds(Action body, int rounds = 15, int perRound = 20, bool warm = true)
    {
        if (warm) WarmUp(body);
        var medians = new double[rounds];
        var s = new double[perRound];
        for (int r = 0; r < rounds; r++)
        {
            for (int i = 0; i < perRound; i++)
            {
                double t0 = ThreadCpuMs();
                body();
                s[i] = ThreadCpuMs() - t0;
            }
            medians[r] = Median(s);
        }
        return new Spread(medians);
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec t);

    /// <summary>CPU time this thread has used, in milliseconds (Linux: CLOCK_THREAD_CPUTIME_ID).</summary>
    public static double ThreadCpuMs()
    {
        ClockGetTime(3, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    /// <summary>Warm, then <paramref name="rounds"/> blocks of <paramref name="perRound"/> calls: one median per round.</summary>
    public static Spread Rounds(Action body, int rounds = 15, int perRound = 20, bool warm = true)
    {
        if (warm) WarmUp(body);
        var medians = new double[rounds];
        for (int r = 0; r < rounds; r++) medians[r] = Block(body, perRound);
        return new Spread(medians);
    }

    /// <summary>
    /// Ours beside a reference doing the same work: both warmed, then rounds in which each runs a block,
    /// the order swapped every round so neither always goes first. The ratio is taken round by round.
    /// </summary>
    public static Comparison Compare(Action ours, Action reference, int rounds = 15, int perRound = 20)
    {
        WarmUp(ours, reference);
        var o = new double[rounds];
        var r = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            if (i % 2 == 0) { o[i] = Block(ours, perRound); r[i] = Block(reference, perRound); }
            else { r[i] = Block(reference, perRound); o[i] = Block(ours, perRound); }
        }
        return new Comparison(new Spread(o), new Spread(r), new Spread(o.Zip(r, (a, b) => a / b).ToArray()));
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's samples in order; an even count averages the middle two,
    /// and an empty array gives 0.
    /// </summary>
    public static double Median(double[] samples)
    {
        var s = samples.OrderBy(x => x).ToArray();
        return s.Length == 0 ? 0 : s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    /// <summary>Bytes allocated on this thread while running the body.</summary>
    public static long Allocated(Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Bytes allocated per call, on warm code.</summary>
    public static double AllocatedPerCall(Action body, int calls = 100)
    {
        WarmUp(body);
        return Allocated(() => { for (int i = 0; i < calls; i++) body(); }) / (double)calls;
    }

    /// <summary>The machine's load average over the last minute (other helpers share it).</summary>
    public static string Load()
    {
        try { return "load " + File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "load unknown"; }
    }
}

/// <summary>Minimum, median and maximum of a benchmark's round figures.</summary>
public sealed record Spread(double[] Values)
{
    public double Min => Values.Min();
    public double Median => Measure.Median(Values);
    public double Max => Values.Max();
    public string Ms => $"{Min:F3} / {Median:F3} / {Max:F3} ms";
    public string Ratio => $"{Min:F2} / {Median:F2} / {Max:F2}";
    public override string ToString() => Ms;
}

/// <summary>Ours and a reference measured in alternating rounds, with the ratio per round.</summary>
public sealed record Comparison(Spread Ours, Spread Reference, Spread Ratio)
{
    public string Line(string ours = "ours", string reference = "reference") =>
        $"{ours} {Ours.Ms}, {reference} {Reference.Ms} (min / median / max of {Ours.Values.Length} rounds); ratio {Ratio.Ratio}";
}
