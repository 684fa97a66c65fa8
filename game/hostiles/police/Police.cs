using Game.Player.Input;
using Game.Hostiles.Ai;
using Platform.Core;
using Platform.Physics;

namespace Game.Hostiles.Police;

/// <summary>
/// A police car: counted on the map from its creation, it drives with the traffic until it hunts the
/// player; it lets its officers out only when the player is on foot, or in a vehicle that is nearly at a
/// standstill or right beside it.
/// </summary>
public sealed class Police : PursuitVehicle
{
    /// <summary>A driven vehicle slower than this (km/h) counts as stopped.</summary>
    public const float StoppedSpeedKmh = 25f;
    /// <summary>Closer than this the officers get out whatever the player's vehicle does.</summary>
    public const float BesideDistance = 6f;
    public const float AgentStoppingDistance = 2.5f;

    /// <summary>The lane-driving components that move the car with the traffic until the chase.</summary>
    public Behaviour[] trafficDriving = Array.Empty<Behaviour>();

    /// <summary>The speed of a vehicle's controller in km/h, or null for a vehicle without one.</summary>
    public static Func<SceneObject, float?> VehicleSpeedKmh = DefaultSpeed;

    static Police() => ProcessState.Register("Game.Hostiles.Police", () => VehicleSpeedKmh = DefaultSpeed);

    static float? DefaultSpeed(SceneObject vehicle) => vehicle.GetComponent<RigidBody>() is { } b ? b.Velocity.Length() * 3.6f : null;

    protected override void OnCreate()
    {
        if (PlayerInput.Instance is not { } input) return;
        input.policeOnMapCounter += 1;
        counted = true;
    }

    protected override void PrepareAtStart()
    {
        if (obstacle != null) obstacle.Enabled = false;
        if (agent != null)
        {
            agent.Enabled = false;
            agent.StoppingDistance = AgentStoppingDistance;
        }
    }

    protected override void OnPursuitStarted()
    {
        foreach (var b in trafficDriving) if (b.Exists()) b.Enabled = false;
        // The lane driver a traffic path gave the car when it put it on its lane.
        foreach (var d in Object.GetComponents<Platform.Kits.Traffic.LaneDriver>()) d.Enabled = false;
        if (vehicleSwap.Exists()) vehicleSwap!.Enabled = false;
        if (agent != null) agent.Enabled = true;
    }

    protected override bool MayLetCrewOut(SceneObject target, float d)
    {
        if (target != PlayerReference.DrivenVehicle) return true;
        if (d < BesideDistance) return true;
        return VehicleSpeedKmh(target) is not { } kmh || kmh < StoppedSpeedKmh;
    }
}
