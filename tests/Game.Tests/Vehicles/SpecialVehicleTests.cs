/*
 * Checks the helicopter and the tank, which have their own controllers, cameras and guns. Most
 * tests spawn the vehicle, let it settle for a second, put the player at its single door point,
 * press V and then fly, drive, aim or fire through scripted keys and mouse. The results are read
 * from the body, the transforms, the HUD and the weapons. Keys and mouse movement stay in force
 * until released or set back to zero, so the order of press, run and release decides how long an
 * input lasts.
 */
using System.Numerics;
using Game.Vehicles;
using Game.Vehicles.Hud;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;
using MouseButton = Platform.Input.MouseButton;

namespace Game.Tests.Vehicles;

[Collection(RunCollection.Name)]
public class SpecialVehicleTests
{
    /// <summary>
    /// The pitch is 25 degrees times the share of the top speed: half gives 12.5, and -2 gives -50.
    /// </summary>
    [Theory]
    [InlineData(1f, 25f)]    // full forward speed: the full pitch
    [InlineData(-2f, -50f)]  // backwards at twice the cap: no lower cap on the pitch
    [InlineData(0.5f, 12.5f)]
    public void TheHelicopterPitchesWithItsForwardSpeed(float speedShare, float pitch)
    {
        using var s = new VehicleScene();
        var heli = s.Spawn("Helicopter", new Vector3(20, 0, 0)).GetComponent<HelicopterUserController>()!;
        // The tilt is asked for directly with a velocity, so no flight is needed and the result
        // does not depend on physics.
        heli.Tilt(new Vector3(0, 0, speedShare * heli.maxSpeed));
        // Euler angles may be read as 310 instead of -50; the delta from 0 brings them back to a
        // signed angle.
        Assert.Equal(pitch, MathX.DeltaAngle(0, heli.Transform.LocalEulerAngles.X), 2);
        // At the pitch's rate, three times the top speed would give -75, so -25 shows the limit at
        // work.
        heli.Tilt(new Vector3(3 * heli.maxSpeed, 0, 0));
        Assert.Equal(-25f, MathX.DeltaAngle(0, heli.Transform.LocalEulerAngles.Z), 2); // the roll factor is capped below
    }

    [Fact]
    public void TheHelicopterClimbsHoversFliesAndFiresThenFallsWhenLeft()
    {
        using var s = new VehicleScene();
        var heliObject = s.Spawn("Helicopter", new Vector3(0, 0.1f, 10));
        var heli = heliObject.GetComponent<HelicopterUserController>()!;
        var hud = (VehicleHud)s.Entry.hud!;
        s.Run.Seconds(1);
        s.PutPlayer(heliObject.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside && heli.active);
        // The helicopter is watched through its own camera holder, not through the inside camera
        // used for cars.
        Assert.False(s.Entry.cameraInside);
        Assert.True(heli.cameraHolder!.ActiveSelf);
        Assert.True(hud.HelicopterControlsShown);

        In.Scripted.Press(Key.R);
        s.Run.Seconds(2);
        In.Scripted.Release(Key.R);
        // The height is taken at the moment the climb key is let go, as the mark that hovering
        // must hold for the next three seconds.
        float top = heliObject.Transform.Position.Y;
        Assert.True(top > 15f, $"climbed to {top:F1} m");
        s.Run.Seconds(3);
        Assert.True(heliObject.Transform.Position.Y >= top - 0.5f, "hovers: no gravity while flown");
        Assert.InRange(heliObject.GetComponent<RigidBody>()!.Velocity.Y, -0.5f, 4f); // the climb dies away

        var start = heliObject.Transform.Position;
        In.Scripted.Press(Key.W);
        In.Scripted.PressMouse(MouseButton.Left);
        s.Run.Seconds(2);
        In.Scripted.ReleaseMouse(MouseButton.Left);
        In.Scripted.Release(Key.W);
        // Only movement along the nose counts, with the nose flattened so that the forward tilt
        // does not shorten or bend the direction.
        Assert.True(Vector3.Dot(heliObject.Transform.Position - start, heliObject.Transform.Forward.Flat()) > 20f, "flew forward");
        Assert.True(heliObject.Transform.LocalEulerAngles.X > 5f, "nose down when flying forward");
        // The helicopter's shots are found as bullet objects in the scene, so the check runs right
        // after firing, while some are still in flight.
        Assert.True(Engine.FindAllOfType<Game.Hostiles.Projectiles.EnemyBullet>().Count > 0, "the guns fired");

        // The wait keeps this press clear of the lock that follows a press, in which V is ignored.
        s.Run.Seconds(0.6f);
        s.PressV();
        Assert.False(s.Entry.inside);
        Assert.False(heli.active);
        Assert.False(hud.HelicopterControlsShown);
        s.Run.Seconds(0.1f);
        var rb = heliObject.GetComponent<RigidBody>()!;
        // Both are needed for the fall: gravity was off during the flight, and a frozen body would
        // stay in the air.
        Assert.True(rb.UseGravity && rb.Constraints == Freeze.None, "left in the air, it falls");
    }

    [Fact]
    public void TheTankDrivesTurnsOnTheSpotAndFiresAlongItsCamera()
    {
        using var s = new VehicleScene();
        var tankObject = s.Spawn("Tank", new Vector3(0, 0.05f, 15));
        var tank = tankObject.GetComponent<TankUserController>()!;
        var vc = tankObject.GetComponent<VehicleController>()!;
        var hud = (VehicleHud)s.Entry.hud!;
        s.Run.Seconds(1);
        s.PutPlayer(tankObject.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside && vc.IsActive);
        // The HUD, the camera and the gun angle settle in the frames after entry, so they are read
        // only now.
        s.Run.Frames(2);
        Assert.True(hud.TankControlsShown);
        Assert.True(tank.cameraController!.Object.ActiveSelf, "the tank's own camera");
        Assert.True(Game.Player.Input.PlayerInput.Instance!.inTank);
        // The gun takes the camera's pitch less a fixed offset, so shots go where the tank's
        // camera looks.
        Assert.Equal(tank.cameraController.Pitch - tank.gunVerticalOffset, MathX.DeltaAngle(0, tank.gunPoint!.Transform.LocalEulerAngles.X), 1);

        In.Scripted.Press(Key.D);
        float yaw0 = tankObject.Transform.EulerAngles.Y;
        s.Run.Seconds(2);
        In.Scripted.Release(Key.D);
        // Taking the difference as a signed angle keeps the result right when the yaw passes 360;
        // a turn to the right is positive.
        float turned = MathX.DeltaAngle(yaw0, tankObject.Transform.EulerAngles.Y);
        Assert.True(turned > 40f, $"pivoted {turned:F0}°");
        // Height is left out, so settling on the ground does not count as having moved. D alone
        // must turn the tank without driving it away.
        Assert.True(Vector3.Distance(tankObject.Transform.Position.Flat(), new Vector3(0, 0, 15)) < 2f, "on the spot");

        In.Scripted.Press(Key.W);
        s.Run.Seconds(3);
        In.Scripted.Release(Key.W);
        Assert.True(vc.ForwardSpeed > 3f, $"drives at {vc.ForwardSpeed:F1} m/s");

        var gun = tank.gunPoint.GetComponent<Game.Player.Weapons.RangeWeapon>()!;
        int rounds = gun.ammunitionLeft;
        In.Scripted.PressMouse(MouseButton.Left);
        // Shots fall at 0, 0.5 and 1.0 s. The 1.1 s takes in the third and ends well before a
        // fourth at 1.5 s.
        s.Run.Seconds(1.1f);
        In.Scripted.ReleaseMouse(MouseButton.Left);
        Assert.Equal(3, rounds - gun.ammunitionLeft); // one at once, then every 0.5 s
    }
    [Fact]
    public void TheMouseTurnsTheTankCameraAndTheTurretAndGunFollowIt()
    {
        using var s = new VehicleScene();
        var tankObject = s.Spawn("Tank", new Vector3(0, 0.05f, 15));
        var tank = tankObject.GetComponent<TankUserController>()!;
        s.Run.Seconds(1);
        s.PutPlayer(tankObject.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        s.Run.Frames(2);
        var rig = tank.cameraController!;
        float yaw0 = rig.Yaw, pitch0 = rig.Pitch;

        // The movement is applied again in each of the five frames until it is set back to zero;
        // left on, the camera would go on turning and the turret could not catch up.
        In.Scripted.SetMouseDelta(new Vector2(200f, 0f));
        s.Run.Frames(5);
        In.Scripted.SetMouseDelta(Vector2.Zero);
        s.Run.Seconds(3); // the turret traverses at its own pace
        float turned = MathX.DeltaAngle(yaw0, rig.Yaw);
        Assert.True(turned > 5f, $"the camera turned {turned:F1}°");
        float turret = MathX.DeltaAngle(0, tank.turret!.Transform.LocalEulerAngles.Y);
        // The turret's yaw is local to the hull, so it must equal the camera's yaw measured from
        // the hull's heading.
        Assert.Equal(MathX.DeltaAngle(tankObject.Transform.EulerAngles.Y, rig.Yaw), turret, 1);

        In.Scripted.SetMouseDelta(new Vector2(0f, 100f));
        // Unlike the turret, the gun gets no time to catch up: its pitch must match the camera's
        // after a single further frame.
        s.Run.Frames(3);
        In.Scripted.SetMouseDelta(Vector2.Zero);
        s.Run.Frames(1);
        Assert.NotEqual(pitch0, rig.Pitch, 1);
        Assert.Equal(rig.Pitch - tank.gunVerticalOffset, MathX.DeltaAngle(0, tank.gunPoint!.Transform.LocalEulerAngles.X), 1);
    }
    [Theory]
    [InlineData("Helicopter")]
    [InlineData("Tank")]
    public void EveryGunOfAVehicleFlashesAndSoundsWhenItFires(string kind)
    {
        using var s = new VehicleScene();
        var vehicle = s.Spawn(kind, new Vector3(0, 0.1f, 12));
        s.Run.Seconds(1);
        s.PutPlayer(vehicle.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside);
        // Gathers the weapons on the vehicle and below it, so a gun added to either vehicle is
        // checked as well.
        var guns = vehicle.GetComponentsInChildren<Game.Player.Weapons.RangeWeapon>();
        Assert.NotEmpty(guns);

        // The flash lives for a few hundredths of a second, so each gun is watched frame by frame.
        var flashed = new HashSet<string>();
        // Sets count a gun once even if it is seen in several frames. They hold object names, so
        // guns on one vehicle need different names; a shared name would leave the set shorter than
        // the list it is compared with.
        var sounded = new HashSet<string>();
        In.Scripted.PressMouse(MouseButton.Left);
        for (int frame = 0; frame < 5; frame++)
        {
            // The frame runs before the guns are looked at, so a shot fired in it is seen while
            // its flash is still alive.
            s.Run.Frames(1);
            foreach (var gun in guns)
            {
                if (gun.muzzleFlash is { IsAlive: true }) flashed.Add(gun.Object.Name);
                if (gun.GetComponent<Platform.Audio.AudioSource>() is { IsPlaying: true }) sounded.Add(gun.Object.Name);
            }
        }
        In.Scripted.ReleaseMouse(MouseButton.Left);
        // Sets keep no useful order, so the lists are sorted before they are compared. On a
        // failure, the missing name tells which gun stayed dark or silent.
        var names = guns.Select(g => g.Object.Name).OrderBy(n => n).ToArray();
        Assert.Equal(names, flashed.OrderBy(n => n).ToArray());
        Assert.Equal(names, sounded.OrderBy(n => n).ToArray());
    }
}
