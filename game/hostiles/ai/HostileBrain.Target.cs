using System.Numerics;
using Platform.Core;
using Platform.Kits.SampleKit;

namespace Game.Hostiles.Ai;

public abstract partial class HostileBrain
{
    /// <summary>A destination that moved less than this (metres) keeps the path already planned.</summary>
    public const float ReplanDistance = 1f;

    Vector3? lastDestination;

    /// <summary>
    /// Scans for the player and acquires, keeps or drops the target. A target out of sight is kept while it
    /// stays within the scanner's radius, however long; beyond it, it is dropped once the lost-sight timer
    /// has reached <see cref="timeToStopPursuit"/>.
    /// </summary>
    public void FindTarget()
    {
        if (NeedsWanted && !PlayerWanted) return;
        var current = target;
        if (current == null && m_Target != null) DropTarget(); // destroyed while pursued
        actualTarget = playerScanner.Detect(Transform, useHeightDifference: current == null);

        if (current == null)
        {
            if (actualTarget == null) return;
            animator?.SetTrigger(HashSpotted);
            TakeTarget(actualTarget);
            return;
        }

        if (actualTarget == null)
        {
            m_TimerSinceLostTarget += GameClock.FrameDeltaTime;
            if (m_TimerSinceLostTarget >= timeToStopPursuit
                && Vector3.Distance(Transform.Position, current.Transform.Position) > playerScanner.detectionRadius)
                DropTarget();
            return;
        }

        if (actualTarget != current)
        {
            Unregister();
            TakeTarget(actualTarget);
        }
        m_TimerSinceLostTarget = 0f;
    }

    void TakeTarget(SceneObject seen)
    {
        m_Target = seen;
        var distributor = seen.GetComponent<FollowerSlotDistributor>() ?? seen.GetComponentInChildren<FollowerSlotDistributor>();
        if (distributor != null) m_FollowerInstance = distributor.RegisterNewFollower();
    }

    void DropTarget()
    {
        Unregister();
        m_Target = null;
    }

    public void StartPursuit()
    {
        if (m_FollowerInstance != null)
        {
            m_FollowerInstance.requireSlot = true;
            RequestTargetPosition();
        }
        animator?.SetBool(HashInPursuit, true);
    }

    public void StopPursuit()
    {
        if (m_FollowerInstance != null) m_FollowerInstance.requireSlot = false;
        animator?.SetBool(HashInPursuit, false);
    }

    /// <summary>Asks the slot distributor for a place on the attack ring on this hostile's side of the target.</summary>
    public void RequestTargetPosition()
    {
        var t = target;
        if (m_FollowerInstance == null || t == null) return;
        var toMe = (Transform.Position - t.Transform.Position).Flat();
        var direction = toMe.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(toMe);
        m_FollowerInstance.requiredPoint = t.Transform.Position + direction * attackDistance * 0.9f;
    }

    /// <summary>The point on the attack ring of the slot this hostile was given, or null without one.</summary>
    public Vector3? SlotPoint()
    {
        var t = target;
        if (m_FollowerInstance is not { assignedSlot: >= 0 } f || t == null) return null;
        return t.Transform.Position + f.distributor.GetDirection(f.assignedSlot) * attackDistance * 0.9f;
    }

    public void WalkBackToBase()
    {
        Unregister();
        m_Target = null;
        StopPursuit();
        MoveTo(m_OriginalPosition);
        controller?.SetFollowNavmeshAgent(true);
    }

    /// <summary>The path to the latest destination reaches it only in part, or not at all (no destination yet is no failure).</summary>
    public bool PathFailed => lastDestination != null && controller is { } c && c.PathStatus != PathStatus.Complete;

    /// <summary>
    /// Gives the movement controller a destination, planning again only when it moved by more than
    /// <see cref="ReplanDistance"/>: a path search every frame would starve the shared search budget.
    /// </summary>
    public void MoveTo(Vector3 destination)
    {
        var c = controller;
        if (c == null) return;
        if (lastDestination is { } last && Vector3.DistanceSquared(last, destination) <= ReplanDistance * ReplanDistance) return;
        lastDestination = destination;
        c.SetTarget(destination);
    }

    /// <summary>Within a hand's breadth of the post the walk ends exactly on it (steering stops a little short).</summary>
    public void SettleOnBase()
    {
        var p = Transform.Position;
        var offset = (m_OriginalPosition - p).Flat();
        if (offset.LengthSquared() < ArriveSnap * ArriveSnap) Transform.Position = p + offset;
    }

    public const float ArriveSnap = 0.15f;

    public void TriggerAttack() => animator?.SetTrigger(HashAttack);

    /// <summary>Squared horizontal-and-vertical distance to the target, or +infinity without one.</summary>
    public float SqrDistanceToTarget() => target is { } t ? (t.Transform.Position - Transform.Position).LengthSquared() : float.PositiveInfinity;
}
