namespace Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named parameter of a controller with its kind and default value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue, int index)
    {
        Name = name;
        Hash = AnimatorHash.Of(name);
        Type = type;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }
    public int Hash { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>Floats and ints as they are; bools and triggers as 0 or 1.</summary>
    public float DefaultValue { get; }
    internal int Index { get; }
}
