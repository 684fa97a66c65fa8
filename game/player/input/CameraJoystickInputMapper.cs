using Game.Player.Camera;
using Platform.Core;
using Platform.Kits.CameraRig;
using In = Platform.Input.Input;

namespace Game.Player.Input;

/// <summary>
/// The camera rig's look input on touch screens: installed before its first frame as the rigs' global
/// look-axis source, it answers "Mouse X" and "Mouse Y" from the first finger outside the joystick side
/// (the lower two-thirds of the left 27.5%) and the bottom third of the screen, scaled down by the touch
/// sensitivity.
/// </summary>
public sealed class CameraJoystickInputMapper : Behaviour
{
    public float TouchSensitivityX = 10f, TouchSensitivityY = 10f;
    public float JoystickSensitivityX = 1f, JoystickSensitivityY = 1f;
    public string TouchXInputMapTo = RigLookInput.HorizontalAxis, TouchYInputMapTo = RigLookInput.VerticalAxis;
    public ScreenRect notouchable_area, notouchable_area2;

    Func<string, float>? installed;

    protected override void OnStart()
    {
        installed = GetInputAxis;
        RigLookInput.AxisSource = installed;
        float w = Platform.Core.Screen.Width, h = Platform.Core.Screen.Height;
        notouchable_area = new ScreenRect(0f, h / 3f, 0.275f * w, h);
        notouchable_area2 = new ScreenRect(0f, 2f * h / 3f, w, h);
    }

    protected override void OnDestroyed()
    {
        if (installed != null && RigLookInput.AxisSource == installed) RigLookInput.AxisSource = null;
    }

    public float GetInputAxis(string axisName)
    {
        var touches = In.Pointers;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (notouchable_area.Contains(t.Position) || notouchable_area2.Contains(t.Position)) continue;
            if (axisName == TouchXInputMapTo) return t.Delta.X / TouchSensitivityX;
            // Screen y grows downwards; a drag up looks up.
            if (axisName == TouchYInputMapTo) return -t.Delta.Y / TouchSensitivityY;
        }
        return 0f;
    }
}
