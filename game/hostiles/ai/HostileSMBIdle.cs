/*
 * Runs the idle state's grunt timer and watch for the player. Each settled frame counts down to a
 * random grunt, then lets the brain search; a target it may engage starts the pursuit, whose
 * animator flag leads out of idle.
 */
using Platform.Animation;
using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>Idling at the post: an occasional grunt, and a look round for the player each frame.</summary>
public abstract class HostileSMBIdle<TBrain> : HostileStateBehaviour<TBrain> where TBrain : HostileBrain
{
    public float minimumIdleGruntTime = 2f;
    public float maximumIdleGruntTime = 5f;
    public float remainingToNextGrunt;

    public override void OnStateMachineEnter(Animator animator, string subMachine)
    {
        // Keeps the range ordered: a minimum of 6 with a maximum of 5 becomes 5 to 5.
        if (minimumIdleGruntTime > maximumIdleGruntTime) minimumIdleGruntTime = maximumIdleGruntTime;
        remainingToNextGrunt = NextGruntTime();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var brain = Brain;
        if (brain == null || !Settled(animator, layer)) return;
        remainingToNextGrunt -= GameClock.FrameDeltaTime;
        if (remainingToNextGrunt < 0f)
        {
            remainingToNextGrunt = NextGruntTime();
            brain.Grunt();
        }
        brain.FindTarget();
        // FindTarget returns early for an unwanted player and leaves an older target in place, so
        // Engaged is tested as well.
        if (brain.target != null && brain.Engaged) brain.StartPursuit();
    }

    float NextGruntTime() => GameRandom.Range(minimumIdleGruntTime, maximumIdleGruntTime);
}
