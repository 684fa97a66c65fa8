using System.Numerics;

namespace Platform.Core;

/// <summary>
/// An object of a scene: name, tag, layer, a transform, an active flag and its components.
/// Created in the scene being built, or else the active scene.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    int layer;

    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Name = name;
        Transform = new Transform(this);
        activeSelf = active;
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no game is running: create objects inside a host run");
        Id = runtime.NextObjectId();
        if (parent != null)
        {
            Scene = parent.Object.Scene;
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            Scene = runtime.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        activeInHierarchy = activeSelf && (parent == null || parent.Object.activeInHierarchy) && Scene.IsLoaded;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public long Id { get; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    /// <summary>The template this object was instantiated from, if any.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>Layer index 0–31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes (physics re-reads its collision filters).</summary>
    public event Action<SceneObject>? LayerChanged;

    public bool CompareTag(string tag) => Tag == tag;
    public IReadOnlyList<Component> Components => components;
    public override string ToString() => Name;

    /// <summary>Sets the object's own active flag; enable and disable hooks follow for the whole subtree.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        UpdateActivation();
    }

    /// <summary>Sets layer on this object and all its descendants.</summary>
    public void SetLayerRecursively(int value)
    {
        Layer = value;
        foreach (var c in Transform.Children) c.Object.SetLayerRecursively(value);
    }

    internal void OnHierarchyActivationMayHaveChanged(bool wasActive)
    {
        if (wasActive != ComputeActiveInHierarchy()) UpdateActivation();
    }

    bool ComputeActiveInHierarchy() =>
        !IsDestroyed && activeSelf && Scene.IsLoaded && (Transform.Parent == null || Transform.Parent.Object.activeInHierarchy);

    /// <summary>
    /// Brings the active-in-hierarchy flags of this subtree up to date, then runs the hooks: the flags
    /// of the whole subtree change first, so a hook already sees its siblings and children as active.
    /// Activation runs parents before children; deactivation children before parents.
    /// </summary>
    internal void UpdateActivation() => ActivateAll(new[] { this });

    internal static void ActivateAll(IEnumerable<SceneObject> roots)
    {
        var on = new List<SceneObject>();
        var off = new List<SceneObject>();
        foreach (var r in roots) r.RefreshFlags(on, off);
        for (int i = off.Count - 1; i >= 0; i--) off[i].RunComponentHooks(false);
        foreach (var o in on) o.RunComponentHooks(true);
    }

    /// <summary>
    /// Marks the subtrees active in the hierarchy without running any hook yet; returns the objects that
    /// became active, parents first, for the caller to wake (over several frames if it likes).
    /// </summary>
    /// <summary>Bumped whenever any object becomes active or inactive in the hierarchy (lets systems skip unchanged frames).</summary>
    internal static int ActivationChanges;

    internal static List<SceneObject> FlagActive(IEnumerable<SceneObject> roots)
    {
        var on = new List<SceneObject>();
        var off = new List<SceneObject>();
        foreach (var r in roots) r.RefreshFlags(on, off);
        for (int i = off.Count - 1; i >= 0; i--) off[i].RunComponentHooks(false);
        return on;
    }

    /// <summary>Runs the waking hooks of an object flagged by <see cref="FlagActive"/> (nothing if it changed since).</summary>
    internal void RunActivationHooks() => RunComponentHooks(true);

    void RefreshFlags(List<SceneObject> on, List<SceneObject> off)
    {
        bool now = ComputeActiveInHierarchy();
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            ActivationChanges++;
            (now ? on : off).Add(this);
        }
        else if (!now) return; // an inactive subtree that stays inactive has nothing to change
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.RefreshFlags(on, off);
    }

    void RunComponentHooks(bool activated)
    {
        if (IsDestroyed || activated != activeInHierarchy) return; // changed again by an earlier hook
        var rt = Runtime.Current!;
        // A hook may remove a component at once: walk a copy so no neighbour is skipped.
        int n = components.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (activated != activeInHierarchy) return;
                var c = snapshot[i];
                if (c.IsDestroyed) continue;
                if (activated) rt.ComponentActivated(c); else rt.ComponentDeactivated(c);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.Bind(this);
        components.Add(c);
        Runtime.Current!.ComponentAdded(c);
        return c;
    }

    /// <summary>Adds a copied component (the copy's object is under the inactive staging parent, so no hook runs yet).</summary>
    internal void AttachCopy(Component c)
    {
        c.Bind(this);
        components.Add(c);
        Runtime.Current!.ComponentAdded(c);
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++) if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        for (int i = 0; i < components.Count; i++) if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        return into;
    }

    /// <summary>This object's component, or the first found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !activeInHierarchy) return into;
        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    /// <summary>This object's component, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- scenes and destruction ----

    internal void MoveToScene(Scene target, bool asRoot)
    {
        if (asRoot) { Scene.RemoveRoot(this); target.AddRoot(this); }
        SetSceneRecursive(target);
    }

    void SetSceneRecursive(Scene target)
    {
        Scene = target;
        foreach (var c in Transform.Children) c.Object.SetSceneRecursive(target);
    }

    /// <summary>Runs the destroy hooks of this subtree (children first) and detaches it. Called by the runtime.</summary>
    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).Object.DestroyTree();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (wasActive) Runtime.Current!.ComponentDeactivated(c);
            Runtime.Current!.ComponentDestroyed(c);
        }
        IsDestroyed = true;
        var p = Transform.Parent;
        if (p != null) { p.DetachChildForDestroy(Transform); Transform.ClearParentForDestroy(); }
        else Scene.RemoveRoot(this);
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
}

public static class SceneObjectExtensions
{
    /// <summary>True when the object is there and not destroyed (a destroyed object reads as gone).</summary>
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
    public static bool Exists(this Transform? t) => t != null && !t.Object.IsDestroyed;
}
