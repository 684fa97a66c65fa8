using Game.Data;
using Game.UI.Panels;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace MissionBot;

public sealed partial class MissionBot
{
    /// <summary>Guns of the mission shop the bot buys, best first, with the name of their tile.</summary>
    static readonly (ItemType Item, string Tile)[] ShopGuns = { (ItemType.ak47, "AK47"), (ItemType.desertEagle, "Desert Eagle") };
    /// <summary>What the bot buys, in order, while the money lasts: staying alive first once it pays for it, then the best gun.</summary>
    static readonly (ItemType Item, string Tile)[] ShopList = { (ItemType.godmode, "Godmode"), (ItemType.ak47, "AK47"), (ItemType.desertEagle, "Desert Eagle") };

    /// <summary>Money the bot spent in the mission shop during this play.</summary>
    public int Spent { get; private set; }

    /// <summary>Whether the bot buys guns in the mission shop before it plays (off: it plays with what it owns).</summary>
    public bool Shop { get; set; } = true;

    /// <summary>Whether the bot buys god mode when the money pays for it (off: it plays as mortal as a fresh save).</summary>
    public bool GodMode { get; set; } = true;

    bool Wanted(ItemType item) => GodMode || item != ItemType.godmode;

    /// <summary>
    /// Opens the mission shop with the HUD's button and buys, for this mission, the best guns the money
    /// pays for, then goes back to the game and takes the strongest gun in hand. All with mouse clicks.
    /// </summary>
    void BuyGuns()
    {
        var data = DataManager.instance;
        var flow = Flow;
        if (!Shop || data == null || flow.shopPanelInGame == null) return;
        if (!ShopList.Any(g => Wanted(g.Item) && !Owned(g.Item) && (Price(data.shopData, g.Item) ?? int.MaxValue) <= data.money)) return;
        Phase = "buying guns in the mission shop";
        var shopButton = flow.gameCanvas?.GetComponentsInChildren<UiButton>(false).FirstOrDefault(b => b.Object.Name == "ShopButton");
        if (shopButton == null) return;
        Click(shopButton);
        game.Run.Frames(40);          // the panel shows its parts a moment apart
        var panel = flow.shopPanelInGame.GetComponent<ShopPanel>();
        if (panel == null || !flow.shopPanelInGame.ActiveSelf) throw new BotStop(false, "the shop button did not open the mission shop");
        foreach (var (item, tile) in ShopList)
        {
            // one gun is enough
            if (item == ItemType.desertEagle && Owned(ItemType.ak47)) continue;
            int price = Price(data.shopData, item) ?? int.MaxValue;
            if (!Wanted(item) || Owned(item) || price > data.money) continue;
            var tileButton = panel.shopItems?.Transform.Children.FirstOrDefault(t => t.Object.Name == tile)?.Object.GetComponent<UiButton>();
            if (tileButton == null) continue;
            Click(tileButton);
            // the buy button shows only for an item not bought yet, so it is looked up after the choice
            var buy = ButtonNamed(panel.Object, ShopPanel.BuyButtonName);
            if (buy == null) continue;
            int before = data.money;
            Click(buy);
            Spent += before - data.money;
            game.Run.Frames(40);      // a purchase builds the tiles again
        }
        var back = ButtonNamed(panel.Object, "ShopBackButton") ?? throw new BotStop(false, "the mission shop has no back button");
        Click(back);
        game.Run.Frames(2);
        TakeStrongestGun();
    }

    static bool Owned(ItemType item) =>
        (DataManager.instance?.shopData.boughtItems.Contains(item) ?? false) || (GamePlayer.Current?.MissionItems.Contains(item) ?? false);

    static int? Price(ShopData shop, ItemType item) => shop.missionItems.FirstOrDefault(i => i.type == item)?.price;

    static UiButton? ButtonNamed(SceneObject root, string name) =>
        root.GetComponentsInChildren<UiButton>(false).FirstOrDefault(b => b.Object.Name == name);

    /// <summary>A click of the left mouse button on a widget's middle.</summary>
    void Click(UiButton button)
    {
        game.Run.Frames(1);
        var rect = button.Object.GetComponent<UiRect>();
        if (rect is not { LaidOut: true }) throw new BotStop(false, $"the button {button.Object.Name} is not on screen");
        game.Device.PressMouse(MouseButton.Left, rect.ScreenRect.Center);
        game.Run.Frames(1);
        game.Device.ReleaseMouse(MouseButton.Left);
        game.Run.Frames(1);
    }

    /// <summary>Turns the weapon wheel (the next-weapon key) until the gun with the most damage in stock is in hand.</summary>
    void TakeStrongestGun()
    {
        var guns = Player.rangedWeapons.Where(w => w.Exists() && Owned(w.weaponType) && (w.IsUnlimited || w.ammunitionLeft > 0)).ToList();
        if (guns.Count == 0) return;
        var best = ShopGuns.Select(g => guns.FirstOrDefault(w => w.weaponType == g.Item)).FirstOrDefault(w => w != null) ?? guns[0];
        for (int i = 0; i < Player.rangedWeapons.Length && Player.ActiveWeapon != best; i++)
        {
            game.Device.Tap(Key.E);
            game.Run.Frames(2);
        }
    }
}
