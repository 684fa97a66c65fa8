using System.Numerics;
using Game.UI.Map;
using Game.World.Regions;
using Platform.UI;

namespace Game.World.Scenes;

/// <summary>The full-screen map's picture of the world, from the three regions' fixed plans (known without loading them).</summary>
public static class WorldMapContent
{
    public static MapContent FromRegions()
    {
        var areas = new List<MapArea>();
        var roads = new List<MapRoad>();
        var places = new List<MapPlace>();
        // the desert first: the city and the factory district draw over the strip where they meet it
        foreach (var region in new[] { RegionRegistry.Desert, RegionRegistry.City, RegionRegistry.Factory })
        {
            var b = region.Bounds;
            areas.Add(new MapArea(DisplayName(region.Name), new Vector2(b.MinX, b.MinZ), new Vector2(b.MaxX, b.MaxZ), ColourOf(region.Name), LabelPlace(region)));
            foreach (var road in region.Roads.Roads)
                roads.Add(new MapRoad(road.CentreLine.Select(p => new Vector2(p.X, p.Z)).ToList(), road.Width, road.Loop));
            // the doors themselves ("Office.0"), not the places that go with them
            foreach (var spot in region.SpotsStartingWith("Office.").Concat(region.SpotsStartingWith("Garage.")).Where(s => s.Name.Count(c => c == '.') == 1))
                places.Add(new MapPlace(new Vector2(spot.Position.X, spot.Position.Z), "Building"));
        }
        return new MapContent(areas, roads, places);
    }

    /// <summary>The desert's name goes on the strip east of the city and the factory district, which cover its west side.</summary>
    static Vector2? LabelPlace(Region region) =>
        region.Name == RegionNames.Desert ? new Vector2((RegionRegistry.City.Bounds.MaxX + region.Bounds.MaxX) / 2f, region.Bounds.Centre.Y + 40f) : null;

    public static string DisplayName(string regionName) => regionName switch
    {
        RegionNames.City => "City",
        RegionNames.Desert => "Desert",
        RegionNames.Factory => "Factory district",
        _ => regionName,
    };

    static UiColor ColourOf(string regionName) => regionName switch
    {
        RegionNames.City => new UiColor(62, 72, 90),
        RegionNames.Desert => new UiColor(150, 124, 80),
        _ => new UiColor(96, 84, 76),
    };
}
