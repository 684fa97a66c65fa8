/*
 * Checks how the HUD's rewarded-video offer picks its next item from the shop catalogue and when
 * it stays hidden. Offer builds the widget in an empty scene with its own ShopData, and the tests
 * call SetNextReward by hand instead of waiting for play to trigger it.
 */
using Game.Data;
using Game.Services;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class RewardedEquipmentTests
{
    /// <summary>
    /// The widget is built in a posted action, so the local stays null until the frames below have
    /// run.
    /// </summary>
    static RewardedVideoEquipment Offer(GameRun run)
    {
        GameDataFiles.EnsureRegistered();
        run.Start(GameDataFiles.EmptyScene);
        RewardedVideoEquipment? offer = null;
        run.Post(() =>
        {
            var hud = new SceneObject("Hud");
            hud.Rect();
            offer = RewardedVideoEquipment.Build(hud);
            offer.shopData = new ShopData();
        });
        run.Frames(2);
        return offer!;
    }

    [Fact]
    public void Offers_rotate_through_entries_one_to_seven_and_back_without_the_first()
    {
        using var run = new GameRun();
        var offer = Offer(run);
        var catalogue = offer.shopData!.missionItems;
        Assert.Equal(8, catalogue.Count);
        var offered = new List<int>();
        // Nine calls over seven offerable entries force a wrap: the eighth call returns to entry
        // 1, not 0.
        for (int i = 0; i < 9; i++)
        {
            offer.SetNextReward();
            offered.Add(catalogue.IndexOf(offer.rewardedItem!));
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 1, 2 }, offered);
        Assert.True(offer.content!.ActiveSelf);
    }

    [Fact]
    public void Owned_items_are_skipped_and_the_offer_stays_hidden_when_switched_off()
    {
        using var run = new GameRun();
        var offer = Offer(run);
        // With entry 1 owned, the first pick has to land on index 2.
        offer.shopData!.boughtItems.Add(offer.shopData.missionItems[1].type);
        offer.SetNextReward();
        Assert.Equal(2, RewardedVideoEquipment.lastUsedItemID);

        // The settings instance is static, so the finally block clears it to keep the switched-off
        // state out of later tests.
        new RewardedEquipmentSettings { rewarded_equipment_enabled = false }.Init();
        try
        {
            offer.SetThisActiveState(false);
            offer.SetNextReward();
            Assert.False(offer.content!.ActiveSelf);
            Assert.False(offer.button!.Interactable);
        }
        finally { RewardedEquipmentSettings.instance = null; }
    }
}
