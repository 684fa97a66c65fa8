/*
 * Runs a cycle of waiting, offering and rewarding for a free mission item. While enabled, Poll
 * checks for a ready video; once there is one, SetNextReward picks and shows an item, polling
 * stops, and a refresh timer calls SetNextReward again to rotate the offer. OnClick freezes the
 * game clock and starts the video, and the rewarded event brings control to OnRewarded, which
 * restores the clock, restarts polling and grants the item. The catalogue position and saved time
 * scale are static, so they outlive any one offer.
 */
using System.Collections;
using System.Numerics;
using Game.Data;
using Game.Services;
using Game.UI.Look;
using Game.UI.Panels;
using Oskaro.AdvertisingSystems;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The HUD's rewarded offer: once a rewarded video is ready it shows one per-mission item at a time,
/// rotating through the catalogue (never its first entry), and grants the shown item for the running
/// mission when the player watches the video to the end.
/// </summary>
public sealed class RewardedVideoEquipment : Behaviour
{
    public const string Placement = "in_game";
    const float PollSeconds = 10f;

    public SceneObject? content;
    public UiImage? itemImage;
    public UiButton? button;
    public SpriteSheet? rewardedItemsAtlas;
    public ShopData? shopData;
    public ShopItemData? currentItem, rewardedItem;

    /// <summary>Shared by every offer for the whole process.</summary>
    public static int lastUsedItemID;
    /// <summary>
    /// The clock speed OnClick found before freezing the game, put back by OnRewarded.
    /// </summary>
    public static float lastTimeScale = 1f;

    /// <summary>
    /// Handles of the running routines; null means there is none to stop.
    /// </summary>
    Routine? polling, refresh;

    /// <summary>
    /// Hands ProcessState an action that puts both statics back to their starting values, since
    /// they are not tied to any instance.
    /// </summary>
    static RewardedVideoEquipment() => ProcessState.Register("Game.RewardedVideoEquipment", () => { lastUsedItemID = 0; lastTimeScale = 1f; });

    protected override void OnCreate()
    {
        rewardedItemsAtlas ??= SpriteSheets.Load(SpriteSheets.RewardedItems);
        Advertising.LoadRewardedVideo();
    }

    protected override void OnEnabled()
    {
        SetThisActiveState(false);
        polling = StartRoutine(Poll());
    }

    protected override void OnDisabled()
    {
        EventSystem.UnRegisterEventListener(EventNames.AdvertisingRewardedVideoRewarded, OnRewarded);
        polling = refresh = null;
    }

    /// <summary>
    /// The wait comes first, so an offer appears no sooner than ten seconds after polling starts,
    /// even if a video is already loaded.
    /// </summary>
    IEnumerator Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            WaitForRewardedVideo();
        }
    }

    public void WaitForRewardedVideo()
    {
        if (!Advertising.IsRewardedVideoReady(false)) return;
        try { SetNextReward(); }
        catch (Exception e)
        {
            Log.Error("RewardedVideoEquipment: " + e.Message);
            SetThisActiveState(false);
        }
        // Reached after a caught error too, so polling ends either way; OnEnabled and OnRewarded
        // are what start it again.
        if (polling != null) { StopRoutine(polling); polling = null; }
    }

    public void SetNextReward()
    {
        if (!RewardedEquipmentSettings.Enabled) { SetThisActiveState(false); return; }
        var data = shopData ?? DataManager.instance?.shopData;
        // With no shop data the list is empty and the loop never runs, which is why data can be
        // taken as non-null inside it.
        var items = data?.missionItems ?? new List<ShopItemData>();
        int n = items.Count;
        // The search starts one past the last index used, so entry 0 is never offered. With four
        // items, index 1 leads to 2 and then 3; at 3 the index drops to 0 and the search begins at
        // 1 again. Items the player already has are passed over.
        if (lastUsedItemID >= n - 1) lastUsedItemID = 0;
        for (int i = lastUsedItemID + 1; i < n; i++)
        {
            if (data!.UserHasItem(items[i].type)) continue;
            lastUsedItemID = i;
            currentItem = items[i];
            break;
        }
        if (currentItem != null)
        {
            if (itemImage != null) itemImage.Sprite = (rewardedItemsAtlas ?? SpriteSheets.Load(SpriteSheets.RewardedItems)).Get(currentItem.name);
            rewardedItem = currentItem;
        }
        SetThisActiveState(true);
        // Drops any pending timer before setting a new one, so a call from WaitForRewardedVideo
        // cannot leave two rotations running.
        if (refresh != null) StopRoutine(refresh);
        refresh = Invoke(SetNextReward, RewardedEquipmentSettings.RefreshPeriod);
    }

    public void OnClick()
    {
        if (!Advertising.IsRewardedVideoReady(false)) return;
        lastTimeScale = GameClock.TimeScale;
        GameClock.TimeScale = 0f;
        // Listening starts with the click and ends at the first rewarded event, so videos shown
        // outside that span do not grant this item.
        EventSystem.RegisterEventListener(EventNames.AdvertisingRewardedVideoRewarded, OnRewarded);
        Advertising.ShowRewardedVideo(Placement);
    }

    void OnRewarded(EventArgs? args)
    {
        EventSystem.UnRegisterEventListener(EventNames.AdvertisingRewardedVideoRewarded, OnRewarded);
        GameClock.TimeScale = lastTimeScale;
        Advertising.LoadRewardedVideo();
        // Stops a loop that may still be running, so there is one Poll at a time.
        if (polling != null) StopRoutine(polling);
        polling = StartRoutine(Poll());
        // The clock and polling are restored above whatever the result; the item needs an event
        // value of true.
        if (args is EventArgs<bool> { value: true } && rewardedItem != null)
        {
            (shopData ?? DataManager.instance?.shopData)?.buyItemForMisstion(rewardedItem.type);
            SetThisActiveState(false);
            ShopPanel.BringNewWeapon();
        }
    }

    public void SetThisActiveState(bool isActive)
    {
        // Hides the content child and not the root that carries this component, so polling and the
        // refresh timer go on while the offer is out of sight.
        content?.SetActive(isActive);
        if (button != null) button.Interactable = isActive;
    }

    /// <summary>The offer at the left edge of the HUD: the item's picture on a button with a "watch" caption.</summary>
    public static RewardedVideoEquipment Build(SceneObject hud)
    {
        var root = hud.CreateChild("RewardedVideoEquipment").Place(Anchor.Left, new Vector2(30, 120), new Vector2(200, 240));
        var content = root.CreateChild("Content").Stretch();
        var offerButton = PanelBuilder.Box(content, "Button", Anchor.Top, Vector2.Zero, new Vector2(200, 200), NimbarLook.HudBox, 16);
        var image = PanelBuilder.Box(offerButton, "ItemImage", Anchor.Center, Vector2.Zero, new Vector2(170, 170), UiColor.White, 12);
        // The picture lies over the button, so it must let the pointer through for clicks to reach
        // it.
        image.RaycastTarget = false;
        PanelBuilder.Text(content, "Caption", "Free: watch a video", NimbarLook.SmallSize - 6, Anchor.Bottom, Vector2.Zero, new Vector2(220, 40),
            TextAlign.Center, NimbarLook.Accent, bold: true, shadow: true).RaycastTarget = false;
        var offer = root.Object.AddComponent<RewardedVideoEquipment>();
        offer.content = content.Object;
        offer.itemImage = image;
        offer.button = offerButton.Object.AddComponent<UiButton>();
        offer.button.Clicked.Add(offer.OnClick);
        return offer;
    }
}
