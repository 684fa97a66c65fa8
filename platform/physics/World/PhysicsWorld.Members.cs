using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

// Adding and removing colliders and bodies as their objects come and go.
internal sealed partial class PhysicsWorld
{
    public void AddCollider(Collider c)
    {
        if (c.InWorld || c.IsDestroyed) return;
        // Subscribes once per world: c.World stays set while a collider is only out of the world,
        // and RemoveCollider clears it together with the unsubscribe once the collider is
        // destroyed.
        if (c.World != this) { c.World = this; c.Object.LayerChanged += c.OnLayerChanged; }
        c.Layer = c.Object.Layer; c.LayerBit = 1 << c.Layer;
        var rb = FindBody(c);
        c.Body = rb;
        // A trigger or mover is still listed in rb.Colliders, so RemoveBody finds it, but it gives
        // the body no shape or mass.
        bool solidOnBody = rb != null && !c.IsTriggerShape && c is not CharacterMover;
        if (rb != null) rb.Colliders.Add(c);
        if (solidOnBody) { RebuildBody(rb!); return; }
        MakeStandalone(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (!c.InWorld) return;
        Unregister(c);
        var rb = c.Body;
        rb?.Colliders.Remove(c);
        bool onBody = rb != null && rb.J == c.JBody;
        if (onBody)
        {
            foreach (var s in c.Shapes) c.JBody!.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            c.Shapes.Clear(); c.JBody = null; c.Body = null;
            RebuildBody(rb!);
        }
        else
        {
            World.Remove(c.JBody!);
            SwapRemove(standalone, c, ref c.WorldSlot, static (x, i) => x.WorldSlot = i);
            if (c is CharacterMover) moving.Remove(c);
            if (c.TriggerSlot >= 0) SwapRemove(triggers, c, ref c.TriggerSlot, static (x, i) => x.TriggerSlot = i);
            c.Shapes.Clear(); c.JBody = null; c.Body = null;
        }
        if (c.IsDestroyed) { c.Object.LayerChanged -= c.OnLayerChanged; c.World = null; }
    }

    void MakeStandalone(Collider c)
    {
        var t = c.Transform;
        var jb = World.CreateRigidBody();
        jb.Position = c.WorldCenter.J();
        jb.Orientation = t.Rotation.J();
        var scale = t.LossyScale;
        c.BuildShapes(scale, c.Shapes, JVector.Zero, JMatrix.Identity, true);
        if (c.Shapes.Count > 0) jb.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        jb.Tag = c;
        c.JBody = jb;
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        if (c is CharacterMover)
        {
            jb.MotionType = MotionType.Kinematic;
            jb.DeactivationTime = TimeSpan.MaxValue;
            jb.AffectedByGravity = false;
            jb.BeginCollide += beginCollide;
            moving.Add(c);
        }
        else
        {
            jb.MotionType = MotionType.Static;
            pendingSleep.Add(jb);
            fresh.Add(c);
            // Statics rarely move: their transform tells us when, so steps never walk all of them.
            t.Watcher = this;
        }
        c.WorldSlot = standalone.Count; standalone.Add(c);
        if (c.IsTriggerShape) { c.TriggerSlot = triggers.Count; triggers.Add(c); }
        Register(c);
    }

    /// <summary>
    /// A standalone static collider whose size or centre changed keeps its body and gets new shapes (the
    /// usual way a collider is made is added, then sized). False when it needs a full rebuild.
    /// </summary>
    internal bool Reshape(Collider c)
    {
        var jb = c.JBody;
        if (jb == null || c.Body != null || c is CharacterMover || jb.MotionType != MotionType.Static) return false;
        if (c.IsTriggerShape != c.TriggerSlot >= 0) return false;
        Unregister(c);
        if (jb.Shapes.Count > 0) jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        c.Shapes.Clear();
        var t = c.Transform;
        var scale = t.LossyScale;
        jb.Position = c.WorldCenter.J();
        jb.Orientation = t.Rotation.J();
        c.BuildShapes(scale, c.Shapes, JVector.Zero, JMatrix.Identity, true);
        if (c.Shapes.Count > 0) jb.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        Register(c);
        fresh.Add(c); // queries before the next step bring it up to date if it moves again
        // Whatever rested on the old shape may now float or sink into the new one.
        foreach (var a in jb.Contacts)
        {
            var other = a.Body1 == jb ? a.Body2 : a.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
        jb.ClearContactCache();
        pendingSleep.Add(jb);
        return true;
    }

    public void AddBody(RigidBody rb)
    {
        if (rb.InWorld || rb.IsDestroyed) return;
        rb.World = this;
        var jb = World.CreateRigidBody();
        rb.J = jb;
        jb.Tag = rb;
        jb.BeginCollide += beginCollide;
        rb.WorldSlot = bodies.Count; bodies.Add(rb);
        // Colliders already in the world that now belong to this body move onto it.
        foreach (var c in rb.Object.GetComponentsInChildren<Collider>())
        {
            if (!c.InWorld || FindBody(c) != rb) continue;
            RemoveCollider(c);
            // Adds without rebuilding, so moving ten colliders costs the new body one RebuildBody
            // after the loop, not ten.
            AddColliderQuiet(c, rb);
        }
        RebuildBody(rb);
    }

    void AddColliderQuiet(Collider c, RigidBody rb)
    {
        c.Layer = c.Object.Layer; c.LayerBit = 1 << c.Layer;
        c.Body = rb; rb.Colliders.Add(c);
        if (c.IsTriggerShape || c is CharacterMover) MakeStandalone(c);
    }

    public void RemoveBody(RigidBody rb)
    {
        if (!rb.InWorld) return;
        var jb = rb.J!;
        // Only solids share jb. Triggers and movers keep their own Jitter body until the loop
        // below, where rb.J is already null and RemoveCollider therefore takes its standalone
        // branch.
        foreach (var c in rb.Colliders) { if (c.JBody == jb) { Unregister(c); c.Shapes.Clear(); c.JBody = null; } }
        var orphans = rb.Colliders.ToArray();
        rb.Colliders.Clear();
        World.Remove(jb);
        rb.J = null;
        SwapRemove(bodies, rb, ref rb.WorldSlot, static (x, i) => x.WorldSlot = i);
        // Colliders that stay enabled become static (or stand alone as triggers).
        foreach (var c in orphans)
        {
            if (c.InWorld) RemoveCollider(c);
            c.Body = null;
            if (c.IsActiveAndEnabled && !c.IsDestroyed) AddCollider(c);
        }
    }

    /// <summary>Rebuilds a body's shapes, centre of mass and mass after its set of colliders changed.</summary>
    internal void RebuildBody(RigidBody rb)
    {
        var jb = rb.J;
        if (jb == null) return;
        var v = jb.Velocity; var w = jb.AngularVelocity;
        var t = rb.Transform;
        var solids = new List<Collider>();
        foreach (var c in rb.Colliders) if (!c.IsTriggerShape && c is not CharacterMover) solids.Add(c);

        Vector3 com = Vector3.Zero;
        if (rb.CenterOfMassOverride is { } fixedCom) com = fixedCom;
        else
        {
            // Mean of the collider centres weighted by volume, in the object's local space:
            // volumes 1 and 3 at x = 0 and x = 4 give x = 3. With no volume at all it falls back
            // to the object's origin.
            float total = 0;
            foreach (var c in solids)
            {
                float vol = c.Volume(c.Transform.LossyScale);
                total += vol;
                com += t.InverseTransformPoint(c.WorldCenter) * vol;
            }
            com = total > 0 ? com / total : Vector3.Zero;
        }
        rb.ComLocal = com;
        var rot = t.Rotation;
        var comWorld = t.TransformPoint(com);
        // Scaled but not rotated, so SyncAfterStep can turn it by the simulated rotation and get
        // from the centre of mass back to the object's position.
        rb.ComOffsetScaled = t.LossyScale * com;

        foreach (var c in solids) { Unregister(c); c.Shapes.Clear(); }
        if (jb.Shapes.Count > 0) jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        jb.Position = comWorld.J();
        jb.Orientation = rot.J();

        var inv = Quaternion.Inverse(rot);
        var convex = new List<RigidBodyShape>();
        var triangles = new List<RigidBodyShape>();
        foreach (var c in solids)
        {
            // Shapes are placed relative to the centre of mass, in the body's own axes, so the
            // world offset is turned back by the body's rotation.
            var rel = Vector3.Transform(c.WorldCenter - comWorld, inv);
            var relRot = inv * c.Transform.Rotation;
            c.BuildShapes(c.Transform.LossyScale, c.Shapes, rel.J(), JMatrix.CreateFromQuaternion(relRot.J()), NearlyIdentity(rel, relRot));
            c.JBody = jb;
            foreach (var s in c.Shapes) (s is TriangleShape ? triangles : convex).Add(s);
        }
        if (convex.Count > 0)
        {
            // Update derives the inertia from the convex shapes; SetMassInertia then scales it to
            // the wanted mass, so it has to come second.
            jb.AddShapes(convex, MassInertiaUpdateMode.Update);
            jb.SetMassInertia(rb.Mass);
        }
        else
        {
            // No solid volume: behave like a small ball of that mass.
            float i = 0.4f * rb.Mass * 0.25f;
            // A solid ball has inertia 0.4·m·r², here with r² = 0.25: a mass of 10 gives 1 on each
            // axis.
            jb.SetMassInertia(JSymmetricMatrix.CreateScale(i, i, i), rb.Mass);
        }
        // Preserve keeps triangles from changing the mass and inertia just set.
        if (triangles.Count > 0) jb.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
        foreach (var c in solids) Register(c);
        rb.SyncedVersion = t.Version;
        rb.ApplyAll();
        // Puts back the motion from before the rebuild; a kinematic body gets its velocity from
        // SyncBeforeStep instead.
        if (!rb.IsKinematic) { jb.Velocity = v; jb.AngularVelocity = w; }
        jb.SetActivationState(true);
    }

    /// <summary>
    /// A full rebuild, so it also places the body at its transform's current pose and wakes it.
    /// </summary>
    internal void RefreshMass(RigidBody rb) => RebuildBody(rb);

    public void ColliderLayerChanged(Collider c)
    {
        c.Layer = c.Object.Layer; c.LayerBit = 1 << c.Layer;
        var jb = c.JBody;
        if (jb == null) return;
        // An existing contact survives a layer change: drop it so the new layer's rules apply, and wake
        // whatever rests on a static collider (a sleeping body would otherwise keep floating on it).
        if (jb.MotionType == MotionType.Static)
            foreach (var a in jb.Contacts)
            {
                var other = a.Body1 == jb ? a.Body2 : a.Body1;
                if (other.MotionType != MotionType.Static) other.SetActivationState(true);
            }
        // For a solid on a rigid body, jb is shared, so contacts of its sibling colliders are
        // dropped too.
        jb.ClearContactCache();
        if (jb.MotionType != MotionType.Static) jb.SetActivationState(true);
    }

    /// <summary>Drops every contact after the layer matrix changed, and wakes the moving bodies.</summary>
    internal void LayerMatrixChanged()
    {
        foreach (var rb in bodies) { rb.J!.ClearContactCache(); rb.J.SetActivationState(true); }
        foreach (var c in standalone) if (c.JBody!.MotionType != MotionType.Static) c.JBody.ClearContactCache();
    }

    /// <summary>
    /// Removes without shifting the list: the last item fills the gap and is told its new index.
    /// Removing B (slot 1) from A, B, C, D leaves A, D, C with D at slot 1, so order is not kept. A
    /// slot that doesn't match falls back to a search, and the removed item ends with slot -1.
    /// </summary>
    static void SwapRemove<T>(List<T> list, T item, ref int slot, Action<T, int> setSlot) where T : class
    {
        int i = slot;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], item)) { i = list.IndexOf(item); if (i < 0) { slot = -1; return; } }
        int last = list.Count - 1;
        if (i != last) { list[i] = list[last]; setSlot(list[i], i); }
        list.RemoveAt(last);
        slot = -1;
    }

    internal IReadOnlyList<RigidBody> Bodies => bodies;
}
