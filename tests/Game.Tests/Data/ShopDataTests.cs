/*
 * Checks ShopData on its own, without a scene or a player. A new record holds the owned items and
 * two catalogues: one for items kept for good, one for items bought for a single mission.
 * Purchases and removals work on boughtItems, which UserHasItem reads.
 */
using Game.Data;

namespace Game.Tests.Data;

public class ShopDataTests
{
    [Fact]
    public void ANewRecordOwnsTheBerettaAndHoldsBothCataloguesInOrder()
    {
        var shop = new ShopData();
        Assert.Equal(new[] { ItemType.beretta }, shop.boughtItems);
        Assert.Equal(new[] { 7, 8, 9, 10, 0, 2, 3, 4, 5, 6 }, shop.avaibleItems.Select(i => (int)i.type));
        // Prices line up by position with the types above. Item 7 costs 750000 to own but 1000 for
        // one mission, so a reordered catalogue must change both lists.
        Assert.Equal(new[] { 750000, 999999, 500000, 650000, 150000, 30000, 175000, 500000, 50000, 250000 }, shop.avaibleItems.Select(i => i.price));
        Assert.Equal(new[] { 7, 0, 2, 3, 4, 5, 6, 8 }, shop.missionItems.Select(i => (int)i.type));
        Assert.Equal(new[] { 1000, 1100, 300, 1350, 2500, 800, 1600, 2000 }, shop.missionItems.Select(i => i.price));
        Assert.Equal("Unlimited Ammunition", shop.avaibleItems[2].name);
        Assert.Equal("Get it right now! Just for this mission.", shop.missionItems[1].description);
        Assert.Equal("Own it at the start of each mission.", shop.avaibleItems[4].description);
    }

    [Fact]
    public void BuyingAnOwnedItemChangesNothingAndANewOneIsAppended()
    {
        var shop = new ShopData();
        Assert.False(shop.buyItem(ItemType.beretta));
        Assert.Equal(new[] { ItemType.beretta }, shop.boughtItems);
        Assert.True(shop.buyItem(ItemType.rpg));
        Assert.Equal(new[] { ItemType.beretta, ItemType.rpg }, shop.boughtItems);
        Assert.True(shop.UserHasItem(ItemType.rpg));
        Assert.False(shop.UserHasItem(ItemType.M4));
    }

    [Fact]
    public void WithoutAPlayerNothingIsGrantedForTheMissionAndOnlyOwnedItemsCount()
    {
        var shop = new ShopData();
        // A purchase for one mission needs a player to receive it. Without one the call returns
        // false and grants nothing.
        Assert.False(shop.buyItemForMisstion(ItemType.godmode));
        Assert.False(shop.UserHasItem(ItemType.godmode));
    }

    [Fact]
    public void RemovingTakesOnlyTheFirstOccurrence()
    {
        var shop = new ShopData();
        // The list is now beretta, jetpack, beretta. Removing one beretta takes the first and
        // leaves the later one in place.
        shop.boughtItems.AddRange(new[] { ItemType.jetpack, ItemType.beretta });
        shop.removeBoughtItem(ItemType.beretta);
        Assert.Equal(new[] { ItemType.jetpack, ItemType.beretta }, shop.boughtItems);
    }
}
