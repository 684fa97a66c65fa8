namespace Platform.Input;

/// <summary>
/// A source of input: the window's keyboard, mouse and gamepad, a script in tests, or a recorded
/// journal. The input layer reads it once at the start of every frame.
/// </summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="state"/> (already cleared) with this frame's state.</summary>
    void Read(DeviceState state);

    /// <summary>Captures the mouse for looking (hidden, relative movement) or releases it.</summary>
    void SetCursorCaptured(bool captured) { }
}
