using System.Globalization;
using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.Player.Input;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The panel of the building whose entrance the player stands (or drives) in: buy it, collect an office's
/// earnings, store the driven car in a garage, or look through the stored cars and drive one out.
/// </summary>
public sealed class BuildingUI : Behaviour
{
    public static BuildingUI? Instance { get; private set; }

    public SceneObject? insidePanel, buyPanel, enterPanel, BG, carEnterPanel, GetCashPanel, garageInside3D;
    public UiText? price, title, description, slotCount, cashText, cashDescription, carName;
    public UiButton? buyButton, driveCarButton;
    public UiImage? carPicture;
    public SceneObject[] canvasesToDisable = Array.Empty<SceneObject>();
    public int carToAdd;
    public Building? curBuilding;
    public Transform? posTospawn;

    static BuildingUI() => ProcessState.Register("Game.BuildingUI", () => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        Instance = null;
        CursorCapture.HeldFree = false;
    }

    static string Digits(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>True while one of the building's panels is up (the mouse is free to press its buttons).</summary>
    public bool Showing => BG != null && BG.ActiveSelf;

    public void Show(Building data, Transform pos, int incar)
    {
        curBuilding = data;
        posTospawn = pos;
        BG?.SetActive(true);
        CursorCapture.HeldFree = true;
        if (!data.isPurchased) { enterPanel?.SetActive(true); return; }
        switch (data.buldingType)
        {
            case BuildingType.office:
                ShowCash();
                break;
            case BuildingType.garage when incar != -1:
                carEnterPanel?.SetActive(true);
                int child = GameManager.MissionID > 0 ? 2 : data.GarageFull ? 1 : 0;
                for (int i = 0; i < 3; i++) carEnterPanel?.Transform.GetChild(i).Object.SetActive(i == child);
                carToAdd = incar;
                break;
            case BuildingType.garage:
                enterPanel?.SetActive(true);
                break;
        }
    }

    void ShowCash()
    {
        if (curBuilding == null) return;
        if (cashText != null) cashText.Text = Digits(curBuilding.currentEarning);
        if (cashDescription != null) cashDescription.Text = curBuilding.description;
        GetCashPanel?.SetActive(true);
    }

    /// <summary>The enter button.</summary>
    public void DisplayData()
    {
        if (curBuilding == null) return;
        enterPanel?.SetActive(false);
        if (curBuilding.buldingType == BuildingType.garage)
        {
            foreach (var c in canvasesToDisable) c.SetActive(false);
            if (curBuilding.isPurchased)
            {
                insidePanel?.SetActive(true);
                carToAdd = 0;
                DisplayCar();
                return;
            }
        }
        else if (curBuilding.isPurchased) { ShowCash(); return; }
        if (price != null) price.Text = Digits(curBuilding.buildingCostAmount);
        if (buyButton != null) buyButton.Interactable = curBuilding.buildingCostAmount < (DataManager.instance?.money ?? 0);
        if (title != null) title.Text = curBuilding.title;
        if (description != null) description.Text = curBuilding.description;
        buyPanel?.SetActive(true);
    }

    public void BuyBuilding()
    {
        var data = DataManager.instance;
        if (curBuilding == null || data == null || curBuilding.isPurchased || data.money < curBuilding.buildingCostAmount) return;
        data.money -= curBuilding.buildingCostAmount;
        Oskaro.Analytics.CurrencyAnalytics.Spend(curBuilding.buildingCostAmount, "building_" + curBuilding.buildingId.ToString(CultureInfo.InvariantCulture));
        curBuilding.isPurchased = true;
        BuildingManager.Instance?.Save();
        data.Save(); // the money paid and the building bought reach the disk together
        var bought = curBuilding;
        Hide();
        curBuilding = bought;
        if (bought.buldingType == BuildingType.garage) DisplayData();
    }

    public void GetCashFromBuilding()
    {
        var data = DataManager.instance;
        if (curBuilding == null || data == null) return;
        data.money += curBuilding.currentEarning;
        curBuilding.currentEarning = 0;
        BuildingManager.Instance?.Save();
        data.Save();
        Hide();
    }

    string[] Cars => BuildingManager.Instance?.CarList ?? Array.Empty<string>();

    /// <summary>Shows the stored cars; with two or more the second comes up first (the view steps on at once).</summary>
    public void DisplayCar()
    {
        if (curBuilding == null) return;
        garageInside3D?.SetActive(true);
        if (curBuilding.carsIn.Count == 0)
        {
            if (slotCount != null) slotCount.Text = "Slot \n 0/" + Digits(curBuilding.buildingCarAmmount);
            ShowCarPicture(null);
            return;
        }
        carToAdd = 0;
        if (slotCount != null) slotCount.Text = "Slot \n 1/" + Digits(curBuilding.buildingCarAmmount);
        SwitchCar(true);
    }

    public void SwitchCar(bool toLeft)
    {
        if (curBuilding == null || curBuilding.carsIn.Count == 0) return;
        int n = curBuilding.carsIn.Count;
        carToAdd = toLeft ? (carToAdd + 1) % n : (carToAdd - 1 + n) % n;
        if (driveCarButton != null) driveCarButton.Interactable = true;
        ShowCarPicture(Cars.ElementAtOrDefault(curBuilding.carsIn[carToAdd]));
        if (slotCount != null) slotCount.Text = "Slot \n " + Digits(carToAdd + 1) + "/ " + Digits(curBuilding.buildingCarAmmount);
    }

    void ShowCarPicture(string? name)
    {
        if (carName != null) carName.Text = name ?? "Empty";
        if (carPicture != null) { carPicture.Sprite = name != null ? SpriteSheets.Get(SpriteSheets.Targets, name) : null; carPicture.Enabled = name != null; }
    }

    /// <summary>Stores the driven car: the player gets out, the car goes into the garage.</summary>
    public void AddCarToGarage()
    {
        if (curBuilding == null || curBuilding.GarageFull) return;
        curBuilding.carsIn.Add(carToAdd);
        var entry = VehicleEntry.Instance;
        var vehicle = entry?.drivenVehicle;
        entry?.ExitVehicle();
        if (vehicle != null) Engine.Destroy(vehicle);
        BuildingManager.Instance?.Save();
        Hide();
    }

    /// <summary>
    /// Takes the shown car out: parked beside the entrance with the entrance's facing, listed with the
    /// scene's drivable vehicles and switched off until the player gets in.
    /// </summary>
    public void DriveCar()
    {
        if (curBuilding == null || posTospawn == null || (uint)carToAdd >= (uint)curBuilding.carsIn.Count) return;
        var name = Cars.ElementAtOrDefault(curBuilding.carsIn[carToAdd]);
        var template = name != null ? DrivableTemplates.Get(name) : null;
        if (template != null)
        {
            var at = posTospawn.Position + 6f * Vector3.UnitY - 6f * posTospawn.Right + 4f * posTospawn.Forward;
            var car = Engine.Instantiate(template, at, posTospawn.Rotation);
            car.Name = name!;
            var entry = VehicleEntry.Instance;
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

    public void Hide()
    {
        buyPanel?.SetActive(false);
        insidePanel?.SetActive(false);
        enterPanel?.SetActive(false);
        garageInside3D?.SetActive(false);
        if (carEnterPanel != null)
        {
            carEnterPanel.SetActive(false);
            foreach (var c in carEnterPanel.Transform.Children) c.Object.SetActive(false);
        }
        GetCashPanel?.SetActive(false);
        BG?.SetActive(false);
        CursorCapture.HeldFree = false;
        if (driveCarButton != null) driveCarButton.Interactable = false;
        foreach (var c in canvasesToDisable) c.SetActive(true);
    }
}
