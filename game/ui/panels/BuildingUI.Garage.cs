using System.Numerics;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Platform.Core;
using Platform.Kits.Vehicles;
using CarModels = Platform.Rendering.Models.Cars;

namespace Game.UI.Panels;

// The garage's interior: the stored cars in the 3D bay, stepping through them, storing the driven car
// and driving one out.
public sealed partial class BuildingUI
{
    /// <summary>The display spot in the bay and the two off-camera spots at its sides.</summary>
    public Transform? carlistParent, leftSide, rightSide;
    /// <summary>The shown copies of the stored cars, in the order of the garage's list.</summary>
    public readonly List<SceneObject> curentCarsInDisplay = new();
    /// <summary>The vehicle-entry system: the car the player drives, getting out.</summary>
    public VehicleEntry? vehicleChanger;

    string[] CarNames => BuildingManager.Instance?.CarList ?? Array.Empty<string>();

    VehicleEntry? Entry => vehicleChanger.Exists() ? vehicleChanger : vehicleChanger = VehicleEntry.Instance;

    void ClearShownCars()
    {
        foreach (var car in curentCarsInDisplay) if (car.Exists()) Engine.Destroy(car);
        curentCarsInDisplay.Clear();
    }

    /// <summary>
    /// Puts a copy of every stored car in the bay, off camera at its right side, and shows the first on the
    /// display spot; with two or more the second comes up first (the view steps on at once).
    /// </summary>
    public void DisplayCar()
    {
        if (curBuilding == null) return;
        ClearShownCars();
        foreach (int index in curBuilding.carsIn)
        {
            var name = CarNames.ElementAtOrDefault(index);
            var copy = name != null && CarModels.Styles.ContainsKey(name) ? CarModels.Build(name) : new SceneObject("Unknown car");
            MoveTo(copy, rightSide);
            curentCarsInDisplay.Add(copy);
        }
        garageInside3D?.SetActive(true);
        if (curBuilding.carsIn.Count == 0)
        {
            if (slotCount != null) slotCount.Text = "Slot \n 0/" + Digits(curBuilding.buildingCarAmmount);
            if (carName != null) carName.Text = EmptyGarageText;
            return;
        }
        carToAdd = 0;
        MoveTo(curentCarsInDisplay[0], carlistParent);
        if (slotCount != null) slotCount.Text = "Slot \n 1/" + Digits(curBuilding.buildingCarAmmount);
        SwitchCar(true);
    }

    /// <summary>Shown when every spot before the door is taken (the car stays in the garage).</summary>
    public const string StreetBusyText = "The street is busy:\n try again";

    static readonly Logger GarageLog = Log.For("Game.Buildings");

    /// <summary>Width, height and length of a stored car's body.</summary>
    static Vector3 Footprint(string name) =>
        CarModels.Styles.TryGetValue(name, out var style) ? new Vector3(style.Width, style.RoofHeight, style.Length) : new Vector3(2.7f, 2.6f, 7f);

    public const string EmptyGarageText = "No cars yet: drive one onto the door";

    static void MoveTo(SceneObject car, Transform? spot)
    {
        if (spot == null) return;
        car.Transform.SetParent(spot, false);
        car.Transform.LocalPosition = Vector3.Zero;
        car.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The arrows: the shown car leaves to one side and the next (or the previous) takes the display spot.</summary>
    public void SwitchCar(bool toLeft)
    {
        if (curBuilding == null || curBuilding.carsIn.Count == 0 || curentCarsInDisplay.Count != curBuilding.carsIn.Count) return;
        int n = curBuilding.carsIn.Count;
        MoveTo(curentCarsInDisplay[carToAdd], toLeft ? leftSide : rightSide);
        carToAdd = toLeft ? (carToAdd + 1) % n : (carToAdd - 1 + n) % n;
        if (driveCarButton != null) driveCarButton.Interactable = true;
        MoveTo(curentCarsInDisplay[carToAdd], carlistParent);
        if (carName != null) carName.Text = CarNames.ElementAtOrDefault(curBuilding.carsIn[carToAdd]) ?? "";
        if (slotCount != null) slotCount.Text = "Slot \n " + Digits(carToAdd + 1) + "/ " + Digits(curBuilding.buildingCarAmmount);
    }

    /// <summary>Stores the driven car: the player gets out, the car goes into the garage.</summary>
    public void AddCarToGarage()
    {
        if (curBuilding == null || curBuilding.GarageFull) return;
        curBuilding.carsIn.Add(carToAdd);
        var entry = Entry;
        var vehicle = entry?.drivenVehicle;
        entry?.ExitVehicle();
        if (vehicle != null) Engine.Destroy(vehicle);
        BuildingManager.Instance?.Save();
        Hide();
    }

    /// <summary>
    /// Takes the shown car out: parked beside the entrance with the entrance's facing, listed with the
    /// scene's drivable vehicles and switched off until the player gets in. The bay's copy is only a
    /// picture, so the car on the street is a drivable one of its kind.
    /// </summary>
    public void DriveCar()
    {
        if (curBuilding == null || posTospawn == null || (uint)carToAdd >= (uint)curBuilding.carsIn.Count) return;
        var name = CarNames.ElementAtOrDefault(curBuilding.carsIn[carToAdd]);
        var template = name != null ? DrivableTemplates.Get(name) : null;
        if (template != null)
        {
            // The spot before the door is on the street: the car goes to the nearest spot where it lands in no
            // other body (a passing traffic car, a parked one); with none free it stays in the garage.
            var wanted = posTospawn.Position + 6f * Vector3.UnitY - 6f * posTospawn.Right + 4f * posTospawn.Forward;
            if (VehicleSpots.NearestClear(wanted, posTospawn.Rotation, Footprint(name!), posTospawn.Position.Y) is not { } at)
            {
                if (slotCount != null) slotCount.Text = StreetBusyText;
                GarageLog.Info($"no free spot before the garage door for a {name}; it stays in");
                return;
            }
            var car = Engine.Instantiate(template, at, posTospawn.Rotation);
            car.Name = name!;
            var entry = Entry;
            if (car.GetComponent<DistanceDeactivation>() is { } far && entry?.characterObject != null) far.Target = entry.characterObject.Transform;
            var switcher = entry?.switcher ?? VehicleSwitcher.Instance;
            if (car.GetComponent<VehicleController>() is { } controller)
            {
                if (switcher != null && !switcher.Vehicles.Contains(controller)) switcher.Vehicles.Add(controller);
                if (switcher != null) switcher.DeactivateAll = false;
                controller.IsActive = false; // parked: it drives once the player gets in
            }
        }
        curBuilding.carsIn.RemoveAt(carToAdd);
        BuildingManager.Instance?.Save();
        BuildingManager.Instance?.LoadData();
        Hide();
    }
}
