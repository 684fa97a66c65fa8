/*
 * Checks the star displays of the HUD. The first test changes wanted points and follows the corner
 * row and the centre banner, which take turns on screen. The second drives the chase stars through
 * EventSystem alone, and reads the result straight after each call without stepping a frame.
 */
using Game.UI.Hud;
using Game.UI.Wanted;
using Oskaro.Events;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Hostiles;

[Collection(RunCollection.Name)]
public sealed class WantedStarsTests
{
    [Fact]
    public void The_corner_row_lights_as_many_stars_as_the_level_and_a_rise_shows_the_centre_row_for_three_seconds()
    {
        using var h = new HostileRun();
        var canvas = Canvas.Create("Hud", 0);
        WantedHud.Build(canvas);
        h.Run.Frames(2);
        var corner = Engine.Find("WantedStars")!.GetComponent<WantedStarsController>()!;
        var banner = canvas.Object.GetComponent<CanvasController>()!;
        Assert.False(banner.WantedBannerShown);
        Assert.All(corner.wantedStars, s => Assert.Same(corner.wantedDisabled, s.Sprite));

        h.Input.wantedPoints = 20;
        h.Run.Frames(2);
        Assert.True(banner.WantedBannerShown);
        Assert.False(corner.Object.ActiveSelf);
        var centre = Engine.Find("WantedStarsCentre")!.GetComponent<WantedStarsController>()!;
        // The centre row shows its level by which star objects are active, while the corner row
        // keeps its stars and swaps their sprites. 20 points give two stars in both.
        Assert.Equal(new[] { true, true, false, false, false }, centre.wantedStars.Select(s => s.Object.ActiveSelf));

        h.Run.Seconds(CanvasController.WantedBannerSeconds + 0.1f);
        Assert.False(banner.WantedBannerShown);
        Assert.True(corner.Object.ActiveSelf);
        // The corner row was inactive during the banner, so it gets one frame after its return to
        // bring its sprites up to date.
        h.Run.Frames(1);
        Assert.Equal(new[] { true, true, false, false, false }, corner.wantedStars.Select(s => s.Sprite == corner.wantedEnabled));
    }

    [Fact]
    public void The_chase_stars_follow_their_events_and_blink_on_request()
    {
        using var h = new HostileRun();
        var o = new SceneObject("ChaseStars");
        var stars = o.AddComponent<UIChaseLevelStars>();
        stars.activeStar = SpriteSheets.Get(SpriteSheets.Icons, "StarEnabled");
        stars.inactiveStar = SpriteSheets.Get(SpriteSheets.Icons, "StarDisabled");
        for (int i = 0; i < 5; i++) stars.starsList.Add(new SceneObject("S" + i, o.Transform).AddComponent<UiImage>());
        // The object hides itself until an event arrives, so its handlers have to stay subscribed
        // while it is inactive.
        Assert.False(o.ActiveSelf);

        EventSystem.CallEvent(GameEvent.PoliceStarsUpdated, new PoliceStarsUpdateEventArgs(3));
        Assert.True(o.ActiveSelf);
        Assert.Equal(3, stars.currentStars);
        Assert.Equal(new[] { true, true, true, false, false }, stars.starsList.Select(s => s.Sprite == stars.activeStar));
        EventSystem.CallEvent(GameEvent.PoliceStarsBlink, null);
        // Asking for a blink switches the visible row off at once, before any frame passes.
        Assert.False(o.ActiveSelf);
        EventSystem.CallEvent(GameEvent.PoliceStarsUpdated, new PoliceStarsUpdateEventArgs(0));
        Assert.False(o.ActiveSelf);
    }
}
