using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Kit = Platform.Kits.Traffic;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// Lays a region's traffic from its road graph under one traffic-set object: a car lane path for each
/// direction of every road (turning back at the road's ends), a light-cycle controller with its volume,
/// light heads and crossings at every lit crossroad, plain crossings elsewhere, one spawn point per lane
/// and a director that keeps the traffic alive around the player.
/// </summary>
public sealed partial class TrafficLayout
{
    readonly RoadGraph graph;
    readonly float density;
    readonly Dictionary<World.Regions.ZebraCrossing, Kit.ZebraCrossing> zebras = new();

    public TrafficLayout(RoadGraph graph, float density)
    {
        this.graph = graph;
        this.density = density;
    }

    public SceneObject Root { get; private set; } = null!;
    public List<CarWalkPath> Paths { get; } = new();
    public List<SemaphoreSimulatorT> Crossroads { get; } = new();
    public TrafficDirector Director { get; private set; } = null!;
    /// <summary>The crossing volume laid for each crossing of the graph (the crowd walks over them).</summary>
    public IReadOnlyDictionary<World.Regions.ZebraCrossing, Kit.ZebraCrossing> Zebras => zebras;

    /// <summary>Builds the traffic set named <paramref name="name"/>; lanes populate when the scene starts.</summary>
    public SceneObject Build(string name, List<Template?> templates, Transform? focus = null)
    {
        TrafficTuning.NameLayers();
        Root = new SceneObject(name);
        Director = Root.AddComponent<TrafficDirector>();
        Director.focus = focus;
        Director.maxVehicles = TrafficTuning.MaxVehicles;
        Director.removeDistance = TrafficTuning.RemoveDistance;
        foreach (var c in graph.Crossroads) LayCrossroad(c);
        foreach (var z in graph.Crossings) if (!zebras.ContainsKey(z)) zebras[z] = PlainCrossing(z);
        foreach (var road in graph.Roads) LayRoad(road, templates);
        LinkEnds();
        return Root;
    }

    readonly List<(Road Road, CarWalkPath Path, bool Forward)> sides = new();

    void LayRoad(Road road, List<Template?> templates)
    {
        if (road.Forward.Lanes > 0) sides.Add((road, Path(road, true, templates), true));
        if (road.Backward.Lanes > 0) sides.Add((road, Path(road, false, templates), false));
    }

    /// <summary>
    /// Where a lane ends in a junction its cars turn right into the road going that way (joining it past the
    /// junction); where it ends elsewhere (a gate road's end) they turn back along the other direction.
    /// </summary>
    void LinkEnds()
    {
        foreach (var (road, path, forward) in sides)
        {
            int n = path.pointLength[0];
            var end = forward ? path.Point(0, n - 1) : path.Point(0, 0);
            var before = forward ? path.Point(0, n - 2) : path.Point(0, 1);
            var way = Vector3.Normalize(Flat(end - before));
            var right = new Vector3(way.Z, 0f, -way.X);
            var junction = graph.Crossroads.FirstOrDefault(c => Flat(c.Centre - end).Length() < MathF.Max(c.HalfSize.X, c.HalfSize.Y) + EndClearance + 3f);
            var turn = junction == null ? default : sides.FirstOrDefault(s => s.Road != road && Aligned(s, junction.Centre, right));
            for (int j = 0; j < path.numberOfWays; j++)
            {
                // Lane by lane from the right: the rightmost lane goes on into the new way's rightmost, the next into the
                // next (side by side, so the lanes' turns never cross); surplus lanes merge into the new way's leftmost.
                if (turn.Path != null)
                {
                    int lane = SameRank(path, forward, j, turn.Path, turn.Forward);
                    path.AddLink(j, turn.Path, lane, EntryBeyond(turn.Path, lane, junction!, right));
                }
                else
                {
                    var back = sides.FirstOrDefault(s => s.Road == road && s.Forward != forward);
                    if (back.Path != null) path.AddLink(j, back.Path, SameRank(path, forward, j, back.Path, back.Forward));
                }
            }
        }
    }

    /// <summary>The lane of the new way at the same place counted from the right as lane j of this way (or its leftmost).</summary>
    static int SameRank(CarWalkPath from, bool fromForward, int j, CarWalkPath to, bool toForward)
    {
        // Forward sides count their lanes from the left, backward sides from the right (seen the way they run).
        int rank = Math.Min(fromForward ? from.numberOfWays - 1 - j : j, to.numberOfWays - 1);
        return toForward ? to.numberOfWays - 1 - rank : rank;
    }

    /// <summary>True when the side runs along <paramref name="way"/> and passes through (or starts at) the junction.</summary>
    static bool Aligned((Road Road, CarWalkPath Path, bool Forward) side, Vector3 centre, Vector3 way)
    {
        var p = side.Path;
        int n = p.pointLength[0];
        var d = Flat(p.Point(0, n - 1) - p.Point(0, 0));
        if (!side.Forward) d = -d;
        if (d.LengthSquared() < 1e-4f || Vector3.Dot(Vector3.Normalize(d), way) < 0.9f) return false;
        return side.Road.DistanceTo(centre) < 1f || Flat(side.Road.CentreLine[0] - centre).Length() < 30f || Flat(side.Road.CentreLine[^1] - centre).Length() < 30f;
    }

    /// <summary>The first point of the lane, in its way of travel, far enough past the junction's box for a car to turn onto it.</summary>
    static int EntryBeyond(CarWalkPath p, int lane, Crossroad c, Vector3 way)
    {
        bool fwd = p.IsForwardLane(lane);
        int n = p.pointLength[lane];
        float half = MathF.Abs(way.X) > 0.5f ? c.HalfSize.X : c.HalfSize.Y;
        for (int k = 0; k < n; k++)
        {
            int i = fwd ? k : n - 1 - k;
            if (Vector3.Dot(Flat(p.Point(lane, i) - c.Centre), way) > half + 10f) return i;
        }
        return fwd ? n - 1 : 0;
    }

    CarWalkPath Path(Road road, bool forward, List<Template?> templates)
    {
        var side = forward ? road.Forward : road.Backward;
        var o = new SceneObject($"{road.Name} {(forward ? "forward" : "backward")}", Root.Transform);
        var p = o.AddComponent<CarWalkPath>();
        p.pathPoints.AddRange(TrimmedAtJunctions(road.Offset((forward ? 1f : -1f) * side.Width / 2f)));
        p.loopPath = road.Loop;
        p.numberOfWays = side.Lanes;
        p.lineSpacing = side.LaneWidth;
        p.direction = forward ? PathDirection.Forward : PathDirection.Backward;
        p.cornerRadius = 6f;
        p.Density = density;
        p._minimalObjectLength = TrafficTuning.MinimalObjectLength;
        p.highToSpawn = TrafficTuning.HighToSpawn;
        p.moveSpeed = TrafficTuning.MoveSpeed;
        p.speadIncrease = TrafficTuning.SpeedIncrease;
        p.speadDecrease = TrafficTuning.SpeedDecrease;
        p.distanceToCar = TrafficTuning.DistanceToCar;
        p.distanceToSemaphore = TrafficTuning.DistanceToSemaphore;
        p.nextPointThreshold = TrafficTuning.NextPointThreshold;
        p.maxAngleToMoveBreak = TrafficTuning.MaxAngleToMoveBreak;
        p._ignorePeople = TrafficTuning.IgnorePeople;
        p.walkingTemplates.AddRange(templates);
        p.DrawCurved();
        p.CreateSpawnPoints();
        Paths.Add(p);
        return p;
    }

    Kit.ZebraCrossing Crossing(World.Regions.ZebraCrossing z, Vector3 entry, Transform parent, bool carCan, bool peopleCan)
    {
        var o = new SceneObject("Crossing " + z.Road.Name, parent) { Layer = TrafficTuning.VolumeLayer };
        o.Transform.SetPositionAndRotation(z.Centre, MathX.LookRotation(entry, MathX.Up));
        var k = o.AddComponent<Kit.ZebraCrossing>();
        k.SetSize(z.Length, z.Width);
        k.carCan = carCan; k.peopleCan = peopleCan;
        return k;
    }

    /// <summary>A crossing with no lights: walkers may always cross, and drivers brake for them.</summary>
    Kit.ZebraCrossing PlainCrossing(World.Regions.ZebraCrossing z)
    {
        var along = new Vector3(-z.Across.Z, 0f, z.Across.X);
        return Crossing(z, along, Root.Transform, carCan: true, peopleCan: true);
    }

    /// <summary>How far short of a junction box a road that ends in it stops, so cars turn back clear of the crossing traffic.</summary>
    const float EndClearance = 4f;

    /// <summary>
    /// A road that ends inside a junction (a T or a corner) is cut back to just short of the junction's box at
    /// that end: cars turn back there instead of swinging across the other road's traffic.
    /// </summary>
    List<Vector3> TrimmedAtJunctions(List<Vector3> line)
    {
        Trim(line, atEnd: false);
        Trim(line, atEnd: true);
        return line;
    }

    void Trim(List<Vector3> line, bool atEnd)
    {
        var c = graph.CrossroadAt(atEnd ? line[^1] : line[0]);
        if (c == null) return;
        bool Inside(Vector3 p) => MathF.Abs(p.X - c.Centre.X) <= c.HalfSize.X + EndClearance && MathF.Abs(p.Z - c.Centre.Z) <= c.HalfSize.Y + EndClearance;
        Vector3 last = atEnd ? line[^1] : line[0];
        while (line.Count > 2 && Inside(atEnd ? line[^1] : line[0]))
        {
            last = atEnd ? line[^1] : line[0];
            line.RemoveAt(atEnd ? line.Count - 1 : 0);
        }
        var keep = atEnd ? line[^1] : line[0];
        // Put the end back on the box's edge between the kept point and the removed one.
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 20; i++) { float mid = (lo + hi) / 2f; if (Inside(Vector3.Lerp(keep, last, mid))) hi = mid; else lo = mid; }
        var edge = Vector3.Lerp(keep, last, lo);
        if (Vector3.Distance(edge, keep) > 1f) { if (atEnd) line.Add(edge); else line.Insert(0, edge); }
    }

    static Vector3 Flat(Vector3 v) { v.Y = 0f; return v; }
    static BoxCollider Volume(SceneObject o, Vector3 centre, Vector3 size)
    {
        var b = o.AddComponent<BoxCollider>();
        b.IsTrigger = true; b.Center = centre; b.Size = size;
        return b;
    }
}
