using System.Numerics;

namespace Platform.Input;

/// <summary>A touch point a device reports this frame, in screen pixels from the top-left.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);

/// <summary>
/// Everything an input device reports for one frame: the raw state the input layer derives edges,
/// pointers and named axes from. A key pressed and released between two reads counts as held for
/// that one frame, so a short tap is never lost.
/// </summary>
public sealed class DeviceState
{
    public bool[] Keys { get; } = new bool[ControlCounts.Keys];
    public bool[] MouseButtons { get; } = new bool[ControlCounts.MouseButtons];
    public Vector2 MousePosition { get; set; }
    /// <summary>Mouse movement since the last read, in pixels (y down, like the position).</summary>
    public Vector2 MouseDelta { get; set; }
    /// <summary>Wheel movement since the last read: positive away from the player (up), negative towards.</summary>
    public float Wheel { get; set; }
    public bool PadConnected { get; set; }
    public bool[] PadButtons { get; } = new bool[ControlCounts.PadButtons];
    public float[] PadAxes { get; } = new float[ControlCounts.PadAxes];
    public List<TouchPoint> Touches { get; } = new();
    /// <summary>Characters typed since the last read (for text fields).</summary>
    public string Text { get; set; } = "";

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(PadButtons);
        Array.Clear(PadAxes);
        MousePosition = MouseDelta = Vector2.Zero;
        Wheel = 0;
        PadConnected = false;
        Touches.Clear();
        Text = "";
    }

    public void CopyFrom(DeviceState other)
    {
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(other.PadButtons, PadButtons, PadButtons.Length);
        Array.Copy(other.PadAxes, PadAxes, PadAxes.Length);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        Wheel = other.Wheel;
        PadConnected = other.PadConnected;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        Text = other.Text;
    }
}
