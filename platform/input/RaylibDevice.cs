using System.Numerics;
using Raylib_cs;
using RB = Raylib_cs.GamepadButton;

namespace Platform.Input;

/// <summary>
/// The window host's keyboard, mouse, first connected gamepad and touch screen, read from raylib.
/// Keys pressed and released within one frame (seen only in raylib's key queue) count as held for
/// that frame. Never created in headless runs: raylib needs the window.
/// </summary>
internal sealed class RaylibDevice : IInputDevice
{
    const int MaxPads = 4;

    static readonly (PadButton Ours, RB Raylib)[] PadButtons =
    {
        (PadButton.A, RB.RightFaceDown), (PadButton.B, RB.RightFaceRight), (PadButton.X, RB.RightFaceLeft),
        (PadButton.Y, RB.RightFaceUp), (PadButton.LeftBumper, RB.LeftTrigger1), (PadButton.RightBumper, RB.RightTrigger1),
        (PadButton.Back, RB.MiddleLeft), (PadButton.Start, RB.MiddleRight), (PadButton.Guide, RB.Middle),
        (PadButton.LeftStick, RB.LeftThumb), (PadButton.RightStick, RB.RightThumb),
        (PadButton.DPadUp, RB.LeftFaceUp), (PadButton.DPadDown, RB.LeftFaceDown),
        (PadButton.DPadLeft, RB.LeftFaceLeft), (PadButton.DPadRight, RB.LeftFaceRight),
    };

    readonly System.Text.StringBuilder typed = new();
    bool pointerKnown;

    public void Read(DeviceState state)
    {
        var keys = RaylibKeyMap.ToRaylib;
        for (int i = 1; i < keys.Length; i++) state.Keys[i] = Raylib.IsKeyDown(keys[i]);
        // Taps shorter than a frame only reach the queue.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = RaylibKeyMap.FromRaylib(code);
            if (key != Key.None) state.Keys[(int)key] = true;
        }
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF && !(c is >= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        state.Text = typed.ToString();

        state.MousePosition = Raylib.GetMousePosition();
        // Until the system first reports the pointer raylib reads (0, 0); the jump from there is no movement.
        if (pointerKnown) state.MouseDelta = Raylib.GetMouseDelta();
        else pointerKnown = state.MousePosition != Vector2.Zero;
        state.Wheel = Raylib.GetMouseWheelMove();
        state.MouseButtons[(int)MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        state.MouseButtons[(int)MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        state.MouseButtons[(int)MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);

        ReadPad(state);

        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
            state.Touches.Add(new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
    }

    static void ReadPad(DeviceState state)
    {
        int pad = -1;
        for (int i = 0; i < MaxPads && pad < 0; i++) if (Raylib.IsGamepadAvailable(i)) pad = i;
        if (pad < 0) return;
        state.PadConnected = true;
        foreach (var (ours, rl) in PadButtons) state.PadButtons[(int)ours] = Raylib.IsGamepadButtonDown(pad, rl);
        // Raylib's sticks have y down and its triggers run from −1 (released) to 1.
        state.PadAxes[(int)PadAxis.LeftX] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        state.PadAxes[(int)PadAxis.LeftY] = -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        state.PadAxes[(int)PadAxis.RightX] = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX);
        state.PadAxes[(int)PadAxis.RightY] = -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY);
        state.PadAxes[(int)PadAxis.LeftTrigger] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger));
        state.PadAxes[(int)PadAxis.RightTrigger] = Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
    }

    static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    public void SetCursorCaptured(bool captured)
    {
        if (!Raylib.IsWindowReady()) return;
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
