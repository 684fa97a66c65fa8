using System.Collections;
using Platform.Core;

namespace Oskaro.Startup;

/// <summary>The boot scene (build index 0): after 0.3 s it starts loading the initialization scene.</summary>
public sealed class LoadInit : Behaviour
{
    public const float Delay = 0.3f;
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("LoadInit");

    protected override void OnStart() => StartRoutine(LoadInitScene());

    IEnumerator LoadInitScene()
    {
        yield return Wait.Seconds(Delay);
        log.Info("Loading Init scene");
        Engine.Scenes.LoadInBackground(1);
    }
}
