using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Platform.Kits.Traffic;
using Kit = Platform.Kits.Traffic;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// Lays a region's crowd from its road graph: a walk network of the sidewalk paths joined across the roads
/// at the crossings (whose volumes the traffic laid), and pedestrians spread over the walkers' spawn places
/// and the sidewalks.
/// </summary>
public static class CrowdLayout
{
    /// <summary>A crossing's end joins the nearest sidewalk point within this distance.</summary>
    const float JoinDistance = 10f;

    public static WalkNetwork Network(RoadGraph graph, IReadOnlyDictionary<World.Regions.ZebraCrossing, Kit.ZebraCrossing> crossings, Transform parent)
    {
        var net = new SceneObject("Walk network", parent).AddComponent<WalkNetwork>();
        foreach (var s in graph.Sidewalks) net.AddPath(Densified(s.Points, s.Loop, 12f), s.Loop);
        int sidewalkNodes = net.NodeCount;
        foreach (var z in graph.Crossings)
        {
            if (!crossings.TryGetValue(z, out var volume)) continue;
            int a = net.AddNode(z.EndA), b = net.AddNode(z.EndB);
            net.Connect(a, b, volume);
            Join(net, a, sidewalkNodes, z.Centre);
            Join(net, b, sidewalkNodes, z.Centre);
        }
        return net;
    }

    /// <summary>Joins a crossing's end to the nearest sidewalk point on its own side of the road (never back across it).</summary>
    static void Join(WalkNetwork net, int end, int sidewalkNodes, Vector3 crossingCentre)
    {
        int best = -1; float bd = JoinDistance * JoinDistance;
        var outward = net.Node(end) - crossingCentre; outward.Y = 0f;
        for (int i = 0; i < sidewalkNodes; i++)
        {
            var rel = net.Node(i) - crossingCentre; rel.Y = 0f;
            if (Vector3.Dot(rel, outward) < outward.LengthSquared() * 0.9f) continue;
            float d = Vector3.DistanceSquared(net.Node(i), net.Node(end));
            if (d < bd) { bd = d; best = i; }
        }
        if (best >= 0) net.Connect(end, best);
    }

    /// <summary>Points no farther apart than <paramref name="step"/>, so walkers can join and leave a long side anywhere.</summary>
    static List<Vector3> Densified(IReadOnlyList<Vector3> points, bool loop, float step)
    {
        var list = new List<Vector3>();
        int legs = loop ? points.Count : points.Count - 1;
        for (int i = 0; i < points.Count; i++)
        {
            list.Add(points[i]);
            if (i >= legs) continue;
            var a = points[i]; var b = points[(i + 1) % points.Count];
            int pieces = (int)MathF.Ceiling(Vector3.Distance(a, b) / step);
            for (int k = 1; k < pieces; k++) list.Add(Vector3.Lerp(a, b, (float)k / pieces));
        }
        return list;
    }

    /// <summary>
    /// Puts <paramref name="count"/> pedestrians on the network: on the walkers' spawn places nearest to
    /// <paramref name="near"/> (where the player starts), then on random sidewalk points.
    /// </summary>
    public static List<SceneObject> Populate(RoadGraph graph, WalkNetwork net, int count, Transform parent, Random random, Vector3 near)
    {
        var people = new List<SceneObject>();
        var places = graph.Spawns(SpawnKind.Pedestrian).Select(s => s.Position).OrderBy(p => Vector3.DistanceSquared(p, near)).ToList();
        for (int i = 0; i < count && net.NodeCount > 0; i++)
        {
            var at = i < places.Count ? places[i] : net.Node(random.Next(net.NodeCount));
            var template = PedestrianTemplates.All[random.Next(PedestrianTemplates.All.Length)];
            var person = template.Instantiate(at, MathX.Euler(0f, random.Next(360), 0f), parent);
            person.GetComponent<Walker>()!.network = net;
            people.Add(person);
        }
        return people;
    }
}
