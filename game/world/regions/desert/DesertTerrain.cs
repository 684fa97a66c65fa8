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
    readonly RoadGraph roads;
    readonly List<(Vector2 c, float r)> flats;
    readonly float phase;

    public DesertTerrain(RoadGraph roads, IEnumerable<Spot> flatPlaces, int seed)
    {
        this.roads = roads;
        flats = flatPlaces.Select(s => (new Vector2(s.Position.X, s.Position.Z), s.Radius + 14f)).ToList();
        phase = (seed % 1000) * 0.37f;
    }

    public float Ground => DesertPlan.Ground;

    /// <summary>Height of the ground at a point.</summary>
    public float HeightAt(float x, float z)
    {
        float clear = float.MaxValue;
        var p = new Vector3(x, Ground, z);
        foreach (var r in roads.Roads) clear = MathF.Min(clear, r.DistanceTo(p) - r.Width / 2f - r.SidewalkWidth);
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
