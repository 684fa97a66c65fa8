/*
 * Turns a control into the short label a player reads, choosing by kind and then by key, pad
 * button or axis, with enum names split into words where no fixed label applies. The labels are
 * for display only: pad button A gives "A", which Control.TryParse would read as the keyboard key,
 * so text meant for parsing comes from Control.ToString.
 */
using System.Text;

namespace Platform.Input;

/// <summary>Which hands a control is for: the keyboard and mouse, or the gamepad.</summary>
public enum ControlFamily { KeyboardMouse, Pad }

/// <summary>Player-facing names of controls ("Space", "Left Shift", "Mouse Left", "Wheel Up", "A", "RT", "D-pad Up").</summary>
public static class ControlNames
{
    public static ControlFamily FamilyOf(Control c) =>
        c.Kind is ControlKind.PadButton or ControlKind.PadAxisPositive or ControlKind.PadAxisNegative ? ControlFamily.Pad : ControlFamily.KeyboardMouse;

    /// <summary>
    /// The trigger arms must stay above the general positive-axis arm, which would otherwise take
    /// them. The last arm serves negative axes, so LeftY pushed negative reads "Left Y-"; a new
    /// kind without its own arm would land there too.
    /// </summary>
    public static string Describe(Control c) => c.Kind switch
    {
        ControlKind.Key => Describe((Key)c.Code),
        ControlKind.Mouse => "Mouse " + (MouseButton)c.Code,
        ControlKind.WheelUp => "Wheel Up",
        ControlKind.WheelDown => "Wheel Down",
        ControlKind.PadButton => Describe((PadButton)c.Code),
        ControlKind.PadAxisPositive when (PadAxis)c.Code == PadAxis.LeftTrigger => "LT",
        ControlKind.PadAxisPositive when (PadAxis)c.Code == PadAxis.RightTrigger => "RT",
        ControlKind.PadAxisPositive => Spaced(((PadAxis)c.Code).ToString()) + "+",
        _ => Spaced(((PadAxis)c.Code).ToString()) + "-",
    };

    /// <summary>
    /// Relies on the digit keys being consecutive: Digit7 is 7 past Digit0, giving '7' rather than
    /// "Digit 7".
    /// </summary>
    static string Describe(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.UpArrow => "Up", Key.DownArrow => "Down", Key.LeftArrow => "Left", Key.RightArrow => "Right",
        _ => Spaced(key.ToString()),
    };

    /// <summary>
    /// Names without an arm here are not split into words.
    /// </summary>
    static string Describe(PadButton b) => b switch
    {
        PadButton.LeftBumper => "LB", PadButton.RightBumper => "RB",
        PadButton.LeftStick => "L3", PadButton.RightStick => "R3",
        PadButton.DPadUp => "D-pad Up", PadButton.DPadDown => "D-pad Down",
        PadButton.DPadLeft => "D-pad Left", PadButton.DPadRight => "D-pad Right",
        _ => b.ToString(),
    };

    /// <summary>"LeftShift" → "Left Shift", "Keypad7" → "Keypad 7".</summary>
    static string Spaced(string name)
    {
        var s = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char ch = name[i];
            // Each capital after the first character gets a space, but a digit only after a
            // non-digit, so "10" stays whole.
            if (i > 0 && (char.IsUpper(ch) || (char.IsDigit(ch) && !char.IsDigit(name[i - 1])))) s.Append(' ');
            s.Append(ch);
        }
        return s.ToString();
    }
}
