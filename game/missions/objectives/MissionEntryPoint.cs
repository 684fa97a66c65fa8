/*
 * Picks the marker once at start by comparing its own id with the flow's next mission. Entering
 * the trigger fills the panel and ties the start button to this point; leaving unties it. A click
 * runs StartMission, whose routine fades, waits and hands the id to the flow. Points that find the
 * button by name share one, so its handlers are cleared before a point adds its own.
 */
using System.Collections;
using System.Globalization;
using Game.Data;
using Platform.Core;
using Platform.Core.Collision;
using Platform.UI;

namespace Game.Missions.Objectives;

/// <summary>
/// A story mission's marker in free play. The next mission shows its not-done marker, earlier ones their
/// done marker, later ones nothing. Walking into it shows the mission's number and title and a start
/// button, which fades out and starts the mission in place.
/// </summary>
public sealed class MissionEntryPoint : Behaviour
{
    public const float StartDelaySeconds = 0.5f;
    /// <summary>The HUD's entry panel parts, found by name when the scene does not hand them over.</summary>
    public const string TextPanelName = "MissionTextPanel", StartButtonName = "MissionStartButton", NumberName = "MissionNumber", TitleName = "MissionTitle";

    public int missionId;
    public SceneObject? completeParticle, uncompleteParticle;
    public UiButton? missionStartButton;
    public SceneObject? missionTextPanel;
    public UiText? missionNumber, missionTitle;

    Mission? record;
    bool starting;

    protected override void OnStart()
    {
        missionTextPanel ??= Engine.Find(TextPanelName, includeInactive: true);
        missionStartButton ??= Engine.Find(StartButtonName, includeInactive: true)?.GetComponent<UiButton>();
        // Looked up under the panel, so the panel must be found first; without it the texts stay
        // null and are skipped.
        missionNumber ??= missionTextPanel?.Transform.Find(NumberName)?.Object.GetComponent<UiText>();
        missionTitle ??= missionTextPanel?.Transform.Find(TitleName)?.Object.GetComponent<UiText>();
        record = DataManager.instance.Exists() ? DataManager.instance!.missionData?.Find(missionId) : null;
        // Without a flow, mission 1 counts as next. With next at 4, missions 1 to 3 show as done,
        // 4 as not done, and 5 onward are hidden; a missing or disabled record also hides the
        // point.
        int next = GameManager.Instance?.nextMissionId ?? 1;
        bool enabled = record is { enabled: true };
        missionStartButton?.Object.SetActive(false);
        if (enabled && missionId < next) Mark(done: true);
        else if (enabled && missionId == next) Mark(done: false);
        else Object.SetActive(false);
    }

    void Mark(bool done)
    {
        completeParticle?.SetActive(done);
        uncompleteParticle?.SetActive(!done);
    }

    protected override void OnTriggerEnter(TriggerContact other)
    {
        var body = other.BodyObject ?? other.Other;
        if (!body.CompareTag("Player") || !Object.ActiveInHierarchy) return;
        if (missionNumber != null) missionNumber.Text = "Mission " + missionId.ToString(CultureInfo.InvariantCulture);
        if (missionTitle != null) missionTitle.Text = record?.title ?? "";
        missionTextPanel?.SetActive(true);
        if (missionStartButton == null) return;
        missionStartButton.Object.SetActive(true);
        missionStartButton.Clicked.Clear();
        missionStartButton.Clicked.Add(StartMission);
    }

    protected override void OnTriggerExit(TriggerContact other)
    {
        missionTextPanel?.SetActive(false);
        if (missionStartButton == null) return;
        missionStartButton.Object.SetActive(false);
        missionStartButton.Clicked.Clear();
    }

    public void StartMission()
    {
        // The flag holds through the fade and the wait, so a second click cannot load the mission
        // twice.
        if (starting || !Object.ActiveInHierarchy) return;
        starting = true;
        StartRoutine(Start());
    }

    IEnumerator Start()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: false);
        yield return Wait.Seconds(StartDelaySeconds);
        // Released before the flow check, so a missing flow leaves the point usable.
        starting = false;
        var flow = GameManager.Instance;
        if (flow == null) yield break;
        // KillCount compares this with the target amount, so earlier kills must not carry over.
        flow.targetsKilled = 0;
        GamePlayer.Current?.ResetWantedPoints();
        flow.LoadMission(missionId);
    }
}
