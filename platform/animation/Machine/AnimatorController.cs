/*
 * Builds a state machine definition through chained Add calls, then checks and freezes it so that
 * animators can share it. Parameters and layers are added first, and layers hand out the states
 * and transitions that get filled in. When an animator takes the controller it calls Seal, which
 * walks each layer, matches parameter names to parameter objects and throws on the first mistake.
 * After that, ThrowIfSealed rejects changes here and in the layers and states. Running values live
 * in the animator, not here.
 */
namespace Platform.Animation;

/// <summary>
/// A state machine defined in code: parameters and layers of states and transitions. One controller can drive
/// many animators; it is sealed (checked and frozen) when the first animator takes it.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorLayer> layers = new();
    /// <summary>
    /// Keyed by name hash, so a different name with an equal hash is also refused as a duplicate.
    /// </summary>
    internal readonly Dictionary<int, AnimatorParameter> ParametersByHash = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public bool IsSealed { get; private set; }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// The index given to a parameter is its position in the list, and an animator lays out its
    /// values in the same order, so entries must not be reordered or removed. TryAdd runs before
    /// the list changes, so a refused duplicate leaves both collections as they were.
    /// </summary>
    AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ThrowIfSealed();
        var p = new AnimatorParameter(name, type, value, parameters.Count);
        if (!ParametersByHash.TryAdd(p.Hash, p)) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'");
        parameters.Add(p);
        return this;
    }

    /// <summary>
    /// The first layer gets weight 1 whatever was passed, matching the rule that layer 0 has full
    /// weight.
    /// </summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f, JointMask mask = JointMask.All)
    {
        ThrowIfSealed();
        if (layers.Any(l => l.Name == name)) throw new ArgumentException($"controller '{Name}' already has a layer '{name}'");
        var l = new AnimatorLayer(this, name, layers.Count == 0 ? 1f : weight, mask, layers.Count);
        layers.Add(l);
        return l;
    }

    public AnimatorParameter? FindParameter(string name) => ParametersByHash.GetValueOrDefault(AnimatorHash.Of(name));

    internal void ThrowIfSealed()
    {
        if (IsSealed) throw new InvalidOperationException($"controller '{Name}' is in use by an animator and can no longer change");
    }

    /// <summary>Checks the definition once and resolves every name used by conditions and speeds.</summary>
    internal void Seal()
    {
        // A controller shared by several animators is checked only for the first; later calls end
        // here.
        if (IsSealed) return;
        if (layers.Count == 0) throw new InvalidOperationException($"controller '{Name}' has no layer");
        foreach (var layer in layers)
        {
            if (layer.DefaultState == null) throw new InvalidOperationException($"layer '{layer.Name}' of controller '{Name}' has no state");
            foreach (var t in layer.AnyStateTransitions) Resolve(t);
            foreach (var s in layer.States)
            {
                s.SpeedParam = s.SpeedParameter == null ? null : Require(s.SpeedParameter, AnimatorParameterType.Float, s.FullPath + " speed");
                s.TurnParam = s.RootTurnParameter == null ? null : Require(s.RootTurnParameter, AnimatorParameterType.Float, s.FullPath + " root turn");
                s.RootSpeedParam = s.RootSpeedParameter == null ? null : Require(s.RootSpeedParameter, AnimatorParameterType.Float, s.FullPath + " root motion");
                s.SubMachineChain = Chain(s.SubMachine);
                foreach (var t in s.Transitions) Resolve(t);
            }
        }
        // Set last, so a definition that failed a check stays open to changes and can be sealed
        // again.
        IsSealed = true;
    }

    /// <summary>
    /// Builds each prefix of the dotted path, outermost first: "A.B.C" gives "A", "A.B", "A.B.C". A
    /// state outside any sub-machine gets an empty chain.
    /// </summary>
    static string[] Chain(string? subMachine)
    {
        if (subMachine == null) return Array.Empty<string>();
        var parts = subMachine.Split('.');
        var chain = new string[parts.Length];
        for (int i = 0; i < parts.Length; i++) chain[i] = string.Join('.', parts, 0, i + 1);
        return chain;
    }

    void Resolve(AnimatorTransition t)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0)
            throw new InvalidOperationException($"transition {t} has neither an exit time nor a condition, so it would fire every update");
        foreach (var c in t.Conditions)
        {
            var p = FindParameter(c.Parameter) ?? throw new InvalidOperationException($"transition {t} tests unknown parameter '{c.Parameter}'");
            // Triggers can only be tested with If, and Equals and NotEqual need an Int because the
            // test casts both sides to int.
            bool fits = c.Mode switch
            {
                ConditionMode.If => p.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                ConditionMode.IfNot => p.Type == AnimatorParameterType.Bool,
                ConditionMode.Greater or ConditionMode.Less => p.Type is AnimatorParameterType.Float or AnimatorParameterType.Int,
                _ => p.Type == AnimatorParameterType.Int,
            };
            if (!fits) throw new InvalidOperationException($"transition {t}: condition {c.Mode} does not apply to {p.Type} parameter '{p.Name}'");
            c.Resolved = p;
        }
    }

    /// <summary>
    /// The type must match exactly, so an Int is refused where a Float is needed. The last argument
    /// only opens the error message.
    /// </summary>
    AnimatorParameter Require(string name, AnimatorParameterType type, string what)
    {
        var p = FindParameter(name) ?? throw new InvalidOperationException($"{what} uses unknown parameter '{name}'");
        if (p.Type != type) throw new InvalidOperationException($"{what} needs a {type} parameter but '{name}' is {p.Type}");
        return p;
    }

    public override string ToString() => Name;
}
