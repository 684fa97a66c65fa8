namespace Platform.Input;

/// <summary>A keyboard key, by its position on a US layout. <see cref="None"/> is never pressed.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Escape, Enter, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper, Menu,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Grave,
    CapsLock, ScrollLock, NumLock, PrintScreen, PauseBreak,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
}

public enum MouseButton { Left, Right, Middle }

/// <summary>Gamepad buttons by position (A is the bottom face button, B the right one, X the left, Y the top).</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start, Guide,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

/// <summary>
/// Gamepad axes. Sticks run from −1 to 1 with x to the right and y up (pushing a stick forward is
/// positive); triggers run from 0 (released) to 1 (fully pressed).
/// </summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>How many values each control enumeration has (array sizes of the device state).</summary>
internal static class ControlCounts
{
    public static readonly int Keys = Enum.GetValues<Key>().Length;
    public static readonly int MouseButtons = Enum.GetValues<MouseButton>().Length;
    public static readonly int PadButtons = Enum.GetValues<PadButton>().Length;
    public static readonly int PadAxes = Enum.GetValues<PadAxis>().Length;
}
