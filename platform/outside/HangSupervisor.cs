using System.Diagnostics;
using Platform.Core;

namespace Platform.Outside;

/// <summary>
/// The platform's hang supervisor ("ANRSupervisor"): a watchdog thread that watches the main thread's
/// frame heartbeat and, when no frame has finished for longer than <see cref="StallThresholdSeconds"/>,
/// writes one report to the log naming how long the main thread has been stalled. It reports again only
/// after frames have resumed and stalled anew, and never while stopped.
/// </summary>
public static partial class HangSupervisor
{
    public const string ClassName = "ANRSupervisor";

    static readonly Logger log = Log.For("Platform.HangSupervisor");
    static readonly object Gate = new();

    static Thread? watchThread;
    static ManualResetEventSlim? exitSignal;
    static readonly ManualResetEventSlim ReportSignal = new(false);
    static volatile bool created;
    static volatile bool watching;
    static long lastBeatTimestamp = Stopwatch.GetTimestamp();
    static long lastBeatFrame;
    static int reportedThisStall;
    static int reportCount;

    static HangSupervisor() => ProcessState.Register("Platform.HangSupervisor", Shutdown);

    /// <summary>How long the main thread may go without finishing a frame before a report (seconds).</summary>
    public static float StallThresholdSeconds { get; set; } = DefaultStallThresholdSeconds;
    public const float DefaultStallThresholdSeconds = 5f;

    public static bool IsCreated => created;
    public static bool IsWatching => watching;
    /// <summary>Reports written since the run started.</summary>
    public static int ReportCount => Volatile.Read(ref reportCount);
    /// <summary>Calls of the four operations since the run started (diagnostics).</summary>
    public static int CallCount => Volatile.Read(ref callCount);
    static int callCount;

    /// <summary>Creates the watch thread and joins the frame's heartbeat; does not start watching.</summary>
    public static void create()
    {
        Interlocked.Increment(ref callCount);
        lock (Gate)
        {
            if (created) return;
            created = true;
            Runtime.Current?.AddSystem(new Heartbeat());
            exitSignal = new ManualResetEventSlim(false);
            var signal = exitSignal;
            watchThread = new Thread(() => Watch(signal)) { IsBackground = true, Name = "HangSupervisor" };
            watchThread.Start();
        }
    }

    public static void start()
    {
        Interlocked.Increment(ref callCount);
        if (!created) { log.Warning("start without create: the supervisor is not running"); return; }
        Beat();
        watching = true;
    }

    public static void stop()
    {
        Interlocked.Increment(ref callCount);
        watching = false;
    }

    /// <summary>
    /// A development test: blocks the calling (main) thread until the supervisor has reported the stall,
    /// or for the threshold plus two seconds at most.
    /// </summary>
    public static void generateANROnMainThreadTEST()
    {
        Interlocked.Increment(ref callCount);
        ReportSignal.Reset();
        log.Info($"blocking the main thread to test the supervisor (threshold {StallThresholdSeconds:F1} s)");
        ReportSignal.Wait(TimeSpan.FromSeconds(StallThresholdSeconds + 2f));
    }

    /// <summary>The main thread finished a frame.</summary>
    public static void Beat()
    {
        Interlocked.Exchange(ref lastBeatTimestamp, Stopwatch.GetTimestamp());
        Interlocked.Exchange(ref lastBeatFrame, GameClock.FrameCount);
        Interlocked.Exchange(ref reportedThisStall, 0);
    }

    static void Watch(ManualResetEventSlim exit)
    {
        while (!exit.IsSet)
        {
            float threshold = Math.Max(0.01f, StallThresholdSeconds);
            exit.Wait(TimeSpan.FromSeconds(Math.Clamp(threshold / 4f, 0.01f, 0.25f)));
            if (exit.IsSet || !watching) continue;
            double stalled = Stopwatch.GetElapsedTime(Interlocked.Read(ref lastBeatTimestamp)).TotalSeconds;
            if (stalled <= threshold || Interlocked.Exchange(ref reportedThisStall, 1) == 1) continue;
            Interlocked.Increment(ref reportCount);
            log.Warning($"ANR: the main thread has been stalled for {stalled:F1} s (no frame has finished since frame {Interlocked.Read(ref lastBeatFrame)})");
            ReportSignal.Set();
        }
    }

    /// <summary>Ends the watch thread and forgets the state: each run starts with no supervisor and the default threshold.</summary>
    static void Shutdown()
    {
        StallThresholdSeconds = DefaultStallThresholdSeconds;
        Thread? thread;
        lock (Gate)
        {
            watching = false;
            created = false;
            exitSignal?.Set();
            thread = watchThread;
            watchThread = null;
            exitSignal = null;
        }
        thread?.Join(TimeSpan.FromSeconds(1));
        Interlocked.Exchange(ref reportCount, 0);
        Interlocked.Exchange(ref callCount, 0);
        Beat();
    }

    /// <summary>Beats at the end of every frame; ends the supervisor with the run.</summary>
    sealed class Heartbeat : IRunSystem
    {
        public int Order => int.MaxValue;
        public void EndOfFrame() => Beat();
        public void RunEnded() => Shutdown();
    }
}
