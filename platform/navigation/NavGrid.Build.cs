using System.Numerics;
using Platform.Physics;

namespace Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Measures a grid from the colliders in the physics world: one downward query per cell, then walls,
    /// drops and steep ground block their cells and the cells within the agent radius of them.
    /// </summary>
    public static NavGrid Build(NavGridSettings s)
    {
        var build = new NavGridBuild(s);
        build.MeasureRows(0, build.Depth);
        build.Finish();
        return build.Result!;
    }

    /// <summary>
    /// The same grid measured in steps for a scene built over frames: yield the steps from a staged
    /// scene builder. The queries run on the main thread a block of rows per step (the physics world
    /// must not step meanwhile); the rest of the work runs on another thread. <see cref="NavGridBuild.Result"/>
    /// holds the grid when the steps have ended.
    /// </summary>
    public static NavGridBuild BuildInSteps(NavGridSettings s) => new(s);

    /// <summary>Flags walls, drops and steep ground from the measured heights and opens the rest.</summary>
    internal void FinishBuild(NavGridSettings s, bool[] hit)
    {
        int w = Width, d = Depth;
        // A cell is a wall edge when a neighbour is missing or differs by more than a step.
        var blockedSeed = new bool[w * d];
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x;
                bool edge = !hit[i];
                if (!edge)
                    for (int k = 0; k < 4 && !edge; k++)
                    {
                        int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), nz = z + (k == 2 ? 1 : k == 3 ? -1 : 0);
                        if (!InBounds(nx, nz)) continue;
                        int j = nz * w + nx;
                        if (!hit[j] || MathF.Abs(heights[i] - heights[j]) > s.StepHeight) edge = true;
                    }
                blockedSeed[i] = edge;
            }
        var dist = ChamferDistance(blockedSeed, w, d);
        float clear = s.AgentRadius / s.CellSize;
        for (int i = 0; i < w * d; i++) open[i] = hit[i] && !blockedSeed[i] && dist[i] >= clear;
        MarkDirty(0, 0, w - 1, d - 1);
    }

    /// <summary>Measures the heights of rows [z0, z1) with downward queries on worker threads.</summary>
    internal void MeasureRows(NavGridSettings s, bool[] hit, int z0, int z1)
    {
        int w = Width;
        float cosSlope = MathF.Cos(s.MaxSlope * MathF.PI / 180f) - 1e-4f;
        float length = s.Top - s.Bottom;
        // Queries between steps may run side by side (the tree is only read). A query first brings colliders
        // placed since the last step up to date, which writes the tree: do that once here, before the workers.
        PhysicsWorld.Existing?.SyncFresh();
        Parallel.For(z0, z1, z =>
        {
            for (int x = 0; x < w; x++)
            {
                var top = new Vector3(s.Min.X + (x + 0.5f) * s.CellSize, s.Top, s.Min.Y + (z + 0.5f) * s.CellSize);
                int i = z * w + x;
                if (Platform.Physics.Physics.Raycast(top, -Vector3.UnitY, length, s.LayerMask, QueryTriggers.Ignore, out var h))
                {
                    heights[i] = h.Point.Y;
                    hit[i] = h.Normal.Y >= cosSlope;
                }
                else heights[i] = s.Bottom;
            }
        });
    }

    /// <summary>Approximate distance in cells from each cell to the nearest seed (two-pass chamfer).</summary>
    static float[] ChamferDistance(bool[] seed, int w, int d)
    {
        const float diag = 1.41421356f;
        var dist = new float[w * d];
        for (int i = 0; i < dist.Length; i++) dist[i] = seed[i] ? 0 : float.MaxValue / 4;
        for (int z = 0; z < d; z++)
            for (int x = 0; x < w; x++)
            {
                int i = z * w + x; float v = dist[i];
                if (x > 0) v = MathF.Min(v, dist[i - 1] + 1);
                if (z > 0)
                {
                    v = MathF.Min(v, dist[i - w] + 1);
                    if (x > 0) v = MathF.Min(v, dist[i - w - 1] + diag);
                    if (x < w - 1) v = MathF.Min(v, dist[i - w + 1] + diag);
                }
                dist[i] = v;
            }
        for (int z = d - 1; z >= 0; z--)
            for (int x = w - 1; x >= 0; x--)
            {
                int i = z * w + x; float v = dist[i];
                if (x < w - 1) v = MathF.Min(v, dist[i + 1] + 1);
                if (z < d - 1)
                {
                    v = MathF.Min(v, dist[i + w] + 1);
                    if (x < w - 1) v = MathF.Min(v, dist[i + w + 1] + diag);
                    if (x > 0) v = MathF.Min(v, dist[i + w - 1] + diag);
                }
                dist[i] = v;
            }
        return dist;
    }
}

/// <summary>A grid being measured in steps (see <see cref="NavGrid.BuildInSteps"/>).</summary>
public sealed class NavGridBuild
{
    /// <summary>Rows measured per step: 16,000 downward queries on a region-wide grid of 0.5 m cells, a few milliseconds.</summary>
    public const int RowsPerStep = 16;

    readonly NavGridSettings settings;
    readonly NavGrid grid;
    readonly bool[] hit;

    internal NavGridBuild(NavGridSettings s)
    {
        settings = s;
        int w = Math.Max(1, (int)MathF.Ceiling((s.Max.X - s.Min.X) / s.CellSize));
        int d = Math.Max(1, (int)MathF.Ceiling((s.Max.Y - s.Min.Y) / s.CellSize));
        grid = new NavGrid(s.Min, w, d, s.CellSize, s.StepHeight, s.MaxSlope);
        hit = new bool[w * d];
        Depth = d;
    }

    public int Depth { get; }
    /// <summary>The finished grid, once the steps have ended.</summary>
    public NavGrid? Result { get; private set; }

    internal void MeasureRows(int z0, int z1) => grid.MeasureRows(settings, hit, z0, z1);
    internal void Finish() { grid.FinishBuild(settings, hit); Result = grid; }

    /// <summary>The build's steps: query rows block by block (reporting progress), then finish on another thread.</summary>
    public System.Collections.IEnumerable Steps()
    {
        for (int z = 0; z < Depth; z += RowsPerStep)
        {
            MeasureRows(z, Math.Min(Depth, z + RowsPerStep));
            yield return null;
        }
        // A thread of its own: a busy pool would hold the load back behind unrelated work.
        yield return Task.Factory.StartNew(Finish, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }
}
