using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Navigation;

// Path requests: A* over the region graph first, then cells only where the straight line between
// consecutive regions is blocked, then the corners kept by smoothing. Buffers are kept between searches.
public sealed partial class NavGrid
{
    /// <summary>Scratch arrays of the region search, sized to the region graph (main thread only).</summary>
    sealed class NodeBuffers(int nodes)
    {
        public readonly float[] Cost = new float[nodes];
        public readonly int[] Parent = new int[nodes];
        public readonly int[] Seen = new int[nodes];      // == generation: reached in this search
        public readonly int[] Done = new int[nodes];      // == generation: expanded in this search
        public readonly int[] Corridor = new int[nodes];  // == corridor generation: open to the next cell search
        public int Generation, CorridorGeneration;
    }

    NodeBuffers? nodes;
    readonly SearchHeap heap = new();
    readonly List<int> route = new();      // region nodes from start to goal
    readonly List<int> chain = new();      // cells from start to goal, before smoothing

    /// <summary>How much the heuristic is trusted over the cost so far (above 1: faster, slightly longer raw paths that smoothing straightens).</summary>
    public float HeuristicWeight { get; set; } = 1.5f;

    /// <summary>Regions and cells expanded by the last search (diagnostics and benchmarks).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>; returns its status.</summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear(NavPathStatus.Invalid);
        LastExpanded = 0;
        if (!NearestWalkable(from, 4, out int start)) return NavPathStatus.Invalid;
        EnsureSectors();
        var status = NavPathStatus.Complete;
        int component = ComponentOf(start);
        if (!NearestWalkable(to, 2, out int goal) || ComponentOf(goal) != component)
        {
            goal = NearestInComponent(to, component);
            status = NavPathStatus.Partial;
        }
        var end = status == NavPathStatus.Complete ? to : CellCenterOf(goal);
        chain.Clear();
        chain.Add(start);
        // The region graph and the cells agree on what connects; the plain cell search is a safety net.
        if (!SearchRegions(NodeOf(start), NodeOf(goal), goal) || !FollowRegions(start, goal))
        {
            chain.Clear();
            chain.Add(start);
            if (!SearchCells(start, goal, corridor: false)) return NavPathStatus.Invalid;
        }
        Smooth(from, end, path);
        path.Status = status;
        return status;
    }

    Vector3 CellCenterOf(int i) => CellCenter(i % Width, i / Width);

    /// <summary>A* over the regions, with straight-line distances between their representative cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // optimised from the first search: no slow early paths while the JIT tiers up
    bool SearchRegions(int start, int goal, int goalCell)
    {
        var s = nodes!;
        if (++s.Generation == int.MaxValue) { Array.Clear(s.Seen); Array.Clear(s.Done); s.Generation = 1; }
        int gen = s.Generation;
        float gx = goalCell % Width, gz = goalCell / Width;
        float w = HeuristicWeight * 1.001f; // a hair above the weight: ties go to the region nearer the goal
        heap.Clear();
        s.Seen[start] = gen; s.Cost[start] = 0; s.Parent[start] = -1;
        heap.Push(start, 0);
        int expanded = 0;
        bool found = false;
        while (heap.Count > 0)
        {
            int cur = heap.Pop();
            if (s.Done[cur] == gen) continue;
            s.Done[cur] = gen;
            expanded++;
            if (cur == goal) { found = true; break; }
            var sec = sectors[nodeSector[cur]];
            int r = nodeRegion[cur];
            float cc = s.Cost[cur];
            for (int e = sec.EdgeStart[r]; e < sec.EdgeStart[r + 1]; e++)
            {
                int n = sec.EdgeNode[e];
                if (s.Done[n] == gen) continue;
                float cost = cc + sec.EdgeCost[e];
                if (s.Seen[n] == gen && cost >= s.Cost[n]) continue;
                s.Seen[n] = gen; s.Cost[n] = cost; s.Parent[n] = cur;
                float dx = nodeX[n] - gx, dz = nodeZ[n] - gz;
                heap.Push(n, cost + w * MathF.Sqrt(dx * dx + dz * dz));
            }
        }
        LastExpanded += expanded;
        if (!found) return false;
        route.Clear();
        for (int c = goal; c != -1; c = s.Parent[c]) route.Add(c);
        route.Reverse();
        return true;
    }

    /// <summary>
    /// Lays cells along the region route: straight from one region's representative cell to the next
    /// where the line is clear; each stretch where it is not is searched over the cells of the regions
    /// along it and of their neighbours, so the way round an obstacle is not bound to the representatives.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool FollowRegions(int start, int goal)
    {
        int last = Math.Max(route.Count, 2) - 1;
        int i = 0;
        while (i < last)
        {
            if (LineOfSight(RoutePoint(i, start, goal), RoutePoint(i + 1, start, goal)))
            {
                chain.Add(RoutePoint(i + 1, start, goal));
                i++;
                continue;
            }
            int j = i + 1;
            while (j < last && !LineOfSight(RoutePoint(j, start, goal), RoutePoint(j + 1, start, goal))) j++;
            MarkCorridor(Math.Max(0, i - 1), Math.Min(route.Count - 1, j + 1));
            if (!SearchCells(RoutePoint(i, start, goal), RoutePoint(j, start, goal), corridor: true)) return false;
            i = j;
        }
        return true;
    }

    /// <summary>The cell the path passes at step <paramref name="i"/> of the route: the start, each region's representative, the goal.</summary>
    int RoutePoint(int i, int start, int goal) => i == 0 ? start : i >= route.Count - 1 ? goal : nodeRep[route[i]];

    /// <summary>Marks route regions <paramref name="from"/> to <paramref name="to"/> and their neighbours as the corridor of the next cell search.</summary>
    void MarkCorridor(int from, int to)
    {
        var s = nodes!;
        if (++s.CorridorGeneration == int.MaxValue) { Array.Clear(s.Corridor); s.CorridorGeneration = 1; }
        int gen = s.CorridorGeneration;
        for (int k = from; k <= to; k++)
        {
            int node = route[k];
            s.Corridor[node] = gen;
            var sec = sectors[nodeSector[node]];
            int r = nodeRegion[node];
            for (int e = sec.EdgeStart[r]; e < sec.EdgeStart[r + 1]; e++) s.Corridor[sec.EdgeNode[e]] = gen;
        }
    }

    bool InCorridor(int node) => nodes!.Corridor[node] == nodes.CorridorGeneration;
}
