using System.Collections;
using Game.Missions;
using Oskaro.Startup;
using Platform.Core;
using Platform.Kits.SampleKit;

namespace Game.Player.Links;

/// <summary>
/// The sample kit's full-screen fader as the game's fader (<see cref="ScreenFading.Current"/>). The kit's
/// cover stays across scene loads; when a new scene becomes active with the screen still covered and no fade
/// under way, it fades in, so a scene that does not uncover the screen itself (the menu) is not left dark.
/// </summary>
public sealed class KitScreenFader : IScreenFader
{
    public IEnumerator FadeIn() => ScreenFader.FadeIn();
    public IEnumerator FadeOut(bool toLoadingPicture) => ScreenFader.FadeOut(toLoadingPicture);
    public bool IsFading => ScreenFader.IsFading;

    /// <summary>Plugs the kit's fader in (idempotent).</summary>
    public static void Install()
    {
        if (ScreenFading.Current is KitScreenFader) return;
        ScreenFading.Current = new KitScreenFader();
        if (Runtime.Current != null) Engine.Scenes.ActiveSceneChanged += (_, _) => UncoverAfterLoad();
    }

    static void UncoverAfterLoad()
    {
        if (ScreenFading.Current is KitScreenFader && ScreenFader.Alpha > 0f && !ScreenFader.IsFading) ScreenFader.FadeIn();
    }

    /// <summary>At start-up: the game fades with the kit's fader and its clip players sound.</summary>
    [Initialize(InitializationOrder.Default)]
    static void Init()
    {
        Install();
        ClipPlayerAudio.Install();
    }
}
