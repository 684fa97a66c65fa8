/*
 * Plays one long session through scripted key taps: menu, mission 1, pause menu, options, a volume
 * change, a key rebinding, resume and quit. Each step starts from the screen and focus that the
 * step before left behind, so the order of the presses is part of the test. The focused widget's
 * object name, read from the ScreenNavigator, tells where the keyboard stands. A second FlowRun on
 * the same data folder then checks that the volume and the binding were saved. Engine, clock and
 * input are static, which is why the class belongs to the shared run collection.
 */
using Game.Data;
using Game.Missions;
using Game.Tests.Missions;
using Game.UI.Menu;
using Game.UI.Panels;
using Game.UI.Screens;
using Game.World.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The whole road from the menu into a mission and back, driven with the keyboard alone.</summary>
[Collection(RunCollection.Name)]
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Runs two frames per tap, one for the key going down and one for it coming up, so that
    /// repeated taps count as separate presses.
    /// </summary>
    static void Press(FlowRun f, Key key, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            In.Scripted.Tap(key);
            f.Run.Frames(2);
        }
    }

    /// <summary>
    /// Looks at the focus before each press, so nothing is pressed when the widget already has it.
    /// After the limit of presses the loop gives up and the assertion names the widget that was
    /// reached instead.
    /// </summary>
    static void PressUntilFocused(FlowRun f, Key key, string name, int most = 20)
    {
        for (int i = 0; i < most && FocusedName() != name; i++) Press(f, key);
        Assert.Equal(name, FocusedName());
    }

    /// <summary>
    /// Gives null both when there is no navigator and when nothing is focused; the check after
    /// resuming relies on that.
    /// </summary>
    static string? FocusedName() => Engine.FindOfType<ScreenNavigator>()?.Focused?.Object.Name;

    [Fact]
    public void Menu_missions_tile_game_pause_options_resume_and_quit_with_keys_only_and_the_volume_and_binding_stay()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        Press(f, Key.DownArrow);
        Assert.Equal("FreePlayButton", FocusedName());
        Press(f, Key.DownArrow);
        Assert.Equal("MissionsButton", FocusedName());
        Press(f, Key.Enter);
        f.Run.Seconds(0.3f);
        Assert.True(MenuKeys.Select.Object.ActiveSelf);

        Press(f, Key.DownArrow);
        Assert.Equal("Unlocked", FocusedName()); // mission 1, the only open tile
        Press(f, Key.Enter);
        f.Run.Until(() => GameManager.Instance.Exists() && GameManager.MissionID == 1, 30, "mission 1 loaded");
        // The mission id is set before the player gets control, so the pause key waits for
        // controlsEnabled too.
        f.Run.Until(() => f.Flow.controlsEnabled, 600, "the mission is under way");

        Press(f, Key.P);
        var pause = Engine.Find("Canvas")!.Transform.Find("PauseMenu")!.Object;
        Assert.True(pause.ActiveSelf);
        Press(f, Key.DownArrow);
        Assert.Equal("ResumeButton", FocusedName());
        Press(f, Key.DownArrow);
        Press(f, Key.Enter);
        var options = Engine.Find("OptionsScreen")!;
        Assert.True(options.ActiveSelf);
        Press(f, Key.DownArrow);
        Assert.Equal("MasterVolume", FocusedName());
        Press(f, Key.DownArrow);
        Assert.Equal("MusicVolume", FocusedName());
        Press(f, Key.LeftArrow, 2);
        Assert.Equal(-28f, GameOptions.Volume("MusicVolume"), 0.01f);

        // the controls: Jump moves from Space to J
        PressUntilFocused(f, Key.DownArrow, "ControlsButton");
        Press(f, Key.Enter);
        var controls = Engine.Find("ControlsScreen")!;
        Assert.True(controls.ActiveSelf);
        Press(f, Key.DownArrow);
        PressUntilFocused(f, Key.DownArrow, "JumpKey");
        Press(f, Key.Enter);
        Assert.Equal("Jump / jetpack", controls.GetComponent<ControlsScreen>()!.WaitingFor);
        // While WaitingFor names an action, the next key becomes its binding. It is null
        // afterwards, so one key ends the capture.
        Press(f, Key.J);
        Assert.Null(controls.GetComponent<ControlsScreen>()!.WaitingFor);
        Assert.True(controls.ActiveSelf, "the key went to the binding, not to the menu");
        // Escape peels off one layer per press: controls, then options, with the pause menu still
        // open below.
        Press(f, Key.Escape);
        Assert.False(controls.ActiveSelf);
        Assert.True(options.ActiveSelf);
        Press(f, Key.Escape);
        Assert.False(options.ActiveSelf);
        Assert.True(pause.ActiveSelf);

        Press(f, Key.DownArrow);
        Press(f, Key.Enter); // resume
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.Null(FocusedName()); // the arrows are the player's again
        // Held with Press rather than tapped through the helper, whose second frame would have let
        // the key up again before JumpInput is read.
        In.Scripted.Press(Key.J);
        f.Run.Frames(1);
        Assert.True(Game.Player.Input.PlayerInput.Instance!.JumpInput, "J jumps now");
        In.Scripted.Release(Key.J);
        f.Run.Frames(1);

        Press(f, Key.Escape);
        // The count depends on the pause menu's button order: a button added above QuitButton
        // shifts it.
        Press(f, Key.DownArrow, 5);
        Assert.Equal("QuitButton", FocusedName());
        Press(f, Key.Enter);
        f.Run.Until(() => Engine.ActiveScene?.Name == MenuScene.Name && Menu.Instance.Exists(), 120, "back in the menu");

        // Ends the first session but leaves its folder in place, because the second one must read
        // the saved settings from it.
        f.Run.EndKeepingData();

        using var again = new FlowRun(f.Run.DataDir); // the next start of the game
        again.Run.Frames(2);
        Assert.Equal(-28f, GameOptions.Volume("MusicVolume"), 0.01f);
        Assert.Equal(Control.Of(Key.J), Rebinding.Primary(In.Bindings, BindingTarget.Button("Jump"), ControlFamily.KeyboardMouse));
        Press(again, Key.DownArrow);
        PressUntilFocused(again, Key.DownArrow, "OptionsButton");
        Press(again, Key.Enter);
        PressUntilFocused(again, Key.DownArrow, "ControlsButton");
        Press(again, Key.Enter);
        var shown = Engine.Find("ControlsScreen")!.GetComponentsInChildren<UiButton>().Single(b => b.Object.Name == "JumpKey");
        Assert.Equal("J", shown.Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!.Text);
    }
}
