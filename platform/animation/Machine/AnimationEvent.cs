namespace Platform.Animation;

/// <summary>
/// A call at a normalised time of a state's clip: either a delegate, or the name of a method found once on the
/// behaviours of the animator's object (no parameter, or one parameter taking <see cref="Argument"/>).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string? method, object? argument, Action<Animator>? callback)
    {
        if (time < 0f || time > 1f) throw new ArgumentOutOfRangeException(nameof(time), "an event sits at a normalised time in [0, 1]");
        Time = time;
        MethodName = method;
        Argument = argument;
        Callback = callback;
    }

    /// <summary>Normalised time within one loop of the clip.</summary>
    public float Time { get; }
    public string? MethodName { get; }
    public object? Argument { get; }
    public Action<Animator>? Callback { get; }

    public override string ToString() => $"{MethodName ?? "callback"} at {Time:0.###}";
}
