/*
 * Works out the district's street grid, named places, missions and gates once, in the constructor,
 * from a few static coordinates. The order there matters: blocks, parking bays and gates are all
 * read from Grid, so it comes first; LayPlaces then fills Book, and only after that can a mission
 * look up the Yard. Bounds, Ground and EntryPoints are static, so they can be read without
 * building a plan.
 */
using System.Numerics;
using Game.World.Regions.Layout;

namespace Game.World.Regions.Factory;

/// <summary>
/// The factory district's fixed layout: Mill Road (the city gate road) and Fifth Street North coming up
/// from the city, a grid of yards and warehouses between four north-south and four east-west streets,
/// Desert Road North leaving east to the desert gate, and a truck park east of Kiln Street where the
/// desert track arrives.
/// </summary>
public sealed class FactoryPlan
{
    public const float Ground = 7.25f;
    public static readonly RegionBounds Bounds = new(4f, 146f, 382f, 470f);

    static readonly RoadSide Avenue = new(2, 3.5f), Side = new(1, 3.5f);
    const float Parking = 2.5f;

    /// <summary>
    /// X of the north-south streets, west to east, as Rows is Z of the east-west ones, south to
    /// north. Four lines leave three gaps, hence block indices 0 to 2 in LayPlaces.
    /// </summary>
    public static readonly float[] Columns = { 44f, 120f, 236f, 330f };
    public static readonly float[] Rows = { 210f, 292f, 370f, 440f };

    public FactoryPlan()
    {
        // True means north-south: the first number is then the street's X and the next two its Z
        // range; false swaps the axes. Mill Road and Fifth Street North start at 150, short of the
        // first row at 210, and Desert Road North runs on to 380, so that each passes through its
        // gate line.
        var streets = new List<StreetLine>
        {
            new("Mill Road", true, Columns[0], 150f, Rows[^1], Avenue),
            new("Canal Road", true, Columns[1], Rows[0], Rows[^1], Side, Parking: Parking),
            new("Fifth Street North", true, Columns[2], 150f, Rows[^1], Side, Parking: Parking),
            new("Kiln Street", true, Columns[3], Rows[0], Rows[^1], Side, Parking: Parking),
            new("Foundry Row", false, Rows[0], Columns[0], Columns[^1], Side, Parking: Parking),
            new("Desert Road North", false, Rows[1], Columns[0], 380f, Avenue),
            new("Crane Row", false, Rows[2], Columns[0], Columns[^1], Side, Parking: Parking),
            new("Chimney Row", false, Rows[3], Columns[0], Columns[^1], Side, Parking: Parking),
        };
        Grid = new StreetGrid(streets, Ground);
        Book = new PlanBook();
        LayPlaces();
        Book.Mission(36, MissionObjective.Enemies, "MafiaCompound");
        Book.Mission(37, MissionObjective.Detonate, "Prison");
        // The bay is searched for from the Yard's approach point, so this needs both the grid and
        // the Yard place.
        Book.Mission(38, MissionObjective.Steal, "Yard", "Garage.0", NearestKerbBay(Book.Place("Yard").Approach.Position));
        Book.Mission(39, MissionObjective.Deliver, "Depot", "Warehouses");
        Book.Mission(40, MissionObjective.Boss, "Depot");
        // LayGates is a lazy iterator; ToList runs it once, so the same placements are returned on
        // every read.
        Gates = LayGates().ToList();
    }

    public StreetGrid Grid { get; }
    public PlanBook Book { get; }
    public IReadOnlyList<GatePlacement> Gates { get; }

    /// <summary>
    /// First throws when no street has this exact name, so renaming a street means changing its
    /// lookups too.
    /// </summary>
    public StreetLine Street(string name) => Grid.Streets.First(s => s.Name == name);
    public Block Block(int column, int row) => Grid.Blocks.First(b => b.Column == column && b.Row == row);

    /// <summary>The truck park east of Kiln Street's sidewalk.</summary>
    public static float EastYardMinX => Columns[3] + 9.5f;
    public const float EastWall = 374f;

    /// <summary>
    /// Rotations are in radians (-1.5707964 is a quarter turn). The positions lie on the district's
    /// side of the gate lines: x 364 to 365.5 against 369.5, z 162 and 174 against 158.5.
    /// </summary>
    public static readonly EntryPoint[] EntryPoints =
    {
        new(RegionNames.Desert, new Vector3(364.0797f, 7.287705f, 291.794f), new Vector3(0.0019024088f, -1.5818617f, -0.00059341197f),
            new Vector3(365.4995f, 7.474969f, 291.4f), new Vector3(0f, -1.5707964f, 0f)),
        new(RegionNames.City, new Vector3(44.12773f, 7.327565f, 162.2638f), new Vector3(0f, 0.049741883f, 0f),
            new Vector3(44.11f, 7.256198f, 173.9734f), Vector3.Zero),
    };

    IEnumerable<GatePlacement> LayGates()
    {
        // The street supplies the gate's centre and both widths: the carriageway alone, and the
        // carriageway plus its two sidewalks.
        var mill = Street("Mill Road");
        foreach (var g in GateSet.Across("ChangeToCityVehicle", "ChangeToCityPlayer", RegionNames.City,
                     new Vector3(mill.At, Ground, 158.5f), -Vector3.UnitZ, mill.Width, mill.Width + 2 * mill.Sidewalk))
            yield return g;
        var fifth = Street("Fifth Street North");
        foreach (var g in GateSet.Across("Changescene2", "changescenepla2", RegionNames.City,
                     new Vector3(fifth.At, Ground, 158.5f), -Vector3.UnitZ, fifth.Width, fifth.Width + 2 * fifth.Sidewalk))
            yield return g;
        var desert = Street("Desert Road North");
        foreach (var g in GateSet.Across("ChangeToDesertVehicle", "ChangeToDesertPlayer", RegionNames.Desert,
                     new Vector3(369.5f, Ground, desert.At), Vector3.UnitX, desert.Width, desert.Width + 2 * desert.Sidewalk))
            yield return g;
    }

    (Vector3 area, Vector3 approach) Front(Block b, char side, float inset)
    {
        // The area lies inset metres inside the chosen edge, the approach 1.75 outside it, both
        // centred along that edge. With MinZ 220 and inset 18, 'S' gives z 238 and 218.25. Any
        // letter but S, N or W means east.
        float y = Ground + Heights.Kerb, x = (b.MinX + b.MaxX) / 2f, z = (b.MinZ + b.MaxZ) / 2f;
        return side switch
        {
            'S' => (new Vector3(x, y, b.MinZ + inset), new Vector3(x, y, b.MinZ - 1.75f)),
            'N' => (new Vector3(x, y, b.MaxZ - inset), new Vector3(x, y, b.MaxZ + 1.75f)),
            'W' => (new Vector3(b.MinX + inset, y, z), new Vector3(b.MinX - 1.75f, y, z)),
            _ => (new Vector3(b.MaxX - inset, y, z), new Vector3(b.MaxX + 1.75f, y, z)),
        };
    }

    void Place(string name, (Vector3 area, Vector3 approach) at, float radius) => Book.AddPlace(name, at.area, radius, at.approach);

    void LayPlaces()
    {
        Place("Office.0", Front(Block(0, 0), 'E', 8f), 5f);
        Place("Yard", Front(Block(1, 0), 'S', 18f), 14f);
        Place("Depot", Front(Block(2, 0), 'W', 20f), 14f);
        Place("Chemicals", Front(Block(0, 1), 'S', 14f), 10f);
        Place("Warehouses", Front(Block(1, 1), 'N', 14f), 12f);
        Place("Garage.0", Front(Block(2, 1), 'W', 8f), 5f);
        Place("MafiaCompound", Front(Block(0, 2), 'S', 18f), 14f);
        Place("Cranes", Front(Block(1, 2), 'S', 14f), 10f);
        Place("Prison", Front(Block(2, 2), 'S', 16f), 12f);
        float y = Ground + Heights.Kerb;
        // No grid block is used here, so the centre is worked out by hand: (339.5 + 374) / 2 =
        // 356.75.
        Book.AddPlace("TruckPark", new Vector3((EastYardMinX + EastWall) / 2f, y, 245f), 10f, new Vector3(Columns[3] + 7.75f, y, 250f));
        Book.Add(new Spot("FreePlaySpawn", Book.Place("Yard").Approach.Position, 0f, 1.5f));
        int i = 0;
        // Takes spawns 3, 10, 17 and so on, up to ten, which spreads the taxis; fewer than 67
        // spawns give fewer.
        foreach (var s in Grid.Graph.Spawns(SpawnKind.Pedestrian).Where((_, k) => k % 7 == 3).Take(10))
            Book.Add(new Spot($"Taxi.{i++}", s.Position, s.Yaw, 2f));
    }

    /// <summary>
    /// Squared distance ranks bays just as distance does; on a tie the earlier bay wins.
    /// </summary>
    ParkingSpot NearestKerbBay(Vector3 p) =>
        Grid.Graph.Parking.Where(b => b.Kerbside).MinBy(b => Vector3.DistanceSquared(b.Position, p))!;
}
