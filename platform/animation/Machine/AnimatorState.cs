namespace Platform.Animation;

/// <summary>
/// A state of a layer: a clip of a given length that loops or holds its last frame, played at a speed
/// (optionally multiplied by a float parameter), with a tag, events, outgoing transitions and state behaviours.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();
    readonly List<AnimationEvent> events = new();
    internal readonly List<Func<StateBehaviour>> BehaviourFactories = new();

    internal AnimatorState(AnimatorLayer layer, string name, string? subMachine, float length, bool loop, PoseClip? clip, int index)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (name.Contains('.')) throw new ArgumentException($"state name '{name}' must not contain '.'; put sub-machines in subMachine", nameof(name));
        Layer = layer;
        Name = name;
        SubMachine = string.IsNullOrEmpty(subMachine) ? null : subMachine;
        FullPath = SubMachine == null ? $"{layer.Name}.{name}" : $"{layer.Name}.{SubMachine}.{name}";
        ShortNameHash = AnimatorHash.Of(name);
        FullPathHash = AnimatorHash.Of(FullPath);
        Length = MathF.Max(length, MinimumLength);
        Loop = loop;
        Clip = clip;
        Index = index;
    }

    /// <summary>Clips shorter than this count as this long, so a zero-length clip still takes one short step.</summary>
    public const float MinimumLength = 1f / 1000f;

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    /// <summary>Dotted path of the sub-machines holding the state below the layer ("MeleeCombatSM"), or null.</summary>
    public string? SubMachine { get; }
    /// <summary>"Layer.SubMachine.Name", for example "Base Layer.MeleeCombatSM.EllenCombo1".</summary>
    public string FullPath { get; }
    public int ShortNameHash { get; }
    public int FullPathHash { get; }
    public string Tag { get; private set; } = "";
    public int TagHash { get; private set; } = AnimatorHash.Of("");
    /// <summary>Seconds of one loop at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public float Speed { get; private set; } = 1f;
    /// <summary>A float parameter multiplying <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; private set; }
    /// <summary>The pose this state shows, or null for a state that moves no joint (an empty upper-layer state).</summary>
    public PoseClip? Clip { get; }
    /// <summary>Turn of the character's root about its up axis, degrees per second at full weight and speed.</summary>
    public float RootTurnSpeed { get; private set; }
    /// <summary>A float parameter multiplying <see cref="RootTurnSpeed"/>, or null.</summary>
    public string? RootTurnParameter { get; private set; }
    /// <summary>Forward travel of the character's root, metres per second at full weight and speed (root motion).</summary>
    public float RootSpeed { get; private set; }
    /// <summary>A float parameter multiplying <see cref="RootSpeed"/>, or null.</summary>
    public string? RootSpeedParameter { get; private set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyList<AnimationEvent> Events => events;
    internal int Index { get; }
    internal AnimatorParameter? SpeedParam { get; set; }
    internal AnimatorParameter? TurnParam { get; set; }
    internal AnimatorParameter? RootSpeedParam { get; set; }
    /// <summary>The sub-machine paths from the outermost to this state's own ("A", "A.B").</summary>
    internal string[] SubMachineChain { get; set; } = Array.Empty<string>();

    public AnimatorState WithTag(string tag)
    {
        Layer.Controller.ThrowIfSealed();
        Tag = tag ?? "";
        TagHash = AnimatorHash.Of(Tag);
        return this;
    }

    public AnimatorState WithSpeed(float speed, string? multiplierParameter = null)
    {
        Layer.Controller.ThrowIfSealed();
        Speed = speed;
        SpeedParameter = multiplierParameter;
        return this;
    }

    /// <summary>The root turns by degreesPerSecond (times the parameter, when given) while this state plays.</summary>
    public AnimatorState WithRootTurn(float degreesPerSecond, string? multiplierParameter = null)
    {
        Layer.Controller.ThrowIfSealed();
        RootTurnSpeed = degreesPerSecond;
        RootTurnParameter = multiplierParameter;
        return this;
    }

    /// <summary>The root travels forward at metresPerSecond (times the parameter, when given) while this state plays.</summary>
    public AnimatorState WithRootMotion(float metresPerSecond, string? multiplierParameter = null)
    {
        Layer.Controller.ThrowIfSealed();
        RootSpeed = metresPerSecond;
        RootSpeedParameter = multiplierParameter;
        return this;
    }

    /// <summary>Calls the named method on the animator object's behaviours at the normalised time.</summary>
    public AnimatorState AddEvent(float normalizedTime, string method, object? argument = null)
    {
        Layer.Controller.ThrowIfSealed();
        if (string.IsNullOrWhiteSpace(method)) throw new ArgumentException("an event needs a method name", nameof(method));
        events.Add(new AnimationEvent(normalizedTime, method, argument, null));
        SortEvents();
        return this;
    }

    public AnimatorState AddEvent(float normalizedTime, Action<Animator> callback)
    {
        Layer.Controller.ThrowIfSealed();
        events.Add(new AnimationEvent(normalizedTime, null, null, callback ?? throw new ArgumentNullException(nameof(callback))));
        SortEvents();
        return this;
    }

    void SortEvents() => events.Sort(static (a, b) => a.Time.CompareTo(b.Time));

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        Layer.Controller.ThrowIfSealed();
        if (to.Layer != Layer) throw new ArgumentException($"{FullPath} and {to.FullPath} are on different layers");
        var t = new AnimatorTransition(this, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Each animator gets its own instance of the behaviour for this state.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateBehaviour, new()
    {
        Layer.Controller.ThrowIfSealed();
        BehaviourFactories.Add(static () => new T());
        return this;
    }

    public override string ToString() => FullPath;
}
