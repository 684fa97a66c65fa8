using Platform.Hosting;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// Carries input through a host run: picks the device (raylib in the window, a script headless),
/// loads the bindings file, and has the runtime poll input at the start of every frame.
/// </summary>
[HostLayerFactory]
public sealed class InputLayer : IHostLayer
{
    public const string BindingsFileName = "input-bindings.json";

    static readonly Platform.Core.Logger LayerLog = Platform.Core.Log.For("Platform.Input");
    readonly bool headless;
    HostContext? context;
    RecordingDevice? recording;

    InputLayer(bool headless) => this.headless = headless;

    public static IHostLayer? Create(bool headless) => new InputLayer(headless);

    /// <summary>Before the other layers, so they see this frame's input set up.</summary>
    public int Order => -100;

    public void Open(HostContext context)
    {
        this.context = context;
        IInputDevice device = headless ? new ScriptedDevice() : new RaylibDevice();
        device = WithJournal(device);
        var bindings = InputBindingsFile.Load(Path.Combine(AppFolders.Persistent, BindingsFileName));
        Input.BeginRun(device, bindings);
        context.Runtime.InputPoll = Input.Poll;
    }

    public void Close()
    {
        // Give the cursor back while the window still exists.
        if (Input.CursorCaptured) Input.CursorCaptured = false;
        if (context != null && context.Runtime.InputPoll == Input.Poll) context.Runtime.InputPoll = null;
        if (recording != null) LayerLog.Info($"recorded {recording.FramesRecorded} frames of input to {recording.Path}");
        recording?.Dispose();
        recording = null;
    }

    /// <summary>Replays or records a journal when the environment asks for one (a replay wins over a recording).</summary>
    IInputDevice WithJournal(IInputDevice device)
    {
        string? replay = Environment.GetEnvironmentVariable(InputJournal.ReplayVariable);
        string? record = Environment.GetEnvironmentVariable(InputJournal.RecordVariable);
        try
        {
            if (!string.IsNullOrEmpty(replay))
            {
                LayerLog.Info($"replaying input from {Path.GetFullPath(replay)}");
                return InputJournal.Replay(replay);
            }
            if (!string.IsNullOrEmpty(record)) return recording = InputJournal.Record(device, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            LayerLog.Error($"the input journal could not be opened ({e.Message}); using the {(headless ? "scripted" : "window's")} input");
        }
        return device;
    }
}
