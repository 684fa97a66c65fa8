/*
 * Checks that the log holds back floods of similar lines, reports how many it left out, and
 * shortens huge messages. Each test instance logs to a channel with a unique name and collects
 * that channel's lines through a sink, which is added in the constructor and removed in Dispose.
 */
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

/// <summary>In the runs' collection: a run starting meanwhile would reset the flood counts under the test.</summary>
[Collection(RunCollection.Name)]
public sealed class LogFloodTests : IDisposable
{
    readonly string channel = "Flood." + Guid.NewGuid().ToString("N");
    readonly List<LogLine> lines = new();
    /// <summary>
    /// Kept in a field so that Dispose hands RemoveSink the same delegate that was added.
    /// </summary>
    readonly Action<LogLine> sink;

    public LogFloodTests()
    {
        // Lines from other channels also reach the sink and are ignored; the lock guards the list
        // if lines arrive from several threads.
        sink = l => { if (l.Channel == channel) lock (lines) lines.Add(l); };
        Log.AddSink(sink);
    }

    public void Dispose() => Log.RemoveSink(sink);

    [Fact]
    public void A_flood_of_alike_lines_writes_a_burst_and_one_line_telling_how_many_were_left_out()
    {
        var log = Log.For(channel);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 100_000; i++) log.Warning($"there is no button named \"Button{i}\"");
        double seconds = watch.Elapsed.TotalSeconds;
        log.Warning("a different warning is not held back by the flood");
        // Writes out the counts still pending, without which the sum below would fall short of
        // 100,000.
        Log.FlushLeftOut();

        int written = lines.Count(l => l.Message.StartsWith("there is no button", StringComparison.Ordinal));
        // A slow machine lets more lines through, so the upper bound grows with the measured time:
        // the burst, the allowance per second, and one for rounding.
        Assert.InRange(written, LogFlood.Burst, LogFlood.Burst + (int)(seconds * LogFlood.PerSecond) + 1);
        Assert.Contains(lines, l => l.Message == "a different warning is not held back by the flood");
        // every line is either written or counted in one of the lines telling what was left out
        long leftOut = lines.Where(l => l.Message.Contains("were left out")).Sum(l => long.Parse(l.Message[1..l.Message.IndexOf(' ')]));
        Assert.Equal(100_000, written + leftOut);
        Assert.EndsWith("of this kind were left out)", lines[^1].Message);
    }

    [Fact]
    public void A_very_long_text_is_shortened_and_says_by_how_much()
    {
        Log.For(channel).Info("key=" + new string('x', 10_000_000));
        var line = Assert.Single(lines);
        Assert.True(line.Message.Length < LogFlood.MaxMessageLength + 100);
        // The text is "key=" plus ten million letters, hence 10,000,004 characters in all.
        Assert.EndsWith($"… ({10_000_004 - LogFlood.MaxMessageLength} more characters)", line.Message);
    }
}
