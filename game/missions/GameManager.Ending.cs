using System.Collections;
using System.Globalization;
using Game.Data;
using Game.Events;
using Oskaro.Events;
using Platform.Audio;
using Platform.Core;
using Platform.Storage;

namespace Game.Missions;

/// <summary>Completion with its reward, failure, and the slow-motion stop that follows both.</summary>
public sealed partial class GameManager
{
    public const string RewardSource = "mission_reward";

    /// <summary>
    /// Ends the running mission as completed. The reward is paid only the first time a mission is
    /// completed; a mission that already ended in this load (completed or failed) is left as it is.
    /// </summary>
    public void CompleteMission()
    {
        if (!controlsEnabled) return;
        missionCompleted = true;
        Raise(AchievementEvent.FinishedMainMissions);
        RaiseInterstitial(EventNames.TarskPlacement.LevelCompleteStart);
        StartRoutine(SlowMotionStopRoutine(failed: false));
        EndControls(missionCompletePanel);
        log.Info("Mission Completed");

        int id = MissionID;
        var record = CurrentMission;
        var data = DataManager.instance.Exists() ? DataManager.instance : null;
        if (record == null || record.missionStatus == MissionStatus.completed)
        {
            SetReward("$0");
        }
        else
        {
            record.missionStatus = MissionStatus.completed;
            nextMissionId = Missions?.NextEnabledId(id) ?? id + 1;
            Preferences.SetInt(NextMissionPreference, nextMissionId);
            if (data != null)
            {
                data.finishedMissionId = nextMissionId - 1;
                data.AddMoney(record.moneyReward);
            }
            GameEvents.Raise(new CurrencyEarned(record.moneyReward, RewardSource));
            SetReward("$" + record.moneyReward.ToString(CultureInfo.InvariantCulture));
        }

        int count = Missions?.missions.Count ?? 0;
        if (id >= count - 1) finishGamePanel?.SetActive(true);
        data?.Save();
        RaiseInterstitial(EventNames.TarskPlacement.LevelCompleteStop);
        GameEvents.Raise(new MissionEnded(id, Completed: true));
    }

    /// <summary>Ends the running mission as failed; ignored once the mission has already ended.</summary>
    public void MissionFailed()
    {
        if (!controlsEnabled) return;
        StartRoutine(SlowMotionStopRoutine(failed: true));
        EndControls(missionFailedPanel);
        RaiseInterstitial(EventNames.TarskPlacement.LevelFailed);
        GameEvents.Raise(new MissionEnded(MissionID, Completed: false));
    }

    void EndControls(SceneObject? panel)
    {
        // a mission that ends during its start panel must not have the HUD and normal time brought
        // back over the end panel when the start sequence finishes
        StopRoutine(beginSequence);
        beginSequence = null;
        missionStartPanel?.SetActive(false);
        GamePlayer.Current?.ResetWantedPoints();
        SceneAudio.SwitchOffAll();
        gameCanvas?.SetActive(false);
        panel?.SetActive(true);
        controlsEnabled = false;
    }

    void SetReward(string text)
    {
        if (rewardMoneyText != null) rewardMoneyText.Text = text;
    }

    IEnumerator SlowMotionStopRoutine(bool failed)
    {
        while (GameClock.TimeScale > 0f)
        {
            yield return Wait.RealSeconds(SlowMotionStop.StepSeconds);
            var (scale, stopped) = SlowMotionStop.Step(GameClock.TimeScale);
            GameClock.TimeScale = scale;
            if (!stopped) continue;
            if (failed) OnMissionFailed?.Invoke();
            else OnMissionCompleted?.Invoke();
        }
    }
}
