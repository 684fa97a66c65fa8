/*
 * Plays the shout on entry, then searches and turns each settled frame. Losing the target or the
 * right to engage it clears the pursuit flag, which sends the hostile back to its post.
 */
using System.Numerics;
using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>The target was just seen: a shout, then the hostile turns to face it over the clip.</summary>
public abstract class HostileSMBSpotted<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (Brain is { Engaged: true } brain) brain.Spotted();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null || !Settled(animator, layer)) return;
        brain.FindTarget();
        var target = brain.target;
        if (target == null || !brain.Engaged) { brain.StopPursuit(); return; }
        var t = brain.Transform;
        var toTarget = FlatDirection(t, target.Transform.Position);
        float k = Math.Clamp(state.NormalizedTime, 0f, 1f);
        // Blends from the current heading, so the turn speeds up and is complete at k = 1. Facing
        // directly away at k = 0.5 cancels to zero, which the length test skips.
        var forward = t.Forward + (toTarget - t.Forward) * k;
        if (forward.LengthSquared() > 1e-10f) brain.controller?.SetForward(forward);
    }
}
