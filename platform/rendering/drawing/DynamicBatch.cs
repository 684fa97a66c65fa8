using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles of small moving things gathered on the CPU in world space for one draw call (no index
/// list: three vertices per triangle, colours baked in). The back end streams it to one GPU buffer.
/// </summary>
public sealed class DynamicBatch
{
    internal DynamicBatch(MaterialKey key) { Key = key; }

    public MaterialKey Key { get; }
    public Vector3[] Positions = new Vector3[3072];
    public Vector3[] Normals = new Vector3[3072];
    public Vector2[] Uvs = new Vector2[3072];
    public uint[] Colors = new uint[3072];
    public int VertexCount { get; private set; }
    public int TriangleCount => VertexCount / 3;
    /// <summary>Stable id for the back end's stream buffers.</summary>
    public int Slot { get; internal set; }

    internal void Clear() => VertexCount = 0;

    internal void Reserve(int extra)
    {
        int need = VertexCount + extra;
        if (need <= Positions.Length) return;
        int size = Math.Max(need, Positions.Length * 2);
        Array.Resize(ref Positions, size); Array.Resize(ref Normals, size);
        Array.Resize(ref Uvs, size); Array.Resize(ref Colors, size);
    }

    internal void Add(Vector3 p, Vector3 n, Vector2 uv, uint color)
    {
        int i = VertexCount++;
        Positions[i] = p; Normals[i] = n; Uvs[i] = uv; Colors[i] = color;
    }

    /// <summary>Appends a renderer's world-space triangles of one sub-mesh (transformed now, or copied from its cache).</summary>
    internal void AddWorld(WorldGeometry g, int subMesh)
    {
        var (start, count) = g.Ranges[subMesh];
        Reserve(count);
        int at = VertexCount;
        if (g.Direct) g.Transform(start, count, Positions, Normals, at);
        else
        {
            Array.Copy(g.Positions, start, Positions, at, count);
            Array.Copy(g.Normals, start, Normals, at, count);
        }
        Array.Copy(g.Uvs, start, Uvs, at, count);
        Array.Copy(g.Colors, start, Colors, at, count);
        if (g.Mirrored)
            // A mirroring pose reverses the turn of each triangle: swap two corners back.
            for (int t = at; t + 2 < at + count; t += 3)
            {
                (Positions[t + 1], Positions[t + 2]) = (Positions[t + 2], Positions[t + 1]);
                (Normals[t + 1], Normals[t + 2]) = (Normals[t + 2], Normals[t + 1]);
                (Uvs[t + 1], Uvs[t + 2]) = (Uvs[t + 2], Uvs[t + 1]);
                (Colors[t + 1], Colors[t + 2]) = (Colors[t + 2], Colors[t + 1]);
            }
        VertexCount += count;
    }
}
