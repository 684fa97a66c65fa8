namespace Game.Player.Input;

/// <summary>The vehicle input manager as the desktop input drives it: throttle, brake and steering of the driven vehicle.</summary>
public interface IVehicleDriveInput
{
    bool HasVehicle { get; }
    void ThrottleDown();
    void ThrottleUp();
    void BrakeDown();
    void BrakeUp();
    float Steering { set; }
}
