/*
 * Checks how marked parts of a development log message are coloured, and that messages reach the
 * log only while Utility.DevelopmentBuild is true. A sink added in the constructor collects the
 * lines of matching channels; Dispose removes it and puts the flag back.
 */
using Oskaro.Diagnostics;
using Platform.Core;
using Platform.Testing;

namespace Framework.Tests.Diagnostics;

/// <summary>
/// The flag and the log sinks are shared by the whole process, so these tests must not overlap with
/// others that use them.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class DevDebugLogTests : IDisposable
{
    readonly List<LogLine> lines = new();
    readonly Action<LogLine> sink;
    readonly bool wasDevelopment = Utility.DevelopmentBuild;

    public DevDebugLogTests() { sink = l => { if (l.Channel.StartsWith("Oskaro.Dev", StringComparison.Ordinal)) lines.Add(l); }; Log.AddSink(sink); }
    public void Dispose() { Log.RemoveSink(sink); Utility.DevelopmentBuild = wasDevelopment; }

    /// <summary>
    /// A single colour serves both marked parts, a second one takes over from the second part, and
    /// an unclosed mark stays as written.
    /// </summary>
    [Theory]
    [InlineData("plain", null, null, "plain")]
    [InlineData("a <<b>> c", null, null, "a b c")]
    [InlineData("<<x>> and <<y>>", DevLogColor.Red, null, "<color=red>x</color> and <color=red>y</color>")]
    [InlineData("<<x>> and <<y>>", DevLogColor.Red, DevLogColor.Cyan, "<color=red>x</color> and <color=cyan>y</color>")]
    [InlineData("open << only", DevLogColor.Red, null, "open << only")]
    public void Marked_parts_take_their_colours(string message, DevLogColor? c1, DevLogColor? c2, string expected) =>
        Assert.Equal(expected, Utility.Colorize(message, c1, c2));

    [Fact]
    public void Lines_go_to_the_category_channel_in_development_and_nowhere_when_shipped()
    {
        Utility.DevelopmentBuild = true;
        Utility.DevDebugLog("Ads", DevLogVerbosity.Warning, "loaded <<3>>", DevLogColor.Green);
        Utility.DevelopmentBuild = false;
        Utility.DevDebugLog("silent");
        var line = Assert.Single(lines);
        Assert.Equal(("Oskaro.Dev.Ads", LogLevel.Warning, "loaded <color=green>3</color>"), (line.Channel, line.Level, line.Message));
    }
}
