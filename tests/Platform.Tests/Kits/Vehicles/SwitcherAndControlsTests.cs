/*
 * Checks how vehicles are chosen, driven, put to sleep and filmed, by running simulated frames of
 * 0.02 s and reading the state afterwards. Cars and street come from TestCars, while Controls
 * supplies the switcher and input manager that work as a pair. A test opens its GameRun before
 * making any objects, changes one thing, lets frames pass where the effect needs them, and then
 * asserts. Checks made with no frame in between require the effect to be immediate.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Testing;

namespace Platform.Tests.Kits.Vehicles;

[Collection(RunCollection.Name)]
public class SwitcherAndControlsTests
{
    /// <summary>
    /// Both components sit on one object and nothing here links them by hand; the input manager has
    /// no vehicle until MakeActive is called.
    /// </summary>
    static (VehicleSwitcher switcher, VehicleInputManager input) Controls()
    {
        var o = new SceneObject("vehicles");
        return (o.AddComponent<VehicleSwitcher>(), o.AddComponent<VehicleInputManager>());
    }

    [Fact]
    public void TheInputManagerDrivesOnlyTheActiveVehicleAndDeactivateAllStopsIt()
    {
        using var run = new GameRun(frameTime: 0.02f);
        TestCars.Ground();
        var (switcher, input) = Controls();
        var a = TestCars.Car(new Vector3(-5, 0.02f, 0));
        var b = TestCars.Car(new Vector3(5, 0.02f, 0));
        switcher.FindVehicles();
        Assert.Equal(2, switcher.Vehicles.Count);
        Assert.False(input.HasVehicle);

        switcher.MakeActive(a);
        input.ThrottleDown();
        input.Steering = 0.5f;
        run.Seconds(1);
        Assert.True(a.ForwardSpeed > 2f, "the active car drives");
        Assert.InRange(b.Speed, 0f, 0.05f);
        Assert.True(a.SteerAngle > 5f);

        // ThrottleDown is not called again, so b can only move if the manager itself keeps the
        // held throttle. The old car must lose its throttle within this call, since no frame runs
        // before the check.
        switcher.MakeActive(b);
        Assert.False(a.IsActive);
        Assert.Equal(0, a.ThrottleInput);
        run.Seconds(1);
        Assert.True(b.ForwardSpeed > 2f, "the held throttle now drives the other car");

        switcher.DeactivateAll = true;
        Assert.False(b.IsActive);
        Assert.Null(switcher.ActiveVehicle);
        input.ThrottleUp();
        run.Seconds(3);
        Assert.InRange(b.Speed, 0f, 0.7f); // an unattended car rolls to a stop
    }

    [Fact]
    public void TheNearestVehicleComesFromBothListsAndSkipsDestroyedAndHiddenOnes()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var (switcher, _) = Controls();
        var from = new SceneObject("player").Transform;
        var car = TestCars.Car(new Vector3(0, 0, 20));
        var heli = new SceneObject("heli"); heli.Transform.Position = new Vector3(0, 0, 8);
        // At distance 1 this would beat the helicopter at 8 and the car at 20 if inactive objects
        // counted.
        var hidden = new SceneObject("hidden"); hidden.Transform.Position = new Vector3(0, 0, 1); hidden.SetActive(false);
        switcher.Vehicles.Add(car);
        switcher.OtherVehicles.Add(heli);
        switcher.OtherVehicles.Add(hidden);
        Assert.Same(heli, switcher.NearestVehicle(from));
        Engine.Destroy(heli);
        run.Frames(1);
        // Vehicles holds controllers and OtherVehicles holds plain objects; the answer is a scene
        // object either way, hence car.Object.
        Assert.Same(car.Object, switcher.NearestVehicle(from));
        switcher.FindVehicles();
        Assert.Single(switcher.OtherVehicles); // the destroyed one is forgotten
    }

    [Fact]
    public void AFarVehicleSwitchesOffAndComesBackWhenTheTargetReturns()
    {
        using var run = new GameRun(frameTime: 0.02f);
        TestCars.Ground();
        var target = new SceneObject("player");
        var car = TestCars.Car(new Vector3(0, 0.02f, 0));
        var dd = car.Object.AddComponent<DistanceDeactivation>();
        // With a limit of 50, the target at 80 is out of range and at 10 is back within it.
        dd.Target = target.Transform; dd.Distance = 50;
        run.Seconds(1);
        Assert.False(dd.Deactivated);
        target.Transform.Position = new Vector3(0, 0, 80);
        run.Seconds(1);
        Assert.True(dd.Deactivated);
        Assert.False(car.Enabled);
        Assert.True(car.Body.IsSleeping);
        target.Transform.Position = new Vector3(0, 0, 10);
        run.Seconds(1);
        Assert.False(dd.Deactivated);
        Assert.True(car.Enabled);
    }

    [Fact]
    public void TheChaseCameraFollowsBehindAndTheDriverViewSitsInside()
    {
        using var run = new GameRun(frameTime: 0.02f);
        TestCars.Ground();
        // Turned by 90 degrees, so a camera that trailed along the world's z axis instead of the
        // car's would fail.
        var car = TestCars.Car(new Vector3(0, 0.02f, 0), heading: 90);
        var cam = new SceneObject("camera").AddComponent<VehicleCamera>();
        cam.Vehicle = car;
        cam.LookInput = () => Vector2.Zero;
        run.Frames(2);
        // In the car's own space behind is negative Z, whatever the heading.
        var behind = car.Transform.InverseTransformPoint(cam.Transform.Position);
        Assert.True(behind.Z < -4f && behind.Y > 1f, $"behind and above the car: {behind}");
        Assert.True(Vector3.Dot(cam.Transform.Forward, car.Transform.Forward) > 0.9f, "looking the way the car faces");

        cam.ToggleView();
        run.Frames(1);
        Assert.Equal(VehicleCamera.DriverViewName, cam.ViewName);
        var seat = car.Transform.InverseTransformPoint(cam.Transform.Position);
        Assert.True(Vector3.Distance(seat, cam.DriverSeat) < 0.01f);
        cam.ToggleView();
        Assert.Equal(VehicleCameraView.Chase, cam.View);
    }
}
