namespace Platform.Animation;

public enum ConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    /// <summary>An int equals the threshold.</summary>
    Equals,
    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}

/// <summary>One test of a transition on a parameter's value.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }
    public ConditionMode Mode { get; }
    public float Threshold { get; }
    internal AnimatorParameter? Resolved { get; set; }

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => (int)value == (int)Threshold,
        ConditionMode.NotEqual => (int)value != (int)Threshold,
        _ => false,
    };

    public override string ToString() => $"{Parameter} {Mode} {Threshold}";
}
