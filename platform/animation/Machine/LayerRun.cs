namespace Platform.Animation;

/// <summary>What one layer of one animator is doing: current state and time, the transition and next state.</summary>
internal sealed class LayerRun
{
    public LayerRun(AnimatorLayer def)
    {
        Def = def;
        Weight = def.DefaultWeight;
        Current = def.DefaultState!;
        var shared = new Dictionary<string, StateBehaviour[]>(StringComparer.Ordinal);
        foreach (var (path, factories) in def.SubMachineBehaviours) shared[path] = factories.Select(f => f()).ToArray();
        SubMachineBehaviours = shared;
        BehavioursByState = new StateBehaviour[def.States.Count][];
        foreach (var s in def.States)
        {
            var list = s.BehaviourFactories.Select(f => f()).ToList();
            foreach (var path in s.SubMachineChain)
                if (shared.TryGetValue(path, out var sub)) list.AddRange(sub);
            BehavioursByState[s.Index] = list.ToArray();
        }
    }

    public readonly AnimatorLayer Def;
    public float Weight;
    public AnimatorState Current;
    public float CurrentTime;
    public float CurrentSpeed = 1f;
    public AnimatorState? Next;
    public float NextTime;
    public float NextSpeed = 1f;
    public AnimatorTransition? Transition;
    public float TransitionElapsed;
    /// <summary>The current state's enter callbacks have run (a new or played state enters on the next step).</summary>
    public bool CurrentEntered;
    /// <summary>Bumped whenever the current or next state changes, so a callback that plays a state stops stale work.</summary>
    public int Version;
    public readonly StateBehaviour[][] BehavioursByState;
    public readonly Dictionary<string, StateBehaviour[]> SubMachineBehaviours;

    public bool InTransition => Next != null;

    /// <summary>Blend weight of the next state, 0 to 1.</summary>
    public float TransitionWeight =>
        Transition == null ? 0f : Transition.Duration <= 0f ? 1f : Math.Clamp(TransitionElapsed / Transition.Duration, 0f, 1f);

    public IEnumerable<StateBehaviour> AllBehaviours() =>
        BehavioursByState.SelectMany(b => b).Distinct();
}
