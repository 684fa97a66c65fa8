using System.Globalization;
using Game.Data;
using Game.Services.Ads;
using Oskaro.AdvertisingSystems;
using Oskaro.Analytics;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.Missions.Daily;

/// <summary>
/// The reward of a claimed quest: take it, or watch a rewarded video for twice the money. The reward is
/// paid once: the window closes on taking, and a doubled claim pays instead of the plain one.
/// </summary>
public sealed class DailyQuestMultiplyWindow : Behaviour
{
    public const string Placement = "daily_double";
    public UiText? questText, rewardText;
    public int currentQuest;
    bool paid;

    DailyQuest? Quest => currentQuest is >= 0 and < DailyQuestManager.Slots ? DailyQuestManager.instance?.todayQuests[currentQuest] : null;

    protected override void OnEnabled()
    {
        paid = false;
        var q = Quest;
        if (questText.Exists()) questText!.Text = "You completed quest: " + (q?.GetQuestText() ?? "") + "!";
        if (rewardText.Exists()) rewardText!.Text = (q?.reward ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The take button: the reward is added to the money.</summary>
    public void ClaimReward()
    {
        var q = Quest;
        if (q != null && !paid && DataManager.instance != null) { paid = true; DataManager.instance.money += q.reward; }
        CloseMultiplyWindow();
    }

    public void CloseMultiplyWindow() => Object.SetActive(false);

    /// <summary>The double button: a rewarded video that, watched to the end, pays twice the reward.</summary>
    public void DoubleRewardVideo()
    {
        var q = Quest;
        if (q == null || paid) return;
        if (!Advertising.IsRewardedVideoReady(false))
        {
            RewardedVideoStatement.Instance?.EnableRewardedStatement(RewardedStatement.Failed);
            return;
        }
        int reward = q.reward;
        void OnRewarded(Oskaro.Events.EventArgs? args)
        {
            if (args is not EventArgs<bool> result) return;
            if (!result.value) { RewardedVideoStatement.Instance?.EnableRewardedStatement(RewardedStatement.Failed); return; }
            if (paid || DataManager.instance == null) return;
            paid = true;
            DataManager.instance.money += 2 * reward;
            CurrencyAnalytics.Earn(2 * reward, "RewardedVideo");
            RewardedVideoStatement.Instance?.EnableRewardedStatement(RewardedStatement.Successed, 2 * reward);
            CloseMultiplyWindow();
        }
        EventSystem.RegisterEventListenerOneTime(RewardedEvent, OnRewarded);
        Advertising.ShowRewardedVideo(Placement);
    }

    const string RewardedEvent = "AdvertisingRewardedVideoRewarded";
}
