using System.Numerics;
using Game.Events;
using Game.Missions.Taxi;
using Game.UI.Menu;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Regions.Gates;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Missions;

/// <summary>Taxi fares in the real free-play city: the stops the region offers, a taxi driving into one, and a fare to a far place.</summary>
[Collection(RunCollection.Name)]
public sealed class TaxiFreePlayTests
{
    [Fact]
    public void Free_play_in_the_city_offers_fares_at_its_taxi_stops_each_to_a_place_at_least_82_m_away()
    {
        using var f = new FlowRun();
        Menu.Instance!.OperWorld();
        f.Run.Until(() => RegionLoader.Instance is { Swapping: false } && RegionRoot.Loaded != null && TaxiTargetsArannge.Instance != null, 600, "the city and its taxi stops");
        var manager = TaxiMissionManager.Instance!;
        var arrange = TaxiTargetsArannge.Instance!;
        var city = RegionRegistry.City;
        int stops = city.SpotsStartingWith("Taxi.").Count();
        Assert.InRange(stops, 1, TaxiStops.MaxStops);
        f.Run.Frames(2);
        Assert.Equal(stops, manager.avilableMissions.Count);
        Assert.All(manager.avilableMissions, s => Assert.False(s.ActiveSelf));        // hidden until a taxi is driven
        for (int i = 0; i < stops; i++)
        {
            var from = arrange.Transform.GetChild(i).Position;
            var to = arrange.Targets!.Transform.GetChild(arrange.pointToMissoin[i]).Position;
            Assert.True(Vector3.Distance(from, to) >= TaxiTargetsArannge.MinimumFareDistance, $"stop {i} goes {Vector3.Distance(from, to):0} m");
        }

        // a taxi is driven: the stops show; driving into one offers its fare; accepting starts the clock to its place
        var taxi = new SceneObject("DrivableTaxi") { Tag = "Vehicle" };
        var body = new SceneObject(TaxiQuestStarter.TaxiBodyName, taxi.Transform);
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4.5f);
        taxi.AddComponent<RigidBody>().IsKinematic = true;
        GameEvents.Raise(new VehicleEntered(taxi));
        Assert.All(manager.avilableMissions, s => Assert.True(s.ActiveSelf));
        var stop = manager.avilableMissions[0];
        taxi.Transform.Position = stop.Transform.Position + new Vector3(0, 1, 0);
        f.Run.Frames(3);
        Assert.True(manager.enterPanel!.ActiveSelf, "the offer shows");
        manager.StartMission();
        Assert.True(manager.missionIsStarted);
        Assert.True(manager.realTimeer >= (int)(TaxiTargetsArannge.MinimumFareDistance / 10) * 3f);
        Assert.True(manager.missionDestination!.ActiveSelf);

        GameEvents.Raise(new VehicleExited(taxi));                                      // leaving the taxi fails the fare
        Assert.False(manager.missionIsStarted);
        Assert.True(manager.failePanel!.ActiveSelf);
    }
}
