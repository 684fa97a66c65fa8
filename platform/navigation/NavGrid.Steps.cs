namespace Platform.Navigation;

// The eight steps between cells, and for each cell which of them an agent may take, kept up to date as
// cells and obstacles change so searches and sight lines read one byte per step.
public sealed partial class NavGrid
{
    static readonly (int dx, int dz, float cost)[] Steps =
    {
        (1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    };

    byte[] stepMask = [];           // bit k: step k from this cell is allowed
    int[] stepOffset = [];          // index change of step k

    void InitSteps()
    {
        stepMask = new byte[Width * Depth];
        stepOffset = new int[8];
        for (int k = 0; k < 8; k++) stepOffset[k] = Steps[k].dz * Width + Steps[k].dx;
    }

    /// <summary>Whether step <paramref name="k"/> from a cell is allowed (its target is <c>cell + stepOffset[k]</c>).</summary>
    bool CanStep(int cell, int k) => (stepMask[cell] & (1 << k)) != 0;

    /// <summary>Recomputes the steps of the cells in a rectangle and of the cells around it, whose steps lead into it.</summary>
    void RefreshSteps(int x0, int z0, int x1, int z1)
    {
        x0 = Math.Max(0, x0 - 1); z0 = Math.Max(0, z0 - 1);
        x1 = Math.Min(Width - 1, x1 + 1); z1 = Math.Min(Depth - 1, z1 + 1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int mask = 0;
                for (int k = 0; k < 8; k++)
                    if (StepAllowed(x, z, k)) mask |= 1 << k;
                stepMask[z * Width + x] = (byte)mask;
            }
    }

    /// <summary>A step from a walkable cell onto a walkable neighbour within reach, never cutting a corner past a blocked cell.</summary>
    bool StepAllowed(int x, int z, int k)
    {
        int i = z * Width + x;
        if (!Walkable(i)) return false;
        var (dx, dz, _) = Steps[k];
        int nx = x + dx, nz = z + dz;
        if (!InBounds(nx, nz)) return false;
        int n = nz * Width + nx;
        if (!Walkable(n) || !Connected(i, n)) return false;
        return k < 4 || (Walkable(z * Width + nx) && Walkable(nz * Width + x));
    }
}
