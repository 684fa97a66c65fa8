/*
 * Checks how SaveMigration.Parse turns the text of a save into an ordered list of items, an
 * optional cash amount and log lines. The tests call it directly on strings, without a game run;
 * unknown names and malformed lines must be passed over rather than throw.
 */
using Game.Data;
using Platform.Core;

namespace Game.Tests.Data;

public class SaveMigrationTests
{
    static readonly Logger Log_ = Log.For("Test.SaveMigration");

    /// <summary>
    /// Line breaks may be \r, \n or both, several lists add up, and repeats are kept: ShopItem5
    /// named twice gives rpg twice.
    /// </summary>
    [Theory]
    [InlineData("BoughtShopItems[ShopItem1,ShopItem7,ShopItem13]", new[] { ItemType.jetpack, ItemType.remington })]
    [InlineData("Cash5000\r\nBoughtShopItems[ ShopItem2 , ShopItem3,ShopItem4 ]", new[] { ItemType.unlimitedAmmo, ItemType.unlimitedGrenades, ItemType.godmode })]
    [InlineData("Cash1\rBoughtShopItems[ShopItem5,ShopItem6]\nBoughtShopItems[ShopItem12,ShopItem5]", new[] { ItemType.rpg, ItemType.M4, ItemType.magnum, ItemType.rpg })]
    [InlineData("BoughtShopItems[]", new ItemType[0])]
    [InlineData("garbage\n\n", new ItemType[0])]
    public void BoughtItemsAreMappedInOrderAndUnknownNamesIgnored(string save, ItemType[] expected)
    {
        Assert.Equal(expected, SaveMigration.Parse(save, Log_).Items);
    }

    [Fact]
    public void TheCashLineIsReadButAMalformedOneIsNoFault()
    {
        Assert.Equal(1234, SaveMigration.Parse("Cash 1234\nBoughtShopItems[ShopItem1]", Log_).Cash);
        Assert.Null(SaveMigration.Parse("Cash lots", Log_).Cash);
    }

    [Fact]
    public void EachPartIsLoggedTrimmed()
    {
        // Sinks are registered for the whole process, so a channel name unique to this call keeps
        // the lines of other tests out of the list.
        var channel = "Test.SaveMigration." + Guid.NewGuid().ToString("N");
        var lines = new List<string>();
        Action<LogLine> sink = l => { if (l.Channel == channel) lock (lines) lines.Add(l.Message); };
        Log.AddSink(sink);
        try { SaveMigration.Parse("BoughtShopItems[ ShopItem1 ,\tShopItem7]", Log.For(channel)); }
        finally { Log.RemoveSink(sink); }
        Assert.Equal(new[] { "Item: ShopItem1", "Item: ShopItem7" }, lines.Where(l => l.StartsWith("Item", StringComparison.Ordinal)));
    }
}
