/*
 * Gives the benchmarks one way to time a body, summarise the samples and count allocations.
 * Samples collects the raw times, Median and Percentile reduce them, and Report prints both.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Small timing helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Times each call of <paramref name="body"/> after warm-up; returns the samples in milliseconds.</summary>
    public static double[] Samples(int warmup, int count, Action body)
    {
        for (int i = 0; i < warmup; i++) body();
        // Allocated before the timed loop, so storing a result adds no garbage to it.
        var samples = new double[count];
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            sw.Restart();
            body();
            samples[i] = sw.Elapsed.TotalMilliseconds;
        }
        return samples;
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

    /// <summary>
    /// Nearest rank: p95 of 200 samples is the 190th smallest, index 189. The clamp keeps p = 0
    /// from giving index -1.
    /// </summary>
    public static double Percentile(double[] samples, double p)
    {
        var s = samples.OrderBy(x => x).ToArray();
        return s.Length == 0 ? 0 : s[Math.Clamp((int)Math.Ceiling(p / 100 * s.Length) - 1, 0, s.Length - 1)];
    }

    /// <summary>Bytes allocated on this thread while running the body.</summary>
    public static long Allocated(Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static void Report(string what, double[] samplesMs) =>
        Console.WriteLine($"{what}: median {Median(samplesMs):F3} ms, p95 {Percentile(samplesMs, 95):F3} ms over {samplesMs.Length} samples");
}
