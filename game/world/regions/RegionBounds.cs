using System.Numerics;

namespace Game.World.Regions;

/// <summary>A region's footprint on the ground plane (x and z in metres, in the shared world frame).</summary>
public readonly record struct RegionBounds(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Centre => new((MinX + MaxX) / 2f, (MinZ + MaxZ) / 2f);

    public bool Contains(Vector3 p, float margin = 0f) =>
        p.X >= MinX - margin && p.X <= MaxX + margin && p.Z >= MinZ - margin && p.Z <= MaxZ + margin;
}
