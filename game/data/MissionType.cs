namespace Game.Data;

/// <summary>The kind of a mission's objective; saved as its integer value.</summary>
public enum MissionType
{
    enemies = 0,
    boss = 1,
    detonate = 2,
    steal = 3,
    deliver = 4,
    freegame = 5,
}
