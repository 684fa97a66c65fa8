/*
 * Checks what happens when the player tries to take a car out of moving traffic: an intact car is
 * replaced by a drivable copy, a wrecked one stays as it is. HeldCar builds a lane with an
 * obstacle and waits until a spawned traffic car stands still behind it, so the player can reach
 * its door. The tests then place or walk the player to the right door and press V through
 * VehicleScene, whose scene must exist before HeldCar adds to it.
 */
using System.Numerics;
using Game.Vehicles;
using Game.Vehicles.Traffic;
using Game.Vehicles.Traffic.Layout;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Kits.Vehicles;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.Vehicles.Traffic;

[Collection(RunCollection.Name)]
public class TrafficCarSwapTests
{
    static (CarWalkPath Path, SceneObject Car) HeldCar(VehicleScene s)
    {
        var o = new SceneObject("lane", active: false);
        var path = o.AddComponent<CarWalkPath>();
        path.spawnOnStart = false;
        // The lane runs along x at z = 8, clear of the player's start at the origin. The obstacle
        // at x = 6 lies on it and stops the car near the middle.
        for (float x = -60f; x <= 60f; x += 10f) path.pathPoints.Add(new Vector3(x, 0f, 8f));
        path.walkingTemplates.Add(TrafficCars.Templates()[0]);
        o.SetActive(true);
        path.DrawCurved();
        var hold = new SceneObject("hold");
        hold.Transform.Position = new Vector3(6f, 0f, 8f);
        hold.AddComponent<TrafficObstacle>().radius = 0.5f;
        var car = path.SpawnOnePeople(0, true)!;
        var driver = car.GetComponent<CarDriver>()!;
        // Speed alone would also accept a car that has not set off yet; the position condition
        // demands that it has come up beyond x = -10 before its stop counts.
        s.Run.Until(() => driver.Speed < 0.01f && car.Transform.Position.X > -10f, 1500, "the traffic car waits behind the obstacle");
        return (path, car);
    }

    /// <summary>
    /// The damage exceeds full health by 5, so one hit wrecks the car. It must still exist
    /// afterwards, which shows that V neither put the player inside nor swapped the wreck for a
    /// copy.
    /// </summary>
    [Fact]
    public void AWreckedTrafficCarCannotBeTaken()
    {
        using var s = new VehicleScene();
        var (_, car) = HeldCar(s);
        var health = car.GetComponentInChildren<Game.Player.Damage.Damageable>()!;
        health.ApplyDamage(new Game.Player.Damage.DamageMessage(null, health.maxHitPoints + 5, Vector3.Zero, car.Transform.Position, false, false));
        s.Run.Frames(2);
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Right")!.Position);
        s.PressV();
        s.Run.Frames(2);
        Assert.False(s.Entry.inside);
        Assert.False(car.IsDestroyed);
    }

    // The player walks up to a traffic car held up on its lane, presses V at its door and drives off in the
    // drivable copy; the traffic car has left the lane, its paint goes with the copy.
    [Fact]
    public void ATrafficCarIsTakenAtItsDoorAndTheDrivableCopyDrivesOff()
    {
        using var s = new VehicleScene();
        var (_, car) = HeldCar(s);
        var driver = car.GetComponent<CarDriver>()!;
        Assert.Contains(car, VehicleSwitcher.Instance!.OtherVehicles);

        // Its right door faces the player, who walks up to it.
        var door = car.Transform.Find("EnterExitPoint.Right")!.Position;
        // The player starts level with the door in x and at z = 0, so walking straight ahead with
        // W leads to it.
        s.PutPlayer(new Vector3(door.X, 0.02f, 0f));
        In.Scripted.Press(Key.W);
        s.Run.Until(() => s.Entry.near, 400, "the player reaches the door");
        In.Scripted.Release(Key.W);
        s.Run.Frames(5);
        Assert.True(s.Entry.near);
        // Paint and pose are read before V is pressed, because the swap destroys the traffic car
        // they come from.
        car.Transform.Find("Body")!.Object.GetComponent<Platform.Rendering.MeshRenderer>()!.TryGetColorOverride(Platform.Rendering.Material.ColorProperty, out var paint);
        var pose = car.Transform.Position;
        s.PressV();
        s.Run.Frames(1);

        // The swap has to be complete after this frame: old car destroyed, its driver out of the
        // traffic registry, and the copy active within 0.2 m of the old place.
        Assert.True(car.IsDestroyed);
        Assert.DoesNotContain(driver, TrafficRegistry.Current.Drivers);
        var copy = s.Entry.drivenVehicle!;
        var vc = copy.GetComponent<VehicleController>()!;
        Assert.True(s.Entry.inside);
        Assert.Same(vc, VehicleSwitcher.Instance.ActiveVehicle);
        Assert.True(Vector3.Distance(copy.Transform.Position, pose) < 0.2f);
        Assert.True(copy.Transform.Find("Body")!.Object.GetComponent<Platform.Rendering.MeshRenderer>()!.TryGetColorOverride(Platform.Rendering.Material.ColorProperty, out var copyPaint));
        Assert.Equal(paint, copyPaint);
        // The same key that walked the player now drives, so movement of the copy proves that
        // input has passed to the vehicle.
        In.Scripted.Press(Key.W);
        s.Run.Seconds(2);
        In.Scripted.Release(Key.W);
        Assert.True(vc.ForwardSpeed > 2f, $"the copy drives off ({vc.ForwardSpeed:0.0} m/s)");
        Assert.True(Vector3.Distance(copy.Transform.Position, pose) > 3f);
    }
}
