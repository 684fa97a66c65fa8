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
    float AheadLimit(TrafficRegistry registry, Vector3 pos, Vector3 fwd, out LaneDriver? blocker, out bool blockerWaits)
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
            // The other's footprint seen across my way: half its width plus the part of its length turned across.
            float across = MathF.Abs(Vector3.Dot(rel, right));
            float reach = o.halfWidth * MathF.Abs(Vector3.Dot(ofwd, fwd)) + o.halfLength * MathF.Abs(Vector3.Dot(ofwd, right));
            if (across > halfWidth + reach + 0.3f) continue;
            // Two vehicles that each see the other ahead (crossing paths): the older one goes first.
            if (o.Blocker == this && id < o.id) continue;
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

    /// <summary>How far up the lane being joined a vehicle must be clear for a turn into it.</summary>
    public float yieldDistance = 50f;

    /// <summary>
    /// Joining another lane at the end of this one (a turn at a junction): the vehicle stops at its lane's end
    /// while a vehicle is coming along the lane it joins, close enough to meet it at the joining point.
    /// </summary>
    float YieldLimit(TrafficRegistry registry, PathFollower f, Vector3 pos)
    {
        if (f.NextLink is not { } link) return float.PositiveInfinity;
        var join = link.Path.Point(link.Lane, link.Entry);
        bool fwdLane = link.Path.IsForwardLane(link.Lane);
        int n = link.Path.pointLength[link.Lane];
        int after = Math.Clamp(link.Entry + (fwdLane ? 1 : -1), 0, n - 1);
        var way = link.Path.Point(link.Lane, after) - join; way.Y = 0f;
        if (way.LengthSquared() < 1e-4f) return float.PositiveInfinity;
        way = Vector3.Normalize(way);
        var drivers = registry.Drivers;
        var end = f.Target - pos; end.Y = 0f;
        float stop = StopSpeed(end.Length() - f._walkPointThreshold - 0.5f, brakeDeceleration * 0.6f, 0f);
        float myDistance = Vector3.Distance(pos, join);
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i];
            if (o == this) continue;
            // Another vehicle joining at the same point: one at a time, the one already turning (or nearer) first.
            if (o.Follower is { path: { } op } of && op == link.Path && of.lane == link.Lane)
            {
                bool turning = of.currentPoint == link.Entry && Vector3.Distance(o.Position, join) < 25f;
                bool alsoWaiting = of.NextLink is { } ol && ol.Path == link.Path && ol.Lane == link.Lane && ol.Entry == link.Entry;
                if (turning && o.Speed > 0.1f && Vector3.Dot(o.Forward, way) < 0.95f) return stop;
                if (alsoWaiting && (Vector3.Distance(o.Position, join) < myDistance - 0.5f || MathF.Abs(Vector3.Distance(o.Position, join) - myDistance) <= 0.5f && o.id < id)) return stop;
            }
            if (Vector3.Dot(o.Forward, way) < 0.7f) continue;
            var rel = join - o.Position; rel.Y = 0f;
            float upstream = Vector3.Dot(rel, way);
            if (upstream < -(o.halfLength + halfLength + stopGap) || upstream > yieldDistance) continue;
            if (MathF.Abs(Vector3.Dot(rel, new Vector3(way.Z, 0f, -way.X))) > 2.5f) continue;
            return stop;
        }
        return float.PositiveInfinity;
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
            if (z.carCan) { if (committed == z) committed = null; continue; }
            if (committed == z) continue;
            float gap = toEdge - 0.5f;
            float need = gap > 0.01f ? speed * speed / (2f * gap) : float.PositiveInfinity;
            if (need > brakeDeceleration && speed > 1f) { committed = z; continue; }
            float v = StopSpeed(gap, brakeDeceleration * 0.6f, 0f);
            if (v < best) best = v;
        }
        return best;
    }
}
