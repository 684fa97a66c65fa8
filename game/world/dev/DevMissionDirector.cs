using Game.Data;
using Game.Missions;
using Oskaro.Storage;
using Platform.Core;

namespace Game.World.Dev;

/// <summary>
/// Starts a mission in the game scene and ends it once its start panel has gone. Completing pays the
/// reward and saves, so it only completes in a data folder without a saved game; elsewhere it says so
/// and leaves the mission running.
/// </summary>
public sealed class DevMissionDirector : Behaviour
{
    static readonly Logger log = Log.For("DevScenes");

    public int missionId = DevScenes.ShownMission;
    public DevEnding ending;

    bool startPanelSeen, savedGameFound;

    protected override void OnStart()
    {
        Platform.Core.Engine.KeepAcrossLoads(Object);
        savedGameFound = JsonStorage.JsonExists(DataManager.missionDataFileName, StorageType.Persistent);
        if (ending == DevEnding.Complete && savedGameFound)
            log.Error("this developer scene completes a mission and saves; run it with --data-dir and an empty folder. The mission is only started.");
        MissionCurrentData.Ensure().current = missionId;
        Platform.Core.Engine.Scenes.Load(GameManager.GameSceneName);
    }

    protected override void OnFrame()
    {
        var flow = GameManager.Instance;
        if (!flow.Exists() || flow!.missionStartPanel == null) return;
        bool showing = flow.missionStartPanel.ActiveSelf;
        if (showing) { startPanelSeen = true; return; }
        if (!startPanelSeen) return;
        if (ending == DevEnding.Fail) flow.MissionFailed();
        else if (ending == DevEnding.Complete && !savedGameFound) flow.CompleteMission();
        else if (ending == DevEnding.AtDropOff && flow.mission?.GetComponentInChildren<Game.Missions.Objectives.DeliveryTarget>() is { } dropOff)
            GamePlayer.Current?.PlaceAt(dropOff.Transform.Position, dropOff.Transform.Rotation);
        Platform.Core.Engine.Destroy(Object);
    }
}
