using Game.World.Regions.Gates;
using Platform.Core;

namespace Game.World.Regions;

/// <summary>
/// What the game scene holds for its regions: the loader with its loading screen, the traffic selector and
/// switch with the three (empty until traffic fills them) traffic sets, the holders of each region's own
/// cars, and the timers that load the first region.
/// </summary>
public static class RegionSetup
{
    public const string CityTraffic = "CityTraffic", FactoryTraffic = "FactoryTraffic", DesertTraffic = "DesertTraffic";
    public const string CityCars = "CityCars", DesertCars = "DesertCars", FactoryCars = "FactoryCars";
    /// <summary>Seconds from the game scene's start to its first region load.</summary>
    public const float FirstLoadDelay = 0f;

    public static RegionLoader Build()
    {
        var loader = BuildLoader();
        var (city, factory, desert) = BuildTraffic();
        BuildRegionCars();
        BuildTimers(city, factory, desert);
        return loader;
    }

    /// <summary>The region scenes registered, and the loader with its loading screen.</summary>
    public static RegionLoader BuildLoader()
    {
        RegionRegistry.RegisterScenes();
        var loader = new SceneObject("RegionLoader").AddComponent<RegionLoader>();
        loader.LoadingScreen = LoadingScreenPanel.Build();
        return loader;
    }

    /// <summary>The traffic selector and switch over three empty traffic sets (city, factory, desert), which traffic fills.</summary>
    public static (SceneObject city, SceneObject factory, SceneObject desert) BuildTraffic()
    {
        var traffic = new SceneObject("Traffic");
        var city = new SceneObject(CityTraffic, traffic.Transform);
        var factory = new SceneObject(FactoryTraffic, traffic.Transform);
        var desert = new SceneObject(DesertTraffic, traffic.Transform);
        traffic.AddComponent<TrafficSelector>().TrafficMove = new[] { factory, city, desert };
        var sw = traffic.AddComponent<ktory_ruch>();
        (sw.ruch1, sw.ruch2, sw.ruch3) = (city, factory, desert);
        return (city, factory, desert);
    }

    /// <summary>Holders of the cars that belong to one region each, shown once their region's traffic is.</summary>
    public static void BuildRegionCars()
    {
        var cars = new SceneObject("RegionCars");
        var hide = cars.AddComponent<Hide_Object_In_Other_City>();
        hide.CarCity = new SceneObject(CityCars, cars.Transform);
        hide.CarDesert = new SceneObject(DesertCars, cars.Transform);
        hide.CarFactory = new SceneObject(FactoryCars, cars.Transform);
    }

    /// <summary>The two timed loaders, one of which the first-region starter enables for the chosen mission.</summary>
    public static void BuildTimers(SceneObject city, SceneObject factory, SceneObject desert)
    {
        var timers = new SceneObject("RegionTimers");
        var map = new SceneObject("MapSelector", timers.Transform, active: false).AddComponent<MapSelector>();
        map.exitTime = FirstLoadDelay;
        var timed = new SceneObject("Zmianascenypoczasie", timers.Transform, active: false).AddComponent<Zmianascenypoczasie>();
        timed.exitTime = FirstLoadDelay;
        (timed.ruch1, timed.ruch2, timed.ruch3) = (desert, factory, city);
        var first = timers.AddComponent<FirstRegion>();
        first.mapSelector = map;
        first.timedLoader = timed;
    }
}
