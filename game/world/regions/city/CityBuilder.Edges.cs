using System.Numerics;
using Game.World.Regions.Content;
using Game.World.Regions.Decorations;
using Game.World.Regions.Layout;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.City;

internal sealed partial class CityBuilder
{
    const float WallHeight = 3f;

    /// <summary>The quay west of Harbour Road: a paved promenade, cranes and containers by the docks, a railing above the water.</summary>
    void BuildHarbour()
    {
        var road = plan.Street("Harbour Road");
        float kerb = road.At - road.Width / 2f, north = plan.Street("North Row").At + plan.Street("North Row").HalfWithSidewalks;
        float south = CityPlan.Bounds.MinZ + 6f;
        foreach (var c in new[] { -120f, -200f, -40f })
        {
            var at = new Vector3(CityPlan.QuayEdge + 6f, Top, c);
            if (b.IsClearRect(at.X - 6f, at.Z - 13f, at.X + 6f, at.Z + 13f)) b.Solid(Structures.Crane(20f), at, 90f);
        }
        b.Scatter(CityPlan.QuayEdge + 2f, -220f, kerb - 6f, -150f, 14, 3.2f, i => Props.Container(null, seed + i));
        b.Scatter(CityPlan.QuayEdge + 2f, -100f, kerb - 6f, 100f, 12, 1f, i => i % 2 == 0 ? Structures.Bench() : Props.Barrel(null, false));
        b.Plinth("Quay", CityPlan.QuayEdge, south, kerb, north, Sidewalk, Palette.Paving, seed + 5);
        // a railing along the water's edge keeps walkers and cars on the quay
        b.Box("Quay railing", new Vector3(CityPlan.QuayEdge + 0.3f, Top, (south + north) / 2f), new Vector3(0.3f, 1.1f, north - south), Palette.DarkWall, footprint: false);
        // the quay wall down to the water, and the water
        var w = new MeshBuilder("harbour water");
        w.Color = Palette.Water;
        float x0 = CityPlan.Bounds.MinX - 200f, x1 = CityPlan.QuayEdge;
        for (float z = CityPlan.Bounds.MinZ - 200f; z < CityPlan.Bounds.MaxZ + 200f; z += 40f)
            for (float x = x0; x < x1; x += 40f)
                w.Quad(new Vector3(x, CityPlan.WaterLevel, z), new Vector3(MathF.Min(x + 40f, x1), CityPlan.WaterLevel, z),
                    new Vector3(MathF.Min(x + 40f, x1), CityPlan.WaterLevel, z + 40f), new Vector3(x, CityPlan.WaterLevel, z + 40f), Vector3.UnitY);
        w.Color = Palette.DarkWall;
        w.Quad(new Vector3(x1, CityPlan.WaterLevel, CityPlan.Bounds.MinZ), new Vector3(x1, CityPlan.WaterLevel, CityPlan.Bounds.MaxZ),
            new Vector3(x1, CityPlan.Ground + Heights.Kerb, CityPlan.Bounds.MaxZ), new Vector3(x1, CityPlan.Ground + Heights.Kerb, CityPlan.Bounds.MinZ), -Vector3.UnitX);
        b.Surface("Harbour water", w.Build());
    }

    /// <summary>East of East Street: the army base, a truck stop, the prison.</summary>
    void BuildEastStrip()
    {
        var east = plan.Street("East Street");
        float x0 = east.At + east.Width / 2f, x1 = CityPlan.EastWall;
        var desert = plan.Street("Desert Road");
        float roadS = desert.At - desert.HalfWithSidewalks, roadN = desert.At + desert.HalfWithSidewalks;
        float southEnd = plan.Street("South Shore Road").At - plan.Street("South Shore Road").HalfWithSidewalks;
        float northEnd = plan.Street("North Row").At + plan.Street("North Row").HalfWithSidewalks;
        float innerX = x0 + Sidewalk;

        // army base: fenced yard with a gate to East Street, barracks, a watch tower, a helipad and a tank
        var army = Area("ArmyBase");
        float az0 = southEnd + Sidewalk + 1f, az1 = roadS - 1f;
        b.Box("Army wall S", new Vector3((innerX + x1) / 2f, Top, az0 + 0.3f), new Vector3(x1 - innerX, WallHeight, 0.6f), Palette.Wall);
        b.Box("Army wall N", new Vector3((innerX + x1) / 2f, Top, az1 - 0.3f), new Vector3(x1 - innerX, WallHeight, 0.6f), Palette.Wall);
        float gate0 = army.Position.Z - 8f, gate1 = army.Position.Z + 8f;
        b.Box("Army wall W1", new Vector3(innerX + 0.3f, Top, (az0 + gate0) / 2f), new Vector3(0.6f, WallHeight, gate0 - az0), Palette.Wall);
        b.Box("Army wall W2", new Vector3(innerX + 0.3f, Top, (gate1 + az1) / 2f), new Vector3(0.6f, WallHeight, az1 - gate1), Palette.Wall);
        b.Solid(Buildings.Warehouse(), new Vector3(x1 - 11f, Top, az0 + 17f), 270f);
        b.Solid(Buildings.Office(null, 2), new Vector3(x1 - 8f, Top, az1 - 12f), 270f);
        b.Solid(Structures.WatchTower(), new Vector3(innerX + 3f, Top, az0 + 3f));
        b.Solid(Structures.WatchTower(), new Vector3(innerX + 3f, Top, az1 - 3f));
        var pad = new Vector3(army.Position.X + 4f, Top + 0.01f, az1 - 30f);
        b.Place(Structures.Helipad(), pad);
        // the drivable tank in the yard and a helicopter on the pad
        Vehicles.Templates.RegionVehicles.Place("Tank", new Vector3(innerX + 8f, Top + 0.05f, az0 + 24f), 90f, b.Moving.Transform);
        Vehicles.Templates.RegionVehicles.Place("Helicopter", pad + new Vector3(0, 0.1f, 0), 180f, b.Moving.Transform);

        // the truck stop between the base and the prison: open paving, a few containers along the wall
        b.Scatter(x1 - 8f, roadN + 2f, x1 - 2f, northEnd - 100f, 4, 3.2f, i => Props.Container(null, seed + 40 + i));

        // the prison, its gate facing south onto its yard
        var prison = Area("Prison");
        b.Solid(Buildings.Prison(), new Vector3((innerX + x1) / 2f, Top, prison.Position.Z + prison.Radius + 21f), 180f);
        b.Plinth("East strip", x0, southEnd, x1, northEnd, Sidewalk, Palette.Concrete, seed + 9);
    }

    /// <summary>Walls along the region's edges, open only where the gate roads leave.</summary>
    void BuildEdges()
    {
        var bounds = CityPlan.Bounds;
        float y = CityPlan.Ground;
        var desert = plan.Street("Desert Road");
        b.EastWallWithGateCorridor(bounds, CityPlan.EastWall, desert, y, WallHeight);
        // north edge: open only on the two roads to the factory district
        var openings = new[] { plan.Street("North Road"), plan.Street("Fifth Street") }
            .Select(s => (s.At - s.HalfWithSidewalks, s.At + s.HalfWithSidewalks)).OrderBy(o => o.Item1).ToList();
        float from = CityPlan.QuayEdge, wallZ = bounds.MaxZ - 0.5f;
        float northKerb = plan.Street("North Row").At + plan.Street("North Row").HalfWithSidewalks;
        foreach (var (a, e) in openings.Append((bounds.MaxX, bounds.MaxX)))
        {
            float to = MathF.Min(a, CityPlan.EastWall);
            if (to > from) b.Box("North wall", new Vector3((from + to) / 2f, y, wallZ), new Vector3(to - from, WallHeight, 1f), Palette.Wall);
            if (e < CityPlan.EastWall)
            {
                // the gate roads end in a barrier wall past their gates, and walls line them beyond North Row
                b.Box("Road end", new Vector3((a + e) / 2f, y, bounds.MaxZ + 0.5f), new Vector3(e - a, WallHeight, 1f), Palette.Wall);
                b.Box("Gate road wall W", new Vector3(a - 0.5f, y, (northKerb + bounds.MaxZ) / 2f), new Vector3(1f, WallHeight, bounds.MaxZ - northKerb), Palette.Wall);
                b.Box("Gate road wall E", new Vector3(e + 0.5f, y, (northKerb + bounds.MaxZ) / 2f), new Vector3(1f, WallHeight, bounds.MaxZ - northKerb), Palette.Wall);
            }
            from = e;
        }
        b.Box("South wall", new Vector3((CityPlan.QuayEdge + CityPlan.EastWall) / 2f, y, bounds.MinZ + 0.5f), new Vector3(CityPlan.EastWall - CityPlan.QuayEdge, WallHeight, 1f), Palette.Wall);
        // the belt between North Row and the north wall: gardens with trees
        float belt0 = northKerb, belt1 = wallZ - 0.5f;
        var segments = new List<(float, float)>();
        float s0 = CityPlan.Columns[0] - plan.Street("Harbour Road").Width / 2f;
        foreach (var (a, e) in openings) { segments.Add((s0, a)); s0 = e; }
        segments.Add((s0, CityPlan.Columns[5] + plan.Street("East Street").Width / 2f));
        foreach (var (a, e) in segments)
        {
            for (int i = 0; i < (int)((e - a) / 14f); i++)
            {
                var at = new Vector3(a + 7f + i * 14f, Top, (belt0 + belt1) / 2f + b.Next(-8f, 8f));
                if (b.IsClearRect(at.X - 1.5f, at.Z - 1.5f, at.X + 1.5f, at.Z + 1.5f)) b.Trunk(Structures.Tree(i), at);
            }
            b.Plinth("North belt", a, belt0, e, belt1, Sidewalk, Palette.Grass, seed + 11);
        }
        // south shore: a strip of grass and palms between South Shore Road and the wall
        float shore0 = bounds.MinZ + 1f, shore1 = plan.Street("South Shore Road").At - plan.Street("South Shore Road").HalfWithSidewalks + Sidewalk;
        float sx0 = CityPlan.Columns[0] - plan.Street("Harbour Road").Width / 2f, sx1 = CityPlan.Columns[5] + plan.Street("East Street").Width / 2f;
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector3(sx0 + 8f + i * (sx1 - sx0 - 16f) / 23f, Top, (shore0 + shore1 - Sidewalk) / 2f);
            if (b.IsClearRect(at.X - 1.5f, at.Z - 1.5f, at.X + 1.5f, at.Z + 1.5f)) b.Trunk(Props.Palm(null, i), at);
        }
        b.Plinth("South shore", sx0, shore0, sx1, shore1, Sidewalk, Palette.Grass, seed + 13);
    }
}
