namespace Game.Data;

/// <summary>The shop's item kinds; saved as their integer values, so the numbers never change.</summary>
public enum ItemType
{
    ak47 = 0,
    beretta = 1,
    desertEagle = 2,
    M4 = 3,
    magnum = 4,
    remington = 5,
    rpg = 6,
    jetpack = 7,
    godmode = 8,
    unlimitedAmmo = 9,
    unlimitedGrenades = 10,
    grenade = 11,
}
