using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Merges a region's static scenery when it loads: every active renderer marked <see cref="MeshRenderer.Static"/>
/// under a root joins a batch per area cell, layer and material key. Moving things (renderers not
/// marked static) stay apart and are drawn on their own.
/// </summary>
public static class StaticBatching
{
    static readonly Logger Log = Platform.Core.Log.For("Platform.Rendering");

    /// <summary>Side of the square area cells batches are cut into, so frustum culling still removes what lies behind.</summary>
    public static float CellSize { get; set; } = 50f;

    /// <summary>Merges the static renderers under <paramref name="root"/> into cells of <see cref="CellSize"/>; returns the batches made.</summary>
    public static IReadOnlyList<StaticBatch> Combine(SceneObject root) => Combine(root, CellSize);

    /// <summary>
    /// Merges the static renderers under <paramref name="root"/> into square cells of <paramref name="cellSize"/>
    /// metres: smaller cells cull closer to the view and its layer distances, at the price of more draw calls.
    /// </summary>
    public static IReadOnlyList<StaticBatch> Combine(SceneObject root, float cellSize)
    {
        var made = new List<StaticBatch>();
        foreach (var _ in CombineInSteps(root, cellSize, made)) { }
        return made;
    }

    /// <summary>Batches built per step of <see cref="CombineInSteps"/>: a few milliseconds of merging in a city.</summary>
    public const int BatchesPerStep = 24;

    /// <summary>
    /// The same merge in steps for a scene built over frames: the renderers are sorted into cells at once,
    /// then <see cref="BatchesPerStep"/> batches are built per step (each drawn from when it is built).
    /// The batches made are added to <paramref name="made"/> when given.
    /// </summary>
    public static System.Collections.IEnumerable CombineInSteps(SceneObject root, float cellSize, List<StaticBatch>? made = null)
    {
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells need a positive size");
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var cells = new Dictionary<(MaterialKey, int, int, int), StaticBatch>();
        int merged = 0;
        foreach (var r in renderers)
        {
            if (!r.Static || r.Batch != null || !r.WouldDraw) continue;
            var c = r.WorldBounds.Center;
            int cx = (int)MathF.Floor(c.X / cellSize), cz = (int)MathF.Floor(c.Z / cellSize);
            for (int s = 0; s < r.Mesh!.SubMeshCount; s++)
            {
                var key = MaterialKey.Of(r.MaterialFor(s));
                var k = (key, r.Object.Layer, cx, cz);
                if (!cells.TryGetValue(k, out var batch))
                    cells[k] = batch = new StaticBatch($"{root.Name}:{key.Shading}/{key.Blend}/{key.Texture?.Name ?? "-"}@{cx},{cz}", key, r.Object.Layer);
                batch.AddSource(r, s);
            }
            r.Batch = cells[(MaterialKey.Of(r.MaterialFor(0)), r.Object.Layer, cx, cz)];
            merged++;
        }
        var list = cells.Values.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            b.Build();
            RenderRegistry.Add(RenderRegistry.Batches, b);
            made?.Add(b);
            if ((i + 1) % BatchesPerStep == 0 && i + 1 < list.Count) yield return null;
        }
        Log.Info($"merged {merged} static renderers under '{root.Name}' into {list.Count} batches ({list.Sum(b => b.Meshes.Count)} meshes)");
    }

    /// <summary>Drops the batches of renderers under <paramref name="root"/> (before a region unloads or to edit it).</summary>
    public static void Release(SceneObject root)
    {
        foreach (var b in RenderRegistry.Batches.ToList())
            if (b.Renderers.Any(r => r.IsDestroyed || r.Transform.IsChildOf(root.Transform) || r.Object == root))
            {
                b.Release();
                RenderRegistry.Remove(RenderRegistry.Batches, b);
            }
    }

    public static IReadOnlyList<StaticBatch> All => RenderRegistry.Batches;

    /// <summary>Rebuilds batches whose renderers changed; drops those left empty.</summary>
    static (int Moves, int Activations, int Renderers, int Materials, int Batches) seenChanges;

    internal static void Refresh()
    {
        var all = RenderRegistry.Batches;
        // Checking every source of every batch costs a few milliseconds in a city: skip it while nothing
        // that could stale a batch (a static move, an activation change, a batched renderer or any material) happened.
        var changes = (Transform.ReportedMoves, SceneObject.ActivationChanges, MeshRenderer.BatchedChanges, Material.Changes, all.Count);
        if (changes == seenChanges) return;
        seenChanges = changes;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var b = all[i];
            if (!b.IsStale()) continue;
            b.Build();
            if (b.SourceCount == 0) all.RemoveAt(i);
        }
    }
}
