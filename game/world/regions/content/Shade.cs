using System.Numerics;
using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>
/// Light baked into vertex colours: walls darker where they meet the ground, ground darker at the foot
/// of walls, and a little colour noise so large surfaces read as asphalt, paving, sand or grass.
/// </summary>
public static class Shade
{
    /// <summary>How dark a wall's foot is against its top, and the ground right at a wall.</summary>
    public const float WallFoot = 0.62f, GroundAtWall = 0.58f;
    /// <summary>How far from a wall the ground's darkening reaches (metres).</summary>
    public const float GroundReach = 2.6f;

    public static Rgba Scale(Rgba c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A box whose side walls darken towards their foot (no bottom face: it stands on something).</summary>
    public static void BoxWithFootShade(MeshBuilder b, Vector3 centre, Vector3 size)
    {
        var top = b.Color;
        var foot = Scale(top, WallFoot);
        var h = size / 2f;
        Vector3 C(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Color = top;
        b.Quad(C(-1, 1, -1), C(1, 1, -1), C(1, 1, 1), C(-1, 1, 1), Vector3.UnitY);
        Side(b, C(-1, -1, 1), C(1, -1, 1), C(1, 1, 1), C(-1, 1, 1), Vector3.UnitZ, foot, top);
        Side(b, C(1, -1, -1), C(-1, -1, -1), C(-1, 1, -1), C(1, 1, -1), -Vector3.UnitZ, foot, top);
        Side(b, C(1, -1, 1), C(1, -1, -1), C(1, 1, -1), C(1, 1, 1), Vector3.UnitX, foot, top);
        Side(b, C(-1, -1, -1), C(-1, -1, 1), C(-1, 1, 1), C(-1, 1, -1), -Vector3.UnitX, foot, top);
        b.Color = top;
    }

    static void Side(MeshBuilder b, Vector3 a0, Vector3 a1, Vector3 t1, Vector3 t0, Vector3 n, Rgba foot, Rgba top)
    {
        b.Color = foot;
        int i0 = b.Vertex(a0, n, new Vector2(0, 0)), i1 = b.Vertex(a1, n, new Vector2(1, 0));
        b.Color = top;
        int i2 = b.Vertex(t1, n, new Vector2(1, 1)), i3 = b.Vertex(t0, n, new Vector2(0, 1));
        b.Triangle(i0, i1, i2);
        b.Triangle(i0, i2, i3);
    }

    /// <summary>Ground brightness at a point: darker near the foot of any of the footprints.</summary>
    public static float GroundLight(float x, float z, IReadOnlyList<Footprint> walls)
    {
        float nearest = GroundReach;
        foreach (var f in walls)
        {
            float d = f.DistanceTo(x, z);
            if (d < nearest) nearest = d;
        }
        float t = nearest / GroundReach;
        return GroundAtWall + (1f - GroundAtWall) * t * (2f - t);
    }

    /// <summary>A repeatable colour variation in [−1, 1] for a ground vertex.</summary>
    public static float Noise(float x, float z, int seed)
    {
        int ix = (int)MathF.Floor(x * 0.37f), iz = (int)MathF.Floor(z * 0.37f);
        return Platform.Rendering.Models.ModelKit.Hash(ix * 73856093 ^ iz * 19349663, seed) * 2f - 1f;
    }
}
