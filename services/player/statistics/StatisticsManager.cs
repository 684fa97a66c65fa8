using Oskaro.Events;
using Oskaro.Startup;
using Platform.Core;

namespace Oskaro.Statistics;

/// <summary>
/// The persistent store of named play statistics: yes/no flags, whole-number totals and fractional
/// totals, each kind its own table. A stat registered with a bus event changes when that event is
/// raised; every change is saved (on a worker thread, a burst costing one write) and announced on the
/// bus. Main thread for everything but the save; the tables and their flags share one lock.
/// </summary>
public static partial class StatisticsManager
{
    public const string DirectoryName = "Statistics";
    public const string BoolStatsFileName = "BoolStats.txt";
    public const string IntStatsFileName = "IntStats.txt";
    public const string FloatStatsFileName = "FloatStats.txt";

    static readonly object gate = new();
    static Dictionary<string, bool> boolStats = new(StringComparer.Ordinal);
    static Dictionary<string, int> intStats = new(StringComparer.Ordinal);
    static Dictionary<string, float> floatStats = new(StringComparer.Ordinal);
    static bool saveBoolStats, saveIntStats, saveFloatStats;
    static bool isSaving;

    /// <summary>Wait before a save writes, so that a burst of updates costs one write.</summary>
    public static int saveDelayMilliseconds = 300;

    static readonly Logger log = Log.For("StatisticsManager");

    static StatisticsManager() => ProcessState.Register("Oskaro.StatisticsManager", Reset);

    /// <summary>Loads the saved tables at start-up.</summary>
    [Initialize(InitializationOrder.Default)]
    public static void Init() => LoadSavedData();

    public static void AddBoolStat(string statName, string? updateEventName = null, Func<EventArgs?, bool>? customHandler = null)
    {
        lock (gate) boolStats.TryAdd(statName, false);
        if (string.IsNullOrEmpty(updateEventName)) return;
        EventSystem.RegisterEventListener(updateEventName, customHandler == null
            ? _ => { if (GetBoolStatValue(statName, out bool v) && !v) UpdateBoolStat(statName, true); }
            : payload => UpdateBoolStat(statName, customHandler(payload)));
    }

    public static void AddIntStat(string statName, string? countUpdateEventName = null, Func<EventArgs?, int>? customHandler = null)
    {
        lock (gate) intStats.TryAdd(statName, 0);
        if (string.IsNullOrEmpty(countUpdateEventName)) return;
        EventSystem.RegisterEventListener(countUpdateEventName, customHandler == null
            ? _ => UpdateIntStatCount(statName, 1)
            : payload => UpdateIntStatCount(statName, customHandler(payload)));
    }

    public static void AddFloatStat(string statName, string? countUpdateEventName = null, Func<EventArgs?, float>? customHandler = null)
    {
        lock (gate) floatStats.TryAdd(statName, 0f);
        if (string.IsNullOrEmpty(countUpdateEventName)) return;
        EventSystem.RegisterEventListener(countUpdateEventName, customHandler == null
            ? _ => UpdateFloatStatCount(statName, 1f)
            : payload => UpdateFloatStatCount(statName, customHandler(payload)));
    }

    public static bool GetBoolStatValue(string statName, out bool value)
    {
        lock (gate) return boolStats.TryGetValue(statName, out value);
    }

    public static bool GetIntStatValue(string statName, out int value)
    {
        lock (gate) return intStats.TryGetValue(statName, out value);
    }

    public static bool GetFloatStatValue(string statName, out float value)
    {
        lock (gate) return floatStats.TryGetValue(statName, out value);
    }

    /// <summary>A run stands for a process: a pending save of the last run finishes first, then the tables start empty.</summary>
    static void Reset()
    {
        FlushPendingSave();
        lock (gate)
        {
            boolStats = new(StringComparer.Ordinal);
            intStats = new(StringComparer.Ordinal);
            floatStats = new(StringComparer.Ordinal);
            saveBoolStats = saveIntStats = saveFloatStats = false;
            isSaving = false;
            pendingSave = null;
            generation++;
            folder = null;
            exitHooked = false;
        }
        saveDelayMilliseconds = 300;
    }
}
