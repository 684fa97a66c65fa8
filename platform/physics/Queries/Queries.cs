/*
 * Answers ray, sweep, overlap and closest-point queries against the Jitter2 world. Most entry
 * points fetch the existing world, let it sync fresh colliders, reject unusable input, then call
 * Prepare to load this thread's Filter before asking the dynamic tree. Rays and sweeps hand the
 * tree the filter's delegates and turn its answer into a RaycastHit; overlaps gather candidates by
 * bounds and then test each shape exactly. Since a thread reuses one Filter, a query must be done
 * with it before another starts on that thread.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// The query work behind <see cref="Physics"/>: the dynamic tree's ray, sweep and box queries with our
/// layer and trigger filter tested before each exact shape test. Filter state lives in one object per
/// thread so its delegates are made once.
/// </summary>
internal static partial class Queries
{
    /// <summary>
    /// The delegates are bound to this instance, so changing its fields changes what they accept
    /// without allocating new ones.
    /// </summary>
    sealed class Filter
    {
        public int Mask;
        public bool Triggers;
        public object? Ignore;
        public Func<Collider, bool>? Extra;
        public List<RaycastHit>? All;
        public JVector Origin, Direction;
        public readonly HashSet<Collider> Seen = new();
        public readonly List<IDynamicTreeProxy> Candidates = new();
        public readonly List<Collider> Found = new();
        public readonly DynamicTree.RayCastFilterPre RayPre;
        public readonly DynamicTree.RayCastFilterPost RayCollect;
        public readonly DynamicTree.SweepCastFilterPre SweepPre;

        public Filter()
        {
            RayPre = Accepts;
            SweepPre = Accepts;
            RayCollect = Collect;
        }

        /// <summary>
        /// Rejecting proxies that are not IOwnedShape here is what lets the hit code cast the
        /// returned proxy without checking.
        /// </summary>
        public bool Accepts(IDynamicTreeProxy p) => p is IOwnedShape s && Accepts(s.Owner);

        /// <summary>
        /// LayerBit is a single bit: layer 3 gives 8, so mask 12 accepts it and mask 4 does not.
        /// Ignore may be a Jitter body, which skips all colliders attached to it, or one collider.
        /// Extra runs last, only for colliders that passed the rest.
        /// </summary>
        public bool Accepts(Collider c) =>
            (Mask & c.LayerBit) != 0 && (Triggers || !c.IsTriggerShape) && (Ignore == null || !ReferenceEquals(Ignore, c.JBody) && !ReferenceEquals(Ignore, c))
            && (Extra == null || Extra(c));

        /// <summary>
        /// Keeps one hit per collider, the nearest, because a collider can own several shapes, such
        /// as the triangles of a mesh. Lambda serves as the distance because Direction has unit
        /// length.
        /// </summary>
        bool Collect(DynamicTree.RayCastResult r)
        {
            var c = ((IOwnedShape)r.Entity!).Owner;
            var hit = new RaycastHit((Origin + Direction * r.Lambda).N(), RayNormal(r.Normal, Direction), r.Lambda, c);
            var all = All!;
            int i = 0;
            while (i < all.Count && all[i].Collider != c) i++; // a plain loop: a lambda here allocated per hit
            if (i == all.Count) all.Add(hit);
            else if (all[i].Distance > hit.Distance) all[i] = hit;
            return false; // keep searching: we want every hit
        }
    }

    /// <summary>
    /// Starts as null on each thread, so Prepare creates the instance on first use there.
    /// </summary>
    [ThreadStatic] static Filter? filter;

    /// <summary>
    /// Resets Extra along with the other criteria, so a caller that needs it must set it
    /// afterwards. The lists and All are left for the query to manage.
    /// </summary>
    static Filter Prepare(int mask, QueryTriggers triggers, object? ignore = null)
    {
        var f = filter ??= new Filter();
        f.Mask = mask; f.Triggers = triggers == QueryTriggers.Collide; f.Ignore = ignore; f.Extra = null;
        return f;
    }

    /// <summary>
    /// Scales to unit length so that lambda is a world distance: (0, 0, 5) becomes (0, 0, 1), and
    /// lambda 3 means 3 units. The negated comparison also turns away NaN, which fails every
    /// ordering test.
    /// </summary>
    static bool Direction(Vector3 direction, out JVector dir)
    {
        float len = direction.Length();
        if (!(len > 1e-12f) || float.IsInfinity(len)) { dir = JVector.Zero; return false; }
        dir = (direction / len).J();
        return true;
    }

    /// <summary>
    /// Turns an infinite range into the largest finite float. Callers have already refused NaN and
    /// negative ranges.
    /// </summary>
    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, mask, triggers, null, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, object? ignore, out RaycastHit hit)
    {
        hit = default;
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(maxDistance >= 0) || !Direction(direction, out var dir)) return false;
        var f = Prepare(mask, triggers, ignore);
        var o = origin.J();
        if (!w.World.DynamicTree.RayCast(o, dir, Limit(maxDistance), f.RayPre, null, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit((o + dir * lambda).N(), RayNormal(normal, dir), lambda, ((IOwnedShape)proxy!).Owner);
        return true;
    }

    /// <summary>
    /// Hits are merged into the list without clearing it, so entries already there take part in the
    /// per-collider check and in the final sort.
    /// </summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, List<RaycastHit> into)
    {
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(maxDistance >= 0) || !Direction(direction, out var dir)) return;
        var f = Prepare(mask, triggers);
        // Collect writes straight into the caller's list; the finally block drops that reference
        // so the thread's filter does not keep the list alive.
        f.All = into; f.Origin = origin.J(); f.Direction = dir;
        try { w.World.DynamicTree.RayCast(f.Origin, dir, Limit(maxDistance), f.RayPre, f.RayCollect, out _, out _, out _); }
        finally { f.All = null; }
        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    [ThreadStatic] static List<RaycastHit>? scratchHits;

    public static int RaycastAllInto(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, RaycastHit[] results)
    {
        var list = scratchHits ??= new List<RaycastHit>();
        list.Clear();
        RaycastAll(origin, direction, maxDistance, mask, triggers, list);
        // The list is sorted by now, so a short buffer gets the nearest hits: with 5 hits and 3
        // slots, the closest 3. Slots past the returned count are left untouched.
        int n = Math.Min(list.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = list[i];
        return n;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, out RaycastHit hit) =>
        SphereCast(origin, radius, direction, maxDistance, mask, triggers, null, out hit);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, object? ignore, out RaycastHit hit)
    {
        hit = default;
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(radius > 0) || !(maxDistance >= 0) || !Direction(direction, out var dir)) return false;
        var f = Prepare(mask, triggers, ignore);
        var o = origin.J();
        if (!w.World.DynamicTree.SweepCastSphere(radius, o, dir, Limit(maxDistance), f.SweepPre, null, out var proxy, out _, out var pb, out var n, out float lambda)) return false;
        hit = SweepHit(proxy!, pb, n, lambda, dir);
        return true;
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, System.Numerics.Quaternion orientation, float maxDistance, int mask, QueryTriggers triggers, out RaycastHit hit)
    {
        hit = default;
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        // All three half extents must be positive; a flat box or a NaN component gives no hit.
        if (w == null || !(halfExtents.X > 0 && halfExtents.Y > 0 && halfExtents.Z > 0) || !(maxDistance >= 0) || !Direction(direction, out var dir)) return false;
        var f = Prepare(mask, triggers);
        var he = halfExtents.J(); var q = orientation.J(); var c = center.J();
        if (!w.World.DynamicTree.SweepCastBox(he, q, c, dir, Limit(maxDistance), f.SweepPre, null, out var proxy, out _, out var pb, out var n, out float lambda)) return false;
        hit = SweepHit(proxy!, pb, n, lambda, dir);
        return true;
    }

    /// <summary>A capsule sweep for the character mover (half cylinder length, as the library takes it).</summary>
    internal static bool CapsuleCast(PhysicsWorld w, float radius, float halfLength, Vector3 center, Vector3 direction, float maxDistance, int mask, object ignore,
        Func<Collider, bool>? extra, out RaycastHit hit)
    {
        // Unlike the public casts, this neither syncs fresh colliders nor checks or limits the
        // distance, so the caller must do so.
        hit = default;
        if (!Direction(direction, out var dir)) return false;
        var f = Prepare(mask, QueryTriggers.Ignore, ignore);
        // Must follow Prepare, which clears it.
        f.Extra = extra;
        var q = JQuaternion.Identity; var c = center.J();
        bool found = w.World.DynamicTree.SweepCastCapsule(radius, halfLength, q, c, dir, maxDistance, f.SweepPre, null, out var proxy, out _, out var pb, out var n, out float lambda);
        f.Extra = null;
        if (!found) return false;
        hit = SweepHit(proxy!, pb, n, lambda, dir);
        return true;
    }

    /// <summary>A ray's hit normal; a ray starting inside a shape gets none from the library, so it faces back along the ray.</summary>
    static Vector3 RayNormal(JVector normal, JVector dir)
    {
        var n = normal.N();
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir.N();
    }

    static RaycastHit SweepHit(IDynamicTreeProxy proxy, JVector pointB, JVector sweepNormal, float lambda, JVector dir)
    {
        // A sweep's normal points from the query shape into the obstacle: ours faces back at the caster.
        var n = -sweepNormal.N();
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir.N();
        return new RaycastHit(pointB.N(), n, lambda, ((IOwnedShape)proxy).Owner);
    }

    /// <summary>
    /// Returns 0 or 1 for a null buffer, and 0 for an empty one. When more colliders overlap than
    /// fit, the tree's order decides which are reported, not distance.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, int mask, QueryTriggers triggers, Collider[]? results)
    {
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(radius > 0)) return 0;
        var f = Prepare(mask, triggers);
        // Without a buffer the caller only asks whether anything overlaps: one is enough.
        int count = Overlaps(w, f, center, radius, results?.Length ?? 1);
        if (results != null) f.Found.CopyTo(0, results, 0, count);
        // Emptied so the thread's list does not hold on to colliders between queries.
        f.Found.Clear();
        return count;
    }

    public static void OverlapSphereList(Vector3 center, float radius, int mask, QueryTriggers triggers, List<Collider> into)
    {
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(radius > 0)) return;
        var f = Prepare(mask, triggers);
        Overlaps(w, f, center, radius, int.MaxValue);
        into.AddRange(f.Found);
        f.Found.Clear();
    }

    /// <summary>Collects into the filter's reused list the colliders touching the sphere, at most <paramref name="limit"/>; returns how many.</summary>
    static int Overlaps(PhysicsWorld w, Filter f, Vector3 center, float radius, int limit)
    {
        f.Found.Clear();
        if (limit <= 0) return 0;
        var c = center.J();
        var r = new JVector(radius, radius, radius);
        // The bounds only preselect: for radius 1 a corner lies about 1.73 from the centre, so
        // shapes near it still need the exact test.
        var box = new JBoundingBox(c - r, c + r);
        f.Candidates.Clear(); f.Seen.Clear();
        w.World.DynamicTree.Query(f.Candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        foreach (var p in f.Candidates)
        {
            // A collider enters Seen only after one of its shapes overlaps, so a miss on one shape
            // still leaves its others to be tested.
            if (p is not IOwnedShape os || !f.Accepts(os.Owner) || f.Seen.Contains(os.Owner)) continue;
            var shape = (RigidBodyShape)p;
            var body = shape.RigidBody;
            // The sphere sits at the origin and the body is moved relative to it: centre (10, 0,
            // 0) and body (12, 0, 0) give (2, 0, 0).
            var q = body.Orientation; var pos = body.Position - c;
            if (!NarrowPhase.Overlap(sphere, shape, q, pos)) continue;
            f.Seen.Add(os.Owner);
            f.Found.Add(os.Owner);
            if (f.Found.Count >= limit) break;
        }
        return f.Found.Count;
    }

    /// <summary>
    /// Falls back to the collider's world centre when it has no body or shapes. Otherwise it
    /// measures each shape from the point and keeps the nearest.
    /// </summary>
    public static Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        var jb = collider.JBody;
        if (jb == null || collider.Shapes.Count == 0) return collider.WorldCenter;
        var probe = SupportPrimitives.CreatePoint();
        var q = jb.Orientation; var pos = jb.Position - point.J();
        Vector3 best = point; float bestD = float.MaxValue;
        foreach (var s in collider.Shapes)
        {
            // No distance is available when the point overlaps a shape, so the point itself is the
            // closest one.
            if (!NarrowPhase.Distance(probe, s, q, pos, out _, out var pb, out _, out float d)) return point;
            // The result is relative to the probe, so the point is added back: (-2, 0, 0) from
            // point (5, 0, 0) is (3, 0, 0) in the world.
            if (d < bestD) { bestD = d; best = pb.N() + point; }
        }
        return best;
    }
}
