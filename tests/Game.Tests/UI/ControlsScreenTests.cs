/*
 * Tests the options menu by clicking and typing as a player would: rebinding keys and pad buttons,
 * the touch look sliders, and the window size with vertical sync. A new FlowRun stands at the main
 * menu, and the tests reach the screens from there by their buttons. Each result is checked where
 * the player sees it, in captions and messages, and also where it takes effect or is kept: live
 * input, the bindings file, preferences, the screen, or a second run on the same data folder.
 */
using Game.Data;
using Game.Tests.Missions;
using Game.UI.Panels;
using Game.UI.Screens;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The controls screen and the window options of the menu's options, with the keys and the mouse.</summary>
[Collection(RunCollection.Name)]
public sealed class ControlsScreenTests
{
    /// <summary>
    /// Runs two frames after the tap, so the screen has handled the key before the caller asserts.
    /// </summary>
    static void Tap(FlowRun f, Key key)
    {
        In.Scripted.Tap(key);
        f.Run.Frames(2);
    }

    /// <summary>
    /// Goes through the main menu and the options, so the menu must be showing. The options stay
    /// underneath, which is why Escape can lead back to them.
    /// </summary>
    static SceneObject OpenControls(FlowRun f)
    {
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("OptionsScreen")!, "ControlsButton"));
        var controls = Engine.Find("ControlsScreen")!;
        Assert.True(controls.ActiveSelf);
        return controls;
    }

    /// <summary>
    /// Reads the text on a row's button, which is the binding the player sees.
    /// </summary>
    static string Caption(SceneObject screen, string button) => Mouse.Button(screen, button).Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!.Text;

    [Fact]
    public void A_pressed_row_takes_the_next_key_swaps_a_clash_and_escape_cancels_without_closing()
    {
        using var f = new FlowRun();
        var controls = OpenControls(f);
        var screen = controls.GetComponent<ControlsScreen>()!;
        Assert.Equal("Space", Caption(controls, "JumpKey"));

        Mouse.Click(f.Run, Mouse.Button(controls, "JumpKey"));
        Assert.Equal("Jump / jetpack", screen.WaitingFor);
        // G belongs to the grenade at this point. Taking it for the jump hands Space over to the
        // grenade, so neither action is left without a key.
        Tap(f, Key.G);
        Assert.Null(screen.WaitingFor);
        Assert.Equal("G", Caption(controls, "JumpKey"));
        Assert.Equal("Space", Caption(controls, "GrenadeKey"));
        Assert.Contains("Grenade now uses Space", screen.Message);
        // Holds the key instead of tapping it, so that the button reads as down in the checked
        // frame. It is released before the next row starts to wait.
        In.Scripted.Press(Key.G);
        f.Run.Frames(1);
        Assert.True(In.GetButton("Jump"), "the new key works at once");
        In.Scripted.Release(Key.G);
        f.Run.Frames(1);

        Mouse.Click(f.Run, Mouse.Button(controls, "FirePad"));
        Assert.Equal("Fire", screen.WaitingFor);
        // While a row waits, Escape ends the wait and goes no further. The same key closes the
        // screen at the end of the test, when no row is waiting.
        Tap(f, Key.Escape);
        Assert.True(controls.ActiveSelf, "Escape cancelled the wait and did not close the screen");
        Assert.Equal("RT", Caption(controls, "FirePad"));
        Assert.Equal("Nothing changed.", screen.Message);

        // a pad button, then a refusal: the menus' own key
        Mouse.Click(f.Run, Mouse.Button(controls, "FirePad"));
        // LB was the previous weapon's button, so pad buttons swap as keys do and RT moves there.
        In.Scripted.TapPadButton(PadButton.LeftBumper);
        f.Run.Frames(2);
        Assert.Equal("LB", Caption(controls, "FirePad"));
        Assert.Equal("RT", Caption(controls, "PreviousWeaponPad"));
        Mouse.Click(f.Run, Mouse.Button(controls, "MeleeKey"));
        // A refused key leaves the row waiting, so the Escape below is needed to end the wait
        // before the reset.
        Tap(f, Key.F11);
        Assert.Equal("Melee", screen.WaitingFor); // F11 is the window's: still waiting
        Tap(f, Key.Escape);

        // Loads the bindings from disk although nothing was confirmed, which shows that a change
        // is written as it is made.
        var saved = InputBindingsFile.Load(InputLayer.BindingsPath);
        Assert.Equal(Control.Of(Key.G), saved.Buttons["Jump"].Controls[0]);
        Assert.Equal(Control.Of(PadButton.LeftBumper), Rebinding.Primary(saved, BindingTarget.Button("Fire"), ControlFamily.Pad));

        Mouse.Click(f.Run, Mouse.Button(controls, "ResetButton"));
        Assert.Equal("Space", Caption(controls, "JumpKey"));
        Assert.Equal("RT", Caption(controls, "FirePad"));
        // Reset has to restore the stored bindings too, or the old keys would return with the next
        // start.
        Assert.Equal(InputBindings.Defaults().Buttons["Jump"].Controls, InputBindingsFile.Load(InputLayer.BindingsPath).Buttons["Jump"].Controls);

        Tap(f, Key.Escape);
        Assert.False(controls.ActiveSelf);
        Assert.True(Engine.Find("OptionsScreen")!.ActiveSelf, "back on the options");
    }

    [Fact]
    public void With_touch_controls_the_options_hold_the_touch_look_sliders_with_their_defaults()
    {
        using var f = new FlowRun();
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        Assert.DoesNotContain(Engine.Find("OptionsScreen")!.GetComponentsInChildren<UiSlider>(), s => s.Object.Name == "SensitivityX");
        // The flag is set before the menu scene starts again, and the options are then looked up
        // afresh; without the flag they hold no such slider.
        GameData.mobile = true;
        f.Run.Start(Game.World.Scenes.MenuScene.Name);
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        var options = Engine.Find("OptionsScreen")!;
        var x = options.GetComponentsInChildren<UiSlider>().Single(s => s.Object.Name == "SensitivityX");
        // The slider runs from 0.5 to 20, a span of 19.5, so the default of 8 sits at 7.5 / 19.5,
        // about 0.385. Its far end therefore stores 20.
        Assert.Equal((8f - 0.5f) / 19.5f, x.Normalized, 3);
        x.Normalized = 1f;
        Assert.Equal(20f, Platform.Storage.Preferences.GetFloat("SensitivityX"), 3);
        var row = x.Object.Transform.Parent!;
        Assert.Equal("20.0", row.Find("Value")!.Object.GetComponent<UiText>()!.Text);
        Mouse.Click(f.Run, row.Find("Default")!.Object.GetComponent<UiButton>()!);
        Assert.Equal(8f, Platform.Storage.Preferences.GetFloat("SensitivityX"), 3);
        Assert.Equal("8.0", row.Find("Value")!.Object.GetComponent<UiText>()!.Text);
        // the rows still fit the card above its buttons
        var lastRow = options.GetComponentsInChildren<UiToggle>().Single(t => t.Object.Name == "VSync").Object.Rect().ScreenRect;
        // Screen positions grow downwards: the last row's bottom edge must be a smaller number
        // than the button's top edge.
        Assert.True(lastRow.Bottom < Mouse.Button(options, "BackButton").Object.Rect().ScreenRect.Top);
    }

    [Fact]
    public void The_window_size_steps_through_the_sizes_that_fit_and_vertical_sync_is_kept()
    {
        using var f = new FlowRun();
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        var options = Engine.Find("OptionsScreen")!;
        Assert.Equal((1280, 720), WindowOptions.Size);
        Mouse.Click(f.Run, Mouse.Button(options, "LargerWindow"));
        Assert.Equal((1366, 768), WindowOptions.Size);
        f.Run.Frames(1);
        Assert.Equal((1366, 768), (Screen.Width, Screen.Height)); // the headless window takes the size asked for
        // More clicks than there are sizes left, to show that stepping stops at the largest one
        // and does not wrap round.
        for (int i = 0; i < 6; i++) Mouse.Click(f.Run, Mouse.Button(options, "LargerWindow"));
        Assert.Equal((1920, 1080), WindowOptions.Size); // the display's size is the largest
        Mouse.Click(f.Run, Mouse.Button(options, "SmallerWindow"));
        Assert.Equal((1600, 900), WindowOptions.Size);
        options.GetComponentsInChildren<UiToggle>().Single(t => t.Object.Name == "VSync").IsOn = true;
        Assert.True(Screen.VSync);
        Mouse.Click(f.Run, Mouse.Button(options, "BackButton"));

        f.Run.EndKeepingData();

        // Uses the first run's data folder, so the stored options are there to be read.
        using var again = new FlowRun(f.Run.DataDir); // the next start
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height)); // a new run starts at the default size
        // The stored size is not in place when the run is created; it is applied within the first
        // two frames.
        again.Run.Frames(2);
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
        Assert.True(Screen.VSync);
    }
}
