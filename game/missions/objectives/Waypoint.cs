using System.Numerics;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// The place the player marked on the map (ground plane, x and z). It stays until the player clears it,
/// marks another place, or comes within <see cref="ReachedDistance"/> of it.
/// </summary>
public static class Waypoint
{
    public const float ReachedDistance = 10f;

    static Vector2? place;

    static Waypoint() => ProcessState.Register("Game.Waypoint", () => place = null);

    /// <summary>The marked place as x (east) and z (north), or null when none is set.</summary>
    public static Vector2? Place => place;

    public static bool IsSet => place.HasValue;

    public static void Set(Vector2 groundPlace) => place = groundPlace;

    public static void Clear() => place = null;

    /// <summary>Clears the waypoint once the player stands (or drives) near it; true when it was reached now.</summary>
    public static bool CheckReached(Vector3 player)
    {
        if (place is not { } p) return false;
        if (Vector2.Distance(p, new Vector2(player.X, player.Z)) > ReachedDistance) return false;
        place = null;
        return true;
    }

    /// <summary>The waypoint as an objective at the player's height, so arrows stay level.</summary>
    public static ObjectiveTarget AsTarget(float height) =>
        place is { } p ? new ObjectiveTarget(ObjectiveKind.Waypoint, new Vector3(p.X, height, p.Y)) : ObjectiveTarget.None;

    /// <summary>
    /// What the HUD's arrow points to: a story mission's objective or a running taxi fare first, then the
    /// player's own waypoint, then (free play) the next mission's entry point.
    /// </summary>
    public static ObjectiveTarget Guide(ObjectiveTarget objective, float playerHeight)
    {
        if (objective.Exists && objective.Kind != ObjectiveKind.NextMission) return objective;
        return IsSet ? AsTarget(playerHeight) : objective;
    }
}
