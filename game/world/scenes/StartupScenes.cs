/*
 * Builds the four start-up scenes in code instead of loading them from scene assets. Register ties
 * a scene name to its build index and to the builder that fills the scene. Each builder puts up a
 * backdrop and adds the components that run its scene, and only the consent backdrop leaves out
 * the title. The consent and loading builders also connect their script to the interface, so there
 * the widgets must exist before the script's fields are filled.
 */
using Game.UI.Look;
using Oskaro.Consent;
using Oskaro.Settings;
using Oskaro.Startup;
using Platform.Core;
using Game.UI.Screens;
using Game.UI.Startup;

namespace Game.World.Scenes;

/// <summary>The four start-up scenes at build indices 0 to 3: boot, initialization, consent, loading screen.</summary>
public static class StartupScenes
{
    /// <summary>
    /// These names are the keys the scenes are registered under, so code that loads a scene by name
    /// should use the constants.
    /// </summary>
    public const string Boot = "Boot";
    public const string Initialization = "Init";
    public const string Consent = "Consent";
    public const string Loading = "Loading";

    public static void Register()
    {
        SceneRegistry.Register(Boot, 0, BuildBoot);
        SceneRegistry.Register(Initialization, 1, BuildInitialization);
        SceneRegistry.Register(Consent, 2, BuildConsent);
        SceneRegistry.Register(Loading, 3, BuildLoading);
    }

    static void BuildBoot(Scene scene)
    {
        new SceneObject("LoadInit").AddComponent<LoadInit>();
        new SceneObject(nameof(ANRSupervisor)).AddComponent<ANRSupervisor>();
        PanelBuilder.Backdrop("Boot backdrop", showTitle: true);
    }

    /// <summary>The settings holder comes before the initializer so the settings manager finds it.</summary>
    static void BuildInitialization(Scene scene)
    {
        var references = new SceneObject("AdditionalReferences");
        references.AddComponent<AdditionalReferencesHolder>().additionalReferencesSettings = AdditionalReferencesSettings.CreateDefault();
        new SceneObject("InitScene").AddComponent<InitScene>();
        PanelBuilder.Backdrop("Init backdrop", showTitle: true);
    }

    static void BuildConsent(Scene scene)
    {
        var backdrop = PanelBuilder.Backdrop("Consent backdrop", showTitle: false);
        var window = ConsentWindow.Build(backdrop);
        // Window and script point at each other, so both are created before either is wired. The
        // script receives the root object and two text setters as delegates, and the window's two
        // buttons call back into the script.
        var script = new SceneObject("ConsentScene").AddComponent<ConsentSceneScript>();
        script.consentWindow = window.Root;
        script.consentInfoLabel = window.SetText;
        script.learnMoreLabel = window.SetAddressLine;
        window.Accept = script.AcceptLoadNextScene;
        window.LearnMore = script.LearnMore;

        // the card is the stack's only screen, so the arrows, Enter and the pad reach its buttons too
        var screens = backdrop.AddComponent<ScreenStack>();
        screens.baseScreen = window.Root.AddComponent<GameScreen>();
        ScreenNavigator.Add(backdrop, screens, navigateBase: true);
    }

    static void BuildLoading(Scene scene)
    {
        var backdrop = PanelBuilder.Backdrop("Loading backdrop", showTitle: true);
        var bar = LoadingBar.Build(backdrop);
        // The object takes its name from Scene0 itself, which keeps the two in step. The bar is
        // assigned only after AddComponent returns, so nothing that runs while the component is
        // being added can use fillImage.
        var loader = new SceneObject(Scene0.ObjectName).AddComponent<Scene0>();
        loader.fillImage = bar;
    }
}
