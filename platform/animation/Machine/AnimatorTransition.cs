namespace Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another: all conditions must hold and, with an exit time,
/// the source must have reached that normalised time. The blend lasts <see cref="Duration"/> seconds and the
/// destination starts at <see cref="Offset"/>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for an any-state transition.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    public float Duration { get; private set; } = 0.1f;
    public float Offset { get; private set; }
    /// <summary>Any-state transitions only: may restart the state the layer is already in.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        From?.Layer.Controller.ThrowIfSealed();
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.If);
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionMode.If);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IfNot);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, ConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, ConditionMode.Equals, value);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => When(parameter, ConditionMode.NotEqual, value);

    /// <summary>Waits until the source reaches this normalised time (in a looping state: each loop passes it once).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        if (normalizedTime < 0f) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "an exit time is 0 or more");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Blend length in seconds; 0 switches at once.</summary>
    public AnimatorTransition Blend(float seconds)
    {
        if (seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "a blend lasts 0 seconds or more");
        Duration = seconds;
        return this;
    }

    /// <summary>Normalised time at which the destination starts.</summary>
    public AnimatorTransition StartAt(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From?.FullPath ?? "Any State"} -> {To.FullPath}";
}
