using System.Numerics;
using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>Staggering from a hit: a pending attack is forgotten; any push ends with the state.</summary>
public abstract class HostileSMBHit<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.ResetTrigger(HostileBrain.HashAttack);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Brain?.controller?.ClearForce();
}

/// <summary>Thrown off the feet: the body falls under gravity until the state ends.</summary>
public abstract class HostileSMBFall<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        // The hit that came with the death must not pull the body back into a stagger.
        animator.ResetTrigger(HostileBrain.HashHit);
        Brain?.controller?.AddForce(Vector3.Zero, useGravity: true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Brain?.controller?.ClearForce();
}

/// <summary>Walking back to the post, ready to take up the pursuit again on sight.</summary>
public abstract class HostileSMBReturn<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Brain?.WalkBackToBase();

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null || !Settled(animator, layer)) return;
        brain.FindTarget();
        if (brain.target != null && brain.Engaged) brain.StartPursuit();
        else
        {
            brain.WalkBackToBase();
            brain.SettleOnBase();
        }
    }
}
