using System.Collections;
using System.Globalization;
using Game.Data;
using Game.Missions;
using Oskaro.AdvertisingSystems;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The mission select: 15 story missions a page as tiles ("Number", "Header", "Description", "Target",
/// "New"), missions past the next one locked, paging buttons shown a moment after each page is built.
/// A tile's press records its mission and starts it (after an interstitial when one is ready).
/// </summary>
public sealed class MissionSelectPanel : Behaviour
{
    public const int PageSize = 15;
    public const string LockedText = "Complete previous mission to unlock this one.";
    public const string NextPageButton = "NextPageButton", PreviousPageButton = "PreviousPageButton";
    public const float RevealSeconds = 0.1f;

    /// <summary>Builds one tile: child 0 the unlocked tile, child 1 the locked one.</summary>
    public Template? missionButtonTemplate;
    public UiRect? missionList;
    public SceneObject? missionSelectBackButton, previousPageButton, nextPageButton;
    /// <summary>The mission-target pictures of the tiles.</summary>
    public Atlases.Atlas? nimbar2TargetsAtlas;
    /// <summary>Writes "Page N / M"; optional.</summary>
    public UiText? pageText;
    public int currentPage = 1;
    public int totalPages;

    Routine? reveal;

    static List<Mission> Missions =>
        DataManager.instance.Exists() ? DataManager.instance!.missionData.missions : new MissionsData().missions;

    static int FinishedMissionId => DataManager.instance.Exists() ? DataManager.instance!.finishedMissionId : 0;

    protected override void OnCreate()
    {
        currentPage = 1;
        totalPages = PagesFor(Missions.Count);
    }

    /// <summary>Pages for a catalogue of <paramref name="missionCount"/> missions (free play, mission 0, is not listed).</summary>
    public static int PagesFor(int missionCount) => (int)Math.Ceiling((missionCount - 1) / (double)PageSize);

    /// <summary>The page that opens first: the one holding the mission after the last finished one.</summary>
    public static int FirstPage(int finishedMissionId) => finishedMissionId > 2 * PageSize ? 3 : finishedMissionId > PageSize ? 2 : 1;

    protected override void OnStart()
    {
        totalPages = PagesFor(Missions.Count);
        currentPage = Math.Clamp(FirstPage(FinishedMissionId), 1, Math.Max(1, totalPages));
        Wire(nextPageButton, NextPageButton);
        Wire(previousPageButton, PreviousPageButton);
        ReBuildMissions();
    }

    void Wire(SceneObject? button, string name)
    {
        if (button?.GetComponent<UiButton>() is { } b) b.Clicked.Add(() => OnButton(name));
    }

    public void OnClick(SceneObject clickedObject) => OnButton(clickedObject.Name);

    public void OnButton(string buttonName)
    {
        if (buttonName == NextPageButton)
        {
            currentPage = Math.Min(currentPage + 1, totalPages);
            ReBuildMissions();
        }
        else if (buttonName == PreviousPageButton)
        {
            currentPage = Math.Max(currentPage - 1, 1);
            ReBuildMissions();
        }
        if (buttonName.Contains("Button", StringComparison.Ordinal)) return;

        if (DataManager.instance.Exists()) DataManager.instance!.openWorld = false;
        MissionCurrentData.Ensure().current = int.Parse(buttonName, NumberStyles.None, CultureInfo.InvariantCulture);
        if (Advertising.IsInterstitialReady(false))
        {
            EventSystem.RegisterEventListenerOneTime(EventNames.AdvertisingInterstitialClosed, _ => Menu.Instance?.Begin());
            EventSystem.CallEvent(EventNames.TarskInterstitialShow, new EventArgs<string>(EventNames.TarskPlacement.MissionSelectPanel));
        }
        else Menu.Instance?.Begin();
    }

    /// <summary>Rebuilds the current page's tiles; the paging and back buttons come back a moment later.</summary>
    public void ReBuildMissions()
    {
        foreach (var b in new[] { nextPageButton, previousPageButton, missionSelectBackButton }) b?.SetActive(false);
        if (missionList == null || missionButtonTemplate == null) return;
        for (int i = missionList.Transform.ChildCount - 1; i >= 0; i--) Engine.Destroy(missionList.Transform.GetChild(i).Object);

        var missions = Missions;
        int finished = FinishedMissionId;
        for (int index = (currentPage - 1) * PageSize + 1; index <= currentPage * PageSize; index++)
        {
            if (index >= missions.Count || missions[index] is not { enabled: true } mission) continue;
            bool locked = finished + 1 < mission.missionId;
            var tile = Engine.Instantiate(missionButtonTemplate, missionList.Transform);
            tile.Name = index.ToString(CultureInfo.InvariantCulture);
            tile.Transform.GetChild(0).Object.SetActive(!locked);
            tile.Transform.GetChild(1).Object.SetActive(locked);
            MissionTile.Fill(tile, mission, index, locked, isNew: index == finished + 1,
                done: mission.missionStatus == MissionStatus.completed, press: OnButton, targets: nimbar2TargetsAtlas ??= Atlases.AtlasManager.Targets);
        }
        if (pageText != null) pageText.Text = $"Page {currentPage} / {totalPages}";
        StopRoutine(reveal);
        reveal = StartRoutine(RevealButtons());
    }

    IEnumerator RevealButtons()
    {
        yield return Wait.RealSeconds(RevealSeconds);
        nextPageButton?.SetActive(currentPage < totalPages);
        previousPageButton?.SetActive(currentPage != 1);
        missionSelectBackButton?.SetActive(true);
    }
}
