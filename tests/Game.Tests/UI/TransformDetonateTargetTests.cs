/*
 * Checks the bomb-timer box's entrance: a one-second wait at a low left start, a two-second glide,
 * then rest at an exact point. Box creates the box inactive, and activating it starts the slide,
 * so screen size and banner settings have to be in place before that. The tests step the run to
 * chosen moments and compare the position, also across a pause and with the in-game banner on,
 * where no slide happens.
 */
using System.Numerics;
using Game.Services;
using Game.Tests.Player;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The bomb-timer box sliding into view each time it shows, in game time, scaled to the screen.</summary>
[Collection(RunCollection.Name)]
public sealed class TransformDetonateTargetTests
{
    /// <summary>
    /// The box stays inactive while the component is added, which leaves the moment the slide
    /// begins to the test.
    /// </summary>
    static (SceneObject box, TransformDetonateTarget slide) Box()
    {
        var canvas = Canvas.Create("Hud");
        var box = canvas.CreateChild("BombTimer", active: false).Place(Anchor.Left, new Vector2(40, 0), new Vector2(300, 104));
        return (box.Object, box.Object.AddComponent<TransformDetonateTarget>());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void With_no_banner_the_box_starts_low_left_waits_a_second_glides_for_two_and_rests_exactly(int w, int h)
    {
        using var run = new GameRun(frameTime: 0.02f);
        run.Start(TestScenes.Empty);
        Screen.SetSize(w, h);
        var (box, slide) = Box();
        var rect = box.Rect();
        box.SetActive(true);
        // Positions are laid out for 1920 by 1080 and scaled per axis: at 1280 by 720 the start is
        // about (-50, 266.7) and the rest about (33.3, 0).
        var start = new Vector2(w / 1920f * -75f, h / 1080f * 400f);
        var rest = new Vector2(w / 1920f * 50f, 0f);
        Assert.Equal(start, rect.AnchoredPosition);
        run.Seconds(0.9f);
        Assert.Equal(start, rect.AnchoredPosition);
        // Two seconds in all: one of waiting and one of the two-second glide, so halfway. A
        // 0.02-second frame covers 1% of the path, and the 2% tolerance equals two frames.
        run.Seconds(1.1f); // half of the glide
        // within a frame or two of the glide
        Assert.InRange(Vector2.Distance(rect.AnchoredPosition, Vector2.Lerp(start, rest, 0.5f)), 0f, Vector2.Distance(start, rest) * 0.02f);
        // The glide ends at 3 seconds and this is 3.05, so t has passed 1 while the box no longer
        // moves.
        run.Seconds(1.05f); // at rest, still counting
        Assert.InRange(Vector2.Distance(rect.AnchoredPosition, rest), 0f, 0.01f);
        Assert.InRange(slide.t, 1f, 2f);
        run.Seconds(2f);
        Assert.Equal(rest, rect.AnchoredPosition);

        // shown again: the slide starts over
        box.SetActive(false);
        box.SetActive(true);
        Assert.Equal(start, rect.AnchoredPosition);
        Assert.Equal(0f, slide.t);
    }

    [Fact]
    public void The_slide_counts_game_time_and_stands_still_while_the_game_is_paused()
    {
        using var run = new GameRun(frameTime: 0.02f);
        run.Start(TestScenes.Empty);
        var (box, slide) = Box();
        box.SetActive(true);
        // Half a second into the glide, so the box is moving when time stops; during the wait or
        // at rest, an unchanged position would prove nothing.
        run.Seconds(1.5f);
        var at = box.Rect().AnchoredPosition;
        GameClock.TimeScale = 0f;
        run.Seconds(3f);
        Assert.Equal(at, box.Rect().AnchoredPosition);
        GameClock.TimeScale = 1f;
        run.Seconds(0.5f);
        Assert.NotEqual(at, box.Rect().AnchoredPosition);
    }

    [Fact]
    public void With_the_in_game_banner_on_the_box_keeps_its_layout_place()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // This instance is static, so the finally block clears it to keep the banner out of other
        // tests.
        new InGameBannerSettings { banner_in_game = true }.Init();
        try
        {
            var (box, _) = Box();
            box.SetActive(true);
            // Longer than the three seconds of wait and glide, so a slide would have finished and
            // left the box away from (40, 0).
            run.Seconds(4f);
            Assert.Equal(new Vector2(40, 0), box.Rect().AnchoredPosition);
        }
        finally { InGameBannerSettings.instance = null; }
    }
}
