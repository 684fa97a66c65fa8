using System.Numerics;
using Game.Data;
using Game.UI.Hud;
using Game.Vehicles.Templates;
using Game.World.Regions;
using Game.World.Templates;
using Platform.Core;

namespace Game.Vehicles.Street;

/// <summary>
/// Developer scenes for trying the vehicles on the test street (open one with --scene): "Dev_VehicleStreet.Sedan",
/// ".Ferrari", ".Tank", ".Helicopter" put the player beside that vehicle's door, with the other vehicles along the street.
/// </summary>
public static class VehicleStreetScenes
{
    public const string Prefix = "Dev_VehicleStreet.";
    static readonly string[] Shown = { "Sedan", "Ferrari", "Tank", "Helicopter" };
    public const string City = Prefix + "City";

    public static void Register()
    {
        foreach (var kind in Shown)
        {
            var name = Prefix + kind;
            if (!SceneRegistry.Contains(name)) SceneRegistry.Register(name, -1, _ => Build(kind));
        }
        if (!SceneRegistry.Contains(City)) SceneRegistry.Register(City, -1, _ => BuildInCity());
        if (!SceneRegistry.Contains(Traffic)) SceneRegistry.Register(Traffic, -1, _ => BuildWithTraffic());
    }

    public const string Traffic = Prefix + "Traffic";

    /// <summary>
    /// The test street with one traffic lane: a traffic car comes along and stops behind a parked car, right by
    /// the player, who can take it at its door (V) and drive the copy away.
    /// </summary>
    static void BuildWithTraffic()
    {
        TestStreet.Build(Vector3.Zero);
        Game.Vehicles.Traffic.Layout.TrafficTuning.NameLayers();
        new SceneObject("Characters") { Tag = "Characters" };
        BoughtItems.UseWithoutDataStore(new List<ItemType> { ItemType.beretta });
        var player = Engine.Instantiate(PlayerTemplates.Player, Vector3.Zero, Quaternion.Identity);
        PlayerHud.Build();
        VehicleSystem.Build(player);
        var parked = ParkedCars.Park(new[] { (new Vector3(3f, 0f, 42f), 0f) })[0];
        parked.AddComponent<Platform.Kits.Traffic.TrafficObstacle>().radius = 1f;
        var o = new SceneObject("Traffic lane", active: false);
        var lane = o.AddComponent<Game.Vehicles.Traffic.CarWalkPath>();
        lane.spawnOnStart = false;
        for (float z = -60f; z <= 240f; z += 10f) lane.pathPoints.Add(new Vector3(3f, 0f, z));
        lane.walkingTemplates.AddRange(Game.Vehicles.Traffic.Layout.TrafficCars.Templates());
        o.SetActive(true);
        lane.DrawCurved();
        lane.SpawnOnePeople(0, true);
        player.Transform.Position = new Vector3(0.6f, 0.05f, 37.4f);
    }

    /// <summary>The city built in place, the player beside a sedan parked at the kerb nearest the free-play start.</summary>
    static void BuildInCity()
    {
        PlayerTuning.NameLayers();
        var city = RegionRegistry.City;
        city.Build(Region.DefaultSeed);
        new SceneObject("Characters") { Tag = "Characters" };
        BoughtItems.UseWithoutDataStore(new List<ItemType> { ItemType.ak47 });
        var start = city.Spot("FreePlaySpawn").Position;
        var spot = city.Roads.Parking.OrderBy(p => Vector3.DistanceSquared(p.Position, start)).First();
        var car = Engine.Instantiate(DrivableTemplates.Get("Sedan")!, spot.Position + new Vector3(0, 0.1f, 0), MathX.Euler(0, spot.Yaw, 0));
        var player = Engine.Instantiate(PlayerTemplates.Player, Vector3.Zero, Quaternion.Identity);
        PlayerHud.Build();
        VehicleSystem.Build(player);
        var door = car.Transform.Find("EnterExitPoint.Left")!;
        player.Transform.SetPositionAndRotation(door.Position + MathX.Up * 0.3f, car.Transform.Rotation);
    }

    static void Build(string kind)
    {
        TestStreet.Build(Vector3.Zero);
        new SceneObject("Characters") { Tag = "Characters" };
        BoughtItems.UseWithoutDataStore(new List<ItemType> { ItemType.ak47, ItemType.beretta });
        var player = Engine.Instantiate(PlayerTemplates.Player, Vector3.Zero, Quaternion.Identity);
        PlayerHud.Build();
        VehicleSystem.Build(player);
        var shown = Engine.Instantiate(DrivableTemplates.Get(kind)!, new Vector3(3f, 0.1f, 30f), Quaternion.Identity);
        var door = shown.Transform.Find("EnterExitPoint.Left") ?? shown.Transform.Find("EnterExitPoint")!;
        player.Transform.Position = door.Position + new Vector3(-0.3f, 0f, -0.4f);
        foreach (var (other, z) in new[] { ("Police", 60f), ("Taxi", 75f), ("Tank", 95f), ("Helicopter", 160f), ("ArmyTruck", 190f) })
            if (other != kind) Engine.Instantiate(DrivableTemplates.Get(other)!, new Vector3(-3f, 0.1f, z), Quaternion.Identity);
        ParkedCars.Park(new[] { (new Vector3(-TestStreet.RoadWidth / 2 + 1.2f, 0f, 45f), 0f), (new Vector3(TestStreet.RoadWidth / 2 - 1.2f, 0f, 110f), 180f) });
    }
}
