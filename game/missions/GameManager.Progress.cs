using System.Globalization;
using Game.Data;
using Oskaro.Events;
using Platform.Core;

namespace Game.Missions;

/// <summary>Per-frame progress: the money display and the mission's clock; the kill count and the bomb are objectives.</summary>
public sealed partial class GameManager
{
    protected override void OnFrame()
    {
        if (cashText != null && DataManager.instance.Exists())
            cashText.Text = "$" + DataManager.instance!.money.ToString(CultureInfo.InvariantCulture);
        missionTime += GameClock.DeltaTime;
    }

    /// <summary>One enemy of the mission died.</summary>
    public void UpdateMissionProgress()
    {
        targetsKilled++;
        OnEnemyKilled?.Invoke(1);
        Raise(AchievementEvent.KilledEnemy);
    }

    /// <summary>The bomb is planted and goes off after the given seconds (<see cref="Objectives.BombTimer"/> counts it down).</summary>
    public void bombPlanted(float m_time)
    {
        detonationTime = m_time;
        bombPlanetd = true;
    }
}
