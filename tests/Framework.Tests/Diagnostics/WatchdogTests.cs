/*
 * Tests the hang supervisor through AnrSupervisor: what start-up does under each setting, when a
 * stall is reported, and what the end of a run clears. Each test has its own GameRun and usually
 * applies settings before calling AnrSupervisor.Init, which reads them. A log sink gathers the
 * supervisor's warnings. The stall tests use real sleeps against a threshold of 0.2 s, so their
 * timings depend on each other.
 */
using Oskaro.Diagnostics;
using Oskaro.Settings;
using Platform.Core;
using Platform.Outside;
using Platform.Testing;

namespace Framework.Tests.Diagnostics;

[Collection(RunCollection.Name)]
public sealed class WatchdogTests : IDisposable
{
    readonly GameRun run = new();
    readonly List<string> warnings = new();
    readonly Action<LogLine> sink;

    public WatchdogTests()
    {
        AnrSupervisorSettings.instance = null; // set directly by these tests, not through the settings manager
        // The list is locked because a stall of the main thread has to be reported from another
        // thread.
        sink = line => { if (line.Channel == "Platform.HangSupervisor" && line.Level == LogLevel.Warning) lock (warnings) warnings.Add(line.Message); };
        Log.AddSink(sink);
    }

    /// <summary>
    /// Some tests have already disposed the run, so disposing it twice must be harmless.
    /// </summary>
    public void Dispose() { Log.RemoveSink(sink); run.Dispose(); }

    static void Settings(bool enabled, bool useAllTime, float threshold = 5f)
    {
        new AnrSupervisorSettings { enabled = enabled, useAllTime = useAllTime, stallThresholdSeconds = threshold }.Init();
    }

    /// <summary>
    /// Disabled settings make no calls whatever useAllTime says; enabled makes one call to create
    /// the supervisor, and useAllTime adds a second that starts it watching.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, 0)]
    [InlineData(false, false, false, false, 0)]
    [InlineData(true, false, true, false, 1)]
    [InlineData(true, true, true, true, 2)]
    public void Start_up_calls_the_supervisor_as_the_settings_say(bool enabled, bool useAllTime, bool created, bool watching, int calls)
    {
        Settings(enabled, useAllTime);
        AnrSupervisor.Init();
        Assert.Equal((created, watching, calls), (HangSupervisor.IsCreated, HangSupervisor.IsWatching, HangSupervisor.CallCount));
    }

    [Fact]
    public void Created_but_not_started_the_supervisor_watches_only_after_StartSupervising()
    {
        Settings(enabled: true, useAllTime: false);
        AnrSupervisor.Init();
        Assert.False(HangSupervisor.IsWatching);
        AnrSupervisor.StartSupervising();
        Assert.True(HangSupervisor.IsWatching);
        AnrSupervisor.StopSupervising();
        Assert.False(HangSupervisor.IsWatching);
    }

    [Fact]
    public void Without_settings_or_a_supervisor_every_operation_does_nothing()
    {
        // The constructor cleared the settings instance and this test applies none, so Init has
        // nothing to create a supervisor from.
        AnrSupervisor.Init();
        AnrSupervisor.StartSupervising();
        AnrSupervisor.GenerateAnr(); // would block the main thread if a supervisor existed
        Assert.Equal((false, 0), (AnrSupervisor.HasSupervisor, HangSupervisor.CallCount));
    }

    [Fact]
    public void A_blocked_main_thread_is_reported_once_with_how_long_it_was_stalled()
    {
        Settings(enabled: true, useAllTime: false, threshold: 0.2f);
        AnrSupervisor.Init();
        run.Frames(2);
        AnrSupervisor.GenerateAnr();
        // No frame runs between the stall and this sleep, and 300 ms exceeds the 200 ms threshold,
        // so a repeated report would have time to appear.
        Thread.Sleep(300); // still stalled: no second report for the same stall
        Assert.Equal(1, HangSupervisor.ReportCount);
        var report = Assert.Single(warnings);
        Assert.Matches(@"stalled for \d+\.\d s", report);
    }

    [Fact]
    public void A_stopped_supervisor_reports_nothing_and_frames_keep_a_started_one_quiet()
    {
        Settings(enabled: true, useAllTime: true, threshold: 0.2f);
        AnrSupervisor.Init();
        // Ten rounds last at least 400 ms, twice the threshold, but each pause is only 40 ms: a
        // supervisor that ignored frames would report here.
        for (int i = 0; i < 10; i++) { run.Frames(1); Thread.Sleep(40); }
        Assert.Equal(0, HangSupervisor.ReportCount);
        AnrSupervisor.StopSupervising();
        // With no frames for 500 ms, a supervisor still watching would pass its threshold and
        // report.
        Thread.Sleep(500);
        Assert.Equal(0, HangSupervisor.ReportCount);
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_run_ending_stops_the_watch_thread()
    {
        Settings(enabled: true, useAllTime: true);
        AnrSupervisor.Init();
        run.Dispose();
        Assert.False(HangSupervisor.IsCreated);
    }

    [Fact]
    public void A_threshold_set_in_one_run_does_not_carry_into_the_next()
    {
        Settings(enabled: true, useAllTime: false, threshold: 0.2f);
        AnrSupervisor.Init();
        Assert.Equal(0.2f, HangSupervisor.StallThresholdSeconds);
        run.Dispose();
        using var next = new GameRun();
        // Settings is not called for the second run, so this 5 does not come from that helper's
        // default argument.
        Assert.Equal(5f, HangSupervisor.StallThresholdSeconds);
    }
}
