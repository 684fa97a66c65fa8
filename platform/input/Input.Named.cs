using System.Numerics;

namespace Platform.Input;

public static partial class Input
{
    sealed class ButtonRuntime(ButtonBinding binding)
    {
        public readonly ButtonBinding Binding = binding;
        public bool Held, MouseHeld, WasHeld, WasMouseHeld, MousePulse;
    }

    sealed class AxisRuntime(AxisBinding binding)
    {
        public readonly AxisBinding Binding = binding;
        public float KeyRaw, KeySmoothed, Pad, Mouse;
    }

    static InputBindings bindings = InputBindings.Defaults();
    static readonly Dictionary<string, ButtonRuntime> buttons = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AxisRuntime> axes = new(StringComparer.Ordinal);
    static readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    /// <summary>Mouse buttons whose current press began over the interface: they belong to it until released.</summary>
    static readonly bool[] claimedByInterface = new bool[ControlCounts.MouseButtons];

    /// <summary>The bindings in use this run (defaults with the bindings file's overrides).</summary>
    public static InputBindings Bindings => bindings;

    /// <summary>A named axis, with keys ramped like a stick: about −1 to 1 for keys and sticks, mouse movement scaled.</summary>
    public static float GetAxis(string name) => Axis(name) is { } a ? Strongest(a.KeySmoothed, a.Pad, MouseValue(a)) : 0f;

    /// <summary>A named axis without key smoothing: keys give exactly −1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => Axis(name) is { } a ? Strongest(a.KeyRaw, a.Pad, MouseValue(a)) : 0f;

    /// <summary>Two named axes as a vector no longer than 1 (so a diagonal is no faster than straight on).</summary>
    public static Vector2 GetAxisVector(string xName, string yName, bool raw = false)
    {
        var v = raw ? new Vector2(GetAxisRaw(xName), GetAxisRaw(yName)) : new Vector2(GetAxis(xName), GetAxis(yName));
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    public static bool GetButton(string name) => Button(name) is { } b && (Holds(b.Held, b.MouseHeld) || PulseCounts(b));

    /// <summary>True in the one frame the button went down (every wheel notch counts as a press).</summary>
    public static bool GetButtonDown(string name) =>
        Button(name) is { } b && ((Holds(b.Held, b.MouseHeld) && !Holds(b.WasHeld, b.WasMouseHeld)) || PulseCounts(b));

    /// <summary>True in the one frame the button came up.</summary>
    public static bool GetButtonUp(string name) =>
        Button(name) is { } b && !Holds(b.Held, b.MouseHeld) && Holds(b.WasHeld, b.WasMouseHeld);

    /// <summary>Whether a named button or axis exists (no error is logged for asking).</summary>
    public static bool HasButton(string name) => buttons.ContainsKey(InputBindings.Resolve(name));
    public static bool HasAxis(string name) => axes.ContainsKey(name);

    static bool Holds(bool held, bool mouseHeld) => held || (mouseHeld && !PointerOverInterface);
    static bool PulseCounts(ButtonRuntime b) => b.MousePulse && !PointerOverInterface;
    static float MouseValue(AxisRuntime a) => PointerOverInterface ? 0f : a.Mouse;

    static float Strongest(float a, float b, float c)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best)) best = b;
        if (MathF.Abs(c) > MathF.Abs(best)) best = c;
        return best;
    }

    static ButtonRuntime? Button(string name)
    {
        if (buttons.TryGetValue(InputBindings.Resolve(name), out var b)) return b;
        ReportUnknown("button", name);
        return null;
    }

    static AxisRuntime? Axis(string name)
    {
        if (axes.TryGetValue(name, out var a)) return a;
        ReportUnknown("axis", name);
        return null;
    }

    static void ReportUnknown(string what, string name)
    {
        if (reportedUnknown.Add(what + ":" + name))
            InputLog.Error($"no input {what} is named \"{name}\" (known: {string.Join(", ", what == "axis" ? axes.Keys : buttons.Keys)})");
    }

    static void UpdateNamed(float dt)
    {
        for (int i = 0; i < claimedByInterface.Length; i++)
        {
            bool held = current.MouseButtons[i];
            if (!held) claimedByInterface[i] = false;
            else if (!previous.MouseButtons[i] && PointerOverInterface) claimedByInterface[i] = true;
        }

        foreach (var b in buttons.Values)
        {
            b.WasHeld = b.Held;
            b.WasMouseHeld = b.MouseHeld;
            b.Held = b.MouseHeld = b.MousePulse = false;
            foreach (var c in b.Binding.Controls)
            {
                if (!IsHeld(c)) continue;
                if (c.Kind is ControlKind.WheelUp or ControlKind.WheelDown) b.MousePulse = true;
                else if (c.IsMouse) b.MouseHeld = true;
                else b.Held = true;
            }
        }

        foreach (var a in axes.Values)
        {
            var bind = a.Binding;
            float target = (AnyHeld(bind.Positive) ? 1f : 0f) - (AnyHeld(bind.Negative) ? 1f : 0f);
            a.KeyRaw = target;
            a.KeySmoothed = Smooth(a.KeySmoothed, target, bind, dt);
            a.Pad = 0f;
            foreach (var p in bind.Pad)
            {
                float v = StickValue(p.Axis, bind.DeadZone) * (p.Inverted ? -1f : 1f) * bind.PadScale;
                if (MathF.Abs(v) > MathF.Abs(a.Pad)) a.Pad = v;
            }
            a.Mouse = bind.Mouse switch
            {
                MouseAxis.X => current.MouseDelta.X * bind.MouseScale,
                MouseAxis.Y => -current.MouseDelta.Y * bind.MouseScale, // up is positive
                MouseAxis.Wheel => current.Wheel * bind.MouseScale,
                _ => 0f,
            };
        }
    }

    static void ClaimPressesBegunThisFrame()
    {
        bool claimed = false;
        for (int i = 0; i < claimedByInterface.Length; i++)
        {
            if (claimedByInterface[i] || !current.MouseButtons[i] || previous.MouseButtons[i]) continue;
            claimedByInterface[i] = true;
            claimed = true;
        }
        if (!claimed) return;
        // Named buttons read the claim at once, so the press neither holds them nor ends as a release.
        foreach (var b in buttons.Values)
        {
            b.MouseHeld = false;
            foreach (var c in b.Binding.Controls)
                if (c.Kind == ControlKind.Mouse && IsHeld(c)) b.MouseHeld = true;
        }
    }

    /// <summary>Moves a key-driven value towards its target like a stick: sensitivity out, gravity back, snap on reversal.</summary>
    static float Smooth(float value, float target, AxisBinding bind, float dt)
    {
        if (target == 0f) return MoveTowards(value, 0f, bind.Gravity * dt);
        if (bind.Snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return MoveTowards(value, target, bind.Sensitivity * dt);
    }

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

    /// <summary>A stick axis with a radial dead zone over both of its axes, rescaled to start at 0; triggers with a plain one.</summary>
    static float StickValue(PadAxis axis, float deadZone)
    {
        float v = current.PadAxes[(int)axis];
        if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
            return v <= deadZone ? 0f : Math.Min(1f, (v - deadZone) / (1f - deadZone));
        var (x, y) = axis is PadAxis.LeftX or PadAxis.LeftY ? (PadAxis.LeftX, PadAxis.LeftY) : (PadAxis.RightX, PadAxis.RightY);
        var stick = new Vector2(current.PadAxes[(int)x], current.PadAxes[(int)y]);
        float m = stick.Length();
        if (m <= deadZone) return 0f;
        float scale = Math.Min(1f, (m - deadZone) / (1f - deadZone)) / m;
        return v * scale;
    }

    static bool AnyHeld(List<Control> controls)
    {
        foreach (var c in controls) if (IsHeld(c)) return true;
        return false;
    }

    const float AxisPressThreshold = 0.5f;

    static bool IsHeld(Control c) => c.Kind switch
    {
        ControlKind.Key => current.Keys[c.Code],
        ControlKind.Mouse => current.MouseButtons[c.Code] && !claimedByInterface[c.Code],
        ControlKind.PadButton => current.PadButtons[c.Code],
        ControlKind.PadAxisPositive => current.PadAxes[c.Code] > AxisPressThreshold,
        ControlKind.PadAxisNegative => current.PadAxes[c.Code] < -AxisPressThreshold,
        ControlKind.WheelUp => current.Wheel > 0f && !PointerOverInterface,
        ControlKind.WheelDown => current.Wheel < 0f && !PointerOverInterface,
        _ => false,
    };

    static void ResetNamed()
    {
        buttons.Clear();
        axes.Clear();
        foreach (var (name, b) in bindings.Buttons) buttons[name] = new ButtonRuntime(b);
        foreach (var (name, a) in bindings.Axes) axes[name] = new AxisRuntime(a);
        reportedUnknown.Clear();
        Array.Clear(claimedByInterface);
    }
}
