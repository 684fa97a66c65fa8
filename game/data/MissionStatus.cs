namespace Game.Data;

/// <summary>The player's progress on one mission; saved as its integer value.</summary>
public enum MissionStatus
{
    notAvaible = 0,
    avaible = 1,
    completed = 2,
}
