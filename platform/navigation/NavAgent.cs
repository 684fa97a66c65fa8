using System.Numerics;
using Platform.Core;

namespace Platform.Navigation;

/// <summary>
/// Walks its object along grid paths: give it a destination and it searches (within the shared per-frame
/// budget), then accelerates along the corners and stops within <see cref="StoppingDistance"/>. With
/// <see cref="UpdatePosition"/> off it only steers: read <see cref="DesiredVelocity"/> and move yourself.
/// </summary>
public sealed class NavAgent : Behaviour
{
    readonly NavPath path = new();
    int corner;
    bool pending;
    int pathGridVersion;
    Vector3 velocity;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second the object turns towards its heading (when <see cref="UpdateRotation"/>).</summary>
    public float AngularSpeed { get; set; } = 360f;
    public float StoppingDistance { get; set; }
    /// <summary>On: the agent moves its object. Off: the caller steers by <see cref="DesiredVelocity"/>.</summary>
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }
    public bool HasPath => path.Corners.Count > 0;
    public bool PathPending => pending;
    public NavPathStatus PathStatus => path.Status;
    public IReadOnlyList<Vector3> Corners => path.Corners;
    public Vector3 Velocity => velocity;
    /// <summary>The velocity the agent wants along its path at full speed (zero when arrived or stopped).</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Distance left along the path (infinite while a search is pending).</summary>
    public float RemainingDistance
    {
        get
        {
            if (pending) return float.PositiveInfinity;
            if (!HasPath) return 0;
            var p = Transform.Position;
            float d = 0;
            var from = p;
            for (int i = corner; i < path.Corners.Count; i++) { d += Flat(path.Corners[i] - from).Length(); from = path.Corners[i]; }
            return d;
        }
    }

    /// <summary>Asks for a path to <paramref name="target"/>; false when there is no grid to walk on.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (Navigation.Grid == null) return false;
        pending = true;
        IsStopped = false;
        TrySearch();
        return true;
    }

    /// <summary>Stops and forgets the path.</summary>
    public void ResetPath() { path.Clear(NavPathStatus.Invalid); pending = false; velocity = Vector3.Zero; DesiredVelocity = Vector3.Zero; }

    public void Stop() { IsStopped = true; velocity = Vector3.Zero; }

    /// <summary>Moves the agent to a point at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        var g = Navigation.Grid;
        Transform.Position = g == null ? position : position with { Y = g.GroundHeight(position) };
        ResetPath();
    }

    void TrySearch()
    {
        var g = Navigation.Grid;
        if (g == null || !Navigation.TakeSearch()) return;
        g.FindPath(Transform.Position, Destination, path);
        pathGridVersion = g.Version;
        corner = path.Corners.Count > 1 ? 1 : 0;
        pending = false;
    }

    protected internal override void OnFrame()
    {
        var g = Navigation.Grid;
        if (pending) TrySearch();
        else if (g != null && HasPath && g.Version != pathGridVersion) { pending = true; TrySearch(); } // obstacles changed: search again
        if (pending || !HasPath) { DesiredVelocity = Vector3.Zero; return; }
        float dt = GameClock.DeltaTime;
        var pos = Transform.Position;
        while (corner < path.Corners.Count - 1 && Flat(path.Corners[corner] - pos).Length() < 0.1f) corner++;
        float remaining = RemainingDistance;
        var to = Flat(path.Corners[corner] - pos);
        bool arrived = remaining <= MathF.Max(StoppingDistance, 0.05f);
        DesiredVelocity = arrived || IsStopped || to.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(to) * Speed;
        // Slow down in time to stop at the end.
        var want = DesiredVelocity;
        float brake = MathF.Sqrt(2 * Acceleration * MathF.Max(0, remaining - StoppingDistance));
        if (want.Length() > brake) want = want.Length() > 0 ? Vector3.Normalize(want) * brake : want;
        velocity = MathX.MoveTowards(velocity, want, Acceleration * dt);
        if (!UpdatePosition) return;
        var step = velocity * dt;
        if (step.LengthSquared() > to.LengthSquared() && corner == path.Corners.Count - 1) step = to;
        var next = pos + step;
        if (g != null) next.Y = g.GroundHeight(next);
        Transform.Position = next;
        if (UpdateRotation && velocity.LengthSquared() > 0.01f)
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(Flat(velocity), MathX.Up), AngularSpeed * dt);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
