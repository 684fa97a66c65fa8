/*
 * Checks that event-driven statistics, the session streak and gameplay counters from one launch
 * are loaded by the next, going through the start-up path instead of loading each manager by hand.
 * Both runs use one data folder, and the first must end before the second begins. The clock is
 * pinned ahead of each start-up, because the streak depends on the date found there.
 */
using Oskaro.Events;
using Oskaro.Sessions;
using Oskaro.Startup;
using Oskaro.Statistics;
using Oskaro.Storage;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Services.Tests.Statistics;

/// <summary>The services as start-up brings them up, over two launches on consecutive days.</summary>
[Collection(RunCollection.Name)]
public sealed class StatisticsAtStartTests
{
    const string SceneName = "Statistics start test";

    /// <summary>
    /// A static constructor registers the empty scene once per process, before the test asks
    /// start-up to open it.
    /// </summary>
    static StatisticsAtStartTests() => SceneRegistry.Register(SceneName, -1, _ => { });

    [Fact]
    public void Counters_and_days_in_a_row_survive_a_restart_the_next_day()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        var day1 = new DateTime(2026, 6, 1, 18, 0, 0, DateTimeKind.Utc);
        try
        {
            var first = new GameRun(dataDir: dir);
            WallClock.Pin(day1);
            DevelopmentStart.InitializeThenOpen(SceneName);
            first.Frames(2);
            Assert.NotNull(Engine.Find(AchievementsStatisticsHandler.ObjectName));
            EventSystem.CallEvent(AchievementEvent.PlayedGames);
            EventSystem.CallEvent(AchievementEvent.MoneyEarned, new EventArgs<int>(1200));
            GameplayDataCollector.instance!.AddGameplayCounter(DataType.policeCarsDestroyed);
            first.EndKeepingData();

            var second = new GameRun(dataDir: dir);
            // 18:00 on 1 June plus 20 hours is 14:00 on 2 June in UTC: less than a full day later
            // but on the next date, and the streak is expected to reach 2.
            WallClock.Pin(day1.AddHours(20));
            var days = new List<int>();
            // Registered before start-up because the streak's update is sent while start-up runs;
            // a later listener would miss it.
            EventSystem.RegisterEventListener(EventNames.StatisticsIntStatUpdated, p =>
            {
                if (p is EventArgs<string, int> { value1: GameStatistics.PlayingDaysInARow } e) days.Add(e.value2);
            });
            DevelopmentStart.InitializeThenOpen(SceneName);
            second.Frames(2);
            Assert.Equal(2, SessionManager.StartingDaysInRow);
            Assert.Equal(new[] { 2 }, days);
            // The second launch raises neither event, so 1 and 1200 can only be loaded values.
            Assert.True(StatisticsManager.GetIntStatValue(GameStatistics.PlayedGames, out int played) && played == 1);
            Assert.True(StatisticsManager.GetIntStatValue(GameStatistics.MoneyEarned, out int earned) && earned == 1200);
            Assert.Equal(1, GameplayDataCollector.instance!.GetCounter(DataType.policeCarsDestroyed));
            Assert.Equal(2, SessionManager.SessionCount);
            second.EndKeepingData();

            var table = File.ReadAllText(Path.Combine(dir, "persistent", FileStorage.RootFolderName, "Statistics", "IntStats.txt"));
            Assert.Contains("PlayingDaysInARow\u001F2\n", table);
            Assert.Contains("PlayedGames\u001F1\n", table);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
