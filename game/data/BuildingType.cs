namespace Game.Data;

/// <summary>The kind of a building the player can buy; stored as its integer.</summary>
public enum BuildingType
{
    garage = 0,
    office = 1,
    other = 2,
}
