using System.Globalization;
using Oskaro.Statistics;

namespace Game.Missions.Daily;

/// <summary>
/// One daily quest: a counted activity, the amount to reach today and the money it pays. Definitions are
/// content; the manager copies one per slot and fills the run-time fields.
/// </summary>
public sealed class DailyQuest
{
    public DataType QuestType;
    /// <summary>Slot 0 to 4 among today's quests (run time).</summary>
    public int index;
    /// <summary>The definition's amount; once set up, the counter's value at which the quest would be done.</summary>
    public int needed;
    /// <summary>Progress made today (run time).</summary>
    public int current;
    /// <summary>The definition's amount: what to reach today (run time).</summary>
    public int neededToday;
    public int reward;
    public bool claimed;

    public DailyQuest(DataType type, int needed, int reward) { QuestType = type; this.needed = needed; this.reward = reward; }

    /// <summary>A fresh copy of a definition for a slot of today.</summary>
    public DailyQuest Copy() => new(QuestType, needed, reward);

    public bool IsDone => current != 0 && current >= neededToday;

    /// <summary>Raised after progress was counted, so the interface can refresh.</summary>
    public event Action<DailyQuest>? Progressed;

    /// <summary>The counter <paramref name="type"/> increased: one more for a matching quest that is not done yet.</summary>
    public void OnProgress(DataType type)
    {
        if (type != QuestType || IsDone) return;
        current++;
        DailyQuestManager.SaveProgress(this);
        Progressed?.Invoke(this);
    }

    public string GetQuestText()
    {
        int shown = Math.Min(current, needed);
        string? format = QuestType switch
        {
            DataType.enemiesKilled => "Defeat {0}/{1} enemies.",
            DataType.carsDestroyed => "Destroy {0}/{1} cars.",
            DataType.policeCarsDestroyed => "Destroy {0}/{1} police cars.",
            DataType.granadesThrown => "Throw {0}/{1} granades.",
            DataType.gotFiveStars => "Get 5 stars {0}/{1} times.",
            DataType.gotFourStars => "Get 4 stars {0}/{1} times.",
            DataType.gotThreeStars => "Get 3 stars {0}/{1} times.",
            _ => null,
        };
        return format == null ? "" : string.Format(CultureInfo.InvariantCulture, format, shown, neededToday);
    }

    public override string ToString() => $"{QuestType} {current}/{neededToday} (reward {reward}{(claimed ? ", claimed" : "")})";
}
