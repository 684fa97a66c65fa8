/*
 * Follows an item given for a rewarded video from the button press to the mission's item list, in
 * the mission shop and in the HUD offer. A scripted ad provider stands in for the network and
 * holds back its answer, so a test can look at the game while the video is open and then end it as
 * watched or abandoned. Without a provider, neither place may offer a video.
 */
using Game.Data;
using Game.Missions;
using Game.Tests.Missions;
using Game.UI.Hud;
using Game.UI.Panels;
using Oskaro.AdvertisingSystems;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.UI;

/// <summary>Items handed out for a rewarded video, in the mission shop and in the HUD's offer, through the advertising seam.</summary>
[Collection(RunCollection.Name)]
public sealed class RewardedVideoShopTests
{
    /// <summary>
    /// Money is set to zero before the shop opens, so an item gained afterwards cannot have been
    /// paid for. A mission must already be running.
    /// </summary>
    static ShopPanel OpenInGameShop(FlowRun f)
    {
        f.Data.money = 0;
        f.Flow.ShowShop(true);
        f.Run.Frames(40);
        return f.Flow.shopPanelInGame!.GetComponent<ShopPanel>()!;
    }

    [Fact]
    public void Without_an_ad_network_no_video_is_offered_and_nothing_is_given()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        var offer = Engine.FindOfType<RewardedVideoEquipment>()!;
        f.Run.Seconds(11f);
        Assert.False(offer.content!.ActiveSelf);
        // Calls the handler directly because the offer is hidden; time must keep running, as there
        // is no video to wait for.
        offer.OnClick();
        Assert.Equal(1f, GameClock.TimeScale);

        var panel = OpenInGameShop(f);
        Assert.False(panel.rewardedVideoButton!.ActiveSelf);
        // The button is hidden too, so its action is sent by name to show that the handler itself
        // gives nothing.
        panel.OnButton(ShopPanel.WatchVideoButtonName);
        Assert.Empty(GamePlayer.Current!.MissionItems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mission_shops_video_gives_the_selected_item_for_the_mission_only_when_watched_to_the_end(bool rewarded)
    {
        using var f = new FlowRun();
        var ads = new ScriptedAds { HoldAnswer = true };
        Advertising.UseProvider(ads);
        f.StartInPlace(0);
        var panel = OpenInGameShop(f);
        Assert.True(panel.rewardedVideoButton!.ActiveSelf);
        Mouse.Click(f.Run, Mouse.Button(panel.Object, ShopPanel.WatchVideoButtonName));
        Assert.Equal(new[] { ShopPanel.VideoPlacement }, ads.Shown);
        ScriptedAds.Ends(rewarded);
        // No tile was clicked, so the item at stake is the jetpack, which the shop selects on
        // opening.
        Assert.Equal(rewarded, GamePlayer.Current!.MissionItems.Contains(ItemType.jetpack));
        Assert.Equal(0, f.Data.money);
        Assert.DoesNotContain(ItemType.jetpack, f.Data.shopData.boughtItems);
        ScriptedAds.Ends(true); // the answer was taken once: a later one gives nothing
        Assert.Equal(rewarded ? 1 : 0, GamePlayer.Current.MissionItems.Count(i => i == ItemType.jetpack));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hud_offer_stops_time_for_its_video_gives_it_back_and_pays_only_a_watched_video(bool rewarded)
    {
        using var f = new FlowRun();
        var ads = new ScriptedAds { HoldAnswer = true };
        Advertising.UseProvider(ads);
        f.StartInPlace(0);
        var offer = Engine.FindOfType<RewardedVideoEquipment>()!;
        // The offer does not appear at once, so the test waits for it before reading its item.
        f.Run.Until(() => offer.content!.ActiveSelf, 700, "the offer shown once a video is ready");
        var item = offer.rewardedItem!;
        Assert.Equal(f.Data.shopData.missionItems[1].type, item.type); // the first entry is never offered
        Mouse.Click(f.Run, offer.button!);
        // The answer is still held back here, which makes the stopped clock visible before Ends
        // restarts it.
        Assert.Equal(0f, GameClock.TimeScale);
        Assert.Equal(new[] { RewardedVideoEquipment.Placement }, ads.Shown);
        ScriptedAds.Ends(rewarded);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.Equal(rewarded, GamePlayer.Current!.MissionItems.Contains(item.type));
        // An abandoned video leaves the offer up for another try; a paid one takes it down.
        Assert.Equal(!rewarded, offer.content!.ActiveSelf);
    }
}
