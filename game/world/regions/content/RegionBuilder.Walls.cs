using System.Numerics;
using Game.World.Regions.Layout;

namespace Game.World.Regions.Content;

public sealed partial class RegionBuilder
{
    /// <summary>
    /// The east wall, open where the road to the desert leaves, and the corridor's side walls from there out
    /// to the region's edge, closed past the gate.
    /// </summary>
    public void EastWallWithGateCorridor(RegionBounds bounds, float eastWall, StreetLine road, float y, float height)
    {
        float gapS = road.At - road.HalfWithSidewalks, gapN = road.At + road.HalfWithSidewalks;
        float corridorX = (eastWall + bounds.MaxX) / 2f, corridorLength = bounds.MaxX - eastWall;
        Box("East wall S", new Vector3(eastWall + 0.5f, y, (bounds.MinZ + gapS) / 2f), new Vector3(1f, height, gapS - bounds.MinZ), Palette.Wall);
        Box("East wall N", new Vector3(eastWall + 0.5f, y, (gapN + bounds.MaxZ) / 2f), new Vector3(1f, height, bounds.MaxZ - gapN), Palette.Wall);
        Box("Corridor wall S", new Vector3(corridorX, y, gapS - 0.5f), new Vector3(corridorLength, height, 1f), Palette.Wall);
        Box("Corridor wall N", new Vector3(corridorX, y, gapN + 0.5f), new Vector3(corridorLength, height, 1f), Palette.Wall);
        Box("Corridor end", new Vector3(bounds.MaxX - 0.5f, y, road.At), new Vector3(1f, height, gapN - gapS), Palette.Wall);
    }
}
