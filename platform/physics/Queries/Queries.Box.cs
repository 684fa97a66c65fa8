using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

internal static partial class Queries
{
    /// <summary>Adds to <paramref name="into"/> every collider touching a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public static void OverlapBoxList(Vector3 center, Vector3 halfExtents, Quaternion orientation, int mask, QueryTriggers triggers, List<Collider> into)
    {
        var w = PhysicsWorld.Existing;
        w?.SyncFresh();
        if (w == null || !(halfExtents.X > 0 && halfExtents.Y > 0 && halfExtents.Z > 0)) return;
        var f = Prepare(mask, triggers);
        f.Found.Clear(); f.Candidates.Clear(); f.Seen.Clear();
        // The tree is asked with the box's bounds in the world; the narrow phase works in the box's own frame.
        var reach = Vector3.Abs(Vector3.Transform(new Vector3(halfExtents.X, 0, 0), orientation))
                  + Vector3.Abs(Vector3.Transform(new Vector3(0, halfExtents.Y, 0), orientation))
                  + Vector3.Abs(Vector3.Transform(new Vector3(0, 0, halfExtents.Z), orientation));
        w.World.DynamicTree.Query(f.Candidates, new JBoundingBox((center - reach).J(), (center + reach).J()));
        var box = SupportPrimitives.CreateBox(halfExtents.J());
        var toBox = Quaternion.Conjugate(orientation);
        foreach (var p in f.Candidates)
        {
            if (p is not IOwnedShape os || !f.Accepts(os.Owner) || f.Seen.Contains(os.Owner)) continue;
            var shape = (RigidBodyShape)p;
            var body = shape.RigidBody;
            var q = (toBox * body.Orientation.N()).J();
            var pos = Vector3.Transform(body.Position.N() - center, toBox).J();
            if (!NarrowPhase.Overlap(box, shape, q, pos)) continue;
            f.Seen.Add(os.Owner);
            f.Found.Add(os.Owner);
        }
        into.AddRange(f.Found);
        f.Found.Clear();
    }
}
