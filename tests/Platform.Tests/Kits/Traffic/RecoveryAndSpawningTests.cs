/*
 * Runs cars over simulated time to test two long-lived behaviours: recovery after a car is knocked
 * over, and the spawning and removal of traffic around a focus point. The first test builds a
 * drivable car with a collider and body, knocks it and waits for the driver to right it. The
 * second moves the player about and reads the director's Spawned and Removed counters, which the
 * spawn point and director change as frames run.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Kits.Traffic;

[Collection(RunCollection.Name)]
public class RecoveryAndSpawningTests
{
    [Fact]
    public void AnOverturnedCarIsPutBackOnItsWheelsAndDrivesOnAlongItsLane()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var ground = new SceneObject("ground");
        // The box is 1 m high and centred at -0.5, so its top is at y = 0, level with the lane.
        ground.Transform.Position = new Vector3(0, -0.5f, 100f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 300f);
        var path = TrafficFixture.Straight(250f);
        var car = TestPath.Drive(path, 0, 1, true, new Vector3(0, 0, 2f), speed: 8f);
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4.5f); box.Center = new Vector3(0, 0.7f, 0);
        var body = car.AddComponent<RigidBody>();
        body.IsKinematic = true; body.Mass = 1200f;
        var driver = car.GetComponent<CarDriver>()!;
        run.Seconds(3f);
        // Until now the body is kinematic and the driver moves the car; the knock hands it to the
        // physics.
        driver.Knock();
        Assert.False(body.IsKinematic);
        // Roll it onto its roof beside the lane.
        car.Transform.SetPositionAndRotation(car.Position + new Vector3(2f, 1.5f, 0), MathX.Euler(0, 0, 180f));
        run.Seconds(2f);
        // Two seconds on, the car must still lie on its roof, which shows that the later righting
        // is the recovery and not a lucky roll.
        Assert.True(driver.Knocked);
        Assert.True(car.Transform.Up.Y < 0f);
        run.Until(() => !driver.Knocked, 600, "the car put back on its wheels");
        Assert.True(car.Transform.Up.Y > 0.99f);
        Assert.True(body.IsKinematic);
        float z = car.Position.Z;
        run.Seconds(5f);
        Assert.True(car.Position.Z > z + 10f);
        // The car was dropped 2 m to the side, so being within 0.5 m of x = 0 means it came back
        // to its lane.
        Assert.InRange(car.Position.X, -0.5f, 0.5f);
    }

    [Fact]
    public void SpawnPointsAddOnlyOutOfSightUnderTheLimitAndTheDirectorRemovesFarCars()
    {
        using var run = new GameRun(frameTime: 0.05f);
        var path = TrafficFixture.Straight(400f);
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0, 0, 10f); // right at the lane's start: it sees the spawn spot
        var director = new SceneObject("director").AddComponent<TrafficDirector>();
        director.focus = player.Transform;
        director.maxVehicles = 2;
        director.removeDistance = 300f;
        var sp = new SceneObject("spawn");
        sp.Transform.Position = path.Point(0, 0);
        var point = sp.AddComponent<TrafficSpawnPoint>();
        // Equal bounds fix the interval at 1 s, so five seconds give several chances to spawn and
        // a count of 0 means they were refused.
        point.path = path; point.lane = 0; point.minInterval = 1f; point.maxInterval = 1f;
        run.Seconds(5f);
        Assert.Equal(0, director.Spawned);

        player.Transform.Position = new Vector3(0, 0, 200f); // facing +z, the start is behind and far
        run.Seconds(30f);
        // Thirty seconds would allow far more than two cars at this interval, so the count shows
        // that maxVehicles holds.
        Assert.Equal(2, director.Spawned);
        Assert.Equal(2, TrafficRegistry.Current.Drivers.Count);

        // Driven to the open end they are removed once out of sight; then the spawn point refills.
        player.Transform.Position = new Vector3(500f, 0, 0);
        // At x = 500 the player is more than removeDistance (300) from the whole road.
        run.Seconds(3f);
        Assert.True(director.Removed >= 2);
    }
}
