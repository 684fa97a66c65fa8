using System.Numerics;
using Jitter2.Dynamics;
using Platform.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// Makes its object a moving physics body built of the colliders on it and its children. The body's
/// pose is written back to the object after each fixed step; moving the object by hand teleports a
/// dynamic body and drives a kinematic one (which then pushes dynamic bodies but is never pushed).
/// Settings made before the body joins the world are kept and applied when it does.
/// </summary>
public sealed partial class RigidBody : Behaviour
{
    float mass = 1, drag, angularDrag = 0.05f;
    bool kinematic, useGravity = true, detectCollisions = true, continuous;
    Freeze freeze;
    Vector3 velocity, angularVelocity;
    Vector3? centerOfMass;

    internal JBody? J;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Colliders = new();
    internal int WorldSlot = -1;
    internal int SyncedVersion = -1;
    /// <summary>Centre of mass in the object's local frame, as used by the current Jitter body.</summary>
    internal Vector3 ComLocal;
    internal Vector3 ComOffsetScaled;

    /// <summary>True while the body is in the physics world.</summary>
    public bool InWorld => J != null;

    /// <summary>Mass in kilograms; the inertia follows the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive and finite");
            mass = value; World?.RefreshMass(this);
        }
    }

    public bool IsKinematic
    {
        get => kinematic;
        set { if (kinematic == value) return; kinematic = value; if (World != null && J != null) World.RebuildBody(this); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (J != null) J.AffectedByGravity = value; }
    }

    /// <summary>Axes that nothing moves or turns (impacts, forces, gravity); <see cref="Freeze.All"/> pins the body.</summary>
    public Freeze Constraints
    {
        get => freeze;
        set { freeze = value; ApplyFreeze(); }
    }

    /// <summary>Linear drag per second (0: none).</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0, value); ApplyDamping(); } }
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0, value); ApplyDamping(); } }

    /// <summary>Off: the body makes no contacts and raises no collisions or triggers; queries still find it.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (J != null) { J.ClearContactCache(); J.SetActivationState(true); }
        }
    }

    /// <summary>Continuous collision detection for fast bodies (costs more per step).</summary>
    public bool Continuous { get => continuous; set { continuous = value; if (J != null) J.EnableCcd = value; } }

    /// <summary>The centre of mass in the object's local frame; by default the volume-weighted centre of the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? ComLocal;
        set { centerOfMass = value; World?.RebuildBody(this); }
    }

    internal Vector3? CenterOfMassOverride => centerOfMass;

    public Vector3 Velocity
    {
        get => J != null ? J.Velocity.N() : velocity;
        set
        {
            velocity = value;
            if (J != null && J.MotionType != MotionType.Static) { J.Velocity = value.J(); if (value != Vector3.Zero) J.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => J != null ? J.AngularVelocity.N() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (J != null && J.MotionType != MotionType.Static) { J.AngularVelocity = value.J(); if (value != Vector3.Zero) J.SetActivationState(true); }
        }
    }

    /// <summary>The world position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => J != null ? J.Position.N() : Transform.TransformPoint(CenterOfMass);

    /// <summary>Velocity of the body's material at a world point (linear plus turning).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public bool IsSleeping => J != null && !J.IsActive;

    public void WakeUp() => J?.SetActivationState(true);

    public void Sleep()
    {
        if (J == null) return;
        J.Velocity = default; J.AngularVelocity = default;
        J.SetActivationState(false);
    }

    protected internal override void OnEnabled() => PhysicsWorld.Get().AddBody(this);
    protected internal override void OnDisabled() => World?.RemoveBody(this);
    protected internal override void OnDestroyed() => World?.RemoveBody(this);

    // ---- applying settings to the Jitter body ----

    internal void ApplyAll()
    {
        if (J == null) return;
        ApplyMotionType();
        J.AffectedByGravity = useGravity;
        J.EnableCcd = continuous;
        ApplyDamping();
        if (!kinematic)
        {
            J.Velocity = velocity.J();
            J.AngularVelocity = angularVelocity.J();
        }
    }

    void ApplyMotionType()
    {
        if (J == null) return;
        // Changing the motion type clears the velocities: keep them across the change.
        var v = J.Velocity; var w = J.AngularVelocity;
        J.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (kinematic) { J.Velocity = default; J.AngularVelocity = default; }
        else { J.Velocity = v; J.AngularVelocity = w; }
        ApplyFreeze();
        J.SetActivationState(true);
    }

    void ApplyFreeze()
    {
        if (J == null) return;
        var axes = MotionAxes.All;
        if ((freeze & Freeze.PositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((freeze & Freeze.PositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((freeze & Freeze.PositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((freeze & Freeze.RotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((freeze & Freeze.RotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((freeze & Freeze.RotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        if (J.AllowedMotion != axes) J.AllowedMotion = axes;
    }

    void ApplyDamping()
    {
        if (J == null) return;
        float dt = GameClock.FixedDeltaTime;
        J.Damping = (Math.Clamp(drag * dt / (1 + drag * dt), 0, 1), Math.Clamp(angularDrag * dt / (1 + angularDrag * dt), 0, 1));
    }
}
