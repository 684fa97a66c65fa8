using System.Numerics;

namespace Platform.Kits.Traffic;

public abstract partial class LaneDriver
{
    /// <summary>Walkers and obstacles are kept this much further off than vehicles.</summary>
    public float peopleGap = 1.5f;
    /// <summary>Seconds of the leading vehicle's speed kept as extra gap while following it.</summary>
    public float headway = 0.6f;

    ZebraCrossing? committed;

    /// <summary>
    /// The highest speed at which the vehicle can still stop short of the nearest thing in its lane ahead
    /// (another vehicle, a walker, an obstacle), allowing for the speed at which a vehicle ahead moves away.
    /// </summary>
    float AheadLimit(TrafficRegistry registry, PathFollower f, Vector3 pos, Vector3 fwd, out LaneDriver? blocker, out bool blockerWaits)
    {
        blocker = null; blockerWaits = false;
        float best = float.PositiveInfinity;
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        float a = brakeDeceleration * 0.6f;
        float range = distanceToCar + speed * speed / (2f * a) + halfLength;

        var drivers = registry.Drivers;
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i];
            if (o == this) continue;
            var rel = o.Position - pos; rel.Y = 0f;
            float along = Vector3.Dot(rel, fwd);
            if (along <= 0f || along > range + o.halfLength) continue;
            var ofwd = o.Forward;
            if (MathF.Abs(Vector3.Dot(rel, right)) > halfWidth + o.ReachAcross(fwd, right) + 0.3f) continue;
            // On one lane the order along it decides: what is behind me is not mine to brake for.
            if (o.Follower is { } of && of.path == f.path && of.lane == f.lane) { if (LaneGap(f, laneAt, o.laneAt) < 0f) continue; }
            // Two vehicles that each see the other ahead (crossing paths): the older one goes first.
            else if (o.Blocker == this && id < o.id) continue;
            float depthAlong = o.halfLength * MathF.Abs(Vector3.Dot(ofwd, fwd)) + o.halfWidth * MathF.Abs(Vector3.Dot(ofwd, right));
            float away = MathF.Max(0f, Vector3.Dot(ofwd, fwd) * o.Speed);
            float gap = along - halfLength - depthAlong - stopGap - headway * away;
            float v = StopSpeed(gap, a, away);
            if (v < best) { best = v; blocker = o; blockerWaits = o.IsWaiting; }
        }

        var walkers = registry.Walkers;
        for (int i = 0; i < walkers.Count; i++)
        {
            var w = walkers[i];
            if (!w.BlocksTraffic) continue;
            float v = RoundLimit(w.Position - pos, fwd, right, w.radius, range, a);
            if (v < best) { best = v; blocker = null; }
        }

        var obstacles = registry.Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var ob = obstacles[i];
            if (ob.Object == Object) continue;
            float v = RoundLimit(ob.Position - pos, fwd, right, ob.radius, range, a);
            if (v < best) { best = v; blocker = null; }
        }
        return best;
    }

    /// <summary>This vehicle's footprint seen across a way: half its width plus the part of its length turned across.</summary>
    float ReachAcross(Vector3 way, Vector3 wayRight)
    {
        var f = Forward;
        return halfWidth * MathF.Abs(Vector3.Dot(f, way)) + halfLength * MathF.Abs(Vector3.Dot(f, wayRight));
    }

    float RoundLimit(Vector3 rel, Vector3 fwd, Vector3 right, float radius, float range, float a)
    {
        rel.Y = 0f;
        float along = Vector3.Dot(rel, fwd);
        if (along <= 0f || along > range + radius) return float.PositiveInfinity;
        if (MathF.Abs(Vector3.Dot(rel, right)) > halfWidth + radius + 0.4f) return float.PositiveInfinity;
        return StopSpeed(along - halfLength - radius - peopleGap, a, 0f);
    }

    /// <summary>Speed from which braking at <paramref name="a"/> stops within <paramref name="gap"/>, given the target moves away at <paramref name="away"/>.</summary>
    static float StopSpeed(float gap, float a, float away) => gap <= 0f ? 0f : MathF.Sqrt(away * away + 2f * a * gap);

    /// <summary>Beyond the time it takes to reach the joining point, how many seconds of a coming vehicle's driving must be clear for a turn.</summary>
    public float yieldMargin = 3f;
    /// <summary>The share of its speed a vehicle is reckoned to make through a turn (the maximum-angle brake slows it to about this).</summary>
    public float turnSpeedShare = 0.4f;
    /// <summary>How far before its lane's end a vehicle starts to sort out a turn with others joining the same lane.</summary>
    public float joinLookahead = 25f;
    /// <summary>At most this far up the lane being joined a coming vehicle is waited for.</summary>
    public float yieldDistance = 90f;

    /// <summary>
    /// Joining another lane at the end of this one (a turn at a junction): the vehicle stops at its lane's end
    /// while a vehicle on the lane it joins would reach the joining point before it has joined and got clear,
    /// while a vehicle stands on it just past that point, and while another vehicle that joins the same lane
    /// at the same point is nearer to it (one at a time, the nearer first).
    /// </summary>
    float YieldLimit(TrafficRegistry registry, PathFollower f, Vector3 pos)
    {
        if (f.UpcomingLink(pos, joinLookahead) is not { } link) return float.PositiveInfinity;
        var join = link.Path.Point(link.Lane, link.Entry);
        bool fwdLane = link.Path.IsForwardLane(link.Lane);
        float joinAt = link.Path.GetDistances(link.Lane)[link.Entry];
        float toEnd = f.DistanceToLaneEnd(pos);
        float stop = StopSpeed(toEnd - f._walkPointThreshold - 0.5f, brakeDeceleration * 0.6f, 0f);
        // Too late to stop before the end: the turn is made.
        if (toEnd > f._walkPointThreshold + 0.5f && speed * speed / (2f * (toEnd - f._walkPointThreshold - 0.5f)) > brakeDeceleration) return float.PositiveInfinity;
        var toJoin = join - pos; toJoin.Y = 0f;
        float myDistance = toJoin.Length();
        float tJoin = TimeToCover(MathF.Max(0f, toEnd) + myDistance, speed, MathF.Max(speedIncrease, 0.5f), MathF.Max(1f, moveSpeed * turnSpeedShare));
        var drivers = registry.Drivers;
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i];
            if (o == this || o.Follower is not { path: { } op } of) continue;
            float clear = o.halfLength + halfLength + stopGap;
            // Another lane of the way being joined, with a vehicle still turning onto it near my joining point
            // (turns side by side at a road's end would swing into each other).
            if (op == link.Path && of.lane != link.Lane)
            {
                var near = join - o.Position; near.Y = 0f;
                if (TurningIn(o, of) && near.Length() < myDistance + clear) return stop;
                continue;
            }
            if (op == link.Path && of.lane == link.Lane)
            {
                // On the lane being joined: coming up to the joining point, or standing just past it.
                float upstream = fwdLane ? joinAt - o.laneAt : o.laneAt - joinAt;
                if (upstream <= -clear) continue;
                if (upstream < MathF.Min(yieldDistance, o.Speed * (tJoin + yieldMargin) + clear)) return stop;
                // One still turning in ahead of me (it stopped on its way to the joining point): after it, not into it.
                if (TurningIn(o, of) && upstream < myDistance + clear) return stop;
                continue;
            }
            // Another vehicle about to join the same way near the same point: one at a time, the nearer first.
            if (of.UpcomingLink(o.Position, joinLookahead) is { } ol && ol.Path == link.Path)
            {
                var theirJoin = ol.Path.Point(ol.Lane, ol.Entry);
                if (Vector3.DistanceSquared(theirJoin, join) > JoinNear * JoinNear) continue;
                var oj = theirJoin - o.Position; oj.Y = 0f;
                float theirs = oj.Length();
                if (theirs < myDistance - 0.5f || MathF.Abs(theirs - myDistance) <= 0.5f && o.id < id) return stop;
            }
        }
        return float.PositiveInfinity;
    }

    /// <summary>
    /// True when a vehicle in this one's way, were it to brake hard now, would stand so close beyond the
    /// crossroad that this one, once over the crossing, would have to stop inside the junction: then it waits
    /// before the crossing even on green, and the junction stays clear for the other road's traffic.
    /// </summary>
    bool BoxBlocked(TrafficRegistry registry, ZebraCrossing entry, Vector3 front, Vector3 fwd)
    {
        // The junction ends at the far edge of the crossing on the other side (the one cars cross the other way).
        float exit = float.NaN;
        var zebras = registry.Zebras;
        for (int i = 0; i < zebras.Count; i++)
        {
            var z = zebras[i];
            if (z == entry || Vector3.Dot(fwd, z.Entry) > -0.5f) continue;
            var l = z.Local(front);
            if (MathF.Abs(l.X) > z.width / 2f) continue;
            float far = Vector3.Dot(z.Center - front, fwd) + z.depth / 2f;
            if (far <= 0f || far > 60f) continue;
            if (float.IsNaN(exit) || far < exit) exit = far;
        }
        if (float.IsNaN(exit)) return false;
        float room = exit + 2f * halfLength + stopGap;
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var drivers = registry.Drivers;
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i];
            if (o == this) continue;
            var rel = o.Position - front; rel.Y = 0f;
            float along = Vector3.Dot(rel, fwd);
            if (along <= 0f || along > room + o.halfLength) continue;
            var ofwd = o.Forward;
            if (MathF.Abs(Vector3.Dot(rel, right)) > halfWidth + o.ReachAcross(fwd, right)) continue;
            // Only what stands (or would stand) beyond the crossing ahead: a vehicle across the way moves out of it.
            if (Vector3.Dot(ofwd, fwd) < 0.7f) continue;
            float rear = along - o.halfLength + o.Speed * o.Speed / (2f * o.brakeDeceleration);
            if (rear < room) return true;
        }
        return false;
    }

    /// <summary>Joining points closer than this are one place: the vehicles joining there go one at a time.</summary>
    const float JoinNear = 12f;

    /// <summary>True while the vehicle is not yet lined up on its lane: off its line by more than a metre, or heading across it.</summary>
    static bool TurningIn(LaneDriver o, PathFollower of)
    {
        var from = of.LegStart;
        var leg = of.Target - from; leg.Y = 0f;
        if (leg.LengthSquared() < 1e-4f) return false;
        leg = Vector3.Normalize(leg);
        var rel = o.Position - from; rel.Y = 0f;
        float off = MathF.Abs(rel.X * leg.Z - rel.Z * leg.X);
        return off > 1f || Vector3.Dot(o.Forward, leg) < 0.95f;
    }

    /// <summary>Seconds to drive <paramref name="d"/> from speed <paramref name="v"/>, speeding up at <paramref name="a"/> to at most <paramref name="top"/>.</summary>
    static float TimeToCover(float d, float v, float a, float top)
    {
        v = MathF.Min(v, top);
        float toTop = (top * top - v * v) / (2f * a);
        if (d <= toTop) return (MathF.Sqrt(v * v + 2f * a * d) - v) / a;
        return (top - v) / a + (d - toTop) / top;
    }

    /// <summary>How far <paramref name="other"/> is ahead of <paramref name="mine"/> along the follower's lane, in its way of travel (negative: behind).</summary>
    static float LaneGap(PathFollower f, float mine, float other)
    {
        float gap = f.forward ? other - mine : mine - other;
        if (f.loop && f.path != null)
        {
            float length = f.path.LaneLength(f.lane);
            if (gap > length / 2f) gap -= length; else if (gap < -length / 2f) gap += length;
        }
        return gap;
    }

    /// <summary>
    /// The speed that stops the vehicle before the nearest refused crossing it is about to enter. A crossing
    /// refused when the vehicle could no longer stop for it is driven over (the vehicle is committed).
    /// </summary>
    float CrossingLimit(TrafficRegistry registry, Vector3 pos, Vector3 fwd)
    {
        float best = float.PositiveInfinity;
        var front = pos + fwd * halfLength;
        var zebras = registry.Zebras;
        for (int i = 0; i < zebras.Count; i++)
        {
            var z = zebras[i];
            var zc = z.Center - pos;
            float reach = distanceToSemaphore + 25f + speed * speed / (2f * brakeDeceleration);
            if (zc.X * zc.X + zc.Z * zc.Z > reach * reach) continue;
            if (Vector3.Dot(fwd, z.Entry) < 0.5f) continue; // leaving the crossroad across it
            var l = z.Local(front);
            float toEdge = -z.depth / 2 - l.Y;
            if (toEdge < -0.3f || toEdge > distanceToSemaphore + speed * speed / (2f * brakeDeceleration)) continue;
            if (MathF.Abs(l.X) > z.width / 2 + halfWidth) continue;
            if (z.carCan && committed == z) committed = null;
            if (z.carCan && !BoxBlocked(registry, z, front, fwd)) continue;
            if (committed == z) continue;
            float gap = toEdge - 0.5f;
            float need = gap > 0.01f ? speed * speed / (2f * gap) : float.PositiveInfinity;
            // Too late to stop: over it (a crossing that still lets cars over is not taken as committed, so that
            // it is stopped for once it refuses them).
            if (need > brakeDeceleration && speed > 1f) { if (!z.carCan) committed = z; continue; }
            float v = StopSpeed(gap, brakeDeceleration * 0.6f, 0f);
            if (v < best) best = v;
        }
        return best;
    }
}
