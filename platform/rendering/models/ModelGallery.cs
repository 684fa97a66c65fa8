/*
 * Lays library models out on a ground plane and frames them with a camera. Show creates and
 * measures each model at its starting place, orders the rows by height, then moves the models into
 * their slots and sizes the camera distance from the rows' extent. The smaller galleries only pass
 * it category names and a distance factor.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Rendering.Models;

/// <summary>
/// Every model of the library in rows by category under the sun, small things in front, seen from a
/// raised camera; the close-up galleries show a few categories each.
/// </summary>
[Gallery("models")]
public static class ModelGallery
{
    public static void Build(Scene scene) => Show(null, 1f);

    /// <summary>Lays out the models of the given categories (all when null) and places a camera over them.</summary>
    internal static void Show(string[]? categories, float cameraDistance)
    {
        Lighting.Reset();
        var ground = new SceneObject("Ground");
        ModelKit.Draw(ground, ModelKit.Cached("gallery-ground", b => { b.WithColor(Rgba.Bytes(120, 150, 95)); Street.Slab(b, Vector3.Zero, 600, 600, 0, 40); }));
        var rows = ModelLibrary.All.Where(e => categories == null || categories.Contains(e.Category))
            .GroupBy(e => e.Category).Select(g => g.ToList()).ToList();
        float z = 0, widest = 0;
        // The inner ToList matters: each row is read several times below, and a lazy query would
        // create its models again each time.
        var rowsMade = rows.Select(row => row.Select(e =>
        {
            var o = e.Create(null);
            // hand-held things are tiny: show them four times their size on a plinth
            if (e.Category == "Weapons")
            {
                o.Transform.LocalScale = new Vector3(4);
                var plinth = new SceneObject("Plinth", o.Transform);
                // A quarter cancels the parent's scale of four, so the plinth's sizes are in
                // metres.
                plinth.Transform.LocalScale = new Vector3(0.25f);
                ModelKit.Draw(plinth, ModelKit.Cached("plinth", b => b.WithColor(Rgba.Bytes(200, 200, 205)).BoxOnGround(new Vector3(0, -1.05f, 0), new Vector3(1.6f, 1.0f, 1.6f))));
                plinth.Transform.LocalPosition = new Vector3(0, 0, 0);
            }
            return (O: o, B: BoundsOf(o));
        }).ToList()).OrderBy(r => r.Max(m => m.B.Size.Y)).ToList();
        foreach (var row in rowsMade)
        {
            float gap = 1.2f + row.Max(m => m.B.Size.X) * 0.3f;
            // Every model adds its width and a gap. Widths 1 and 3 give a gap of 2.1 and a total
            // of 8.2, so x starts at −4.1 and the centres fall at −3.6 and 0.5.
            float total = row.Sum(m => MathF.Max(0.8f, m.B.Size.X) + gap);
            widest = MathF.Max(widest, total);
            float x = -total / 2, depth = row.Max(m => m.B.Size.Z);
            foreach (var (o, b) in row)
            {
                float w = MathF.Max(0.8f, b.Size.X);
                // Only enlarged models are lifted: the plinth reaches from −1.05 to −0.05 below
                // its model, so 1.0 stands it on the ground.
                float lift = o.Transform.LocalScale.X > 1 ? 1.0f : 0;
                // Bounds were taken before this move, so subtracting their centre corrects for an
                // off-centre origin.
                o.Transform.Position = new Vector3(x + w / 2 - b.Center.X, lift, z + depth / 2);
                o.Transform.Rotation = MathX.Euler(0, 200, 0);
                x += w + gap;
            }
            z += depth + 4f + depth * 0.4f;
        }
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 50;
        // With widest 40, z 50 and factor 0.8, d is 48 and the camera sits 23.6 up and 30.4 in
        // front.
        float d = MathF.Max(widest * 0.9f, z * 1.2f) * cameraDistance;
        cam.Transform.Position = new Vector3(0, d * 0.45f + 2, -d * 0.55f - 4);
        cam.Transform.LookAt(new Vector3(0, 0, z * 0.4f));
    }

    internal static Bounds BoundsOf(SceneObject o)
    {
        // Starts at null so the box grows from real meshes only; with none, it is an empty box at
        // the object's position.
        Bounds? b = null;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>())
            if (r.Mesh != null) b = b == null ? r.WorldBounds : b.Value.Encapsulate(r.WorldBounds);
        return b ?? new Bounds(o.Transform.Position, o.Transform.Position);
    }
}

/// <summary>
/// Names must equal the library's categories exactly, and one without a match adds no row.
/// </summary>
[Gallery("models-people")]
public static class PeopleGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "People", "Weapons", "Markers" }, 0.8f); }

[Gallery("models-vehicles")]
public static class VehicleGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "Vehicles", "Military" }, 0.75f); }

[Gallery("models-buildings")]
public static class BuildingGallery { public static void Build(Scene scene) => ModelGallery.Show(new[] { "Buildings", "Street", "Props" }, 0.8f); }
