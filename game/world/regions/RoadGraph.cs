using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// Everything on a region's streets that traffic, pedestrians, police and parked cars are laid from:
/// roads with their lanes, crossroads with their approaches and light poles, zebra crossings, sidewalk
/// paths, parking spots and spawn places. Built once from the region's fixed plan; read-only after.
/// </summary>
public sealed class RoadGraph
{
    public static readonly RoadGraph Empty = new(Array.Empty<Road>(), Array.Empty<Crossroad>(), Array.Empty<ZebraCrossing>(),
        Array.Empty<SidewalkPath>(), Array.Empty<ParkingSpot>(), Array.Empty<SpawnPlace>());

    public RoadGraph(IReadOnlyList<Road> roads, IReadOnlyList<Crossroad> crossroads, IReadOnlyList<ZebraCrossing> crossings,
        IReadOnlyList<SidewalkPath> sidewalks, IReadOnlyList<ParkingSpot> parking, IReadOnlyList<SpawnPlace> spawnPlaces)
    {
        Roads = roads;
        Crossroads = crossroads;
        Crossings = crossings;
        Sidewalks = sidewalks;
        Parking = parking;
        SpawnPlaces = spawnPlaces;
    }

    public IReadOnlyList<Road> Roads { get; }
    public IReadOnlyList<Crossroad> Crossroads { get; }
    public IReadOnlyList<ZebraCrossing> Crossings { get; }
    public IReadOnlyList<SidewalkPath> Sidewalks { get; }
    public IReadOnlyList<ParkingSpot> Parking { get; }
    public IReadOnlyList<SpawnPlace> SpawnPlaces { get; }

    public Road? Road(string name) => Roads.FirstOrDefault(r => r.Name == name);

    /// <summary>The road whose carriageway holds the point (within half its width of the centre line), if any.</summary>
    public Road? RoadAt(Vector3 p)
    {
        Road? best = null;
        float bestDistance = float.MaxValue;
        foreach (var r in Roads)
        {
            float d = r.DistanceTo(p);
            if (d <= r.Width / 2f && d < bestDistance) { best = r; bestDistance = d; }
        }
        return best;
    }

    /// <summary>True where the point lies on a carriageway (not a sidewalk).</summary>
    public bool IsOnRoad(Vector3 p) => RoadAt(p) != null;

    public Crossroad? CrossroadAt(Vector3 p) => Crossroads.FirstOrDefault(c => c.Contains(p));

    public ZebraCrossing? CrossingAt(Vector3 p) => Crossings.FirstOrDefault(z => z.Contains(p));

    public IEnumerable<SpawnPlace> Spawns(SpawnKind kind) => SpawnPlaces.Where(s => s.Kind == kind);
}
