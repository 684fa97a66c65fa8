/*
 * Caches GPU objects by the id of their source (dynamic batches by slot), so that drawing can ask
 * for them on every command and pay for an upload only when something is new or changed. Meshes
 * and textures are compared by version, and a stale copy is unloaded before its replacement is
 * made. Stream buffers are refilled on each request and reallocated only when too small. EndFrame
 * drops meshes that have gone unused, while the other kinds stay until Release. All of it needs
 * the live GL context of the window thread.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.Rendering.Backend;

/// <summary>
/// The GPU copies of our meshes, textures and render targets, made on first use on the window thread
/// and remade when their source's version moves; all released together before the window closes.
/// </summary>
internal sealed unsafe class RaylibResources
{
    /// <summary>
    /// Indexed by sub-mesh, then by chunk.
    /// </summary>
    readonly Dictionary<int, (int Version, RlMesh[][] SubMeshes)> meshes = new();
    readonly Dictionary<int, long> lastUsed = new();
    /// <summary>
    /// Advanced by each EndFrame call, which DrawPass makes once per pass it draws; the ages in
    /// lastUsed are measured in the same unit.
    /// </summary>
    long frame;
    readonly List<int> stale = new();
    readonly Dictionary<int, (int Version, Texture2D Texture)> textures = new();
    readonly Dictionary<int, RenderTexture2D> targets = new();
    readonly Dictionary<int, (RlMesh Mesh, int Capacity)> streams = new();

    public int MeshCount => meshes.Count;

    /// <summary>The uploaded chunks (each below 65,536 vertices) of one sub-mesh.</summary>
    public RlMesh[] MeshFor(Mesh mesh, int subMesh)
    {
        lastUsed[mesh.Id] = frame;
        // On a miss e is default and its SubMeshes null, so only a copy with an old version is
        // unloaded. All sub-meshes are uploaded together, because they share one version.
        if (!meshes.TryGetValue(mesh.Id, out var e) || e.Version != mesh.Version)
        {
            if (e.SubMeshes != null) Unload(e.SubMeshes);
            var subs = new RlMesh[mesh.SubMeshCount][];
            for (int s = 0; s < subs.Length; s++) subs[s] = Upload(mesh, mesh.SubMeshes[s]);
            meshes[mesh.Id] = e = (mesh.Version, subs);
        }
        // A sub-mesh past the end yields no chunks, so the caller's loop draws nothing.
        return subMesh < e.SubMeshes.Length ? e.SubMeshes[subMesh] : Array.Empty<RlMesh>();
    }

    /// <summary>Once per frame: frees meshes unused for ten seconds or so (batches that were rebuilt, models gone).</summary>
    public void EndFrame()
    {
        frame++;
        // Checks run at every 300th count and free what is more than 600 old: a mesh last used at
        // 100 survives 300 and 600 (age 500) and goes at 900 (age 800).
        if (frame % 300 != 0) return;
        stale.Clear();
        // Ids are gathered first because the loop below removes entries from lastUsed.
        foreach (var (id, used) in lastUsed) if (frame - used > 600) stale.Add(id);
        foreach (var id in stale)
        {
            if (meshes.Remove(id, out var e)) Unload(e.SubMeshes);
            lastUsed.Remove(id);
        }
    }

    /// <summary>Uploads every triangle of a mesh's first sub-mesh in chunks, as drawing does (benchmarks draw the same split).</summary>
    internal static RlMesh[] Chunks(Mesh mesh) => Upload(mesh, mesh.SubMeshes[0]);

    /// <summary>
    /// Splits an index list into chunks that 16-bit indices can address. Each chunk renumbers its
    /// vertices by first use: 70000, 70001, 70002, 70002, 70001, 70003 become 0, 1, 2, 2, 1, 3 with
    /// four vertices in order. A vertex used by two chunks is copied into both, and an empty list
    /// gives no chunks.
    /// </summary>
    static RlMesh[] Upload(Mesh mesh, List<int> indices)
    {
        var chunks = new List<RlMesh>();
        var map = new Dictionary<int, ushort>();
        var local = new List<int>();
        var order = new List<int>();
        void Flush()
        {
            if (local.Count == 0) return;
            chunks.Add(UploadChunk(mesh, order, local));
            map.Clear(); local.Clear(); order.Clear();
        }
        // Whole triangles only: one or two indices left over at the end are ignored.
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int fresh = 0;
            for (int c = 0; c < 3; c++) if (!map.ContainsKey(indices[t + c])) fresh++;
            // Decided before any corner is added, so a triangle never straddles two chunks. With
            // 65,534 vertices held, one new corner still fits (65,535) but two start a new chunk,
            // where all three corners are numbered afresh.
            if (order.Count + fresh > 65535) Flush();
            for (int c = 0; c < 3; c++)
            {
                int i = indices[t + c];
                if (!map.TryGetValue(i, out var j)) { j = (ushort)order.Count; map[i] = j; order.Add(i); }
                local.Add(j);
            }
        }
        Flush();
        return chunks.ToArray();
    }

    static RlMesh UploadChunk(Mesh mesh, List<int> vertices, List<int> indices)
    {
        var m = new RlMesh { VertexCount = vertices.Count, TriangleCount = indices.Count / 3 };
        // The Alloc calls size their native arrays from the counts set above, so those must come
        // first. The arrays belong to the mesh and are freed by UnloadMesh.
        m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocColors(); m.AllocIndices();
        var pos = m.VerticesAs<Vector3>(); var nor = m.NormalsAs<Vector3>(); var uv = m.TexCoordsAs<Vector2>();
        var col = m.ColorsAs<uint>(); var idx = m.IndicesAs<ushort>();
        for (int k = 0; k < vertices.Count; k++)
        {
            int i = vertices[k];
            pos[k] = mesh.Positions[i]; nor[k] = mesh.Normals[i]; uv[k] = mesh.Uvs[i]; col[k] = mesh.Colors[i].ToPacked();
        }
        for (int k = 0; k < indices.Count; k++) idx[k] = (ushort)indices[k];
        // UploadMesh writes the GPU buffer ids into m, so m can be returned only afterwards.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    static void Unload(RlMesh[][] subs)
    {
        foreach (var s in subs) foreach (var m in s) Raylib.UnloadMesh(m);
    }

    public Texture2D TextureFor(Texture t)
    {
        if (textures.TryGetValue(t.Id, out var e) && e.Version == t.Version) return e.Texture;
        // The id is 0 when nothing was cached, so this frees only an outdated copy.
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        var bytes = new uint[t.Pixels.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = t.Pixels[i].ToPacked();
        Texture2D tex;
        // The image merely borrows the pinned array for the upload, so it must not be unloaded as
        // an image.
        fixed (uint* p = bytes)
        {
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, t.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        textures[t.Id] = (t.Version, tex);
        return tex;
    }

    public RenderTexture2D TargetFor(RenderTarget target)
    {
        // The size is read once, on first use; later calls return the same texture.
        if (!targets.TryGetValue(target.Id, out var rt))
        {
            rt = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            targets[target.Id] = rt;
        }
        return rt;
    }

    public bool TryGetTarget(RenderTarget target, out RenderTexture2D rt) => targets.TryGetValue(target.Id, out rt);

    /// <summary>A streamed buffer holding a dynamic batch this frame (non-indexed triangles).</summary>
    public RlMesh StreamFor(DynamicBatch batch)
    {
        int count = batch.VertexCount;
        if (!streams.TryGetValue(batch.Slot, out var s) || s.Capacity < count)
        {
            if (s.Capacity > 0) Raylib.UnloadMesh(s.Mesh);
            // Half as much again leaves room to grow without reallocating each time: 5,000
            // vertices get 7,500, while 2,000 get the minimum of 4,096.
            int capacity = Math.Max(4096, (int)(count * 1.5f));
            var m = new RlMesh { VertexCount = capacity, TriangleCount = capacity / 3 };
            m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocColors();
            Raylib.UploadMesh(ref m, true);
            s = (m, capacity);
        }
        var mesh = s.Mesh;
        // Buffers 0 to 3 are raylib's position, texture coordinate, normal and colour; sizes are
        // in bytes, so three floats make 12.
        fixed (Vector3* p = batch.Positions) Raylib.UpdateMeshBuffer(mesh, 0, p, count * 12, 0);
        fixed (Vector2* p = batch.Uvs) Raylib.UpdateMeshBuffer(mesh, 1, p, count * 8, 0);
        fixed (Vector3* p = batch.Normals) Raylib.UpdateMeshBuffer(mesh, 2, p, count * 12, 0);
        fixed (uint* p = batch.Colors) Raylib.UpdateMeshBuffer(mesh, 3, p, count * 4, 0);
        // The buffer may be larger than the batch: the count limits drawing to this batch's
        // vertices and hides older ones behind them.
        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
        streams[batch.Slot] = (mesh, s.Capacity);
        return mesh;
    }

    public void Release()
    {
        foreach (var (_, e) in meshes) Unload(e.SubMeshes);
        foreach (var (_, e) in textures) Raylib.UnloadTexture(e.Texture);
        foreach (var (_, rt) in targets) Raylib.UnloadRenderTexture(rt);
        foreach (var (_, s) in streams) { var m = s.Mesh; m.VertexCount = s.Capacity; Raylib.UnloadMesh(m); }
        // Emptied so that a second call finds nothing to unload twice.
        meshes.Clear(); lastUsed.Clear(); textures.Clear(); targets.Clear(); streams.Clear();
    }
}
