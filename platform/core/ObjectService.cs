/*
 * Searches the loaded scenes, queues destruction and creates copies for one runtime. Searches go
 * through All and Walk, which give objects depth-first and leave out the staging holder. Destroy
 * only records a request; ApplyPendingDestroys moves delayed requests that are due into the queues
 * and then empties them, while DestroyNow bypasses both. Copies are built beneath the inactive
 * staging object, posed, and then moved by Release to their parent or scene.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>Finding, copying and destroying the running game's objects.</summary>
public sealed class ObjectService
{
    readonly Runtime runtime;
    /// <summary>
    /// Each entry has either Obj or Comp set, and Due is a GameClock.Time value.
    /// </summary>
    readonly List<(SceneObject? Obj, Component? Comp, float Due)> delayed = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// Created on first use through Staging, and again if it has been destroyed.
    /// </summary>
    SceneObject? staging;

    internal ObjectService(Runtime runtime) { this.runtime = runtime; }

    // ---- finding ----

    /// <summary>All objects of loaded scenes, depth-first; inactive ones only when asked.</summary>
    public IEnumerable<SceneObject> All(bool includeInactive = false)
    {
        foreach (var scene in runtime.Scenes.Loaded)
            for (int i = 0; i < scene.Roots.Count; i++)
                foreach (var o in Walk(scene.Roots[i], includeInactive)) yield return o;
    }

    static IEnumerable<SceneObject> Walk(SceneObject o, bool includeInactive)
    {
        // Stopping at an inactive object skips its whole subtree, which can't be active in the
        // hierarchy either. Skipping staging keeps unfinished copies out of search results.
        if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy) || o == Current?.staging) yield break;
        yield return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
            foreach (var d in Walk(o.Transform.GetChild(i).Object, includeInactive)) yield return d;
    }

    static ObjectService? Current => Runtime.Current?.Objects;

    public SceneObject? Find(string name, bool includeInactive = false)
    {
        if (name.Contains('/'))
        {
            // Only the first slash splits: "a/b/c" looks for an object "a" at any depth and asks
            // its transform for "b/c". If one "a" lacks that path, the search goes on to the next.
            var parts = name.Split('/', 2);
            foreach (var o in All(includeInactive))
                if (o.Name == parts[0] && o.Transform.Find(parts[1]) is { } t && (includeInactive || t.Object.ActiveInHierarchy)) return t.Object;
            return null;
        }
        foreach (var o in All(includeInactive)) if (o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in All()) if (o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) => All().Where(o => o.Tag == tag).ToList();

    public T? FindOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in All(includeInactive))
        {
            var c = o.GetComponent<T>();
            // A component that isn't a Behaviour has no Enabled flag to test, so it is accepted.
            if (c != null && (includeInactive || c is not Behaviour b || b.Enabled)) return c;
        }
        return null;
    }

    public List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var tmp = new List<T>();
        foreach (var o in All(includeInactive))
        {
            tmp.Clear();
            o.GetComponents(tmp);
            foreach (var c in tmp) if (includeInactive || c is not Behaviour b || b.Enabled) list.Add(c);
        }
        return list;
    }

    // ---- destroying ----

    /// <summary>Destroys the object at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(SceneObject? o, float delay = 0f)
    {
        if (o == null || o.IsDestroyed) return;
        // DestroyPending stays unset here, so an object can have several delayed entries. The
        // earliest one takes effect, and later ones end at the IsDestroyed check above.
        if (delay > 0f) { delayed.Add((o, null, GameClock.Time + delay)); return; }
        if (o.DestroyPending) return;
        o.DestroyPending = true;
        destroyQueue.Add(o);
    }

    public void Destroy(Component? c, float delay = 0f)
    {
        if (c == null || c.IsDestroyed) return;
        if (delay > 0f) { delayed.Add((null, c, GameClock.Time + delay)); return; }
        // Components are kept unique by searching the queue, where objects use the DestroyPending
        // flag.
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once: hooks run now and the object is gone when this returns.</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.DestroyTree();
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        // The runtime is told before the component is detached, while it still belongs to its
        // object.
        runtime.ComponentDestroyed(c);
        c.Object.DetachComponent(c);
    }

    internal void ApplyPendingDestroys()
    {
        // Delayed entries are examined once per call, so a delayed request made by a hook further
        // down waits for the next call.
        if (delayed.Count > 0)
        {
            float now = GameClock.Time;
            for (int i = 0; i < delayed.Count; i++)
            {
                var (obj, comp, due) = delayed[i];
                if (due > now + 1e-6f) continue;
                // Removal shifts the next entry into this index, so i steps back to avoid skipping
                // it. With two due entries, i goes 0, -1, and then 0 again for the second.
                delayed.RemoveAt(i--);
                if (obj != null) Destroy(obj); else Destroy(comp);
            }
        }
        // destroying may queue more (OnDestroyed hooks): loop until settled
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                // The batch is copied and the queue cleared first, because hooks may add to the
                // queue while the batch runs.
                var comps = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in comps) if (!c.IsDestroyed) DestroyNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = destroyQueue.ToArray();
                destroyQueue.Clear();
                // An earlier tree in the batch may have contained this object, so its state is
                // checked again.
                foreach (var o in objs) if (!o.IsDestroyed) o.DestroyTree();
            }
        }
    }

    // ---- copying ----

    Transform Staging
    {
        get
        {
            if (staging == null || staging.IsDestroyed)
            {
                // The holder is inactive, so nothing beneath it is active in the hierarchy while a
                // copy is being put together. It is kept across loads so that a scene change
                // doesn't take it away.
                staging = new SceneObject("(staging)", active: false);
                runtime.Scenes.KeepAcrossLoads(staging);
            }
            return staging.Transform;
        }
    }

    internal SceneObject InstantiateTemplate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool hasPose)
    {
        var root = template.BuildUnder(Staging);
        root.SourceTemplate = template;
        // Without a pose the root keeps the local pose that the template gave it, and Release
        // receives nulls and leaves it alone.
        if (hasPose) { root.Transform.LocalPosition = position; root.Transform.LocalRotation = rotation; }
        return Release(root, parent, hasPose ? position : null, hasPose ? rotation : null);
    }

    /// <summary>Copies an object tree: components are copied field by field; references into the tree point into the copy.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // Position and rotation are in world space even when a parent is given; Release converts
        // them.
        var copy = ObjectCloner.Clone(original, Staging);
        copy.Transform.LocalPosition = position; copy.Transform.LocalRotation = rotation;
        return Release(copy, parent, position, rotation);
    }

    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original, Staging);
        // Under a parent the copy keeps the original's local pose, so it can land elsewhere in the
        // world. Without one it takes the original's world position and rotation, while its scale
        // stays the local one.
        if (parent != null)
        {
            copy.Transform.LocalPosition = original.Transform.LocalPosition;
            copy.Transform.LocalRotation = original.Transform.LocalRotation;
            return Release(copy, parent, null, null, keepLocal: true);
        }
        return Release(copy, null, original.Transform.Position, original.Transform.Rotation);
    }

    /// <summary>
    /// Moves a finished root out of staging. worldPos and worldRot must be both set or both null,
    /// since the rotation is read whenever there is a position.
    /// </summary>
    SceneObject Release(SceneObject root, Transform? parent, Vector3? worldPos, Quaternion? worldRot, bool keepLocal = false)
    {
        if (parent != null)
        {
            if (!keepLocal && worldPos.HasValue)
            {
                // place it so its world pose is the one asked for before any hook sees it
                root.Transform.LocalPosition = parent.InverseTransformPoint(worldPos.Value);
                // Expresses the world pose in the parent's space: under an unrotated, unscaled
                // parent at (5, 0, 0), a requested (7, 0, 0) becomes local (2, 0, 0).
                root.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * worldRot!.Value;
            }
            // The local pose is already final, so it must be kept as it is; preserving the world
            // pose from staging would overwrite it.
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            if (worldPos.HasValue) { root.Transform.LocalPosition = worldPos.Value; root.Transform.LocalRotation = worldRot!.Value; }
            root.Transform.ReleaseToScene(runtime.Scenes.SceneForNewObjects);
        }
        return root;
    }
}
