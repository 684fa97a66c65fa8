using Game.Player;
using Platform.Core;

namespace Game.Content;

/// <summary>The player's looks: the body, the weapons, the jetpack. Drawn once the renderer's models are wired in.</summary>
public static class PlayerVisuals
{
    public static void Dress(SceneObject player, PlayerController controller) { }
}
