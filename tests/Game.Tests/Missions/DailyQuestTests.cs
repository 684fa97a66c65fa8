/*
 * Tests how daily quests are dealt, counted, stored and paid, under a pinned wall clock. The
 * constructor opens a game in its own data folder at FirstOpen; StartOnDay then moves the clock
 * and creates the quest manager, restarting the game on the same folder when a manager already
 * exists. Progress is fed in through GameplayDataCollector counters, and results are read from
 * todayQuests, Preferences and the player's money. The clock must be pinned before the manager is
 * created, since it deals for the current day.
 */
using Game.Data;
using Game.Missions.Daily;
using Game.Services.Ads;
using Oskaro.AdvertisingSystems;
using Oskaro.Events;
using Oskaro.Statistics;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Missions;

[Collection(RunCollection.Name)]
public sealed class DailyQuestTests : IDisposable
{
    /// <summary>
    /// Nine in the morning UTC, so day 0.5 is 21:00 on the same date, while day 1.4 is 18:36 on the
    /// next.
    /// </summary>
    static readonly DateTime FirstOpen = new(2026, 5, 10, 9, 0, 0, DateTimeKind.Utc);
    readonly string dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
    GameRun run;

    /// <summary>
    /// Starts the game once at FirstOpen, so later days are counted from a known first start.
    /// </summary>
    public DailyQuestTests()
    {
        run = new GameRun(dataDir: dir);
        WallClock.Pin(FirstOpen, TimeSpan.Zero);
        GameplayDataCollector.Ensure();
    }

    /// <summary>
    /// The run ends before its folder is deleted; a file still in use leaves the folder behind
    /// without failing the test.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Ends the run and starts the game again on the given day of play.</summary>
    DailyQuestManager StartOnDay(double days)
    {
        // With no manager yet, the constructor's run is kept; a later call restarts the game, and
        // EndKeepingData leaves the saved data for the new run.
        if (DailyQuestManager.instance != null)
        {
            run.EndKeepingData();
            run = new GameRun(dataDir: dir);
        }
        WallClock.Pin(FirstOpen.AddDays(days), TimeSpan.Zero);
        GameplayDataCollector.Ensure();
        return DailyQuestManager.Ensure();
    }

    /// <summary>
    /// The dealt amount is neededToday while a list entry's is needed, so the two helpers bring
    /// both to the same triple for comparison.
    /// </summary>
    static IEnumerable<(DataType, int, int)> Shape(IEnumerable<DailyQuest?> dealt) => dealt.Select(q => (q!.QuestType, q.neededToday, q.reward));
    static IEnumerable<(DataType, int, int)> Definitions(IEnumerable<DailyQuest> list) => list.Select(q => (q.QuestType, q.needed, q.reward));

    [Fact]
    public void The_first_day_deals_the_first_list_in_order_and_the_fourth_five_distinct_pool_quests_whose_indices_are_stored()
    {
        var m = StartOnDay(0.5);
        Assert.Equal(Definitions(DailyQuestLists.FirstDay()), Shape(m.todayQuests));
        Assert.Equal(Enumerable.Range(0, 5), m.todayQuests.Select(q => q!.index));
        // The first day follows a fixed list, so no drawn index is stored.
        Assert.False(Preferences.HasKey(DailyQuestManager.TodayQuestKey(0)));

        m = StartOnDay(3.2);
        // The default of -1 lies outside the pool, so a missing key fails the range check below.
        var drawn = Enumerable.Range(0, 5).Select(i => Preferences.GetInt(DailyQuestManager.TodayQuestKey(i), -1)).ToArray();
        Assert.Equal(5, drawn.Distinct().Count());
        Assert.All(drawn, k => Assert.InRange(k, 0, m.dailyQuests.Count - 1));
        Assert.Equal(drawn.Select(k => (m.dailyQuests[k].QuestType, m.dailyQuests[k].needed, m.dailyQuests[k].reward)), Shape(m.todayQuests));
        Assert.Equal(FirstOpen.AddDays(3.2).Day, Preferences.GetInt(DailyQuestManager.TodayKey));
    }

    [Fact]
    public void An_enemies_quest_counts_only_kills_from_the_deal_on_stops_at_its_amount_and_the_count_of_open_quests_falls()
    {
        var collector = GameplayDataCollector.instance!;
        for (int i = 0; i < 2; i++) collector.AddGameplayCounter(DataType.enemiesKilled);   // before the deal: not counted
        var m = StartOnDay(0);
        var defeat5 = m.todayQuests[0]!;
        // Today's amount is 5 though the quest's own needed is 7, so the seven kills below must
        // stop at neededToday.
        Assert.Equal((DataType.enemiesKilled, 5, 7), (defeat5.QuestType, defeat5.neededToday, defeat5.needed));
        Assert.Equal(5, m.QuestsNotDone);

        collector.AddGameplayCounter(DataType.carsDestroyed);       // the "destroy 1 car" quest is done, the kills quest untouched
        Assert.Equal((0, 4), (defeat5.current, m.QuestsNotDone));
        // Seven kills go past the first quest's 5 and bring quest 4 to 7; counting the two early
        // ones would give 9.
        for (int i = 0; i < 7; i++) collector.AddGameplayCounter(DataType.enemiesKilled);
        Assert.Equal(5, defeat5.current);
        Assert.True(defeat5.IsDone);
        Assert.Equal("Defeat 5/5 enemies.", defeat5.GetQuestText());
        Assert.Equal(5, Preferences.GetInt(DailyQuestManager.ProgressKey(0)));
        Assert.Equal(7, m.todayQuests[4]!.current);                 // the other kills quest goes on
        // Five quests less the car quest and the 5-kill quest.
        Assert.Equal(3, m.QuestsNotDone);
    }

    [Fact]
    public void Restarting_on_the_same_day_restores_progress_and_claims_and_another_day_clears_them()
    {
        var m = StartOnDay(1);
        var first = m.todayQuests[0]!;
        for (int i = 0; i < first.neededToday; i++) GameplayDataCollector.instance!.AddGameplayCounter(first.QuestType);
        Assert.True(m.MarkClaimed(0));
        Assert.False(m.MarkClaimed(0));            // once only
        Assert.False(m.MarkClaimed(1));            // not done

        m = StartOnDay(1.4);                       // same calendar day, later
        Assert.Equal(first.neededToday, m.todayQuests[0]!.current);
        Assert.True(m.todayQuests[0]!.claimed);
        Assert.True(m.todayQuests[0]!.IsDone);

        // Day 2.1 is the third calendar day, hence the third list.
        m = StartOnDay(2.1);                       // the next day
        Assert.All(m.todayQuests, q => Assert.Equal((0, false), (q!.current, q.claimed)));
        Assert.Equal(Definitions(DailyQuestLists.ThirdDay()), Shape(m.todayQuests));
    }

    [Fact]
    public void A_clock_set_before_the_first_start_deals_nothing()
    {
        var m = StartOnDay(-3);
        Assert.All(m.todayQuests, Assert.Null);
        Assert.Equal(0, m.QuestsNotDone);
    }

    [Theory]
    [InlineData(false, false, 0)]     // no video ready: the failure statement, nothing paid
    [InlineData(true, false, 0)]      // skipped: the failure statement, nothing paid
    [InlineData(true, true, 2)]       // watched: twice the reward
    public void Doubling_a_claim_pays_twice_only_for_a_watched_video(bool ready, bool watched, int times)
    {
        var m = StartOnDay(0);
        var dm = GameDataFiles.CreateDataManager();
        var q = m.todayQuests[0]!;
        for (int i = 0; i < q.neededToday; i++) GameplayDataCollector.instance!.AddGameplayCounter(q.QuestType);
        Advertising.UseProvider(new ScriptedAds { Ready = ready, Watched = watched });

        var statementObject = new SceneObject("Statement");
        var statement = statementObject.AddComponent<RewardedVideoStatement>();
        statement.successPanel = new SceneObject("Success", statementObject.Transform);
        statement.failurePanel = new SceneObject("Failure", statementObject.Transform);
        statement.successText = statement.successPanel.AddComponent<Platform.UI.UiText>();
        var windowObject = new SceneObject("Multiply");
        var window = windowObject.AddComponent<DailyQuestMultiplyWindow>();
        var list = new SceneObject("List").AddComponent<DailyQuestWindow>();
        list.multiplyWindow = windowObject;
        int money = dm.money;

        list.OpenMultiplyWindow(0);
        // Opening the window already marks the claim, before anything is paid, so the quest cannot
        // be claimed a second time.
        Assert.True(q.claimed);
        window.DoubleRewardVideo();
        Assert.Equal(money + times * q.reward, dm.money);
        Assert.Equal(times == 2, statement.successPanel.ActiveSelf);
        Assert.Equal(times == 0, statement.failurePanel.ActiveSelf);
        if (times == 2) Assert.Equal("You Got : " + 2 * q.reward, statement.successText.Text);

        // After a failed video the plain claim still pays the reward once; after a watched one the
        // total stays at twice the reward.
        window.ClaimReward();                       // paid already when doubled: nothing more
        Assert.Equal(money + (times == 2 ? 2 : 1) * q.reward, dm.money);
    }
}
