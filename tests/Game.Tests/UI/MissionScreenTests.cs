/*
 * Follows missions from a click in the menu to their start, shop and end panels, and checks both
 * the drawn texts and where the buttons lead. Most tests go through ClickMission, which unlocks a
 * mission, clicks its tile and hands back the GameManager of the loaded scene. The end panels are
 * reached by calling CompleteMission or MissionFailed once the start panel has gone. Two tests
 * depend on what lies in the data folder: one prepares a saved catalogue, the other starts the
 * same developer scene twice.
 */
using Game.World.Dev;
using Game.World.Scenes;
using Game.Missions;
using Game.Tests.Missions;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The menu, the HUD and the mission panels as the player sees and clicks them.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionScreenTests
{
    /// <summary>
    /// Runs once, before the first test of the class, so the developer scenes are registered when a
    /// test starts one by name.
    /// </summary>
    static MissionScreenTests() => DevScenes.Register();

    /// <summary>
    /// Returns the text component beside the label, so that assertions look at what is drawn.
    /// </summary>
    static UiText Drawn(TextLabel label) => label.GetComponent<UiText>()!;

    /// <summary>
    /// Marks the mission before it as finished, which opens the wanted one: for 8 it stores 7. The
    /// progress must be set before the panel opens, and the flow is fetched only after the new
    /// scene reports the mission's id.
    /// </summary>
    static GameManager ClickMission(FlowRun f, int missionId)
    {
        f.Data.finishedMissionId = missionId - 1; // opens it, on its page
        MenuKeys.OpenMissionSelect(f.Run);
        MenuKeys.ClickTile(f.Run, missionId);
        f.Run.Until(() => GameManager.Instance.Exists() && GameManager.MissionID == missionId, 30, $"mission {missionId} loaded");
        return f.Flow;
    }

    [Fact]
    public void A_mission_tile_clicked_in_the_menu_starts_it_and_its_start_panel_draws_the_texts()
    {
        using var f = new FlowRun();
        var flow = ClickMission(f, 8);
        f.Run.Until(() => flow.missionStartPanel!.ActiveSelf, 10, "the start panel shows");
        var panel = flow.missionStartPanel!.GetComponent<MissionPanel>()!;
        Assert.Equal("Delivery", Drawn(panel.header!).Text);
        Assert.Equal("Our guy need this package, don't fuck this up!", Drawn(panel.description!).Text);
    }

    [Fact]
    public void The_menu_lists_the_saved_catalogue_its_texts_and_only_its_enabled_missions()
    {
        // A random name keeps runs from sharing a folder. It is deleted in the finally block,
        // after the inner runs have been disposed, and an IOException there is swallowed so that
        // cleaning up does not hide the test's result.
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-catalogue-" + Guid.NewGuid().ToString("N"));
        try
        {
            GameDataFiles.EnsureRegistered();
            // A first run exists just to write the catalogue file. It is ended and disposed before
            // the FlowRun opens the same folder, which then has to load the edited missions.
            using (var first = new GameRun(dataDir: dir))
            {
                first.Start(GameDataFiles.EmptyScene);
                var data = new Game.Data.MissionsData();
                data.missions[3].title = "Saved title";
                data.missions[4].enabled = false;
                GameDataFiles.Write(GameDataFiles.Missions, Oskaro.Storage.JsonForm.ToJson(data, true));
                first.EndKeepingData();
            }
            using var f = new FlowRun(dir);
            f.Run.Frames(1);
            var select = MenuKeys.OpenMissionSelect(f.Run);
            var list = select.missionList!.Transform;
            var names = Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).Object.Name).ToList();
            Assert.DoesNotContain("4", names);
            // The page is not topped up from the next one: a disabled mission leaves 14 tiles, not
            // 15.
            Assert.Equal(14, names.Count); // page 1: missions 1 to 15 but the disabled one
            Assert.Equal("Saved title", MenuKeys.Text(MenuKeys.Face(3), "Header"));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void Free_play_clicked_in_the_menu_shows_the_money_and_hides_the_bomb_timer_until_a_bomb_is_planted()
    {
        using var f = new FlowRun();
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "FreePlayButton"));
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        var flow = f.Flow;
        f.Data.AddMoney(250);
        f.Run.Frames(2);
        // A new folder starts without money, so the panel shows exactly the amount added.
        Assert.Equal("$250", Drawn(flow.cashPanel!.GetComponentInChildren<TextLabel>()!).Text);

        // The box around the timer is an image on the parent object, shown and hidden through
        // Enabled and not by deactivating the object.
        var timerBox = flow.bombTimer!.Object.Transform.Parent!.Object.GetComponent<UiImage>()!;
        Assert.False(timerBox.Enabled);
        flow.bombPlanted(30f);
        f.Run.Frames(2);
        Assert.True(timerBox.Enabled);
        // Only the minutes are checked, because some of the 30 seconds have already run off after
        // two frames.
        Assert.StartsWith("0:", Drawn(flow.bombTimer).Text);
    }

    [Fact]
    public void The_shop_button_stops_the_game_under_a_closable_panel()
    {
        using var f = new FlowRun();
        // Mission id 0 stands for free play.
        var flow = f.StartInPlace(0);
        Mouse.Click(f.Run, Mouse.Button(flow.gameCanvas!, "ShopButton"));
        Assert.True(flow.shopPanelInGame!.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        f.Run.Frames(40); // the panel reveals itself in steps of real time
        Mouse.Click(f.Run, Mouse.Button(flow.shopPanelInGame, "ShopBackButton"));
        Assert.False(flow.shopPanelInGame.ActiveSelf);
        Assert.Equal(1f, GameClock.TimeScale);
    }

    [Theory]
    [InlineData("complete", "Title", "MISSION COMPLETE")]
    [InlineData("complete", "RewardLabel", "Reward")]
    [InlineData("failed", "Title", "MISSION FAILED")]
    public void The_end_panels_draw_their_fixed_texts(string ending, string name, string text)
    {
        using var f = new FlowRun();
        var flow = ClickMission(f, 5);
        // Ends the mission only once the start panel has closed and the game canvas is showing, so
        // the end panel is not mixed up with the opening.
        f.Run.Until(() => !flow.missionStartPanel!.ActiveSelf && flow.gameCanvas!.ActiveSelf, 400, "the start panel is over");
        if (ending == "complete") flow.CompleteMission(); else flow.MissionFailed();
        var panel = ending == "complete" ? flow.missionCompletePanel! : flow.missionFailedPanel!;
        // Single also fails when the panel has two texts of that name or none.
        var drawn = panel.GetComponentsInChildren<UiText>().Single(t => t.Object.Name == name);
        Assert.Equal(text, drawn.Text);
    }

    /// <summary>
    /// The last value is the mission expected after the click: from mission 5, "next" gives 6 and
    /// "retry" gives 5 again. A negative number means the button leads to the menu and no mission
    /// is checked.
    /// </summary>
    [Theory]
    [InlineData("complete", "NextMissionButton", 6)]
    [InlineData("complete", "MenuButton", -1)]
    [InlineData("failed", "RetryButton", 5)]
    [InlineData("failed", "MenuButton", -1)]
    public void The_end_panel_buttons_take_mouse_clicks(string ending, string button, int missionAfter)
    {
        using var f = new FlowRun();
        var flow = ClickMission(f, 5);
        f.Run.Until(() => !flow.missionStartPanel!.ActiveSelf && flow.gameCanvas!.ActiveSelf, 400, "the start panel is over");
        if (ending == "complete") flow.CompleteMission(); else flow.MissionFailed();
        var panel = ending == "complete" ? flow.missionCompletePanel! : flow.missionFailedPanel!;
        Assert.True(panel.ActiveSelf);
        f.Run.Seconds(1.5f); // the slow-motion stop

        Mouse.Click(f.Run, Mouse.Button(panel, button));
        if (missionAfter < 0)
            f.Run.Until(() => Engine.ActiveScene?.Name == MenuScene.Name, 60, "back in the menu");
        else
        {
            // Takes the old flow to tell when a new one has replaced it; the checks after it must
            // use the returned one, as the old belongs to the scene that was left.
            var next = f.WaitForReload(flow);
            Assert.Equal(missionAfter, GameManager.MissionID);
            Assert.False(next.missionCompletePanel!.ActiveSelf);
        }
    }

    [Fact]
    public void The_developer_completion_scene_completes_only_without_a_saved_game()
    {
        // Both starts share this run's folder. The first finds it empty and completes the mission,
        // and what that saves is the condition for the second.
        using (var run = new GameRun())
        {
            run.Start(DevScenes.MissionComplete);
            run.Until(() => GameManager.Instance.Exists() && GameManager.Instance!.missionCompletePanel!.ActiveSelf, 600, "the mission is completed");
            Assert.Equal(DevScenes.ShownMission, GameManager.MissionID);
            Assert.Equal("$2000", Drawn(GameManager.Instance!.rewardMoneyText!).Text);

            run.Start(DevScenes.MissionComplete); // the folder now holds a saved game
            run.ExpectError("completes a mission and saves");
            // Gives the scene time to act before checking that it reported the error and left the
            // complete panel hidden.
            run.Frames(400);
            Assert.Contains(run.Host.Errors, e => e.Message.Contains("completes a mission and saves"));
            Assert.False(GameManager.Instance!.missionCompletePanel!.ActiveSelf);
        }
    }
}
