using System.Globalization;
using Game.Data;
using Game.Missions;
using Game.Player;
using Game.Player.Links;
using Game.UI.Panels;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.Vehicles.Templates;
using System.Numerics;
using Platform.Core;

namespace Game.World.Dev;

/// <summary>
/// Developer scenes for looking at the buildings' panels in the window (open one with --scene
/// "Dev_Building.ID"): free play in the city with the player a few steps before that building's door,
/// facing it, and before a garage a car to drive in. Walking (or driving) forward opens the panel.
/// </summary>
public static class BuildingDoorScenes
{
    public const string Prefix = "Dev_Building.";
    /// <summary>How far before the door the player stands, metres.</summary>
    public const float Distance = 7f;

    /// <summary>The garage view with two cars in it, for the window's smoke test; only in a data folder without buildings saved.</summary>
    public const string GarageView = "Dev_GarageView";
    public const int GarageViewBuilding = 4;

    public static void Register()
    {
        SceneRegistry.Register(GarageView, -1, _ =>
        {
            var director = new SceneObject("BuildingDoorDirector").AddComponent<BuildingDoorDirector>();
            director.buildingId = GarageViewBuilding;
            director.openGarage = true;
        });
        foreach (var site in BuildingSites.All.Where(s => s.Region == RegionNames.City))
        {
            int id = site.Building.buildingId;
            SceneRegistry.Register(Prefix + id.ToString(CultureInfo.InvariantCulture), -1,
                _ => new SceneObject("BuildingDoorDirector").AddComponent<BuildingDoorDirector>().buildingId = id);
        }
    }
}

/// <summary>Opens free play and, once the city stands, puts the player before the door of one building.</summary>
public sealed class BuildingDoorDirector : Behaviour
{
    static readonly Logger log = Log.For("DevScenes");

    public int buildingId;
    /// <summary>Gives the garage two cars and opens its interior (it saves, so only without saved buildings).</summary>
    public bool openGarage;
    bool savedBuildingsFound;

    protected override void OnStart()
    {
        Engine.KeepAcrossLoads(Object);
        savedBuildingsFound = Oskaro.Storage.JsonStorage.JsonExists(BuildingManager.buildingsDataFile);
        if (openGarage && savedBuildingsFound)
            log.Error("this developer scene fills a garage and saves; run it with --data-dir and an empty folder. The player only stands at the door.");
        MissionCurrentData.Ensure().current = 0;
        Engine.Scenes.Load(GameManager.GameSceneName);
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is not { controlsEnabled: true } || PlayerController.instance is not { } player) return;
        var door = Engine.FindAllOfType<BuildingEntrance>().FirstOrDefault(d => d.BuildingID == buildingId);
        if (door == null) return;
        // the door faces the street: stand out there and look back at it
        var at = door.Transform.Position + door.Transform.Forward * BuildingDoorScenes.Distance + MathX.Up * 0.1f;
        var facing = MathX.LookRotation(-door.Transform.Forward, MathX.Up);
        player.GetComponent<GamePlayerLink>()?.PlaceAt(at, facing);
        // before a garage, a car to drive in stands at the player's right, its driver's door at hand
        var site = BuildingSites.All.FirstOrDefault(s => s.Building.buildingId == buildingId);
        if (!openGarage && site?.Building.buldingType == BuildingType.garage && DrivableTemplates.Get("Sedan") is { } sedan)
            Engine.Instantiate(sedan, at + Vector3.Transform(MathX.Right, facing) * 2.5f + MathX.Up * 0.5f, facing).Name = "Sedan";
        if (openGarage && !savedBuildingsFound && BuildingManager.Instance is { } manager && BuildingUI.Instance is { } ui)
        {
            var garage = manager.curentData.Building[manager.GetBuildingArryID(buildingId)];
            garage.isPurchased = true;
            garage.carsIn = new List<int> { 0, Array.IndexOf(manager.CarList, "Ferrari") };
            ui.Show(garage, door.Transform, -1);
            ui.DisplayData();
        }
        Engine.Destroy(Object);
    }
}
