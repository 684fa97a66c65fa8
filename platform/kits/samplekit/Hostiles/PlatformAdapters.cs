using System.Numerics;
using Platform.Core;
using Platform.Navigation;
using Platform.Physics;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Steers by a navigation agent on the same object: the agent plans and reports where to go, the hostile's
/// animation moves the body. Without a walkable grid in the region it heads straight for the destination.
/// </summary>
public sealed class NavAgentNavigator : IHostileNavigator
{
    readonly NavAgent agent;
    readonly DirectNavigator direct = new();
    bool useDirect;

    public NavAgentNavigator(NavAgent agent)
    {
        this.agent = agent;
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
    }

    public NavAgent Agent => agent;

    /// <summary>A search still waiting for its turn counts as complete, so pursuers do not give up before it runs.</summary>
    public PathStatus PathStatus =>
        useDirect || agent.PathPending ? PathStatus.Complete
        : agent.PathStatus switch
        {
            NavPathStatus.Complete => PathStatus.Complete,
            NavPathStatus.Partial => PathStatus.Partial,
            _ => PathStatus.Invalid,
        };

    public void SetDestination(Vector3 destination)
    {
        useDirect = !agent.SetDestination(destination);
        if (useDirect) direct.SetDestination(destination);
    }

    public Vector3 SteeringDirection(Vector3 bodyPosition) =>
        useDirect ? direct.SteeringDirection(bodyPosition) : agent.DesiredVelocity.Flat().Normalized();

    // The agent reads its object's position itself.
    public void SyncPosition(Vector3 bodyPosition) { }
}

/// <summary>A body moved by the capsule character mover on the same object (sliding, steps, grounding).</summary>
public sealed class CharacterMoverBody : IHostileBody
{
    readonly CharacterMover mover;

    public CharacterMoverBody(CharacterMover mover) => this.mover = mover;

    public bool IsGrounded => mover.IsGrounded;

    public void Move(Vector3 displacement) => mover.Move(displacement);
}
