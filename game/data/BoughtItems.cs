using Platform.Core;

namespace Game.Data;

/// <summary>
/// The shop's permanently bought items as the player and its weapons read them: the data store's list
/// when the scene has a data store, else the list a scene without one (the training yard, tests) gives.
/// Cleared at the start of every run.
/// </summary>
public static class BoughtItems
{
    static List<ItemType> standalone = new();

    static BoughtItems() => ProcessState.Register("Game.BoughtItems", () => standalone = new List<ItemType>());

    public static List<ItemType> Current => DataManager.instance.Exists() ? DataManager.instance!.shopData.boughtItems : standalone;

    /// <summary>The items of a scene that runs without the data store.</summary>
    public static void UseWithoutDataStore(List<ItemType> items) => standalone = items;
}
