/*
 * Builds the desert in stages, handing control back to the caller between them. The streets and
 * spots come from DesertPlan, the heights from one DesertTerrain, and the RegionBuilder gathers
 * objects along with the footprints they leave. Turbines, rocks and cacti take their height from
 * the terrain function instead of the sand mesh, which lets the sand be laid after them and be
 * shaded by their footprints. Batching closes the run, so the caller must enumerate the steps to
 * the end.
 */
using System.Collections;
using System.Numerics;
using Game.World.Regions.Content;
using Game.World.Regions.Decorations;
using Game.World.Regions.Layout;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Desert;

/// <summary>
/// Builds the desert: rolling sand with its collider, the asphalt highway with shoulders and markings,
/// dirt tracks, a petrol station, the army outpost with its helipad, a wind farm on the eastern ridge,
/// cacti and rocks.
/// </summary>
internal sealed class DesertBuilder
{
    const float Cell = 4f, TileSize = 40f;
    readonly DesertPlan plan;
    readonly RegionBuilder b;
    /// <summary>
    /// Turbines, plants and sand share this one instance; the seed shifts its waves, so heights
    /// from a terrain with another seed would leave objects floating or buried.
    /// </summary>
    readonly DesertTerrain terrain;
    readonly int seed;

    public DesertBuilder(DesertRegion region, int seed)
    {
        plan = region.Layout;
        b = new RegionBuilder(region, seed);
        this.seed = seed;
        terrain = new DesertTerrain(plan.Grid.Graph, plan.Book.Places.Values.Select(p => p.Area), seed);
    }

    float Ground => DesertPlan.Ground;

    public IEnumerable Steps()
    {
        Roads();
        yield return null;
        PetrolStation();
        Outpost();
        yield return null;
        WindFarm();
        Wilds();
        yield return null;
        // the sand goes down last so it darkens at the foot of what stands on it
        Sand();
        yield return null;
        Edges();
        b.Markings(plan.Grid.Graph);
        // DuskLights looks for toggles among the children of its own object, so it has to sit on
        // the root, above the lamps and windows it switches.
        b.Root.AddComponent<DuskLights>();
        Content.BuildingSites.Place(b.Region, b.Root.Transform); // the doors of the offices and garages to buy
        Gates.GateBuilder.Build(b.Region, b.Root.Transform);
        b.Batch();
    }

    void Roads()
    {
        foreach (var s in plan.Grid.Streets)
        {
            float half = s.Width / 2f, shoulder = s.Sidewalk;
            // At is the fixed coordinate and From to To the run: the highway's At is an x, while
            // City Track lies at z = -33 and runs in x from 338 to 382.
            float x0 = s.NorthSouth ? s.At - half - shoulder : s.From, x1 = s.NorthSouth ? s.At + half + shoulder : s.To;
            float z0 = s.NorthSouth ? s.From : s.At - half - shoulder, z1 = s.NorthSouth ? s.To : s.At + half + shoulder;
            bool paved = s.Sidewalk > 0f;
            var mesh = Surfaces.Level("desert road " + s.Name, x0, z0, x1, z1, Ground, paved ? Palette.Asphalt : Palette.Dirt, paved ? 0.06f : 0.12f, b.Footprints, seed, 6f);
            b.Surface(s.Name, mesh);
            // The box is 1 thick and centred 0.5 below Ground, which puts its top at 7.4, level
            // with the drawn road.
            b.Collider(s.Name + " surface", new Vector3((x0 + x1) / 2f, Ground - 0.5f, (z0 + z1) / 2f), new Vector3(x1 - x0, 1f, z1 - z0));
        }
    }

    void PetrolStation()
    {
        var p = b.Region.Spot("PetrolStation");
        b.Place(Structures.PetrolCanopy(), p.Position with { Y = Ground }, 90f);
        foreach (float dz in new[] { -6f, 6f })
            b.Pole(new SceneObject("Canopy post"), p.Position + new Vector3(0f, 0f, dz), 0f, 0.5f, 5f);
        foreach (float dz in new[] { -3f, 3f })
            b.Box("Pump", p.Position + new Vector3(0f, 0f, dz), new Vector3(0.8f, 1.9f, 1.2f), Rgba.Bytes(200, 46, 40));
        b.Solid(Buildings.Shop(null, 1), p.Position + new Vector3(16f, 0f, 0f), 270f);
        var garage = b.Region.Spot("Garage.0");
        b.Solid(Buildings.Garage(), garage.Position + garage.Forward * 9f, garage.Yaw + 180f);
        var office = b.Region.Spot("Office.0");
        b.Solid(Buildings.Office(null, 2), office.Position + office.Forward * 12f, office.Yaw + 180f);
        var look = b.Region.Spot("Lookout");
        b.Solid(Structures.WatchTower(), look.Position + new Vector3(-4f, 0f, 0f));
    }

    void Outpost()
    {
        var o = b.Region.Spot("ArmyOutpost");
        var pad = b.Region.Spot("Helipad");
        float x0 = o.Position.X - 20f, x1 = o.Position.X + 20f, z0 = o.Position.Z - 24f, z1 = pad.Position.Z + 14f;
        // The west wall is split for a gate: with the outpost at z = 150 the gap runs from 144 to
        // 156, where Outpost Road comes in. It follows the outpost spot and not the road, so the
        // two have to move together.
        float gate0 = o.Position.Z - 6f, gate1 = o.Position.Z + 6f;
        b.Box("Outpost wall S", new Vector3((x0 + x1) / 2f, Ground, z0), new Vector3(x1 - x0, 2.6f, 0.6f), Palette.Sand.Shade(0.8f));
        b.Box("Outpost wall N", new Vector3((x0 + x1) / 2f, Ground, z1), new Vector3(x1 - x0, 2.6f, 0.6f), Palette.Sand.Shade(0.8f));
        b.Box("Outpost wall E", new Vector3(x1, Ground, (z0 + z1) / 2f), new Vector3(0.6f, 2.6f, z1 - z0), Palette.Sand.Shade(0.8f));
        b.Box("Outpost wall W1", new Vector3(x0, Ground, (z0 + gate0) / 2f), new Vector3(0.6f, 2.6f, gate0 - z0), Palette.Sand.Shade(0.8f));
        b.Box("Outpost wall W2", new Vector3(x0, Ground, (gate1 + z1) / 2f), new Vector3(0.6f, 2.6f, z1 - gate1), Palette.Sand.Shade(0.8f));
        b.Solid(Buildings.Warehouse(), new Vector3(o.Position.X + 4f, Ground, z0 + 11f), 0f);
        b.Solid(Structures.WatchTower(), new Vector3(x0 + 3f, Ground, z1 - 3f));
        b.Solid(Structures.WatchTower(), new Vector3(x1 - 3f, Ground, z0 + 3f));
        // Lifted 0.02 so the pad does not share a plane with the ground under it.
        b.Place(Structures.Helipad(), pad.Position with { Y = Ground + 0.02f });
        b.Scatter(x1 - 12f, o.Position.Z - 2f, x1 - 2f, pad.Position.Z - 12f, 6, 1.2f, i => i % 2 == 0 ? Props.Crate() : Props.Barrel(null, true));
    }

    void WindFarm()
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 456f + (i % 2) * 9f, z = -40f + i * 52f;
            var at = new Vector3(x, terrain.HeightAt(x, z) - 0.3f, z);
            b.Pole(Structures.TurbineMast(), at, 270f, 1.8f, 30f);
            var rotor = Structures.TurbineRotor();
            rotor.Transform.SetParent(b.Moving.Transform);
            // Set as a world position after parenting, so the parent's own place does not matter.
            // The 2.4 offset points to -X because the mast is turned 270 degrees; another yaw
            // needs another offset.
            rotor.Transform.Position = at + new Vector3(-2.4f, 29.8f, 0f);
            rotor.Transform.Rotation = MathX.Euler(0f, 270f, 0f);
            rotor.AddComponent<Spinner>().Axis = Vector3.UnitZ;
            rotor.GetComponent<Spinner>()!.Speed = 40f + i * 6f;
        }
    }

    void Wilds()
    {
        var bounds = DesertPlan.Bounds;
        // i counts placed objects and tries counts attempts, so rejected points do not use up the
        // 140, and the limit of 700 ends the loop when little room is left.
        for (int i = 0, tries = 0; i < 140 && tries < 700; tries++)
        {
            float x = b.Next(bounds.MinX + 4f, bounds.MaxX - 4f), z = b.Next(bounds.MinZ + 4f, bounds.MaxZ - 4f);
            var at = new Vector3(x, Ground, z);
            if (plan.Grid.Graph.Roads.Any(r => r.DistanceTo(at) < r.Width / 2f + r.SidewalkWidth + 3f)) continue;
            if (!b.IsClearRect(x - 1.5f, z - 1.5f, x + 1.5f, z + 1.5f, 1f)) continue;
            // The height is filled in after the road test, which measures from road level. The
            // 0.05 sinks the object just under the sand, itself drawn 0.04 below the terrain.
            at.Y = terrain.HeightAt(x, z) - 0.05f;
            if (i % 3 == 0) b.Solid(Props.Rock(null, i), at, b.Next(0f, 360f));
            else b.Trunk(Props.Cactus(), at, 0.45f);
            i++;
        }
    }

    void Sand()
    {
        var bounds = DesertPlan.Bounds;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        float x0 = bounds.MinX - 60f, x1 = bounds.MaxX + 60f, z0 = bounds.MinZ - 60f, z1 = bounds.MaxZ + 60f;
        // The sand spans x 266 to 534 and z -152 to 356, giving 7 by 13 tiles, the last in each
        // direction 28 wide. The 0.01 keeps rounding from starting a sliver of a tile at the far
        // edge.
        for (float x = x0; x < x1 - 0.01f; x += TileSize)
            for (float z = z0; z < z1 - 0.01f; z += TileSize)
            {
                var mb = new MeshBuilder("sand");
                float tx1 = MathF.Min(x + TileSize, x1), tz1 = MathF.Min(z + TileSize, z1);
                // below the road surfaces a little, so asphalt never fights with the sand for a pixel
                Surfaces.Grid(mb, x, z, tx1, tz1, (px, pz) => terrain.HeightAt(px, pz) - 0.04f, Palette.Sand, 0.07f, b.Footprints, seed, Cell,
                    SandTint);
                var mesh = mb.Build();
                b.Surface("Sand", mesh);
                // A tile numbers its vertices from 0, so its indices are shifted by the vertices
                // already gathered: after a first full tile of 11 by 11 corners, index 0 becomes
                // 121.
                int first = vertices.Count;
                vertices.AddRange(mesh.Positions);
                foreach (int k in mesh.SubMeshes[0]) indices.Add(first + k);
            }
        var ground = new SceneObject("Sand collider", b.Root.Transform) { Layer = b.Root.Layer };
        ground.AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
    }

    /// <summary>Sand drifting into darker, firmer patches in long soft bands.</summary>
    static Rgba SandTint(float x, float z)
    {
        float t = 0.5f + 0.5f * MathF.Sin(x * 0.045f + 1.3f * MathF.Sin(z * 0.021f)) * MathF.Cos(z * 0.037f + 0.6f * MathF.Sin(x * 0.03f));
        // Values up to 0.45 stay pure sand and the rest ramp up: 0.7 gives 0.4, and the peak of 1
        // gives 0.88, so some sand colour remains even in the darkest patch.
        t = Math.Clamp((t - 0.45f) * 1.6f, 0f, 1f);
        var a = Palette.Sand;
        var d = Palette.Dirt;
        return new Rgba(a.R + (d.R - a.R) * t, a.G + (d.G - a.G) * t, a.B + (d.B - a.B) * t);
    }

    void Edges()
    {
        // the strip's long sides rise into ridges; invisible walls along them and the ends keep travellers in
        var bounds = DesertPlan.Bounds;
        float h = 30f;
        // Collider takes a centre, so half the height is added: the wall stands from 7.4 to 37.4.
        b.Collider("Edge W", new Vector3(bounds.MinX, Ground + h / 2f, (bounds.MinZ + bounds.MaxZ) / 2f), new Vector3(1f, h, bounds.Depth));
        b.Collider("Edge E", new Vector3(bounds.MaxX, Ground + h / 2f, (bounds.MinZ + bounds.MaxZ) / 2f), new Vector3(1f, h, bounds.Depth));
        b.Collider("Edge S", new Vector3((bounds.MinX + bounds.MaxX) / 2f, Ground + h / 2f, bounds.MinZ), new Vector3(bounds.Width, h, 1f));
        b.Collider("Edge N", new Vector3((bounds.MinX + bounds.MaxX) / 2f, Ground + h / 2f, bounds.MaxZ), new Vector3(bounds.Width, h, 1f));
        var highway = plan.Grid.Streets[0];
        // The end box is pushed outwards by half its thickness, the side judged by the sign of z:
        // -88 gives a centre of -88.5 and 292 gives 292.5.
        foreach (float z in new[] { highway.From, highway.To })
            b.Box("Road end", new Vector3(highway.At, Ground, z + (z < 0 ? -0.5f : 0.5f)), new Vector3(highway.Width + 2f * highway.Sidewalk, 1.2f, 1f), Rgba.Bytes(200, 60, 50));
    }
}
