using System.Numerics;
using Game.Data;
using Game.UI.Panels;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Content;

/// <summary>
/// The buildings the player can buy: offices that earn by the minute and garages that keep cars, each at
/// a named door spot of a region ("Office.N", "Garage.N"), where a coloured pad marks its entrance
/// (green for an office, blue for a garage).
/// </summary>
public static class BuildingSites
{
    public sealed record Site(string Region, string Spot, Building Building);

    static Building Make(int id, BuildingType kind, int cost, float perMinute, int cap, int cars, string title, string description) => new(id)
    {
        buldingType = kind, buildingCostAmount = cost, buildingEarningAmount = perMinute, maxBuildingEarningAmount = cap,
        buildingCarAmmount = cars, title = title, description = description,
    };

    /// <summary>The designed list, in the order of the saved file (which matches buildings by position).</summary>
    public static IReadOnlyList<Site> All { get; } = new[]
    {
        new Site(RegionNames.City, "Office.0", Make(1, BuildingType.office, 15000, 10f, 100, 0, "Corner Office",
            "A desk, a phone and a view of the crossing. Earns 10 a minute, up to 100.")),
        new Site(RegionNames.City, "Office.1", Make(2, BuildingType.office, 40000, 25f, 500, 0, "Harbour Office",
            "Import, export, questions never asked. Earns 25 a minute, up to 500.")),
        new Site(RegionNames.City, "Office.2", Make(3, BuildingType.office, 90000, 60f, 1500, 0, "Tower Suite",
            "The top floor and everything under it. Earns 60 a minute, up to 1500.")),
        new Site(RegionNames.City, "Garage.0", Make(4, BuildingType.garage, 20000, 0f, 100, 2, "Lock-up Garage",
            "Room for two cars, no questions about where they came from.")),
        new Site(RegionNames.City, "Garage.1", Make(5, BuildingType.garage, 35000, 0f, 100, 3, "Uptown Garage",
            "Three bays behind a steel door.")),
        new Site(RegionNames.City, "Garage.2", Make(6, BuildingType.garage, 50000, 0f, 100, 4, "Old Town Garage",
            "Four bays and a pit for the long jobs.")),
        // the other regions' buildings come after the city's, so saves made before they stood keep their places
        new Site(RegionNames.Factory, "Office.0", Make(7, BuildingType.office, 60000, 40f, 1000, 0, "Works Office",
            "The paperwork of the whole district crosses this desk. Earns 40 a minute, up to 1000.")),
        new Site(RegionNames.Factory, "Garage.0", Make(8, BuildingType.garage, 30000, 0f, 100, 3, "Yard Garage",
            "Three bays beside the yard, out of sight of the street.")),
        new Site(RegionNames.Desert, "Office.0", Make(9, BuildingType.office, 25000, 15f, 300, 0, "Roadside Office",
            "A quiet desk by the highway. Earns 15 a minute, up to 300.")),
        new Site(RegionNames.Desert, "Garage.0", Make(10, BuildingType.garage, 15000, 0f, 100, 2, "Desert Garage",
            "Two bays by the petrol station, far from the city's eyes.")),
    };

    /// <summary>A fresh copy of the designed list for the buildings manager.</summary>
    public static BuildingData Designed() => new()
    {
        Building = All.Select(s => Oskaro.Storage.JsonForm.FromJson<Building>(Oskaro.Storage.JsonForm.ToJson(s.Building))!).ToList(),
    };

    /// <summary>The entrance pads of the region's buildings, under a parent of the region's root.</summary>
    public static void Place(Region region, Transform parent)
    {
        foreach (var site in All)
        {
            if (site.Region != region.Name || !region.Spots.TryGetValue(site.Spot, out var spot)) continue;
            var door = new SceneObject("Building" + site.Building.buildingId);
            door.Transform.SetParent(parent, false);
            door.Transform.Position = spot.Position;
            // the door faces away from its building, so a car taken out stands on the street side
            door.Transform.Rotation = MathX.Euler(0f, spot.Yaw + 180f, 0f);
            var pad = new SceneObject("Pad");
            pad.Transform.SetParent(door.Transform, false);
            ModelKit.Draw(pad, ModelKit.Cached("building pad " + site.Building.buldingType, b => Pad(b, site.Building.buldingType))).Static = true;
            door.AddComponent<BuildingEntrance>().BuildingID = site.Building.buildingId;
        }
    }

    static void Pad(MeshBuilder b, BuildingType kind)
    {
        var rim = kind == BuildingType.office ? Rgba.Bytes(70, 190, 110) : Rgba.Bytes(60, 140, 230);
        b.WithColor(rim).Cylinder(new Vector3(0, 0.03f, 0), 3f, 3f, 0.05f, 20);
        b.WithColor(Rgba.Bytes(30, 34, 44)).Cylinder(new Vector3(0, 0.05f, 0), 2.5f, 2.5f, 0.05f, 20);
        b.WithColor(rim).Box(new Vector3(0, 0.11f, 0), new Vector3(kind == BuildingType.office ? 1.6f : 2.2f, 0.02f, 0.5f));
        // a sign on a post at the pad's side, seen from down the street
        b.WithColor(Rgba.Bytes(50, 52, 58)).Box(new Vector3(3.4f, 1.6f, 0), new Vector3(0.14f, 3.2f, 0.14f));
        b.WithColor(rim).Box(new Vector3(3.4f, 3.6f, 0), new Vector3(1.6f, 1.1f, 0.12f));
        // the sign's picture: a briefcase for an office, a car for a garage
        var white = Rgba.Bytes(245, 245, 240);
        if (kind == BuildingType.office)
            b.WithColor(white).Box(new Vector3(3.4f, 3.5f, 0), new Vector3(0.9f, 0.5f, 0.16f)).Box(new Vector3(3.4f, 3.83f, 0), new Vector3(0.36f, 0.16f, 0.16f));
        else
            b.WithColor(white).Box(new Vector3(3.4f, 3.45f, 0), new Vector3(1.1f, 0.3f, 0.16f)).Box(new Vector3(3.38f, 3.72f, 0), new Vector3(0.6f, 0.26f, 0.16f));
    }
}
