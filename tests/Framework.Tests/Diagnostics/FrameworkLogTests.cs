/*
 * Checks that FrameworkLog.Enabled governs channels made before and after it is switched off, and
 * that a new run starts with it on. A sink added to Log collects the lines of two consecutive
 * runs. Refused file names provoke the FileStorage warnings that must be missing or present.
 */
using Oskaro.Diagnostics;
using Oskaro.Storage;
using Platform.Core;
using Platform.Testing;

namespace Framework.Tests.Diagnostics;

[Collection(RunCollection.Name)]
public sealed class FrameworkLogTests
{
    [Fact]
    public void One_switch_silences_every_framework_channel_including_later_ones_and_a_new_run_turns_it_on()
    {
        var lines = new List<LogLine>();
        Action<LogLine> sink = l => { lock (lines) lines.Add(l); };
        Log.AddSink(sink);
        try
        {
            using (var run = new GameRun())
            {
                FileStorage.Init();
                Assert.True(FrameworkLog.Enabled);
                FrameworkLog.Enabled = false;
                FileStorage.FileExists("../refused");               // a warning on "FileStorage"
                var later = FrameworkLog.For("ChannelMadeAfterTheSwitch");
                later.Error("not written");
                Assert.DoesNotContain(lines, l => l.Channel is "FileStorage" or "ChannelMadeAfterTheSwitch");
                // Silencing a channel drops its lines but keeps its name in the list.
                Assert.Contains("FileStorage", FrameworkLog.ChannelNames);

                FrameworkLog.Enabled = true;
                FileStorage.FileExists("../refused");
                Assert.Contains(lines, l => l.Channel == "FileStorage" && l.Message.Contains("refused"));
                // The switch is left off here so that the Enabled check in the second run proves a
                // reset.
                FrameworkLog.Enabled = false;
            }
            using (new GameRun())
            {
                Assert.True(FrameworkLog.Enabled);
                lines.Clear();
                FrameworkLog.For("ChannelMadeAfterTheSwitch").Warning("written again");
                Assert.Contains(lines, l => l.Channel == "ChannelMadeAfterTheSwitch");
            }
        }
        finally { Log.RemoveSink(sink); }
    }
}
