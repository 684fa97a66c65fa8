using System.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Diagnostics for benchmarks: while <see cref="Enabled"/>, every per-frame hook call (physics step, frame,
/// after animation, late frame) is timed and summed by behaviour type and hook, so a frame's cost can be
/// told apart by who spends it. Off by default; when off each hook call pays one flag check.
/// </summary>
public static class HookTiming
{
    /// <summary>Time one hook of one behaviour type: total stopwatch ticks and calls.</summary>
    public sealed class Entry
    {
        public long Ticks;
        public int Calls;
        public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;
    }

    static readonly Dictionary<(Type Type, string Hook), Entry> entries = new();

    public static bool Enabled { get; set; }

    /// <summary>What has been timed since the last <see cref="Reset"/>, by behaviour type and hook name.</summary>
    public static IReadOnlyDictionary<(Type Type, string Hook), Entry> Entries => entries;

    public static void Reset() => entries.Clear();

    internal static void Add(Type type, string hook, long ticks)
    {
        if (!entries.TryGetValue((type, hook), out var e)) entries[(type, hook)] = e = new Entry();
        e.Ticks += ticks;
        e.Calls++;
    }
}
