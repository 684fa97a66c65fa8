/*
 * Builds the factory district in stages, yielding to the caller between them. Asphalt goes down
 * first, then each grid block gets its contents and a raised concrete plinth, then the strips
 * outside the grid, the boundary walls, the lamps, the parked cars and the gates. Placement leans
 * on the RegionBuilder's record of occupied ground: several steps ask whether a rectangle is clear
 * and skip the object if it is not, so what is placed earlier wins. Spinning parts hang under
 * Moving, apart from the scenery, and batching comes last, once everything is in place.
 */
using System.Collections;
using System.Numerics;
using Game.World.Regions.Content;
using Game.World.Regions.Decorations;
using Game.World.Regions.Layout;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using Lot = Game.World.Regions.Content.RegionBuilder.Lot;

namespace Game.World.Regions.Factory;

/// <summary>
/// Builds the factory district: concrete yards between the streets, warehouses with turning roof fans,
/// stacked containers and gantry cranes, chimneys, a pair of wind turbines, the walled mafia compound,
/// the prison, the army depot and the truck park by the desert road.
/// </summary>
internal sealed class FactoryBuilder
{
    const float Sidewalk = 3.5f;
    readonly FactoryPlan plan;
    readonly RegionBuilder b;
    readonly int seed;

    public FactoryBuilder(FactoryRegion region, int seed)
    {
        plan = region.Layout;
        b = new RegionBuilder(region, seed);
        this.seed = seed;
    }

    /// <summary>
    /// Yards and what stands on them use this raised level, while the boundary walls start from
    /// plain Ground.
    /// </summary>
    float Top => FactoryPlan.Ground + Heights.Kerb;
    Spot Area(string name) => b.Region.Spot(name);

    public IEnumerable Steps()
    {
        var bounds = FactoryPlan.Bounds;
        b.Asphalt(bounds.MinX, bounds.MinZ, FactoryPlan.EastWall, bounds.MaxZ, seed);
        var desert = plan.Street("Desert Road North");
        // Beyond the east wall the asphalt follows the desert road alone, so this strip is as wide
        // as the road with its pavements and no wider.
        b.Asphalt(FactoryPlan.EastWall, desert.At - desert.HalfWithSidewalks, bounds.MaxX, desert.At + desert.HalfWithSidewalks, seed + 1);
        yield return null;
        foreach (var k in plan.Grid.Blocks)
        {
            BuildBlock(k);
            // The plinth follows the block's contents, the order the desert uses for its sand.
            // Column and row are mixed into the seed so yards differ: block (1, 0) gets seed + 13
            // and block (0, 1) seed + 1.
            b.Plinth($"Yard {k.Column},{k.Row}", k.MinX - Sidewalk, k.MinZ - Sidewalk, k.MaxX + Sidewalk, k.MaxZ + Sidewalk, Sidewalk, Palette.Concrete, seed + k.Column * 13 + k.Row);
            yield return null;
        }
        Outskirts();
        yield return null;
        Edges();
        b.Markings(plan.Grid.Graph);
        b.LightPoles(plan.Grid.Graph);
        foreach (var s in plan.Grid.Streets) b.StreetLamps(s, 40f);
        // Lamps go up before this: DuskLights sets toggles just when the wanted state changes, so
        // one made after its first look would keep its own state until the next dusk or dawn.
        b.Root.AddComponent<DuskLights>();
        yield return null;
        Vehicles.Templates.ParkedCars.ParkOn(b.Region, b.Moving.Transform); // cars to steal on the parking spots
        yield return null;
        Content.BuildingSites.Place(b.Region, b.Root.Transform); // the doors of the offices and garages to buy
        Gates.GateBuilder.Build(b.Region, b.Root.Transform);
        b.Batch();
    }

    Lot WarehouseLot(int i) => new(30f, 20f, () => Buildings.Warehouse());
    Lot ContainerLot(int i) => new(6.5f, 2.8f, () => Props.Container(null, seed + i));

    void BuildBlock(Block k)
    {
        // The special yards are tied to grid positions, so adding or removing a street can shift
        // them onto other blocks; a cell not listed becomes an ordinary works yard.
        switch ((k.Column, k.Row))
        {
            case (0, 2): MafiaCompound(k); break;
            case (2, 2): Prison(k); break;
            case (2, 0): Depot(k); break;
            case (1, 0): ContainerYard(k); break;
            default: Works(k); break;
        }
    }

    /// <summary>Garages and offices for sale stand behind their places.</summary>
    void Named(Block k)
    {
        foreach (var s in b.Region.SpotsStartingWith("Garage.").Concat(b.Region.SpotsStartingWith("Office.")))
        {
            // A spot belongs to the block that contains it. Names ending in .Approach share the
            // prefix and are skipped, or they would get a building of their own.
            if (s.Name.EndsWith(".Approach", StringComparison.Ordinal) || !k.Contains(s.Position.X, s.Position.Z)) continue;
            bool garage = s.Name.StartsWith("Garage", StringComparison.Ordinal);
            float depth = garage ? 7.4f : 14f;
            // Radius, half the depth and 1 more leave a gap of 1 between the spot's circle and the
            // building: a radius of 5 puts a garage's centre 5 + 3.7 + 1 = 9.7 ahead. The half
            // turn points it back at the spot.
            b.Solid(garage ? Buildings.Garage() : Buildings.Office(null, 3), (s.Position + s.Forward * (s.Radius + depth / 2f + 1f)) with { Y = Top }, s.Yaw + 180f);
        }
    }

    void Works(Block k)
    {
        Named(k);
        b.Row(k, 'N', WarehouseLot, 4f);
        b.Row(k, 'S', WarehouseLot, 4f);
        RoofFans();
        var chimneyAt = new Vector3(k.MinX + 6f, Top, k.Centre.Y);
        // Tested after the rows are placed, so a block with no room left here goes without a
        // chimney.
        if (b.IsClearRect(chimneyAt.X - 3f, chimneyAt.Z - 3f, chimneyAt.X + 3f, chimneyAt.Z + 3f))
        {
            float height = 28f + b.Next() * 12f;
            b.Solid(Structures.Chimney(height), chimneyAt);
            var smoke = ParticlePresets.Spawn(ParticlePresets.Smoke, chimneyAt + new Vector3(0f, height + 0.6f, 0f), null, "Chimney smoke");
            smoke.Object.Transform.SetParent(b.Moving.Transform);
        }
        b.Scatter(k.MinX + 2f, k.MinZ + 2f, k.MaxX - 2f, k.MaxZ - 2f, 12, 1f, i => i % 3 == 0 ? Props.Barrel(null, i % 2 == 0) : Props.Crate());
    }

    /// <summary>Turning fans on the roofs of the warehouses built so far that have none yet.</summary>
    void RoofFans()
    {
        // The list is copied first because placing the housings can add children to the scenery
        // being walked. Warehouses are found by name, so one under another name gets no fans.
        foreach (var w in b.Scenery.Transform.Children.Select(c => c.Object).Where(o => o.Name == "Warehouse").ToList())
        {
            // The empty RoofFan child added below marks a finished warehouse. Works, MafiaCompound
            // and Depot all call this method, and without the mark earlier roofs would get fans
            // again.
            if (w.Transform.Children.Any(c => c.Object.Name == "RoofFan")) continue;
            foreach (float dx in new[] { -8f, 8f })
            {
                // TransformPoint carries the offset through the warehouse's position and turn, so
                // the pair stays on the roof's long axis even when the building is turned 270
                // degrees.
                var at = w.Transform.TransformPoint(new Vector3(dx, 8.05f, 0f));
                var housing = Structures.FanHousing();
                b.Place(housing, at);
                var blades = Structures.FanBlades();
                blades.Transform.SetParent(b.Moving.Transform);
                blades.Transform.Position = at + new Vector3(0f, 0.8f, 0f);
                blades.AddComponent<Spinner>().Speed = 220f + b.Next() * 120f;
            }
            new SceneObject("RoofFan", w.Transform);
        }
    }

    void ContainerYard(Block k)
    {
        var area = Area("Yard");
        // rows of containers, some stacked two high, with a gantry crane over them
        for (int row = 0; row < 4; row++)
        {
            float z = k.MaxZ - 4f - row * 7f;
            for (int i = 0; i < 9; i++)
            {
                var at = new Vector3(k.MinX + 6f + i * 8f, Top, z);
                if (at.X > k.MaxX - 4f || !b.IsClearRect(at.X - 3.5f, at.Z - 1.6f, at.X + 3.5f, at.Z + 1.6f, 0.3f)) continue;
                // Slots pass seed + 0 to seed + 35 and stacked containers add 50, so the two
                // ranges never meet.
                b.Solid(Props.Container(null, seed + row * 9 + i), at, 90f);
                // Stacks form a diagonal pattern: slots 0, 3 and 6 in row 0, then 2, 5 and 8 in
                // row 1. No footprint is recorded, as the container below already covers that
                // ground.
                if ((i + row) % 3 == 0) b.Solid(Props.Container(null, seed + row * 9 + i + 50), at + new Vector3(0f, 2.6f, 0f), 90f, footprint: false);
            }
        }
        var craneAt = new Vector3(k.Centre.X, Top, k.MaxZ - 14f);
        if (b.IsClearRect(craneAt.X - 6f, craneAt.Z - 2f, craneAt.X + 6f, craneAt.Z + 2f)) b.Solid(Structures.Crane(18f), craneAt, 0f);
        _ = area;
    }

    void MafiaCompound(Block k)
    {
        // wn is the wall left on either side of a gate 14 wide: a block 100 wide gets two
        // stretches of 43. The block must be wider than 14 for any wall to remain.
        float h = 3.4f, gateHalf = 7f, wn = k.Width / 2f - gateHalf;
        b.Box("Compound wall N", new Vector3(k.Centre.X, Top, k.MaxZ - 0.4f), new Vector3(k.Width, h, 0.6f), Palette.DarkWall);
        b.Box("Compound wall W", new Vector3(k.MinX + 0.4f, Top, k.Centre.Y), new Vector3(0.6f, h, k.Depth), Palette.DarkWall);
        b.Box("Compound wall E", new Vector3(k.MaxX - 0.4f, Top, k.Centre.Y), new Vector3(0.6f, h, k.Depth), Palette.DarkWall);
        b.Box("Compound wall SW", new Vector3(k.MinX + wn / 2f, Top, k.MinZ + 0.4f), new Vector3(wn, h, 0.6f), Palette.DarkWall);
        b.Box("Compound wall SE", new Vector3(k.MaxX - wn / 2f, Top, k.MinZ + 0.4f), new Vector3(wn, h, 0.6f), Palette.DarkWall);
        b.Solid(Buildings.Warehouse(), new Vector3(k.Centre.X, Top, k.MaxZ - 12f), 180f);
        b.Solid(Structures.WatchTower(), new Vector3(k.MinX + 4f, Top, k.MinZ + 4f));
        b.Solid(Structures.WatchTower(), new Vector3(k.MaxX - 4f, Top, k.MinZ + 4f));
        RoofFans();
        // Stops 24 short of the north edge: the warehouse is centred 12 in and is 20 deep, so its
        // front lies at 22 and a strip of 2 stays free.
        b.Scatter(k.MinX + 3f, k.MinZ + 3f, k.MaxX - 3f, k.MaxZ - 24f, 14, 1f, i => i % 2 == 0 ? Props.Barrel(null, true) : Props.Crate());
    }

    void Prison(Block k)
    {
        var area = Area("Prison");
        b.Solid(Buildings.Prison(), new Vector3(area.Position.X, Top, area.Position.Z + area.Radius + 21f), 180f);
        b.Row(k, 'E', ContainerLot, 2f, 0.1f, 0.5f);
    }

    void Depot(Block k)
    {
        var area = Area("Depot");
        // Turned 270 degrees, the warehouse has its depth of 20 along x, so a centre 11 in leaves
        // 1 to the block's edge.
        b.Solid(Buildings.Warehouse(), new Vector3(k.MaxX - 11f, Top, k.Centre.Y), 270f);
        b.Place(Structures.Helipad(), new Vector3(k.Centre.X + 4f, Top + 0.01f, k.MaxZ - 12f));
        b.Solid(Military.Tank(), new Vector3(k.Centre.X - 2f, Top, k.MinZ + 6f), 0f);
        b.Solid(Structures.WatchTower(), new Vector3(k.MinX + 3f, Top, k.MaxZ - 3f));
        RoofFans();
        _ = area;
    }

    void Outskirts()
    {
        var bounds = FactoryPlan.Bounds;
        var mill = plan.Street("Mill Road");
        var fifth = plan.Street("Fifth Street North");
        var foundry = plan.Street("Foundry Row");
        var kiln = plan.Street("Kiln Street");
        var chimneyRow = plan.Street("Chimney Row");
        float millW = mill.At - mill.HalfWithSidewalks, millE = mill.At + mill.HalfWithSidewalks;
        float foundryS = foundry.At - foundry.HalfWithSidewalks;
        // west strip: containers and a crane along the edge
        var west = new Block(-1, -1, bounds.MinX + 1f, bounds.MinZ + 14f, millW - 1f, bounds.MaxZ - 2f);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector3(west.Centre.X, Top, west.MinZ + 10f + i * 19f);
            if (b.IsClearRect(at.X - 3.5f, at.Z - 1.6f, at.X + 3.5f, at.Z + 1.6f)) b.Solid(Props.Container(null, seed + 90 + i), at, 0f);
        }
        // millW is the outer edge of the road's pavement, so adding Sidewalk carries the plinth
        // across a pavement 3.5 wide to the carriageway. Other plinths here reach over their
        // roads' pavements in the same way.
        b.Plinth("West strip", bounds.MinX, bounds.MinZ + 12f, millW + Sidewalk, bounds.MaxZ, Sidewalk, Palette.Concrete, seed + 21);
        // south band between the gate roads and Foundry Row: a lorry yard and a pair of wind turbines
        foreach (var (a, e) in new[] { (millE - Sidewalk, fifth.At - fifth.HalfWithSidewalks + Sidewalk), (fifth.At + fifth.HalfWithSidewalks - Sidewalk, FactoryPlan.EastWall) })
        {
            // Starts on the line of the south wall that Edges builds 12 in from the bounds; the
            // two numbers have to change together.
            float z0 = bounds.MinZ + 12f, z1 = foundryS + Sidewalk;
            var yard = new Block(-1, -1, a + Sidewalk, z0, e - Sidewalk, z1 - Sidewalk);
            b.Scatter(yard.MinX + 2f, yard.MinZ + 4f, yard.MaxX - 2f, yard.MaxZ - 2f, 6, 3.4f, i => Props.Container(null, seed + 120 + i));
            Turbine(new Vector3(yard.Centre.X, Top, yard.Centre.Y + 6f));
            b.Plinth("South yard", a, z0, e, z1, Sidewalk, Palette.Concrete, seed + 23);
        }
        // the truck park east of Kiln Street, where the desert track arrives
        var desert = plan.Street("Desert Road North");
        float tx0 = kiln.At + kiln.Width / 2f, tz0 = foundryS + Sidewalk, tz1 = desert.At - desert.HalfWithSidewalks + Sidewalk;
        b.Scatter(FactoryPlan.EastWall - 10f, tz0 + 4f, FactoryPlan.EastWall - 2f, tz1 - 4f, 5, 3.4f, i => Props.Container(null, seed + 140 + i));
        b.Plinth("Truck park", tx0, tz0, FactoryPlan.EastWall, tz1, Sidewalk, Palette.Concrete, seed + 25);
        float ex0 = kiln.At + kiln.Width / 2f, ez0 = desert.At + desert.HalfWithSidewalks - Sidewalk;
        b.Scatter(ex0 + 6f, ez0 + 6f, FactoryPlan.EastWall - 4f, bounds.MaxZ - 6f, 10, 3.4f, i => Props.Container(null, seed + 160 + i));
        b.Plinth("East yards", ex0, ez0, FactoryPlan.EastWall, bounds.MaxZ, Sidewalk, Palette.Concrete, seed + 27);
        // north belt beyond Chimney Row: chimneys against the sky
        float nz0 = chimneyRow.At + chimneyRow.HalfWithSidewalks - Sidewalk;
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(90f + i * 70f, Top, (nz0 + bounds.MaxZ) / 2f + 4f);
            if (b.IsClearRect(at.X - 3f, at.Z - 3f, at.X + 3f, at.Z + 3f)) b.Solid(Structures.Chimney(36f + i * 4f), at);
        }
        b.Plinth("North belt", millE - Sidewalk, nz0, kiln.At + kiln.HalfWithSidewalks - Sidewalk, bounds.MaxZ, Sidewalk, Palette.Concrete, seed + 29);
    }

    void Turbine(Vector3 at)
    {
        b.Pole(Structures.TurbineMast(), at, 180f, 1.8f, 30f);
        var rotor = Structures.TurbineRotor();
        rotor.Transform.SetParent(b.Moving.Transform);
        // The rotor sits 2.4 towards -Z because the mast is turned 180 degrees; the offset has to
        // follow the mast's yaw.
        rotor.Transform.Position = at + new Vector3(0f, 29.8f, -2.4f);
        rotor.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var spin = rotor.AddComponent<Spinner>();
        spin.Axis = Vector3.UnitZ;
        spin.Speed = 45f;
    }

    void Edges()
    {
        var bounds = FactoryPlan.Bounds;
        float y = FactoryPlan.Ground, h = 3f;
        var desert = plan.Street("Desert Road North");
        b.EastWallWithGateCorridor(bounds, FactoryPlan.EastWall, desert, y, h);
        b.Box("West wall", new Vector3(bounds.MinX + 0.5f, y, (bounds.MinZ + bounds.MaxZ) / 2f), new Vector3(1f, h, bounds.Depth), Palette.Wall);
        b.Box("North wall", new Vector3((bounds.MinX + FactoryPlan.EastWall) / 2f, y, bounds.MaxZ - 0.5f), new Vector3(FactoryPlan.EastWall - bounds.MinX, h, 1f), Palette.Wall);
        // the south edge: open on the two gate roads, which end in a wall past their gates
        var roads = new[] { plan.Street("Mill Road"), plan.Street("Fifth Street North") };
        // Marks where the last gate road ended. Roads must be listed from west to east, or a
        // stretch gets a negative length: with roads at 20 to 40 and 100 to 120 and bounds from 0,
        // the walls cover 0 to 20, 40 to 100 and, after the loop, 120 to EastWall.
        float from = bounds.MinX;
        foreach (var s in roads)
        {
            float a = s.At - s.HalfWithSidewalks, e = s.At + s.HalfWithSidewalks;
            b.Box("South wall", new Vector3((from + a) / 2f, y, bounds.MinZ + 12f), new Vector3(a - from, h, 1f), Palette.Wall);
            b.Box("Road end", new Vector3(s.At, y, bounds.MinZ + 0.5f), new Vector3(e - a, h, 1f), Palette.Wall);
            // The south wall stands 12 in from the bounds, and these side walls run along the road
            // for those 12 to its end wall, so the stretch past the gate is closed in.
            b.Box("Gate road wall W", new Vector3(a - 0.5f, y, bounds.MinZ + 6f), new Vector3(1f, h, 12f), Palette.Wall);
            b.Box("Gate road wall E", new Vector3(e + 0.5f, y, bounds.MinZ + 6f), new Vector3(1f, h, 12f), Palette.Wall);
            from = e;
        }
        b.Box("South wall", new Vector3((from + FactoryPlan.EastWall) / 2f, y, bounds.MinZ + 12f), new Vector3(FactoryPlan.EastWall - from, h, 1f), Palette.Wall);
    }
}
