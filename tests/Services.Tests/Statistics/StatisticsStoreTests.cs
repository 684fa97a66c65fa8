/*
 * Tests how StatisticsManager loads, changes, announces and saves its int, float and bool tables.
 * A table holds one stat per line: name, unit separator, value, newline. Tests that need earlier
 * data write a table first, call LoadSavedData, and only then register stats, since registering
 * must keep a loaded value. Changes arrive through events or direct updates and are saved after a
 * delay, so a test calls WaitForSave or ends the run before it reads a file.
 */
using Oskaro.Events;
using Oskaro.Statistics;
using Oskaro.Storage;
using Platform.Testing;

namespace Services.Tests.Statistics;

[Collection(RunCollection.Name)]
public sealed class StatisticsStoreTests
{
    const char Us = '\u001F';

    static string TablePath(string file) => FileStorage.GetTargetPath(Path.Combine(StatisticsManager.DirectoryName, file));

    static void WriteTable(string file, string text)
    {
        // WriteAllText does not create missing folders, and a fresh run may not have this one yet.
        Directory.CreateDirectory(Path.GetDirectoryName(TablePath(file))!);
        File.WriteAllText(TablePath(file), text);
    }

    /// <summary>
    /// Returns a live list that the listener goes on filling. It hears only updates sent after this
    /// call, so where a test calls it decides which events count.
    /// </summary>
    static List<(string, int)> RecordIntUpdates()
    {
        var seen = new List<(string, int)>();
        EventSystem.RegisterEventListener(EventNames.StatisticsIntStatUpdated, p => { if (p is EventArgs<string, int> e) seen.Add((e.value1, e.value2)); });
        return seen;
    }

    [Fact]
    public void A_loaded_stat_keeps_its_value_on_registering_and_a_second_registration_counts_twice()
    {
        using var run = new GameRun();
        WriteTable(StatisticsManager.IntStatsFileName, $"KilledEnemies{Us}12\nPlayedGames{Us}3\n");
        StatisticsManager.LoadSavedData();
        StatisticsManager.AddIntStat("KilledEnemies", "KilledEnemy");
        Assert.True(StatisticsManager.GetIntStatValue("KilledEnemies", out int loaded));
        Assert.Equal(12, loaded);

        // Registering again keeps the 12 but adds a second listener for the same event, so one
        // kill counts twice: 12 + 2 = 14.
        StatisticsManager.AddIntStat("KilledEnemies", "KilledEnemy");
        EventSystem.CallEvent("KilledEnemy");
        StatisticsManager.GetIntStatValue("KilledEnemies", out int afterOne);
        Assert.Equal(14, afterOne);
        StatisticsManager.WaitForSave();
    }

    [Fact]
    public void A_burst_of_ten_kills_is_one_write_with_the_final_total_and_ten_update_events()
    {
        using var run = new GameRun();
        StatisticsManager.AddIntStat("KilledEnemies", "KilledEnemy");
        var updates = RecordIntUpdates();
        // Only the difference is compared later, so writes counted before the burst do not matter.
        int writesBefore = StatisticsManager.WritesOf(StatisticsManager.IntStatsFileName);
        for (int i = 0; i < 10; i++) EventSystem.CallEvent("KilledEnemy");

        Assert.True(StatisticsManager.WaitForSave(), "the save did not finish");
        Assert.Equal(1, StatisticsManager.WritesOf(StatisticsManager.IntStatsFileName) - writesBefore);
        Assert.Equal($"KilledEnemies{Us}10\n", File.ReadAllText(TablePath(StatisticsManager.IntStatsFileName)));
        // Saving is batched but announcing is not: each kill sends its own event with the running
        // total, 1 to 10, while the file is written once with 10.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => ("KilledEnemies", n)), updates);
        Assert.False(File.Exists(TablePath(StatisticsManager.BoolStatsFileName)), "an unchanged table was written");
    }

    [Theory]
    [InlineData(-500, -500)]
    [InlineData(250, 250)]
    public void Money_earned_follows_the_signed_payload_and_other_payloads_add_nothing(int payload, int expected)
    {
        using var run = new GameRun();
        AchievementsStatisticsHandler.RegisterGameStats();
        EventSystem.CallEvent(AchievementEvent.MoneyEarned, new EventArgs<int>(payload));
        // The text "12" must not be parsed as an amount, and the call after it has no payload at
        // all; the total stays at what the int payload gave, negative amounts included.
        EventSystem.CallEvent(AchievementEvent.MoneyEarned, new EventArgs<string>("12"));
        EventSystem.CallEvent(AchievementEvent.MoneyEarned);
        StatisticsManager.GetIntStatValue(GameStatistics.MoneyEarned, out int total);
        Assert.Equal(expected, total);
        StatisticsManager.WaitForSave();
    }

    [Fact]
    public void Initial_launch_is_announced_only_the_first_time_ever()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        // Declared outside the loop to gather announcements over both launches: four InitialLaunch
        // events in all, of which only the first may be announced.
        var announced = new List<(string, bool)>();
        try
        {
            for (int launch = 0; launch < 2; launch++)
            {
                var run = new GameRun(dataDir: dir);
                // Loading comes before registering, so the second launch already holds True when
                // its events arrive and stays silent.
                StatisticsManager.LoadSavedData();
                AchievementsStatisticsHandler.RegisterGameStats();
                EventSystem.RegisterEventListener(EventNames.StatisticsBoolStatUpdated, p => { if (p is EventArgs<string, bool> e) announced.Add((e.value1, e.value2)); });
                EventSystem.CallEvent(AchievementEvent.InitialLaunch);
                EventSystem.CallEvent(AchievementEvent.InitialLaunch);
                run.EndKeepingData();
            }
            Assert.Equal(new[] { (GameStatistics.InitialLaunch, true) }, announced);
            Assert.Contains($"InitialLaunch{Us}True\n", File.ReadAllText(Path.Combine(dir, "persistent", FileStorage.RootFolderName, "Statistics", "BoolStats.txt")));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// The stored streak may have to rise (3 to 5) or fall (5 to 1). The event carries the
    /// resulting value, not the difference, and when both sides agree (4 and 4) none is sent.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, true)]
    [InlineData(5, 1, 1, true)]
    [InlineData(4, 4, 4, false)]
    public void Playing_days_in_a_row_is_brought_in_line_with_the_session(int stored, int sessionDays, int expected, bool announced)
    {
        using var run = new GameRun();
        WriteTable(StatisticsManager.IntStatsFileName, $"PlayingDaysInARow{Us}{stored}\n");
        StatisticsManager.LoadSavedData();
        // Recording starts before the stat is registered, so the 4 and 4 case also shows that
        // registering a loaded stat announces nothing.
        var updates = RecordIntUpdates();
        StatisticsManager.AddIntStat(GameStatistics.PlayingDaysInARow);
        AchievementsStatisticsHandler.AlignDaysInARow(sessionDays);
        StatisticsManager.GetIntStatValue(GameStatistics.PlayingDaysInARow, out int now);
        Assert.Equal(expected, now);
        Assert.Equal(announced ? new[] { (GameStatistics.PlayingDaysInARow, expected) } : Array.Empty<(string, int)>(), updates);
        StatisticsManager.WaitForSave();
    }

    [Fact]
    public void Bad_lines_are_skipped_and_the_rest_loads()
    {
        using var run = new GameRun();
        // NoValue has no separator and x1 is no integer, so both lines are dropped. Of the two
        // KilledEnemies lines the first wins, giving 7 and not 99, and the negative -2 is
        // accepted.
        WriteTable(StatisticsManager.IntStatsFileName, $"NoValue\nKilledEnemies{Us}7\nBroken{Us}x1\nKilledEnemies{Us}99\nPlayedGames{Us}-2\n");
        WriteTable(StatisticsManager.FloatStatsFileName, $"Distance{Us}12.75\n");
        // Only text that parses as a bool counts, so the line with "yes" is dropped.
        WriteTable(StatisticsManager.BoolStatsFileName, $"OpenedSettings{Us}True\nFlag{Us}yes\n");
        StatisticsManager.LoadSavedData();
        Assert.Equal($"KilledEnemies{Us}7\nPlayedGames{Us}-2\n", StatisticsManager.GetSerializedIntStats());
        Assert.Equal($"Distance{Us}12.75\n", StatisticsManager.GetSerializedFloatStats());
        Assert.Equal($"OpenedSettings{Us}True\n", StatisticsManager.GetSerializedBoolStats());
        Assert.False(StatisticsManager.GetIntStatValue("NoValue", out _));
    }

    [Fact]
    public void A_table_that_cannot_be_read_is_kept_aside_and_the_others_load()
    {
        using var run = new GameRun();
        // Announced before the load, which is the call that logs this error.
        run.ExpectError("IntStats.txt could not be read");
        WriteTable(StatisticsManager.BoolStatsFileName, $"OpenedSettings{Us}True\n");
        Directory.CreateDirectory(Path.GetDirectoryName(TablePath(StatisticsManager.IntStatsFileName))!);
        File.WriteAllBytes(TablePath(StatisticsManager.IntStatsFileName), new byte[] { 0x4B, 0x1F, 0xC3, 0x28, 0x0A });
        StatisticsManager.LoadSavedData();

        // The unreadable table is moved, not copied: one aside copy exists and the usual path is
        // empty, so a later save cannot overwrite the old bytes.
        Assert.Single(Platform.Storage.SavedFile.AsideCopies(TablePath(StatisticsManager.IntStatsFileName)));
        Assert.False(File.Exists(TablePath(StatisticsManager.IntStatsFileName)));
        Assert.True(StatisticsManager.GetBoolStatValue("OpenedSettings", out bool opened) && opened);
    }

    [Fact]
    public void Bool_stats_go_from_false_to_true_once_and_unknown_names_change_nothing()
    {
        using var run = new GameRun();
        StatisticsManager.AddBoolStat("Flag");
        var seen = new List<bool>();
        EventSystem.RegisterEventListener(EventNames.StatisticsBoolStatUpdated, p => { if (p is EventArgs<string, bool> e) seen.Add(e.value2); });
        StatisticsManager.UpdateBoolStat("Flag", false);
        StatisticsManager.UpdateBoolStat("Flag", true);
        StatisticsManager.UpdateBoolStat("Flag", false);
        StatisticsManager.UpdateBoolStat("Unknown", true);
        StatisticsManager.UpdateIntStatCount("Unknown", 3);
        // The first update to false is announced although the value was false already. Once the
        // stat is true, a further false is ignored without an event, and so are the updates to
        // unknown names.
        Assert.Equal(new[] { false, true }, seen);
        Assert.True(StatisticsManager.GetBoolStatValue("Flag", out bool v) && v);
        // An unknown name returns false and sets the out value to 0; the earlier update must not
        // have created the stat.
        Assert.False(StatisticsManager.GetIntStatValue("Unknown", out int u));
        Assert.Equal(0, u);
        StatisticsManager.WaitForSave();
        Assert.Equal($"Flag{Us}True\n", File.ReadAllText(TablePath(StatisticsManager.BoolStatsFileName)));
    }

    [Fact]
    public void A_change_just_before_the_game_quits_is_on_disk_when_the_run_ends()
    {
        var run = new GameRun();
        try
        {
            Oskaro.Threading.MainThreadQueue.Init();
            // With a delay of 60 seconds the timed save cannot come due during the test, so the
            // file must be written by the end of the run.
            StatisticsManager.saveDelayMilliseconds = 60_000;
            StatisticsManager.AddFloatStat("Distance");
            StatisticsManager.UpdateFloatStatCount("Distance", 0.1f);
            StatisticsManager.UpdateFloatStatCount("Distance", 0.2f);
            var path = TablePath(StatisticsManager.FloatStatsFileName);
            run.EndKeepingData();
            var text = File.ReadAllText(path);
            // The expected text is built from the same float sum, so rounding cannot upset the
            // comparison. The invariant culture demands a decimal point even on a machine that
            // uses a comma.
            Assert.Equal($"Distance{Us}{(0.1f + 0.2f).ToString(System.Globalization.CultureInfo.InvariantCulture)}\n", text);
        }
        finally { run.Dispose(); }
    }
}
