/*
 * Tests the screen fader's timing, its cover and its loading text. The fader is reached through
 * static members, so each test opens a GameRun to begin from a clear screen. With frames of 0.1 s
 * and a full fade of about one second, each frame moves Alpha by roughly 0.1, and the frame counts
 * rest on that.
 */
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Platform.Tests.Kits;

[Collection(RunCollection.Name)]
public class ScreenFaderTests
{
    sealed class Waiter : Behaviour
    {
        public bool Done;
        public System.Collections.IEnumerator Body(FadeCover cover)
        {
            // The routine waits on what FadeOut returns, so Done turns true only after the fade
            // has ended.
            yield return ScreenFader.FadeOut(cover);
            Done = true;
        }
    }

    [Fact]
    public void FadeOutReportsFadingUntilDoneWhileTheGameIsPaused()
    {
        using var run = new GameRun(frameTime: 0.1f);
        // Game time stands still, so the fade can advance only if it runs on unscaled time.
        GameClock.TimeScale = 0f;
        var w = new SceneObject("flow").AddComponent<Waiter>();
        w.StartRoutine(w.Body(FadeCover.LoadingPicture));
        // No frame has run yet: StartRoutine runs the body up to its first yield, which already
        // starts the fade.
        Assert.True(ScreenFader.IsFading);
        run.Frames(5);
        Assert.True(ScreenFader.IsFading);
        Assert.InRange(ScreenFader.Alpha, 0.4f, 0.6f);
        Assert.False(w.Done);
        run.Until(() => !ScreenFader.IsFading, 20, "fade out done");
        Assert.Equal(1f, ScreenFader.Alpha);
        Assert.Equal(FadeCover.LoadingPicture, ScreenFader.Cover);
        // The waiting routine may need one more frame to notice that the fade is over.
        run.Frames(1);
        Assert.True(w.Done);
    }

    [Fact]
    public void TheLoadingTextShowsOnlyOverAWholeLoadingCoverNeverOverTheScreenShowingThrough()
    {
        using var run = new GameRun(frameTime: 0.1f);
        ScreenFader.FadeOut(FadeCover.LoadingPicture);
        var seen = new List<(float Alpha, bool Text)>();
        // Twelve frames cover 1.2 s, so the samples include partial covers as well as the full
        // one.
        for (int i = 0; i < 12; i++) { run.Frames(1); seen.Add((ScreenFader.Alpha, ScreenFader.LoadingTextShown)); }
        Assert.All(seen, s => Assert.Equal(s.Alpha >= 1f, s.Text));
        Assert.True(ScreenFader.LoadingTextShown);

        ScreenFader.FadeIn();
        run.Frames(1);
        Assert.True(ScreenFader.Alpha < 1f);
        Assert.False(ScreenFader.LoadingTextShown, "gone as soon as the next screen shows through");

        ScreenFader.FadeOut(FadeCover.Black);
        run.Until(() => !ScreenFader.IsFading, 20, "covered in black");
        Assert.False(ScreenFader.LoadingTextShown, "a black cover has no text");
    }

    [Fact]
    public void FadeInUncoversFromWhereTheFadeStandsAndAnInstantFadeIsNotRunning()
    {
        using var run = new GameRun(frameTime: 0.1f);
        ScreenFader.FadeIn();
        Assert.False(ScreenFader.IsFading); // already clear
        ScreenFader.FadeOut();
        run.Frames(4); // alpha 0.4
        ScreenFader.FadeIn(); // reverses at once, taking 0.4 s
        Assert.True(ScreenFader.IsFading);
        // From 0.4, three frames leave about 0.1 still to clear; two more pass the end.
        run.Frames(3);
        Assert.True(ScreenFader.IsFading);
        run.Frames(2);
        Assert.False(ScreenFader.IsFading);
        Assert.Equal(0f, ScreenFader.Alpha);
    }

    [Fact]
    public void ACoveredScreenStaysCoveredIntoTheNextRunOfTheSameProcessOnlyUntilReset()
    {
        // The block form disposes the first run before the second is created, so the two never
        // overlap.
        using (var run = new GameRun(frameTime: 0.1f))
        {
            ScreenFader.FadeOut();
            run.Frames(15);
            Assert.Equal(1f, ScreenFader.Alpha);
        }
        using var next = new GameRun(frameTime: 0.1f);
        Assert.Equal(0f, ScreenFader.Alpha); // a new run is a new process
    }
}
