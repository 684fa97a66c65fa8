/*
 * Runs a fare from acceptance to its end. StartMission shows the destination, sets the clock and
 * starts Guide, which turns the arrow and counts down frame by frame. The fare ends in EndMission,
 * which records and pays it, or in HideAllMision when it fails; both set currentidMission to -1,
 * which stops Guide. The camera callbacks move the arrow on the taxi and remember the view for the
 * next fare.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Data;
using Platform.Core;

namespace Game.Missions.Taxi;

public sealed partial class TaxiMissionManager
{
    /// <summary>The accept button of the offer: the fare starts towards its destination against the clock.</summary>
    public void StartMission()
    {
        enterPanel?.SetActive(false);
        int id = currentidMission, district = districtMission;
        currentidMission = -1;              // nothing runs yet, so hiding the spots fails nothing
        HideAllMision();
        currentidMission = id; districtMission = district;
        // HideAllMision has just cleared this, yet the driver is still in the taxi.
        isInTaxi = true;
        missionDestination = TryShowDestination(taxiTarget);
        PlaceArrow();
        arrow?.SetActive(true);
        realTimeer = TimeLimit(taxi?.Position ?? Transform.Position, missionDestination?.Transform.Position);
        if (timer.Exists()) timer!.Text = ((int)realTimeer).ToString(CultureInfo.InvariantCulture);
        missionIsStarted = true;
        StartRoutine(Guide());
    }

    /// <summary>Three seconds for every whole ten metres in a straight line (125 m gives 36 s).</summary>
    public static float TimeLimit(Vector3 from, Vector3? to) => to is { } t ? (int)(Vector3.Distance(from, t) / 10f) * 3f : 0f;

    /// <summary>
    /// An exception becomes null, the same as no destination, so Guide can try again on a later
    /// frame.
    /// </summary>
    static SceneObject? TryShowDestination(int id)
    {
        try { return TaxiTargetsArannge.Instance?.SetTargetActive(id); }
        catch (Exception) { return null; }
    }

    IEnumerator Guide()
    {
        // Counts only frames without a destination: the first 30 retry the fare's own target,
        // later ones try a random target.
        int frames = 0;
        yield return null;                  // the clock starts with the next frame
        while (currentidMission != -1)
        {
            if (missionDestination != null)
            {
                if (arrow.Exists())
                {
                    var to = missionDestination.Transform.Position - arrow!.Transform.Position;
                    to.Y = 0;
                    // Within 1 cm horizontally there is no usable direction to normalise, so the
                    // arrow keeps its last rotation.
                    if (to.LengthSquared() > 1e-4f) arrow.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
                }
                realTimeer -= GameClock.DeltaTime;
                // Fractions are cut off, so 35.7 s reads 00:35; the clamp keeps the failing frame
                // at 00:00.
                if (timer.Exists()) timer!.Text = "00:" + Math.Max(0, (int)realTimeer).ToString("00", CultureInfo.InvariantCulture);
                if (realTimeer < 0)
                {
                    // Fails the fare, which ends this loop, and clears isInTaxi; ShowAllMissions
                    // sets it again as the spots return.
                    HideAllMision();
                    ShowAllMissions();
                }
            }
            else if (frames++ < 30) missionDestination = TryShowDestination(taxiTarget);
            else
            {
                var all = TaxiTargetsArannge.Instance?.Count ?? 0;
                if (all > 0) missionDestination = TryShowDestination(GameRandom.Range(0, all));
            }
            yield return null;
        }
    }

    /// <summary>A vehicle reached the destination in time: the fare is done for good and pays the next reward.</summary>
    public void EndMission()
    {
        // A repeated arrival finds -1 here and is not paid again.
        if (currentidMission == -1) return;
        var done = districtMission switch { 0 => taxiData.completedQuestsCity, 1 => taxiData.completedQuestsFactory, _ => taxiData.completedQuestsDesert };
        done.Add(currentidMission);
        Play(completed);
        currentidMission = -1;
        arrow?.SetActive(false);
        missionDestination = null;
        TaxiTargetsArannge.Instance?.HideAllTargets();
        if (timer.Exists()) timer!.Text = "";
        int reward = MissonRevardsManager.GetRewardForMission(MissonRevardsManager.MissionType.Taxi);
        if (completePanel.Exists()) completePanel!.Text = "Completed! \n+" + reward.ToString(CultureInfo.InvariantCulture);
        if (DataManager.instance != null) DataManager.instance.money += reward;
        missionIsStarted = false;
        Invoke(HideComunication, 1f);
        // Must come before LoadData, which replaces taxiData with what the file holds; the other
        // way round, the fare just added would be lost.
        Save();
        LoadData();
        ShowAllMissions();
    }

    public void HideComunication()
    {
        if (completePanel.Exists()) completePanel!.Text = "";
    }

    public void insideCamera()
    {
        if (currentidMission != -1 && missionIsStarted && arrow.Exists() && taxi != null)
        {
            arrow!.Transform.SetParent(taxi);
            arrow.Transform.LocalPosition = InsideArrowPosition;
        }
        // Kept even when no fare runs, because PlaceArrow reads it when the next one starts.
        cameraOnTop = false;
    }

    public void outsideCamera()
    {
        // The flag is set first because PlaceArrow chooses the position by it.
        if (currentidMission != -1 && missionIsStarted) { cameraOnTop = true; PlaceArrow(); }
        cameraOnTop = true;
    }

    void PlaceArrow()
    {
        if (!arrow.Exists() || taxi == null) return;
        // A failed fare detaches the arrow, so it is attached again at each placing.
        arrow!.Transform.SetParent(taxi);
        if (cameraOnTop) arrow.Transform.Position = taxi.Position + new Vector3(0, OutsideArrowHeight, 0);
        else arrow.Transform.LocalPosition = InsideArrowPosition;
    }

    /// <summary>The player went into another region: its spots register anew; a taxi driver sees them after a second.</summary>
    public void OnLevelChnged()
    {
        avilableMissions = new List<SceneObject>();
        // During a fare nothing is scheduled; the new spots show when the fare ends and
        // ShowAllMissions runs.
        if (currentidMission == -1 && isInTaxi) Invoke(ShowAllMissions, 1f);
    }
}
