using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// An upright capsule moved by displacements (<see cref="Move"/>) rather than by forces: it slides along
/// walls, climbs steps up to <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>, keeps
/// to the ground when walking down, and reports whether it stands on ground. Its capsule is in the world
/// as a kinematic body, so rays hit it, trigger volumes notice it and dynamic props it walks into are
/// pushed (props up to <see cref="PushMassLimit"/>; heavier bodies block it).
/// </summary>
public sealed partial class CharacterMover : Collider
{
    float height = 2f, radius = 0.5f, stepOffset = 0.3f, slopeLimit = 45f, skin = 0.02f;
    bool detectCollisions = true;
    Func<Collider, bool>? blocks;

    /// <summary>Total height of the capsule, end to end.</summary>
    public float Height { get => height; set { if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value)); height = value; Rebuild(); } }
    public float Radius { get => radius; set { if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value)); radius = value; Rebuild(); } }
    /// <summary>The highest step it climbs without jumping.</summary>
    public float StepOffset { get => stepOffset; set => stepOffset = MathF.Max(0, value); }
    /// <summary>The steepest slope, in degrees, it walks on; steeper ones act as walls.</summary>
    public float SlopeLimit { get => slopeLimit; set => slopeLimit = Math.Clamp(value, 0, 90); }
    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => skin; set => skin = Math.Clamp(value, 0.001f, 0.2f); }
    /// <summary>Bodies above this mass block the mover; lighter ones are pushed.</summary>
    public float PushMassLimit { get; set; } = 200f;
    /// <summary>Layers the mover collides with (further narrowed by the layer matrix).</summary>
    public int CollisionMask { get; set; } = Layers.AllMask;

    /// <summary>
    /// Off: other bodies pass through the mover and it through them (static colliders and kinematic
    /// bodies still block it, and trigger volumes still notice it).
    /// </summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set { if (detectCollisions == value) return; detectCollisions = value; if (JBody != null) { JBody.ClearContactCache(); } }
    }

    public bool IsGrounded { get; private set; }
    /// <summary>The sides that touched something during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>Velocity of the last move (displacement over the frame time).</summary>
    public Vector3 Velocity { get; private set; }
    /// <summary>Normal of the ground under the mover after the last move (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = MathX.Up;
    /// <summary>The collider the mover stood on after the last move.</summary>
    public Collider? Ground { get; private set; }

    internal override bool IsTriggerShape => false;
    internal override bool MakesContacts => detectCollisions;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool identity) =>
        into.Add(new OwnedCapsule(this, radius, MathF.Max(0, height - 2 * radius)));

    internal override float Volume(Vector3 scale) => 0;

    float HalfCylinder => MathF.Max(0, height * 0.5f - radius);
    float CosSlope => MathF.Cos(slopeLimit * MathF.PI / 180f) - 1e-4f;

    /// <summary>Whether another collider stops the mover (others are walked through, or pushed).</summary>
    bool Blocks(Collider other)
    {
        var jb = other.JBody!;
        if (jb.MotionType == MotionType.Static) return true;
        if (!detectCollisions || !other.MakesContacts) return false;
        if (other is CharacterMover) return true;
        if (jb.MotionType == MotionType.Kinematic) return true;
        return other.Body != null && other.Body.Mass > PushMassLimit;
    }

    int Mask => CollisionMask & LayerMatrix.MaskFor(Object.Layer);

    /// <summary>Moves by <paramref name="motion"/> (world units) and returns the sides that touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!InWorld || !IsActiveAndEnabled)
        {
            Transform.Position += motion;
            return CollisionFlags.None;
        }
        var w = World!;
        blocks ??= Blocks;
        var start = WorldCenter;
        var c = start;
        var flags = CollisionFlags.None;
        bool wasGrounded = IsGrounded;
        Ground = null; GroundNormal = MathX.Up;

        Depenetrate(w, ref c);
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        if (horizontal.LengthSquared() > 1e-12f) c = MoveHorizontal(w, c, horizontal, motion.Y <= 0, ref flags);
        bool grounded = false;
        c = MoveVertical(w, c, motion.Y, ref flags, ref grounded);
        if (!grounded && wasGrounded && motion.Y <= 0) c = SnapToGround(w, c, ref flags, ref grounded);

        IsGrounded = grounded;
        CollisionFlags = flags;
        var delta = c - start;
        float dt = GameClock.DeltaTime;
        Velocity = dt > 0 ? delta / dt : Vector3.Zero;
        if (delta != Vector3.Zero) Transform.Position += delta;
        return flags;
    }

    /// <summary>Moves along the ground at <paramref name="speed"/> (units/s) for one frame with gravity, like a simple walker.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = GameClock.DeltaTime;
        fallSpeed = IsGrounded ? 0 : fallSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X, 0, speed.Z) * dt + new Vector3(0, (fallSpeed - 1f) * dt, 0));
        return IsGrounded;
    }

    float fallSpeed;
}
