using Platform.Core;
using Platform.Kits.Vehicles;

namespace Game.Vehicles;

/// <summary>Lists its vehicle with the switcher's other vehicles (the helicopter, the tank) while it exists.</summary>
public sealed class OtherVehicle : Behaviour
{
    protected override void OnStart()
    {
        if (VehicleSwitcher.Instance is { } s && !s.OtherVehicles.Contains(Object)) s.OtherVehicles.Add(Object);
    }

    protected override void OnDestroyed() => VehicleSwitcher.Instance?.OtherVehicles.Remove(Object);
}
