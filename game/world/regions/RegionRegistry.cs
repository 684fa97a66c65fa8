using Game.World.Regions.City;
using Game.World.Regions.Desert;
using Game.World.Regions.Factory;
using Platform.Core;

namespace Game.World.Regions;

/// <summary>
/// The three regions by scene name, which region a mission loads, and their scenes in the scene
/// registry (by name only: they are loaded additively on top of the game scene, never from the build list).
/// </summary>
public static class RegionRegistry
{
    /// <summary>The last mission number played in the city; later missions play in the factory district.</summary>
    public const int LastCityMission = 35;

    public static Region City { get; } = new CityRegion();
    public static Region Desert { get; } = new DesertRegion();
    public static Region Factory { get; } = new FactoryRegion();

    public static IReadOnlyList<Region> All { get; } = new[] { City, Desert, Factory };

    public static Region Get(string name) =>
        TryGet(name) ?? throw new KeyNotFoundException($"no region named \"{name}\" (regions: {string.Join(", ", RegionNames.All)})");

    public static Region? TryGet(string? name) => All.FirstOrDefault(r => r.Name == name);

    /// <summary>The region a mission loads: free play and missions up to 35 the city, 36 and above the factory district.</summary>
    public static Region ForMission(int missionId) => missionId <= LastCityMission ? City : Factory;

    /// <summary>The places of a mission in the region it loads; null for free play and unknown ids.</summary>
    public static MissionPlaces? PlacesOf(int missionId) => ForMission(missionId).Missions.GetValueOrDefault(missionId);

    /// <summary>
    /// Registers the three region scenes, each built from the fixed seed as a staged load: a background
    /// load spreads the build over frames behind the loading screen; an immediate load runs it at once.
    /// </summary>
    public static void RegisterScenes()
    {
        foreach (var region in All)
        {
            var r = region;
            SceneRegistry.RegisterStaged(r.Name, -1, scene => r.LoadInSteps(scene, Region.DefaultSeed));
        }
    }
}
