using Oskaro.Settings;
using Platform.Core;

namespace Oskaro.Startup;

/// <summary>
/// The developer shortcut: runs the framework's initialization as the start-up road would, then opens
/// a scene by name, so a developer or a test can start straight in the game scene or a test scene.
/// </summary>
public static class DevelopmentStart
{
    public const string ReferencesObjectName = "AdditionalReferences";

    /// <summary>Call on the main thread of a started host, instead of loading the scene directly.</summary>
    public static Scene InitializeThenOpen(string sceneName)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no run is active: create a host first");
        if (!SceneRegistry.Contains(sceneName)) throw new ArgumentException($"no scene named '{sceneName}' is registered", nameof(sceneName));
        EnsureReferences();
        InitializationManager.InitializeAll();
        return runtime.Scenes.LoadNow(sceneName);
    }

    /// <summary>Creates the settings reference holder the start-up road would have loaded (kept across loads).</summary>
    public static void EnsureReferences()
    {
        if (AdditionalReferencesHolder.Instance.Exists()) return;
        var o = new SceneObject(ReferencesObjectName);
        var holder = o.AddComponent<AdditionalReferencesHolder>();
        holder.additionalReferencesSettings ??= AdditionalReferencesSettings.CreateDefault();
        Engine.KeepAcrossLoads(o);
    }
}
