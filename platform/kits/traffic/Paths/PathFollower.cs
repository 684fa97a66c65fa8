using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// Follows one lane of a path point by point: holds the point being headed for, moves on when the object
/// comes within <see cref="_walkPointThreshold"/> of it or has passed it, wraps on a loop, and at the end of
/// an open lane goes on along one of the lanes linked to it (or finishes).
/// </summary>
public sealed class PathFollower : Component
{
    public LanePath? path;
    public int lane;
    /// <summary>The point being headed for.</summary>
    public int currentPoint;
    public bool loop;
    public bool forward = true;
    public float _walkPointThreshold = 3f;

    /// <summary>True once an open lane with no continuation has been driven to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Sets where the follower is: the lane, the point to head for, looping and the way along the lane.</summary>
    public void SetStart(int lane, int point, bool loop, bool forward)
    {
        this.lane = lane; currentPoint = point; this.loop = loop; this.forward = forward;
        Finished = false; pending = null;
    }

    int Count => path!.pointLength[lane];

    public Vector3 Target => path!.points[lane][currentPoint];

    /// <summary>The point before the target in the way of travel (the start of the leg being driven).</summary>
    public Vector3 LegStart
    {
        get
        {
            int p = currentPoint + (forward ? -1 : 1);
            if (p < 0 || p >= Count) p = loop ? (p + Count) % Count : currentPoint;
            return path!.points[lane][p];
        }
    }

    /// <summary>The point after the target, or the target itself at an open end.</summary>
    public Vector3 NextTarget
    {
        get
        {
            int p = currentPoint + (forward ? 1 : -1);
            if (p < 0 || p >= Count)
            {
                if (!loop) return Target;
                p = (p + Count) % Count;
            }
            return path!.points[lane][p];
        }
    }

    /// <summary>Moves past points already behind the object, then turns it to face the one it heads for (on the flat).</summary>
    public void TurnToTarget()
    {
        if (path == null || !path.HasPoints) return;
        Advance(Transform.Position);
        var to = Target - Transform.Position; to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(to));
    }

    /// <summary>Moves the target on while the position has reached or passed it; false once finished.</summary>
    public bool Advance(Vector3 position)
    {
        if (path == null || !path.HasPoints || Finished) return false;
        for (int guard = 0; guard < 4; guard++)
        {
            var target = Target;
            var flat = target - position; flat.Y = 0f;
            bool reached = flat.LengthSquared() <= _walkPointThreshold * _walkPointThreshold;
            if (!reached)
            {
                // Passed it: the target lies behind along the leg's way.
                var leg = target - LegStart; leg.Y = 0f;
                reached = leg.LengthSquared() > 1e-4f && Vector3.Dot(leg, flat) < 0f;
            }
            if (!reached) return true;
            if (!Step()) return false;
        }
        return true;
    }

    /// <summary>Gives up the current target and heads for the one after it; false once finished.</summary>
    public bool Skip() => path != null && !Finished && Step();

    LaneLink? pending;

    /// <summary>True while the target is the last point of an open lane (what comes next is a link, or the end).</summary>
    public bool AtLaneEnd => !loop && currentPoint == (forward ? Count - 1 : 0);

    /// <summary>The link to be taken at the end of this open lane (chosen once, at random), or null.</summary>
    public LaneLink? NextLink => AtLaneEnd ? ChosenLink() : null;

    /// <summary>The link this open lane goes on along, once its end is within <paramref name="within"/> of the position; null before, on a loop, or with no link.</summary>
    public LaneLink? UpcomingLink(Vector3 position, float within) =>
        path == null || Finished || loop || DistanceToLaneEnd(position) > within ? null : ChosenLink();

    LaneLink? ChosenLink()
    {
        if (pending == null)
        {
            var links = path!.LinksFrom(lane);
            if (links.Count > 0) pending = links[links.Count == 1 ? 0 : path.Random.Next(links.Count)];
        }
        return pending;
    }

    int LegStartIndex
    {
        get
        {
            int p = currentPoint + (forward ? -1 : 1);
            if (p < 0 || p >= Count) p = loop ? (p + Count) % Count : currentPoint;
            return p;
        }
    }

    /// <summary>
    /// How far along the lane (from its first point, in the order of its points) the position lies: its
    /// projection on the nearest of the legs round the one being driven (the target moves on a threshold early,
    /// and a vehicle that has just joined the lane comes at it from the side). Vehicles on one lane compare
    /// these to know which is ahead.
    /// </summary>
    public float LaneDistance(Vector3 position)
    {
        if (path == null || !path.HasPoints) return 0f;
        int n = Count;
        var d = path.GetDistances(lane);
        float best = float.PositiveInfinity, at = 0f;
        // Legs in point order, from three points behind the target to one past it in the way of travel.
        int lo = forward ? currentPoint - 3 : currentPoint - 1, hi = forward ? currentPoint + 1 : currentPoint + 3;
        for (int i = lo; i < hi; i++)
        {
            int a = i, b = i + 1;
            if (loop) { a = (a % n + n) % n; b = (b % n + n) % n; }
            else if (a < 0 || b >= n) continue;
            var from = path.points[lane][a];
            var leg = path.points[lane][b] - from; leg.Y = 0f;
            float len2 = leg.LengthSquared();
            var rel = position - from; rel.Y = 0f;
            float t = len2 > 1e-6f ? Math.Clamp(Vector3.Dot(rel, leg) / len2, 0f, 1f) : 0f;
            float off = (rel - leg * t).LengthSquared();
            if (off >= best) continue;
            best = off;
            float da = d[a], db = b == 0 && loop ? d[n] : d[b];
            at = da + (db - da) * t;
        }
        return at;
    }

    /// <summary>How much of this open lane is left to drive from the position (infinite on a loop).</summary>
    public float DistanceToLaneEnd(Vector3 position)
    {
        if (path == null || !path.HasPoints) return 0f;
        if (loop) return float.PositiveInfinity;
        float at = LaneDistance(position);
        return forward ? path.GetDistances(lane)[Count - 1] - at : at;
    }

    bool Step()
    {
        int next = currentPoint + (forward ? 1 : -1);
        if (next >= 0 && next < Count) { currentPoint = next; return true; }
        if (loop) { currentPoint = (next + Count) % Count; return true; }
        if (NextLink is not { } link) { Finished = true; return false; }
        pending = null;
        path = link.Path; lane = link.Lane; loop = link.Path.loopPath;
        forward = link.Path.IsForwardLane(link.Lane);
        currentPoint = link.Entry;
        return true;
    }
}
