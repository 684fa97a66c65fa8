using Platform.Core;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>What both hosts share: one run of the game (log, folders, runtime, layers) and its end.</summary>
public abstract class HostRun : IDisposable
{
    readonly LogFiles logs;
    readonly List<IHostLayer> layers;
    readonly List<LogLine> errors = new();
    readonly Action<LogLine> errorSink;
    readonly HostContext context;
    double steppedRealtime;
    bool disposed;

    /// <remarks>
    /// With a journal, real time is the sum of the frames' steps counted at frame starts, so what a
    /// recorded run read of it a replay reads too.
    /// </remarks>
    protected HostRun(HostOptions options, bool headless, Func<double> realtime)
    {
        Options = options = options.WithJournalFromEnvironment();
        AppFolders.UseRoot(options.DataDir);
        logs = new LogFiles(AppFolders.Persistent, options.LogToFile, options.LogToStandardError);
        errorSink = line => { if (line.Level >= LogLevel.Error) lock (errors) errors.Add(line); };
        Log.AddSink(errorSink);
        Runtime = new Runtime(options.Seed, options.UsesJournal ? () => steppedRealtime : realtime, headless);
        // a recorded run's loads must end on the same frames when it is replayed: a count of steps, not a time budget
        if (options.UsesJournal) Runtime.Scenes.StagedLoadStepsPerFrame = JournalStagedLoadSteps;
        layers = HostLayers.Create(headless);
        context = new HostContext(Runtime, options, headless);
        foreach (var l in layers)
        {
            try { l.Open(context); }
            catch (Exception e) { Log.For("Platform.Host").Exception(e, $"opening {l.GetType().Name}"); }
        }
    }

    /// <summary>Builder steps per frame of staged loads in runs with a journal (each step is meant to take a few milliseconds).</summary>
    public const int JournalStagedLoadSteps = 2;

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public string? LogPath => logs.LogPath;
    /// <summary>Error-level log lines written during this run.</summary>
    public IReadOnlyList<LogLine> Errors { get { lock (errors) return errors.ToList(); } }
    public T? GetLayer<T>() where T : class, IHostLayer => layers.OfType<T>().FirstOrDefault();

    /// <summary>Loads the first scene at once (by build index or name).</summary>
    public void Start(int buildIndex = 0) => Runtime.Scenes.LoadNow(buildIndex);
    public void Start(string sceneName) => Runtime.Scenes.LoadNow(sceneName);

    /// <summary>The journal recording or replaying this run, if any.</summary>
    public IFrameJournal? Journal => context.Journal;

    /// <summary>The real length of the next frame: what the host measured, or what a replayed journal recorded.</summary>
    protected float StepFor(float measured)
    {
        float step = context.Journal?.NextStep(measured) ?? measured;
        steppedRealtime += Math.Max(0f, step);
        return step;
    }

    /// <summary>True once a replay has run its last frame.</summary>
    protected bool JournalRunIsOver => context.Journal?.RunIsOver == true;

    /// <summary>Delivers focus and minimise changes (the ones seen, or on a replay the recorded ones) before the frame.</summary>
    protected void DeliverWindowChanges(bool? focused, bool? minimized)
    {
        if (context.Journal != null) (focused, minimized) = context.Journal.WindowChanges(focused, minimized);
        if (focused is { } f) Runtime.NotifyFocus(f);
        if (minimized is { } m) Runtime.NotifyPause(m);
    }

    /// <summary>Sets the drawing surface's size for the frame: the window's, or on a replay the recorded one.</summary>
    protected void DeliverScreenSize(int width, int height)
    {
        if (context.Journal != null) (width, height) = context.Journal.ScreenSize((width, height));
        Screen.SetSize(width, height);
    }

    protected void BeginFrameLayers()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            // Caught per layer, so one failure does not keep the rest from their turn.
            try { layers[i].BeginFrame(); }
            catch (Exception e) { Log.For("Platform.Host").Exception(e, layers[i].GetType().Name); }
        }
    }

    protected void DrawLayers()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            try { layers[i].Draw(); }
            catch (Exception e) { Log.For("Platform.Host").Exception(e, layers[i].GetType().Name); }
        }
    }

    public virtual void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Asks for a quit only if none was requested and the runtime has not already ended.
        if (!Runtime.QuitRequested && !Runtime.HasEnded) Runtime.Quit();
        Runtime.End();
        Preferences.Save();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            try { layers[i].Close(); }
            catch (Exception e) { Log.For("Platform.Host").Exception(e, $"closing {layers[i].GetType().Name}"); }
        }
        // Removed after the layers close, so errors from closing still reach Errors and the log.
        Log.RemoveSink(errorSink);
        logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
