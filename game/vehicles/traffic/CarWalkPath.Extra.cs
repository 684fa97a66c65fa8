using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;

namespace Game.Vehicles.Traffic;

public sealed partial class CarWalkPath
{
    /// <summary>Puts one random traffic vehicle at the start of lane <paramref name="w"/>.</summary>
    public SceneObject? SpawnOnePeople(int w, bool forward) => SpawnOnePeople(w, forward, null, Vector3.Zero);

    /// <summary>
    /// Puts one vehicle on lane <paramref name="w"/>: with a template, at a random point of the lane at least
    /// 80 units from <paramref name="position"/> (its collisions held off for 0.3 s); without one, a random
    /// traffic template at the lane's start. Null when the lane offers no spot.
    /// </summary>
    public SceneObject? SpawnOnePeople(int w, bool forward, Template? template, Vector3 position)
    {
        DropEmptyTemplates();
        if (!HasPoints) DrawCurved();
        if (w < 0 || w >= numberOfWays) throw new ArgumentOutOfRangeException(nameof(w), w, $"{Name} has {numberOfWays} lanes");
        int last = pointLength[w];
        if (template == null && walkingTemplates.Count == 0) return null;
        int randomTemplate = walkingTemplates.Count > 0 ? Random.Next(walkingTemplates.Count) : 0;
        if (last < 3) return null;

        SceneObject car;
        int b = 0;
        if (template != null)
        {
            b = FarPoint(w, position);
            if (b < 0)
            {
                TrafficLog.Info($"{Name}: lane {w} has no point {MinimumSpawnDistance} units from {position}; no vehicle added");
                return null;
            }
            car = template.Instantiate(Point(w, b), Quaternion.Identity);
            HoldCollisions(car);
        }
        else car = TrafficCar(walkingTemplates[randomTemplate]!, Point(w, forward ? 1 : last - 2));

        var follower = Drive(car);
        if (template != null)
        {
            follower.SetStart(w, b, loopPath, forward);
            car.Transform.LookAt(Point(w, Math.Max(0, b - 1)));
        }
        else if (!forward)
        {
            follower.SetStart(w, last - 3, loopPath, false);
            car.Transform.LookAt(Point(w, last - 3));
        }
        else
        {
            follower.SetStart(w, 1, loopPath, true);
            car.Transform.LookAt(Point(w, 2));
        }
        return car;
    }

    public override SceneObject? SpawnOnLane(int lane, bool forward) => SpawnOnePeople(lane, forward);

    /// <summary>
    /// A traffic car at the spot: one waiting in the run's pool (taken off the streets earlier, its driving and
    /// damage cleared), of the template when one of it waits, else of another; a new one of the template,
    /// marked for the pool, only when the pool is empty.
    /// </summary>
    SceneObject TrafficCar(Template template, Vector3 at)
    {
        var pool = TrafficRegistry.Current.Pool;
        if ((pool.Take(template) ?? pool.TakeAny(Random)) is { } car)
        {
            VehiclePool.Unpark(car, at, Quaternion.Identity);
            car.GetComponentInChildren<Game.Player.Damage.Damageable>()?.ResetDamage();
            return car;
        }
        car = template.Instantiate(at, Quaternion.Identity);
        car.AddComponent<PooledVehicle>().source = template;
        return car;
    }

    /// <summary>
    /// A random point index in [1, last − 2) of lane w at least <see cref="MinimumSpawnDistance"/> from the
    /// position, drawn again while too close; after a while of misses, the farthest such point; −1 if none is far enough.
    /// </summary>
    int FarPoint(int w, Vector3 position)
    {
        int hi = pointLength[w] - 2;
        float min2 = MinimumSpawnDistance * MinimumSpawnDistance;
        for (int attempt = 0; attempt < 32; attempt++)
        {
            int b = Random.Next(1, hi);
            if (Vector3.DistanceSquared(Point(w, b), position) >= min2) return b;
        }
        int best = -1; float bestD = min2;
        for (int b = 1; b < hi; b++)
        {
            float d = Vector3.DistanceSquared(Point(w, b), position);
            if (d >= bestD) { bestD = d; best = b; }
        }
        return best;
    }

    /// <summary>Switches the new vehicle's collisions off, and back on 0.3 s later while the path is active.</summary>
    void HoldCollisions(SceneObject car)
    {
        var body = car.GetComponent<RigidBody>();
        if (body == null) return;
        body.DetectCollisions = false;
        if (IsActiveAndEnabled) Invoke(() => { if (!body.IsDestroyed) body.DetectCollisions = true; }, CollisionsBackAfter);
    }

    /// <summary>One spawn point per lane at its start, facing along it, named "SpawnPoint (Path n)".</summary>
    public void CreateSpawnPoints()
    {
        if (!HasPoints) DrawCurved();
        for (int j = 0; j < numberOfWays; j++)
        {
            int n = pointLength[j];
            if (n < 3) continue;
            bool forward = IsForwardLane(j);
            var o = new SceneObject($"SpawnPoint (Path {j + 1})", Transform);
            o.Transform.Position = forward ? Point(j, 0) : Point(j, n - 1);
            o.Transform.LookAt(forward ? Point(j, 2) : Point(j, n - 3));
            var sp = o.AddComponent<TrafficSpawnPoint>();
            sp.lineSpacing = lineSpacing;
            sp.lane = j;
            sp.forward = forward;
            sp.path = this;
            sp.minInterval = 3f;
            sp.maxInterval = 10f;
        }
    }
}
