using System.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Keeps a flood of alike lines from drowning the log: each kind of line (its channel, level and the
/// start of its text with the numbers left out) may write a burst of <see cref="Burst"/> lines, then
/// <see cref="PerSecond"/> a second; the lines left out are counted and told in one line when the kind
/// may write again, or when the run ends. Very long texts are shortened.
/// </summary>
internal sealed class LogFlood
{
    public const int Burst = 20;
    public const double PerSecond = 2;
    public const int MaxMessageLength = 8000;
    const int ShapeLength = 32;

    sealed class Bucket
    {
        public double Tokens = Burst;
        public long LastTicks = Stopwatch.GetTimestamp();
        public long LeftOut;
    }

    readonly object gate = new();
    readonly Dictionary<(string Channel, LogLevel Level, string Shape), Bucket> buckets = new();

    /// <summary>Whether the line may be written; <paramref name="leftOutBefore"/> counts lines of its kind left out since the last one written.</summary>
    public bool Admit(LogLevel level, string channel, string message, out long leftOutBefore)
    {
        leftOutBefore = 0;
        var key = (channel, level, Shape(message));
        lock (gate)
        {
            if (!buckets.TryGetValue(key, out var b))
            {
                if (buckets.Count > 10_000) buckets.Clear(); // bounded, even under a flood of distinct lines
                buckets[key] = b = new Bucket();
            }
            long now = Stopwatch.GetTimestamp();
            b.Tokens = Math.Min(Burst, b.Tokens + (now - b.LastTicks) / (double)Stopwatch.Frequency * PerSecond);
            b.LastTicks = now;
            if (b.Tokens < 1)
            {
                b.LeftOut++;
                return false;
            }
            b.Tokens -= 1;
            leftOutBefore = b.LeftOut;
            b.LeftOut = 0;
            return true;
        }
    }

    /// <summary>The kinds with lines left out and how many; the counts start again from zero.</summary>
    public List<(string Channel, LogLevel Level, long Count)> TakeLeftOut()
    {
        lock (gate)
        {
            var list = buckets.Where(p => p.Value.LeftOut > 0).Select(p => (p.Key.Channel, p.Key.Level, p.Value.LeftOut)).ToList();
            foreach (var b in buckets.Values) b.LeftOut = 0;
            return list;
        }
    }

    public void Reset()
    {
        lock (gate) buckets.Clear();
    }

    static string Shape(string message)
    {
        Span<char> shape = stackalloc char[ShapeLength];
        int n = 0;
        foreach (var c in message)
        {
            if (n == ShapeLength) break;
            if (!char.IsDigit(c)) shape[n++] = c;
        }
        return new string(shape[..n]);
    }

    public static string Shorten(string message) =>
        message.Length <= MaxMessageLength ? message
        : string.Concat(message.AsSpan(0, MaxMessageLength), $"… ({message.Length - MaxMessageLength} more characters)");
}
