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
        Root = new SceneObject(name);
        Director = Root.AddComponent<TrafficDirector>();
        Director.focus = focus;
        Director.maxVehicles = TrafficTuning.MaxVehicles;
        Director.removeDistance = TrafficTuning.RemoveDistance;
        foreach (var c in graph.Crossroads) LayCrossroad(c);
        foreach (var z in graph.Crossings) if (!zebras.ContainsKey(z)) zebras[z] = PlainCrossing(z);
        foreach (var road in graph.Roads) LayRoad(road, templates);
        return Root;
    }

    void LayRoad(Road road, List<Template?> templates)
    {
        var forward = road.Forward.Lanes > 0 ? Path(road, true, templates) : null;
        var backward = road.Backward.Lanes > 0 ? Path(road, false, templates) : null;
        // At either end a car turns back along the other direction.
        if (forward != null && backward != null)
        {
            for (int j = 0; j < forward.numberOfWays; j++) forward.AddLink(j, backward, Math.Min(j, backward.numberOfWays - 1));
            for (int j = 0; j < backward.numberOfWays; j++) backward.AddLink(j, forward, Math.Min(j, forward.numberOfWays - 1));
        }
    }

    CarWalkPath Path(Road road, bool forward, List<Template?> templates)
    {
        var side = forward ? road.Forward : road.Backward;
        var o = new SceneObject($"{road.Name} {(forward ? "forward" : "backward")}", Root.Transform);
        var p = o.AddComponent<CarWalkPath>();
        p.pathPoints.AddRange(road.Offset((forward ? 1f : -1f) * side.Width / 2f));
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
        var o = new SceneObject("Crossing " + z.Road.Name, parent);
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

    static Vector3 Flat(Vector3 v) { v.Y = 0f; return v; }
    static BoxCollider Volume(SceneObject o, Vector3 centre, Vector3 size)
    {
        var b = o.AddComponent<BoxCollider>();
        b.IsTrigger = true; b.Center = centre; b.Size = size;
        return b;
    }
}
