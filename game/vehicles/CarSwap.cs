using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Rendering;

namespace Game.Vehicles;

/// <summary>
/// On a parked or traffic car that cannot be driven as it is: when the player gets in, the car is replaced by
/// a drivable copy of its kind at the same place, and the player drives the copy. Switched off, it cannot be
/// taken (a police car on the hunt).
/// </summary>
public sealed class CarSwap : Behaviour
{
    public Template? playerCarTemplate;
    public ColorChanger? colorChanger;
    public VehicleSwitcher? vehicleChanger;

    bool swapped;

    protected override void OnStart()
    {
        colorChanger ??= Object.GetComponentInChildren<ColorChanger>();
        vehicleChanger ??= VehicleSwitcher.Instance;
        // Listed with the other vehicles, so the player finds it as the nearest vehicle.
        if (vehicleChanger != null && !vehicleChanger.OtherVehicles.Contains(Object)) vehicleChanger.OtherVehicles.Add(Object);
    }

    /// <summary>Puts the drivable copy in this car's place, makes it the active vehicle and removes this car.</summary>
    public SceneObject ChangeCar(SceneObject player)
    {
        if (playerCarTemplate == null) throw new InvalidOperationException($"'{Name}' has no drivable template to swap to");
        vehicleChanger ??= VehicleSwitcher.Instance;
        var t = Transform;
        var car = Engine.Instantiate(playerCarTemplate, t.Position, t.Rotation);
        // The copy keeps this car's paint.
        if (Transform.Find("Body")?.Object.GetComponent<MeshRenderer>() is { } mine && mine.TryGetColorOverride(Material.ColorProperty, out var paint)
            && car.Transform.Find("Body")?.Object.GetComponent<MeshRenderer>() is { } theirs)
            theirs.SetColorOverride(Material.ColorProperty, paint);
        if (car.GetComponent<DistanceDeactivation>() is { } dd) dd.Target = player.Transform;
        var physics = car.GetComponent<VehicleController>();
        if (vehicleChanger != null)
        {
            vehicleChanger.OtherVehicles.Remove(Object);
            vehicleChanger.DeactivateAll = false;
            if (physics != null)
            {
                if (!vehicleChanger.Vehicles.Contains(physics)) vehicleChanger.Vehicles.Add(physics);
                vehicleChanger.MakeActive(physics);
            }
        }
        if (physics != null) physics.IsActive = true;
        swapped = true;
        Engine.Destroy(Object);
        return car;
    }

    protected override void OnDestroyed()
    {
        if (!swapped) (vehicleChanger ?? VehicleSwitcher.Instance)?.OtherVehicles.Remove(Object);
    }
}
