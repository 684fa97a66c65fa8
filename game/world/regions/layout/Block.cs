using System.Numerics;

namespace Game.World.Regions.Layout;

/// <summary>The buildable ground inside the sidewalks of one block of a street grid (x and z extents), and its grid cell.</summary>
public sealed record Block(int Column, int Row, float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector2 Centre => new((MinX + MaxX) / 2f, (MinZ + MaxZ) / 2f);
    public bool Contains(float x, float z, float margin = 0f) => x >= MinX - margin && x <= MaxX + margin && z >= MinZ - margin && z <= MaxZ + margin;
}
