using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.Vehicles;

/// <summary>
/// The two tags a vehicle's root carries: "Vehicle" on the vehicles the player drives and on the police and
/// army, "Car" on traffic cars (the tag the crossroads look for, kept apart so that what only the player's
/// vehicle should trip, a taxi destination, lets traffic by). Rules about any vehicle accept both.
/// </summary>
public static class VehicleTags
{
    public const string Vehicle = "Vehicle";

    /// <summary>True for an object tagged as a vehicle (a tag containing "Vehicle") or as a traffic car.</summary>
    public static bool IsVehicle(SceneObject o) => o.Tag.Contains(Vehicle, StringComparison.Ordinal) || o.CompareTag(CarDriver.Tag);
}
