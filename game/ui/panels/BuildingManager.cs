using System.Collections;
using Game.Data;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Oskaro.Storage;
using Platform.Core;

namespace Game.UI.Panels;

/// <summary>
/// Owns the buildings of the world and their saved file: what the player bought, the cars in the
/// garages and the offices' uncollected earnings. Offices earn by the minute while the game runs and, on
/// start, for the minutes the game was closed, each up to its cap.
/// </summary>
/// <remarks>
/// Earning steps follow the wall clock: every whole minute since the last credited step adds one step.
/// So a focus regain after a recorded focus loss (or a suspended process) catches up the whole minutes
/// it missed, and minutes the 60 s timer already credited are never paid twice.
/// </remarks>
public sealed class BuildingManager : Behaviour
{
    public const string buildingsDataFile = "BuildingManager.buildings_data.json";
    public const string NoCarMessage = "Nie znaloziono samochodu";
    public const string CloneSuffix = "(Clone)";
    const float StepSeconds = 60f;

    public static BuildingManager? Instance { get; private set; }

    public BuildingData? defaultBuildingData;
    public BuildingData curentData = new();
    /// <summary>
    /// The car templates by name; a stored car is an index into this list, so new kinds go at its end. Every
    /// drivable on wheels can be kept; the tank and the helicopter cannot.
    /// </summary>
    public string[] CarList = DrivableTemplates.StealableCars.Concat(new[] { "Taxi", "Police", "ArmyTruck", "APC" }).ToArray();
    public DateTime FocusTime;
    DateTime stepCreditedUntil;

    static BuildingManager() => ProcessState.Register("Game.BuildingManager", () => Instance = null);

    // one per game scene: a new scene's manager takes over from the one leaving with the old scene
    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        curentData = defaultBuildingData ?? new BuildingData();
        if (JsonStorage.JsonExists(buildingsDataFile) && JsonStorage.FromJson<BuildingData>(buildingsDataFile, out var saved) && saved != null)
        {
            curentData.lastRun = saved.lastRun;
            for (int i = 0; i < Math.Min(saved.Building?.Count ?? 0, curentData.Building.Count); i++)
            {
                var from = saved.Building![i];
                if (from == null) continue;
                var to = curentData.Building[i];
                to.isPurchased = from.isPurchased;
                to.carsIn = from.carsIn?.Where(c => (uint)c < (uint)CarList.Length).ToList() ?? new List<int>();
                to.currentEarning = Math.Clamp(from.currentEarning, 0, to.maxBuildingEarningAmount);
            }
        }
        else curentData.lastRun = "";
        AddMoneyAfterRerun();
        Save();
        stepCreditedUntil = WallClock.UtcNow;
        StartRoutine(EveryMinute());
    }

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        Save();
        Instance = null;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) { FocusTime = WallClock.UtcNow; return; }
        if (FocusTime != default) CatchUp();
    }

    IEnumerator EveryMinute()
    {
        while (true)
        {
            yield return Wait.RealSeconds(StepSeconds);
            CatchUp();
        }
    }

    /// <summary>
    /// One earning step for every whole minute of the wall clock not yet credited. A clock set back starts
    /// the count again from its new time, so no minute is paid twice and play goes on earning.
    /// </summary>
    public void CatchUp()
    {
        var now = WallClock.UtcNow;
        if (now < stepCreditedUntil) { stepCreditedUntil = now; return; }
        long steps = (long)Math.Floor((now - stepCreditedUntil).TotalMinutes);
        if (steps < 1) return;
        stepCreditedUntil += TimeSpan.FromMinutes(steps);
        foreach (var b in curentData.Building) b.Earn(steps, Math.Floor(b.buildingEarningAmount));
        Save();
    }

    public void Save()
    {
        curentData.LastRunUtc = WallClock.UtcNow;
        JsonStorage.ToJson(curentData, buildingsDataFile);
    }

    /// <summary>A file that exists but cannot be read is replaced by the data in memory (the unreadable one is kept aside).</summary>
    public void LoadData()
    {
        if (JsonStorage.JsonExists(buildingsDataFile) && !JsonStorage.FromJson<BuildingData>(buildingsDataFile, out _)) Save();
    }

    /// <summary>The earnings of the minutes the game was closed, for the bought buildings.</summary>
    public void AddMoneyAfterRerun()
    {
        double minutes = (WallClock.UtcNow - curentData.LastRunUtc).TotalMinutes;
        if (minutes < 1) return;
        foreach (var b in curentData.Building)
            if (b.isPurchased) b.Earn(1, Math.Floor(minutes * b.buildingEarningAmount));
    }

    /// <summary>One minute's earnings, capped.</summary>
    public void AddMoneyToStack()
    {
        foreach (var b in curentData.Building) b.Earn(1, Math.Floor(b.buildingEarningAmount));
    }

    public int GetBuildingArryID(int id) => Math.Max(0, curentData.Building.FindIndex(b => b.buildingId == id));

    /// <summary>The index in <see cref="CarList"/> of a car named after a template, copy suffix removed; −1 when none.</summary>
    public int CarIndexOf(string vehicleName) => Array.IndexOf(CarList, vehicleName.Replace(CloneSuffix, "").Trim());

    public void Show(int id, Transform place, bool incar)
    {
        var building = curentData.Building.FirstOrDefault(b => b.buildingId == id);
        if (incar)
        {
            var vehicle = VehicleEntry.Instance?.drivenVehicle;
            if (vehicle == null) return;
            if (string.IsNullOrEmpty(vehicle.Name)) { Log.Error("No prefab named :" + vehicle.Name); return; }
            int car = CarIndexOf(vehicle.Name);
            if (car < 0) { Log.Error(NoCarMessage); return; }
            if (building != null) BuildingUI.Instance?.Show(building, place, car);
            return;
        }
        if (building == null) { Log.Error("No building with ID " + id); return; }
        BuildingUI.Instance?.Show(building, place, -1);
    }

    public void Hide() => BuildingUI.Instance?.Hide();
}
