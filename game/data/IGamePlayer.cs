using System.Numerics;
using Platform.Core;

namespace Game.Data;

/// <summary>
/// What the shop data and the mission flow need of the player character. The player controller
/// implements it and registers itself in <see cref="GamePlayer.Current"/> when it is created; without
/// one (menus, tests of the flow alone) the callers fall back to what they can do themselves.
/// </summary>
public interface IGamePlayer
{
    /// <summary>The player character's object.</summary>
    SceneObject Object { get; }

    /// <summary>Items granted for the current mission only; never stored.</summary>
    List<ItemType> MissionItems { get; }

    /// <summary>Places the character at a spawn pose and turns the follow camera's target to it.</summary>
    void PlaceAt(Vector3 position, Quaternion rotation);

    void SetJetpack(bool on);
    void SetGodMode(bool on);

    /// <summary>Sets the wanted points back to 0.</summary>
    void ResetWantedPoints();

    /// <summary>The bomb went off: hide the player's camera object, the player, and the vehicle it sits in.</summary>
    void HideForDetonation();
}

/// <summary>The player character of the running game scene, if any. Cleared at the start of every run.</summary>
public static class GamePlayer
{
    static IGamePlayer? current;

    static GamePlayer() => ProcessState.Register("Game.GamePlayer", () => current = null);

    /// <summary>The live player, or null when it is absent or its object was destroyed.</summary>
    public static IGamePlayer? Current
    {
        get => current != null && current.Object.Exists() ? current : null;
        set => current = value;
    }
}
