/*
 * Spawns a taxi and a sedan and checks that only the taxi has the isTaxi flag and the named child
 * with a box collider. TaxiStage builds that same child by hand, so its fares match the real
 * vehicle only while this holds.
 */
using System.Numerics;
using Game.Missions.Taxi;
using Game.Tests.Vehicles;
using Game.Vehicles;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Missions;

[Collection(RunCollection.Name)]
public class TaxiVehicleTests
{
    [Fact]
    public void OnlyTheDrivableTaxiCarriesTheBodyThePickUpSpotsLookFor()
    {
        using var s = new VehicleScene();
        var taxi = s.Spawn("Taxi", new Vector3(0, 0.05f, 0));
        var sedan = s.Spawn("Sedan", new Vector3(10, 0.05f, 0));
        Assert.NotNull(taxi.Transform.Find(TaxiQuestStarter.TaxiBodyName)?.Object.GetComponent<BoxCollider>());
        Assert.True(taxi.GetComponent<VehicleParts>()!.isTaxi);
        Assert.Null(sedan.Transform.Find(TaxiQuestStarter.TaxiBodyName));
        Assert.False(sedan.GetComponent<VehicleParts>()!.isTaxi);
    }
}
