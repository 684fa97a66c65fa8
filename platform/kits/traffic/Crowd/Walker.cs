using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// A pedestrian of the crowd: walks a <see cref="WalkNetwork"/> from point to point, choosing a way on at
/// random (never straight back unless it must); waits at the kerb until a crossing lets people over and
/// hurries across when it stops doing so; steps round other walkers; runs away from alarms (gunfire,
/// explosions). Drives its animator's "ForwardSpeed" so the people clips walk and run with it.
/// </summary>
public sealed partial class Walker : Behaviour
{
    public WalkNetwork? network;
    public float walkSpeed = 1.4f;
    public float runSpeed = 4f;
    /// <summary>Radius of the walker's footprint (for avoidance and for drivers).</summary>
    public float radius = 0.35f;
    /// <summary>Seconds a walker flees after an alarm.</summary>
    public float fleeTime = 8f;
    /// <summary>How far to the right of an edge's line the walker keeps (so two ways pass).</summary>
    public float keepRight = 0.5f;

    int from = -1, to = -1;
    ZebraCrossing? crossing;
    float fleeLeft;
    Vector3 fleeFrom;
    float currentSpeed;
    Random? random;
    Animator? animator;
    static readonly int ForwardSpeedHash = AnimatorHash.Of("ForwardSpeed");

    public enum State { Walking, Waiting, Crossing, Fleeing }

    public State Current { get; private set; }
    public Vector3 Position => Transform.Position;
    /// <summary>The crossing the walker is on or about to step onto.</summary>
    public ZebraCrossing? Crossing => crossing;
    /// <summary>True while the walker stands on a crossing's box.</summary>
    public bool OnCrossing => crossing != null && Current == State.Crossing && crossing.Contains(Position);
    public float CurrentSpeed => currentSpeed;
    /// <summary>Drivers brake for walkers that block traffic (every walking walker).</summary>
    public bool BlocksTraffic => true;
    public bool IsFleeing => fleeLeft > 0f;

    protected internal override void OnEnabled() => TrafficRegistry.Add(TrafficRegistry.Current.Walkers, this);
    protected internal override void OnDisabled() { TrafficRegistry.Existing?.Walkers.Remove(this); SetAnimatorSpeed(0f); }

    protected internal override void OnStart()
    {
        random = GameRandom.Create("walker " + Object.Id);
        animator = GetComponent<Animator>();
        if (network != null && from < 0) PlaceAtNearest();
    }

    /// <summary>Puts the walker on the network's point nearest to it and picks a way on.</summary>
    public void PlaceAtNearest()
    {
        if (network == null || network.NodeCount == 0) return;
        from = network.Nearest(Position);
        to = -1;
        ChooseNext(-1);
    }

    /// <summary>Moves the walker to a point of its network and lets it walk on from there.</summary>
    public void PlaceAt(int node)
    {
        if (network == null || node < 0 || node >= network.NodeCount) return;
        Transform.Position = network.Node(node);
        from = node; to = -1; fleeLeft = 0f; currentSpeed = 0f;
        ChooseNext(-1);
    }

    /// <summary>Runs away from <paramref name="source"/> for <see cref="fleeTime"/> seconds.</summary>
    public void Flee(Vector3 source)
    {
        fleeFrom = source;
        bool wasFleeing = fleeLeft > 0f;
        fleeLeft = fleeTime;
        if (!wasFleeing && to >= 0 && Current != State.Crossing)
        {
            // Turn back if the way ahead leads towards the danger.
            var ahead = network!.Node(to) - Position;
            if (Vector3.Dot(ahead, source - Position) > 0f) (from, to) = (to, from);
            crossing = EdgeCrossing(from, to);
            if (crossing != null && !crossing.peopleCan) { (from, to) = (to, from); crossing = null; }
        }
    }

    protected internal override void OnFrame()
    {
        float dt = GameClock.DeltaTime;
        if (network == null || to < 0 || dt <= 0f) { SetAnimatorSpeed(0f); return; }
        if (fleeLeft > 0f) fleeLeft -= dt;

        if (Current == State.Waiting)
        {
            if (crossing == null || crossing.peopleCan) Current = State.Crossing;
            else { Stand(dt); return; }
        }

        var target = network.Node(to) + KerbSide(network.Node(from), network.Node(to));
        var pos = Position;
        var way = target - pos; way.Y = 0f;
        float dist = way.Length();
        if (dist < 0.3f) { Arrive(); return; }
        var dir = way / dist;

        bool hurry = fleeLeft > 0f || Current == State.Crossing && crossing != null && !crossing.peopleCan;
        float wanted = hurry ? runSpeed : walkSpeed;
        dir = Avoid(pos, dir, ref wanted);
        currentSpeed = MathX.MoveTowards(currentSpeed, wanted, 6f * dt);
        var step = dir * MathF.Min(currentSpeed * dt, dist);
        var next = pos + step;
        next.Y = GroundAlongEdge(next);
        Transform.Position = next;
        var face = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(dir, MathX.Up), 360f * dt);
        Transform.Rotation = face;
        Current = crossing != null ? State.Crossing : fleeLeft > 0f ? State.Fleeing : State.Walking;
        SetAnimatorSpeed(currentSpeed);
    }

    void Stand(float dt)
    {
        currentSpeed = MathX.MoveTowards(currentSpeed, 0f, 6f * dt);
        SetAnimatorSpeed(currentSpeed);
        var across = network!.Node(to) - Position; across.Y = 0f;
        if (across.LengthSquared() > 0.01f)
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(Vector3.Normalize(across), MathX.Up), 180f * dt);
    }

    void Arrive()
    {
        int came = from;
        from = to;
        ChooseNext(came);
    }

    void ChooseNext(int came)
    {
        var edges = network!.EdgesFrom(from);
        crossing = null;
        if (edges.Count == 0) { to = -1; return; }
        int pick = fleeLeft > 0f ? FleeChoice(edges, came) : RandomChoice(edges, came);
        to = edges[pick].To;
        crossing = edges[pick].Crossing;
        Current = crossing == null ? fleeLeft > 0f ? State.Fleeing : State.Walking
            : crossing.peopleCan ? State.Crossing : State.Waiting;
    }

    int RandomChoice(IReadOnlyList<WalkEdge> edges, int came)
    {
        if (edges.Count == 1) return 0;
        int k = random!.Next(edges.Count - (came >= 0 && HasEdgeTo(edges, came) ? 1 : 0));
        for (int i = 0; i < edges.Count; i++)
        {
            if (edges[i].To == came) continue;
            if (k-- == 0) return i;
        }
        return 0;
    }

    /// <summary>Fleeing: the way whose end lies farthest from the danger, never onto a refused crossing.</summary>
    int FleeChoice(IReadOnlyList<WalkEdge> edges, int came)
    {
        int best = 0; float bestD = float.NegativeInfinity;
        for (int i = 0; i < edges.Count; i++)
        {
            var e = edges[i];
            if (e.Crossing != null && !e.Crossing.peopleCan) continue;
            float d = Vector3.DistanceSquared(network!.Node(e.To), fleeFrom) - (e.To == came ? 1f : 0f);
            if (d > bestD) { bestD = d; best = i; }
        }
        return best;
    }

    static bool HasEdgeTo(IReadOnlyList<WalkEdge> edges, int node)
    {
        for (int i = 0; i < edges.Count; i++) if (edges[i].To == node) return true;
        return false;
    }

    ZebraCrossing? EdgeCrossing(int a, int b)
    {
        var edges = network!.EdgesFrom(a);
        for (int i = 0; i < edges.Count; i++) if (edges[i].To == b) return edges[i].Crossing;
        return null;
    }

    Vector3 KerbSide(Vector3 a, Vector3 b)
    {
        var d = b - a; d.Y = 0f;
        float l = d.Length();
        if (l < 1e-3f) return Vector3.Zero;
        d /= l;
        return new Vector3(d.Z, 0f, -d.X) * keepRight;
    }

    float GroundAlongEdge(Vector3 p)
    {
        var a = network!.Node(from); var b = network.Node(to);
        var ab = b - a; ab.Y = 0f;
        float l2 = ab.LengthSquared();
        if (l2 < 1e-6f) return b.Y;
        var ap = p - a; ap.Y = 0f;
        float t = Math.Clamp(Vector3.Dot(ap, ab) / l2, 0f, 1f);
        return a.Y + (b.Y - a.Y) * t;
    }

    void SetAnimatorSpeed(float v)
    {
        if (animator != null && !animator.IsDestroyed) animator.SetFloat(ForwardSpeedHash, v);
    }
}
