using Oskaro.Events;
using Oskaro.Startup;
using Oskaro.Threading;
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Sessions;

/// <summary>
/// The player's usage history in stored preferences: first open, last open and last pause, the session
/// count (a new session when the game is opened, or brought back after 15 minutes away), the days in a
/// row the game was started, and the total time in the game. Starts once at start-up, then follows focus
/// changes. Main thread only; dates come from the game's wall clock.
/// </summary>
public static partial class SessionManager
{
    public const string sessionCountKey = "Oskaro.Sessions.SessionManager.sessionsCount";
    public const string firstOpenTimeKey = "Oskaro.Sessions.SessionManager.firstOpenTime";
    public const string lastPauseTimeKey = "Oskaro.Sessions.SessionManager.lastPauseTime";
    public const string lastOpenTimeKey = "Oskaro.Sessions.SessionManager.lastOpenTime";
    public const string lastPlayDayKey = "Oskaro.Sessions.SessionManager.lastPlayDay";
    public const string startingDaysInRowKey = "Oskaro.Sessions.SessionManager.startingDaysInRow";
    public const string totalInAppTimeKey = "Oskaro.Sessions.SessionManager.totalInAppTime";
    public const int pauseMinutesToNewSession = 15;

    static DateTime cachedFirstOpenTime, cachedLastOpenTime, cachedLastPauseTime;
    static int cachedOpenCount = -1;
    static int cachedStartingDaysInRow;
    static TimeSpan cachedTotalInAppTime;
    static DateTime lastPauseTime;
    static readonly Wait oneSecWait = Wait.Seconds(1f);

    /// <summary>Time between the previous open and this one.</summary>
    public static TimeSpan TimeSinceLastOpen { get; private set; } = TimeSpan.MinValue;

    static SessionManager() => ProcessState.Register("Oskaro.SessionManager", Reset);

    static void Reset()
    {
        cachedFirstOpenTime = cachedLastOpenTime = cachedLastPauseTime = lastPauseTime = DateTime.MinValue;
        cachedOpenCount = -1;
        cachedStartingDaysInRow = 0;
        cachedTotalInAppTime = TimeSpan.Zero;
        TimeSinceLastOpen = TimeSpan.MinValue;
    }

    static DateTime Now => WallClock.UtcNow;

    [Initialize(InitializationOrder.PreDefault)]
    public static void InitTimes()
    {
        UpdateOldKeys();
        EventSystem.RegisterEventListener(EventNames.ApplicationFocusStateChanged, OnAppFocusChanged);
        var now = Now;
        FirstOpenTime = now;
        TimeSinceLastOpen = now - LastOpenTime;
        LastOpenTime = now;
        lastPauseTime = LastOpenTime;
        if (TimeSinceLastOpen >= TimeSpan.FromMinutes(pauseMinutesToNewSession)) AddToSessionCount(1);
        UpdateStartingDaysInRow();
        MainThreadQueue.Instance?.StartRoutine(CountInAppTime());
    }

    static void UpdateStartingDaysInRow()
    {
        cachedStartingDaysInRow = Preferences.GetInt(startingDaysInRowKey, 0);
        // two days or more away: this run counts from 1, the stored count and play day stay as they are
        if (TimeSinceLastOpen.Days > 1) { cachedStartingDaysInRow = 1; return; }
        int storedDay = Preferences.GetInt(lastPlayDayKey, 0), today = Now.Day;
        if (storedDay != 0 && storedDay == today) return;
        Store(() => Preferences.SetInt(lastPlayDayKey, today));
        StartingDaysInRow = cachedStartingDaysInRow + 1;
    }

    static void OnAppFocusChanged(EventArgs? payload)
    {
        if (payload is not EventArgs<bool> focus) return;
        if (!focus.value)
        {
            LastPauseTime = Now;
            lastPauseTime = cachedLastPauseTime;
        }
        else if (Now - lastPauseTime >= TimeSpan.FromMinutes(pauseMinutesToNewSession)) AddToSessionCount(1);
    }

    /// <summary>Counts seconds of game time (not while it is stopped) into the stored total.</summary>
    static System.Collections.IEnumerator CountInAppTime()
    {
        cachedTotalInAppTime = TimeSpan.FromSeconds(Preferences.GetInt(totalInAppTimeKey, 0));
        while (true)
        {
            yield return oneSecWait;
            TotalInAppTime = cachedTotalInAppTime + TimeSpan.FromSeconds(1);
        }
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC, rounded to the nearest (halves to even).</summary>
    public static long ToEpochTime(DateTime date) =>
        (long)Math.Round((date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds, MidpointRounding.ToEven);

    public static DateTime FromEpochTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Every preference write is followed by a flush of the store.</summary>
    static void Store(Action write)
    {
        write();
        Preferences.Save();
    }
}
