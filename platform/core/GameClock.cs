namespace Platform.Core;

/// <summary>
/// The clock of the running game. Game time follows the time scale (0 stops it, and with it the
/// fixed steps); real time never stops. Inside a fixed step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class GameClock
{
    public const float DefaultFixedStep = 0.02f;
    /// <summary>A longer frame is clamped to this much game time.</summary>
    public const float MaximumFrameTime = 0.333f;

    static float timeScale = 1f;

    /// <summary>Scaled seconds since the last frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    /// <summary>Scaled seconds of the current frame, whatever step is running.</summary>
    public static float FrameDeltaTime { get; private set; }
    /// <summary>Real seconds since the last frame, clamped like the scaled one.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    public static float FixedDeltaTime { get; set; } = DefaultFixedStep;
    /// <summary>Scaled seconds since the run started.</summary>
    public static float Time { get; private set; }
    /// <summary>Game time at the start of the current fixed step.</summary>
    public static float FixedTime { get; private set; }
    /// <summary>Real seconds since the run started, counted at frame starts (not clamped).</summary>
    public static float UnscaledTime { get; private set; }
    /// <summary>Real seconds since the run started, read now (moves inside a frame on a real clock; counted at frame starts while a journal records or replays the run).</summary>
    public static double RealtimeSinceStartup => realtimeSource();
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            timeScale = value;
        }
    }

    static Func<double> realtimeSource = () => 0;
    static readonly HashSet<object> holders = new();

    /// <summary>
    /// Game time stands still while anything holds it (a scene coming in behind a loading screen), whatever
    /// the time scale; the time scale itself is left as others set it, and real time goes on.
    /// </summary>
    public static bool Held => holders.Count > 0;

    public static void Hold(object holder) => holders.Add(holder);
    public static void Release(object holder) => holders.Remove(holder);

    internal static void Reset(Func<double> realtime)
    {
        timeScale = 1f;
        holders.Clear();
        FixedDeltaTime = DefaultFixedStep;
        FrameDeltaTime = UnscaledDeltaTime = Time = FixedTime = UnscaledTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
        realtimeSource = realtime;
    }

    /// <summary>Starts a frame of the given real length; returns the scaled time it owes.</summary>
    internal static float BeginFrame(float realSeconds)
    {
        // the backlog is clamped in game time, so a sped-up clock cannot owe more than a clamped frame;
        // real time itself keeps counting, so real-time waits end on time after a long frame
        float real = MathF.Max(0f, realSeconds);
        UnscaledDeltaTime = MathF.Min(real, MaximumFrameTime);
        UnscaledTime += real;
        FrameDeltaTime = Held ? 0f : MathF.Min(UnscaledDeltaTime * timeScale, MaximumFrameTime);
        Time += FrameDeltaTime;
        FrameCount++;
        return FrameDeltaTime;
    }

    /// <summary>True while game time owes another fixed step (small tolerance for float sums).</summary>
    internal static bool OwesFixedStep => FixedDeltaTime > 0f && FixedTime + FixedDeltaTime <= Time + 1e-5f;

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
