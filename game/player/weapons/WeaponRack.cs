using Game.Data;
using Platform.Core;

namespace Game.Player.Weapons;

/// <summary>
/// The rules of the player's row of ranged weapons: which can be selected (bought for good or granted for
/// the mission) and what the HUD's counters show.
/// </summary>
public static class WeaponRack
{
    public const string NoWeaponMessage = "Didn't find any avaible weapon!";
    static readonly Logger Log = Platform.Core.Log.For("Game.Player");

    public static bool IsAvailable(ItemType type, IReadOnlyCollection<ItemType> bought, IReadOnlyCollection<ItemType> mission) =>
        bought.Contains(type) || mission.Contains(type);

    /// <summary>
    /// The next available weapon after <paramref name="active"/> (step −1 for the previous one). The index
    /// always moves at least one step, so a single available weapon is found again; with none available the
    /// error is logged and the index stays where the search stopped.
    /// </summary>
    public static int Next(IReadOnlyList<RangeWeapon> weapons, int active, IReadOnlyCollection<ItemType> bought, IReadOnlyCollection<ItemType> mission, int step = 1)
    {
        int n = weapons.Count;
        if (n == 0) { Log.Error(NoWeaponMessage); return active; }
        int index = Wrap(active + step, n);
        int tried = 1;
        while (!IsAvailable(weapons[index].weaponType, bought, mission))
        {
            if (tried >= n)
            {
                Log.Error(NoWeaponMessage);
                return index;
            }
            index = Wrap(index + step, n);
            tried++;
        }
        return index;
    }

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    /// <summary>The ammunition counter: rounds left (a shotgun counts loads of 6), empty when unlimited.</summary>
    public static string AmmunitionText(RangeWeapon? weapon)
    {
        if (weapon == null || weapon.IsUnlimited) return "";
        int shown = weapon.weaponType == ItemType.remington ? weapon.ammunitionLeft / 6 : weapon.ammunitionLeft;
        return shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
