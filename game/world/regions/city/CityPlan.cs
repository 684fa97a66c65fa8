/*
 * Computes the city's geometry and gameplay spots without drawing anything. The constructor turns
 * the fixed street lines into a grid, then fills a plan book with named places, spots and
 * missions, and last works out the gates; each stage reads what earlier ones stored, so the order
 * matters. CityRegion creates one instance on first use and hands its gates, graph, spots and
 * missions to the region plan, while CityBuilder raises walls, blocks and scenery on the same
 * instance. Streets, blocks and places are found by name or index, so those strings and numbers
 * link the stages.
 */
using System.Numerics;
using Game.World.Regions.Layout;

namespace Game.World.Regions.City;

/// <summary>
/// The city's fixed layout: a grid of six north-south and seven east-west streets (two-lane avenues on
/// the gate roads and through the middle, side streets with parking strips), a harbour quay west of
/// Harbour Road, an east strip beyond East Street holding the army base and the prison, and the two
/// gate roads leaving east (to the desert) and north (to the factory district).
/// </summary>
public sealed class CityPlan
{
    /// <summary>
    /// Height of the streets, and 1.9 above WaterLevel. Places and approaches lie a kerb higher, at
    /// Ground + Heights.Kerb, the level CityBuilder raises its blocks to.
    /// </summary>
    public const float Ground = 7.5f;
    /// <summary>
    /// X positions that split the region from west to east: water up to QuayEdge, the city up to
    /// EastWall, then only the desert road's corridor to Bounds.MaxX, 28 further on.
    /// </summary>
    public const float QuayEdge = -46f, WaterLevel = 5.6f, EastWall = 354f;
    public static readonly RegionBounds Bounds = new(-70f, -252f, 382f, 182f);

    /// <summary>
    /// Every street uses one of these two profiles. Those with Side are also given the Parking
    /// width, those with Avenue are not.
    /// </summary>
    static readonly RoadSide Avenue = new(2, 3.5f), Side = new(1, 3.5f);
    const float Parking = 2.5f;

    /// <summary>
    /// X of the north-south streets, ascending and 64 apart. CityBuilder reads entries 0 and 5 as
    /// the Harbour Road and East Street lines, so inserting a column shifts those meanings.
    /// </summary>
    public static readonly float[] Columns = { -20f, 44f, 108f, 172f, 236f, 300f };
    /// <summary>
    /// Z of the east-west streets from south to north. The spacing is 64 up to 31, then 50 and 49,
    /// so the two northern rows of blocks are shallower.
    /// </summary>
    public static readonly float[] Rows = { -225f, -161f, -97f, -33f, 31f, 81f, 130f };

    public CityPlan()
    {
        // True marks a north-south street, whose At is an x and whose two ends are z values; false
        // swaps the axes. The three gate roads run past the grid to 180 or 380, stopping 2 short
        // of Bounds, and the others end at the outermost crossings. Names must stay unique, since
        // Street returns the first match.
        var streets = new List<StreetLine>
        {
            new("Harbour Road", true, Columns[0], Rows[0], Rows[^1], Side, Parking: Parking),
            new("North Road", true, Columns[1], Rows[0], 180f, Avenue),
            new("Third Street", true, Columns[2], Rows[0], Rows[^1], Side, Parking: Parking),
            new("Central Avenue", true, Columns[3], Rows[0], Rows[^1], Avenue),
            new("Fifth Street", true, Columns[4], Rows[0], 180f, Side, Parking: Parking),
            new("East Street", true, Columns[5], Rows[0], Rows[^1], Side, Parking: Parking),
            new("South Shore Road", false, Rows[0], Columns[0], Columns[^1], Side, Parking: Parking),
            new("Second Row", false, Rows[1], Columns[0], Columns[^1], Side, Parking: Parking),
            new("Desert Road", false, Rows[2], Columns[0], 380f, Avenue),
            new("Market Avenue", false, Rows[3], Columns[0], Columns[^1], Avenue),
            new("Park Row", false, Rows[4], Columns[0], Columns[^1], Side, Parking: Parking),
            new("Garden Row", false, Rows[5], Columns[0], Columns[^1], Side, Parking: Parking),
            new("North Row", false, Rows[6], Columns[0], Columns[^1], Side, Parking: Parking),
        };
        Grid = new StreetGrid(streets, Ground);
        Book = new PlanBook();
        // Needs Grid for its blocks and pedestrian spawns, and must come before LayMissions, which
        // looks up the places added here.
        LayPlaces();
        LayMissions();
        // LayGates is an iterator, so ToList runs it here once and Gates stays a fixed list.
        Gates = LayGates().ToList();
    }

    public StreetGrid Grid { get; }
    public PlanBook Book { get; }
    public IReadOnlyList<GatePlacement> Gates { get; }

    /// <summary>
    /// Throws if no street has the name, so a rename here must also reach the strings used in
    /// CityBuilder.
    /// </summary>
    public StreetLine Street(string name) => Grid.Streets.First(s => s.Name == name);
    public Block Block(int column, int row) => Grid.Blocks.First(b => b.Column == column && b.Row == row);

    /// <summary>The ground east of East Street's sidewalk, between the kerb and the east wall.</summary>
    public static float EastStripMinX => Columns[5] + 9.5f;

    /// <summary>
    /// Each pose lies on a gate road a little inside its gate: the desert one at x 360 before the
    /// gate at 369, the factory one at z 163 before the gate at 169.5. Angles are in radians, so
    /// -1.5707964 is a quarter turn and 3.1415927 a half turn.
    /// </summary>
    public static readonly EntryPoint[] EntryPoints =
    {
        new(RegionNames.Desert, new Vector3(360.3578f, 7.516265f, -96.91453f), new Vector3(0f, -1.5786676f, 0f),
            new Vector3(364.08f, 8.14f, -96.68f), new Vector3(0.0013439035f, -1.5707964f, 1.7453292e-5f)),
        new(RegionNames.Factory, new Vector3(43.92439f, 7.605052f, 163.2634f), new Vector3(0f, -3.0918682f, 0f),
            new Vector3(44.02f, 7.512718f, 150.78f), new Vector3(0f, 3.1415927f, 0f)),
    };

    /// <summary>
    /// Each gate set gets two widths, the bare carriageway and the carriageway with both sidewalks,
    /// read from the street so that they follow its profile.
    /// </summary>
    IEnumerable<GatePlacement> LayGates()
    {
        var desertRoad = Street("Desert Road");
        foreach (var g in GateSet.Across("ChangeToDesertVehicle", "ChangeToDesertPlayer", RegionNames.Desert,
                     new Vector3(369f, Ground, desertRoad.At), Vector3.UnitX, desertRoad.Width, desertRoad.Width + 2 * desertRoad.Sidewalk))
            yield return g;
        var north = Street("North Road");
        foreach (var g in GateSet.Across("ChangeToFactoryVehicle", "ChangeToFactoryPlayer", RegionNames.Factory,
                     new Vector3(north.At, Ground, 169.5f), Vector3.UnitZ, north.Width, north.Width + 2 * north.Sidewalk))
            yield return g;
        // Fifth Street leads to the factory district as North Road does, though its gate names
        // don't mention it.
        var fifth = Street("Fifth Street");
        foreach (var g in GateSet.Across("Changescene", "Changescenepla", RegionNames.Factory,
                     new Vector3(fifth.At, Ground, 169.5f), Vector3.UnitZ, fifth.Width, fifth.Width + 2 * fifth.Sidewalk))
            yield return g;
    }

    /// <summary>A plaza inside a block next to one of its sides, and the sidewalk point in front of it.</summary>
    (Vector3 area, Vector3 approach) Front(Block b, char side, float inset = 12f, float along = 0.5f)
    {
        // Half of the 3.5 sidewalk, which puts the approach on the sidewalk's middle line.
        float sw = 1.75f, y = Ground + Heights.Kerb;
        // Only one of these is used per side: x for 'S' and 'N', z for 'W' and the default. With
        // MinX 0, Width 40 and along 0.5, x is 20.
        float x = b.MinX + b.Width * along, z = b.MinZ + b.Depth * along;
        // The area moves inward by inset and the approach outward by sw: for 'S' with MinZ 0 and
        // inset 12, they get z 12 and z -1.75. Any letter other than S, N or W counts as east.
        return side switch
        {
            'S' => (new Vector3(x, y, b.MinZ + inset), new Vector3(x, y, b.MinZ - sw)),
            'N' => (new Vector3(x, y, b.MaxZ - inset), new Vector3(x, y, b.MaxZ + sw)),
            'W' => (new Vector3(b.MinX + inset, y, z), new Vector3(b.MinX - sw, y, z)),
            _ => (new Vector3(b.MaxX - inset, y, z), new Vector3(b.MaxX + sw, y, z)),
        };
    }

    void Place(string name, (Vector3 area, Vector3 approach) at, float radius = 10f) => Book.AddPlace(name, at.area, radius, at.approach);

    void LayPlaces()
    {
        float y = Ground + Heights.Kerb;
        // Midway between the water's edge and Harbour Road's outer sidewalk edge: (-46 - 20 - 9.5)
        // / 2 = -37.75. The quay is 16.5 wide there, so a radius of 8 just fits.
        float quay = (QuayEdge + Columns[0] - 9.5f) / 2f;
        Book.AddPlace("Harbour", new Vector3(quay, y, -60f), 8f, new Vector3(Columns[0] - 7.75f, y, -75f));
        Book.AddPlace("Docks", new Vector3(quay, y, -190f), 8f, new Vector3(Columns[0] - 7.75f, y, -176f));
        // Here and below, the inset is larger than the radius, so the circle stays clear of the
        // block's street edge; this one leaves 16 - 12 = 4.
        Place("MafiaBase", Front(Block(0, 0), 'N', 16f), 12f);
        Place("Market", Front(Block(1, 1), 'S', 20f), 14f);
        Place("Backstreet", Front(Block(4, 1), 'W', 14f), 10f);
        Place("PoliceStation", Front(Block(3, 2), 'S', 12f), 10f);
        Place("Downtown", Front(Block(2, 2), 'E', 14f), 10f);
        Place("Bank", Front(Block(2, 3), 'S', 12f), 10f);
        Place("CarPark", Front(Block(1, 4), 'S', 14f), 12f);
        Place("Park", Front(Block(2, 4), 'S', 14f), 12f);
        // BuildingSites finds its doors by these Garage and Office names and skips a site whose
        // spot is missing, so a rename silently removes that entrance.
        Place("Garage.0", Front(Block(0, 3), 'E', 8f), 5f);
        Place("Garage.1", Front(Block(4, 4), 'S', 8f), 5f);
        Place("Garage.2", Front(Block(3, 0), 'N', 8f), 5f);
        Place("Office.0", Front(Block(2, 1), 'N', 8f), 5f);
        Place("Office.1", Front(Block(3, 3), 'W', 8f), 5f);
        Place("Office.2", Front(Block(1, 2), 'E', 8f), 5f);
        // the east strip: army base south of Desert Road, prison to the north, a truck stop between
        float stripMid = (EastStripMinX + EastWall) / 2f, east = Columns[5] + 7.75f;
        // The strip's places share x 331.75, midway between 309.5 and 354, with approaches at
        // 307.75 on East Street's sidewalk. CityBuilder centres the base's gate on this z.
        Book.AddPlace("ArmyBase", new Vector3(stripMid, y, -150f), 14f, new Vector3(east, y, -150f));
        Book.AddPlace("Prison", new Vector3(stripMid, y, 70f), 12f, new Vector3(east, y, 60f));
        Book.AddPlace("TruckStop", new Vector3(stripMid, y, -40f), 10f, new Vector3(east, y, -50f));
        // Reuses the Park's approach, so Park must already be in the book.
        Book.Add(new Spot("FreePlaySpawn", Book.Place("Park").Approach.Position, 0f, 1.5f));
        int i = 0;
        // Takes every ninth pedestrian spawn from index 4 (4, 13, 22 and so on), at most 14, to
        // spread the taxis out. Numbering has its own counter, so names run from Taxi.0 without
        // gaps.
        foreach (var s in Grid.Graph.Spawns(SpawnKind.Pedestrian).Where((_, k) => k % 9 == 4).Take(14))
            Book.Add(new Spot($"Taxi.{i++}", s.Position, s.Yaw, 2f));
    }

    void LayMissions()
    {
        var m = Book;
        // Turns a place name into the parking bay nearest its approach.
        ParkingSpot Kerb(string place) => NearestKerbBay(m.Place(place).Approach.Position);
        m.Mission(1, MissionObjective.Enemies, "Harbour");
        m.Mission(2, MissionObjective.Enemies, "Market");
        m.Mission(3, MissionObjective.Enemies, "Docks");
        m.Mission(4, MissionObjective.Enemies, "Park");
        m.Mission(5, MissionObjective.Enemies, "Downtown");
        // Steal missions also name a garage and a kerb bay. The bay may be taken near another
        // place than the mission's own, as in 18, so that repeated places get different bays.
        m.Mission(6, MissionObjective.Steal, "CarPark", "Garage.0", Kerb("CarPark"));
        m.Mission(7, MissionObjective.Enemies, "Backstreet");
        m.Mission(8, MissionObjective.Deliver, "Garage.1", "Office.1");
        m.Mission(9, MissionObjective.Enemies, "Harbour", null);
        m.Mission(10, MissionObjective.Steal, "Market", "Garage.1", Kerb("Market"));
        m.Mission(11, MissionObjective.Detonate, "Docks");
        m.Mission(12, MissionObjective.Enemies, "PoliceStation");
        m.Mission(13, MissionObjective.Steal, "Downtown", "Garage.2", Kerb("Downtown"));
        m.Mission(14, MissionObjective.Deliver, "Market", "Backstreet");
        m.Mission(15, MissionObjective.Boss, "Backstreet");
        m.Mission(16, MissionObjective.Enemies, "PoliceStation");
        m.Mission(17, MissionObjective.Detonate, "MafiaBase");
        m.Mission(18, MissionObjective.Steal, "Downtown", "Garage.0", Kerb("Office.2"));
        m.Mission(19, MissionObjective.Enemies, "Backstreet");
        m.Mission(20, MissionObjective.Deliver, "Docks", "Park");
        m.Mission(21, MissionObjective.Steal, "CarPark", "Garage.2", Kerb("Office.0"));
        m.Mission(22, MissionObjective.Enemies, "Bank");
        m.Mission(23, MissionObjective.Detonate, "Bank");
        m.Mission(24, MissionObjective.Enemies, "ArmyBase");
        m.Mission(25, MissionObjective.Boss, "MafiaBase");
        m.Mission(26, MissionObjective.Deliver, "Downtown", "Harbour");
        m.Mission(27, MissionObjective.Steal, "MafiaBase", "Garage.1", Kerb("MafiaBase"));
        m.Mission(28, MissionObjective.Enemies, "ArmyBase");
        m.Mission(29, MissionObjective.Detonate, "Prison");
        m.Mission(30, MissionObjective.Enemies, "Market");
        m.Mission(31, MissionObjective.Steal, "Downtown", "Garage.0", Kerb("Bank"));
        m.Mission(32, MissionObjective.Deliver, "ArmyBase", "Office.0");
        m.Mission(33, MissionObjective.Steal, "Harbour", "Garage.2", Kerb("Harbour"));
        m.Mission(34, MissionObjective.Enemies, "ArmyBase");
        m.Mission(35, MissionObjective.Boss, "ArmyBase");
    }

    /// <summary>
    /// Compares squared distances, which order the same as real ones; on a tie the first bay wins.
    /// It relies on the graph having at least one kerbside bay.
    /// </summary>
    ParkingSpot NearestKerbBay(Vector3 p) =>
        Grid.Graph.Parking.Where(b => b.Kerbside).MinBy(b => Vector3.DistanceSquared(b.Position, p))!;
}
