using System.Numerics;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// For the "TrafficCityPolice" developer scene: a patrolling police car joins the lane that runs north into
/// the previewed crossroad, some 45 m before it, so the window shows it keeping to the lights like the traffic.
/// </summary>
public sealed class PolicePatrolPreview : Behaviour
{
    /// <summary>The crossroad's centre.</summary>
    public Vector3 crossroad;
    bool placed;

    protected override void OnFrame()
    {
        if (placed || GameClock.Time < 0.5f) return;
        placed = true;
        (CarWalkPath Path, int Lane, int Point)? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var path in Engine.FindAllOfType<CarWalkPath>())
            for (int lane = 0; lane < path.numberOfWays; lane++)
            {
                bool forward = path.IsForwardLane(lane);
                int n = path.pointLength[lane];
                for (int b = 1; b + 1 < n; b++)
                {
                    var p = path.Point(lane, b);
                    var next = path.Point(lane, forward ? b + 1 : b - 1);
                    var to = crossroad - p; to.Y = 0f;
                    var way = next - p; way.Y = 0f;
                    if (way.LengthSquared() < 1e-4f || Vector3.Normalize(way).Z < 0.9f || MathF.Abs(to.X) > 8f) continue;
                    float score = MathF.Abs(to.Z - 45f);
                    if (score < bestScore) { bestScore = score; best = (path, lane, b); }
                }
            }
        if (best is not { } at) return;
        var car = PursuitTemplates.PoliceCar.Instantiate(at.Path.Point(at.Lane, at.Point), Quaternion.Identity);
        var follower = car.AddComponent<PathFollower>();
        car.AddComponent<CarDriver>();
        follower.path = at.Path;
        follower._walkPointThreshold = at.Path.nextPointThreshold;
        follower.SetStart(at.Lane, at.Point, at.Path.loopPath, at.Path.IsForwardLane(at.Lane));
        follower.TurnToTarget();
    }
}
