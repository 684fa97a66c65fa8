using System.Numerics;
using Platform.Core;

namespace Platform.Input;

/// <summary>
/// The game's one view of the player's controls, read once at the start of every frame from the
/// current <see cref="IInputDevice"/>: raw keys, mouse and gamepad with one-frame down and up edges,
/// pointers (touches, or the left mouse button as finger 0), and named axes and buttons bound to
/// them. Headless runs use a <see cref="ScriptedDevice"/>; the window host reads raylib.
/// </summary>
public static partial class Input
{
    static readonly Logger InputLog = Log.For("Platform.Input");

    static IInputDevice device = new ScriptedDevice();
    static DeviceState current = new(), previous = new();
    static bool cursorCaptured;
    static bool ignoreNextMouseDelta;
    static double lastPollTime;

    static Input() => ProcessState.Register("Platform.Input", Reset);

    /// <summary>The device read each frame.</summary>
    public static IInputDevice Device => device;

    /// <summary>The scripted device of a headless run (fails when another device is in use).</summary>
    public static ScriptedDevice Scripted => device switch
    {
        ScriptedDevice s => s,
        RecordingDevice { Inner: ScriptedDevice s } => s,
        ReplayDevice { Live: ScriptedDevice s } => s,
        _ => throw new InvalidOperationException($"input comes from {device.GetType().Name}, not a scripted device"),
    };

    /// <summary>Switches the device from the next frame on (a journal replay, a test device).</summary>
    public static void UseDevice(IInputDevice next)
    {
        device = next ?? throw new ArgumentNullException(nameof(next));
        device.SetCursorCaptured(cursorCaptured);
    }

    // --- keyboard -------------------------------------------------------------------------------

    public static bool GetKey(Key key) => current.Keys[(int)key];
    /// <summary>True in the one frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => current.Keys[(int)key] && !previous.Keys[(int)key];
    /// <summary>True in the one frame the key came up.</summary>
    public static bool GetKeyUp(Key key) => !current.Keys[(int)key] && previous.Keys[(int)key];
    public static bool AnyKey => Array.IndexOf(current.Keys, true) >= 0;
    /// <summary>Characters typed this frame.</summary>
    public static string TypedText => current.Text;

    // --- mouse ----------------------------------------------------------------------------------

    /// <summary>Screen pixels from the top-left.</summary>
    public static Vector2 MousePosition => current.MousePosition;
    /// <summary>Pixels moved this frame (y down); relative movement while the cursor is captured.</summary>
    public static Vector2 MouseDelta => current.MouseDelta;
    /// <summary>Wheel movement this frame: positive up, negative down.</summary>
    public static float MouseWheel => current.Wheel;
    public static bool GetMouseButton(MouseButton button) => current.MouseButtons[(int)button];
    public static bool GetMouseButtonDown(MouseButton button) => current.MouseButtons[(int)button] && !previous.MouseButtons[(int)button];
    public static bool GetMouseButtonUp(MouseButton button) => !current.MouseButtons[(int)button] && previous.MouseButtons[(int)button];

    /// <summary>
    /// The mouse is captured for looking (hidden, relative movement) while playing and released on
    /// menus. False at the start of every run.
    /// </summary>
    public static bool CursorCaptured
    {
        get => cursorCaptured;
        set
        {
            if (cursorCaptured == value) return;
            cursorCaptured = value;
            ignoreNextMouseDelta = true; // the jump of the cursor to or from the centre is no movement
            device.SetCursorCaptured(value);
        }
    }

    /// <summary>
    /// Set each frame by the interface layer while the pointer is over a widget: named axes and
    /// buttons then ignore the mouse (the game neither looks nor fires through a button), and a mouse
    /// press that begins there stays the interface's until it is released.
    /// </summary>
    public static bool PointerOverInterface
    {
        get => pointerOverInterface;
        set
        {
            pointerOverInterface = value;
            // The interface learns where the pointer is after the read: a press that began this frame is its own too.
            if (value) ClaimPressesBegunThisFrame();
        }
    }

    static bool pointerOverInterface;

    // --- gamepad --------------------------------------------------------------------------------

    public static bool PadConnected => current.PadConnected;
    /// <summary>The raw axis value (no dead zone); see <see cref="PadAxis"/> for the ranges.</summary>
    public static float GetPadAxis(PadAxis axis) => current.PadAxes[(int)axis];
    public static bool GetPadButton(PadButton button) => current.PadButtons[(int)button];
    public static bool GetPadButtonDown(PadButton button) => current.PadButtons[(int)button] && !previous.PadButtons[(int)button];
    public static bool GetPadButtonUp(PadButton button) => !current.PadButtons[(int)button] && previous.PadButtons[(int)button];

    /// <summary>The back key went down this frame: Escape or the pad's back button (the "Back" binding).</summary>
    public static bool BackPressed => GetButtonDown("Back");

    // --- the frame ------------------------------------------------------------------------------

    /// <summary>Reads the device and updates everything derived from it; the runtime calls it first in each frame.</summary>
    public static void Poll()
    {
        (previous, current) = (current, previous);
        current.Clear();
        try { device.Read(current); }
        catch (Exception e)
        {
            InputLog.Exception(e, "reading " + device.GetType().Name);
            current.Clear();
        }
        if (ignoreNextMouseDelta) { current.MouseDelta = Vector2.Zero; ignoreNextMouseDelta = false; }
        if (!current.PadConnected) { Array.Clear(current.PadAxes); Array.Clear(current.PadButtons); }

        double now = GameClock.RealtimeSinceStartup;
        float dt = Math.Clamp((float)(now - lastPollTime), 0f, GameClock.MaximumFrameTime);
        lastPollTime = now;

        UpdatePointers();
        UpdateNamed(dt);
        StepCapture();
    }

    /// <summary>Starts a run on this device with these bindings (called by the input host layer).</summary>
    internal static void BeginRun(IInputDevice runDevice, InputBindings runBindings)
    {
        Reset();
        device = runDevice;
        bindings = runBindings;
        ResetNamed();
        lastPollTime = GameClock.RealtimeSinceStartup;
    }

    static void Reset()
    {
        current.Clear();
        previous.Clear();
        device = new ScriptedDevice();
        bindings = InputBindings.Defaults();
        cursorCaptured = false;
        ignoreNextMouseDelta = false;
        PointerOverInterface = false;
        lastPollTime = 0;
        ResetPointers();
        ResetNamed();
        ResetCapture();
    }
}
