using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Static scenery of one area cell, one layer and one material key merged into meshes in world space
/// (split below 65,536 vertices: GPU indices are 16-bit). It watches its renderers: when one is
/// deactivated, disabled, moved, restyled or destroyed, the batch is rebuilt before the next draw.
/// </summary>
public sealed class StaticBatch
{
    internal const int MaxVertices = 65535;
    readonly List<(MeshRenderer Renderer, int SubMesh)> sources = new();
    readonly List<(bool Visible, int Pose, int Look)> seen = new();

    internal StaticBatch(string name, MaterialKey key, int layer) { Name = name; Key = key; Layer = layer; }

    public string Name { get; }
    public MaterialKey Key { get; }
    public int Layer { get; }
    /// <summary>The merged meshes (several when the geometry passes the vertex limit).</summary>
    public List<Mesh> Meshes { get; } = new();
    public Bounds Bounds { get; private set; }
    public IEnumerable<MeshRenderer> Renderers => sources.Select(s => s.Renderer).Distinct();
    public int SourceCount => sources.Count;
    /// <summary>Times the batch was merged (1 after the first build).</summary>
    public int Builds { get; private set; }

    internal void AddSource(MeshRenderer r, int subMesh) => sources.Add((r, subMesh));

    /// <summary>Adds the sources drawn now to <paramref name="into"/> (each renderer once per batch).</summary>
    internal void AddVisibleRenderers(List<MeshRenderer> into)
    {
        MeshRenderer? last = null;
        foreach (var (r, _) in sources)
        {
            if (r == last) continue; // a renderer's sub-meshes are added together
            last = r;
            if (r.IsVisible) into.Add(r);
        }
    }

    /// <summary>Whether any source changed since the last build.</summary>
    internal bool IsStale()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var r = sources[i].Renderer;
            var s = seen[i];
            if (r.IsVisible != s.Visible) return true;
            if (!s.Visible) continue;
            if (r.Transform.Version != s.Pose || r.MaterialsVersion() != s.Look) return true;
        }
        return false;
    }

    internal void Build()
    {
        sources.RemoveAll(s => s.Renderer.IsDestroyed);
        seen.Clear();
        Meshes.Clear();
        MeshBuilder? b = null;
        int part = 0;
        Bounds? bounds = null;
        foreach (var (r, sub) in sources)
        {
            // A scene still being built has nothing awake yet: bake what will draw once it wakes, so waking costs no rebuild.
            bool visible = r.IsVisible || !r.Object.Scene.IsLoaded && r.WouldDraw;
            r.Transform.ReportsMoves = true;
            seen.Add((visible, r.Transform.Version, r.MaterialsVersion()));
            if (!visible) continue;
            var mesh = r.Mesh!;
            if (b != null && b.VertexCount + mesh.VertexCount > MaxVertices) { Meshes.Add(b.Build()); b = null; }
            b ??= new MeshBuilder($"{Name}#{part++}");
            b.Color = r.ColorFor(sub);
            b.Append(SubMeshOnly(mesh, sub), r.Transform.LocalToWorldMatrix);
            var wb = r.WorldBounds;
            bounds = bounds == null ? wb : bounds.Value.Encapsulate(wb);
        }
        if (b != null && b.VertexCount > 0) Meshes.Add(b.Build());
        Bounds = bounds ?? default;
        Builds++;
    }

    static readonly Dictionary<(int, int, int), Mesh> SubMeshCache = new();

    /// <summary>A mesh holding only one sub-mesh of another (cached per mesh version).</summary>
    static Mesh SubMeshOnly(Mesh mesh, int sub)
    {
        if (mesh.SubMeshCount == 1) return mesh;
        lock (SubMeshCache)
        {
            if (SubMeshCache.TryGetValue((mesh.Id, mesh.Version, sub), out var m)) return m;
            m = new Mesh(mesh.Name + "/" + sub);
            var map = new Dictionary<int, int>();
            foreach (var i in mesh.SubMeshes[sub])
            {
                if (!map.TryGetValue(i, out int j))
                {
                    j = m.Positions.Count; map[i] = j;
                    m.Positions.Add(mesh.Positions[i]); m.Normals.Add(mesh.Normals[i]); m.Uvs.Add(mesh.Uvs[i]); m.Colors.Add(mesh.Colors[i]);
                }
                m.SubMeshes[0].Add(j);
            }
            m.Changed();
            SubMeshCache[(mesh.Id, mesh.Version, sub)] = m;
            return m;
        }
    }

    internal void Release()
    {
        foreach (var (r, _) in sources) if (r.Batch == this) r.Batch = null;
        sources.Clear();
        Meshes.Clear();
    }
}
