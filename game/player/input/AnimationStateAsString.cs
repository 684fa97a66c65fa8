namespace Game.Player.Input;

/// <summary>The animation states of a walking pedestrian.</summary>
public enum AnimationState
{
    idle1 = 0,
    walk = 1,
    run = 2,
}

/// <summary>The names of the pedestrian animation states, built once from the enumeration, for the walking crowds.</summary>
public static class AnimationStateAsString
{
    static readonly Dictionary<AnimationState, string> Names =
        Enum.GetValues<AnimationState>().ToDictionary(s => s, s => s.ToString());

    /// <summary>The state's name; a value outside the enumeration gives its number.</summary>
    public static string AsString(AnimationState state) => Names.TryGetValue(state, out var name) ? name : ((int)state).ToString();
}
