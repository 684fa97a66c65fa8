namespace Platform.Input;

public enum ControlKind { Key, Mouse, PadButton, PadAxisPositive, PadAxisNegative, WheelUp, WheelDown }

/// <summary>
/// One physical control a named button or an axis end listens to, written in the bindings file as
/// "Space", "Mouse:Left", "Pad:A", "Pad:RightTrigger" (pressed past half way), "Pad:LeftY+" or
/// "Pad:LeftY-" (a stick pushed past half way), "Wheel:Up" or "Wheel:Down".
/// </summary>
public readonly record struct Control(ControlKind Kind, int Code)
{
    public static Control Of(Key key) => new(ControlKind.Key, (int)key);
    public static Control Of(MouseButton button) => new(ControlKind.Mouse, (int)button);
    public static Control Of(PadButton button) => new(ControlKind.PadButton, (int)button);
    public static Control Of(PadAxis axis, bool negative = false) => new(negative ? ControlKind.PadAxisNegative : ControlKind.PadAxisPositive, (int)axis);
    public static readonly Control WheelUp = new(ControlKind.WheelUp, 0);
    public static readonly Control WheelDown = new(ControlKind.WheelDown, 0);

    /// <summary>Whether this control belongs to the mouse (ignored while the pointer is over the interface).</summary>
    public bool IsMouse => Kind is ControlKind.Mouse or ControlKind.WheelUp or ControlKind.WheelDown;

    public static bool TryParse(string? text, out Control control)
    {
        control = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        int colon = text.IndexOf(':');
        if (colon < 0)
        {
            if (!TryParseKey(text, out var key)) return false;
            control = Of(key);
            return true;
        }
        string device = text[..colon].Trim(), name = text[(colon + 1)..].Trim();
        switch (device.ToLowerInvariant())
        {
            case "key" when TryParseKey(name, out var k): control = Of(k); return true;
            case "mouse" when TryName<MouseButton>(name, out var m): control = Of(m); return true;
            case "wheel" when name.Equals("up", StringComparison.OrdinalIgnoreCase): control = WheelUp; return true;
            case "wheel" when name.Equals("down", StringComparison.OrdinalIgnoreCase): control = WheelDown; return true;
            case "pad":
                if (TryName<PadButton>(name, out var b)) { control = Of(b); return true; }
                bool negative = name.EndsWith('-');
                string axisName = name.TrimEnd('+', '-');
                if (!TryName<PadAxis>(axisName, out var a)) return false;
                control = Of(a, negative);
                return true;
            default: return false;
        }
    }

    /// <summary>A key by name ("Space", "LeftShift"), a single letter or a single digit ("7" is Digit7).</summary>
    public static bool TryParseKey(string text, out Key key)
    {
        key = Key.None;
        if (text.Length == 1 && char.IsDigit(text[0])) { key = Key.Digit0 + (text[0] - '0'); return true; }
        return TryName(text, out key) && key != Key.None;
    }

    /// <summary>An enumeration value by name only (the standard parser also takes numbers).</summary>
    internal static bool TryName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        return text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    public override string ToString() => Kind switch
    {
        ControlKind.Key => ((Key)Code).ToString(),
        ControlKind.Mouse => "Mouse:" + (MouseButton)Code,
        ControlKind.PadButton => "Pad:" + (PadButton)Code,
        ControlKind.PadAxisPositive => (PadAxis)Code is PadAxis.LeftTrigger or PadAxis.RightTrigger ? "Pad:" + (PadAxis)Code : "Pad:" + (PadAxis)Code + "+",
        ControlKind.PadAxisNegative => "Pad:" + (PadAxis)Code + "-",
        ControlKind.WheelUp => "Wheel:Up",
        _ => "Wheel:Down",
    };
}
