using System.Numerics;
using Platform.Core;

namespace Platform.Rendering.Models;

/// <summary>
/// Shared pieces of the model library: cached meshes, the few shared materials (most colour lives in
/// the vertices, so parts of every model merge into the same draw calls) and tree-building helpers.
/// </summary>
public static class ModelKit
{
    static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Material> Paints = new(StringComparer.Ordinal);

    /// <summary>Lit, white: parts show their vertex colours.</summary>
    public static readonly Material Plain = new("Standard", Rgba.White, "Plain");
    /// <summary>Unlit, white: lamps, signs and glowing parts keep their vertex colours at night.</summary>
    public static readonly Material Glow = new("Unlit/Color", Rgba.White, "Glow");
    /// <summary>Unlit and see-through: marker beams.</summary>
    public static readonly Material Beam = new("Unlit/Transparent", Rgba.White, "Beam");
    /// <summary>Lit and see-through: glass panes.</summary>
    public static readonly Material Glass = new("Transparent", Rgba.White, "Glass");

    /// <summary>A shared lit material of one colour (car paint: its "_Color" is the paint).</summary>
    public static Material Paint(Rgba color)
    {
        string key = color.ToPacked().ToString("x8");
        lock (Paints)
        {
            if (!Paints.TryGetValue(key, out var m)) Paints[key] = m = new Material("Standard", color, "Paint " + key);
            return m;
        }
    }

    /// <summary>The mesh built once per key (models of one style share their meshes).</summary>
    public static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue(key, out var m)) return m;
            var b = new MeshBuilder(key);
            build(b);
            Meshes[key] = m = b.Build();
            return m;
        }
    }

    /// <summary>A child object at a local position (identity rotation).</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent?.Transform);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    public static MeshRenderer Draw(SceneObject o, Mesh mesh, params Material[] materials)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = materials.Length == 0 ? new[] { Plain } : materials;
        return r;
    }

    /// <summary>A child object drawing a mesh.</summary>
    public static SceneObject Part(string name, SceneObject parent, Vector3 localPosition, Mesh mesh, params Material[] materials)
    {
        var o = Node(name, parent, localPosition);
        Draw(o, mesh, materials);
        return o;
    }

    /// <summary>Marks every renderer under <paramref name="root"/> as static scenery (merged when its region is batched).</summary>
    public static SceneObject MarkStatic(SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Static = true;
        return root;
    }

    /// <summary>A small deterministic hash in 0–1 for varying details by position or index.</summary>
    public static float Hash(int a, int b = 0)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
