using System.Numerics;
using Platform.Core;
using Platform.Navigation;

namespace Game.Hostiles.Police;

public abstract partial class PursuitVehicle
{
    /// <summary>Metres per second the vehicle hunts at.</summary>
    public float pursuitSpeed = 14f;
    /// <summary>Degrees per second it turns.</summary>
    public float turnSpeed = 120f;
    /// <summary>A destination that moved less than this keeps the planned route.</summary>
    public const float ReplanDistance = 3f;

    Vector3? driveTo;
    Vector3? planned;
    bool direct;

    /// <summary>Heads for a point: along the agent's route on a walkable grid, else straight at it; slower, or not at all, while traffic is in the way.</summary>
    protected void DriveTowards(Vector3 destination)
    {
        driveTo = destination;
        YieldToTraffic();
        if (planned is { } p && Vector3.DistanceSquared(p, destination) <= ReplanDistance * ReplanDistance) return;
        planned = destination;
        direct = agent == null || !agent.Enabled || !agent.SetDestination(destination);
        // The agent moves the body; physics would fight it.
        if (body != null) body.IsKinematic = true;
    }

    protected void StopDriving()
    {
        driveTo = null;
        planned = null;
        if (agent != null && agent.Enabled) agent.ResetPath();
    }

    /// <summary>Straight-line driving where there is no grid (the agent moves the car itself when there is one).</summary>
    protected override void OnLateFrame()
    {
        if (!direct || driveTo is not { } to || !active) return;
        float dt = GameClock.DeltaTime;
        var t = Transform;
        var flat = (to - t.Position).Flat();
        float stop = agent?.StoppingDistance ?? 2.5f;
        if (flat.Length() <= stop) return;
        var heading = MathX.LookRotation(flat.Normalized(), MathX.Up);
        t.Rotation = MathX.RotateTowards(t.Rotation, heading, turnSpeed * dt);
        float step = MathF.Min(chaseSpeed * dt, flat.Length() - stop);
        t.Position += t.Forward.Flat().Normalized() * step;
    }
}
