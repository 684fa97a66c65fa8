/*
 * Turns trigger overlaps and new contacts into calls on behaviours, in two phases. ScanTriggers
 * compares the current overlaps with those of the scan before, and OnBeginCollide records a
 * contact as a PendingCollision; both only fill queues. DeliverEvents later empties the queues
 * through SendTrigger and SendCollision, which keeps hooks that change the world out of the scan
 * and the contact callback. The collections are reused and unlocked, so these methods must not
 * overlap in time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;
using Platform.Core.Collision;

namespace Platform.Physics;

// Trigger overlaps and first contacts, found after each step and delivered to behaviours.
internal sealed partial class PhysicsWorld
{
    readonly List<Collider> triggers = new();
    HashSet<(Collider Trigger, Collider Other)> inside = new(), previous = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly HashSet<Arbiter> seenArbiters = new();
    readonly List<PendingCollision> collisions = new();
    readonly List<(Collider Trigger, Collider Other, int Kind)> triggerEvents = new();
    readonly List<Behaviour> receivers = new();

    /// <summary>
    /// Point, normal and velocities are stored when the contact is found, since the bodies may have
    /// moved on by the time hooks run.
    /// </summary>
    readonly record struct PendingCollision(Collider A, Collider B, Vector3 Point, Vector3 NormalOnA, Vector3 VelocityA, Vector3 VelocityB);

    const int Enter = 0, Stay = 1, Exit = 2;

    void ScanTriggers()
    {
        (previous, inside) = (inside, previous);
        // After the swap this set holds the pairs from two scans ago, so it must be emptied before
        // it is filled.
        inside.Clear();
        var tree = World.DynamicTree;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trig = triggers[i];
            var tb = trig.JBody!;
            bool trigHasBody = trig.Body != null;
            foreach (var ts in trig.Shapes)
            {
                candidates.Clear();
                var box = ts.WorldBoundingBox;
                tree.Query(candidates, box);
                foreach (var p in candidates)
                {
                    if (p is not IOwnedShape os) continue;
                    var other = os.Owner;
                    if (other == trig || other.IsTriggerShape) continue;
                    var ob = other.JBody;
                    if (ob == null || ob == tb) continue;
                    // A trigger without a body ignores static colliders, so fixed zones do not
                    // fire on the scenery around them.
                    if (ob.MotionType == MotionType.Static && !trigHasBody) continue;
                    if (other.Body != null && other.Body == trig.Body) continue;
                    // Colliders that make no contacts are passed over, but a CharacterMover still
                    // sets off triggers in that state.
                    if (!other.MakesContacts && other is not CharacterMover) continue;
                    if (!LayerMatrix.Collides(trig.Layer, other.Layer)) continue;
                    if (inside.Contains((trig, other))) continue;
                    var s = (RigidBodyShape)p;
                    var qa = tb.Orientation; var qb = ob.Orientation; var pa = tb.Position; var pb = ob.Position;
                    if (NarrowPhase.Overlap(ts, s, qa, qb, pa, pb)) inside.Add((trig, other));
                }
            }
        }
        foreach (var pair in inside) triggerEvents.Add((pair.Trigger, pair.Other, previous.Contains(pair) ? Stay : Enter));
        // A pair found in the last scan but not in this one exits, and exits once, because the
        // next swap discards it.
        foreach (var pair in previous) if (!inside.Contains(pair)) triggerEvents.Add((pair.Trigger, pair.Other, Exit));
    }

    void OnBeginCollide(Arbiter a)
    {
        if (!seenArbiters.Add(a)) return;
        ref var data = ref a.Handle.Data;
        var c1 = OwnerOf(data.Key.Key1); var c2 = OwnerOf(data.Key.Key2);
        if (c1 == null || c2 == null) return;
        var b1 = a.Body1; var b2 = a.Body2;
        // Puts c1 on Body1, because the shape keys may come in the other order and the point,
        // normal and velocities below rely on the match.
        if (c1.JBody != b1) (c1, c2) = (c2, c1);
        // Slot 0 is used when filled; otherwise slot 1, then slot 2, so that an unused slot's
        // stale numbers are not read.
        ref var contact = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) contact = ref data.Contact1;
        else if ((data.UsageMask & ContactData.MaskContact2) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) contact = ref data.Contact2;
        var point = b1.Position + contact.RelativePosition1;
        // Velocity at the contact point, with % as the cross product: a spin of 2 about z at an
        // offset of 1 along x adds 2 along y.
        var v1 = b1.Velocity + (b1.AngularVelocity % (point - b1.Position));
        var v2 = b2.Velocity + (b2.AngularVelocity % (point - b2.Position));
        // The contact normal points from body 1 into body 2; ours is the way body 1 is pushed.
        collisions.Add(new PendingCollision(c1, c2, point.N(), -contact.Normal.N(), v1.N(), v2.N()));
    }

    void DeliverEvents()
    {
        if (triggerEvents.Count == 0 && collisions.Count == 0) return;
        // Hooks may add or remove colliders: work on what this step found, then clear it.
        for (int i = 0; i < triggerEvents.Count; i++)
        {
            var (trig, other, kind) = triggerEvents[i];
            var toTrigger = new TriggerContact(other.Object, other, other.Body?.Object);
            var toOther = new TriggerContact(trig.Object, trig, trig.Body?.Object);
            SendTrigger(trig.Object, toTrigger, kind);
            // The body's object hears of it too when the collider sits on another object; the
            // comparison prevents a second call when they are the same.
            if (trig.Body != null && trig.Body.Object != trig.Object) SendTrigger(trig.Body.Object, toTrigger, kind);
            SendTrigger(other.Object, toOther, kind);
            if (other.Body != null && other.Body.Object != other.Object) SendTrigger(other.Body.Object, toOther, kind);
        }
        triggerEvents.Clear();
        for (int i = 0; i < collisions.Count; i++)
        {
            var p = collisions[i];
            // Relative velocity is the other side's minus the receiver's: with A at 3 and B at -1
            // along an axis, A gets -4 and B gets 4.
            var toA = new CollisionContact(p.B.Object, p.B, p.B.Body?.Object, p.Point, p.NormalOnA, p.VelocityB - p.VelocityA);
            var toB = new CollisionContact(p.A.Object, p.A, p.A.Body?.Object, p.Point, -p.NormalOnA, p.VelocityA - p.VelocityB);
            SendCollision(p.A.Object, toA);
            if (p.A.Body != null && p.A.Body.Object != p.A.Object) SendCollision(p.A.Body.Object, toA);
            SendCollision(p.B.Object, toB);
            if (p.B.Body != null && p.B.Body.Object != p.B.Object) SendCollision(p.B.Body.Object, toB);
        }
        collisions.Clear();
    }

    void SendTrigger(SceneObject target, TriggerContact contact, int kind)
    {
        // Tested at delivery because an earlier hook in the same round may have destroyed or
        // deactivated the target.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        receivers.Clear();
        target.GetComponents(receivers);
        foreach (var b in receivers)
        {
            if (!b.IsActiveAndEnabled) continue;
            // Caught per behaviour, so one failing hook is logged and the remaining receivers
            // still get the event.
            try
            {
                if (kind == Enter) b.OnTriggerEnter(contact);
                else if (kind == Stay) b.OnTriggerStay(contact);
                else b.OnTriggerExit(contact);
            }
            catch (Exception e) { Log.Exception(e, $"trigger hook of {b}"); }
        }
    }

    void SendCollision(SceneObject target, CollisionContact contact)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        receivers.Clear();
        target.GetComponents(receivers);
        foreach (var b in receivers)
        {
            if (!b.IsActiveAndEnabled) continue;
            try { b.OnCollisionEnter(contact); }
            catch (Exception e) { Log.Exception(e, $"collision hook of {b}"); }
        }
    }
}
