using Game.Data;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// A planted bomb's countdown (the flow's <c>bombPlanted</c>): shows the seconds left and, once it passes
/// 0, hides the player and sets off the mission's detonation target, which completes the mission. A group
/// without a detonation target still completes, with a warning, so missing content shows in the log.
/// </summary>
public sealed class BombTimer : MissionObjective
{
    static readonly Logger log = Log.For("GameManager");

    protected override void OnFrame()
    {
        var flow = Flow;
        if (flow == null || !flow.bombPlanetd) return;
        flow.detonationTime -= GameClock.DeltaTime;
        if (flow.detonationTime >= 0f)
        {
            if (flow.bombTimer != null) flow.bombTimer.Text = BombCountdown.Format(flow.detonationTime);
            return;
        }
        if (flow.detonated) return;
        flow.detonated = true;
        if (GamePlayer.Current is { } player) player.HideForDetonation();
        else flow.playerObject?.SetActive(false);

        var target = flow.mission?.GetComponentInChildren<IDetonationTarget>(true);
        if (target != null) target.Detonate();
        else
        {
            log.Warning($"mission {GameManager.MissionID} has no detonation target; the mission completes without its blast");
            CompleteMission();
        }
    }
}
