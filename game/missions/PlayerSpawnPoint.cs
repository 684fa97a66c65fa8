using Platform.Core;

namespace Game.Missions;

/// <summary>Where the player starts a mission: its object's position and rotation. No behaviour.</summary>
public sealed class PlayerSpawnPoint : Component
{
}
