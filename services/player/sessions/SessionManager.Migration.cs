using Platform.Storage;

namespace Oskaro.Sessions;

public static partial class SessionManager
{
    public const string oldFirstOpenTimeKey = "Oskaro.Core_FirstOpenTime";
    public const string oldLastPauseTimeKey = "Oskaro.Core_LastPauseTime";
    public const string oldLastOpenTimeKey = "Oskaro.Core_LastOpenTime";
    public const string oldOpenCountKey = "Oskaro.Core_OpenCount";

    /// <summary>Moves the keys of the earlier version over; the first bad one ends the move.</summary>
    static void UpdateOldKeys()
    {
        if (MoveOldTime(oldFirstOpenTimeKey, t => FirstOpenTime = t)
            && MoveOldTime(oldLastPauseTimeKey, t => LastPauseTime = t)
            && MoveOldTime(oldLastOpenTimeKey, t => LastOpenTime = t)
            && Preferences.HasKey(oldOpenCountKey))
        {
            SessionCount = Preferences.GetInt(oldOpenCountKey, 1);
            Preferences.DeleteKey(oldOpenCountKey);
        }
        Preferences.Save();
    }

    /// <returns>False when the old key held no valid date-time (it is deleted, and the move ends).</returns>
    static bool MoveOldTime(string key, Action<DateTime> apply)
    {
        if (!Preferences.HasKey(key)) return true;
        bool valid = ReadTime(key, out var time);
        if (valid) apply(time);
        Preferences.DeleteKey(key);
        return valid;
    }
}
