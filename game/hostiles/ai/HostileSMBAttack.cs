/*
 * Holds the hostile still for the attack clip. Entering the state stops it following its path and
 * turns it once towards the target; leaving restores the following, which the pursuit needs to
 * move again. The shot comes from the brain's Shoot, which reads the target's position at that
 * moment, not the one stored here.
 */
using System.Numerics;
using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>Stands, faces the target where it was when the attack began, and lets the clip fire.</summary>
public abstract class HostileSMBAttack<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    protected Vector3 m_AttackPosition;

    public Vector3 attackPosition => m_AttackPosition;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null) return;
        var c = brain.controller;
        c?.SetFollowNavmeshAgent(false);
        if (brain.target is { } target)
        {
            m_AttackPosition = target.Transform.Position;
            var forward = (m_AttackPosition - brain.Transform.Position);
            // Height is dropped so that a target above or below does not tilt the hostile.
            forward.Y = 0f;
            if (forward.Length() > 0.00001f) c?.SetForward(Vector3.Normalize(forward));
        }
        brain.attackAudio?.PlayRandomClip();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null) return;
        brain.attackAudio?.Stop();
        brain.controller?.SetFollowNavmeshAgent(true);
    }
}
