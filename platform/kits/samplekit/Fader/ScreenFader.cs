using System.Collections;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>What covers the screen while faded out.</summary>
public enum FadeCover { Black, LoadingPicture }

/// <summary>
/// The full-screen fade: fade out to black or to the loading picture, fade in, and whether a fade is running.
/// It counts real time, so it works while the game is paused (time scale 0). Process-wide: a faded-out screen
/// stays covered across scene loads until the next fade-in.
/// </summary>
public static class ScreenFader
{
    static float alpha, from, to, elapsed, duration;
    static bool fading;

    static ScreenFader() => ProcessState.Register("ScreenFader", Reset);

    static void Reset()
    {
        alpha = from = to = elapsed = 0f;
        fading = false;
        cover = FadeCover.Black;
        FadeDuration = DefaultDuration;
        LoadingPicturePath = null;
        LoadingText = "Loading...";
    }

    public const float DefaultDuration = 1f;

    /// <summary>Seconds of real time a full fade takes (a partial one takes its share).</summary>
    public static float FadeDuration { get; set; } = DefaultDuration;

    /// <summary>0 = the game is fully visible, 1 = fully covered.</summary>
    public static float Alpha => alpha;

    static FadeCover cover;
    public static FadeCover Cover => cover;

    /// <summary>The picture shown by a fade to the loading picture (an image file); without one, a dark screen with <see cref="LoadingText"/>.</summary>
    public static string? LoadingPicturePath { get; set; }
    public static string LoadingText { get; set; } = "Loading...";

    /// <summary>
    /// Whether the loading text is drawn: only over the loading cover once it is whole. While the screen under
    /// it still shows through, the text would sit over that screen's own texts.
    /// </summary>
    public static bool LoadingTextShown => cover == FadeCover.LoadingPicture && alpha >= 1f;

    /// <summary>True while a fade is under way.</summary>
    public static bool IsFading => fading;

    /// <summary>Starts uncovering the screen now; the returned routine step waits until the fade is done.</summary>
    public static IEnumerator FadeIn()
    {
        Begin(0f, cover);
        return WaitWhileFading();
    }

    /// <summary>Starts covering the screen now, in black or with the loading picture; the returned step waits until it is covered.</summary>
    public static IEnumerator FadeOut(FadeCover coverWith = FadeCover.Black)
    {
        Begin(1f, coverWith);
        return WaitWhileFading();
    }

    /// <summary>Fades out to the loading picture when asked, else to black.</summary>
    public static IEnumerator FadeOut(bool toLoadingPicture) => FadeOut(toLoadingPicture ? FadeCover.LoadingPicture : FadeCover.Black);

    /// <summary>A routine step that waits (in real time) until no fade is running.</summary>
    public static IEnumerator WaitWhileFading()
    {
        while (fading) yield return null;
    }

    static void Begin(float target, FadeCover coverWith)
    {
        cover = coverWith;
        from = alpha;
        to = target;
        elapsed = 0f;
        duration = MathF.Abs(to - from) * MathF.Max(FadeDuration, 0f);
        fading = duration > 0f;
        if (!fading) alpha = to;
        else FaderClock.Ensure();
    }

    /// <summary>Moves the fade on by real seconds (the fader's run system calls this each frame).</summary>
    internal static void Advance(float realSeconds)
    {
        if (!fading) return;
        elapsed += realSeconds;
        if (elapsed >= duration) { alpha = to; fading = false; return; }
        alpha = from + (to - from) * (elapsed / duration);
    }

    /// <summary>Advances the fade at the end of each frame by the frame's unscaled time.</summary>
    sealed class FaderClock : IRunSystem
    {
        public void EndOfFrame() => Advance(GameClock.UnscaledDeltaTime);

        public static void Ensure()
        {
            var run = Runtime.Current;
            if (run != null && run.GetSystem<FaderClock>() == null) run.AddSystem(new FaderClock());
        }
    }
}
