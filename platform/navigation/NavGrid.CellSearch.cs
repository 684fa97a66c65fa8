using System.Runtime.CompilerServices;

namespace Platform.Navigation;

// A* over cells (8 neighbours, no corner cutting, octile distance), kept to a corridor of regions when
// refining a region route, or over the whole grid as a fallback.
public sealed partial class NavGrid
{
    /// <summary>Scratch arrays of the cell search, reused by every search on this grid (main thread only).</summary>
    sealed class CellBuffers(int cells)
    {
        public readonly float[] Cost = new float[cells];
        public readonly int[] Parent = new int[cells];
        public readonly int[] Seen = new int[cells];
        public readonly int[] Done = new int[cells];
        public readonly List<int> Back = new();
        public int Generation;
    }

    readonly CellBuffers cellSearch;

    /// <summary>
    /// Searches from cell <paramref name="a"/> to <paramref name="b"/> and appends the cells after
    /// <paramref name="a"/> to the chain; with <paramref name="corridor"/>, only over the regions marked for it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool SearchCells(int a, int b, bool corridor)
    {
        var s = cellSearch;
        if (++s.Generation == int.MaxValue) { Array.Clear(s.Seen); Array.Clear(s.Done); s.Generation = 1; }
        int gen = s.Generation;
        int bx = b % Width, bz = b / Width;
        heap.Clear();
        s.Seen[a] = gen; s.Cost[a] = 0; s.Parent[a] = -1;
        heap.Push(a, 0);
        int expanded = 0;
        bool found = false;
        while (heap.Count > 0)
        {
            int cur = heap.Pop();
            if (s.Done[cur] == gen) continue;
            s.Done[cur] = gen;
            expanded++;
            if (cur == b) { found = true; break; }
            int cx = cur % Width, cz = cur / Width;
            float cc = s.Cost[cur];
            for (int k = 0; k < 8; k++)
            {
                if (!CanStep(cur, k)) continue;
                int n = cur + stepOffset[k];
                if (s.Done[n] == gen) continue;
                var (dx, dz, step) = Steps[k];
                int nx = cx + dx, nz = cz + dz;
                if (corridor && !InCorridor(sectorFirst[SectorOf(nx, nz)] + cellRegion[n])) continue;
                float cost = cc + step;
                if (s.Seen[n] == gen && cost >= s.Cost[n]) continue;
                s.Seen[n] = gen; s.Cost[n] = cost; s.Parent[n] = cur;
                int ax = Math.Abs(nx - bx), az = Math.Abs(nz - bz);
                float h = Math.Max(ax, az) + 0.41421356f * Math.Min(ax, az);
                heap.Push(n, cost + h * 1.001f);
            }
        }
        LastExpanded += expanded;
        if (!found) return false;
        var back = s.Back;
        back.Clear();
        for (int c = b; c != a; c = s.Parent[c]) back.Add(c);
        for (int i = back.Count - 1; i >= 0; i--) chain.Add(back[i]);
        return true;
    }
}
