using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// Carries input through a host run: picks the device (raylib in the window, a script headless),
/// loads the bindings file, and has the runtime poll input at the start of every frame. When the run
/// records or replays a journal, the journal sits between the device and the game and pins the
/// run's wall clock.
/// </summary>
[HostLayerFactory]
public sealed class InputLayer : IHostLayer
{
    public const string BindingsFileName = "input-bindings.json";

    /// <summary>Where the player's bindings are kept: the persistent folder's bindings file.</summary>
    public static string BindingsPath => Path.Combine(AppFolders.Persistent, BindingsFileName);

    static readonly Logger LayerLog = Log.For("Platform.Input");
    readonly bool headless;
    HostContext? context;
    RecordingDevice? recording;
    ReplayDevice? replay;

    InputLayer(bool headless) => this.headless = headless;

    public static IHostLayer? Create(bool headless) => new InputLayer(headless);

    /// <summary>Before the other layers, so they see this frame's input set up.</summary>
    public int Order => -100;

    public void Open(HostContext context)
    {
        this.context = context;
        IInputDevice device = headless ? new ScriptedDevice() : new RaylibDevice();
        device = WithJournal(device, context);
        var bindings = InputBindingsFile.Load(BindingsPath);
        Input.BeginRun(device, bindings);
        context.Runtime.InputPoll = Input.Poll;
    }

    public void Close()
    {
        // Give the cursor back while the window still exists.
        if (Input.CursorCaptured) Input.CursorCaptured = false;
        if (context != null && context.Runtime.InputPoll == Input.Poll) context.Runtime.InputPoll = null;
        if (recording != null) LayerLog.Info($"recorded {recording.FramesRecorded} frames to the journal {recording.Path}");
        if (HandOver.Journal == recording || HandOver.Journal == replay) HandOver.Journal = null;
        recording?.Dispose();
        recording = null;
        replay = null;
    }

    /// <summary>The replay or the recording the options ask for (a replay wins); a journal that cannot be replayed ends the run.</summary>
    IInputDevice WithJournal(IInputDevice device, HostContext context)
    {
        var o = context.Options;
        try
        {
            if (o.ReplayJournal != null) return StartReplay(JournalFile.Open(o.ReplayJournal), device, context);
            if (o.RecordJournal != null) return StartRecording(o.RecordJournal, device, context);
        }
        catch (JournalRejectedException e)
        {
            LayerLog.Error(e.Message);
            context.Runtime.Quit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LayerLog.Error($"the journal {o.RecordJournal} cannot be written ({e.Message}); this session is not recorded");
        }
        return device;
    }

    IInputDevice StartReplay(JournalFile file, IInputDevice live, HostContext context)
    {
        var h = file.Header;
        if (h.Seed != context.Runtime.Seed)
            LayerLog.Warning($"{file.Path} was recorded with seed {h.Seed}, this run has {context.Runtime.Seed}: the replay will differ");
        if (JournalSave.Identity(JournalSave.Capture(AppFolders.Persistent)) != h.SaveId)
            LayerLog.Warning($"this run does not start from the journal's save {h.SaveId}: the replay will differ (replay with --replay, which restores it)");
        if (h.Build != JournalHeader.CurrentBuild)
            LayerLog.Warning($"{file.Path} was recorded by build {h.Build} of this version, this is {JournalHeader.CurrentBuild}: the replay may differ");
        if (file.CutOff) LayerLog.Warning($"the last line of {file.Path} was cut off; the replay ends before it");
        WallClock.Pin(h.ClockUtc, TimeSpan.FromMinutes(h.UtcOffsetMinutes));
        LayerLog.Info($"replaying {file.Frames.Count} frames from {file.Path} (seed {h.Seed}, start {h.Start}, save {h.SaveId})");
        replay = new ReplayDevice(file, live, context.Options.ReplayHandsBack);
        context.Journal = replay;
        HandOver.Journal = replay;
        return replay;
    }

    IInputDevice StartRecording(string path, IInputDevice live, HostContext context)
    {
        var start = DateTime.UtcNow;
        var offset = TimeZoneInfo.Local.GetUtcOffset(start);
        var save = JournalSave.Capture(AppFolders.Persistent);
        var header = new JournalHeader
        {
            Seed = context.Runtime.Seed,
            Start = context.Options.JournalStart,
            ClockUtc = start,
            UtcOffsetMinutes = (int)Math.Round(offset.TotalMinutes),
            SaveId = JournalSave.Identity(save),
            SaveFiles = save,
        };
        recording = new RecordingDevice(live, path, header);
        WallClock.Pin(start, TimeSpan.FromMinutes(header.UtcOffsetMinutes));
        LayerLog.Info($"recording this session to the journal {recording.Path}");
        context.Journal = recording;
        HandOver.Journal = recording;
        return recording;
    }
}
