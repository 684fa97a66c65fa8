/*
 * Drives buttons, a joystick and a scroll view on the canvas of a UiFixture, partly by direct
 * calls such as Click and ScrollBy and partly by scripted pointer and wheel input. Each test
 * builds its widget with UiBuild, acts on it and reads back its state. Positions depend on layout,
 * so a frame or UiSystem.Layout runs before a rectangle is read.
 */
using System.Numerics;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.UI;

[Collection(RunCollection.Name)]
public class ControlTests
{
    [Fact]
    public void ButtonActionsRunInOrderAndCanBeRemovedAndCleared()
    {
        using var ui = new UiFixture();
        var b = UiBuild.Box(ui.Canvas, "B", Anchor.Center, Vector2.Zero, new Vector2(100, 100), UiColor.White).Object.AddComponent<UiButton>();
        var log = new List<string>();
        Action first = () => log.Add("first");
        Action second = () => log.Add("second");
        // The variable is assigned first because the lambda refers to it; it reads the variable
        // when it runs, and by then it holds the action itself.
        Action once = null!;
        once = () => { log.Add("once"); b.Clicked.Remove(once); };
        b.Clicked.Add(first); b.Clicked.Add(once); b.Clicked.Add(second);
        b.Clicked.Add(() => throw new InvalidOperationException("boom"));
        // Nothing here catches the exception, so Click must keep it in and the run is told to
        // expect it as an error.
        ui.Run.ExpectError("boom");

        b.Click();
        Assert.Equal(new[] { "first", "once", "second" }, log);
        log.Clear();
        b.Click();                        // the self-removing action is gone; a throwing one does not stop the rest
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.True(b.Clicked.Remove(first));
        // Remove reports whether it found the action, so the second removal returns false.
        Assert.False(b.Clicked.Remove(first));
        log.Clear();
        b.Click();
        Assert.Equal(new[] { "second" }, log);
        b.Clicked.Clear();
        log.Clear();
        b.Click();
        Assert.Empty(log);
    }

    [Fact]
    public void ACopiedButtonHasItsOwnActionList()
    {
        using var ui = new UiFixture();
        var b = UiBuild.Box(ui.Canvas, "B", Anchor.Center, Vector2.Zero, new Vector2(100, 100), UiColor.White).Object.AddComponent<UiButton>();
        int original = 0, copied = 0;
        b.Clicked.Add(() => original++);
        var copy = Platform.Core.Engine.Instantiate(b.Object, ui.Canvas.Transform).GetComponent<UiButton>()!;
        copy.Clicked.Add(() => copied++);
        b.Click();
        Assert.Equal((1, 0), (original, copied));
        copy.Click();
        // The copy starts with the actions the original had, so its click raises both counters:
        // (1, 0) becomes (2, 1). The action added to the copy did not run on the original's click.
        Assert.Equal((2, 1), (original, copied));
    }

    // The joystick's base is 200 units wide at the screen centre (radius 100 px at 1920×1080).
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(100, 0, 1, 0)]       // on the rim to the right
    [InlineData(0, -100, 0, 1)]      // on the rim upwards: vertical is positive up
    [InlineData(50, 50, 0.5, -0.5)]
    [InlineData(300, 0, 1, 0)]       // beyond the rim: clamped
    [InlineData(-300, -300, -0.7071, 0.7071)]
    public void JoystickGivesDirectionsWithinTheUnitCircle(float dx, float dy, float h, float v)
    {
        using var ui = new UiFixture();
        var pad = UiBuild.Box(ui.Canvas, "Joystick", Anchor.Center, Vector2.Zero, new Vector2(200, 200), UiColor.White);
        var joy = pad.Object.AddComponent<UiJoystick>();
        var centre = new Vector2(960, 540);
        ui.Press(centre);
        // Pointer y grows downwards while Vertical grows upwards, hence the changed sign. An
        // offset of (50, 50) over the radius of 100 gives (0.5, -0.5); (-300, -300) lies beyond
        // the rim and is cut to length 1, giving (-0.7071, 0.7071).
        ui.MoveTo(centre + new Vector2(dx, dy));
        Assert.Equal(h, joy.Horizontal, 3);
        Assert.Equal(v, joy.Vertical, 3);
        ui.Release();
        // Letting go returns the stick to zero from any of the positions.
        Assert.Equal(Vector2.Zero, joy.Value);
    }

    [Fact]
    public void ScrollViewStaysWithinItsContentUnlessUnrestricted()
    {
        using var ui = new UiFixture();
        var view = UiBuild.Box(ui.Canvas, "View", Anchor.TopLeft, new Vector2(0, 0), new Vector2(400, 300), UiColor.Grey);
        var scroll = view.Object.AddComponent<UiScrollView>();
        var content = view.CreateChild("Content").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(400, 1000));
        scroll.Content = content;
        ui.Run.Frames(1);

        scroll.ScrollBy(new Vector2(0, 5000));
        // The furthest offset is the content height less the view height: 1000 - 300 = 700.
        Assert.Equal(700, scroll.Offset.Y, 3);
        UiSystem.Layout();
        Assert.Equal(-700, content.Rect.Y, 3);         // the content's bottom meets the viewport's bottom
        scroll.ScrollBy(new Vector2(300, -9999));
        Assert.Equal(Vector2.Zero, scroll.Offset);      // not horizontal, and not above the top

        // Dragging up by 200 pixels scrolls down 200 units; the wheel scrolls too.
        ui.Hover(new Vector2(200, 250)); ui.Press(new Vector2(200, 250)); ui.MoveTo(new Vector2(200, 150)); ui.MoveTo(new Vector2(200, 50)); ui.Release();
        // The pointer went from y 250 to 50, which is 200 units.
        Assert.Equal(200, scroll.Offset.Y, 3);
        Platform.Input.Input.Scripted.Wheel(-1);
        ui.Run.Frames(1);
        Assert.Equal(200 + scroll.WheelStep, scroll.Offset.Y, 3);

        scroll.Unrestricted = true;
        scroll.ScrollBy(new Vector2(0, -500));
        UiSystem.Layout();
        // Without the restriction the offset is not cut at zero, so the full 500 is taken off.
        Assert.Equal(200 + scroll.WheelStep - 500, scroll.Offset.Y, 3);
    }
}
