using Game.Player.Input;
using Platform.Kits.Vehicles;

namespace Game.Vehicles;

/// <summary>The player's input's way to the driving controls: the kit's input manager of this scene.</summary>
public sealed class VehicleDriveInput : IVehicleDriveInput
{
    static VehicleInputManager? Manager => VehicleInputManager.Instance;

    public bool HasVehicle => Manager?.HasVehicle ?? false;
    public void ThrottleDown() => Manager?.ThrottleDown();
    public void ThrottleUp() => Manager?.ThrottleUp();
    public void BrakeDown() => Manager?.BrakeDown();
    public void BrakeUp() => Manager?.BrakeUp();
    public float Steering { set { if (Manager is { } m) m.Steering = value; } }
}
