using Game.Player;
using Game.Player.Links;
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
        return PlayerLinks.DrivenVehicle() is { } vehicle && vehicle.Exists() ? vehicle.Transform : null;
    }

    /// <summary>True while the player's character itself is active (not inside a vehicle).</summary>
    public static bool OnFoot => PlayerController.instance is { } p && p.Exists() && p.Object.ActiveInHierarchy;
}
