using System.Globalization;
using Platform.Core;

namespace Game.Data;

/// <summary>
/// Reads the bought items out of the older one-text save format: lines of "Cash..." and
/// "BoughtShopItems[ShopItem1,ShopItem5,...]". Unknown item names are ignored.
/// </summary>
public static class SaveMigration
{
    public const string PreferenceKey = "Save";

    static readonly Dictionary<string, ItemType> OldNames = new(StringComparer.Ordinal)
    {
        ["ShopItem1"] = ItemType.jetpack,
        ["ShopItem2"] = ItemType.unlimitedAmmo,
        ["ShopItem3"] = ItemType.unlimitedGrenades,
        ["ShopItem4"] = ItemType.godmode,
        ["ShopItem5"] = ItemType.rpg,
        ["ShopItem6"] = ItemType.M4,
        ["ShopItem12"] = ItemType.magnum,
        ["ShopItem13"] = ItemType.remington,
    };

    /// <summary>The items the old save lists, in its order (duplicates kept), and the cash it names (not used).</summary>
    public static (List<ItemType> Items, int? Cash) Parse(string save, Logger log)
    {
        var items = new List<ItemType>();
        int? cash = null;
        log.Info("Save: " + save);
        foreach (var line in save.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None))
        {
            if (line.Contains("BoughtShopItems", StringComparison.Ordinal))
            {
                var list = line.Replace("BoughtShopItems", "", StringComparison.Ordinal).Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal);
                foreach (var part in list.Split(','))
                {
                    var name = part.Trim();
                    log.Info("Item: " + name);
                    if (OldNames.TryGetValue(name, out var item)) items.Add(item);
                }
            }
            else if (line.Contains("Cash", StringComparison.Ordinal))
            {
                // The old amount is read for the log only; money lives in its own preference now.
                if (int.TryParse(line.Replace("Cash", "", StringComparison.Ordinal).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var c)) cash = c;
            }
        }
        return (items, cash);
    }
}
