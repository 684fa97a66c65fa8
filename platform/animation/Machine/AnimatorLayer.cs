namespace Platform.Animation;

/// <summary>
/// A layer of a controller: its states, any-state transitions, default state, weight and the joints it poses.
/// Layer 0 poses the whole body; a higher layer overrides the joints of its mask by its weight.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyState = new();
    internal readonly Dictionary<string, List<Func<StateBehaviour>>> SubMachineBehaviours = new(StringComparer.Ordinal);

    internal AnimatorLayer(AnimatorController controller, string name, float weight, JointMask mask, int index)
    {
        Controller = controller;
        Name = name;
        DefaultWeight = Math.Clamp(weight, 0f, 1f);
        Mask = mask;
        Index = index;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public float DefaultWeight { get; }
    public JointMask Mask { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    /// <summary>The state the layer starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>Adds a state playing a pose clip (its length and looping come from the clip).</summary>
    public AnimatorState AddState(string name, PoseClip clip, string? subMachine = null) =>
        Add(name, subMachine, clip.Length, clip.Loop, clip);

    /// <summary>Adds a state with no pose: a timed state of the given length.</summary>
    public AnimatorState AddState(string name, float length, bool loop, string? subMachine = null) =>
        Add(name, subMachine, length, loop, null);

    AnimatorState Add(string name, string? subMachine, float length, bool loop, PoseClip? clip)
    {
        Controller.ThrowIfSealed();
        var s = new AnimatorState(this, name, subMachine, length, loop, clip, states.Count);
        if (states.Any(x => x.FullPath == s.FullPath)) throw new ArgumentException($"layer '{Name}' already has a state {s.FullPath}");
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorLayer SetDefault(AnimatorState state)
    {
        Controller.ThrowIfSealed();
        if (state.Layer != this) throw new ArgumentException($"{state.FullPath} is not on layer '{Name}'");
        DefaultState = state;
        return this;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        Controller.ThrowIfSealed();
        if (to.Layer != this) throw new ArgumentException($"{to.FullPath} is not on layer '{Name}'");
        var t = new AnimatorTransition(null, to);
        anyState.Add(t);
        return t;
    }

    /// <summary>
    /// A behaviour of a sub-machine: it hears the state callbacks of every state inside it, and
    /// OnStateMachineEnter/Exit when the layer comes in from outside the sub-machine or leaves it.
    /// </summary>
    public AnimatorLayer AddSubMachineBehaviour<T>(string subMachine) where T : StateBehaviour, new()
    {
        Controller.ThrowIfSealed();
        if (!SubMachineBehaviours.TryGetValue(subMachine, out var list)) SubMachineBehaviours[subMachine] = list = new();
        list.Add(static () => new T());
        return this;
    }

    /// <summary>A state by short name, full path or path below the layer; null when there is none.</summary>
    public AnimatorState? FindState(string nameOrPath)
    {
        foreach (var s in states) if (s.FullPath == nameOrPath) return s;
        foreach (var s in states) if (s.Name == nameOrPath) return s;
        foreach (var s in states) if (s.FullPath.EndsWith("." + nameOrPath, StringComparison.Ordinal)) return s;
        return null;
    }

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in states) if (s.FullPathHash == hash) return s;
        foreach (var s in states) if (s.ShortNameHash == hash) return s;
        return null;
    }

    public override string ToString() => Name;
}
