namespace Platform.Animation;

/// <summary>A snapshot of a layer's current or next state: which state, its tag and how far it has played.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    /// <summary>The state, or null for the empty info (no next state outside a transition).</summary>
    public AnimatorState? State { get; }
    public bool IsValid => State != null;
    public string Name => State?.Name ?? "";
    public string FullPath => State?.FullPath ?? "";
    public string Tag => State?.Tag ?? "";
    public int ShortNameHash => State?.ShortNameHash ?? 0;
    public int FullPathHash => State?.FullPathHash ?? 0;
    public int TagHash => State?.TagHash ?? 0;
    /// <summary>Loops played: the integer part counts loops, the fraction is the position within the clip.</summary>
    public float NormalizedTime { get; }
    /// <summary>Seconds of one loop.</summary>
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;
    /// <summary>The state's effective playback speed when the snapshot was taken.</summary>
    public float Speed { get; }

    /// <summary>True when the name is the state's short name or its full path.</summary>
    public bool IsName(string name) => State != null && (State.Name == name || State.FullPath == name);
    /// <summary>True when the hash is that of the short name or of the full path.</summary>
    public bool IsName(int hash) => State != null && (State.ShortNameHash == hash || State.FullPathHash == hash);
    public bool IsTag(string tag) => State != null && State.Tag == tag;
    public bool IsTag(int hash) => State != null && State.TagHash == hash;

    public override string ToString() => State == null ? "(none)" : $"{State.FullPath} @ {NormalizedTime:0.###}";
}
