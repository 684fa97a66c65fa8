using Game.Events;
using Game.Missions;
using Game.Vehicles;
using Game.World.Regions;
using Game.World.Regions.Content;
using Platform.Core;

namespace Game.Missions.Taxi;

/// <summary>
/// Ties fares to the world: each region that finishes loading gets its pick-up spots and destinations
/// (in free play only), a gate passed makes the manager forget the old region's spots, and getting into
/// or out of a vehicle shows or hides the spots (only a taxi shows them).
/// </summary>
public sealed class TaxiWorldLink : Behaviour
{
    readonly List<Subscription> subscriptions = new();

    protected override void OnEnabled()
    {
        subscriptions.Add(GameEvents.On<RegionReady>(e => PlaceStops(e.Region)));
        subscriptions.Add(GameEvents.On<RegionGatePassed>(_ => TaxiMissionManager.Instance?.OnLevelChnged()));
        subscriptions.Add(GameEvents.On<VehicleEntered>(e => Entered(e.Vehicle)));
        subscriptions.Add(GameEvents.On<VehicleExited>(_ => Left()));
    }

    protected override void OnDisabled()
    {
        foreach (var s in subscriptions) s.Dispose();
        subscriptions.Clear();
    }

    static void PlaceStops(string regionName)
    {
        var region = RegionRegistry.TryGet(regionName);
        if (GameManager.MissionID != 0 || region == null) return;
        var root = RegionRoot.Loaded;
        if (root == null || root.Object.Transform.Find("TaxiStarts") != null) return;
        TaxiStops.Build(region, root.Transform);
    }

    void Entered(SceneObject vehicle)
    {
        var m = TaxiMissionManager.Instance;
        if (m == null) return;
        if (!IsTaxi(vehicle)) { m.HideAllMision(); return; }
        m.taxi = vehicle.Transform;
        m.ShowAllMissions();
    }

    static bool IsTaxi(SceneObject vehicle) => vehicle.GetComponent<VehicleParts>() is { isTaxi: true };

    static void Left() => TaxiMissionManager.Instance?.HideAllMision();
}
