using Game.Data;

namespace Game.Missions.Objectives;

/// <summary>An enemies mission is won on the frame its kill count reaches the mission's target amount, once.</summary>
public sealed class KillCount : MissionObjective
{
    protected override void OnFrame()
    {
        var flow = Flow;
        var record = GameManager.CurrentMission;
        if (flow == null || record is not { missionType: MissionType.enemies }) return;
        if (flow.targetsKilled < record.targetAmount || flow.missionCompleted) return;
        CompleteMission();
        flow.missionCompleted = true;
    }
}
