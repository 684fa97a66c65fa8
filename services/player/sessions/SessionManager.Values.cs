using Platform.Storage;

namespace Oskaro.Sessions;

public static partial class SessionManager
{
    /// <summary>The first open; setting keeps a valid stored value and ignores the given one.</summary>
    public static DateTime FirstOpenTime
    {
        get => cachedFirstOpenTime != DateTime.MinValue ? cachedFirstOpenTime : Now;
        set
        {
            if (ReadTime(firstOpenTimeKey, out var stored)) { cachedFirstOpenTime = stored; return; }
            WriteTime(firstOpenTimeKey, value);
            cachedFirstOpenTime = value;
        }
    }

    public static void ManualSetFirstOpenTime(DateTime date) => FirstOpenTime = date;

    public static DateTime LastOpenTime
    {
        get => CachedOrStored(ref cachedLastOpenTime, lastOpenTimeKey);
        set { WriteTime(lastOpenTimeKey, value); cachedLastOpenTime = value; }
    }

    public static DateTime LastPauseTime
    {
        get => CachedOrStored(ref cachedLastPauseTime, lastPauseTimeKey);
        set { WriteTime(lastPauseTimeKey, value); cachedLastPauseTime = value; }
    }

    public static int SessionCount
    {
        get
        {
            if (cachedOpenCount < 0) cachedOpenCount = Preferences.GetInt(sessionCountKey, 1);
            return cachedOpenCount;
        }
        set { Store(() => Preferences.SetInt(sessionCountKey, value)); cachedOpenCount = value; }
    }

    public static void AddToSessionCount(int count) => SessionCount += count;

    /// <summary>Days in a row the game was started, as computed at this start.</summary>
    public static int StartingDaysInRow
    {
        get => cachedStartingDaysInRow;
        set { Store(() => Preferences.SetInt(startingDaysInRowKey, value)); cachedStartingDaysInRow = value; }
    }

    public static TimeSpan TotalInAppTime
    {
        get => cachedTotalInAppTime;
        set { Store(() => Preferences.SetInt(totalInAppTimeKey, (int)value.TotalSeconds)); cachedTotalInAppTime = value; }
    }

    static DateTime CachedOrStored(ref DateTime cached, string key)
    {
        if (cached != DateTime.MinValue) return cached;
        if (ReadTime(key, out var stored)) return cached = stored;
        return Now;
    }

    static bool ReadTime(string key, out DateTime time)
    {
        time = DateTime.MinValue;
        if (!DateTimeText.TryRead(Preferences.GetString(key, ""), out var t)) return false;
        time = t.Kind == DateTimeKind.Local ? t.ToUniversalTime() : DateTime.SpecifyKind(t, DateTimeKind.Utc);
        return true;
    }

    static void WriteTime(string key, DateTime time) =>
        Store(() => Preferences.SetString(key, DateTimeText.Write(time.Kind == DateTimeKind.Utc ? time : time.ToUniversalTime())));
}
