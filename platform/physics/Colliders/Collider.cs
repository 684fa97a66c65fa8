using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Platform.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the physics world while enabled and active: on the
/// nearest enabled <see cref="RigidBody"/> among its object and parents it becomes part of that body;
/// without one it is a static collider that follows its object's pose. A trigger volume is never solid:
/// it reports bodies entering, staying in and leaving it.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTrigger;
    Vector3 center;

    /// <summary>A trigger volume reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; Rebuild(); } }

    /// <summary>The shape's centre in the object's local frame.</summary>
    public Vector3 Center { get => center; set { center = value; Rebuild(); } }

    /// <summary>The body this collider is part of (null for static colliders and trigger volumes without one).</summary>
    public RigidBody? AttachedBody => Body;

    /// <summary>True while the collider is in the physics world.</summary>
    public bool InWorld => JBody != null;

    // ---- state kept by the physics world ----
    internal RigidBody? Body;            // the body carrying our shapes, or null when standalone
    internal JBody? JBody;               // the Jitter body our shapes are on (our own when standalone)
    internal readonly List<RigidBodyShape> Shapes = new();
    internal int Layer;
    internal int LayerBit = 1;
    internal int WorldSlot = -1;         // index in the world's standalone list
    internal int TriggerSlot = -1;
    internal int SyncedVersion = -1;
    internal Vector3 SyncedScale;
    internal PhysicsWorld? World;

    /// <summary>The object's trigger flag as the filters see it (a character mover is never a trigger).</summary>
    internal virtual bool IsTriggerShape => isTrigger;

    /// <summary>True when the solid contacts of this collider are on (its body can switch them off).</summary>
    internal virtual bool MakesContacts => Body == null || Body.DetectCollisions;

    /// <summary>Builds the shapes in the local frame of a body whose origin is <paramref name="offset"/>/<paramref name="rotation"/> from the shape's centre.</summary>
    internal abstract void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool offsetIsIdentity);

    /// <summary>The shape's volume for the body's centre of mass (scaled).</summary>
    internal abstract float Volume(Vector3 scale);

    protected internal override void OnEnabled() => PhysicsWorld.Get().AddCollider(this);
    protected internal override void OnDisabled() => World?.RemoveCollider(this);
    protected internal override void OnDestroyed() => World?.RemoveCollider(this);

    /// <summary>Rebuilds the collider after a change of shape, centre or trigger flag.</summary>
    protected void Rebuild()
    {
        if (World == null || !InWorld) return;
        var w = World;
        if (w.Reshape(this)) return;
        w.RemoveCollider(this);
        w.AddCollider(this);
    }

    /// <summary>The world position of the shape's centre.</summary>
    internal Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>Nearest point of this collider to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Queries.ClosestPoint(this, point);

    internal void OnLayerChanged(SceneObject o) => World?.ColliderLayerChanged(this);
}
