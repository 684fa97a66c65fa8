using System.Collections;
using Game.Data;
using Game.Player.Input;
using Platform.Core;
using Platform.Core.Collision;

namespace Game.Missions.Objectives;

/// <summary>
/// The drop-off of a delivery, steal or detonation mission. A stolen car or the package entering it wins
/// the mission, or, in a detonation mission, plants the bomb: the package goes, the "run" message and the
/// bomb timer show, and the countdown of <see cref="detonationTime"/> seconds starts.
/// </summary>
public sealed class DeliveryTarget : MissionObjective
{
    public const float RunMessageSeconds = 2f;
    /// <summary>The HUD's bomb-timer box, found by name when the scene does not hand it over.</summary>
    public const string HudTimerName = "BombTimer";

    public SceneObject? run, timer;
    public int wantedPoints;
    public float detonationTime = 30f;

    bool planted;

    protected override void OnCreate()
    {
        var hud = Platform.Core.Engine.FindOfType<IDetonationHud>(includeInactive: true);
        run ??= hud?.RunMessage;
        timer ??= hud?.BombTimer ?? Engine.Find(HudTimerName, includeInactive: true);
        run?.SetActive(false);
        timer?.SetActive(false);
    }

    protected override void OnTriggerEnter(TriggerContact other)
    {
        var body = other.BodyObject ?? other.Other;
        bool carried = body.GetComponent<DeliveryObject>() != null || other.Other.GetComponent<DeliveryObject>() != null;
        bool stolen = body.GetComponent<StealTarget>() != null || other.Other.GetComponentInParent<StealTarget>() != null;
        if (!carried && !stolen) return;
        if (!MissionRunning) return;
        if (GameManager.CurrentMission?.missionType != MissionType.detonate)
        {
            CompleteMission();
            Object.SetActive(false);
            return;
        }
        if (planted) return;
        planted = true;
        body.SetActive(false);
        if (PlayerInput.Instance is { } input) input.wantedPoints += wantedPoints;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Object.SetActive(false);
        StartRoutine(RunAway());
    }

    IEnumerator RunAway()
    {
        run?.SetActive(true);
        timer?.SetActive(true);
        Flow?.bombPlanted(detonationTime);
        yield return Wait.Seconds(RunMessageSeconds);
        run?.SetActive(false);
        Object.SetActive(false);
    }
}
