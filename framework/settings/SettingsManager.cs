/*
 * Takes the settings objects out of the loaded reference list, runs their own initialization and
 * keeps them addressable by name for remote values. Init must run first, with an
 * AdditionalReferencesHolder already created; it fills the list and the name index that the
 * lookups and updates read. A batch update sorts its pairs by each target's order and hands them
 * to the single update, which writes into the object and notifies it. Reset returns this static
 * state to empty.
 */
using System.Reflection;
using Oskaro.Startup;
using Oskaro.Storage;
using Platform.Core;

namespace Oskaro.Settings;

/// <summary>
/// Finds the settings objects at start, lets each initialize itself in ascending order, indexes them by
/// name and later applies remote values to them by name, again in order.
/// </summary>
public static class SettingsManager
{
    public const string DuplicateMessage = "Duplicate settings file, make sure only one .asset of a given BaseSettings class exists, duplicated settings name: ";

    static List<BaseSettings> allSettings = new();
    static Dictionary<string, BaseSettings> namedSettings = new(StringComparer.Ordinal);
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("SettingsManager");

    static SettingsManager() => ProcessState.Register("Oskaro.SettingsManager", Reset);

    /// <summary>Forgets the objects of the last run, and their static instances with them.</summary>
    static void Reset()
    {
        // Works from the list, so it must run before the list is replaced below.
        foreach (var type in allSettings.Select(s => s.GetType()).Distinct())
        {
            // Without FlattenHierarchy, only a static field declared on the concrete class itself
            // is found, not an inherited one.
            var field = type.GetField("instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
            if (field != null && !field.IsInitOnly && field.FieldType.IsAssignableFrom(type)) field.SetValue(null, null);
        }
        allSettings = new();
        namedSettings = new(StringComparer.Ordinal);
    }

    public static IReadOnlyList<BaseSettings> AllSettings => allSettings;

    /// <summary>
    /// Early is -2, so this runs after the VeryEarly (-3) initializers and before those at the
    /// default 0.
    /// </summary>
    [Initialize(InitializationOrder.Early)]
    public static void Init()
    {
        allSettings = new List<BaseSettings>();
        namedSettings = new Dictionary<string, BaseSettings>(StringComparer.Ordinal);
        var byOrder = new Dictionary<int, List<BaseSettings>>(20);
        foreach (var reference in AdditionalReferencesHolder.GetAdditionalReferences())
        {
            if (reference is not BaseSettings settings) continue;
            if (!byOrder.TryGetValue(settings.order, out var list)) byOrder.Add(settings.order, list = new List<BaseSettings>());
            list.Add(settings);
            allSettings.Add(settings);
        }
        // Dictionary keys have no promised order, hence the sort: orders 5, -1, 5 run as -1, then
        // both 5s in reference order.
        foreach (var order in byOrder.Keys.OrderBy(k => k))
        {
            foreach (var settings in byOrder[order])
            {
                // A failing object is logged and stays in the list, so it is still indexed below.
                try { settings.Init(); }
                catch (Exception e) { log.Debug($"Init of {settings} failed: {e.Message}"); }
            }
        }
        // Indexed only after every Init has run, so a name set during Init is the one that counts;
        // until then lookups find nothing.
        namedSettings = new Dictionary<string, BaseSettings>(allSettings.Count, StringComparer.Ordinal);
        foreach (var settings in allSettings)
        {
            if (namedSettings.ContainsKey(settings.name)) throw new InvalidOperationException(DuplicateMessage + settings.name);
            namedSettings.Add(settings.name, settings);
        }
    }

    public static bool HasSettings(string settingsName) => namedSettings.ContainsKey(settingsName);

    public static BaseSettings? GetSettings(string settingsName) => namedSettings.GetValueOrDefault(settingsName);

    /// <summary>Overwrites the named object's fields with the members of the JSON text, then tells it.</summary>
    public static void UpdateSettingsInstance(string settingsName, string json)
    {
        // Before Init the index is empty, so every name is ignored here.
        if (!namedSettings.TryGetValue(settingsName, out var settings)) return;
        try
        {
            // If this throws, OnSettingsUpdated is not called.
            JsonForm.Overwrite(json, settings);
            settings.OnSettingsUpdated();
        }
        catch (Exception e) { log.Debug($"remote value for {settingsName} not applied: {e.Message}"); }
    }

    /// <summary>Applies (name, JSON) pairs grouped by their object's order, ascending; unknown names are dropped.</summary>
    public static void UpdateSettingsCollectionWithOrder(IEnumerable<KeyValuePair<string, string>> settingsUpdateList)
    {
        var pairs = settingsUpdateList.ToList();
        var groups = new Dictionary<int, List<KeyValuePair<string, string>>>(pairs.Count);
        foreach (var pair in pairs)
        {
            if (!namedSettings.TryGetValue(pair.Key, out var settings)) continue;
            if (!groups.TryGetValue(settings.order, out var list)) groups.Add(settings.order, list = new List<KeyValuePair<string, string>>(1));
            list.Add(pair);
        }
        // Pairs sharing an order keep their incoming sequence.
        foreach (var order in groups.Keys.OrderBy(k => k))
            foreach (var pair in groups[order])
                UpdateSettingsInstance(pair.Key, pair.Value);
    }
}
