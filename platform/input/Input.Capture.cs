namespace Platform.Input;

public enum CaptureState { Idle, Waiting, Captured, Cancelled }

public static partial class Input
{
    static CaptureState captureState;
    static ControlFamily captureFamily;
    static Control capturedControl;
    static long polls, captureEndedAtPoll = -1;

    /// <summary>
    /// Waits for the next control of a family to go down (a key, a mouse button or the wheel; or a pad button
    /// or trigger), as an options screen does when a binding is being changed. Escape or the pad's Back
    /// cancels. The result is read from <see cref="Capture"/> from the next frame on.
    /// </summary>
    public static void BeginCapture(ControlFamily family)
    {
        captureFamily = family;
        captureState = CaptureState.Waiting;
    }

    /// <summary>Ends a capture (waiting or finished) and forgets its result.</summary>
    public static void EndCapture()
    {
        if (captureState == CaptureState.Waiting) captureEndedAtPoll = polls;
        captureState = CaptureState.Idle;
    }

    public static CaptureState Capture => captureState;
    public static ControlFamily CaptureFamily => captureFamily;
    /// <summary>The control caught once <see cref="Capture"/> is <see cref="CaptureState.Captured"/>.</summary>
    public static Control CapturedControl => capturedControl;

    /// <summary>
    /// A capture is waiting, or ended in this frame: the press that ended it (Escape, Enter, A) belongs to
    /// it, so menus leave this frame's keys alone.
    /// </summary>
    public static bool CaptureHoldsInput => captureState == CaptureState.Waiting || captureEndedAtPoll == polls;

    /// <summary>Replaces the bindings in use; what is held now reads as held, not as a new press.</summary>
    public static void UseBindings(InputBindings next)
    {
        bindings = next ?? throw new ArgumentNullException(nameof(next));
        ResetNamed();
        foreach (var b in buttons.Values)
        {
            foreach (var c in b.Binding.Controls)
            {
                if (!IsHeld(c) || c.Kind is ControlKind.WheelUp or ControlKind.WheelDown) continue;
                if (c.IsMouse) b.MouseHeld = true; else b.Held = true;
            }
            b.WasHeld = b.Held;
            b.WasMouseHeld = b.MouseHeld;
        }
    }

    static void StepCapture()
    {
        polls++;
        if (captureState != CaptureState.Waiting) return;
        if (GetKeyDown(Key.Escape) || GetPadButtonDown(PadButton.Back)) captureState = CaptureState.Cancelled;
        else if (PressedNow(captureFamily) is { } c && !Rebinding.Reserved.Contains(c))
        {
            capturedControl = c;
            captureState = CaptureState.Captured;
        }
        if (captureState != CaptureState.Waiting) captureEndedAtPoll = polls;
    }

    /// <summary>The first control of the family that went down this frame.</summary>
    static Control? PressedNow(ControlFamily family)
    {
        if (family == ControlFamily.KeyboardMouse)
        {
            for (int k = 1; k < current.Keys.Length; k++) if (GetKeyDown((Key)k)) return Control.Of((Key)k);
            for (int m = 0; m < current.MouseButtons.Length; m++) if (GetMouseButtonDown((MouseButton)m)) return Control.Of((MouseButton)m);
            if (current.Wheel > 0f) return Control.WheelUp;
            if (current.Wheel < 0f) return Control.WheelDown;
            return null;
        }
        for (int p = 0; p < current.PadButtons.Length; p++) if (GetPadButtonDown((PadButton)p)) return Control.Of((PadButton)p);
        foreach (var trigger in new[] { PadAxis.LeftTrigger, PadAxis.RightTrigger })
            if (current.PadAxes[(int)trigger] > AxisPressThreshold && previous.PadAxes[(int)trigger] <= AxisPressThreshold) return Control.Of(trigger);
        return null;
    }

    static void ResetCapture()
    {
        captureState = CaptureState.Idle;
        captureEndedAtPoll = -1;
        polls = 0;
    }
}
