namespace Game.World.Regions.Content;

/// <summary>The ground rectangle a solid thing covers (x and z), for darkening the ground at its foot and keeping places clear.</summary>
public readonly record struct Footprint(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>Distance on the ground from a point to the rectangle (0 inside).</summary>
    public float DistanceTo(float x, float z)
    {
        float dx = MathF.Max(MathF.Max(MinX - x, 0f), x - MaxX);
        float dz = MathF.Max(MathF.Max(MinZ - z, 0f), z - MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
