/*
 * Runs the shop from the moment its object is enabled. PrepareToShow chooses the catalogue and so
 * comes before activation; OnEnabled then hides the children, and Reveal brings them back step by
 * step, builds the tiles and selects the first item. Presses go through OnButton, which either
 * runs a command or makes an item the current one. OnBuy and WatchVideoToBuy act on that
 * currentItem, change the shop data held by DataManager, and then rebuild the tiles and
 * information from it.
 */
using System.Collections;
using System.Globalization;
using Game.Data;
using Game.Missions;
using Game.Player;
using Oskaro.AdvertisingSystems;
using Oskaro.Analytics;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// One shop panel serving both shops: the menu shop sells the permanent catalogue for good, the in-game
/// shop sells the per-mission catalogue for the running mission. Every showing rebuilds the tiles and
/// reveals the panel in steps of real time, so it also opens while game time stands still.
/// </summary>
public sealed partial class ShopPanel : Behaviour, IShopPanel
{
    /// <summary>
    /// OnButton compares these names with the pressed name before it treats it as an item, so no
    /// catalogue item may be called by one of them.
    /// </summary>
    public const string BackButtonName = "Back";
    public const string BuyButtonName = "BuyButton";
    public const string WatchVideoButtonName = "WatchVideoToBuy";
    public const string VideoPlacement = "in_shop";
    /// <summary>
    /// Reveal waits four of these, so the back button appears after about 0.4 seconds.
    /// </summary>
    const float RevealStep = 0.1f;
    const float WarningSeconds = 1f;

    public SceneObject? background, header, shopItems, information, shopBackButton;
    public Template? shopItemTemplate;
    public UiText? informationHeader, informationDescription, buyButtonText, cashValue;
    public SceneObject? buyButton, owned, notEnoughCash, cash, rewardedVideoButton;
    /// <summary>The in-game shop's badge for an item the player has for the running mission.</summary>
    public SceneObject? ownedForMission;

    public bool inGameShop;
    public SpriteSheet? nimbar2ShopItemsAtlas;
    public ShopItemData? currentItem;
    public string informationShopItem = "";
    /// <summary>
    /// Filled by OnBuy and read through BoughtHere to withdraw the ways of buying an item. It is
    /// separate from the list of the same name in ShopData, which holds what is owned for good. An
    /// item can be in it twice, which makes no difference to Contains.
    /// </summary>
    public readonly List<ItemType> boughtItems = new();
    /// <summary>
    /// Working values for the tile being built; after BuildShopItems they describe the last tile,
    /// not the selected item.
    /// </summary>
    bool alreadyBought, canAfford;
    /// <summary>
    /// The running timer that hides the short-of-cash warning, or null when none runs.
    /// </summary>
    Routine? warning;

    static ShopData? Shop => DataManager.instance?.shopData;

    /// <summary>The catalogue this panel sells from.</summary>
    public List<ShopItemData> Catalogue => (inGameShop ? Shop?.missionItems : Shop?.avaibleItems) ?? new List<ShopItemData>();

    /// <summary>
    /// Call before activating the object, since the catalogue is read during the reveal that
    /// activation starts.
    /// </summary>
    public void PrepareToShow(bool inGame) => inGameShop = inGame;

    /// <summary>
    /// An atlas assigned beforehand is kept; the default sheet is loaded only when there is none.
    /// </summary>
    protected override void OnCreate() => nimbar2ShopItemsAtlas ??= SpriteSheets.Load(SpriteSheets.ShopItems);

    protected override void OnEnabled()
    {
        Advertising.LoadRewardedVideo();
        // Everything is hidden first so that Reveal can show the parts in order. The loop goes
        // over a copy of the child list.
        foreach (var child in Object.Transform.Children.ToArray()) child.Object.SetActive(false);
        if (rewardedVideoButton != null)
        {
            // OnDisabled unregisters under the same condition; the two must stay paired, or a
            // listener would pile up with each showing.
            EventSystem.RegisterEventListener(EventNames.AdvertisingRewardedVideoAvailabilityChanged, OnVideoAvailability);
        }
        StartRoutine(Reveal());
    }

    protected override void OnDisabled()
    {
        if (rewardedVideoButton != null)
            EventSystem.UnRegisterEventListener(EventNames.AdvertisingRewardedVideoAvailabilityChanged, OnVideoAvailability);
        // Drops the handle so that the next showing does not try to stop a timer belonging to this
        // one.
        warning = null;
    }

    /// <summary>
    /// Ignores arguments that carry no bool. Even when a video is ready, the button stays hidden
    /// for an item already bought on this panel.
    /// </summary>
    void OnVideoAvailability(EventArgs? args)
    {
        if (args is EventArgs<bool> ready && rewardedVideoButton.Exists()) rewardedVideoButton!.SetActive(ready.value && !BoughtHere(currentItem));
    }

    /// <summary>
    /// The order matters: tiles must exist before the first item is selected, because Select lights
    /// its marker on them. The video button is set before that selection too, so UpdateInformation
    /// can still hide it for a bought item. An empty catalogue selects nothing.
    /// </summary>
    IEnumerator Reveal()
    {
        background?.SetActive(true);
        header?.SetActive(true);
        yield return Wait.RealSeconds(RevealStep);
        shopItems?.SetActive(true);
        BuildShopItems();
        yield return Wait.RealSeconds(RevealStep);
        information?.SetActive(true);
        rewardedVideoButton?.SetActive(Advertising.IsRewardedVideoReady(false));
        if (Catalogue.Count > 0) OnButton(Catalogue[0]);
        yield return Wait.RealSeconds(RevealStep);
        cash?.SetActive(true);
        UpdateCash();
        yield return Wait.RealSeconds(RevealStep);
        shopBackButton?.SetActive(true);
    }

    /// <summary>Owned in this shop: for good, or (in the in-game shop) for the running mission too.</summary>
    bool Owns(ItemType type)
    {
        // Without shop data nothing counts as owned.
        if (Shop == null) return false;
        if (Shop.boughtItems.Contains(type)) return true;
        // Items held for the mission count only in the in-game shop and only while there is a
        // current player; the menu shop can therefore still sell them for good.
        return inGameShop && GamePlayer.Current is { } player && player.MissionItems.Contains(type);
    }

    bool BoughtHere(ShopItemData? item) => item != null && boughtItems.Contains(item.type);

    /// <summary>
    /// Discards the tiles and makes new ones from the catalogue, so ownership marks are worked out
    /// afresh after each purchase.
    /// </summary>
    public void BuildShopItems()
    {
        if (shopItems == null || shopItemTemplate == null) return;
        // Destroyed at once, so a selection made right after the rebuild finds only new tiles. The
        // copy is needed because destroying changes the child list.
        foreach (var tile in shopItems.Transform.Children.ToArray()) Engine.DestroyNow(tile.Object);
        int money = DataManager.instance?.money ?? 0;
        int index = 0;
        foreach (var item in Catalogue)
        {
            var tile = Engine.Instantiate(shopItemTemplate, Object.Transform.Position, Object.Transform.Rotation, shopItems.Transform);
            // Select finds a tile by this name, and the sprite is looked up by the same item name,
            // so names must be unique within a catalogue.
            tile.Name = item.name;
            tile.Transform.LocalScale = System.Numerics.Vector3.One;
            ShopTile.Place(tile, index++);
            if (tile.GetComponent<UiImage>() is { } image) image.Sprite = (nimbar2ShopItemsAtlas ?? SpriteSheets.Load(SpriteSheets.ShopItems)).Get(item.name);
            alreadyBought = Owns(item.type);
            canAfford = item.price < money;
            ShopTile.Child(tile, ShopTile.CheckName)?.SetActive(alreadyBought);
            ShopTile.Child(tile, ShopTile.NewName)?.SetActive(canAfford && !alreadyBought);
            ShopTile.Child(tile, ShopTile.SelectorName)?.SetActive(false);
            var entry = item;
            tile.GetComponent<UiButton>()?.Clicked.Add(() => OnButton(entry));
        }
    }

    public void UpdateInformation(ShopItemData item)
    {
        informationShopItem = item.name;
        if (informationHeader != null) informationHeader.Text = item.name;
        if (informationDescription != null) informationDescription.Text = item.description;
        if (buyButtonText != null) buyButtonText.Text = "Buy " + item.price.ToString(CultureInfo.InvariantCulture);
        // Looks only at permanent ownership; an item held for the mission gets its own badge below
        // and does not count here.
        bool ownedForGood = Shop?.boughtItems.Contains(item.type) ?? false;
        buyButton?.SetActive(!ownedForGood);
        owned?.SetActive(ownedForGood);
        ownedForMission?.SetActive(inGameShop && !ownedForGood && Owns(item.type));
        notEnoughCash?.SetActive(false);
        // Comes last because it overrides the buttons set above. An item bought for the mission is
        // not owned for good, so its buy button was just switched on and is switched off again
        // here.
        if (BoughtHere(item))
        {
            buyButton?.SetActive(false);
            rewardedVideoButton?.SetActive(false);
        }
    }

    public void UpdateCash()
    {
        if (cashValue != null) cashValue.Text = "$" + (DataManager.instance?.money ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tile was pressed: select its item.</summary>
    public void OnButton(ShopItemData weapon) => OnButton(weapon.name, weapon);

    /// <summary>
    /// For callers that know only a name. If it is not a command, the matching tile is marked but
    /// the current item stays as it was.
    /// </summary>
    public void OnButton(string buttonName) => OnButton(buttonName, null);

    void OnButton(string buttonName, ShopItemData? item)
    {
        switch (buttonName)
        {
            case BackButtonName:
                Object.SetActive(false); // the panel is its own screen: closing it takes it off the stack
                // Sets normal speed whatever the scale was before the shop opened.
                GameClock.TimeScale = 1f;
                break;
            case BuyButtonName:
                OnBuy();
                break;
            case WatchVideoButtonName:
                WatchVideoToBuy();
                break;
            default:
                Select(buttonName, item);
                break;
        }
    }

    void Select(string tileName, ShopItemData? item)
    {
        if (shopItems != null)
            foreach (var tile in shopItems.Transform.Children)
            {
                bool chosen = tile.Object.Name == tileName;
                ShopTile.Child(tile.Object, ShopTile.SelectorName)?.SetActive(chosen);
                // The chosen tile loses its new mark until the tiles are next rebuilt.
                if (chosen) ShopTile.Child(tile.Object, ShopTile.NewName)?.SetActive(false);
            }
        // With no item there is nothing to describe, so the information and currentItem are left
        // alone.
        if (item == null) return;
        UpdateInformation(item);
        currentItem = item;
    }

    void OnBuy()
    {
        if (currentItem == null) return;
        if (!BuyItem(currentItem))
        {
            notEnoughCash?.SetActive(true);
            // Stops the earlier timer, which would otherwise hide the renewed warning too soon:
            // with presses at 0 and 0.6 seconds it now goes at 1.6, not at 1.
            if (warning != null) StopRoutine(warning);
            warning = StartRoutine(HideWarning());
            return;
        }
        // Must precede UpdateInformation, which reads this list. It is also reached for an item
        // owned already, because BuyItem returns true for that.
        boughtItems.Add(currentItem.type);
        BuildShopItems();
        UpdateInformation(currentItem);
        UpdateCash();
        if (inGameShop) BringNewWeapon();
    }

    IEnumerator HideWarning()
    {
        yield return Wait.RealSeconds(WarningSeconds);
        notEnoughCash?.SetActive(false);
        warning = null;
    }

    /// <summary>
    /// Pays and buys. True also when the item was owned already and nothing was charged; false only when
    /// the money is short of the price.
    /// </summary>
    public bool BuyItem(ShopItemData itemData)
    {
        var data = DataManager.instance;
        // Missing data is answered like missing money. A balance equal to the price is enough.
        if (data == null || data.money < itemData.price) return false;
        if (inGameShop)
        {
            // Payment follows only when the shop data reports a new purchase, so an owned item
            // costs nothing. The prefix keeps in-game spending apart in the analytics, and an
            // unnamed item is reported under a general name.
            if (data.shopData.buyItemForMisstion(itemData.type)) Pay(data, itemData.price, string.IsNullOrEmpty(itemData.name) ? "ingame_shop" : "ingame_" + itemData.name);
        }
        else if (data.shopData.buyItem(itemData.type))
        {
            Pay(data, itemData.price, string.IsNullOrEmpty(itemData.name) ? "shop" : itemData.name);
            data.Save(); // an item bought for good is never lost to a crash
        }
        return true;
    }

    /// <summary>
    /// The caller has already checked that the money covers the price; 800 less a price of 300
    /// leaves 500, and the same 300 is reported as spent.
    /// </summary>
    static void Pay(DataManager data, int price, string reason)
    {
        data.money -= price;
        CurrencyAnalytics.Spend(price, reason);
    }

    void WatchVideoToBuy()
    {
        if (!Advertising.IsRewardedVideoReady(false)) return;
        void OnRewarded(EventArgs? args)
        {
            // Asks for the next video whatever the outcome of this one.
            Advertising.LoadRewardedVideo();
            if (args is not EventArgs<bool> { value: true } || currentItem == null) return;
            // The reward is for the running mission and costs nothing, so Pay is not called. It
            // goes to the item that is current when the reward arrives.
            Shop?.buyItemForMisstion(currentItem.type);
            BuildShopItems();
            UpdateInformation(currentItem);
            BringNewWeapon();
        }
        // Registered before the video starts so that its result cannot be missed, and for one
        // event only.
        EventSystem.RegisterEventListenerOneTime(EventNames.AdvertisingRewardedVideoRewarded, OnRewarded);
        Advertising.ShowRewardedVideo(VideoPlacement);
    }

    /// <summary>Switches the player to its next weapon so a new one comes into hand; a failure is of no matter to the shop.</summary>
    internal static void BringNewWeapon()
    {
        try { PlayerController.instance?.NextWeapon(); }
        catch (Exception) { }
    }
}
