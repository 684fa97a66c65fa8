using Oskaro.Events;

namespace Oskaro.Statistics;

public static partial class StatisticsManager
{
    /// <summary>Sets a bool stat; a stat that is already true stays true. Unregistered names are ignored.</summary>
    public static void UpdateBoolStat(string statName, bool newState)
    {
        lock (gate)
        {
            if (!boolStats.TryGetValue(statName, out bool stored) || stored) return;
            boolStats[statName] = newState;
            saveBoolStats = true;
        }
        SaveData();
        EventSystem.CallEvent(EventNames.StatisticsBoolStatUpdated, new EventArgs<string, bool>(statName, newState));
    }

    /// <summary>Adds to an int stat (the count may be negative). Unregistered names are ignored.</summary>
    public static void UpdateIntStatCount(string statName, int additionalCount)
    {
        int total;
        lock (gate)
        {
            if (!intStats.TryGetValue(statName, out total)) return;
            total = unchecked(total + additionalCount);
            intStats[statName] = total;
            saveIntStats = true;
        }
        SaveData();
        EventSystem.CallEvent(EventNames.StatisticsIntStatUpdated, new EventArgs<string, int>(statName, total));
    }

    /// <summary>Adds to a float stat. Unregistered names are ignored.</summary>
    public static void UpdateFloatStatCount(string statName, float additionalCount)
    {
        float total;
        lock (gate)
        {
            if (!floatStats.TryGetValue(statName, out total)) return;
            total += additionalCount;
            floatStats[statName] = total;
            saveFloatStats = true;
        }
        SaveData();
        EventSystem.CallEvent(EventNames.StatisticsFloatStatUpdated, new EventArgs<string, float>(statName, total));
    }
}
