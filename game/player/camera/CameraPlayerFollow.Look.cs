using Game.Player.Input;
using Platform.Core;
using In = Platform.Input.Input;

namespace Game.Player.Camera;

public sealed partial class CameraPlayerFollow
{
    float pendingLookX, pendingLookY;

    protected override void OnFrame()
    {
        if (TouchLook) return;
        pendingLookX += In.GetAxis(TouchXInputMapTo) * desktopLookSensitivity;
        pendingLookY += In.GetAxis(TouchYInputMapTo) * desktopLookSensitivity;
    }

    /// <summary>
    /// The look value of an axis. In the mobile build: the first touch outside the joystick side, the
    /// lower-right buttons and the bottom third decides, mapped through the look curves. On the desktop
    /// the mouse and right stick look instead (captured mouse while playing).
    /// </summary>
    public float GetInputAxis(string axisName)
    {
        if (!TouchLook)
        {
            // The mouse moves every frame, the follow every fixed step: hand over what gathered since the last step.
            float v = axisName == TouchXInputMapTo ? pendingLookX : axisName == TouchYInputMapTo ? pendingLookY : 0f;
            if (axisName == TouchXInputMapTo) pendingLookX = 0f;
            else if (axisName == TouchYInputMapTo) pendingLookY = 0f;
            return v;
        }
        var touches = In.Pointers;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (notouchable_area.Contains(t.Position) || notouchable_area2.Contains(t.Position) || notouchable_area3.Contains(t.Position))
                continue;
            if (axisName == TouchXInputMapTo)
            {
                float raw = t.Delta.X * GameClock.DeltaTime;
                xInput = raw;
                float mapped = MobileControlsSettings.GetTouchSpeedForXAxis(Math.Clamp(raw, -1f, 1f)) * TouchSensitivityX;
                xInputCalculated = mapped;
                return invertX ? -mapped : mapped;
            }
            if (axisName == TouchYInputMapTo)
            {
                // Screen y grows downwards; a drag up looks up.
                float raw = -t.Delta.Y * GameClock.DeltaTime;
                yInput = raw;
                float mapped = MobileControlsSettings.GetTouchSpeedForYAxis(Math.Clamp(raw, -1f, 1f)) * TouchSensitivityY;
                yInputCalculated = mapped;
                return invertY ? -mapped : mapped;
            }
        }
        return 0f;
    }
}
