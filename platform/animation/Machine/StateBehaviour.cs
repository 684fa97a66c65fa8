namespace Platform.Animation;

/// <summary>
/// Code that runs with a state: enter when the layer starts moving into the state, update each animation step
/// while the state is current or next, exit when the layer has left it. Each animator has its own instances.
/// Sub-machine behaviours also hear OnStateMachineEnter/Exit.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateMachineEnter(Animator animator, string subMachine) { }
    public virtual void OnStateMachineExit(Animator animator, string subMachine) { }
}

/// <summary>
/// A state behaviour bound to a scene component (a character's brain or controller): <see cref="Bind"/> hands
/// every behaviour of this kind on an animator its owner; until then <see cref="Owner"/> is null.
/// </summary>
public abstract class LinkedStateBehaviour<TOwner> : StateBehaviour where TOwner : class
{
    public TOwner? Owner { get; private set; }
    protected Animator? Animator { get; private set; }

    /// <summary>Binds every behaviour deriving from <c>LinkedStateBehaviour&lt;TOwner&gt;</c> on the animator to the owner.</summary>
    public static void Bind(Animator animator, TOwner owner)
    {
        foreach (var b in animator.Behaviours)
        {
            if (b is LinkedStateBehaviour<TOwner> linked)
            {
                linked.Owner = owner;
                linked.Animator = animator;
                linked.OnBound();
            }
        }
    }

    /// <summary>Called after the owner is set.</summary>
    protected virtual void OnBound() { }
}
