/*
 * Swaps the running mission's objects for another's and, for any id but 0, plays a timed start
 * panel. OnCreate calls LoadMission, which stores the id and record in MissionCurrentData;
 * BeginSequence reads the record back through CurrentMission. The sequence runs as a routine
 * beside the rest of the load, and EndControls stops it through beginSequence if the mission ends
 * first.
 */
using System.Collections;
using Game.Data;
using Game.Events;
using Oskaro.Events;
using Platform.Core;

namespace Game.Missions;

/// <summary>Loading a mission and the begin sequence of story missions.</summary>
public sealed partial class GameManager
{
    Routine? beginSequence;

    /// <summary>Replaces the running mission's objectives with those of the given mission and places the player.</summary>
    public void LoadMission(int missionId)
    {
        if (mission.Exists()) Platform.Core.Engine.Destroy(mission);
        mission = null;
        // Cleared here because PlacePlayer sets it only when the new group has a spawn point;
        // otherwise the old mission's point would remain.
        spawnPoint = null;

        var holder = missionHolder?.GetComponent<MissionsReferenceHolder>();
        var group = holder?.FindGroup(missionId);
        if (group != null) mission = Platform.Core.Engine.Instantiate(group, missionHolder!.Transform);
        else log.Warning($"no mission group for mission {missionId}; nothing is placed");

        Actualmissionid = missionId;
        var current = MissionCurrentData.Ensure();
        current.current = missionId;
        mission?.SetActive(true);
        // Null when there is no mission list or no such id; the start panel then shows empty texts
        // and CompleteMission pays $0.
        current.currentMission = Missions?.Find(missionId);
        if (missionId != 0)
        {
            // Started once the record is known: the start panel shows its texts.
            StopRoutine(beginSequence);
            beginSequence = StartRoutine(BeginSequence());
        }

        PlacePlayer();
        // the vehicle changer collects the scene's vehicles again; the objective display prepares itself
        GameEvents.Raise(new MissionLoaded(missionId, current.currentMission, mission));
        GamePlayer.Current?.MissionItems.Clear();

        missionTime = 0f;
        OnMissionLoading?.Invoke();
        RaiseInterstitial(EventNames.TarskPlacement.LevelStart);
    }

    void PlacePlayer()
    {
        // The search includes inactive children. Without a group or a point in it, the player
        // stays where they are.
        var point = mission?.GetComponentInChildren<PlayerSpawnPoint>(true);
        if (point == null) return;
        spawnPoint = point.Object;
        var pose = point.Transform;
        if (GamePlayer.Current is { } player) player.PlaceAt(pose.Position, pose.Rotation);
        else if (playerObject.Exists())
        {
            playerObject!.Transform.Position = pose.Position;
            playerObject.Transform.Rotation = pose.Rotation;
        }
    }

    IEnumerator BeginSequence()
    {
        Raise(AchievementEvent.PlayedGames);
        yield return ScreenFading.Current.FadeIn();
        gameCanvas?.SetActive(false);
        var panel = missionStartPanel?.GetComponent<MissionPanel>();
        var record = CurrentMission;
        if (panel?.header != null) panel.header.Text = record?.title ?? "";
        if (panel?.description != null) panel.description.Text = record?.description ?? "";
        missionStartPanel?.SetActive(true);
        // Counted in real time, so the panel closes after 5 seconds whatever the time scale.
        yield return Wait.RealSeconds(StartPanelSeconds);
        missionStartPanel?.SetActive(false);
        gameCanvas?.SetActive(true);
        GameClock.TimeScale = 1f;
    }
}
