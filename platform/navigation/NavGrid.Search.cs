using System.Numerics;

namespace Platform.Navigation;

// A* over the cells (8 neighbours, no corner cutting) with buffers kept between searches.
public sealed partial class NavGrid
{
    /// <summary>Scratch arrays of one search, reused by every search on this grid (main thread only).</summary>
    sealed class SearchBuffers(int cells)
    {
        public readonly float[] Cost = new float[cells];
        public readonly int[] Parent = new int[cells];
        public readonly int[] Stamp = new int[cells];     // == Generation: seen in this search
        public readonly bool[] Closed = new bool[cells];
        public readonly PriorityQueue<int, float> Open = new();
        public readonly List<int> Cells = new();
        public int Generation;
    }

    readonly SearchBuffers search;
    int[]? component;
    bool componentsDirty = true;

    /// <summary>How much the heuristic is trusted over the cost so far (above 1: faster, slightly longer raw paths that smoothing straightens).</summary>
    public float HeuristicWeight { get; set; } = 1.5f;

    /// <summary>Cells expanded by the last search (diagnostics and benchmarks).</summary>
    public int LastExpanded { get; private set; }

    static readonly (int dx, int dz, float cost)[] Steps =
    {
        (1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    };

    /// <summary>Finds a path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>; returns its status.</summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear(NavPathStatus.Invalid);
        if (!NearestWalkable(from, 4, out int start)) return NavPathStatus.Invalid;
        EnsureComponents();
        var status = NavPathStatus.Complete;
        bool goalOk = NearestWalkable(to, 2, out int goal);
        if (!goalOk || component![goal] != component[start])
        {
            goal = NearestInComponent(to, component![start]);
            status = NavPathStatus.Partial;
        }
        var end = status == NavPathStatus.Complete ? to : CellCenterOf(goal);
        if (!Search(start, goal)) { path.Clear(NavPathStatus.Invalid); return NavPathStatus.Invalid; }
        Smooth(from, end, path);
        path.Status = status;
        return status;
    }

    Vector3 CellCenterOf(int i) => CellCenter(i % Width, i / Width);

    bool Search(int start, int goal)
    {
        var s = search;
        if (++s.Generation == int.MaxValue) { Array.Clear(s.Stamp); s.Generation = 1; }
        int gen = s.Generation;
        s.Open.Clear();
        int gx = goal % Width, gz = goal / Width;
        s.Stamp[start] = gen; s.Cost[start] = 0; s.Parent[start] = -1; s.Closed[start] = false;
        s.Open.Enqueue(start, 0);
        int expanded = 0;
        float w = HeuristicWeight;
        while (s.Open.TryDequeue(out int cur, out _))
        {
            if (s.Closed[cur]) continue;
            s.Closed[cur] = true;
            expanded++;
            if (cur == goal) break;
            int cx = cur % Width, cz = cur / Width;
            float cc = s.Cost[cur];
            for (int k = 0; k < 8; k++)
            {
                var (dx, dz, step) = Steps[k];
                int nx = cx + dx, nz = cz + dz;
                if (!InBounds(nx, nz)) continue;
                int n = nz * Width + nx;
                if (!Walkable(n) || !Connected(cur, n)) continue;
                // No cutting corners past walls.
                if (k >= 4 && (!Walkable(cz * Width + nx) || !Walkable(nz * Width + cx))) continue;
                float cost = cc + step;
                if (s.Stamp[n] == gen)
                {
                    if (s.Closed[n] || cost >= s.Cost[n]) continue;
                }
                else { s.Stamp[n] = gen; s.Closed[n] = false; }
                s.Cost[n] = cost; s.Parent[n] = cur;
                int ax = Math.Abs(nx - gx), az = Math.Abs(nz - gz);
                float h = Math.Max(ax, az) + 0.41421356f * Math.Min(ax, az);
                s.Open.Enqueue(n, cost + w * h);
            }
        }
        LastExpanded = expanded;
        if (s.Stamp[goal] != gen || !s.Closed[goal]) return false;
        s.Cells.Clear();
        for (int c = goal; c != -1; c = s.Parent[c]) s.Cells.Add(c);
        s.Cells.Reverse();
        return true;
    }

    /// <summary>Keeps only the cells where the path must turn: each corner is the last one seen in a straight line from the previous.</summary>
    void Smooth(Vector3 origin, Vector3 destination, NavPath path)
    {
        var cells = search.Cells;
        path.Corners.Add(origin with { Y = heights[cells[0]] });
        // Direction changes first (cheap), then line-of-sight between those.
        var turns = new List<int> { cells[0] };
        for (int i = 1; i < cells.Count - 1; i++)
        {
            int d1 = cells[i] - cells[i - 1], d2 = cells[i + 1] - cells[i];
            if (d1 != d2) turns.Add(cells[i]);
        }
        if (cells.Count > 1) turns.Add(cells[^1]);
        int anchor = 0;
        for (int i = 1; i < turns.Count - 1; i++)
        {
            if (!LineOfSight(turns[anchor], turns[i + 1]))
            {
                path.Corners.Add(CellCenterOf(turns[i]));
                anchor = i;
            }
        }
        path.Corners.Add(destination with { Y = heights[cells[^1]] });
    }

    /// <summary>True when every cell on the straight line between two cells is walkable and connected.</summary>
    internal bool LineOfSight(int a, int b)
    {
        int x0 = a % Width, z0 = a / Width, x1 = b % Width, z1 = b / Width;
        int dx = Math.Abs(x1 - x0), dz = Math.Abs(z1 - z0);
        int sx = x0 < x1 ? 1 : -1, sz = z0 < z1 ? 1 : -1;
        int err = dx - dz;
        int x = x0, z = z0, prev = a;
        while (x != x1 || z != z1)
        {
            int e2 = 2 * err;
            // Step one axis at a time so the line never slips between two diagonal blocked cells.
            if (e2 > -dz) { err -= dz; x += sx; }
            else { err += dx; z += sz; }
            int i = z * Width + x;
            if (!Walkable(i) || !Connected(prev, i)) return false;
            prev = i;
        }
        return true;
    }

    /// <summary>The walkable cell nearest to a point within <paramref name="radius"/> cells.</summary>
    bool NearestWalkable(Vector3 p, int radius, out int cell)
    {
        cell = -1;
        if (!TryCellClamped(p, out int px, out int pz)) return false;
        float best = float.MaxValue;
        for (int r = 0; r <= radius && cell < 0; r++)
            for (int z = pz - r; z <= pz + r; z++)
                for (int x = px - r; x <= px + r; x++)
                {
                    if (Math.Max(Math.Abs(x - px), Math.Abs(z - pz)) != r || !IsWalkable(x, z)) continue;
                    float d = (x - px) * (x - px) + (z - pz) * (z - pz);
                    if (d < best) { best = d; cell = Index(x, z); }
                }
        return cell >= 0;
    }

    bool TryCellClamped(Vector3 p, out int x, out int z)
    {
        bool inside = TryCell(p, out x, out z);
        return inside;
    }

    /// <summary>The cell of a component nearest to a point (rings outwards, then a full scan).</summary>
    int NearestInComponent(Vector3 p, int comp)
    {
        TryCell(p, out int px, out int pz);
        px = Math.Clamp(px, 0, Width - 1); pz = Math.Clamp(pz, 0, Depth - 1);
        int best = -1; float bestD = float.MaxValue;
        for (int z = 0; z < Depth; z++)
        {
            int row = z * Width;
            float dz2 = (z - pz) * (float)(z - pz);
            if (dz2 >= bestD) { if (z > pz) break; else continue; }
            for (int x = 0; x < Width; x++)
            {
                int i = row + x;
                if (component![i] != comp || !Walkable(i)) continue;
                float d = (x - px) * (float)(x - px) + dz2;
                if (d < bestD) { bestD = d; best = i; }
            }
        }
        return best;
    }

    /// <summary>Labels connected walkable regions so unreachable destinations are known before searching.</summary>
    void EnsureComponents()
    {
        if (!componentsDirty && component != null) return;
        component ??= new int[Width * Depth];
        Array.Fill(component, -1);
        var stack = new Stack<int>();
        int label = 0;
        for (int start = 0; start < component.Length; start++)
        {
            if (component[start] >= 0 || !Walkable(start)) continue;
            component[start] = label;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int cur = stack.Pop();
                int cx = cur % Width, cz = cur / Width;
                for (int k = 0; k < 8; k++)
                {
                    var (dx, dz, _) = Steps[k];
                    int nx = cx + dx, nz = cz + dz;
                    if (!InBounds(nx, nz)) continue;
                    int n = nz * Width + nx;
                    if (component[n] >= 0 || !Walkable(n) || !Connected(cur, n)) continue;
                    if (k >= 4 && (!Walkable(cz * Width + nx) || !Walkable(nz * Width + cx))) continue;
                    component[n] = label;
                    stack.Push(n);
                }
            }
            label++;
        }
        componentsDirty = false;
    }
}
