/*
 * Holds the tree of object poses: writes change local values, and world values are worked out from
 * them only when read. Pose setters end in MarkDirty, which invalidates the cached world pose here
 * and below and notifies a watcher. The next world read goes through Refresh, which brings the
 * ancestors up to date first. World-space setters convert into the parent's space and store the
 * local result. Re-parenting also keeps scene root lists, the object's scene and its activation in
 * step with the links.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>
/// The pose of a scene object: local position, rotation and scale relative to its parent, and the
/// world pose derived from them (cached, recomputed when the object or an ancestor moves).
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// A transform with a parent is listed in that parent's children; one without is listed in its
    /// scene's roots instead, so a change here must go with a change to those lists.
    /// </summary>
    Transform? parent;
    readonly List<Transform> children = new();

    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is set, every descendant is dirty too, and a clean transform has only clean
    /// ancestors. MarkDirty's early return depends on that.
    /// </summary>
    bool dirty = true;
    /// <summary>Bumped whenever the world pose changes; lets systems (physics, drawing) skip unchanged objects.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Told when this world pose changes (at most once between looks: it is queued until the watcher clears
    /// <see cref="WatchQueued"/>), so a system can follow a few moving objects among thousands that stand still.
    /// </summary>
    internal ITransformWatcher? Watcher;
    /// <summary>
    /// Set just before the watcher is told. Nothing in this class clears it, so a watcher that
    /// leaves it set hears of no further moves.
    /// </summary>
    internal bool WatchQueued;
    /// <summary>Counts its moves in <see cref="ReportedMoves"/> (static scenery: a move means a batch to rebuild).</summary>
    internal bool ReportsMoves;
    /// <summary>
    /// One counter for all transforms. It counts MarkDirty calls, so one object moved twice adds
    /// two.
    /// </summary>
    internal static int ReportedMoves;

    internal Transform(SceneObject owner) { Object = owner; }

    public SceneObject Object { get; }
    public string Name => Object.Name;
    public Transform? Parent => parent;
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized on every write, so rounding errors from repeated products don't build up into a
    /// non-unit rotation.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => MathX.ToEuler(localRotation); set => LocalRotation = MathX.Euler(value); }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        // With an unrotated, unscaled parent at (10,0,0), setting world (12,0,0) stores local
        // (2,0,0).
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so the parent's inverse goes on the left to leave the
        // local part.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => MathX.ToEuler(Rotation); set => Rotation = MathX.Euler(value); }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return localToWorld; } }
    public Matrix4x4 WorldToLocalMatrix
    {
        // Inverted again on each read; keep the result when converting many points.
        get { Matrix4x4.Invert(LocalToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 Forward { get => Vector3.Transform(MathX.Forward, Rotation); set => Rotation = MathX.LookRotation(value, MathX.Up); }
    /// <summary>
    /// The new rotation depends only on the given direction, so any earlier turn about that axis is
    /// lost.
    /// </summary>
    public Vector3 Right { get => Vector3.Transform(MathX.Right, Rotation); set => Rotation = MathX.FromToRotation(MathX.Right, value); }
    public Vector3 Up { get => Vector3.Transform(MathX.Up, Rotation); set => Rotation = MathX.FromToRotation(MathX.Up, value); }

    /// <summary>
    /// Each setter marks the pose dirty, so Version rises by two here, against one in the local
    /// variant below.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position; localRotation = Quaternion.Normalize(rotation); MarkDirty();
    }

    /// <summary>
    /// Points take scale, rotation and translation, directions only rotation, vectors rotation and
    /// scale. For an unrotated root at (5,0,0) with scale 2, (1,0,0) becomes (7,0,0), (1,0,0) and
    /// (2,0,0) in turn.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    /// <summary>
    /// An own-axes delta is turned but not scaled: a delta of length 1 moves the object 1 world
    /// unit whatever its scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathX.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product applies first, so q on the left turns
        // about world axes and q on the right about the object's own.
        if (worldSpace) Rotation = q * Rotation; else LocalRotation = localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = MathX.AngleAxis(degrees, axis);
        if (worldSpace) Rotation = q * Rotation; else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathX.AngleAxis(degrees, axis);
        // Turns the offset from the point, then adds the point back: position (3,0,0) turned 180
        // degrees about Y around (1,0,0) ends at (-1,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, MathX.Up);
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(dir, worldUp);
    }
    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; by default keeps the world pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at the new parent itself, so parenting to self throws too. It runs before any
        // link changes, so a refused call leaves the tree intact.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{newParent!.Name}'");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        // The world pose must be read while the old parent is still linked.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }
        bool wasActive = Object.ActiveInHierarchy;
        if (parent != null) parent.children.Remove(this);
        else Object.Scene?.RemoveRoot(Object);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.Object.Scene != Object.Scene) Object.MoveToScene(parent.Object.Scene, asRoot: false);
        }
        else Object.Scene?.AddRoot(Object);
        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3. A parent axis near zero can't
            // be divided by, so the world value is stored unchanged.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            MarkDirty();
            Rotation = rot;
            Position = pos;
        }
        else MarkDirty();
        // Comes last, so the links, scene and pose are settled before activation is re-examined
        // against the state saved above.
        Object.OnHierarchyActivationMayHaveChanged(wasActive);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => parent == null ? Object.Scene?.RootIndex(Object) ?? 0 : parent.children.IndexOf(this);
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { Object.Scene?.SetRootIndex(Object, index); return; }
        parent.children.Remove(this);
        // Clamped after the removal, so with four children the highest index is 3 and int.MaxValue
        // means last. The pose doesn't depend on order, so nothing is marked dirty.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child of that name and never backs up: if two children share a name,
            // a path through the second isn't found.
            foreach (var c in t.children) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            // A child is tested before its own subtree, and that subtree before the next sibling;
            // this transform itself is not tested.
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts here, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Makes this object a root of the given scene without passing through any other scene.</summary>
    internal void ReleaseToScene(Scene scene)
    {
        // Local values are kept, not the world pose: local (2,0,0) under a parent at (10,0,0) ends
        // at world (2,0,0).
        if (parent != null) { parent.children.Remove(this); parent = null; }
        else Object.Scene.RemoveRoot(Object);
        Object.MoveToScene(scene, asRoot: false);
        scene.AddRoot(Object);
        MarkDirty();
        Object.UpdateActivation();
    }

    /// <summary>
    /// This and the next method each cut one side of the link, and neither touches root lists,
    /// activation or the cached pose.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
    internal void ClearParentForDestroy() => parent = null;

    void MarkDirty()
    {
        if (Watcher != null && !WatchQueued) { WatchQueued = true; Watcher.Moved(this); }
        if (ReportsMoves) ReportedMoves++;
        // Descendants are already dirty, so the walk stops here and only this Version rises.
        if (dirty) { Version++; return; }
        dirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Row-vector order: scale applies first, then rotation, then translation, then the
        // parent's matrix. Rotation is carried separately because a scaled or skewed matrix
        // doesn't yield it directly.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null) { localToWorld = local; worldRotation = localRotation; }
        else { localToWorld = local * parent.LocalToWorldMatrix; worldRotation = Quaternion.Normalize(parent.Rotation * localRotation); }
        dirty = false;
    }
}

/// <summary>A system that follows the poses of some transforms (see <see cref="Transform.Watcher"/>).</summary>
internal interface ITransformWatcher
{
    /// <summary>
    /// Called before a clean transform is marked dirty, so a world pose read inside the call can
    /// still be the old one; queue the transform and read it later.
    /// </summary>
    void Moved(Transform t);
}
