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
        if (TrafficRegistry.Existing is not { } registry) return float.PositiveInfinity;
        var pos = Transform.Position;
        var fwd = Transform.Forward.Flat();
        if (fwd.LengthSquared() < 1e-6f) return float.PositiveInfinity;
        fwd = Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        float range = trafficGap + pursuitSpeed * pursuitSpeed / (2f * trafficBraking) + halfLength + 6f;
        float best = float.PositiveInfinity;
        var drivers = registry.Drivers;
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i];
            if (o.Object == Object) continue;
            var ofwd = o.Forward;
            float depth = o.halfLength * MathF.Abs(Vector3.Dot(ofwd, fwd)) + o.halfWidth * MathF.Abs(Vector3.Dot(ofwd, right));
            float reach = o.halfWidth * MathF.Abs(Vector3.Dot(ofwd, fwd)) + o.halfLength * MathF.Abs(Vector3.Dot(ofwd, right));
            for (int k = 0; k < 2; k++)
            {
                var at = o.Position + ofwd * (o.Speed * trafficForesight * k);
                var rel = (at - pos).Flat();
                float along = Vector3.Dot(rel, fwd);
                if (along <= 0f || along > range + depth) continue;
                if (MathF.Abs(Vector3.Dot(rel, right)) > halfWidth + reach + 0.5f) continue;
                float gap = along - halfLength - depth - trafficGap;
                float v = gap <= 0f ? 0f : MathF.Sqrt(2f * trafficBraking * gap);
                if (v < best) best = v;
            }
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
