/*
 * Checks how SessionManager counts sessions, days in a row and time in the game. StartAt plays one
 * start of the program: it ends the previous run but keeps its data, opens a new GameRun on the
 * same folder, pins the clock and calls InitTimes. Calling it again with a later time is therefore
 * a restart, and results are read from SessionManager or straight from Preferences.
 */
using Oskaro.Events;
using Oskaro.Sessions;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Services.Tests.Sessions;

/// <summary>Starts of the game on one install (one data folder), each at a moment of the test's choosing.</summary>
[Collection(RunCollection.Name)]
public sealed class SessionTests : IDisposable
{
    static readonly DateTime Day1 = new(2026, 12, 1, 20, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// xUnit creates the class anew for each test, so a test begins with an unused folder that its
    /// own starts share.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
    GameRun? run;

    /// <summary>
    /// The clock must be pinned before InitTimes, which takes the time of this start from it. The
    /// previous run has to end first, so that its values are on disk for the new one.
    /// </summary>
    GameRun StartAt(DateTime utc)
    {
        run?.EndKeepingData();
        run = new GameRun(dataDir: dir);
        WallClock.Pin(utc);
        SessionManager.InitTimes();
        return run;
    }

    [Fact]
    public void The_first_start_of_a_fresh_install_is_session_one_day_one()
    {
        StartAt(Day1);
        Assert.Equal((1, 1), (SessionManager.SessionCount, SessionManager.StartingDaysInRow));
        Assert.Equal((Day1, Day1), (SessionManager.FirstOpenTime, SessionManager.LastOpenTime));
        Assert.Equal(TimeSpan.Zero, SessionManager.TimeSinceLastOpen);
        Assert.Equal(DateTimeText.Write(Day1), Preferences.GetString(SessionManager.firstOpenTimeKey));
    }

    /// <summary>
    /// Ten minutes stays below the limit of fifteen and keeps session 1; twenty passes it and gives
    /// session 2. The first open time stays put in both.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    public void Reopening_after_fifteen_minutes_or_more_is_a_new_session(int minutes, int sessions)
    {
        StartAt(Day1);
        StartAt(Day1.AddMinutes(minutes));
        Assert.Equal(sessions, SessionManager.SessionCount);
        Assert.Equal(Day1, SessionManager.FirstOpenTime);
    }

    [Fact]
    public void Consecutive_days_count_up_a_second_start_on_a_day_does_not_and_a_long_break_counts_one_for_that_run()
    {
        var seen = new List<int>();
        foreach (var at in new[] { Day1, Day1.AddHours(20), Day1.AddHours(24), Day1.AddHours(44) })
        {
            StartAt(at);
            seen.Add(SessionManager.StartingDaysInRow);
        }
        // Day1 is at 20:00, so the starts fall at 20:00, 16:00 and 20:00 the next day, and 16:00
        // the day after: the third shares its day with the second and adds nothing.
        Assert.Equal(new[] { 1, 2, 2, 3 }, seen);

        // 50 hours away: one for this run, the stored count untouched
        StartAt(Day1.AddHours(94));
        Assert.Equal(1, SessionManager.StartingDaysInRow);
        Assert.Equal(3, Preferences.GetInt(SessionManager.startingDaysInRowKey));
        // the next day within 48 hours continues from the stored count
        StartAt(Day1.AddHours(118));
        // This start is 24 hours after the last one, so the stored 3 becomes 4; the 1 shown during
        // the previous run is not what it builds on.
        Assert.Equal(4, SessionManager.StartingDaysInRow);
    }

    [Theory]
    [InlineData(16, 2)]
    [InlineData(1, 1)]
    public void Coming_back_after_fifteen_minutes_away_is_a_new_session(int minutesAway, int sessions)
    {
        var r = StartAt(Day1);
        EventSystem.CallEvent(EventNames.ApplicationFocusStateChanged, new EventArgs<bool>(false));
        Assert.Equal(Day1, SessionManager.LastPauseTime);
        WallClock.Pin(Day1.AddMinutes(minutesAway));
        EventSystem.CallEvent(EventNames.ApplicationFocusStateChanged, new EventArgs<bool>(true));
        // The payload is of another type than bool, so the event must change nothing.
        EventSystem.CallEvent(EventNames.ApplicationFocusStateChanged, new EventArgs<string>("noise"));
        Assert.Equal(sessions, SessionManager.SessionCount);
        // The default of 1 lets the short absence pass whether or not a count of one has been
        // stored.
        Assert.Equal(sessions, Preferences.GetInt(SessionManager.sessionCountKey, 1));
    }

    [Fact]
    public void The_old_keys_move_over_and_are_gone_afterwards()
    {
        // This run is opened without StartAt, so InitTimes does not run and the old keys are still
        // there for the next start.
        var r = new GameRun(dataDir: dir);
        Preferences.SetString(SessionManager.oldFirstOpenTimeKey, DateTimeText.Write(Day1.AddDays(-30)));
        Preferences.SetInt(SessionManager.oldOpenCountKey, 41);
        r.EndKeepingData();
        StartAt(Day1);
        Assert.Equal(Day1.AddDays(-30), SessionManager.FirstOpenTime);
        // The old count is taken over as it is; this start adds nothing to it.
        Assert.Equal(41, SessionManager.SessionCount);
        Assert.False(Preferences.HasKey(SessionManager.oldOpenCountKey));
        Assert.False(Preferences.HasKey(SessionManager.oldFirstOpenTimeKey));
    }

    [Fact]
    public void A_bad_old_key_is_deleted_and_ends_the_move()
    {
        var r = new GameRun(dataDir: dir);
        Preferences.SetString(SessionManager.oldLastPauseTimeKey, "not a time");
        Preferences.SetInt(SessionManager.oldOpenCountKey, 41);
        r.EndKeepingData();
        StartAt(Day1);
        Assert.False(Preferences.HasKey(SessionManager.oldLastPauseTimeKey));
        // The unreadable time stops the move before the count is reached, so its old key stays and
        // the session count begins at 1 instead of 41.
        Assert.True(Preferences.HasKey(SessionManager.oldOpenCountKey));
        Assert.Equal(1, SessionManager.SessionCount);
    }

    [Fact]
    public void Time_in_the_game_counts_game_seconds_and_stops_while_the_game_is_paused()
    {
        var r = StartAt(Day1);
        r.Seconds(3.05f);
        // Only whole seconds are stored: 3.05 gives 3.
        Assert.Equal(3, Preferences.GetInt(SessionManager.totalInAppTimeKey));
        GameClock.TimeScale = 0;
        r.Seconds(5);
        GameClock.TimeScale = 1;
        r.Seconds(1);
        // The 5 seconds at time scale 0 add nothing, so 3.05 + 1 gives 4.
        Assert.Equal(TimeSpan.FromSeconds(4), SessionManager.TotalInAppTime);
        // a second start goes on from the stored total
        var next = StartAt(Day1.AddHours(1));
        next.Seconds(2.05f);
        // The stored 4 plus 2.05 gives 6.
        Assert.Equal(6, Preferences.GetInt(SessionManager.totalInAppTimeKey));
    }

    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    public void Epoch_seconds_round_halves_to_even(double seconds, long expected)
    {
        // A half goes to the even neighbour: 0.5 to 0, 1.5 to 2 and 2.5 also to 2. The way back
        // yields the rounded second, so the fraction is lost.
        Assert.Equal(expected, SessionManager.ToEpochTime(DateTime.UnixEpoch.AddSeconds(seconds)));
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(expected), SessionManager.FromEpochTime(expected));
    }

    /// <summary>
    /// The run ends before its folder is deleted. A test that never calls StartAt has neither run
    /// nor folder; the missing folder raises DirectoryNotFoundException, which is an IOException
    /// and is ignored.
    /// </summary>
    public void Dispose()
    {
        run?.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
