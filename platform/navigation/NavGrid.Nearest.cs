using System.Numerics;

namespace Platform.Navigation;

// Finding cells near a point: where a search starts and ends, and the reachable cell nearest an unreachable target.
public sealed partial class NavGrid
{
    /// <summary>The walkable cell nearest to a point within <paramref name="radius"/> cells.</summary>
    bool NearestWalkable(Vector3 p, int radius, out int cell)
    {
        cell = -1;
        if (!TryCell(p, out int px, out int pz)) return false;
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

    /// <summary>The walkable cell of a component nearest to a point: sectors in rings outwards, skipping those without the component.</summary>
    int NearestInComponent(Vector3 p, int comp)
    {
        TryCell(p, out int px, out int pz);
        px = Math.Clamp(px, 0, Width - 1); pz = Math.Clamp(pz, 0, Depth - 1);
        int psx = px / SectorSize, psz = pz / SectorSize;
        int best = -1; float bestD = float.MaxValue;
        int rings = Math.Max(sectorsX, sectorsZ);
        for (int ring = 0; ring <= rings; ring++)
        {
            // Every cell of this ring lies at least (ring - 1) sectors away.
            float near = Math.Max(0, ring - 1) * SectorSize;
            if (near * near > bestD) break;
            for (int sz = psz - ring; sz <= psz + ring; sz++)
                for (int sx = psx - ring; sx <= psx + ring; sx++)
                {
                    if (Math.Max(Math.Abs(sx - psx), Math.Abs(sz - psz)) != ring) continue;
                    if ((uint)sx >= (uint)sectorsX || (uint)sz >= (uint)sectorsZ) continue;
                    int s = sz * sectorsX + sx;
                    var sec = sectors[s];
                    for (int r = 0; r < sec.Regions; r++)
                    {
                        if (nodeComponent[sectorFirst[s] + r] != comp) continue;
                        NearestCellOfRegion(sx, sz, (ushort)r, px, pz, ref best, ref bestD);
                    }
                }
        }
        return best;
    }

    void NearestCellOfRegion(int sx, int sz, ushort r, int px, int pz, ref int best, ref float bestD)
    {
        int x0 = sx * SectorSize, z0 = sz * SectorSize;
        int x1 = Math.Min(x0 + SectorSize, Width), z1 = Math.Min(z0 + SectorSize, Depth);
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                int i = z * Width + x;
                if (cellRegion[i] != r) continue;
                float d = (x - px) * (float)(x - px) + (z - pz) * (float)(z - pz);
                if (d < bestD) { bestD = d; best = i; }
            }
    }
}
