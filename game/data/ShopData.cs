/*
 * Keeps the permanently owned items beside two price lists, one for permanent purchases and one
 * for single missions. The constructor fills all three, and the ownership methods in the other
 * half of the class then change only the owned list. Grants for one mission go to the player's own
 * list instead, which is why an ownership check looks in both places.
 */
namespace Game.Data;

/// <summary>
/// What the player owns and the two shop catalogues. Saved as one record whose members, in declaration
/// order, are the members of the shop file; a new record holds the built-in catalogues.
/// </summary>
public sealed partial class ShopData
{
    /// <summary>
    /// buyItem refuses an item already here, but the list itself does not prevent duplicates.
    /// removeBoughtItem takes out one occurrence, so an item listed twice stays owned after one
    /// removal.
    /// </summary>
    public List<ItemType> boughtItems;
    public List<ShopItemData> missionItems;
    public List<ShopItemData> avaibleItems;

    /// <summary>Called with the amount whenever money increases. Not stored.</summary>
    public static Action<int>? OnMoneyAdded;

    public ShopData()
    {
        // The beretta is owned from the start and appears in neither catalogue, so on a new record
        // buyItem returns false for it.
        boughtItems = new List<ItemType> { ItemType.beretta };
        missionItems = DefaultMissionItems();
        avaibleItems = DefaultAvaibleItems();
    }

    const string PerMission = "Get it right now! Just for this mission.";
    const string AtStart = "Own it at the start of each mission.";
    const string JetpackText = "A game without a jetpack is barely a game at all.";
    const string GodmodeText = "You cannot die. Like God. It's a bit like cheating. No wait. It IS cheating.";

    /// <summary>
    /// Prices for permanent ownership: the jetpack costs 750000 here against 1000 for one mission.
    /// The unlimited ammunition and grenades are sold only in this list.
    /// </summary>
    static List<ShopItemData> DefaultAvaibleItems() => new()
    {
        new(ItemType.jetpack, "Jetpack", 750000, JetpackText),
        new(ItemType.godmode, "Godmode", 999999, GodmodeText),
        new(ItemType.unlimitedAmmo, "Unlimited Ammunition", 500000, "A must-have for every triggerhappy hitman! Fire away!"),
        new(ItemType.unlimitedGrenades, "Unlimited Grenades", 650000, "Taking down vehicles and building was never this easy! Fire in the hole!"),
        new(ItemType.ak47, "AK47", 150000, AtStart),
        new(ItemType.desertEagle, "Desert Eagle", 30000, AtStart),
        new(ItemType.M4, "M4", 175000, AtStart),
        new(ItemType.magnum, "Magnum", 500000, AtStart),
        new(ItemType.remington, "Remington", 50000, AtStart),
        new(ItemType.rpg, "RPG", 250000, AtStart),
    };

    static List<ShopItemData> DefaultMissionItems() => new()
    {
        new(ItemType.jetpack, "Jetpack", 1000, JetpackText),
        new(ItemType.ak47, "AK47", 1100, PerMission),
        new(ItemType.desertEagle, "Desert Eagle", 300, PerMission),
        new(ItemType.M4, "M4", 1350, PerMission),
        new(ItemType.magnum, "Magnum", 2500, PerMission),
        new(ItemType.remington, "Remington", 800, PerMission),
        new(ItemType.rpg, "RPG", 1600, PerMission),
        new(ItemType.godmode, "Godmode", 2000, GodmodeText),
    };
}
