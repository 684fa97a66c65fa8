using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Turns the world into each camera's list of draw calls with plain code (no GL): batches stale static
/// scenery, culls by layer mask, frustum and per-layer distance, merges small moving meshes, shadows and
/// particles per material key, and orders opaque work by state and transparent work back to front.
/// </summary>
public sealed partial class DrawListBuilder
{
    /// <summary>Meshes up to this many vertices are merged per frame instead of drawn one by one.</summary>
    public int DynamicVertexLimit { get; set; } = 1200;

    /// <summary>
    /// Small meshes that move every frame (people's limbs) are drawn as GPU instances of their shared mesh
    /// rather than merged on the CPU; set by back ends that can draw instances.
    /// </summary>
    public bool InstanceMovingParts { get; set; }

    /// <summary>Fewer copies of a mesh than this in a frame are merged on the CPU instead.</summary>
    public int MinInstances { get; set; } = 3;

    readonly Dictionary<(int Mesh, int SubMesh, MaterialKey Key, uint Color), InstanceBatch>[] instancePools = { new(), new(), new(), new() };

    readonly Dictionary<MaterialKey, DynamicBatch>[] pools = { new(), new(), new(), new() };
    int nextSlot;
    // Scratch reused from frame to frame (a city frame would otherwise leave a few hundred kilobytes behind).
    readonly List<DrawCommand> opaqueScratch = new(), transparentScratch = new();
    static int passCounter;

    // The passes, their cameras and the per-pass culling state are refilled every frame: steady play allocates nothing here.
    readonly List<CameraPass> passes = new();
    readonly List<CameraPass> passPool = new();
    readonly List<Camera> cameras = new();
    readonly List<Dictionary<MaterialKey, DynamicBatch>> extraPools = new();
    readonly List<Dictionary<(int, int, MaterialKey, uint), InstanceBatch>> extraInstancePools = new();
    static readonly Comparison<DrawCommand> OpaqueOrder = (a, b) =>
    {
        int c = StateOrder(a.Key).CompareTo(StateOrder(b.Key));
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    };
    static readonly Comparison<DrawCommand> TransparentOrder = (a, b) =>
    {
        int c = (a.Kind == DrawKind.Dynamic).CompareTo(b.Kind == DrawKind.Dynamic);
        if (c != 0) return c;
        if (a.Kind == DrawKind.Dynamic) return ((int)a.Key.Blend).CompareTo((int)b.Key.Blend);
        return b.Distance.CompareTo(a.Distance);
    };

    /// <summary>
    /// Builds the passes of every enabled camera, in drawing order. The list and its passes are this
    /// builder's own and are refilled by its next build.
    /// </summary>
    public List<CameraPass> Build(int screenWidth, int screenHeight)
    {
        StaticBatching.Refresh();
        passes.Clear();
        EnabledCameras(cameras);
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i == passPool.Count) passPool.Add(new CameraPass(cameras[i]));
            var pass = passPool[i];
            pass.Reset(cameras[i]);
            BuildPass(pass, screenWidth, screenHeight, PoolFor(pools, extraPools, i), PoolFor(instancePools, extraInstancePools, i));
            passes.Add(pass);
        }
        return passes;
    }

    /// <summary>The enabled cameras by ascending depth; equal depths keep creation order.</summary>
    static void EnabledCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in RenderRegistry.Cameras)
        {
            if (!c.IsActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > c.Depth) at--;
            into.Insert(at, c);
        }
    }

    /// <summary>The pool of camera slot <paramref name="i"/>: the first few fixed, more cameras get theirs on first use.</summary>
    static T PoolFor<T>(T[] first, List<T> more, int i) where T : new()
    {
        if (i < first.Length) return first[i];
        while (more.Count <= i - first.Length) more.Add(new T());
        return more[i - first.Length];
    }

    /// <summary>What one pass culls with (a struct, so no closure is made per pass).</summary>
    readonly struct Culling(Camera cam, Frustum frustum, Vector3 eye, Vector3 forward)
    {
        public readonly Frustum Frustum = frustum;

        public float DistanceTo(Vector3 c) => cam.LayerCullSpherical || cam.Projection == Projection.Orthographic
            ? Vector3.Distance(c, eye) : Vector3.Dot(c - eye, forward);

        public bool Visible(int layer, Bounds b, out float distance)
        {
            distance = 0;
            if (!Layers.Contains(cam.CullingMask, layer)) return false;
            var c = b.Center; float r = b.Radius;
            if (!Frustum.Intersects(c, r)) return false;
            distance = DistanceTo(c);
            // Orthographic views (the minimap) look from far above: only their far plane limits them.
            if (cam.Projection == Projection.Perspective && distance - r > cam.CullDistanceFor(layer)) return false;
            return true;
        }
    }

    void BuildPass(CameraPass pass, int sw, int sh, Dictionary<MaterialKey, DynamicBatch> pool,
        Dictionary<(int, int, MaterialKey, uint), InstanceBatch> instances)
    {
        var cam = pass.Camera;
        var rect = cam.PixelRect(sw, sh);
        pass.Rect = rect;
        pass.View = cam.ViewMatrix;
        pass.Projection = cam.ProjectionMatrix(rect.Height > 0 ? (float)rect.Width / rect.Height : 1f);
        pass.Eye = cam.Transform.Position;
        if (rect.Width == 0 || rect.Height == 0) return;
        var frustum = new Frustum(pass.View * pass.Projection);
        var eye = pass.Eye;
        var culling = new Culling(cam, frustum, eye, cam.Transform.Forward);
        foreach (var d in pool.Values) d.Clear();
        foreach (var d in instances.Values) d.Clear();

        // level of detail: each group marks the renderers this pass leaves out
        int passId = ++passCounter;
        foreach (var lod in RenderRegistry.LodGroups) if (lod.Object.ActiveInHierarchy) lod.MarkHidden(cam, eye, passId);

        var opaque = opaqueScratch; opaque.Clear();
        var transparent = transparentScratch; transparent.Clear();

        foreach (var batch in RenderRegistry.Batches)
        {
            if (batch.Meshes.Count == 0 || !culling.Visible(batch.Layer, batch.Bounds, out float dist)) continue;
            foreach (var m in batch.Meshes)
            {
                var cmd = new DrawCommand(DrawKind.StaticBatch, batch.Key, Rgba.White, Matrix4x4.Identity, dist, Mesh: m, Batch: batch);
                (batch.Key.IsTransparent ? transparent : opaque).Add(cmd);
                pass.Triangles += m.TriangleCount;
            }
            pass.drawnBatches.Add(batch);
        }

        var loose = RenderRegistry.Unbatched;
        for (int i = 0; i < loose.Count; i++)
        {
            var r = loose[i];
            if (r.Batch != null || r.LodHiddenPass == passId || !r.IsVisible) continue;
            var mesh = r.Mesh!;
            if (!culling.Visible(r.Object.Layer, r.WorldBounds, out float dist)) continue;
            pass.drawnSingles.Add(r);
            bool merge = mesh.VertexCount <= DynamicVertexLimit;
            if (!merge) pass.Triangles += mesh.TriangleCount; // merged ones count with their batch below
            WorldGeometry? g = merge ? r.WorldGeometry() : null;
            // Moving every frame, rigid and not mirrored: the GPU can place a shared copy.
            bool instance = g != null && InstanceMovingParts && g.Direct && g.Rigid && !g.Mirrored;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (mesh.SubMeshes[s].Count == 0) continue;
                var key = MaterialKey.Of(r.MaterialFor(s));
                if (instance)
                {
                    var color = r.ColorFor(s);
                    var ik = (mesh.Id, s, key, color.ToPacked());
                    if (!instances.TryGetValue(ik, out var ib)) instances[ik] = ib = new InstanceBatch(mesh, s, key, color);
                    ib.Add(g!);
                    continue;
                }
                if (g != null) { Pool(pool, key).AddWorld(g, s); continue; }
                var cmd = new DrawCommand(DrawKind.Mesh, key, r.ColorFor(s), r.Transform.LocalToWorldMatrix, dist, Mesh: mesh, SubMesh: s, Renderer: r);
                (key.IsTransparent ? transparent : opaque).Add(cmd);
            }
        }

        AddShadows(cam, pool, frustum);
        AddParticles(cam, pool, frustum);

        foreach (var ib in instances.Values)
        {
            if (ib.Count == 0) continue;
            if (ib.Count < MinInstances)
            {
                // A call for one or two copies costs more than merging them.
                foreach (var g in ib.Sources) Pool(pool, ib.Key).AddWorld(g, ib.SubMesh);
                continue;
            }
            var cmd = new DrawCommand(DrawKind.Instanced, ib.Key, ib.Color, Matrix4x4.Identity, 0, Mesh: ib.Mesh, SubMesh: ib.SubMesh, Instances: ib);
            (ib.Key.IsTransparent ? transparent : opaque).Add(cmd);
            pass.Triangles += ib.TriangleCount;
        }

        foreach (var d in pool.Values)
        {
            if (d.VertexCount == 0) continue;
            var cmd = new DrawCommand(DrawKind.Dynamic, d.Key, Rgba.White, Matrix4x4.Identity, 0, Dynamic: d);
            if (d.Key.IsTransparent) transparent.Add(cmd); else opaque.Add(cmd);
            pass.Triangles += d.TriangleCount;
        }

        // Opaque: group by GPU state, then near to far (less overdraw). Transparent: far to near, merged work last.
        opaque.Sort(OpaqueOrder);
        transparent.Sort(TransparentOrder);
        pass.Commands.AddRange(opaque);
        pass.Commands.AddRange(transparent);
    }

    static int StateOrder(MaterialKey k) => (int)k.Shading * 1_000_000 + (k.Texture?.Id ?? 0);

    DynamicBatch Pool(Dictionary<MaterialKey, DynamicBatch> pool, MaterialKey key)
    {
        if (!pool.TryGetValue(key, out var d)) pool[key] = d = new DynamicBatch(key) { Slot = nextSlot++ };
        return d;
    }
}
