using System.Globalization;
using Oskaro.Statistics;
using Platform.Core;
using Platform.Storage;

namespace Game.Missions.Daily;

/// <summary>
/// Deals five daily quests each calendar day and keeps their progress and claims in stored preferences.
/// The first three days of play get fixed lists, later days five distinct quests from the pool; a day of
/// play that comes out negative (the clock set back before the first start) deals nothing.
/// </summary>
public sealed class DailyQuestManager : Behaviour
{
    public const int Slots = 5;
    public const string TodayKey = "Today";
    public static string TodayQuestKey(int slot) => "Today quest " + slot;
    public static string ProgressKey(int slot) => "Quest progress " + slot;
    public static string ClaimedKey(int slot) => "Quest claimed " + slot;

    static readonly Logger log = Log.For("DailyQuests");
    public static DailyQuestManager? instance;

    public List<DailyQuest> firstDayQuests = DailyQuestLists.FirstDay();
    public List<DailyQuest> secondDayQuests = DailyQuestLists.SecondDay();
    public List<DailyQuest> thirdDayQuests = DailyQuestLists.ThirdDay();
    public List<DailyQuest> dailyQuests = DailyQuestLists.Pool();
    /// <summary>Today's quests by slot; a slot is empty (null) when no list applies.</summary>
    public DailyQuest?[] todayQuests = new DailyQuest?[Slots];

    static DailyQuestManager() => ProcessState.Register("Game.DailyQuestManager", () => instance = null);

    /// <summary>Creates the manager, kept across scene loads, unless one lives.</summary>
    public static DailyQuestManager Ensure()
    {
        if (instance.Exists()) return instance!;
        var o = new SceneObject("DailyQuestManager");
        Engine.KeepAcrossLoads(o);
        return o.AddComponent<DailyQuestManager>();
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this) { Engine.Destroy(Object); return; }
        instance = this;
        GameplayDataCollector.Ensure();
        var now = WallClock.Now;
        if (Preferences.HasKey(TodayKey) && Preferences.GetInt(TodayKey) == now.Day) Restore(now);
        else SetNewQuests(now);
        for (int i = 0; i < Slots; i++)
        {
            var q = todayQuests[i];
            if (q == null) continue;
            q.index = i;
            q.neededToday = q.needed;
            q.needed += GameplayDataCollector.instance?.GetCounter(q.QuestType) ?? 0;
            GameplayDataCollector.OnProgress += q.OnProgress;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance != this) return;
        foreach (var q in todayQuests) if (q != null) GameplayDataCollector.OnProgress -= q.OnProgress;
        instance = null;
    }

    /// <summary>Whole days (cut) from the first start to now; negative when the clock was set back.</summary>
    public static int DayOfPlay(DateTime now)
    {
        var first = GameplayDataCollector.FirstOpenTime;
        if (first == DateTime.MinValue) return 0;
        return (int)(now - first).TotalDays;
    }

    public int QuestsNotDone => todayQuests.Count(q => q != null && !q.IsDone);

    void SetNewQuests(DateTime now)
    {
        Preferences.SetInt(TodayKey, now.Day);
        for (int i = 0; i < Slots; i++)
        {
            Preferences.DeleteKey(ProgressKey(i));
            Preferences.DeleteKey(ClaimedKey(i));
            Preferences.DeleteKey(TodayQuestKey(i));
        }
        int day = DayOfPlay(now);
        todayQuests = new DailyQuest?[Slots];
        if (day < 0) { log.Warning($"the clock reads before the first start (day {day}): no daily quests today"); return; }
        if (day <= 2) { CopyDayList(day); return; }
        if (dailyQuests.Count < Slots) { log.Error($"the daily quest pool holds {dailyQuests.Count} quests, fewer than {Slots}"); return; }
        var random = GameRandom.Create("DailyQuests");
        var drawn = new List<int>(Slots);
        while (drawn.Count < Slots)
        {
            int k = random.Next(0, dailyQuests.Count);
            if (drawn.Contains(k)) continue;
            todayQuests[drawn.Count] = dailyQuests[k].Copy();
            Preferences.SetInt(TodayQuestKey(drawn.Count), k);
            drawn.Add(k);
        }
        Preferences.Save();
    }

    void CopyDayList(int day)
    {
        var list = day switch { 0 => firstDayQuests, 1 => secondDayQuests, _ => thirdDayQuests };
        for (int i = 0; i < Slots && i < list.Count; i++) todayQuests[i] = list[i].Copy();
    }

    void Restore(DateTime now)
    {
        int day = DayOfPlay(now);
        todayQuests = new DailyQuest?[Slots];
        if (day < 0) return;
        if (day <= 2) CopyDayList(day);
        else
            for (int i = 0; i < Slots && dailyQuests.Count > 0; i++)
            {
                int k = Preferences.GetInt(TodayQuestKey(i), 0);
                todayQuests[i] = dailyQuests[Math.Clamp(k, 0, dailyQuests.Count - 1)].Copy();
            }
        for (int i = 0; i < Slots; i++)
        {
            var q = todayQuests[i];
            if (q == null || !Preferences.HasKey(ProgressKey(i))) continue;
            q.current = Preferences.GetInt(ProgressKey(i));
            q.claimed = Preferences.GetString(ClaimedKey(i)) == "true";
            q.neededToday = q.needed;   // the text shows the day's amount
            log.Info(string.Format(CultureInfo.InvariantCulture, "Wczytano questa {0}, postęp: {1}", q.GetQuestText(), q.current));
        }
    }

    /// <summary>Stores a quest's progress when it changed.</summary>
    internal static void SaveProgress(DailyQuest q)
    {
        string key = ProgressKey(q.index);
        if (Preferences.HasKey(key) && Preferences.GetInt(key) == q.current) return;
        Preferences.SetInt(key, q.current);
        Preferences.Save();
        log.Info(string.Format(CultureInfo.InvariantCulture, "Zapisano postęp questa {0}, postęp: {1}", q.GetQuestText(), q.current));
    }

    /// <summary>Marks a slot's quest claimed and stores it; false when there is nothing to claim there.</summary>
    public bool MarkClaimed(int slot)
    {
        var q = slot is >= 0 and < Slots ? todayQuests[slot] : null;
        if (q == null || !q.IsDone || q.claimed) return false;
        q.claimed = true;
        Preferences.SetString(ClaimedKey(slot), "true");
        Preferences.Save();
        return true;
    }
}
