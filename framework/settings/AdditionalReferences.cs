using System.Reflection;
using Oskaro.Startup;
using Platform.Core;

namespace Oskaro.Settings;

/// <summary>The list of objects the application loads at start; the settings objects are found in it.</summary>
public sealed class AdditionalReferencesSettings
{
    public List<object> additionalReferences = new();

    /// <summary>
    /// The application's settings objects: one of every concrete settings class in our own modules,
    /// each with the defaults its class gives.
    /// </summary>
    public static AdditionalReferencesSettings CreateDefault()
    {
        var result = new AdditionalReferencesSettings();
        foreach (var module in OwnModules.Find())
        {
            Type[] types;
            try { types = module.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(BaseSettings).IsAssignableFrom(t) || t.ContainsGenericParameters) continue;
                if (t.GetConstructor(Type.EmptyTypes) == null) continue;
                result.additionalReferences.Add(Activator.CreateInstance(t)!);
            }
        }
        return result;
    }
}

/// <summary>
/// Placed in a start-up scene loaded before initialization: holds the application's reference list and
/// becomes the static instance when created, so the settings manager can find the settings objects.
/// </summary>
public sealed class AdditionalReferencesHolder : Behaviour
{
    static AdditionalReferencesHolder? instance;

    public AdditionalReferencesSettings? additionalReferencesSettings;

    static AdditionalReferencesHolder() => ProcessState.Register("Oskaro.AdditionalReferencesHolder", () => instance = null);

    public static AdditionalReferencesHolder? Instance => instance;

    protected override void OnCreate() => instance = this;

    /// <summary>The reference list of the holder; fails when no holder was created before initialization.</summary>
    public static List<object> GetAdditionalReferences() =>
        (instance ?? throw new InvalidOperationException("no AdditionalReferencesHolder was created before initialization"))
            .additionalReferencesSettings!.additionalReferences;
}

/// <summary>Keeps settings objects referenced from a scene; no behaviour.</summary>
public sealed class SettingsReferenceHolder : Component
{
    public List<BaseSettings> settingsReferences = new();
}
