using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Missions.Taxi;

/// <summary>
/// A pick-up spot: hidden until the player drives a taxi; while shown, a taxi inside its box (the box
/// swept 10 m up from the spot) offers the fare once, and leaving the box withdraws the offer.
/// </summary>
public sealed class TaxiQuestStarter : Behaviour
{
    public const string TaxiBodyName = Game.Vehicles.Templates.VehicleBuilder.TaxiBodyName;
    public const float SweepHeight = 10f;

    public int missionID;
    /// <summary>0 city, 1 factory, 2 desert.</summary>
    public int districtId;
    public int taxiTarget;
    public Vector3 cubeSize = new(6, 3, 6);
    public Vector3 offset;
    public bool isShowed;
    readonly List<Collider> found = new();

    protected override void OnStart()
    {
        TaxiMissionManager.Instance?.AddMissionToList(Object, missionID, districtId);
        Object.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        var manager = TaxiMissionManager.Instance;
        if (manager == null) return;
        found.Clear();
        // The box swept along the spot's up direction is the box stretched along it by the sweep.
        var up = Transform.Up;
        var half = cubeSize / 2 + new Vector3(0, SweepHeight / 2, 0);
        Physics.OverlapBox(Transform.Position + offset + up * (SweepHeight / 2), half, Transform.Rotation, found, Layers.AllMask, QueryTriggers.Collide);
        bool taxiInside = false;
        foreach (var c in found) if (c.Object.Name == TaxiBodyName) { taxiInside = true; break; }
        if (taxiInside && !isShowed) { manager.ShowStartMission(missionID, districtId, taxiTarget); isShowed = true; }
        else if (!taxiInside && isShowed) { manager.HideStartMission(); isShowed = false; }
    }
}
