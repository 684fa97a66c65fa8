/*
 * Rebuilds the whole list from the daily quest manager on enabling and after each claim, holding
 * no quest state itself. A claim opens the reward window first, then stores the claimed mark; the
 * money is paid by that window alone.
 */
using System.Globalization;
using Oskaro.AdvertisingSystems;
using Platform.Core;
using Platform.UI;

namespace Game.Missions.Daily;

/// <summary>Today's five quests: text, reward, and per slot a claim button or the claimed mark.</summary>
public sealed class DailyQuestWindow : Behaviour
{
    public SceneObject? multiplyWindow;
    public SceneObject?[] claimButtons = new SceneObject?[DailyQuestManager.Slots];
    public SceneObject?[] claimedButtons = new SceneObject?[DailyQuestManager.Slots];
    public UiText?[] rewards = new UiText?[DailyQuestManager.Slots];
    public UiText?[] questTexts = new UiText?[DailyQuestManager.Slots];
    public DailyQuestsUIManager? manager;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        // Without a manager, five empty slots stand in, so texts go blank and both buttons hide.
        var quests = DailyQuestManager.instance?.todayQuests ?? new DailyQuest?[DailyQuestManager.Slots];
        for (int i = 0; i < DailyQuestManager.Slots; i++)
        {
            var q = quests[i];
            bool done = q?.IsDone == true;
            // At 4/5 neither object shows; at 5/5 the claimed flag picks one. A null quest is
            // never done, which guards both dereferences.
            claimedButtons[i]?.SetActive(done && q!.claimed);
            claimButtons[i]?.SetActive(done && !q!.claimed);
            if (questTexts[i].Exists()) questTexts[i]!.Text = q?.GetQuestText() ?? "";
            if (rewards[i].Exists()) rewards[i]!.Text = q == null ? "" : q.reward.ToString(CultureInfo.InvariantCulture);
        }
        manager?.Refresh();
    }

    /// <summary>The claim button of a slot: the reward window opens and the quest counts as claimed.</summary>
    public void OpenMultiplyWindow(int questIndex)
    {
        Advertising.LoadRewardedVideo();
        var window = multiplyWindow?.GetComponent<DailyQuestMultiplyWindow>();
        // Must precede activation: the reward window reads this slot in OnEnabled to fill its
        // texts.
        if (window != null) window.currentQuest = questIndex;
        multiplyWindow?.SetActive(true);
        ClaimReward(questIndex);
    }

    /// <summary>
    /// Adds no money; it only marks the slot claimed, and the refresh redraws from the stored
    /// result.
    /// </summary>
    public void ClaimReward(int questIndex)
    {
        claimButtons[questIndex]?.SetActive(false);
        DailyQuestManager.instance?.MarkClaimed(questIndex);
        Refresh();
    }
}
