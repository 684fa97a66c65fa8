using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Traffic;

/// <summary>
/// Drives a vehicle along its <see cref="PathFollower"/>'s lane, each physics step: steers towards the next
/// point with a turning radius, slows for sharp turns (the maximum-angle brake), keeps its distance from what
/// is ahead (cars, walkers, obstacles) and stops before a refused crossing while inside a crossroad. The
/// vehicle moves kinematically on the lane's height; a hard knock hands it to physics until it rests, and
/// an overturned vehicle is put back on its wheels.
/// </summary>
public abstract partial class LaneDriver : Behaviour
{
    public float moveSpeed = 12f;
    /// <summary>Acceleration, units per second squared.</summary>
    public float speedIncrease = 2f;
    /// <summary>Gentle deceleration towards a lower speed (turns), units per second squared.</summary>
    public float speedDecrease = 2f;
    /// <summary>How far ahead the sensor looks for what to keep a distance from.</summary>
    public float distanceToCar = 10f;
    /// <summary>How far ahead a refused crossing is looked for while inside a crossroad.</summary>
    public float distanceToSemaphore = 10f;
    /// <summary>Beyond this angle (degrees) to the next point the vehicle slows down.</summary>
    public float maxAngleToMoveBreak = 8f;
    /// <summary>Set while the vehicle is inside a crossroad volume.</summary>
    public bool insideSemaphore;

    /// <summary>Hard braking for what is ahead, units per second squared.</summary>
    public float brakeDeceleration = 8f;
    /// <summary>Turning radius at speed.</summary>
    public float turnRadius = 5f;
    /// <summary>Gap kept to the vehicle ahead when stopped, bumper to bumper.</summary>
    public float stopGap = 2f;
    /// <summary>Half the length and width of the vehicle's footprint.</summary>
    public float halfLength = 2.25f, halfWidth = 0.9f;

    float speed;
    PathFollower? follower;
    RigidBody? body;
    static int nextId;
    readonly int id = ++nextId;

    /// <summary>Current speed along the way.</summary>
    public float Speed => speed;
    public PathFollower? Follower => follower ??= GetComponent<PathFollower>();
    /// <summary>True while held by a refused crossing, or queued behind a vehicle that is.</summary>
    public bool IsWaiting { get; private set; }
    /// <summary>The driver whose distance limits this one's speed, if any.</summary>
    public LaneDriver? Blocker { get; private set; }
    /// <summary>Seconds the vehicle has stood still wanting to move, not held at a crossing.</summary>
    public float StuckTime { get; private set; }
    /// <summary>True once its open lane has ended; a director removes it.</summary>
    public bool Finished => Follower?.Finished ?? false;
    /// <summary>Where the vehicle is, as of its last step (sensors of other vehicles read this).</summary>
    public Vector3 Position => synced == Transform.Version ? position : Sync().position;
    /// <summary>Its heading on the flat, as of its last step.</summary>
    public Vector3 Forward => synced == Transform.Version ? forward : Sync().forward;

    Vector3 position, forward = MathX.Forward;
    /// <summary>Where the vehicle is along its lane (<see cref="PathFollower.LaneDistance"/>), as of its last step.</summary>
    float laneAt;
    int synced = -1;

    LaneDriver Sync()
    {
        position = Transform.Position;
        var f = Transform.Forward; f.Y = 0f;
        forward = MathX.SafeNormalize(f, MathX.Forward);
        synced = Transform.Version;
        return this;
    }
    public int Id => id;

    /// <summary>Raised after the vehicle has stood stuck for <see cref="stuckTimeout"/> seconds.</summary>
    public event Action<LaneDriver>? Stuck;
    public float stuckTimeout = 10f;

    protected internal override void OnCreate() { follower = GetComponent<PathFollower>(); body = GetComponent<RigidBody>(); }
    protected internal override void OnEnabled() => TrafficRegistry.Add(TrafficRegistry.Current.Drivers, this);
    protected internal override void OnDisabled() => TrafficRegistry.Existing?.Drivers.Remove(this);

    /// <summary>Sets the speed at once (a spawned vehicle may start moving).</summary>
    public void SetSpeed(float value) => speed = MathF.Max(0f, value);

    protected internal override void OnPhysicsStep()
    {
        float dt = GameClock.FixedDeltaTime;
        if (Knocked) { RecoverStep(dt); return; }
        var f = Follower;
        if (f == null || f.path == null) return;
        var pos = Transform.Position;
        if (!f.Advance(pos)) { speed = 0f; IsWaiting = false; return; }

        var to = f.Target - pos; to.Y = 0f;
        var fwd = Forward;
        float angle = to.LengthSquared() > 1e-6f ? MathX.SignedAngle(fwd, Vector3.Normalize(to), MathX.Up) : 0f;
        if (Unreachable(to, fwd, angle) && f.Skip())
        {
            // A point inside the turning circle would be circled for ever: head for the next one.
            to = f.Target - pos; to.Y = 0f;
            angle = to.LengthSquared() > 1e-6f ? MathX.SignedAngle(fwd, Vector3.Normalize(to), MathX.Up) : 0f;
        }

        float limit = moveSpeed;
        float abs = MathF.Max(MathF.Abs(angle), TurnAhead(f, fwd, to.Length()));
        if (abs > maxAngleToMoveBreak) limit *= Math.Clamp(maxAngleToMoveBreak / abs, 0.3f, 1f);

        var registry = TrafficRegistry.Current;
        laneAt = f.LaneDistance(pos);
        float ahead = AheadLimit(registry, f, pos, fwd, out var blocker, out bool blockerWaits);
        float crossing = insideSemaphore ? CrossingLimit(registry, pos, fwd) : float.PositiveInfinity;
        crossing = MathF.Min(crossing, YieldLimit(registry, f, pos));
        Blocker = blocker;
        IsWaiting = crossing < limit && crossing <= ahead || blocker != null && blockerWaits && ahead < limit;

        float wanted = MathF.Min(limit, MathF.Min(ahead, crossing));
        bool hard = MathF.Min(ahead, crossing) < limit;
        if (wanted > speed) speed = MathF.Min(wanted, speed + speedIncrease * dt);
        else speed = MathF.Max(wanted, speed - (hard ? brakeDeceleration : MathF.Max(speedDecrease, (speed - wanted) * 2f)) * dt);
        if (speed < 0.05f && wanted < 0.05f) speed = 0f;

        // Turn towards the point, no faster than the turning radius allows at this speed.
        float maxTurn = MathF.Max(speed, 2f) / turnRadius * MathX.Rad2Deg * dt;
        float turn = Math.Clamp(angle, -maxTurn, maxTurn);
        var rot = MathX.AngleAxis(turn, MathX.Up) * YawOnly(Transform.Rotation);
        fwd = Vector3.Transform(MathX.Forward, rot);
        var next = pos + fwd * (speed * dt);
        next.Y = LaneHeight(f, next);
        Transform.SetPositionAndRotation(next, rot);
        laneAt = f.LaneDistance(next);

        TrackStuck(dt, wanted);
    }

    /// <summary>
    /// How sharply the lane turns soon: the angle between the heading and the leg after the target, counted
    /// once the target is within about two seconds' driving, so the vehicle slows before a corner, not in it.
    /// </summary>
    float TurnAhead(PathFollower f, Vector3 fwd, float toTarget)
    {
        if (toTarget > MathF.Max(speed * 2f, 6f)) return 0f;
        var leg = f.NextTarget - f.Target; leg.Y = 0f;
        if (leg.LengthSquared() < 1e-4f) return 0f;
        return MathX.Angle(fwd, Vector3.Normalize(leg));
    }

    /// <summary>True when the point lies inside the circle the vehicle turns on towards it.</summary>
    bool Unreachable(Vector3 to, Vector3 fwd, float angle)
    {
        if (MathF.Abs(angle) < 45f || to.LengthSquared() > 4f * turnRadius * turnRadius) return false;
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var centre = right * (MathF.Sign(angle) * turnRadius);
        return Vector3.DistanceSquared(to, centre) < 0.8f * turnRadius * turnRadius;
    }

    void TrackStuck(float dt, float wanted)
    {
        if (speed < 0.3f && !IsWaiting && moveSpeed > 0.3f) StuckTime += dt; else StuckTime = 0f;
        if (StuckTime >= stuckTimeout)
        {
            StuckTime = 0f;
            Stuck?.Invoke(this);
        }
        _ = wanted;
    }

    /// <summary>The lane's height under a point: along the leg being driven.</summary>
    static float LaneHeight(PathFollower f, Vector3 at)
    {
        var a = f.LegStart; var b = f.Target;
        var ab = b - a; ab.Y = 0f;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-6f) return b.Y;
        var ap = at - a; ap.Y = 0f;
        float t = Math.Clamp(Vector3.Dot(ap, ab) / len2, 0f, 1f);
        return a.Y + (b.Y - a.Y) * t;
    }

    internal static Quaternion YawOnly(Quaternion q)
    {
        var f = Vector3.Transform(MathX.Forward, q); f.Y = 0f;
        return f.LengthSquared() < 1e-6f ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(f), MathX.Up);
    }
}
