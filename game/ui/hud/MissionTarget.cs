using System.Globalization;
using Game.Data;
using Game.Events;
using Game.Missions;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The HUD's objective display: what to do ("Target:", "Steal:", "Deliver:"), the target's picture and,
/// for counted targets, how many are left. Prepares itself whenever a mission loads; hidden in free play.
/// </summary>
public sealed class MissionTarget : Behaviour
{
    public static MissionTarget? instance { get; private set; }

    public UiText? targetText;
    public UiImage? targetImage;
    public UiText? targetAmount;
    Subscription? loaded;

    static MissionTarget() => ProcessState.Register("Game.MissionTarget", () => instance = null);

    protected override void OnCreate()
    {
        instance = this;
        loaded = GameEvents.On<MissionLoaded>(Prepare);
    }

    // The mission may have loaded before this display existed.
    protected override void OnStart()
    {
        if (GameManager.Instance is { } flow) Prepare(new MissionLoaded(GameManager.MissionID, GameManager.CurrentMission, flow.mission));
    }

    protected override void OnDestroyed()
    {
        loaded?.Dispose();
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        var record = GameManager.CurrentMission;
        if (GameManager.MissionID == 0) Show(false);
        if (targetAmount != null)
            targetAmount.Text = record == null || record.targetAmount == 0 ? "" : "x" + record.targetAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the label, picture and count, the label chosen by the mission's type.</summary>
    public void EnablePanel()
    {
        Show(true);
        var record = GameManager.CurrentMission;
        if (targetText != null) targetText.Text = ObjectiveLabel(record?.missionType ?? MissionType.enemies);
    }

    public static string ObjectiveLabel(MissionType type) => type switch
    {
        MissionType.steal => "Steal:",
        MissionType.deliver => "Deliver:",
        _ => "Target:",
    };

    protected override void OnFrame()
    {
        var record = GameManager.CurrentMission;
        var flow = GameManager.Instance;
        if (targetAmount == null || record == null || flow == null) return;
        if (record.targetAmount == 0 || record.missionType == MissionType.boss) return;
        // kills beyond the target (guards, passers-by on the enemy layer) never show a negative count
        targetAmount.Text = "x" + Math.Max(0, record.targetAmount - flow.targetsKilled).ToString(CultureInfo.InvariantCulture);
    }

    void Prepare(MissionLoaded loadedMission)
    {
        if (loadedMission.Record == null)
        {
            Show(false);
            return;
        }
        EnablePanel();
        if (targetImage != null) targetImage.Sprite = SpriteSheets.Get(SpriteSheets.Targets, loadedMission.Record.target);
        OnEnabled();
    }

    void Show(bool shown)
    {
        foreach (UiElement? e in new UiElement?[] { GetComponent<UiImage>(), targetText, targetImage, targetAmount })
            if (e != null) e.Enabled = shown;
    }
}
