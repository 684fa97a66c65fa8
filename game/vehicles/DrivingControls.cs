using Platform.Core;
using Platform.Kits.Vehicles;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;
using PadAxis = Platform.Input.PadAxis;
using PadButton = Platform.Input.PadButton;

namespace Game.Vehicles;

/// <summary>
/// The driving controls beyond throttle, brake and steering (which the player's input passes on): the
/// handbrake (Space, pad A), the pad's triggers as pedals (right: throttle, left: brake and reverse; in the
/// tank, whose right trigger fires, the left stick) and the camera view (C, pad Y) switching between the chase
/// view and the "Driver" view.
/// </summary>
public sealed class DrivingControls : Behaviour
{
    public const Key CameraViewKey = Key.C;
    public const PadButton CameraViewButton = PadButton.Y;
    const float TriggerDeadZone = 0.05f;

    public VehicleCamera? vehicleCamera;
    bool handbrake;
    float throttleTrigger, brakeTrigger;

    protected override void OnFrame()
    {
        var manager = VehicleInputManager.Instance;
        if (manager == null || !manager.HasVehicle || VehicleEntry.Instance is not { inside: true, cameraInside: true })
        {
            handbrake = false; throttleTrigger = brakeTrigger = 0;
            return;
        }
        bool hb = In.GetButton("Jump");
        if (hb != handbrake) { handbrake = hb; if (hb) manager.HandbrakeDown(); else manager.HandbrakeUp(); }
        // The tank's right trigger fires its gun: there the left stick drives forward and back instead.
        bool tank = manager.Vehicle?.GetComponent<TankUserController>() != null;
        float stick = In.GetAxis("Vertical");
        Pedal(tank ? MathF.Max(0f, stick) : In.GetPadAxis(PadAxis.RightTrigger), ref throttleTrigger, manager.ThrottleDown, manager.ThrottleUp);
        Pedal(tank ? MathF.Max(0f, -stick) : In.GetPadAxis(PadAxis.LeftTrigger), ref brakeTrigger, manager.BrakeDown, manager.BrakeUp);
        if (In.GetKeyDown(CameraViewKey) || In.GetPadButtonDown(CameraViewButton)) vehicleCamera?.ToggleView();
    }

    /// <summary>A trigger presses its pedal as far as it is pulled, and lets go once, when released.</summary>
    static void Pedal(float pull, ref float last, Action<float> down, Action up)
    {
        bool held = pull > TriggerDeadZone;
        if (held) down(pull);
        else if (last > TriggerDeadZone) up();
        last = pull;
    }
}
