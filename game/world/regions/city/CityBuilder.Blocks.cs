/*
 * Fills each city block with buildings, props and greenery, then lays its ground slab. BuildBlock
 * is the way in: it picks a layout by the block's column and row, six blocks having their own and
 * the rest sharing Ordinary. The layouts place things through the shared builder b, which also
 * supplies the region, the random draws and the clear-space test. Named places from the region's
 * plan anchor the special buildings, while seed and the draws vary what stands around them.
 */
using System.Numerics;
using Game.World.Regions.Content;
using Game.World.Regions.Layout;
using Platform.Rendering;
using Platform.Rendering.Models;
using Lot = Game.World.Regions.Content.RegionBuilder.Lot;

namespace Game.World.Regions.City;

internal sealed partial class CityBuilder
{
    Lot ShopLot(int i) => new(10f, 8f, () => Buildings.Shop(null, seed + i));
    Lot HouseLot(int i) => new(9f, 7f, () => Buildings.House(null, seed + i));
    /// <summary>
    /// The draw sits inside the lambda, so it happens when the building is made, not when the lot
    /// is described. A draw from 0 up to but not including 1 gives 4 to 9 here, and 9 to 22 in
    /// TowerLot.
    /// </summary>
    Lot OfficeLot(int i) => new(20f, 14f, () => Buildings.Office(null, 4 + (int)(b.Next() * 6)));
    Lot TowerLot(int i) => new(16f, 16f, () => Buildings.Tower(null, 9 + (int)(b.Next() * 14)));
    Lot WarehouseLot(int i) => new(30f, 20f, () => Buildings.Warehouse());
    Lot GarageLot(int i) => new(7f, 7.4f, () => Buildings.Garage());

    /// <summary>
    /// One lot in three is a house, and the seed shifts which: with seed 1307, lots 1, 4 and 7 are
    /// houses.
    /// </summary>
    Lot Mixed(int i) => (i + seed) % 3 == 0 ? HouseLot(i) : ShopLot(i);
    Lot Downtown(int i) => i % 2 == 0 ? TowerLot(i) : OfficeLot(i);

    /// <summary>
    /// Throws KeyNotFoundException when the plan lacks the place, so renaming a spot there stops
    /// the build of the block that asks for it.
    /// </summary>
    Spot Area(string place) => b.Region.Spot(place);

    void BuildBlock(Block k)
    {
        switch ((k.Column, k.Row))
        {
            case (0, 0): MafiaBase(k); break;
            case (1, 1): Market(k); break;
            case (2, 3): Bank(k); break;
            case (3, 2): PoliceStation(k); break;
            case (2, 4): Park(k); break;
            case (1, 4): CarPark(k); break;
            default: Ordinary(k); break;
        }
        Slab(k, KindOfGround(k));
    }

    Rgba KindOfGround(Block k) => (k.Column, k.Row) switch
    {
        (2, 4) => Palette.Grass,
        (0, 0) or (1, 4) => Palette.Concrete,
        _ => k.Column == 0 ? Palette.Concrete : Palette.Paving,
    };

    /// <summary>
    /// Of these nine blocks, four have their own layout in BuildBlock, so Ordinary meets only the
    /// other five.
    /// </summary>
    bool IsDowntown(Block k) => k.Column is >= 1 and <= 3 && k.Row is >= 2 and <= 4;

    void Ordinary(Block k)
    {
        // the named garages and offices stand where their place is, facing its sidewalk
        foreach (var s in b.Region.SpotsStartingWith("Garage.").Concat(b.Region.SpotsStartingWith("Office.")))
        {
            if (s.Name.EndsWith(".Approach", StringComparison.Ordinal) || !k.Contains(s.Position.X, s.Position.Z)) continue;
            bool garage = s.Name.StartsWith("Garage", StringComparison.Ordinal);
            var model = garage ? Buildings.Garage() : Buildings.Office(null, 6);
            // Matches the depth given in GarageLot and OfficeLot; change them together.
            float depth = garage ? 7.4f : 14f;
            // the building stands behind its area, its door facing the approach
            var back = s.Position + s.Forward * (s.Radius + depth / 2f + 1f);
            b.Solid(model, back with { Y = Top }, s.Yaw + 180f);
        }
        Func<int, Lot> pick = IsDowntown(k) ? Downtown : k.Column == 0 ? WarehouseLot : Mixed;
        float south = b.Row(k, 'S', pick), north = b.Row(k, 'N', pick);
        // The side rows take only the stretch between the south and north rows, as fractions of
        // the block's depth with 3 m spare at each end. Rows 12 m deep in a 60 m block leave 0.25
        // to 0.75; a stretch of 0.15 or less gets no side rows.
        float from = (south + 3f) / k.Depth, to = 1f - (north + 3f) / k.Depth;
        if (to - from > 0.15f)
        {
            Func<int, Lot> sidePick = IsDowntown(k) ? OfficeLot : HouseLot;
            b.Row(k, 'W', sidePick, 2f, from, to);
            b.Row(k, 'E', sidePick, 2f, from, to);
        }
        b.Scatter(k.MinX + 2f, k.MinZ + 2f, k.MaxX - 2f, k.MaxZ - 2f, 6, 1.2f, i => i % 2 == 0 ? Props.Crate() : Props.Barrel(null, false));
        Greenery(k, 8);
    }

    void Greenery(Block k, int count)
    {
        // Only a planted tree advances i, so a crowded block ends with fewer than count after
        // count * 5 tries instead of looping forever.
        for (int i = 0, tries = 0; i < count && tries < count * 5; tries++)
        {
            var at = new Vector3(b.Next(k.MinX + 2f, k.MaxX - 2f), Top, b.Next(k.MinZ + 2f, k.MaxZ - 2f));
            if (!b.IsClearRect(at.X - 1.5f, at.Z - 1.5f, at.X + 1.5f, at.Z + 1.5f)) continue;
            b.Trunk(i % 2 == 0 ? Props.Palm(null, i) : Structures.Tree(i), at);
            i++;
        }
    }

    void MafiaBase(Block k)
    {
        var area = Area("MafiaBase");
        // a walled compound with its gate on the north side, a warehouse and a garage inside
        float wallH = 3.2f;
        b.Box("Compound wall S", new Vector3((k.MinX + k.MaxX) / 2f, Top, k.MinZ + 0.4f), new Vector3(k.Width, wallH, 0.6f), Palette.DarkWall);
        b.Box("Compound wall W", new Vector3(k.MinX + 0.4f, Top, (k.MinZ + k.MaxZ) / 2f), new Vector3(0.6f, wallH, k.Depth), Palette.DarkWall);
        b.Box("Compound wall E", new Vector3(k.MaxX - 0.4f, Top, (k.MinZ + k.MaxZ) / 2f), new Vector3(0.6f, wallH, k.Depth), Palette.DarkWall);
        // Each north wall piece runs from its corner to 6 m short of the middle, leaving a 12 m
        // gateway. In a 60 m wide block each piece is 24 m long; the block must be wider than 12
        // m.
        float gateHalf = 6f, wn = (k.Width / 2f - gateHalf);
        b.Box("Compound wall NW", new Vector3(k.MinX + wn / 2f, Top, k.MaxZ - 0.4f), new Vector3(wn, wallH, 0.6f), Palette.DarkWall);
        b.Box("Compound wall NE", new Vector3(k.MaxX - wn / 2f, Top, k.MaxZ - 0.4f), new Vector3(wn, wallH, 0.6f), Palette.DarkWall);
        b.Solid(Buildings.Warehouse(), new Vector3(k.Centre.X, Top, k.MinZ + 12f), 0f);
        b.Solid(Buildings.Garage(), new Vector3(k.MinX + 6f, Top, k.MaxZ - 10f), 90f);
        b.Solid(Structures.WatchTower(), new Vector3(k.MaxX - 4f, Top, k.MinZ + 4f));
        // Starts north of the warehouse and stops at the area's southern edge, so the named place
        // itself stays free of crates.
        b.Scatter(k.MinX + 2f, k.MinZ + 24f, k.MaxX - 2f, area.Position.Z - area.Radius, 10, 1f, i => i % 3 == 0 ? Props.Barrel(null, true) : Props.Crate());
    }

    void Market(Block k)
    {
        b.Row(k, 'N', Mixed);
        // The side rows begin at 0.45 of the depth and there is no south row, which leaves the
        // southern part open for the stalls.
        b.Row(k, 'W', ShopLot, 1.5f, 0.45f, 1f);
        b.Row(k, 'E', ShopLot, 1.5f, 0.45f, 1f);
        var area = Area("Market");
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.PI * 2f;
            var at = area.Position + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (area.Radius + 3f);
            // The yaw turns a stall's +z towards the centre: at angle 0 it stands on the +x side
            // with yaw -90. A stall without clear space is dropped, not moved, so there may be
            // fewer than ten.
            if (b.IsClearRect(at.X - 1.7f, at.Z - 1.7f, at.X + 1.7f, at.Z + 1.7f, 0.3f)) b.Solid(Structures.Stall(i), at, -a * 180f / MathF.PI - 90f, Structures.StallParts);
        }
    }

    void Bank(Block k)
    {
        var area = Area("Bank");
        // Stands north of the area and is turned 180 degrees to face back over it.
        b.Solid(Buildings.Bank(), new Vector3(area.Position.X, Top, area.Position.Z + area.Radius + 9f), 180f);
        b.Row(k, 'N', TowerLot, 4f);
        b.Row(k, 'W', OfficeLot, 2f, 0.35f, 1f);
        b.Row(k, 'E', OfficeLot, 2f, 0.35f, 1f);
        for (int i = 0; i < 6; i++)
            b.Solid(Structures.Bench(), new Vector3(area.Position.X - 12f + i * 4.8f, Top, k.MinZ + 1.5f), 0f);
    }

    void PoliceStation(Block k)
    {
        var area = Area("PoliceStation");
        b.Solid(Buildings.Office(null, 4), new Vector3(area.Position.X, Top, area.Position.Z + area.Radius + 8f), 180f);
        b.Solid(Buildings.Garage(), new Vector3(k.MinX + 5f, Top, k.MaxZ - 6f), 270f);
        b.Solid(Buildings.Garage(), new Vector3(k.MaxX - 5f, Top, k.MaxZ - 6f), 90f);
        b.Row(k, 'N', OfficeLot);
    }

    void Park(Block k)
    {
        var area = Area("Park");
        for (int i = 0, tries = 0; i < 26 && tries < 140; tries++)
        {
            var at = new Vector3(b.Next(k.MinX + 2f, k.MaxX - 2f), Top, b.Next(k.MinZ + 2f, k.MaxZ - 2f));
            // Keeps trunks 2 m outside the lawn's radius, so the named place stays open.
            if (Vector3.Distance(at, area.Position) < area.Radius + 2f || !b.IsClearRect(at.X - 1.5f, at.Z - 1.5f, at.X + 1.5f, at.Z + 1.5f)) continue;
            b.Trunk(i % 3 == 0 ? Props.Palm(null, i) : Structures.Tree(i), at);
            i++;
        }
        // benches round the lawn, with a way in from the sidewalk left open
        var approach = b.Region.Spot("Park.Approach").Position;
        for (int i = 0; i < 8; i++)
        {
            float a = (i + 0.5f) / 8f * MathF.PI * 2f;
            var at = area.Position + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (area.Radius + 0.5f);
            // Leaves out benches closer to the approach than the lawn's radius, which opens the
            // way in.
            if (Vector3.Distance(at, approach) < area.Radius) continue;
            b.Solid(Structures.Bench(), at, 90f - a * 180f / MathF.PI);
        }
    }

    void CarPark(Block k)
    {
        b.Row(k, 'N', GarageLot, 0.5f);
        // Stops 10 m short of the north edge to keep barrels away from the garages, whose lots are
        // 7.4 m deep.
        b.Scatter(k.MinX + 2f, k.MinZ + 2f, k.MaxX - 2f, k.MaxZ - 10f, 5, 0.8f, _ => Props.Barrel(null, false));
    }
}
