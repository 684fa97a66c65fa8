using System.Numerics;
using Game.World.Regions.Layout;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Content;

public sealed partial class RegionBuilder
{
    const float Tile = 40f, LineWidth = 0.14f;

    /// <summary>
    /// Asphalt over a rectangle at street level, in tiles, with the solid slab everything stands on
    /// (its top at the street surface, reaching a little past the rectangle so no edge is left open).
    /// </summary>
    public void Asphalt(float minX, float minZ, float maxX, float maxZ, int seed)
    {
        for (float x = minX; x < maxX - 0.01f; x += Tile)
            for (float z = minZ; z < maxZ - 0.01f; z += Tile)
                Surface("Asphalt", Surfaces.Level("asphalt", x, z, MathF.Min(x + Tile, maxX), MathF.Min(z + Tile, maxZ), Ground,
                    Palette.Asphalt, 0.07f, Array.Empty<Footprint>(), seed, 5f));
        Collider("Ground slab", new Vector3((minX + maxX) / 2f, Ground - 1f, (minZ + maxZ) / 2f), new Vector3(maxX - minX + 4f, 2f, maxZ - minZ + 4f));
    }

    /// <summary>
    /// A raised slab from kerb to kerb (its sidewalks and whatever stands inside), with its top coloured
    /// by <paramref name="inner"/> inside the sidewalk band and paving on it, darkened at the foot of the
    /// footprints placed so far, and a collider.
    /// </summary>
    public void Plinth(string name, float minX, float minZ, float maxX, float maxZ, float sidewalk, Rgba inner, int seed, float noise = 0.08f)
    {
        float top = Ground + Heights.Kerb;
        var b = new MeshBuilder(name);
        Rgba Tint(float x, float z) =>
            x > minX + sidewalk + 0.01f && x < maxX - sidewalk - 0.01f && z > minZ + sidewalk + 0.01f && z < maxZ - sidewalk - 0.01f ? inner : Palette.Paving;
        Surfaces.Grid(b, minX, minZ, maxX, maxZ, (_, _) => top, Palette.Paving, noise, Footprints, seed, sidewalk > 0 ? sidewalk : 3f, Tint);
        Surfaces.KerbSides(b, minX, minZ, maxX, maxZ, Ground, top, Palette.Kerb);
        Surface(name, b.Build());
        var c = new SceneObject(name + " collider", Scenery.Transform) { Layer = Root.Layer };
        c.Transform.Position = new Vector3((minX + maxX) / 2f, Ground + Heights.Kerb / 2f, (minZ + maxZ) / 2f);
        c.AddComponent<BoxCollider>().Size = new Vector3(maxX - minX, Heights.Kerb, maxZ - minZ);
    }

    /// <summary>Lane lines, centre lines, parking-strip edges, stop lines and zebra stripes of a road graph.</summary>
    public void Markings(RoadGraph graph)
    {
        float y = Ground + 0.012f;
        const float Dash = 3f;
        foreach (var road in graph.Roads)
        {
            MeshBuilder? b = null;
            bool wide = road.Forward.Lanes > 1;
            for (int i = 0; i + 1 < road.CentreLine.Count; i++)
            {
                // a few segments per mesh, so culling can drop the markings behind the view
                if (i % 3 == 0) { Flush(b); b = new MeshBuilder($"markings {road.Name} {i}"); }
                var a = road.CentreLine[i];
                var e = road.CentreLine[i + 1];
                var dir = Vector3.Normalize(e - a);
                var side = new Vector3(dir.Z, 0f, -dir.X);
                float length = Vector3.Distance(a, e);
                int n = Math.Max(1, (int)MathF.Round(length / Dash));
                float step = length / n;
                for (int k = 0; k < n; k++)
                {
                    var p = a + dir * (step * (k + 0.5f));
                    if (graph.CrossroadAt(p) != null || graph.CrossingAt(p) != null) continue;
                    bool on = k % 2 == 0;
                    // the centre: a double yellow line on avenues, a dashed white one elsewhere
                    if (wide) { Stripe(b!, p + side * 0.15f, dir, step, Palette.CentreLine, y); Stripe(b!, p - side * 0.15f, dir, step, Palette.CentreLine, y); }
                    else if (on) Stripe(b!, p, dir, step, Palette.Line, y);
                    if (on)
                        for (int lane = 1; lane < road.Forward.Lanes; lane++)
                        {
                            Stripe(b!, p + side * road.Forward.LaneWidth * lane, dir, step, Palette.Line, y);
                            Stripe(b!, p - side * road.Backward.LaneWidth * lane, dir, step, Palette.Line, y);
                        }
                    if (road.ParkingWidth > 0f)
                    {
                        Stripe(b!, p + side * road.Forward.Width, dir, step, Palette.Line, y);
                        Stripe(b!, p - side * road.Backward.Width, dir, step, Palette.Line, y);
                    }
                }
            }
            Flush(b);
        }
        var z = new MeshBuilder("zebra crossings");
        foreach (var c in graph.Crossings)
        {
            var along = new Vector3(c.Across.Z, 0f, -c.Across.X);
            for (float s = -c.Length / 2f + 0.6f; s < c.Length / 2f - 0.3f; s += 1.1f)
                Stripe(z, c.Centre + c.Across * s, along, c.Width, Palette.Line, y, 0.55f);
        }
        foreach (var cr in graph.Crossroads)
            foreach (var a in cr.Approaches)
            {
                var right = new Vector3(a.Direction.Z, 0f, -a.Direction.X);
                var side = a.ArrivingForward ? a.Road.Forward : a.Road.Backward;
                Stripe(z, a.StopLine + right * side.Width / 2f, right, 0.35f, Palette.Line, y, side.Width);
            }
        if (z.VertexCount > 0) Surface("zebra crossings", z.Build());
    }

    void Flush(MeshBuilder? b)
    {
        if (b != null && b.VertexCount > 0) Surface("Markings", b.Build());
    }

    /// <summary>A flat painted stripe centred at p, <paramref name="length"/> along dir.</summary>
    static void Stripe(MeshBuilder b, Vector3 p, Vector3 dir, float length, Rgba color, float y, float width = LineWidth)
    {
        var side = new Vector3(dir.Z, 0f, -dir.X) * (width / 2f);
        var half = dir * (length / 2f);
        p.Y = y;
        b.Color = color;
        b.Quad(p - half - side, p + half - side, p + half + side, p - half + side, Vector3.UnitY);
    }

    /// <summary>The graph's traffic-light poles, each with its arm over the lanes it regulates (the heads are the traffic's).</summary>
    public void LightPoles(RoadGraph graph)
    {
        foreach (var c in graph.Crossroads)
            foreach (var pole in c.LightPoles)
                Pole(Street.TrafficLightPole(), pole.Position + new Vector3(0f, Heights.Kerb, 0f), pole.Yaw + 180f, 0.3f, 5.5f);
    }

    /// <summary>A thin upright thing (a lamp, a pole, a sign): drawn whole, solid only at its post.</summary>
    public SceneObject Pole(SceneObject model, Vector3 at, float yaw, float thickness, float height)
    {
        Place(model, at, yaw);
        var c = new SceneObject(model.Name + " post", Scenery.Transform) { Layer = Root.Layer };
        c.Transform.Position = at + new Vector3(0f, height / 2f, 0f);
        c.AddComponent<BoxCollider>().Size = new Vector3(thickness, height, thickness);
        return model;
    }

    /// <summary>Street lamps along a street's sidewalks, their arms over the road, skipping junctions and kept places.</summary>
    public List<SceneObject> StreetLamps(StreetLine s, float spacing, float? from = null, float? to = null)
    {
        var lamps = new List<SceneObject>();
        if (s.Sidewalk <= 0f) return lamps;
        float off = s.Width / 2f + 0.5f, y = Ground + Heights.Kerb;
        float start = from ?? s.From, end = to ?? s.To;
        int k = 0;
        for (float t = start + spacing / 2f; t < end; t += spacing, k++)
        {
            float side = k % 2 == 0 ? 1f : -1f;
            var p = s.NorthSouth ? new Vector3(s.At + off * side, y, t) : new Vector3(t, y, s.At + off * side);
            if (Region.Roads.CrossroadAt(p + new Vector3(side * 3f, 0, 0)) != null || NearJunction(p, 9f) || !IsClear(p, 1f)) continue;
            // the lamp's arm reaches towards +z of its own frame: turn it to face the road
            var towardsRoad = s.NorthSouth ? new Vector3(-side, 0f, 0f) : new Vector3(0f, 0f, -side);
            lamps.Add(Pole(Street.StreetLamp(), p, StreetGrid.YawOf(towardsRoad), 0.25f, 6f));
        }
        return lamps;
    }

    bool NearJunction(Vector3 p, float reach)
    {
        foreach (var c in Region.Roads.Crossroads)
            if (MathF.Abs(p.X - c.Centre.X) < c.HalfSize.X + reach && MathF.Abs(p.Z - c.Centre.Z) < c.HalfSize.Y + reach) return true;
        return false;
    }
}
