using System.Globalization;
using Game.Data;
using Game.Missions.Objectives;
using Oskaro.Events;
using Platform.Core;

namespace Game.Missions;

/// <summary>Per-frame progress: the money display, the kill count of enemies missions, the bomb countdown.</summary>
public sealed partial class GameManager
{
    protected override void OnFrame()
    {
        if (cashText != null && DataManager.instance.Exists())
            cashText.Text = "$" + DataManager.instance!.money.ToString(CultureInfo.InvariantCulture);

        var record = CurrentMission;
        if (record is { missionType: MissionType.enemies } && targetsKilled >= record.targetAmount && !missionCompleted)
        {
            CompleteMission();
            missionCompleted = true;
        }

        missionTime += GameClock.DeltaTime;
        if (bombPlanetd) RunBombTimer();
    }

    /// <summary>One enemy of the mission died.</summary>
    public void UpdateMissionProgress()
    {
        targetsKilled++;
        OnEnemyKilled?.Invoke(1);
        Raise(AchievementEvent.KilledEnemy);
    }

    /// <summary>The bomb is planted and goes off after the given seconds.</summary>
    public void bombPlanted(float m_time)
    {
        detonationTime = m_time;
        bombPlanetd = true;
    }

    void RunBombTimer()
    {
        detonationTime -= GameClock.DeltaTime;
        if (detonationTime >= 0f)
        {
            if (bombTimer != null) bombTimer.Text = BombCountdown.Format(detonationTime);
            return;
        }
        if (detonated) return;
        detonated = true;
        if (GamePlayer.Current is { } player) player.HideForDetonation();
        else playerObject?.SetActive(false);

        var target = mission?.GetComponentInChildren<IDetonationTarget>(true);
        if (target != null) target.Detonate();
        else CompleteMission(); // a group without its blast still ends the mission
    }
}
