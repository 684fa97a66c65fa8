using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

// Poses between our objects and the Jitter bodies, around each step.
internal sealed partial class PhysicsWorld
{
    readonly List<Collider> rescaled = new();
    readonly List<Collider> fresh = new();
    /// <summary>Standalone colliders that move every step (character movers); statics are followed through <see cref="moved"/>.</summary>
    readonly List<Collider> moving = new();
    /// <summary>Transforms of standalone statics that moved since the last step.</summary>
    readonly List<Transform> moved = new();
    readonly List<Collider> movedColliders = new();

    void ITransformWatcher.Moved(Transform t) => moved.Add(t);

    /// <summary>
    /// Colliders made since the last step often get their pose right after being added: queries bring
    /// those up to date first (statics moved later follow at the next fixed step).
    /// </summary>
    internal void SyncFresh()
    {
        // Statics moved since the last step are followed too, so a query sees them where they went.
        if (moved.Count > 0) SyncMoved(1f / GameClock.FixedDeltaTime);
        if (fresh.Count == 0) return;
        for (int i = 0; i < fresh.Count; i++)
        {
            var c = fresh[i];
            if (c.JBody == null || c.Transform.Version == c.SyncedVersion) continue;
            if (c.Transform.LossyScale != c.SyncedScale) { RemoveCollider(c); AddCollider(c); continue; }
            c.SyncedVersion = c.Transform.Version;
            c.JBody.Position = c.WorldCenter.J();
            c.JBody.Orientation = c.Transform.Rotation.J();
        }
        fresh.Clear();
    }

    void SyncBeforeStep(float dt)
    {
        fresh.Clear();
        float inv = 1f / dt;
        if (moved.Count > 0) SyncMoved(inv);
        SyncStandalone(moving, inv);
        if (rescaled.Count > 0)
        {
            foreach (var c in rescaled) { RemoveCollider(c); AddCollider(c); }
            rescaled.Clear();
        }
        SyncBodiesBeforeStep(inv);
    }

    void SyncMoved(float inv)
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.WatchQueued = false;
            if (t.Object.IsDestroyed) continue;
            t.Object.GetComponents(movedColliders);
        }
        // A mover on the same object as a watched static follows every step on its own: synced here too, its
        // version would already match at the step and the step would stop it where it stood.
        movedColliders.RemoveAll(static c => c is CharacterMover);
        moved.Clear();
        SyncStandalone(movedColliders, inv);
        movedColliders.Clear();
        if (rescaled.Count > 0)
        {
            foreach (var c in rescaled) { RemoveCollider(c); AddCollider(c); }
            rescaled.Clear();
        }
    }

    void SyncStandalone(List<Collider> colliders, float inv)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.World != this || c.JBody == null || c.Body != null && c.JBody == c.Body.J) continue; // gone, or part of a body
            var t = c.Transform;
            var jb = c.JBody;
            if (t.Version == c.SyncedVersion)
            {
                if (jb.MotionType == MotionType.Kinematic && jb.Velocity != JVector.Zero) jb.Velocity = JVector.Zero;
                continue;
            }
            c.SyncedVersion = t.Version;
            if (t.LossyScale != c.SyncedScale) { rescaled.Add(c); continue; }
            var target = c.WorldCenter.J();
            if (jb.MotionType == MotionType.Kinematic)
            {
                // Movers travel to where their object went during the step, so they push what they meet.
                jb.Velocity = (target - jb.Position) * inv;
                jb.Orientation = t.Rotation.J();
            }
            else
            {
                jb.Position = target;
                jb.Orientation = t.Rotation.J();
            }
        }
    }

    void SyncBodiesBeforeStep(float inv)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.J!;
            var t = rb.Transform;
            bool moved = t.Version != rb.SyncedVersion;
            if (rb.IsKinematic)
            {
                if (moved)
                {
                    rb.SyncedVersion = t.Version;
                    var target = t.TransformPoint(rb.ComLocal).J();
                    jb.Velocity = (target - jb.Position) * inv;
                    jb.Orientation = t.Rotation.J();
                }
                else if (jb.Velocity != JVector.Zero) jb.Velocity = JVector.Zero;
            }
            else if (moved)
            {
                // Moved by hand: teleport the body there.
                rb.SyncedVersion = t.Version;
                jb.Position = t.TransformPoint(rb.ComLocal).J();
                jb.Orientation = t.Rotation.J();
                jb.SetActivationState(true);
            }
        }
    }

    void SyncAfterStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.J!;
            // Kinematic bodies follow their object, never the reverse, and a sleeping body has no
            // new pose to write.
            if (rb.IsKinematic || !jb.IsActive) continue;
            var rot = jb.Orientation.N();
            var t = rb.Transform;
            // Steps back from the centre of mass to the origin: an unrotated body at y = 3 with an
            // offset of 1 up puts the object at y = 2.
            t.SetPositionAndRotation(jb.Position.N() - Vector3.Transform(rb.ComOffsetScaled, rot), rot);
            // Read after our own write, or the next SyncBeforeStep would take it for a move by
            // hand and teleport the body.
            rb.SyncedVersion = t.Version;
        }
    }
}
