/*
 * Exercises the pause menu and the other screens that stop the game, starting from free play.
 * FreePlay loads the scene and waits until the player has control; the tests then use Tap for keys
 * and Mouse for buttons. What they watch is which screen is active, whether GameClock.TimeScale is
 * 0 or 1, and which scene or mission follows. These are static and outlive a single screen, so
 * each step builds on the state the one before left.
 */
using Game.Missions;
using Game.Tests.Missions;
using Game.UI.Menu;
using Game.UI.Screens;
using Game.World.Scenes;
using Platform.Core;
using Platform.Testing;
using Platform.Input;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The pause menu and the back key in play: what is open closes first, play never quits.</summary>
[Collection(RunCollection.Name)]
public sealed class PauseMenuTests
{
    /// <summary>
    /// Starts free play through the menu's own method and returns only when the manager exists, the
    /// controls are enabled and the region is there. A key tapped earlier could meet a game that
    /// does not take input yet.
    /// </summary>
    static GameManager FreePlay(FlowRun f)
    {
        Menu.Instance!.OperWorld();
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        f.Run.Until(() => GameManager.Instance!.controlsEnabled, 30, "play started");
        f.WaitForRegion();
        f.Run.Frames(1);
        return f.Flow;
    }

    static void Tap(FlowRun f, Key key)
    {
        In.Scripted.Tap(key);
        f.Run.Frames(2); // down, then up again so the next tap is a new press
    }

    /// <summary>
    /// Looked up afresh on each use, so after a scene reload it gives the new scene's menu and not
    /// a stale object.
    /// </summary>
    static SceneObject Pause => Engine.Find("Canvas")!.Transform.Find("PauseMenu")!.Object;

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_key_stops_time_under_the_pause_menu_and_resumes(Key key)
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, key);
        Assert.True(Pause.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        float before = GameClock.Time;
        f.Run.Seconds(1f);
        // Exact equality is meant: with the time scale at 0 a second of running must add nothing
        // to the game clock.
        Assert.Equal(before, GameClock.Time);
        Tap(f, key);
        Assert.False(Pause.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_options_then_the_pause_menu_and_quick_presses_in_play_never_quit()
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, Key.Escape);
        Mouse.Click(f.Run, Mouse.Button(Pause, "OptionsButton"));
        var options = Engine.Find("OptionsScreen")!;
        Assert.True(options.ActiveSelf);
        Tap(f, Key.Escape);
        Assert.False(options.ActiveSelf);
        Assert.True(Pause.ActiveSelf, "back on the pause menu");
        Tap(f, Key.Escape);
        Assert.False(Pause.ActiveSelf);
        // In play Escape opens and closes the pause menu in turn, so six quick presses open it
        // three times. In the main menu two such presses would quit.
        for (int i = 0; i < 6; i++) Tap(f, Key.Escape);
        Assert.False(f.Run.Runtime.QuitRequested);
        Assert.Equal(GameHudScene.Name, Engine.ActiveScene?.Name);
    }

    [Fact]
    public void The_pause_menus_options_button_counts_an_opened_settings_as_the_main_menus_does()
    {
        using var f = new FlowRun();
        FreePlay(f);
        int opened = 0;
        // Counts the events in a captured local, so opening the options twice from the pause menu
        // must give exactly 2.
        Oskaro.Events.EventSystem.RegisterEventListener(Oskaro.Events.AchievementEvent.OpenedSettings, _ => opened++);
        Tap(f, Key.P);
        Mouse.Click(f.Run, Mouse.Button(Pause, "OptionsButton"));
        Assert.Equal(1, opened);
        Tap(f, Key.Escape); // back on the pause menu: the button listens again each time the menu opens
        Mouse.Click(f.Run, Mouse.Button(Pause, "OptionsButton"));
        Assert.Equal(2, opened);
    }

    static string RestartCaption => Mouse.Button(Pause, "RestartButton").Object.GetComponentInChildren<Platform.UI.UiText>()!.Text;

    [Fact]
    public void The_restart_button_says_restart_in_free_play_and_restart_mission_in_a_mission()
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, Key.P);
        Assert.Equal("Restart", RestartCaption);
        // Closes the menu before the mission is loaded; the caption is read again after the menu
        // has been reopened.
        Tap(f, Key.P);
        f.Flow.LoadMission(3); // a world entry point starts a story mission in place
        // The pattern is also false while there is no RegionLoader, so this waits for the loader
        // to exist, for its swap to end and for the controls to come back.
        f.Run.Until(() => Game.World.Regions.Gates.RegionLoader.Instance is { Swapping: false } && f.Flow.controlsEnabled, 120, "the mission in play");
        f.Run.Frames(2);
        Tap(f, Key.P);
        Assert.True(Pause.ActiveSelf);
        Assert.Equal("Restart mission", RestartCaption);
    }

    [Fact]
    public void Every_screen_that_stops_the_game_lies_over_the_whole_hud_the_minimap_included()
    {
        using var f = new FlowRun();
        FreePlay(f);
        var minimap = Engine.Find("Minimap")!.GetComponent<Platform.UI.UiRect>()!;
        var stack = Engine.Find("Canvas")!.GetComponent<ScreenStack>()!;
        // Includes inactive screens, since they are closed at this point, and keeps those that
        // pause the game and belong to the canvas's own stack.
        var pausing = Engine.FindAllOfType<GameScreen>(includeInactive: true).Where(s => s.pausesGame && s.Stack == stack).ToList();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Contains(pausing, s => s.Object == Pause);
        foreach (var screen in pausing)
        {
            // Screens are pushed one at a time and closed again, so a hit can be credited to the
            // screen under test and not to one left open.
            stack.Push(screen);
            f.Run.Frames(2);
            // Whatever the hit test finds at the minimap's centre must belong to the pushed
            // screen; a hit on the minimap, or none, means the screen does not cover it.
            var hit = Platform.UI.UiSystem.HitTest(minimap.ScreenRect.Center);
            Assert.True(hit != null && hit.Transform.IsChildOf(screen.Transform), $"{screen.Object.Name} covers the minimap (hit {hit?.Name ?? "nothing"})");
            screen.Close();
            f.Run.Frames(1);
        }
    }

    [Fact]
    public void Escape_closes_the_shop_and_leaves_a_failed_mission_as_its_cancel_button_does()
    {
        using var f = new FlowRun();
        var flow = FreePlay(f);
        flow.ShowShop(true);
        f.Run.Frames(1);
        Tap(f, Key.Escape);
        Assert.False(flow.shopPanelInGame!.ActiveSelf);
        Assert.False(Pause.ActiveSelf, "the press closed the shop only");
        Assert.Equal(1f, GameClock.TimeScale);

        // The same key now meets the failed panel. The wait after it lets the slow-motion stop
        // pass before Escape is pressed.
        flow.MissionFailed();
        f.Run.Seconds(1.5f);
        Tap(f, Key.Escape);
        Assert.False(Pause.ActiveSelf);
        // Mission id 0 after the reload shows that free play was started again.
        var next = f.WaitForReload(flow); // free play again, as "Cancel" does
        Assert.Equal(0, GameManager.MissionID);
        Assert.False(next.missionFailedPanel!.ActiveSelf);
    }

    [Fact]
    public void Quit_to_menu_from_the_pause_menu_returns_to_the_menu_with_time_running()
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, Key.P);
        Mouse.Click(f.Run, Mouse.Button(Pause, "QuitButton"));
        f.Run.Until(() => Engine.ActiveScene?.Name == MenuScene.Name && Menu.Instance.Exists(), 60, "back in the menu");
        // The pause menu had set the time scale to 0, so leaving through it must put the value
        // back to 1, or the menu would start with time stopped.
        Assert.Equal(1f, GameClock.TimeScale);
    }
}
