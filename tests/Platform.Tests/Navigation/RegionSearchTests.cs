using System.Numerics;
using Platform.Navigation;

namespace Platform.Tests.Navigation;

/// <summary>
/// The search runs over regions of cells first; these compare it on random mazes with terraces against
/// a plain flood fill and a plain shortest path over the cells, before and after obstacles change them.
/// </summary>
public class RegionSearchTests
{
    const float Cell = 0.5f, StepHeight = 0.3f, MaxSlope = 45f;
    static readonly float MaxRise = StepHeight + Cell * MathF.Tan(MaxSlope * MathF.PI / 180f);

    /// <summary>A maze of width x depth cells: random walls and, with terraces, ledges too high to step between.</summary>
    static NavGrid Maze(int seed, int width, int depth, double wallChance, bool terraces)
    {
        var rng = new Random(seed);
        var grid = new NavGrid(Vector2.Zero, width, depth, Cell, StepHeight, MaxSlope);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                // Terraces a metre apart in bands, joined by ramps of gentle steps where the band edge wobbles.
                float h = terraces ? (x / 9 % 2) * 1f + ((x % 9 == 8 && z % 7 < 2) ? 0.5f : 0) : 0;
                grid.SetCell(x, z, h, rng.NextDouble() >= wallChance);
            }
        return grid;
    }

    /// <summary>Shortest distances in cells from one cell over the eight steps, never cutting a blocked corner.</summary>
    static float[] Distances(NavGrid g, int sx, int sz)
    {
        var dist = new float[g.Width * g.Depth];
        Array.Fill(dist, float.PositiveInfinity);
        var open = new PriorityQueue<(int x, int z), float>();
        dist[sz * g.Width + sx] = 0;
        open.Enqueue((sx, sz), 0);
        while (open.TryDequeue(out var c, out float d))
        {
            if (d > dist[c.z * g.Width + c.x]) continue;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = c.x + dx, nz = c.z + dz;
                    if ((dx == 0 && dz == 0) || !g.IsWalkable(nx, nz)) continue;
                    if (MathF.Abs(g.HeightAt(nx, nz) - g.HeightAt(c.x, c.z)) > MaxRise + 1e-5f) continue;
                    if (dx != 0 && dz != 0 && (!g.IsWalkable(c.x + dx, c.z) || !g.IsWalkable(c.x, c.z + dz))) continue;
                    float nd = d + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    if (nd < dist[nz * g.Width + nx]) { dist[nz * g.Width + nx] = nd; open.Enqueue((nx, nz), nd); }
                }
        }
        return dist;
    }

    static Vector3 Center(NavGrid g, int x, int z) => g.CellCenter(x, z);

    static (int x, int z) RandomWalkable(NavGrid g, Random rng)
    {
        while (true)
        {
            int x = rng.Next(g.Width), z = rng.Next(g.Depth);
            if (g.IsWalkable(x, z)) return (x, z);
        }
    }

    /// <summary>Samples every segment finely: each point must lie on a walkable cell.</summary>
    static void AssertOnWalkableCells(NavGrid g, NavPath path)
    {
        for (int i = 1; i < path.Corners.Count; i++)
        {
            var a = path.Corners[i - 1]; var b = path.Corners[i];
            int samples = (int)(Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z)) / Cell * 50) + 1;
            for (int k = 0; k <= samples; k++)
            {
                var p = Vector3.Lerp(a, b, k / (float)samples);
                Assert.True(g.TryCell(p, out int x, out int z) && g.IsWalkable(x, z), $"segment {i} from {a} to {b} crosses the blocked cell {x},{z}");
            }
        }
    }

    /// <summary>Checks random requests against the flood fill: status, end point, staying on walkable cells and length.</summary>
    static void CheckRequests(NavGrid g, Random rng, int requests)
    {
        var path = new NavPath();
        for (int r = 0; r < requests; r++)
        {
            var (sx, sz) = RandomWalkable(g, rng);
            var (tx, tz) = RandomWalkable(g, rng);
            var dist = Distances(g, sx, sz);
            bool reachable = !float.IsPositiveInfinity(dist[tz * g.Width + tx]);
            var status = g.FindPath(Center(g, sx, sz), Center(g, tx, tz), path);
            Assert.Equal(reachable ? NavPathStatus.Complete : NavPathStatus.Partial, status);
            AssertOnWalkableCells(g, path);
            Assert.True(g.TryCell(path.Corners[^1], out int ex, out int ez));
            if (reachable)
            {
                Assert.Equal((tx, tz), (ex, ez));
                // Smoothed paths cut corners, so they are at most a little longer than the best path over cells.
                float best = dist[tz * g.Width + tx] * Cell, flat = 0;
                for (int i = 1; i < path.Corners.Count; i++)
                    flat += Vector2.Distance(new(path.Corners[i - 1].X, path.Corners[i - 1].Z), new(path.Corners[i].X, path.Corners[i].Z));
                Assert.True(flat <= best * 1.15f + 1f, $"path of {flat} m where {best} m is possible");
            }
            else
            {
                // Ends on a reachable cell, and none is nearer to the target.
                Assert.False(float.IsPositiveInfinity(dist[ez * g.Width + ex]), "the partial path ends on a reachable cell");
                float nearest = float.MaxValue;
                for (int z = 0; z < g.Depth; z++)
                    for (int x = 0; x < g.Width; x++)
                        if (!float.IsPositiveInfinity(dist[z * g.Width + x]))
                            nearest = MathF.Min(nearest, (x - tx) * (x - tx) + (z - tz) * (z - tz));
                Assert.Equal(nearest, (ex - tx) * (ex - tx) + (ez - tz) * (ez - tz));
            }
        }
    }

    [Theory]
    [InlineData(1, 70, 50, 0.25, false)]   // sparse walls, sectors cut short at the edges
    [InlineData(2, 64, 64, 0.38, false)]   // near the point where the maze falls apart into pockets
    [InlineData(3, 90, 40, 0.15, true)]    // terraces with a few ramps
    [InlineData(4, 33, 97, 0.30, true)]
    [InlineData(5, 1, 40, 0.10, false)]    // a single column
    public void RegionSearchReachesWhatTheCellsReachAndStaysOnWalkableCells(int seed, int width, int depth, double walls, bool terraces)
    {
        var g = Maze(seed, width, depth, walls, terraces);
        CheckRequests(g, new Random(seed * 31), 40);
    }

    [Fact]
    public void ObstaclesAddedAndRemovedKeepTheRegionsInStepWithTheCells()
    {
        var g = Maze(7, 80, 60, 0.2, false);
        var rng = new Random(9);
        var placed = new List<(Vector2 min, Vector2 max)>();
        for (int round = 0; round < 6; round++)
        {
            // A wall of obstacles across the maze, and a few crates, then take some away again.
            var min = new Vector2(rng.Next(5, 35), -1); var max = min + new Vector2(1.5f, 40);
            g.Block(min, max, true);
            placed.Add((min, max));
            for (int i = 0; i < 3; i++)
            {
                var c = new Vector2(rng.Next(40), rng.Next(30));
                g.Block(c, c + new Vector2(2, 2), true);
                placed.Add((c, c + new Vector2(2, 2)));
            }
            CheckRequests(g, rng, 15);
            for (int i = 0; i < 2; i++)
            {
                int k = rng.Next(placed.Count);
                g.Block(placed[k].min, placed[k].max, false);
                placed.RemoveAt(k);
            }
            CheckRequests(g, rng, 15);
        }
    }
}
