using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;

namespace Game.Hostiles.Police;

public abstract partial class PursuitVehicle
{
    /// <summary>Deceleration the chase brakes with for traffic in its way, metres per second squared.</summary>
    public float trafficBraking = 6f;
    /// <summary>Gap kept to a traffic vehicle in the way, bumper to its side.</summary>
    public float trafficGap = 2f;
    /// <summary>Seconds ahead a moving traffic vehicle is reckoned to be where it drives to.</summary>
    public float trafficForesight = 1f;

    /// <summary>Half the length and width of the vehicle's footprint (from its box collider at start).</summary>
    protected float halfLength = 2.3f, halfWidth = 1f;

    TrafficObstacle? obstacleForTraffic;

    /// <summary>Every pursuit vehicle in the scene, from its first frame until it is destroyed.</summary>
    static readonly List<PursuitVehicle> Pursuers = new();

    static PursuitVehicle() => ProcessState.Register("Game.Hostiles.PursuitVehicle", Pursuers.Clear);

    /// <summary>This frame the vehicle waits behind a pursuer whose crew is already out.</summary>
    protected bool heldByStandingPursuer;

    void MeasureFootprint()
    {
        if (GetComponent<BoxCollider>() is not { } box) return;
        halfWidth = box.Size.X / 2f;
        halfLength = box.Size.Z / 2f;
    }

    /// <summary>
    /// Once it hunts, the vehicle is off its lane (it may cross on red) and later stands where its crew got
    /// out: from then on traffic brakes for it as for an obstacle.
    /// </summary>
    void ShowToTraffic()
    {
        obstacleForTraffic ??= Object.GetComponent<TrafficObstacle>() ?? Object.AddComponent<TrafficObstacle>();
        obstacleForTraffic.radius = halfLength;
        obstacleForTraffic.Enabled = true;
    }

    /// <summary>
    /// The highest speed at which the vehicle can still stop short of the nearest traffic vehicle in its way,
    /// where it is now or where it will be a moment later (a car crossing in front).
    /// </summary>
    protected float TrafficSpeedLimit()
    {
        heldByStandingPursuer = false;
        var pos = Transform.Position;
        var fwd = Transform.Forward.Flat();
        if (fwd.LengthSquared() < 1e-6f) return float.PositiveInfinity;
        fwd = Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        float range = trafficGap + pursuitSpeed * pursuitSpeed / (2f * trafficBraking) + halfLength + 6f;
        float best = float.PositiveInfinity;
        if (TrafficRegistry.Existing is { } registry)
        {
            var drivers = registry.Drivers;
            for (int i = 0; i < drivers.Count; i++)
            {
                var o = drivers[i];
                if (o.Object == Object) continue;
                float v = SpeedBefore(o.Position, o.Forward, o.Speed, o.halfLength, o.halfWidth, pos, fwd, right, range);
                if (v < best) best = v;
            }
        }
        // The other pursuers, hunting or standing where their crews got out: a chase that came the same way
        // queues behind them instead of driving into them and stopping on the very same spot.
        for (int i = 0; i < Pursuers.Count; i++)
        {
            var o = Pursuers[i];
            if (o == this || !o.Exists()) continue;
            bool standing = !o.active;
            var ofwd = o.Transform.Forward.Flat();
            ofwd = ofwd.LengthSquared() < 1e-6f ? fwd : Vector3.Normalize(ofwd);
            float speed = standing || !o.inPursuit ? 0f : o.chaseSpeed;
            float v = SpeedBefore(o.Transform.Position, ofwd, speed, o.halfLength, o.halfWidth, pos, fwd, right, range);
            if (v < best) best = v;
            if (standing && v < 0.1f) heldByStandingPursuer = true;
        }
        return best;
    }

    /// <summary>The highest speed at which this vehicle stops short of one footprint in its way (+infinity when it is not in the way).</summary>
    float SpeedBefore(Vector3 position, Vector3 ofwd, float speed, float oHalfLength, float oHalfWidth, Vector3 pos, Vector3 fwd, Vector3 right, float range)
    {
        float depth = oHalfLength * MathF.Abs(Vector3.Dot(ofwd, fwd)) + oHalfWidth * MathF.Abs(Vector3.Dot(ofwd, right));
        float reach = oHalfWidth * MathF.Abs(Vector3.Dot(ofwd, fwd)) + oHalfLength * MathF.Abs(Vector3.Dot(ofwd, right));
        float best = float.PositiveInfinity;
        for (int k = 0; k < 2; k++)
        {
            var at = position + ofwd * (speed * trafficForesight * k);
            var rel = (at - pos).Flat();
            float along = Vector3.Dot(rel, fwd);
            if (along <= 0f || along > range + depth) continue;
            if (MathF.Abs(Vector3.Dot(rel, right)) > halfWidth + reach + 0.5f) continue;
            float gap = along - halfLength - depth - trafficGap;
            float v = gap <= 0f ? 0f : MathF.Sqrt(2f * trafficBraking * gap);
            if (v < best) best = v;
        }
        return best;
    }

    /// <summary>The chase's speed this frame: the pursuit speed, held down for traffic in the way; applied to the agent.</summary>
    void YieldToTraffic()
    {
        chaseSpeed = MathF.Min(pursuitSpeed, TrafficSpeedLimit());
        if (agent == null || !agent.Enabled) return;
        agent.Speed = MathF.Max(chaseSpeed, 0.01f);
        agent.IsStopped = chaseSpeed < 0.1f;
    }

    float chaseSpeed;
}
