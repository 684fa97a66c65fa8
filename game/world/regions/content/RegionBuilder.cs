using System.Numerics;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Content;

/// <summary>
/// What a region's content is built with: its root, a seeded source of variety, solid things placed with
/// colliders that fit them, and the places kept clear (entry points, gates, mission areas) so nothing is
/// put where a traveller arrives or an objective happens.
/// </summary>
public sealed partial class RegionBuilder
{
    readonly int seed;
    int draws;
    readonly List<(Vector2 at, float radius)> keepClear = new();

    public RegionBuilder(Region region, int seed)
    {
        Region = region;
        this.seed = seed;
        Ground = region.GroundHeight;
        RegionLook.Apply(region.Name);
        Root = new SceneObject(region.Name) { Layer = PlayerTuning.EnvironmentLayer };
        Root.AddComponent<RegionRoot>().RegionName = region.Name;
        Scenery = new SceneObject("Scenery", Root.Transform);
        Moving = new SceneObject("Moving", Root.Transform);
        foreach (var e in region.EntryPoints)
        {
            Reserve(e.WalkingPosition, 4f);
            Reserve(e.VehiclePosition, 5f);
        }
        foreach (var g in region.Gates) Reserve(g.Centre, MathF.Max(g.Size.X, g.Size.Z) / 2f + 2f);
        // a simple gate of a neighbour leaves its traveller where they stand: that ground must be free here
        foreach (var other in RegionRegistry.All)
            foreach (var g in other.Gates)
                if (!g.Places && g.Destination == region.Name) Reserve(g.Centre, 6f);
        foreach (var m in region.Missions.Values)
        {
            Reserve(m.Spawn.Position, 2.5f);
            foreach (var o in m.Objectives) Reserve(o.Position, MathF.Min(o.Radius, 14f));
        }
        foreach (var s in region.Spots.Values) Reserve(s.Position, MathF.Min(s.Radius, 14f));
    }

    public Region Region { get; }
    public float Ground { get; }
    public SceneObject Root { get; }
    /// <summary>Static scenery, merged into batches once the region is built.</summary>
    public SceneObject Scenery { get; }
    /// <summary>Things that move (fans, turbine rotors, barriers): never merged.</summary>
    public SceneObject Moving { get; }
    public List<Footprint> Footprints { get; } = new();

    /// <summary>A value in [0, 1) that depends on the seed and the call's order.</summary>
    public float Next() => ModelKit.Hash(seed, 7919 + draws++);
    public float Next(float min, float max) => min + (max - min) * Next();
    public int NextInt(int count) => Math.Min(count - 1, (int)(Next() * count));

    public void Reserve(Vector3 at, float radius) => keepClear.Add((new Vector2(at.X, at.Z), radius));

    /// <summary>True when a thing of the given radius at the point leaves every reserved place free.</summary>
    public bool IsClear(Vector3 at, float radius)
    {
        var p = new Vector2(at.X, at.Z);
        foreach (var (c, r) in keepClear)
            if (Vector2.Distance(p, c) < r + radius) return false;
        return true;
    }

    /// <summary>Puts a model as static scenery at a pose and gives it a box collider round its drawn shape.</summary>
    public SceneObject Solid(SceneObject model, Vector3 at, float yaw = 0f, bool footprint = true, int? layer = null)
    {
        Place(model, at, yaw, layer);
        var bounds = BoundsOf(model);
        if (bounds is Bounds b)
        {
            var box = new SceneObject(model.Name + " collider", Scenery.Transform) { Layer = layer ?? PlayerTuning.EnvironmentLayer };
            box.Transform.Position = b.Center;
            box.AddComponent<BoxCollider>().Size = Vector3.Max(b.Size, new Vector3(0.05f));
            if (footprint) Footprints.Add(new Footprint(b.Min.X, b.Min.Z, b.Max.X, b.Max.Z));
        }
        return model;
    }

    /// <summary>
    /// Puts a model as static scenery with one turned box collider per part (centre and size in the model's
    /// frame) instead of its bounding box: for open structures a body or a shot may pass through.
    /// </summary>
    public SceneObject Solid(SceneObject model, Vector3 at, float yaw, IReadOnlyList<(Vector3 Centre, Vector3 Size)> parts, int? layer = null)
    {
        Place(model, at, yaw, layer);
        var rotation = model.Transform.Rotation;
        foreach (var (centre, size) in parts)
        {
            var box = new SceneObject(model.Name + " collider", Scenery.Transform) { Layer = layer ?? PlayerTuning.EnvironmentLayer };
            box.Transform.SetPositionAndRotation(at + Vector3.Transform(centre, rotation), rotation);
            box.AddComponent<BoxCollider>().Size = size;
        }
        if (BoundsOf(model) is Bounds b) Footprints.Add(new Footprint(b.Min.X, b.Min.Z, b.Max.X, b.Max.Z));
        return model;
    }

    /// <summary>Puts a model as static scenery with no collider (markings, flat decals, foliage overhead).</summary>
    public SceneObject Place(SceneObject model, Vector3 at, float yaw = 0f, int? layer = null)
    {
        model.Transform.SetParent(Scenery.Transform);
        model.Transform.Position = at;
        model.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        model.SetLayerRecursively(layer ?? PlayerTuning.EnvironmentLayer);
        ModelKit.MarkStatic(model);
        return model;
    }

    /// <summary>An axis-aligned solid box of one colour standing on the ground (walls, kerbs, quays).</summary>
    public SceneObject Box(string name, Vector3 baseCentre, Vector3 size, Rgba color, bool footprint = true)
    {
        var o = new SceneObject(name, Scenery.Transform) { Layer = PlayerTuning.EnvironmentLayer };
        o.Transform.Position = baseCentre + new Vector3(0f, size.Y / 2f, 0f);
        var mesh = ModelKit.Cached($"region-box {size.X:0.##}x{size.Y:0.##}x{size.Z:0.##} {color.ToPacked():x8}",
            mb => Shade.BoxWithFootShade(mb.WithColor(color), Vector3.Zero, size));
        ModelKit.Draw(o, mesh).Static = true;
        o.AddComponent<BoxCollider>().Size = size;
        if (footprint) Footprints.Add(new Footprint(baseCentre.X - size.X / 2f, baseCentre.Z - size.Z / 2f, baseCentre.X + size.X / 2f, baseCentre.Z + size.Z / 2f));
        return o;
    }

    /// <summary>A drawn mesh of the region's own (ground, markings), static, with no collider.</summary>
    public SceneObject Surface(string name, Mesh mesh, Material? material = null)
    {
        var o = new SceneObject(name, Scenery.Transform) { Layer = PlayerTuning.EnvironmentLayer };
        var r = ModelKit.Draw(o, mesh, material ?? ModelKit.Plain);
        r.Static = true;
        return o;
    }

    /// <summary>An invisible solid box (the ground slab under the streets, the region's edge walls).</summary>
    public SceneObject Collider(string name, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name, Root.Transform) { Layer = PlayerTuning.EnvironmentLayer };
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    static Bounds? BoundsOf(SceneObject model)
    {
        Bounds? all = null;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null || r.Mesh.VertexCount == 0) continue;
            var b = r.WorldBounds;
            all = all is Bounds a ? a.Encapsulate(b) : b;
        }
        return all;
    }

    /// <summary>Merges the static scenery into batches by area cell (called once the region is built).</summary>
    public void Batch(float cellSize = 40f) => StaticBatching.Combine(Scenery, cellSize);

    /// <summary>The same merge in steps, for a region built over frames.</summary>
    public System.Collections.IEnumerable BatchInSteps(float cellSize = 40f) => StaticBatching.CombineInSteps(Scenery, cellSize);
}
