using System.Numerics;
using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>
/// Flat ground meshes: a level rectangle cut into cells whose corner colours carry the ground's noise and
/// the darkening at the foot of nearby walls; and raised slabs (sidewalks, plazas) with kerb faces.
/// </summary>
public static class Surfaces
{
    /// <summary>A level rectangle of ground at height y.</summary>
    public static Mesh Level(string name, float minX, float minZ, float maxX, float maxZ, float y, Rgba color, float noise,
        IReadOnlyList<Footprint> walls, int seed, float cell = 3f)
    {
        var b = new MeshBuilder(name);
        Grid(b, minX, minZ, maxX, maxZ, (_, _) => y, color, noise, walls, seed, cell);
        return b.Build();
    }

    /// <summary>A grid of ground cells following a height function, coloured per corner.</summary>
    public static void Grid(MeshBuilder b, float minX, float minZ, float maxX, float maxZ, Func<float, float, float> height,
        Rgba color, float noise, IReadOnlyList<Footprint> walls, int seed, float cell, Func<float, float, Rgba>? tint = null)
    {
        int nx = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell)), nz = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        float cx = (maxX - minX) / nx, cz = (maxZ - minZ) / nz;
        var near = walls.Where(f => f.MaxX > minX - Shade.GroundReach && f.MinX < maxX + Shade.GroundReach
                                     && f.MaxZ > minZ - Shade.GroundReach && f.MinZ < maxZ + Shade.GroundReach).ToList();
        var index = new int[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
            for (int k = 0; k <= nz; k++)
            {
                float x = minX + i * cx, z = minZ + k * cz;
                float hx = height(x + 0.5f, z) - height(x - 0.5f, z), hz = height(x, z + 0.5f) - height(x, z - 0.5f);
                var normal = Vector3.Normalize(new Vector3(-hx, 1f, -hz));
                var c = tint?.Invoke(x, z) ?? color;
                float k0 = (1f + noise * Shade.Noise(x, z, seed)) * Shade.GroundLight(x, z, near);
                b.Color = Shade.Scale(c, k0);
                index[i, k] = b.Vertex(new Vector3(x, height(x, z), z), normal, new Vector2(x / 8f, z / 8f));
            }
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                b.Triangle(index[i, k], index[i + 1, k], index[i + 1, k + 1]);
                b.Triangle(index[i, k], index[i + 1, k + 1], index[i, k + 1]);
            }
    }

    /// <summary>The kerb faces round a raised rectangle (its top is drawn by <see cref="Grid"/>).</summary>
    public static void KerbSides(MeshBuilder b, float minX, float minZ, float maxX, float maxZ, float bottom, float top, Rgba color)
    {
        b.Color = color;
        b.Quad(new Vector3(minX, bottom, minZ), new Vector3(maxX, bottom, minZ), new Vector3(maxX, top, minZ), new Vector3(minX, top, minZ), -Vector3.UnitZ);
        b.Quad(new Vector3(maxX, bottom, maxZ), new Vector3(minX, bottom, maxZ), new Vector3(minX, top, maxZ), new Vector3(maxX, top, maxZ), Vector3.UnitZ);
        b.Quad(new Vector3(minX, bottom, maxZ), new Vector3(minX, bottom, minZ), new Vector3(minX, top, minZ), new Vector3(minX, top, maxZ), -Vector3.UnitX);
        b.Quad(new Vector3(maxX, bottom, minZ), new Vector3(maxX, bottom, maxZ), new Vector3(maxX, top, maxZ), new Vector3(maxX, top, minZ), Vector3.UnitX);
    }
}
