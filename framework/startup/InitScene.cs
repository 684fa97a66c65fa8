using Oskaro.Events;
using Platform.Core;

namespace Oskaro.Startup;

/// <summary>
/// The initialization scene (build index 1): runs every initializer and, when they are done, loads the
/// next scene of the build list in the background.
/// </summary>
public sealed class InitScene : Behaviour
{
    protected override void OnStart()
    {
        EventSystem.RegisterEventListenerOneTime(InitializationEvent.Completed, OnInitializationCompleted, true);
        InitializationManager.InitializeAll();
    }

    void OnInitializationCompleted(EventArgs? _)
    {
        int next = (Engine.ActiveScene?.BuildIndex ?? Object.Scene.BuildIndex) + 1;
        Engine.Scenes.LoadInBackground(next);
    }
}
