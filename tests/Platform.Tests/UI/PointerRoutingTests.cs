/*
 * Checks which widget receives a pointer press and whether the game's own input also sees it. Each
 * test places buttons on the fixture's canvas and drives a scripted mouse, with a frame run after
 * every step. Clicks are observed through a log of button names, and leakage to the game through
 * the static input queries. The two views together show that a press belongs either to the
 * interface or to the game.
 */
using System.Numerics;
using Platform.Testing;
using Platform.UI;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.UI;

[Collection(RunCollection.Name)]
public class PointerRoutingTests
{
    // At 1920×1080 canvas units are pixels.
    static UiButton Button(UiFixture ui, string name, Vector2 pos, Vector2 size, List<string> log)
    {
        // Position and size are measured from the canvas's top-left corner. Every click appends
        // the name, so the log holds both the order and the number of clicks.
        var img = UiBuild.Box(ui.Canvas, name, Anchor.TopLeft, pos, size, UiColor.White);
        var b = img.Object.AddComponent<UiButton>();
        b.Clicked.Add(() => log.Add(name));
        return b;
    }

    [Fact]
    public void AClickGoesToTheTopmostWidgetOnly()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        Button(ui, "Below", new Vector2(100, 100), new Vector2(300, 300), log);
        Button(ui, "Above", new Vector2(200, 200), new Vector2(300, 300), log);

        ui.Click(new Vector2(250, 250)); // both overlap here; the later sibling draws on top
        ui.Click(new Vector2(150, 150)); // only the lower one
        ui.Click(new Vector2(900, 900)); // nothing
        Assert.Equal(new[] { "Above", "Below" }, log);
    }

    [Fact]
    public void ReleasingOutsideTheButtonIsNoClickAndInactivePanelsTakeNoPointers()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var b = Button(ui, "Button", new Vector2(100, 100), new Vector2(200, 100), log);
        // Created last and as large as the canvas, the cover would take every pointer if it were
        // active. The later click reaching the button shows that it is skipped.
        var cover = Button(ui, "Cover", new Vector2(0, 0), new Vector2(1920, 1080), log);
        cover.Object.SetActive(false);

        // The press starts on the button, which spans 100 to 300 across and 100 to 200 down, and
        // the release happens well outside it.
        ui.Hover(new Vector2(150, 150)); ui.Press(new Vector2(150, 150)); ui.MoveTo(new Vector2(800, 800)); ui.Release();
        Assert.Empty(log);
        ui.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Button" }, log);
        // The log still holds its single entry after this click, so a button that is not
        // interactable adds nothing.
        b.Interactable = false;
        ui.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Button" }, log);
    }

    [Fact]
    public void APointerOverTheInterfaceDoesNotReachTheGamesFireInput()
    {
        using var ui = new UiFixture();
        Button(ui, "Button", new Vector2(100, 100), new Vector2(200, 100), new List<string>());

        ui.Hover(new Vector2(150, 150));
        ui.Press(new Vector2(150, 150));
        Assert.True(GameInput.PointerOverInterface);
        Assert.True(UiSystem.IsPointerCaptured(0));
        Assert.False(GameInput.GetButton("Fire1"));
        ui.MoveTo(new Vector2(1000, 600));   // dragged off the button: still the interface's press
        Assert.False(GameInput.GetButton("Fire1"));
        ui.Release();

        // The same button name does report a press over empty canvas, which shows that the false
        // results above come from the interface holding the pointer and not from an unbound input.
        ui.Hover(new Vector2(1000, 600));
        Assert.False(GameInput.PointerOverInterface);
        ui.Press(new Vector2(1000, 600));
        Assert.True(GameInput.GetButton("Fire1"));
        ui.Release();
    }

    [Fact]
    public void APressThatLandsOnAButtonWithoutHoveringFirstNeverReachesTheGamesFireInput()
    {
        using var ui = new UiFixture();
        Button(ui, "Button", new Vector2(100, 100), new Vector2(200, 100), new List<string>());
        var seen = new List<string>();
        // Samples all three button queries after a step and labels any hit, so a failure names the
        // moment that leaked.
        void Look(string when)
        {
            if (GameInput.GetButtonDown("Fire")) seen.Add(when + " down");
            if (GameInput.GetButton("Fire")) seen.Add(when + " held");
            if (GameInput.GetButtonUp("Fire")) seen.Add(when + " up");
        }

        ui.Press(new Vector2(150, 150)); Look("press");   // a finger lands: the pointer was elsewhere a frame ago
        ui.Run.Frames(1); Look("hold");
        ui.MoveTo(new Vector2(1000, 600)); Look("drag");
        ui.Release(); Look("release");
        // One more frame catches an up event that arrives late.
        ui.Run.Frames(1); Look("after");
        Assert.Empty(seen);
    }
}
