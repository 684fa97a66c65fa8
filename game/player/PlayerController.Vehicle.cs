using Game.Events;
using Platform.Core;

namespace Game.Player;

/// <summary>The vehicle the player sits in, followed from the vehicle events.</summary>
public sealed partial class PlayerController
{
    SceneObject? vehicle;
    Subscription? vehicleEntered, vehicleExited;

    /// <summary>The vehicle the player drives, or null on foot.</summary>
    public SceneObject? drivenVehicle => vehicle.Exists() ? vehicle : null;

    void FollowVehicles()
    {
        vehicleEntered = GameEvents.On<VehicleEntered>(e => vehicle = e.Vehicle);
        vehicleExited = GameEvents.On<VehicleExited>(e => { if (vehicle == e.Vehicle) vehicle = null; });
    }

    void StopFollowingVehicles()
    {
        vehicleEntered?.Dispose();
        vehicleExited?.Dispose();
    }
}
