using System.Numerics;

namespace Platform.Navigation;

/// <summary>How a walkable grid is measured from the static colliders of a region.</summary>
public sealed record NavGridSettings
{
    /// <summary>The corner of the area with the smallest x and z.</summary>
    public Vector2 Min { get; init; }
    public Vector2 Max { get; init; }
    /// <summary>Cell edge in metres (at most 0.5 m keeps doorways and alleys open).</summary>
    public float CellSize { get; init; } = 0.5f;
    /// <summary>Downward queries start at this height and end at <see cref="Bottom"/>.</summary>
    public float Top { get; init; } = 200f;
    public float Bottom { get; init; } = -50f;
    public float AgentRadius { get; init; } = 0.4f;
    /// <summary>The largest height difference between neighbouring cells an agent steps over.</summary>
    public float StepHeight { get; init; } = 0.3f;
    /// <summary>The steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;
    /// <summary>Layers whose colliders make up the ground and the walls.</summary>
    public int LayerMask { get; init; } = ~0;
}

/// <summary>
/// A walkable height grid over a region: each cell holds the height of the highest surface under it and
/// whether an agent can stand there. Walls and buildings block their cells (their tops are separate
/// islands no path reaches), cells next to a drop or wall are kept clear by the agent radius, and ramps
/// connect because neighbouring heights on them differ by less than a step plus the slope.
/// </summary>
public sealed partial class NavGrid
{
    readonly float[] heights;
    readonly bool[] open;          // walkable before obstacles
    readonly ushort[] blockers;    // obstacles covering each cell
    readonly float maxRise;        // largest height change between neighbours

    public NavGrid(Vector2 min, int width, int depth, float cellSize, float stepHeight = 0.3f, float maxSlope = 45f)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the grid needs at least one cell");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        Min = min; Width = width; Depth = depth; CellSize = cellSize;
        heights = new float[width * depth];
        open = new bool[width * depth];
        blockers = new ushort[width * depth];
        maxRise = stepHeight + cellSize * MathF.Tan(Math.Clamp(maxSlope, 0, 80) * MathF.PI / 180f);
        cellSearch = new CellBuffers(width * depth);
        InitSteps();
        InitSectors();
    }

    public Vector2 Min { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    /// <summary>Bumped whenever obstacles change what is walkable.</summary>
    public int Version { get; private set; }

    internal int Index(int x, int z) => z * Width + x;

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && Walkable(Index(x, z));

    internal bool Walkable(int i) => open[i] && blockers[i] == 0;

    public float HeightAt(int x, int z) => heights[Index(x, z)];

    internal void SetCell(int x, int z, float height, bool walkable)
    {
        int i = Index(x, z);
        heights[i] = height; open[i] = walkable;
        MarkDirty(x, z, x, z);
    }

    /// <summary>Neighbouring cells an agent can walk between (heights close enough).</summary>
    internal bool Connected(int a, int b) => MathF.Abs(heights[a] - heights[b]) <= maxRise;

    public bool TryCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Min.X) / CellSize);
        z = (int)MathF.Floor((p.Z - Min.Y) / CellSize);
        return InBounds(x, z);
    }

    public Vector3 CellCenter(int x, int z) =>
        new(Min.X + (x + 0.5f) * CellSize, heights[Index(x, z)], Min.Y + (z + 0.5f) * CellSize);

    /// <summary>The ground height under a point, interpolated from its cell (the point's own y when off the grid).</summary>
    public float GroundHeight(Vector3 p) => TryCell(p, out int x, out int z) ? heights[Index(x, z)] : p.Y;

    // ---- obstacles ----

    /// <summary>Blocks (or with <paramref name="add"/> false, frees) the cells whose centres lie in a rectangle.</summary>
    internal void Block(Vector2 min, Vector2 max, bool add)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling((min.X - Min.X) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((min.Y - Min.Y) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Min.X) / CellSize - 0.5f));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Y - Min.Y) / CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = Index(x, z);
                if (add) blockers[i]++;
                else if (blockers[i] > 0) blockers[i]--;
            }
        Version++;
        MarkDirty(x0, z0, x1, z1);
    }
}
