using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Rendering.Models;

/// <summary>Every model of the library in rows by category, under the sun, seen from a raised camera.</summary>
[Gallery("models")]
public static class ModelGallery
{
    public static void Build(Scene scene)
    {
        Lighting.Reset();
        var ground = new SceneObject("Ground");
        ModelKit.Draw(ground, ModelKit.Cached("gallery-ground", b => b.WithColor(Rgba.Bytes(120, 150, 95)).Box(new Vector3(0, -0.05f, 0), new Vector3(400, 0.1f, 400))));
        var rows = ModelLibrary.All.GroupBy(e => e.Category).ToList();
        float z = 0;
        foreach (var row in rows)
        {
            float x = 0, depth = 0;
            var items = row.ToList();
            var made = new List<(SceneObject O, float W)>();
            foreach (var e in items)
            {
                var o = e.Create(null);
                var b = BoundsOf(o);
                made.Add((o, MathF.Max(1.2f, b.Size.X)));
                depth = MathF.Max(depth, b.Size.Z);
            }
            float total = made.Sum(m => m.W + 0.8f);
            x = -total / 2;
            foreach (var (o, w) in made)
            {
                o.Transform.Position = new Vector3(x + w / 2, 0, z);
                o.Transform.Rotation = MathX.Euler(0, 200, 0);
                x += w + 0.8f;
            }
            z += depth + 2.5f;
        }
        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 50;
        cam.Transform.Position = new Vector3(0, z * 0.55f + 4, -14);
        cam.Transform.LookAt(new Vector3(0, 0, z * 0.42f));
    }

    internal static Bounds BoundsOf(SceneObject o)
    {
        Bounds? b = null;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>())
            if (r.Mesh != null) b = b == null ? r.WorldBounds : b.Value.Encapsulate(r.WorldBounds);
        return b ?? new Bounds(o.Transform.Position, o.Transform.Position);
    }
}
