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

    readonly bool headless;
    HostContext? context;

    InputLayer(bool headless) => this.headless = headless;

    public static IHostLayer? Create(bool headless) => new InputLayer(headless);

    /// <summary>Before the other layers, so they see this frame's input set up.</summary>
    public int Order => -100;

    public void Open(HostContext context)
    {
        this.context = context;
        IInputDevice device = headless ? new ScriptedDevice() : new RaylibDevice();
        var bindings = InputBindingsFile.Load(Path.Combine(AppFolders.Persistent, BindingsFileName));
        Input.BeginRun(device, bindings);
        context.Runtime.InputPoll = Input.Poll;
    }

    public void Close()
    {
        // Give the cursor back while the window still exists.
        if (Input.CursorCaptured) Input.CursorCaptured = false;
        if (context != null && context.Runtime.InputPoll == Input.Poll) context.Runtime.InputPoll = null;
    }
}
