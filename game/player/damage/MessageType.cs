namespace Game.Player.Damage;

/// <summary>What a health component tells its listeners after it accepted a hit.</summary>
public enum MessageType
{
    DAMAGED = 0,
    DEAD = 1,
    RESPAWN = 2,
}
