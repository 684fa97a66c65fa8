using Game.Player;
using Game.Data;
using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>Where the player is for distance tests: the character on foot, else the vehicle the player is in.</summary>
public static class PlayerReference
{
    /// <summary>The player on foot, else the driven vehicle; null with neither.</summary>
    public static Transform? OnFootOrDriven()
    {
        var player = PlayerController.instance;
        if (player.Exists() && player!.Object.ActiveInHierarchy) return player.Transform;
        return player.Exists() && player!.drivenVehicle is { } vehicle ? vehicle.Transform : null;
    }

    /// <summary>The vehicle the player drives, or null on foot.</summary>
    public static SceneObject? DrivenVehicle => PlayerController.instance is { } p && p.Exists() ? p.drivenVehicle : null;

    /// <summary>True while a story mission runs (the current mission id is not 0); roaming the open world is mission 0.</summary>
    public static bool InMission => MissionCurrentData.Instance is { } m && m.Exists() && m.current != 0;

    /// <summary>True while the player's character itself is active (not inside a vehicle).</summary>
    public static bool OnFoot => PlayerController.instance is { } p && p.Exists() && p.Object.ActiveInHierarchy;
}
