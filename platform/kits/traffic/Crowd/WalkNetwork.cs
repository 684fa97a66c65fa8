using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// The ways walkers may take: points on the sidewalks joined by edges, some of which cross a road over a
/// <see cref="ZebraCrossing"/>. Walkers go from point to point and choose a way on at each.
/// </summary>
public sealed class WalkNetwork : Component
{
    readonly List<Vector3> nodes = new();
    readonly List<List<WalkEdge>> edges = new();

    public int NodeCount => nodes.Count;
    public Vector3 Node(int i) => nodes[i];
    public IReadOnlyList<WalkEdge> EdgesFrom(int node) => edges[node];

    public int AddNode(Vector3 position)
    {
        nodes.Add(position);
        edges.Add(new List<WalkEdge>());
        return nodes.Count - 1;
    }

    /// <summary>Joins two points both ways, over a crossing when given.</summary>
    public void Connect(int a, int b, ZebraCrossing? crossing = null)
    {
        if (a == b) throw new ArgumentException("an edge joins two different points");
        edges[a].Add(new WalkEdge(b, crossing));
        edges[b].Add(new WalkEdge(a, crossing));
    }

    /// <summary>Joins a row of points one after another (closing the ring when asked); returns the first index.</summary>
    public int AddPath(IReadOnlyList<Vector3> points, bool loop)
    {
        int first = nodes.Count;
        for (int i = 0; i < points.Count; i++) AddNode(points[i]);
        for (int i = 1; i < points.Count; i++) Connect(first + i - 1, first + i);
        if (loop && points.Count > 2) Connect(first + points.Count - 1, first);
        return first;
    }

    /// <summary>The point nearest a position (−1 when there are none).</summary>
    public int Nearest(Vector3 p)
    {
        int best = -1; float bd = float.PositiveInfinity;
        for (int i = 0; i < nodes.Count; i++)
        {
            float d = Vector3.DistanceSquared(nodes[i], p);
            if (d < bd) { bd = d; best = i; }
        }
        return best;
    }
}

/// <summary>An edge of a walk network: the point it leads to and the crossing it goes over, if any.</summary>
public readonly record struct WalkEdge(int To, ZebraCrossing? Crossing);
