using Gallery;
using Platform.Rendering;
using Platform.Rendering.Models;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Gallery.Rendering;

/// <summary>
/// Every model of the library in rows by category under the sun, small things in front, seen from a
/// raised camera; the close-up galleries show a few categories each.
/// </summary>
[Gallery("models")]
public static class ModelGallery
{
    public static void Build(Scene scene) => Show(null);

    /// <summary>Lays out the models of the given categories (all when null) and places a camera over them.</summary>
    internal static void Show(string[]? categories)
    {
        Lighting.Reset();
        var ground = new SceneObject("Ground");
        ModelKit.Draw(ground, ModelKit.Cached("gallery-ground", b => { b.WithColor(Rgba.Bytes(120, 150, 95)); Street.Slab(b, Vector3.Zero, 1500, 1500, 0, 60); }));
        var rows = ModelLibrary.All.Where(e => categories == null || categories.Contains(e.Category))
            .GroupBy(e => e.Category).Select(g => g.ToList()).ToList();
        float z = 0;
        var rowsMade = rows.Select(row => row.Select(e =>
        {
            var o = e.Create(null);
            // hand-held things are tiny: show them four times their size on a plinth
            if (e.Category == "Weapons")
            {
                o.Transform.LocalScale = new Vector3(4);
                var plinth = new SceneObject("Plinth", o.Transform);
                plinth.Transform.LocalScale = new Vector3(0.25f);
                ModelKit.Draw(plinth, ModelKit.Cached("plinth", b => b.WithColor(Rgba.Bytes(200, 200, 205)).BoxOnGround(new Vector3(0, -1.05f, 0), new Vector3(1.6f, 1.0f, 1.6f))));
                plinth.Transform.LocalPosition = new Vector3(0, 0, 0);
            }
            // a gallery shows every model in full detail, however far the camera stands
            foreach (var lod in o.GetComponentsInChildren<LodGroup>(includeInactive: true)) lod.SwitchDistance = float.MaxValue;
            // turned a little towards the camera before measuring, so the slots fit the turned models
            o.Transform.Rotation = MathX.Euler(0, 200, 0);
            return (O: o, B: BoundsOf(o));
        }).ToList()).OrderBy(r => r.Max(m => m.B.Size.Y)).ToList();
        var placed = new List<Bounds>();
        foreach (var row in rowsMade)
        {
            float gap = 1.2f + row.Max(m => m.B.Size.X) * 0.3f;
            float total = row.Sum(m => MathF.Max(0.8f, m.B.Size.X) + gap) - gap;
            float x = -total / 2, depth = row.Max(m => m.B.Size.Z);
            foreach (var (o, b) in row)
            {
                float w = MathF.Max(0.8f, b.Size.X);
                float lift = o.Transform.LocalScale.X > 1 ? 1.0f : 0;
                var at = new Vector3(x + w / 2 - b.Center.X, lift, z + depth / 2 - b.Center.Z);
                o.Transform.Position = at;
                placed.Add(new Bounds(b.Min + at, b.Max + at));
                x += w + gap;
            }
            z += depth + 4f + depth * 0.4f;
        }
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 50;
        c.FarClip = 2000;
        Frame(c, placed);
        // the fog must not swallow the far rows of a wide view
        Lighting.FogDensity = Lighting.DensityForVisibility(Vector3.Distance(cam.Transform.Position, new Vector3(0, 0, z)) * 2.5f);
    }

    /// <summary>
    /// Places the camera high in front of the rows, looking down at their middle, as near as it can
    /// stand with every model inside the picture (16:9) and a small border.
    /// </summary>
    static void Frame(Camera c, List<Bounds> models)
    {
        var all = models.Aggregate((a, b) => a.Encapsulate(b));
        var target = new Vector3(all.Center.X, all.Min.Y, all.Center.Z);
        var back = Vector3.Normalize(new Vector3(0, 0.8f, -1));
        float near = 1, far = 5000;
        for (int i = 0; i < 40; i++)
        {
            float d = (near + far) / 2;
            Place(c, target, back, d);
            if (models.All(b => Inside(c, b, 0.94f))) far = d; else near = d;
        }
        Place(c, target, back, far);
    }

    static void Place(Camera c, Vector3 target, Vector3 back, float d)
    {
        c.Transform.Position = target + back * d;
        c.Transform.LookAt(target);
    }

    static bool Inside(Camera c, Bounds b, float limit)
    {
        var vp = c.ViewMatrix * c.ProjectionMatrix(16f / 9f);
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var q = Vector4.Transform(new Vector4(p, 1), vp);
            if (q.W <= 0.1f || MathF.Abs(q.X / q.W) > limit || MathF.Abs(q.Y / q.W) > limit) return false;
        }
        return true;
    }

    internal static Bounds BoundsOf(SceneObject o)
    {
        Bounds? b = null;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh != null) b = b == null ? r.WorldBounds : b.Value.Encapsulate(r.WorldBounds);
        return b ?? new Bounds(o.Transform.Position, o.Transform.Position);
    }
}

[Gallery("models-people")]
public static class PeopleGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "People", "Weapons", "Markers" }); }

[Gallery("models-vehicles")]
public static class VehicleGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "Vehicles", "Military" }); }

[Gallery("models-buildings")]
public static class BuildingGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "Buildings", "Street", "Props" }); }
