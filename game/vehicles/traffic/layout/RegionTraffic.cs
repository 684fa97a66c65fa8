using Game.Hostiles.Pedestrians;
using Game.World.Regions;
using System.Numerics;
using Platform.Core;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>Builds its region's street life under itself, once: the first frame it is on with its region loaded.</summary>
public sealed class StreetLifeSet : Behaviour
{
    public string region = RegionNames.City;
    public Transform? player;
    /// <summary>Whether the region's scene is loaded (by default: a loaded scene of the region's name).</summary>
    public Func<string, bool> regionLoaded = name => Engine.Scenes.GetByName(name) != null;
    public RegionTraffic? Life { get; private set; }

    protected override void OnFrame()
    {
        if (Life != null || !regionLoaded(region)) return;
        Life = RegionTraffic.Build(RegionRegistry.Get(region), player);
        Life.Root.Transform.SetParent(Transform, worldPositionStays: true);
    }
}

/// <summary>A region's street life: its traffic set (lanes, lights, spawn points, director) and its crowd under it.</summary>
public sealed class RegionTraffic
{
    public TrafficLayout Traffic { get; private set; } = null!;
    public WalkNetworkAndPeople Crowd { get; private set; }
    public SceneObject Root => Traffic.Root;

    public readonly record struct WalkNetworkAndPeople(Platform.Kits.Traffic.WalkNetwork Network, List<SceneObject> People);

    /// <summary>Density and crowd size of each region (the scene values).</summary>
    public static (float Density, int People) ValuesFor(string region) => region switch
    {
        RegionNames.City => (TrafficTuning.CityDensity, TrafficTuning.CityPedestrians),
        RegionNames.Factory => (TrafficTuning.FactoryDensity, TrafficTuning.FactoryPedestrians),
        _ => (TrafficTuning.DesertDensity, TrafficTuning.DesertPedestrians),
    };

    /// <summary>
    /// Readies the game scene's three traffic sets (named by the region setup): each builds its region's
    /// street life once it is on and its region's scene is loaded (the traffic selector switches the sets
    /// as regions are entered), so only visited regions pay for theirs.
    /// </summary>
    public static void FillSets(Transform player)
    {
        // Drivers brake for the player on foot as for a walker.
        if (player.Object.GetComponent<Platform.Kits.Traffic.TrafficObstacle>() == null) player.Object.AddComponent<Platform.Kits.Traffic.TrafficObstacle>().radius = 0.5f;
        foreach (var (setName, region) in new[] { (RegionSetup.CityTraffic, RegionNames.City), (RegionSetup.FactoryTraffic, RegionNames.Factory), (RegionSetup.DesertTraffic, RegionNames.Desert) })
        {
            var set = Engine.Find(setName, includeInactive: true);
            if (set == null) continue;
            var life = set.AddComponent<StreetLifeSet>();
            life.region = region;
            life.player = player;
        }
    }

    /// <summary>Builds the street life of a region, named "{region} traffic", around the focus (the player).</summary>
    public static RegionTraffic Build(Region region, Transform? focus, int? people = null)
    {
        var (density, crowd) = ValuesFor(region.Name);
        var life = new RegionTraffic();
        life.Traffic = new TrafficLayout(region.Roads, density);
        var root = life.Traffic.Build(region.Name + " traffic", TrafficCars.Templates(region.Name + " traffic paint"), focus);
        var net = CrowdLayout.Network(region.Roads, life.Traffic.Zebras, root.Transform);
        var crowdRoot = new SceneObject("Pedestrians", root.Transform);
        crowdRoot.AddComponent<CrowdPanic>();
        crowdRoot.AddComponent<Platform.Kits.Traffic.CrowdDetail>().focus = focus;
        var list = CrowdLayout.Populate(region.Roads, net, people ?? crowd, crowdRoot.Transform, GameRandom.Create(region.Name + " crowd"), focus?.Position ?? Vector3.Zero);
        life.Crowd = new WalkNetworkAndPeople(net, list);
        return life;
    }
}
