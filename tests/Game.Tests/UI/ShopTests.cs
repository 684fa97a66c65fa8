/*
 * Buys items in the menu shop and in the mission shop through mouse clicks and follows them into
 * the balance, the analytics reports, the save file and the player's hands. OpenInGameShop needs a
 * running mission, while OpenMenuShop needs the menu scene; both set the money first and return
 * the panel once it has revealed its parts. The two shops differ in price and in ownership: a menu
 * purchase is kept in boughtItems, a mission purchase goes to the current mission's items.
 */
using Game.Data;
using Game.Missions;
using Game.Player;
using Game.Tests.Missions;
using Game.UI.Panels;
using Oskaro.Analytics;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class ShopTests
{
    const int RevealFrames = 40; // the panel shows its parts 0.1 s of real time apart

    static ShopPanel OpenInGameShop(FlowRun f, int money)
    {
        f.Data.money = money;
        f.Flow.ShowShop(true);
        f.Run.Frames(RevealFrames);
        return f.Flow.shopPanelInGame!.GetComponent<ShopPanel>()!;
    }

    /// <summary>
    /// The shop button is searched for from the screen's parent, as it is not looked for under the
    /// screen itself. The money argument overwrites the balance, so pass the current amount to keep
    /// it.
    /// </summary>
    static ShopPanel OpenMenuShop(FlowRun f, int money)
    {
        f.Data.money = money;
        var screen = Engine.FindOfType<ShopScreen>()!;
        Mouse.Click(f.Run, Mouse.Button(screen.Object.Transform.Parent!.Object, ShopScreen.ButtonName));
        f.Run.Frames(RevealFrames);
        return screen.shopPanel!.GetComponent<ShopPanel>()!;
    }

    /// <summary>
    /// Matches the tile's object name exactly; Single throws if the name is missing or used twice.
    /// </summary>
    static SceneObject Tile(ShopPanel panel, string item) =>
        panel.shopItems!.Transform.Children.Single(t => t.Object.Name == item).Object;

    static bool Shown(SceneObject tile, string mark) => ShopTile.Child(tile, mark)!.ActiveSelf;

    static void Select(FlowRun f, ShopPanel panel, string item) => Mouse.Click(f.Run, Tile(panel, item).GetComponent<UiButton>()!);

    [Fact]
    public void The_mission_shop_opens_on_the_jetpack_and_its_price_stops_time_and_gives_it_back()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        // 5000 is well above the jetpack's price, so the balance and the price can be told apart
        // on the panel.
        var panel = OpenInGameShop(f, 5000);
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.Equal("Jetpack", panel.currentItem!.name);
        Assert.Equal("Buy 1000", panel.buyButtonText!.Text);
        Assert.Equal("$5000", panel.cashValue!.Text);
        Assert.True(Shown(Tile(panel, "Jetpack"), ShopTile.SelectorName));
        Mouse.Click(f.Run, Mouse.Button(panel.Object, "ShopBackButton"));
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
    }

    [Fact]
    public void Money_equal_to_the_price_shows_no_new_badge_yet_buys_and_the_jetpack_works_at_once()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        // Exactly the jetpack's price: too little for the "new" badge, yet enough to buy, which
        // leaves 0.
        var panel = OpenInGameShop(f, 1000);
        var jetpack = Tile(panel, "Jetpack");
        Assert.False(Shown(jetpack, ShopTile.NewName));
        Assert.False(Shown(jetpack, ShopTile.CheckName));
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.BuyButtonName));
        Assert.Equal(0, f.Data.money);
        Assert.Contains(ItemType.jetpack, GamePlayer.Current!.MissionItems);
        // Checked while the shop is still open, so the jetpack does not depend on closing it or on
        // a new mission.
        Assert.True(PlayerController.instance!.haveJetpack);
        Assert.True(Shown(Tile(panel, "Jetpack"), ShopTile.CheckName));
        Assert.False(panel.buyButton!.ActiveSelf); // bought through this panel: no second buy
        Assert.True(panel.ownedForMission!.ActiveSelf);
        Assert.False(panel.owned!.ActiveSelf);
        Assert.DoesNotContain(ItemType.jetpack, f.Data.shopData.boughtItems); // for this mission only

        // back in play, holding jump flies
        Mouse.Click(f.Run, Mouse.Button(panel.Object, "ShopBackButton"));
        var player = PlayerController.instance!;
        // Lets the player settle after the shop closes, so the height read next is a standing one.
        f.Run.Seconds(0.5f);
        float ground = player.Transform.Position.Y;
        Platform.Input.Input.Scripted.Press(Platform.Input.Key.Space);
        f.Run.Seconds(1.5f);
        Platform.Input.Input.Scripted.Release(Platform.Input.Key.Space);
        Assert.True(player.Transform.Position.Y > ground + 2f, $"the jetpack lifted the player only from {ground:F2} to {player.Transform.Position.Y:F2}");
    }

    [Fact]
    public void Short_money_warns_for_a_second_and_charges_nothing()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        // One below the jetpack's price of 1000, the nearest amount that must be refused.
        var panel = OpenInGameShop(f, 999);
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.BuyButtonName));
        Assert.True(panel.notEnoughCash!.ActiveSelf);
        Assert.Equal(999, f.Data.money);
        Assert.Empty(GamePlayer.Current!.MissionItems);
        // Game time stands still while this shop is open, so the warning has to time itself by
        // real time to disappear.
        f.Run.Seconds(1.1f);
        Assert.False(panel.notEnoughCash.ActiveSelf);
    }

    /// <summary>
    /// The same weapon costs 30000 in the menu and 300 in a mission, and the mission report carries
    /// an "ingame_" prefix. Each case starts with just the price, so a correct charge ends at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 30000, "Desert Eagle")]
    [InlineData(true, 300, "ingame_Desert Eagle")]
    public void Desert_eagle_costs_and_reports_by_shop(bool inGame, int price, string reason)
    {
        using var f = new FlowRun();
        ShopPanel panel;
        // A fresh FlowRun can open the menu shop as it is; the mission shop needs a started
        // mission.
        if (inGame) { f.StartInPlace(0); panel = OpenInGameShop(f, price); }
        else panel = OpenMenuShop(f, price);
        Select(f, panel, "Desert Eagle");
        Assert.Equal("Buy " + price, panel.buyButtonText!.Text);
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.BuyButtonName));
        Assert.Equal(0, f.Data.money);
        Assert.Contains(new CurrencyAnalytics.Report(false, price, reason), CurrencyAnalytics.Reports);
        // The menu purchase is kept for good; the mission one must stay out of the lasting list.
        Assert.Equal(!inGame, f.Data.shopData.boughtItems.Contains(ItemType.desertEagle));
    }

    [Fact]
    public void An_item_owned_for_good_shows_checked_in_the_mission_shop_and_costs_nothing_again()
    {
        using var f = new FlowRun();
        // Ownership is set before the mission starts, as if the weapon had been bought earlier in
        // the menu.
        f.Data.shopData.boughtItems.Add(ItemType.ak47);
        f.StartInPlace(0);
        var panel = OpenInGameShop(f, 100000);
        var ak = Tile(panel, "AK47");
        Assert.True(Shown(ak, ShopTile.CheckName));
        Assert.False(Shown(ak, ShopTile.NewName));
        // The M4 is affordable and not owned, so its badge shows that the AK47 lacks one because
        // of ownership, not money.
        Assert.True(Shown(Tile(panel, "M4"), ShopTile.NewName));
        Select(f, panel, "AK47");
        Assert.False(panel.buyButton!.ActiveSelf);
        Assert.True(panel.owned!.ActiveSelf);
    }

    [Fact]
    public void Money_earned_in_a_mission_buys_a_weapon_in_the_menu_that_is_in_the_next_missions_rack_and_saved()
    {
        using var f = new FlowRun();
        // Chosen to fall 500 short of the menu price of 30000. The mission's reward of 1000 brings
        // it to 30500, and the purchase leaves 500.
        f.Data.money = 29500;
        var flow = f.StartFromMenu(1);
        f.Kill(GameManager.CurrentMission!.targetAmount);
        // The reward is not paid at the moment of the last kill, so the test waits for the balance
        // before quitting.
        f.Run.Until(() => f.Data.money == 30500, 30, "the mission's reward paid");
        flow.QuitToMenu();
        // The scene name alone is not enough: OpenMenuShop looks up the ShopScreen, so that must
        // exist too.
        f.Run.Until(() => Engine.ActiveScene?.Name == GameManager.MenuSceneName && Engine.FindOfType<ShopScreen>() != null, 60, "back in the menu");

        var panel = OpenMenuShop(f, f.Data.money);
        Select(f, panel, "Desert Eagle");
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.BuyButtonName));
        Assert.Equal(500, f.Data.money);
        Assert.True(panel.owned!.ActiveSelf);
        Assert.Equal("$500", panel.cashValue!.Text);
        // Enough for five more at full price, so an unchanged balance means no charge was made,
        // not that money was short.
        f.Data.money = 150000;
        Assert.True(panel.BuyItem(panel.currentItem!)); // owned already: reported bought, charged nothing
        Assert.Equal(150000, f.Data.money);
        // Reads the file on disk rather than memory, where item types are stored as their integer
        // values.
        using (var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(GameDataFiles.Shop)))
            Assert.Contains((int)ItemType.desertEagle, saved.RootElement.GetProperty("boughtItems").EnumerateArray().Select(e => e.GetInt32()));
        Mouse.Click(f.Run, Mouse.Button(panel.Object, "ShopBackButton"));

        f.StartFromMenu(2);
        var player = PlayerController.instance!;
        Assert.Contains(ItemType.desertEagle, player.boughtItems);
        var seen = new HashSet<ItemType>();
        // As many steps as the rack has slots, enough to go round it once whichever weapon is in
        // hand at the start.
        for (int i = 0; i < player.rangedWeapons.Length; i++) { player.NextWeapon(); seen.Add(player.ActiveWeapon!.weaponType); }
        Assert.Contains(ItemType.desertEagle, seen);
    }

    [Theory]
    [InlineData("Godmode", 2000)]
    [InlineData("M4", 1350)]
    public void An_item_bought_in_the_mission_shop_works_at_once(string item, int price)
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        var panel = OpenInGameShop(f, 5000);
        Select(f, panel, item);
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.BuyButtonName));
        // From 5000, Godmode leaves 3000 and the M4 leaves 3650.
        Assert.Equal(5000 - price, f.Data.money);
        Assert.Contains(new CurrencyAnalytics.Report(false, price, "ingame_" + item), CurrencyAnalytics.Reports);
        Mouse.Click(f.Run, Mouse.Button(panel.Object, "ShopBackButton"));
        // Gives the player a few frames of running time to take up the purchase after the shop
        // closes.
        f.Run.Frames(5);
        var player = PlayerController.instance!;
        if (item == "Godmode") Assert.True(player.Object.GetComponent<Game.Player.Damage.Damageable>()!.isGod); // god mode holds
        else Assert.Equal(ItemType.M4, player.ActiveWeapon!.weaponType); // the new weapon comes into hand
    }
}
