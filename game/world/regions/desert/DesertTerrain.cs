using System.Numerics;
using Game.World.Regions.Layout;

namespace Game.World.Regions.Desert;

/// <summary>
/// The desert's ground height: rolling dunes and ridges that flatten out onto the roads, the petrol
/// station and the outpost, so everything built stands level and everything drivable is smooth.
/// </summary>
public sealed class DesertTerrain
{
    const float FlatMargin = 4f, Blend = 22f;
    readonly List<(Road road, Vector2 min, Vector2 max)> roads;
    readonly List<(Vector2 c, float r)> flats;
    readonly float phase;

    public DesertTerrain(RoadGraph roads, IEnumerable<Spot> flatPlaces, int seed)
    {
        // each road with the box round its centre line, so far roads are passed over without walking their segments
        this.roads = roads.Roads.Select(r => (r,
            new Vector2(r.CentreLine.Min(p => p.X), r.CentreLine.Min(p => p.Z)),
            new Vector2(r.CentreLine.Max(p => p.X), r.CentreLine.Max(p => p.Z)))).ToList();
        flats = flatPlaces.Select(s => (new Vector2(s.Position.X, s.Position.Z), s.Radius + 14f)).ToList();
        phase = (seed % 1000) * 0.37f;
    }

    public float Ground => DesertPlan.Ground;

    /// <summary>Height of the ground at a point.</summary>
    public float HeightAt(float x, float z)
    {
        float clear = float.MaxValue;
        var p = new Vector3(x, Ground, z);
        foreach (var (r, min, max) in roads)
        {
            float margin = r.Width / 2f + r.SidewalkWidth;
            float dx = MathF.Max(MathF.Max(min.X - x, 0f), x - max.X), dz = MathF.Max(MathF.Max(min.Y - z, 0f), z - max.Y);
            if (MathF.Sqrt(dx * dx + dz * dz) - margin >= clear) continue;
            clear = MathF.Min(clear, r.DistanceTo(p) - margin);
        }
        foreach (var (c, radius) in flats) clear = MathF.Min(clear, Vector2.Distance(c, new Vector2(x, z)) - radius);
        float t = Math.Clamp((clear - FlatMargin) / Blend, 0f, 1f);
        t = t * t * (3f - 2f * t);
        // broad swells along the strip, shorter dunes across it, and a ridge rising to the east
        float swell = 2.2f * MathF.Sin(z * 0.021f + phase) * MathF.Cos(x * 0.034f + phase * 0.5f);
        float dunes = 1.1f * MathF.Sin(x * 0.09f + z * 0.05f + phase) + 0.6f * MathF.Sin(z * 0.13f - x * 0.07f);
        float ridge = MathF.Max(0f, x - 440f) * 0.22f + MathF.Max(0f, 348f - x) * 0.18f;
        return Ground + t * (MathF.Max(0f, 2.4f + swell + dunes) + ridge);
    }
}
