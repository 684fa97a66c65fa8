using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>Running to the slot on the attack ring; attacks once the target is in range and in sight.</summary>
public abstract class HostileSMBPursuit<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    /// <summary>Follows its slot while pursuing; the cooldown only tests for the next attack.</summary>
    protected virtual bool FollowsSlot => true;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null || !Settled(animator, layer)) return;
        brain.FindTarget();
        if (brain.PathFailed) { brain.StopPursuit(); return; }
        if (brain.target == null || !brain.Engaged) { brain.StopPursuit(); return; }
        brain.RequestTargetPosition();
        if (brain.SqrDistanceToTarget() < brain.attackDistance * brain.attackDistance && brain.actualTarget != null)
        {
            brain.TriggerAttack();
            return;
        }
        if (!FollowsSlot) return;
        if (brain.SlotPoint() is not { } slot) { brain.StopPursuit(); return; }
        // In range but blind (a crate or a corner between them): no hiding there, it closes in until it sees.
        bool inRange = brain.SqrDistanceToTarget() < brain.attackDistance * brain.attackDistance;
        brain.MoveTo(inRange && brain.actualTarget == null ? brain.target!.Transform.Position : slot);
    }
}

/// <summary>Between two attacks: the same tests as the pursuit, without running to the slot.</summary>
public abstract class HostileSMBCooldown<TBrain> : HostileSMBPursuit<TBrain> where TBrain : HostileBrain
{
    protected override bool FollowsSlot => false;
}
