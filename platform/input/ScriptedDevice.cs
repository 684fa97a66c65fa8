using System.Numerics;

namespace Platform.Input;

/// <summary>
/// An input device driven by code: tests and headless runs press keys, move the mouse, tilt sticks
/// and touch the screen through it. Held controls stay held until released; taps are held for
/// exactly one frame; mouse deltas, wheel movement and typed text are consumed by the next read.
/// </summary>
public sealed class ScriptedDevice : IInputDevice
{
    readonly DeviceState state = new();
    readonly HashSet<Key> tappedKeys = new();
    readonly HashSet<MouseButton> tappedButtons = new();
    readonly HashSet<PadButton> tappedPadButtons = new();
    readonly Dictionary<int, Vector2> touches = new();
    readonly List<int> touchOrder = new();

    /// <summary>Whether the game asked for the mouse to be captured.</summary>
    public bool CursorCaptured { get; private set; }

    public void Press(Key key) { if (key != Key.None) state.Keys[(int)key] = true; }
    public void Release(Key key) { state.Keys[(int)key] = false; tappedKeys.Remove(key); }
    /// <summary>Holds the key for the next frame only.</summary>
    public void Tap(Key key) { Press(key); tappedKeys.Add(key); }

    /// <summary>Moves the pointer to a screen position; the movement adds to the next frame's mouse delta.</summary>
    public void MoveMouse(Vector2 position)
    {
        state.MouseDelta += position - state.MousePosition;
        state.MousePosition = position;
    }

    /// <summary>Sets the next frame's mouse delta without moving the pointer (captured look).</summary>
    public void SetMouseDelta(Vector2 delta) => state.MouseDelta = delta;

    public void PressMouse(MouseButton button) => state.MouseButtons[(int)button] = true;
    public void PressMouse(MouseButton button, Vector2 position) { MoveMouse(position); PressMouse(button); }
    public void ReleaseMouse(MouseButton button) { state.MouseButtons[(int)button] = false; tappedButtons.Remove(button); }
    /// <summary>Holds the mouse button for the next frame only.</summary>
    public void TapMouse(MouseButton button) { PressMouse(button); tappedButtons.Add(button); }

    /// <summary>Turns the wheel for the next frame: positive up (away from the player), negative down.</summary>
    public void Wheel(float amount) => state.Wheel += amount;

    public void SetPadConnected(bool connected)
    {
        state.PadConnected = connected;
        if (!connected) { Array.Clear(state.PadAxes); Array.Clear(state.PadButtons); tappedPadButtons.Clear(); }
    }

    /// <summary>Sets a stick or trigger (and connects the pad); see <see cref="PadAxis"/> for the ranges.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        state.PadConnected = true;
        bool trigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
        state.PadAxes[(int)axis] = Math.Clamp(value, trigger ? 0f : -1f, 1f);
    }

    public void SetPadButton(PadButton button, bool down)
    {
        state.PadConnected = true;
        state.PadButtons[(int)button] = down;
        if (!down) tappedPadButtons.Remove(button);
    }

    /// <summary>Holds the pad button for the next frame only.</summary>
    public void TapPadButton(PadButton button) { SetPadButton(button, true); tappedPadButtons.Add(button); }

    /// <summary>Puts a finger down at, or moves it to, a screen position.</summary>
    public void Touch(int id, Vector2 position)
    {
        if (!touches.ContainsKey(id)) touchOrder.Add(id);
        touches[id] = position;
    }

    public void Lift(int id)
    {
        touches.Remove(id);
        touchOrder.Remove(id);
    }

    /// <summary>Text typed before the next frame.</summary>
    public void Type(string text) => state.Text += text;

    /// <summary>Releases everything and clears pending movement; the pad stays as connected as it was.</summary>
    public void ReleaseAll()
    {
        bool pad = state.PadConnected;
        var position = state.MousePosition;
        state.Clear();
        state.PadConnected = pad;
        state.MousePosition = position;
        touches.Clear();
        touchOrder.Clear();
        tappedKeys.Clear();
        tappedButtons.Clear();
        tappedPadButtons.Clear();
    }

    void IInputDevice.Read(DeviceState target)
    {
        target.CopyFrom(state);
        foreach (var id in touchOrder) target.Touches.Add(new TouchPoint(id, touches[id]));

        // What lasts one frame is spent by this read.
        state.MouseDelta = Vector2.Zero;
        state.Wheel = 0;
        state.Text = "";
        foreach (var k in tappedKeys) state.Keys[(int)k] = false;
        foreach (var b in tappedButtons) state.MouseButtons[(int)b] = false;
        foreach (var b in tappedPadButtons) state.PadButtons[(int)b] = false;
        tappedKeys.Clear();
        tappedButtons.Clear();
        tappedPadButtons.Clear();
    }

    void IInputDevice.SetCursorCaptured(bool captured) => CursorCaptured = captured;
}
