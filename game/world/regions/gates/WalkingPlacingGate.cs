using Platform.Core;
using Platform.Core.Collision;

namespace Game.World.Regions.Gates;

/// <summary>A placing gate for a walking player: a trigger volume that only the object tagged "Player" passes.</summary>
public abstract class WalkingPlacingGate : PlacingGate
{
    public const string PlayerTag = "Player";

    /// <summary>The loading screen this gate shows (the game scene's when not set).</summary>
    public SceneObject? LoadingScreene;

    protected override void OnTriggerEnter(TriggerContact other)
    {
        var player = Tagged(other);
        if (player == null) return;
        Passage.Announce(GetType().Name, Destination);
        ChangeScene = true;
        if (Entry is EntryPoint e)
        {
            player.Transform.LocalRotation = e.WalkingRotation;
            player.Transform.LocalPosition = e.WalkingPosition;
        }
        SwapAndSwitchTraffic(LoadingScreene);
    }

    /// <summary>The entering object tagged "Player" (its collider's object or its body's), or null.</summary>
    internal static SceneObject? Tagged(TriggerContact other) =>
        other.Other.CompareTag(PlayerTag) ? other.Other : other.BodyObject != null && other.BodyObject.CompareTag(PlayerTag) ? other.BodyObject : null;
}
