using System.Numerics;
using Game.World.Regions;

namespace MissionBot;

/// <summary>
/// Routes over a region's road graph for a driver: the centre lines sampled every few metres, joined along each
/// road, across each crossroad's box and where two roads meet; the shortest way from the road point nearest
/// the start to the one nearest the goal, moved into the right-hand lane.
/// </summary>
public sealed class RoadRoute
{
    const float Sample = 5f;
    const float JoinDistance = 4f;
    const float LaneOffset = 2f;

    readonly List<Vector3> nodes = new();
    readonly List<List<int>> links = new();

    public RoadRoute(RoadGraph graph)
    {
        foreach (var road in graph.Roads) AddRoad(road);
        foreach (var cross in graph.Crossroads)
        {
            var inside = new List<int>();
            for (int i = 0; i < nodes.Count; i++) if (cross.Contains(nodes[i])) inside.Add(i);
            foreach (int a in inside) foreach (int b in inside) if (a < b) Link(a, b);
        }
        // roads that meet without a crossroad box (a T at a gate, a loop's ends)
        for (int a = 0; a < nodes.Count; a++)
            for (int b = a + 1; b < nodes.Count; b++)
                if (Vector3.DistanceSquared(nodes[a], nodes[b]) < JoinDistance * JoinDistance) Link(a, b);
    }

    public int NodeCount => nodes.Count;

    void AddRoad(Road road)
    {
        var line = road.CentreLine;
        int first = nodes.Count;
        int segments = road.Loop ? line.Count : line.Count - 1;
        for (int s = 0; s < segments; s++)
        {
            var a = line[s];
            var b = line[(s + 1) % line.Count];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / Sample));
            for (int k = 0; k < steps; k++) Add(Vector3.Lerp(a, b, k / (float)steps));
        }
        if (!road.Loop) Add(line[^1]);
        for (int i = first + 1; i < nodes.Count; i++) Link(i - 1, i);
        if (road.Loop) Link(nodes.Count - 1, first);
    }

    void Add(Vector3 p) { nodes.Add(p); links.Add(new List<int>()); }

    void Link(int a, int b)
    {
        if (a == b || links[a].Contains(b)) return;
        links[a].Add(b);
        links[b].Add(a);
    }

    int Nearest(Vector3 p)
    {
        int best = -1;
        float bestD = float.MaxValue;
        for (int i = 0; i < nodes.Count; i++)
        {
            float d = Flat(nodes[i] - p).LengthSquared();
            if (d < bestD) { best = i; bestD = d; }
        }
        return best;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>How far the goal lies from the nearest road point (a drop-off away from every road cannot be driven to).</summary>
    public float DistanceFromRoad(Vector3 p) => nodes.Count == 0 ? float.MaxValue : Flat(nodes[Nearest(p)] - p).Length();

    /// <summary>What turning round on the spot costs, in metres of road: a car that faces away goes round the block unless that is far longer.</summary>
    const float TurnRoundCost = 120f;

    /// <summary>
    /// The way from near <paramref name="from"/> to near <paramref name="to"/> in the right-hand lane; empty when no
    /// road joins them. Given the car's <paramref name="heading"/>, a way that starts behind it pays for the turn.
    /// </summary>
    public List<Vector3> Find(Vector3 from, Vector3 to, Vector3? heading = null)
    {
        var result = new List<Vector3>();
        if (nodes.Count == 0) return result;
        int start = Nearest(from), goal = Nearest(to);
        var cost = new float[nodes.Count];
        var parent = new int[nodes.Count];
        Array.Fill(cost, float.MaxValue);
        Array.Fill(parent, -1);
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out int n, out float c))
        {
            if (n == goal) break;
            if (c > cost[n] + Vector3.Distance(nodes[n], nodes[goal]) + 1e-3f) continue;
            foreach (int m in links[n])
            {
                float next = cost[n] + Vector3.Distance(nodes[n], nodes[m]);
                if (n == start && heading is { } h && Vector2.Dot(Flat(nodes[m] - nodes[n]), Flat(h)) < 0f) next += TurnRoundCost;
                if (next >= cost[m]) continue;
                cost[m] = next;
                parent[m] = n;
                open.Enqueue(m, next + Vector3.Distance(nodes[m], nodes[goal]));
            }
        }
        if (start != goal && parent[goal] < 0) return result;
        var chain = new List<Vector3>();
        for (int n = goal; n >= 0; n = parent[n]) chain.Add(nodes[n]);
        chain.Reverse();
        for (int i = 0; i < chain.Count; i++)
        {
            var a = chain[Math.Max(0, i - 1)];
            var b = chain[Math.Min(chain.Count - 1, i + 1)];
            var d = b - a;
            d.Y = 0f;
            var right = d.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(new Vector3(d.Z, 0f, -d.X));
            result.Add(chain[i] + right * LaneOffset);
        }
        return result;
    }
}
