/*
 * Plays the mission flow from start panel to end panel and checks what the player sees, earns and
 * finds saved. Tests enter through StartFromMenu, which brings the start panel, or StartInPlace,
 * which loads a mission from free play, and then call the GameManager directly. Frames or seconds
 * must run before timed and per-frame effects can be read. The shared run collection keeps these
 * tests from running beside others in it, as the game holds state in statics such as
 * GameManager.MissionID and GameClock.TimeScale.
 */
using Game.Data;
using Game.Missions;
using Game.World.Scenes;
using Oskaro.Events;
using Platform.Core;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Missions;

[Collection(RunCollection.Name)]
public class MissionFlowTests
{
    [Fact]
    public void AStoryMissionShowsItsStartPanelForFiveSecondsAndAnnouncesItself()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(8);
        f.Run.Frames(2);
        var panel = flow.missionStartPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.False(flow.gameCanvas!.ActiveSelf);
        Assert.Equal("Delivery", panel.GetComponent<MissionPanel>()!.header!.Text);
        Assert.Equal("Our guy need this package, don't fuck this up!", panel.GetComponent<MissionPanel>()!.description!.Text);
        Assert.Equal(1, f.Count(AchievementEvent.PlayedGames));
        Assert.Contains("level_start", f.Placements);
        Assert.Equal(8, GameManager.Actualmissionid);

        // The two frames and 4.8 seconds stay just under five seconds; 0.3 more passes it.
        f.Run.Seconds(4.8f);
        Assert.True(panel.ActiveSelf);
        f.Run.Seconds(0.3f);
        Assert.False(panel.ActiveSelf);
        Assert.True(flow.gameCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissionEndingDuringItsStartPanelKeepsItsEndPanel(bool completed)
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(8);
        f.Run.Frames(2);
        Assert.True(flow.missionStartPanel!.ActiveSelf);
        if (completed) flow.CompleteMission(); else flow.MissionFailed();
        // Six seconds outlast the start panel's five, so a timer still running would bring the
        // game canvas back over the end panel.
        f.Run.Seconds(6f);
        Assert.False(flow.missionStartPanel.ActiveSelf);
        Assert.False(flow.gameCanvas!.ActiveSelf);
        Assert.True((completed ? flow.missionCompletePanel : flow.missionFailedPanel)!.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
    }

    [Fact]
    public void EveryMissionFindsItsOwnGroupAndPlacesThePlayerAtItsSpawnPoint()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        // The missions are loaded one after another in the same scene, so each load also has to
        // replace the group left by the one before.
        for (int id = 0; id < MissionGroups.Count; id++)
        {
            flow.LoadMission(id);
            Assert.Equal(MissionGroups.GroupName(id), flow.mission!.Name);
            Assert.True(flow.mission.ActiveSelf);
            Assert.Equal(id, MissionCurrentData.Instance!.current);
            Assert.Equal(id, MissionCurrentData.Instance.currentMission!.missionId);
            // Read before any frame runs: LoadMission itself must place the player.
            Assert.Equal(flow.spawnPoint!.Transform.Position, flow.playerObject!.Transform.Position);
        }
        f.Run.Frames(1);
        Assert.Single(flow.missionHolder!.Transform.Children, c => c.Object.ActiveSelf);
    }

    [Fact]
    public void CompletingMissionFivePaysOnceAndTheSecondTimeShowsNothingEarned()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(5);
        // Mission 5 is done at ten kills, but the panel is read only once a frame has run.
        f.Kill(10);
        f.Run.Frames(1);
        Assert.True(flow.missionCompletePanel!.ActiveSelf);
        Assert.False(flow.controlsEnabled);
        Assert.Equal(1000, f.Data.money);
        Assert.Equal("$1000", flow.rewardMoneyText!.Text);
        Assert.Equal(MissionStatus.completed, f.Data.missionData.missions[5].missionStatus);
        Assert.Equal(6, Preferences.GetInt(GameManager.NextMissionPreference));
        Assert.Equal(6, flow.nextMissionId);
        Assert.Equal(5, f.Data.finishedMissionId);
        // The full list in order, so a second start or a repeated end placement would fail.
        Assert.Equal(new[] { "level_start", "level_complete_start", "level_complete_stop" }, f.Placements);
        Assert.Contains("\"missionStatus\": 2", File.ReadAllText(GameDataFiles.Missions)); // saved at once

        flow.RetryMission();
        // The reload replaces the manager, so the old flow is passed in for comparison and the new
        // one is used from here; f.Kill reaches the new one through Flow.
        var again = f.WaitForReload(flow);
        Assert.Equal(5, GameManager.MissionID);
        f.Kill(10);
        f.Run.Frames(1);
        Assert.True(again.missionCompletePanel!.ActiveSelf);
        Assert.Equal("$0", again.rewardMoneyText!.Text);
        Assert.Equal(1000, f.Data.money);
        Assert.Equal(5, f.Data.finishedMissionId);
    }

    [Fact]
    public void ADisabledNextMissionIsSkipped()
    {
        using var f = new FlowRun();
        // Changed before the mission starts, so completing mission 5 has to step over 6.
        f.Data.missionData.missions[6].enabled = false;
        var flow = f.StartFromMenu(5);
        f.Kill(10);
        f.Run.Frames(1);
        Assert.Equal(7, Preferences.GetInt(GameManager.NextMissionPreference));
        // finishedMissionId sits one below the next mission: next is 7, so it reads 6 although
        // mission 6 was never played.
        Assert.Equal(6, f.Data.finishedMissionId);

        flow.FinishMission();
        f.WaitForReload(flow);
        Assert.Equal(7, GameManager.MissionID);
    }

    [Fact]
    public void CompletingTheLastMissionShowsTheFinishPanelAndNextGoesToFreePlay()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(40);
        flow.CompleteMission();
        Assert.True(flow.finishGamePanel!.ActiveSelf);
        // Mission 40 still stores 41 as the next id, but FinishMission then goes to mission 0,
        // free play.
        Assert.Equal(41, Preferences.GetInt(GameManager.NextMissionPreference));
        Assert.Equal(40, f.Data.finishedMissionId);
        Assert.Equal(100000, f.Data.money);

        flow.FinishMission();
        f.WaitForReload(flow);
        Assert.Equal(0, GameManager.MissionID);
        Assert.Equal(GameManager.GameSceneName, Platform.Core.Engine.ActiveScene!.Name);
    }

    [Fact]
    public void AnEnemiesMissionCompletesOnTheFrameAfterTheLastKillAndOnlyOnce()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(3);
        f.Kill(2);
        f.Run.Frames(3);
        Assert.False(flow.missionCompleted);
        f.Kill(1);
        // The kill only counts; completion is noticed in the next frame.
        Assert.False(flow.missionCompletePanel!.ActiveSelf);
        f.Run.Frames(1);
        Assert.True(flow.missionCompletePanel.ActiveSelf);
        f.Kill(2);
        f.Run.Frames(30);
        Assert.Equal(1, f.Count(AchievementEvent.FinishedMainMissions));
        // 2 + 1 + 2 kills are reported, the last two after completion, while the finish and the
        // reward stay single.
        Assert.Equal(5, f.Count(AchievementEvent.KilledEnemy));
        Assert.Equal(1000, f.Data.money);
    }

    [Fact]
    public void AThirtySecondBombCountsDownAndGoesOffOnce()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(11);
        // the bomb site's guards must not end the mission before the countdown does
        GamePlayer.Current!.SetGodMode(true);
        // Lets the five-second start panel pass before the bomb is planted.
        f.Run.Seconds(5.5f);
        flow.bombPlanted(30f);
        // One frame leaves slightly under 30 seconds, which still rounds to 0:30.
        f.Run.Frames(1);
        Assert.Equal("0:30", flow.bombTimer!.Text);
        f.Run.Seconds(10f);
        Assert.Equal("0:20", flow.bombTimer.Text);
        // 10 + 19.5 seconds leave about half a second on the timer; the next second takes it past
        // zero.
        f.Run.Seconds(19.5f);
        Assert.False(flow.detonated);
        f.Run.Seconds(1f);
        Assert.True(flow.detonated);
        Assert.False(flow.playerObject!.ActiveSelf);
        // the blast completes the mission 1.5 s after it goes off
        f.Run.Seconds(2f);
        Assert.Equal(1, f.Count(AchievementEvent.FinishedMainMissions));
        Assert.Equal(5000, f.Data.money);
    }

    [Fact]
    public void TheSlowMotionStopTakesThirteenStepsAndReportsTheFailureOnce()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(6);
        f.Run.Seconds(5.5f);
        int failedCalls = 0;
        GameManager.OnMissionFailed += () => failedCalls++;
        flow.MissionFailed();
        Assert.True(flow.missionFailedPanel!.ActiveSelf);
        Assert.Equal("level_failed", f.Placements[^1]);
        // The scale is still 1 right after MissionFailed, so the list opens with 1. Frames that
        // leave the scale unchanged are skipped, because only changes count as steps.
        var scales = new List<float> { GameClock.TimeScale };
        for (int i = 0; i < 120; i++)
        {
            f.Run.Frames(1);
            if (GameClock.TimeScale != scales[^1]) scales.Add(GameClock.TimeScale);
        }
        Assert.Equal(14, scales.Count); // 1 and the 13 steps after it
        Assert.Equal(0f, scales[^1]);
        Assert.Equal(1, failedCalls);
        flow.MissionFailed();
        flow.CompleteMission(); // an ended mission stays ended
        Assert.False(flow.missionCompletePanel!.ActiveSelf);
        Assert.Equal(0, f.Data.money);
    }

    [Fact]
    public void CancelReturnsToFreePlayUntilAMissionIsChosenFromTheMenu()
    {
        using var f = new FlowRun();
        // Where cancel leads depends on how the mission began: one started in the world returns to
        // free play, one chosen in the menu returns to the menu.
        var flow = f.StartInPlace(4);
        flow.MissionFailed();
        flow.CancelMission();
        flow = f.WaitForReload(flow);
        Assert.Equal(0, GameManager.MissionID);
        Assert.Equal(GameManager.GameSceneName, Platform.Core.Engine.ActiveScene!.Name);

        flow.QuitToMenu();
        f.Run.Until(() => Platform.Core.Engine.ActiveScene?.Name == GameManager.MenuSceneName, 10, "the menu");
        // The slow-motion stop of the failed mission must not carry over into the menu.
        Assert.Equal(1f, GameClock.TimeScale);
        flow = f.StartFromMenu(4);
        flow.MissionFailed();
        flow.CancelMission();
        f.Run.Until(() => Platform.Core.Engine.ActiveScene?.Name == GameManager.MenuSceneName, 30, "back in the menu");
    }

    [Fact]
    public void TheShopStopsTimeAndBuyWeaponGivesTheRifleForFree()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        flow.ShowShop(inGame: true);
        Assert.True(flow.shopPanelInGame!.ActiveSelf);
        Assert.Equal(0f, GameClock.TimeScale);
        flow.BuyWeapon();
        Assert.Contains(ItemType.ak47, f.Data.shopData.boughtItems);
        // A fresh game holds 0 and still holds 0 after the purchase, so the rifle cost nothing.
        Assert.Equal(0, f.Data.money);
    }

    [Fact]
    public void AStoryMissionCompletedEndToEndKeepsItsRewardAfterARestart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new FlowRun(dir))
            {
                var flow = first.StartFromMenu(1);
                first.Run.Seconds(5.5f);
                Assert.Equal("$0", flow.cashPanel!.GetComponentInChildren<TextLabel>()!.Text);
                first.Kill(2); // as the two dying enemies of mission 1 would
                first.Run.Frames(2);
                Assert.Equal("$1000", flow.rewardMoneyText!.Text);
                Assert.Equal("$1000", flow.cashPanel.GetComponentInChildren<TextLabel>(true)!.Text);
                // Keeps the folder when this run is disposed, since the second run reads its saves
                // from it.
                first.Run.EndKeepingData();
            }
            // Disposed at the end of the try block, before the finally deletes its folder.
            using var second = new FlowRun(dir);
            Assert.Equal(1000, second.Data.money);
            Assert.Equal(MissionStatus.completed, second.Data.missionData.missions[1].missionStatus);
            Assert.Equal(1, second.Data.finishedMissionId);
            var flow2 = second.StartInPlace(0);
            // Mission 1 is finished, so the new run has to come up with 2 as the next one.
            Assert.Equal(2, flow2.nextMissionId);
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }
}
