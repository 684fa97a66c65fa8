using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Navigation;

// Turning a chain of cells into corners, with straight-line checks on the cells.
public sealed partial class NavGrid
{
    readonly List<int> turns = new();

    /// <summary>Keeps only the cells where the path must turn: each corner is the last one seen in a straight line from the previous.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Smooth(Vector3 origin, Vector3 destination, NavPath path)
    {
        var cells = chain;
        path.Corners.Add(origin with { Y = heights[cells[0]] });
        // Direction changes first (cheap), then line of sight between those.
        turns.Clear();
        turns.Add(cells[0]);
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

    /// <summary>
    /// True when every cell the straight line between two cell centres passes through can be walked in
    /// turn. Cells are visited in the order the line enters them; where it passes exactly through a
    /// corner, both cells beside the corner must be open.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool LineOfSight(int a, int b)
    {
        int x0 = a % Width, z0 = a / Width, x1 = b % Width, z1 = b / Width;
        int dx = Math.Abs(x1 - x0), dz = Math.Abs(z1 - z0);
        int stepX = x0 < x1 ? 1 : -1, stepZ = z0 < z1 ? Width : -Width;
        int bitX = x0 < x1 ? 1 : 2, bitZ = z0 < z1 ? 4 : 8; // step mask bits of those steps
        int i = a;
        for (long ix = 0, iz = 0; ix < dx || iz < dz;)
        {
            // Along the line, the next column boundary comes at (ix + 1/2) / dx, the next row boundary at (iz + 1/2) / dz.
            long tx = (2 * ix + 1) * dz, tz = (2 * iz + 1) * dx;
            if (tx < tz)
            {
                if ((stepMask[i] & bitX) == 0) return false;
                i += stepX; ix++;
            }
            else if (tz < tx)
            {
                if ((stepMask[i] & bitZ) == 0) return false;
                i += stepZ; iz++;
            }
            else
            {
                if ((stepMask[i] & bitX) == 0 || (stepMask[i + stepX] & bitZ) == 0
                    || (stepMask[i] & bitZ) == 0 || (stepMask[i + stepZ] & bitX) == 0) return false;
                i += stepX + stepZ; ix++; iz++;
            }
        }
        return true;
    }
}
