using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Copies of one shared mesh drawn in one call at many poses (a crowd's limbs): the CPU hands over one
/// matrix per copy and the GPU places the corners, instead of the CPU moving every corner into a batch.
/// </summary>
public sealed class InstanceBatch
{
    internal InstanceBatch(Mesh mesh, int subMesh, MaterialKey key, Rgba color) { Mesh = mesh; SubMesh = subMesh; Key = key; Color = color; }

    public Mesh Mesh { get; }
    public int SubMesh { get; }
    public MaterialKey Key { get; }
    public Rgba Color { get; }
    /// <summary>World matrices of this frame's copies (the first <see cref="Count"/> are used).</summary>
    public Matrix4x4[] Matrices = new Matrix4x4[16];
    public int Count { get; private set; }
    public int TriangleCount => Mesh.SubMeshes[SubMesh].Count / 3 * Count;

    /// <summary>The copies' geometry, for merging them on the CPU after all when too few share the mesh.</summary>
    internal readonly List<WorldGeometry> Sources = new();

    internal void Clear() { Count = 0; Sources.Clear(); }

    internal void Add(WorldGeometry g)
    {
        if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
        Matrices[Count++] = g.Matrix;
        Sources.Add(g);
    }
}
