/*
 * Carries one run of the game from construction to Dispose. The constructor sets up folders,
 * logging, the runtime and then the layers, each step using the ones before; a derived host then
 * calls Start and drives the frames, calling the layer helpers around them. Dispose ends the
 * runtime first and takes the logging down last.
 */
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
    bool disposed;

    protected HostRun(HostOptions options, bool headless, Func<double> realtime)
    {
        Options = options;
        // Must come before AppFolders.Persistent is read for the log.
        AppFolders.UseRoot(options.DataDir);
        logs = new LogFiles(AppFolders.Persistent, options.LogToFile, options.LogToStandardError);
        // The lock guards the list against lines logged on one thread while Errors copies it on
        // another.
        errorSink = line => { if (line.Level >= LogLevel.Error) lock (errors) errors.Add(line); };
        Log.AddSink(errorSink);
        Runtime = new Runtime(options.Seed, realtime, headless);
        layers = HostLayers.Create(headless);
        var context = new HostContext(Runtime, options, headless);
        foreach (var l in layers)
        {
            // A layer that fails to open is logged but stays in the list, so it still gets the
            // later calls, Close included.
            try { l.Open(context); }
            catch (Exception e) { Log.For("Platform.Host").Exception(e, $"opening {l.GetType().Name}"); }
        }
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public string? LogPath => logs.LogPath;
    /// <summary>Error-level log lines written during this run.</summary>
    public IReadOnlyList<LogLine> Errors { get { lock (errors) return errors.ToList(); } }
    public T? GetLayer<T>() where T : class, IHostLayer => layers.OfType<T>().FirstOrDefault();

    /// <summary>Loads the first scene at once (by build index or name).</summary>
    public void Start(int buildIndex = 0) => Runtime.Scenes.LoadNow(buildIndex);
    public void Start(string sceneName) => Runtime.Scenes.LoadNow(sceneName);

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
