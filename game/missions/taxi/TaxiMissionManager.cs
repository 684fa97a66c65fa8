using System.Numerics;
using Oskaro.Storage;
using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.Missions.Taxi;

/// <summary>
/// Taxi fares in free play. While the player drives a taxi, the pick-up spots of fares not yet done show;
/// driving into one offers its fare; accepting shows the destination, an arrow on the taxi and a
/// countdown. Arriving in time pays the next step of the reward ladder and records the fare as done for
/// good; running out of time or leaving the taxi fails it. One per game scene (<see cref="Instance"/>).
/// </summary>
public sealed partial class TaxiMissionManager : Behaviour
{
    public const string taxiDataFileName = "TaxiMissionManager.TaxiData.json";
    /// <summary>Where the arrow stands on the taxi: above it from outside, in front of the windscreen from the driver's seat.</summary>
    public const float OutsideArrowHeight = 2.3f;
    public static readonly Vector3 InsideArrowPosition = new(0.024f, 2.7f, 4.23f);

    public static TaxiMissionManager? Instance { get; private set; }

    public SceneObject? arrow;
    public List<SceneObject> avilableMissions = new();
    public SceneObject? enterPanel, failePanel;
    public UiText? completePanel, timer;
    public float realTimeer;
    public int currentidMission = -1;
    public int districtMission = -1;
    public TaxiData taxiData = new();
    public SceneObject? missionDestination;
    public int taxiTarget = -1;
    public bool isInTaxi;
    public AudioClip? completed, failed;
    public bool cameraOnTop = true;
    public bool missionIsStarted;
    /// <summary>The taxi the player drives (set when one becomes the driven vehicle).</summary>
    public Transform? taxi;
    AudioSource? voice;

    static TaxiMissionManager() => ProcessState.Register("Game.TaxiMissionManager", () => Instance = null);

    protected override void OnCreate()
    {
        Instance = this;
        completed ??= AudioClips.Get("FareComplete");
        failed ??= AudioClips.Get("FareFailed");
        LoadData();
        arrow?.SetActive(false);
        MissonRevardsManager.LoadData();
    }

    protected override void OnDestroyed() { if (Instance == this) Instance = null; }

    /// <summary>A fresh record, overwritten from the file where it exists, then saved at once.</summary>
    public void LoadData()
    {
        taxiData = new TaxiData();
        if (JsonStorage.JsonExists(taxiDataFileName)) JsonStorage.FromJsonOverwrite(taxiDataFileName, ref taxiData);
        Save();
    }

    public void Save() => JsonStorage.ToJson(taxiData, taxiDataFileName);

    public void AddMissionToList(SceneObject gm, int id, int district)
    {
        var done = taxiData.Done(district);
        if (done == null || done.Contains(id)) return;
        avilableMissions.Add(gm);
    }

    public void ShowAllMissions()
    {
        isInTaxi = true;
        foreach (var m in avilableMissions) if (m.Exists()) m.SetActive(true);
    }

    public void HideAllMision()
    {
        foreach (var m in avilableMissions) if (m.Exists()) m.SetActive(false);
        try { TaxiTargetsArannge.Instance?.HideAllTargets(); } catch (Exception) { /* a destination that cannot be hidden is left as it is */ }
        if (currentidMission != -1 && missionDestination != null)
        {
            if (timer.Exists()) timer!.Text = "";
            Play(failed);
            currentidMission = -1;
            if (arrow.Exists()) { arrow!.Transform.SetParent(null); arrow.SetActive(false); }
            missionDestination = null;
            failePanel?.SetActive(true);
            Invoke(() => failePanel?.SetActive(false), 1f);
            missionIsStarted = false;
        }
        isInTaxi = false;
    }

    public void ShowStartMission(int missionID, int district, int targetTaxi)
    {
        currentidMission = missionID;
        districtMission = district;
        taxiTarget = targetTaxi;
        enterPanel?.SetActive(true);
    }

    public void HideStartMission() => enterPanel?.SetActive(false);

    void Play(AudioClip? clip)
    {
        if (clip == null) return;
        voice ??= GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        voice.PlayOneShot(clip);
    }
}
