using Platform.Core;

namespace Platform.Kits.Vehicles;

/// <summary>
/// The driving controls as buttons (the touch build's pedals and steering, which the desktop build presses
/// from the keyboard and pad): throttle, brake and handbrake held down or let go, and a steering value.
/// Each physics step they drive the switcher's active vehicle.
/// </summary>
public sealed class VehicleInputManager : Behaviour
{
    public static VehicleInputManager? Instance { get; private set; }

    static VehicleInputManager() => ProcessState.Register("Vehicles.InputManager", () => Instance = null);

    bool throttle, brake, handbrake;
    float throttleAmount = 1f, brakeAmount = 1f;

    /// <summary>Steering from −1 (left) to 1 (right).</summary>
    public float Steering { get; set; }

    public VehicleController? Vehicle => VehicleSwitcher.Instance is { ActiveVehicle: { IsActive: true } v } ? v : null;
    public bool HasVehicle => Vehicle != null;

    public void ThrottleDown() => ThrottleDown(1f);
    /// <summary>Throttle held with a pedal travel from 0 to 1 (a pad trigger).</summary>
    public void ThrottleDown(float amount) { throttle = amount > 0.01f; throttleAmount = Math.Clamp(amount, 0f, 1f); }
    public void ThrottleUp() => throttle = false;
    public void BrakeDown() => BrakeDown(1f);
    public void BrakeDown(float amount) { brake = amount > 0.01f; brakeAmount = Math.Clamp(amount, 0f, 1f); }
    public void BrakeUp() => brake = false;
    public void HandbrakeDown() => handbrake = true;
    public void HandbrakeUp() => handbrake = false;

    /// <summary>Lets every control go (when the player leaves the vehicle).</summary>
    public void Release() { throttle = brake = handbrake = false; Steering = 0; }

    protected internal override void OnCreate()
    {
        if (Instance.Exists() && Instance != this) { Engine.Destroy(this); return; }
        Instance = this;
    }

    protected internal override void OnDestroyed() { if (Instance == this) Instance = null; }

    protected internal override void OnPhysicsStep()
    {
        var v = Vehicle;
        if (v == null) return;
        v.ThrottleInput = (throttle ? throttleAmount : 0f) - (brake ? brakeAmount : 0f);
        v.SteerInput = Math.Clamp(Steering, -1f, 1f);
        v.HandbrakeInput = handbrake;
    }
}
