/*
 * Plays the full game flow to test the full-screen map: a test starts free play from the menu,
 * scripts keys, pad buttons or mouse clicks, runs frames, and then reads the map's active state,
 * the time scale and the static waypoint. Free play has to be loaded before the map or pause menu
 * can be looked up. While the map is open the time scale is zero, so cursor movement is measured
 * in real time. The last test needs no game at all and checks the projection between ground and
 * screen by numbers.
 */
using System.Numerics;
using Game.Missions;
using Game.Missions.Objectives;
using Game.Tests.Missions;
using Game.UI.Map;
using Game.UI.Menu;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The full-screen map in play: opening and closing it, and marking a waypoint with the mouse, the keys or a pad.</summary>
[Collection(RunCollection.Name)]
public sealed class WorldMapTests
{
    /// <summary>
    /// Starts free play from the menu and returns once it can be controlled. The waits go in order:
    /// the game manager must exist before its controls can be asked about, and the region loader
    /// must have finished swapping, or input would be sent into a world still being set up.
    /// </summary>
    static GameManager FreePlay(FlowRun f)
    {
        Menu.Instance!.OperWorld();
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        f.Run.Until(() => GameManager.Instance!.controlsEnabled && Game.World.Regions.Gates.RegionLoader.Instance is { Swapping: false }, 600, "play started");
        f.Run.Frames(2);
        return f.Flow;
    }

    /// <summary>
    /// A closed map is an inactive object, so the search has to include inactive ones. The lookup
    /// runs afresh at each use and needs free play to be loaded.
    /// </summary>
    static SceneObject Map => Engine.Find(WorldMapScreen.Name, includeInactive: true)!;
    /// <summary>
    /// The pause menu is inactive most of the time, so it is reached through its active parent
    /// canvas.
    /// </summary>
    static SceneObject Pause => Engine.Find("Canvas")!.Transform.Find("PauseMenu")!.Object;

    /// <summary>
    /// Runs two frames after the tap, so the key has been read and its effect can be asserted as
    /// soon as this returns.
    /// </summary>
    static void Tap(FlowRun f, Key key)
    {
        In.Scripted.Tap(key);
        f.Run.Frames(2);
    }

    static void TapPad(FlowRun f, PadButton button)
    {
        In.Scripted.TapPadButton(button);
        f.Run.Frames(2);
    }

    [Fact]
    public void On_the_desktop_the_minimap_lets_clicks_through_to_the_game()
    {
        using var f = new FlowRun();
        FreePlay(f);
        var minimap = Engine.Find("Minimap")!.Rect();
        f.Run.Frames(1);
        // No interface element answers at the middle of the minimap, which leaves the click to the
        // game. The touch build differs: there the same spot opens the map.
        Assert.Null(UiSystem.HitTest(minimap.ScreenRect.Center));
    }

    [Fact]
    public void M_opens_the_map_with_time_stopped_and_m_escape_and_the_pad_close_it_but_never_over_the_pause_menu()
    {
        using var f = new FlowRun();
        FreePlay(f);
        try
        {
            In.Scripted.SetPadConnected(true);
            Tap(f, Key.M);
            Assert.True(Map.ActiveSelf);
            Assert.Equal(0f, GameClock.TimeScale);
            Tap(f, Key.M);
            Assert.False(Map.ActiveSelf);
            Assert.Equal(1f, GameClock.TimeScale);

            Tap(f, Key.M);
            Tap(f, Key.Escape);
            Assert.False(Map.ActiveSelf);
            Assert.False(Pause.ActiveSelf); // the back key closed the map, it did not pause

            // The pad has two closing buttons, B and Back, so the map is opened again to try each
            // of them.
            TapPad(f, PadButton.DPadLeft);
            Assert.True(Map.ActiveSelf);
            TapPad(f, PadButton.B);
            Assert.False(Map.ActiveSelf);
            TapPad(f, PadButton.DPadLeft);
            TapPad(f, PadButton.Back);
            Assert.False(Map.ActiveSelf);

            Tap(f, Key.P);
            Assert.True(Pause.ActiveSelf);
            // With the pause menu up, M must do nothing. The second P then has to close the menu
            // and bring the time scale back to 1, which would fail if the map had opened and
            // stopped time on its own account.
            Tap(f, Key.M);
            Assert.False(Map.ActiveSelf);
            Tap(f, Key.P);
            Assert.False(Pause.ActiveSelf);
            Assert.Equal(1f, GameClock.TimeScale);

            // nothing to look at once the mission is over
            f.Flow.MissionFailed();
            Tap(f, Key.M);
            Assert.False(Map.ActiveSelf);
        }
        finally { In.Scripted.SetPadConnected(false); }
    }

    [Fact]
    public void A_click_marks_the_waypoint_under_the_pointer_a_click_on_it_or_a_right_click_clears_it()
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, Key.M);
        var view = Map.GetComponentInChildren<WorldMapView>()!;
        var projection = view.Projection();
        var ground = new Vector2(150f, 50f); // in the city
        // The click position is derived from a known ground point, so the waypoint can be compared
        // with that point afterwards. The hit test then confirms that the map view itself, and
        // nothing lying over it, receives the click.
        var at = projection.ToScreen(ground);
        Assert.Same(view.Object, UiSystem.HitTest(at));

        Click(f, at, MouseButton.Left);
        Assert.True(Waypoint.Place is { } set && Vector2.Distance(set, ground) < 2f, $"waypoint {Waypoint.Place} near {ground}");
        Click(f, at, MouseButton.Left);
        Assert.False(Waypoint.IsSet);

        // Screen Y grows downwards while ground Y grows northwards, so 60 lower on the screen must
        // give a smaller ground Y.
        Click(f, at + new Vector2(0, 60), MouseButton.Left);
        var placed = Waypoint.Place!.Value;
        Assert.True(placed.Y < ground.Y, "lower on the map is further south");
        // The right click lands 60 away from the mark and still clears it, whereas a left click
        // clears only when it hits the mark.
        Click(f, at, MouseButton.Right);
        Assert.False(Waypoint.IsSet);

        // the waypoint outlives the map: it shows on the minimap and the arrow follows it in free play
        Click(f, at, MouseButton.Left);
        Tap(f, Key.M);
        Assert.False(Map.ActiveSelf);
        f.Run.Frames(2);
        Assert.Equal(ObjectiveKind.Waypoint, Engine.FindOfType<Game.UI.Hud.ObjectivePointer>()!.shown.Kind);
        Assert.True(Engine.FindOfType<Game.UI.Hud.MinimapMarkers>()!.waypointIcon!.Enabled);
    }

    [Fact]
    public void In_the_touch_build_a_tap_on_the_minimap_opens_the_map_and_its_close_button_closes_it()
    {
        using var f = new FlowRun();
        // The flag is set before free play loads, so that the scene comes up with its touch
        // behaviour.
        Game.Data.GameData.mobile = true;
        FreePlay(f);
        var minimap = Engine.Find("Minimap")!.Rect();
        Click(f, minimap.ScreenRect.Center, MouseButton.Left);
        Assert.True(Map.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        var close = Map.Transform.Find("Legend/CloseButton")!.Object.Rect();
        f.Run.Frames(1);
        Click(f, close.ScreenRect.Center, MouseButton.Left);
        Assert.False(Map.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the interface sees the button go down and then
    /// up at the same place, which makes a click.
    /// </summary>
    static void Click(FlowRun f, Vector2 at, MouseButton button)
    {
        In.Scripted.PressMouse(button, at);
        f.Run.Frames(1);
        In.Scripted.ReleaseMouse(button);
        f.Run.Frames(1);
    }

    [Fact]
    public void The_keys_move_the_cursor_on_the_map_enter_marks_its_place_and_delete_clears_it()
    {
        using var f = new FlowRun();
        FreePlay(f);
        Tap(f, Key.M);
        var map = Map.GetComponent<WorldMap>()!;
        var from = map.cursor;
        // The cursor has a position from the start but stays hidden until a key moves it.
        Assert.False(map.cursorShown);
        In.Scripted.Press(Key.RightArrow);
        f.Run.Seconds(0.5f); // real time: the game is paused under the map
        In.Scripted.Release(Key.RightArrow);
        f.Run.Frames(1);
        Assert.True(map.cursorShown);
        // Half a second should cover half of the cursor's speed per second. The band from 0.4 to
        // 0.6 leaves room for the frames around the press and release.
        Assert.InRange(map.cursor.X - from.X, WorldMap.CursorSpeed * 0.4f, WorldMap.CursorSpeed * 0.6f);
        Assert.Equal(from.Y, map.cursor.Y, 3);

        Tap(f, Key.Enter);
        // The cursor is held in ground coordinates, so it equals the waypoint without any
        // conversion.
        Assert.Equal(map.cursor, Waypoint.Place);
        Assert.True(Map.ActiveSelf);
        Tap(f, Key.Delete);
        Assert.False(Waypoint.IsSet);
    }

    [Fact]
    public void The_map_puts_north_up_keeps_the_proportions_and_turns_screen_points_back_into_the_same_ground()
    {
        // The ground is 400 wide and 800 high, and the area is 400 square, so the height decides
        // the scale: 400 / 800 = 0.5. The map is then 200 wide, which leaves 100 free on either
        // side, so its left edge is at 10 + 100 = 110 and its top at 20.
        var p = new MapProjection(new Vector2(-100, -200), new Vector2(300, 600), new Rect(10, 20, 400, 400));
        Assert.Equal(0.5f, p.Scale, 4); // the taller side fits
        Assert.Equal(new Vector2(110f, 20f), p.ToScreen(new Vector2(-100, 600))); // the north-west corner, centred sideways
        Assert.True(p.ToScreen(new Vector2(0, 500)).Y < p.ToScreen(new Vector2(0, 100)).Y);
        var ground = new Vector2(123.5f, -77.25f);
        var back = p.ToGround(p.ToScreen(ground));
        Assert.Equal(ground.X, back.X, 3);
        Assert.Equal(ground.Y, back.Y, 3);
        // Each axis is limited on its own: 900 comes back to 300 and -900 to -200.
        Assert.Equal(new Vector2(300, -200), p.Clamp(new Vector2(900, -900)));
    }
}
