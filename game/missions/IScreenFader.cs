using System.Collections;
using Platform.Core;

namespace Game.Missions;

/// <summary>
/// The screen fader the mission flow waits on: fade in, fade out (to black or to the loading picture),
/// and whether a fade is still running. Fades count real time, so they run while the game is stopped.
/// </summary>
public interface IScreenFader
{
    IEnumerator FadeIn();
    IEnumerator FadeOut(bool toLoadingPicture);
    bool IsFading { get; }
}

/// <summary>The fader of the running game; without a visible one, fades finish at once.</summary>
public static class ScreenFading
{
    sealed class Instant : IScreenFader
    {
        public IEnumerator FadeIn() { yield break; }
        public IEnumerator FadeOut(bool toLoadingPicture) { yield break; }
        public bool IsFading => false;
    }

    static readonly IScreenFader None = new Instant();
    static IScreenFader? current;

    static ScreenFading() => ProcessState.Register("Game.ScreenFading", () => current = null);

    public static IScreenFader Current
    {
        get => current ?? None;
        set => current = value;
    }
}
