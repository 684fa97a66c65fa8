using System.Numerics;
using Game.World.Regions.Layout;
using Platform.Core;

namespace Game.World.Regions.Content;

public sealed partial class RegionBuilder
{
    /// <summary>True when a rectangle touches neither a reserved place nor a footprint (with a margin).</summary>
    public bool IsClearRect(float minX, float minZ, float maxX, float maxZ, float margin = 1f)
    {
        var r = new Footprint(minX, minZ, maxX, maxZ);
        foreach (var (c, radius) in keepClear)
            if (r.DistanceTo(c.X, c.Y) < radius) return false;
        foreach (var f in Footprints)
            if (f.MinX < maxX + margin && f.MaxX > minX - margin && f.MinZ < maxZ + margin && f.MaxZ > minZ - margin) return false;
        return true;
    }

    /// <summary>A building of a given footprint (width along its front, depth back from it), made on demand.</summary>
    public readonly record struct Lot(float Width, float Depth, Func<SceneObject> Make);

    /// <summary>
    /// Lines one side of a block with buildings facing its street ('S', 'N', 'W' or 'E'), set back a metre
    /// from the sidewalk, skipping any that would cover a kept place or another building.
    /// Returns the depth the row takes from that side.
    /// </summary>
    public float Row(Block block, char side, Func<int, Lot> pick, float gap = 1.5f, float from = 0f, float to = 1f)
    {
        bool alongX = side is 'S' or 'N';
        float start = alongX ? block.MinX + block.Width * from : block.MinZ + block.Depth * from;
        float end = alongX ? block.MinX + block.Width * to : block.MinZ + block.Depth * to;
        float y = Ground + Heights.Kerb, deepest = 0f;
        float t = start + 1f;
        for (int i = 0; ; i++)
        {
            var lot = pick(i);
            if (t + lot.Width > end - 1f) break;
            float mid = t + lot.Width / 2f;
            (float cx, float cz, float yaw) = side switch
            {
                'S' => (mid, block.MinZ + 1f + lot.Depth / 2f, 180f),
                'N' => (mid, block.MaxZ - 1f - lot.Depth / 2f, 0f),
                'W' => (block.MinX + 1f + lot.Depth / 2f, mid, 270f),
                _ => (block.MaxX - 1f - lot.Depth / 2f, mid, 90f),
            };
            float hx = (alongX ? lot.Width : lot.Depth) / 2f, hz = (alongX ? lot.Depth : lot.Width) / 2f;
            if (IsClearRect(cx - hx, cz - hz, cx + hx, cz + hz))
            {
                Solid(lot.Make(), new Vector3(cx, y, cz), yaw);
                deepest = MathF.Max(deepest, lot.Depth);
            }
            t += lot.Width + gap;
        }
        return deepest;
    }

    /// <summary>Scatters small things over the free ground of a rectangle (trees, benches, crates), each with its collider.</summary>
    public void Scatter(float minX, float minZ, float maxX, float maxZ, int count, float radius, Func<int, SceneObject> make, bool solid = true)
    {
        float y = Ground + Heights.Kerb;
        for (int i = 0, tries = 0; i < count && tries < count * 4; tries++)
        {
            var at = new Vector3(Next(minX + radius, maxX - radius), y, Next(minZ + radius, maxZ - radius));
            if (!IsClearRect(at.X - radius, at.Z - radius, at.X + radius, at.Z + radius, 0.5f)) continue;
            var model = make(i++);
            if (solid) Solid(model, at, Next(0f, 360f));
            else Place(model, at, Next(0f, 360f));
        }
    }

    /// <summary>A tree or palm: drawn whole, solid only at its trunk.</summary>
    public void Trunk(SceneObject model, Vector3 at, float thickness = 0.5f)
    {
        Pole(model, at, Next(0f, 360f), thickness, 3f);
        Footprints.Add(new Footprint(at.X - thickness, at.Z - thickness, at.X + thickness, at.Z + thickness));
    }
}
