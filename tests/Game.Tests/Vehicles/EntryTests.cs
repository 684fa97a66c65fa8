/*
 * Checks getting into and out of vehicles in a small vehicle scene. A test spawns or parks a car,
 * puts the player at a door point, presses V and reads the entry component, which holds the
 * nearest vehicle and door, whether they are in reach and whether the player is inside. Speed,
 * distance and a short lock after a press can each refuse the key, so the tests wait about half a
 * second between presses that must both count. Others cover the swap of a parked car for a
 * drivable copy, the parking spots and the choice of door on leaving.
 */
using System.Numerics;
using Game.Vehicles;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.Vehicles;

[Collection(RunCollection.Name)]
public class EntryTests
{
    [Fact]
    public void TheNearerOfTwoDoorsDecidesReachAndNothingTenUnitsAwayIsEnterable()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        var left = car.Transform.Find("EnterExitPoint.Left")!;
        var right = car.Transform.Find("EnterExitPoint.Right")!;

        // Beside the right door: it is the nearest point, and within reach.
        var hud = (Game.Vehicles.Hud.VehicleHud)s.Entry.hud!;
        s.PutPlayer(new Vector3(20, 0, 0));
        Assert.False(hud.EnterButtonShown);
        s.PutPlayer(right.Position + new Vector3(0.8f, 0, 0));
        Assert.Same(right, s.Entry.nearestEnterExitPoint);
        Assert.True(s.Entry.near);
        Assert.True(hud.EnterButtonShown);
        Assert.Equal(VehicleEntry.EnterCaption, hud.EnterButtonCaption);
        // Beside the left door, a bit farther than the enter distance: the left door decides, out of reach.
        s.PutPlayer(left.Position + new Vector3(-2.2f, 0, 0));
        // The nearest door is reported even when it is too far to use; only the near flag, and
        // with it the button, says whether V will work.
        Assert.Same(left, s.Entry.nearestEnterExitPoint);
        Assert.False(s.Entry.near);
        s.PressV();
        Assert.False(s.Entry.inside);
        Assert.False(hud.EnterButtonShown);

        // A door within reach of a vehicle whose centre is 10 units off: never enterable.
        s.Entry.enterDistance = 50f;
        s.PutPlayer(new Vector3(10.1f, 0, 0));
        Assert.False(s.Entry.near);
        Assert.Null(s.Entry.nearestEnterExitPoint);
        s.PutPlayer(new Vector3(9.5f, 0, 0));
        Assert.True(s.Entry.near);
    }

    [Fact]
    public void PressingTwiceWithinHalfASecondEntersAndStaysInside()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside);
        Assert.Same(car, s.Entry.drivenVehicle);
        // The caption on the button follows a frame after the entry.
        s.Run.Frames(1);
        Assert.Equal(VehicleEntry.ExitCaption, ((Game.Vehicles.Hud.VehicleHud)s.Entry.hud!).EnterButtonCaption);
        Assert.False(s.Player.ActiveSelf);
        Assert.True(car.GetComponent<VehicleController>()!.IsActive);
        s.Run.Frames(5);
        s.PressV(); // 0.12 s later: locked
        Assert.True(s.Entry.inside);
        // Added to the 0.12 s already gone, this makes about 0.62 s, past the half second in which
        // a second press is ignored.
        s.Run.Seconds(0.5f);
        s.PressV();
        Assert.False(s.Entry.inside);
        Assert.True(s.Player.ActiveSelf);
    }

    [Fact]
    public void LeavingPutsThePlayerWhereTheyGotInRelativeToTheCarsNewPose()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        // The player stands a little off the door point, so the test can tell returning to where
        // they stood from being put at the door itself.
        var door = car.Transform.Find("EnterExitPoint.Left")!.Position + new Vector3(-0.3f, 0, 0.2f);
        // The turn is measured from a yaw of 0 further down, so the car has to start unrotated.
        Assert.True(MathX.Angle(car.Transform.Rotation, Quaternion.Identity) < 1f);
        s.PutPlayer(door);
        // The position is stored in the car's own space before entering. Transformed back after
        // the drive, it gives the matching spot beside the car in its new place and heading.
        var local = car.Transform.InverseTransformPoint(s.Player.Transform.Position);
        s.PressV();
        // Drive a curve, then stop.
        In.Scripted.Press(Key.W); In.Scripted.Press(Key.D);
        s.Run.Seconds(3);
        var vc = car.GetComponent<VehicleController>()!;
        In.Scripted.Release(Key.W); In.Scripted.Release(Key.D); In.Scripted.Press(Key.S);
        // Leaving is refused while the car moves, so it has to be braked nearly to a stop first. S
        // is let go as soon as that is reached.
        s.Run.Until(() => vc.ForwardSpeed < 0.5f, 300, "the car stops");
        In.Scripted.Release(Key.S);
        s.Run.Seconds(0.5f);
        Assert.True(vc.Speed < 2f);
        Assert.True(Vector3.Distance(car.Transform.Position, Vector3.Zero) > 5f, "the car moved");
        Assert.True(MathF.Abs(MathX.DeltaAngle(0, car.Transform.EulerAngles.Y)) > 20f, "and turned");
        s.PressV();
        Assert.False(s.Entry.inside);
        var expected = car.Transform.TransformPoint(local);
        Assert.True(Vector3.Distance(s.Player.Transform.Position, expected) < 0.3f, $"player at {s.Player.Transform.Position}, expected {expected}");
        Assert.Equal(Freeze.All, car.GetComponent<RigidBody>()!.Constraints); // left cars stand frozen
        // and the player can get back in and drive off again
        s.Run.Seconds(0.6f);
        // Getting in again must also lift the freeze that leaving put on the body, or the car
        // could not drive off.
        s.PressV();
        Assert.True(s.Entry.inside, $"near {s.Entry.near} lock {s.Entry.justEnteredLock} nearest {s.Entry.nearestVehicle} point {s.Entry.nearestEnterExitPoint} player {s.Player.Transform.Position}");
        Assert.Equal(Freeze.None, car.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void ACarMovingAtTheMaximumEnterSpeedCannotBeEnteredOrLeft()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")!.Position);
        var rb = car.GetComponent<RigidBody>()!;
        // At 2.5 units a second the car is too fast to enter although the player is right at the
        // door. Once it is stopped the same press works, so speed alone was the obstacle.
        rb.Velocity = car.Transform.Forward * 2.5f;
        s.PressV();
        Assert.False(s.Entry.inside);
        rb.Velocity = Vector3.Zero;
        s.Run.Frames(3);
        s.PressV();
        Assert.True(s.Entry.inside);
        // The throttle is not let go, so the car is still driving when V is pressed.
        VehicleInputManager.Instance!.ThrottleDown();
        s.Run.Seconds(2);
        s.PressV();
        Assert.True(s.Entry.inside, "no leaving a moving car");
    }

    [Fact]
    public void ASwappedParkedCarIsReplacedByADrivableCopyWithThePlayerInside()
    {
        using var s = new VehicleScene();
        var parked = Game.Vehicles.Templates.ParkedCars.Park(new[] { (new Vector3(0, 0, 0), 90f) })[0];
        // The parked car joins the switcher's list of other vehicles only after a frame has run.
        s.Run.Frames(1);
        Assert.Contains(parked, VehicleSwitcher.Instance!.OtherVehicles);
        s.PutPlayer(parked.Transform.Find("EnterExitPoint.Left")!.Position);
        // The pose is kept beforehand because the swap destroys the parked car, and the copy must
        // appear in the same place and heading.
        var pose = (parked.Transform.Position, parked.Transform.Rotation);
        s.PressV();
        s.Run.Frames(1);
        Assert.True(parked.IsDestroyed);
        var copy = s.Entry.drivenVehicle!;
        Assert.NotNull(copy.GetComponent<VehicleController>());
        Assert.True(Vector3.Distance(copy.Transform.Position, pose.Item1) < 0.2f);
        Assert.True(MathX.Angle(copy.Transform.Rotation, pose.Item2) < 2f);
        Assert.True(s.Entry.inside && s.Entry.cameraInside);
        // The copy takes over the parked car's role completely: it is the active vehicle, the old
        // one is off the list, and its distance check follows the player.
        Assert.Same(copy.GetComponent<VehicleController>(), VehicleSwitcher.Instance.ActiveVehicle);
        Assert.DoesNotContain(parked, VehicleSwitcher.Instance.OtherVehicles);
        Assert.Same(s.Player.Transform, copy.GetComponent<DistanceDeactivation>()!.Target);
        VehicleInputManager.Instance!.ThrottleDown();
        s.Run.Seconds(1);
        Assert.True(copy.GetComponent<VehicleController>()!.ForwardSpeed > 2f, "and drives off");
    }

    [Fact]
    public void TheWantedLevelKeepsUpdatingWhileThePlayerDrives()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")!.Position);
        int reads = 0;
        Game.Player.Input.PlayerInput.AfterRead = _ => reads++;
        s.PressV();
        Assert.False(s.Player.ActiveInHierarchy);
        // Reads made while getting in are dropped, so the count covers just the ten frames of
        // driving. The player's object is inactive then, so the reading cannot depend on it being
        // active.
        reads = 0;
        s.Run.Frames(10);
        Assert.Equal(10, reads);
    }

    [Fact]
    public void TheCitysParkingSpotsGetSwappableCarsFacingTheSpot()
    {
        using var s = new VehicleScene();
        var city = Game.World.Regions.RegionRegistry.City;
        var cars = Game.Vehicles.Templates.ParkedCars.ParkOn(city);
        int spots = city.Roads.Parking.Count;
        // Only a share of the spots is filled, between a twelfth and a quarter in whole numbers:
        // 100 spots would allow 8 to 25 cars.
        Assert.InRange(cars.Count, spots / 12, spots / 4);
        // Cars must keep clear of mission objectives; the 0.01 only absorbs rounding.
        foreach (var m in city.Missions.Values)
            foreach (var o in m.Objectives)
                Assert.All(cars, c => Assert.True(Vector3.Distance(c.Transform.Position, o.Position) > Game.Vehicles.Templates.ParkedCars.KeepClear - 0.01f));
        foreach (var car in cars)
        {
            // The search throws when no spot lies within 0.01 of the car, so it also proves that
            // the car stands on a spot.
            var spot = city.Roads.Parking.First(p => Vector3.Distance(p.Position, car.Transform.Position) < 0.01f);
            Assert.True(MathF.Abs(MathX.DeltaAngle(spot.Yaw, car.Transform.EulerAngles.Y)) < 0.5f);
            Assert.NotNull(car.GetComponent<CarSwap>()!.playerCarTemplate);
        }
    }

    [Fact]
    public void AWallWhereThePlayerGotInSendsThemOutOfTheOtherDoor()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        var left = car.Transform.Find("EnterExitPoint.Left")!.Position;
        s.PutPlayer(left);
        s.PressV();
        // The wall goes up after the player is inside, so getting in was free. It is 1 wide around
        // a point 0.2 beyond the door, reaching from 0.7 outside the door point to 0.3 inside it,
        // and so covers the place where the player would step out.
        Game.World.Yard.YardLayout.Block("Wall", new Vector3(left.X - 0.2f, 1.5f, 0), new Vector3(1f, 3f, 8f));
        s.Run.Seconds(0.6f);
        s.PressV();
        Assert.False(s.Entry.inside);
        // The car stands unrotated at the origin, so an X above 1 can only be its right side.
        Assert.True(s.Player.Transform.Position.X > 1f, $"out on the right, at {s.Player.Transform.Position}");
    }
}
