namespace Game.Data;

/// <summary>Ownership questions and the buy operations; paying is the shop's job.</summary>
public sealed partial class ShopData
{
    /// <summary>True when the item is owned for good or granted for the current mission.</summary>
    public bool UserHasItem(ItemType item)
    {
        var player = GamePlayer.Current;
        if (player != null && player.MissionItems.Contains(item)) return true;
        return boughtItems.Contains(item);
    }

    /// <summary>Adds the item to the owned items; false when it is owned already.</summary>
    public bool buyItem(ItemType item)
    {
        if (boughtItems.Contains(item)) return false;
        boughtItems.Add(item);
        if (item == ItemType.jetpack) GamePlayer.Current?.SetJetpack(true);
        return true;
    }

    /// <summary>Grants the item for the current mission; false without a player or when it has it already.</summary>
    public bool buyItemForMisstion(ItemType item)
    {
        var player = GamePlayer.Current;
        if (player == null || player.MissionItems.Contains(item)) return false;
        player.MissionItems.Add(item);
        if (item == ItemType.godmode) player.SetGodMode(true);
        if (item == ItemType.jetpack) player.SetJetpack(true);
        return true;
    }

    /// <summary>Removes the first occurrence of the item from the owned items.</summary>
    public void removeBoughtItem(ItemType item) => boughtItems.Remove(item);
}
