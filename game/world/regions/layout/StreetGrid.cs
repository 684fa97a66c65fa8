using System.Numerics;
using Platform.Core;

namespace Game.World.Regions.Layout;

/// <summary>
/// Lays a road graph out of straight streets: roads along the streets, a crossroad wherever two of
/// them cross (lit when both streets are lit and four roads meet), zebra crossings on every approach
/// in line with the crossing street's sidewalks, a sidewalk loop round every block closed on all four
/// sides, kerbside parking along parking strips, and spawn places on lanes and sidewalks.
/// </summary>
public sealed partial class StreetGrid
{
    const float PointSpacing = 16f, ParkingPitch = 6.5f, PursuitSpacing = 60f, WalkerSpacing = 20f;

    readonly List<StreetLine> streets;
    readonly float y;
    readonly Dictionary<StreetLine, Road> roadOf = new();
    readonly List<Crossroad> crossroads = new();
    readonly List<ZebraCrossing> crossings = new();
    readonly List<SidewalkPath> sidewalks = new();
    readonly List<ParkingSpot> parking = new();
    readonly List<SpawnPlace> spawns = new();
    readonly List<Block> blocks = new();

    public StreetGrid(IEnumerable<StreetLine> streets, float groundHeight)
    {
        this.streets = streets.ToList();
        y = groundHeight;
        foreach (var s in this.streets) roadOf[s] = LayRoad(s);
        LayCrossroads();
        LayBlocks();
        LayParking();
        LaySpawns();
        Graph = new RoadGraph(this.streets.Select(s => roadOf[s]).ToList(), crossroads, crossings, sidewalks, parking, spawns);
    }

    public RoadGraph Graph { get; }
    public IReadOnlyList<StreetLine> Streets => streets;
    /// <summary>The blocks closed by streets on all four sides, west to east, then south to north.</summary>
    public IReadOnlyList<Block> Blocks => blocks;

    public Road RoadOf(StreetLine s) => roadOf[s];

    Vector3 Point(StreetLine s, float along) => s.NorthSouth ? new Vector3(s.At, y, along) : new Vector3(along, y, s.At);

    Road LayRoad(StreetLine s)
    {
        var stops = new SortedSet<float> { s.From, s.To };
        foreach (var other in streets)
            if (other.NorthSouth != s.NorthSouth && s.Spans(other.At) && other.Spans(s.At)) stops.Add(other.At);
        var points = new List<Vector3>();
        float? last = null;
        foreach (float stop in stops)
        {
            if (last is float l)
            {
                int pieces = Math.Max(1, (int)MathF.Ceiling((stop - l) / PointSpacing));
                for (int i = 1; i < pieces; i++) points.Add(Point(s, l + (stop - l) * i / pieces));
            }
            points.Add(Point(s, stop));
            last = stop;
        }
        return new Road(s.Name, points, s.Side, s.Side, false, s.Sidewalk, s.Parking);
    }

    /// <summary>Unit vector to the right of a direction of travel on the ground.</summary>
    static Vector3 RightOf(Vector3 d) => new(d.Z, 0f, -d.X);

    /// <summary>Yaw in degrees that faces along a direction on the ground.</summary>
    public static float YawOf(Vector3 d) => MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
}
