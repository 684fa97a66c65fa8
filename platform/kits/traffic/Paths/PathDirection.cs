namespace Platform.Kits.Traffic;

/// <summary>Which lanes of a path run forward (from the first point to the last) and which run back.</summary>
public enum PathDirection
{
    Forward,
    Backward,
    /// <summary>Even lanes forward.</summary>
    HugLeft,
    /// <summary>Odd lanes forward.</summary>
    HugRight,
    /// <summary>Lanes 0 and 3 of every four forward.</summary>
    WeaveLeft,
    /// <summary>Lanes 1 and 2 of every four forward.</summary>
    WeaveRight,
}

public static class PathDirections
{
    /// <summary>True when lane <paramref name="lane"/> runs forward under the rule; an unknown rule runs backward.</summary>
    public static bool IsForward(PathDirection rule, int lane) => rule switch
    {
        PathDirection.Forward => true,
        PathDirection.Backward => false,
        PathDirection.HugLeft => lane % 2 == 0,
        PathDirection.HugRight => lane % 2 == 1,
        PathDirection.WeaveLeft => lane % 4 is 0 or 3,
        PathDirection.WeaveRight => lane % 4 is 1 or 2,
        _ => false,
    };
}
