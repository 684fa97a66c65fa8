using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Geometry built in code: positions, normals, texture coordinates and vertex colours, with one index
/// list per sub-mesh (a renderer draws sub-mesh i with its material slot i). Triangles face the viewer
/// when their corners run counter-clockwise on screen; <see cref="MeshBuilder"/> orders them so.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(string name = "Mesh") { Name = name; Id = Interlocked.Increment(ref nextId); }

    public string Name { get; set; }
    /// <summary>Stable identity for caches and sorting.</summary>
    public int Id { get; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<Rgba> Colors { get; } = new();
    public List<List<int>> SubMeshes { get; } = new() { new List<int>() };

    /// <summary>Bumped by <see cref="Changed"/>; GPU copies are rebuilt when it moves.</summary>
    public int Version { get; private set; }
    public Bounds LocalBounds { get; private set; }

    public int VertexCount => Positions.Count;
    public int SubMeshCount => SubMeshes.Count;
    public int TriangleCount { get { int n = 0; foreach (var s in SubMeshes) n += s.Count / 3; return n; } }

    /// <summary>Call after editing the lists: recomputes the bounds and invalidates GPU copies.</summary>
    public Mesh Changed()
    {
        if (Normals.Count != Positions.Count || Uvs.Count != Positions.Count || Colors.Count != Positions.Count)
            throw new InvalidOperationException($"mesh '{Name}': every vertex needs a normal, a texture coordinate and a colour");
        foreach (var s in SubMeshes)
            foreach (var i in s)
                if ((uint)i >= (uint)Positions.Count) throw new InvalidOperationException($"mesh '{Name}': index {i} is out of range");
        LocalBounds = Bounds.Of(Positions);
        Version++;
        return this;
    }
}
