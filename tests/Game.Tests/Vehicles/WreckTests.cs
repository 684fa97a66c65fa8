/*
 * Checks the consequences of a vehicle blowing up for counters, wanted points, the wreck and a
 * player inside, and that a car marked for theft hears of the player getting in. Kill deals the
 * fatal damage, after which the tests run a few frames for the immediate effects and longer
 * stretches for the delayed ones. Counters and points are compared with values read before the
 * blast, so the tests do not rely on them starting at zero.
 */
using System.Numerics;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Vehicles;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;
using Oskaro.Statistics;

namespace Game.Tests.Vehicles;

[Collection(RunCollection.Name)]
public class WreckTests
{
    /// <summary>
    /// Deals 5 points more than full health, so a single call destroys a vehicle whatever its
    /// maximum is.
    /// </summary>
    static void Kill(SceneObject car)
    {
        var health = car.GetComponent<Damageable>()!;
        health.ApplyDamage(new DamageMessage(null, health.maxHitPoints + 5, Vector3.Zero, car.Transform.Position + car.Transform.Forward, false, false));
    }

    [Fact]
    public void AnExplodingPoliceCarCountsBothCountersAddsItsWantedPointsAndBurnsOut()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Police", new Vector3(0, 0.05f, 20));
        var wanted = car.GetComponent<CarController>()!.wantedPoints;
        int before = PlayerInput.Instance!.wantedPoints;
        VehicleDestroyed? seen = null;
        Game.Events.GameEvents.On<VehicleDestroyed>(e => seen = e);
        int cars = VehicleScene.Counter(DataType.carsDestroyed), police = VehicleScene.Counter(DataType.policeCarsDestroyed);
        // The car is spawned slightly above the ground; half a second lets it settle, so y0 is its
        // resting height and not a point of its fall.
        s.Run.Seconds(0.5f);
        var y0 = car.Transform.Position.Y;
        Kill(car);
        s.Run.Frames(2);
        Assert.Equal(cars + 1, VehicleScene.Counter(DataType.carsDestroyed));
        Assert.Equal(police + 1, VehicleScene.Counter(DataType.policeCarsDestroyed));
        Assert.Equal(before + wanted, PlayerInput.Instance.wantedPoints);
        Assert.True(seen is { PoliceCar: true } && seen.Vehicle == car);
        // The wreck is no longer a vehicle: its controller is gone and the switcher has dropped
        // it, though the object itself still exists and is painted black.
        Assert.Null(car.GetComponent<VehicleController>());
        Assert.DoesNotContain(VehicleSwitcher.Instance!.Vehicles, v => v.Object == car);
        var paint = car.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal(Rgba.Black, paint.SharedMaterial.Color);
        Assert.True(Engine.Find("VehicleExplosion") != null, "the fireball");
        s.Run.Seconds(0.5f);
        Assert.True(car.Transform.Position.Y > y0 + 0.5f, "the blast throws the wreck");
        // With frames of 0.02 s the blast is now 0.04 + 0.5 + 3.6 = 4.14 s old, just past the 4 s
        // after which wreck and fireball must be gone.
        s.Run.Seconds(3.6f);
        Assert.True(car.IsDestroyed, "gone 4 s after the blast");
        Assert.Null(Engine.Find("VehicleExplosion"));
    }

    /// <summary>
    /// Only the general counter may rise; the police counter is read as well to show that it stays
    /// put.
    /// </summary>
    [Fact]
    public void AnOrdinaryCarCountsOnlyCarsDestroyed()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Taxi", new Vector3(0, 0.05f, 20));
        int cars = VehicleScene.Counter(DataType.carsDestroyed), police = VehicleScene.Counter(DataType.policeCarsDestroyed);
        Kill(car);
        s.Run.Frames(2);
        Assert.Equal(cars + 1, VehicleScene.Counter(DataType.carsDestroyed));
        Assert.Equal(police, VehicleScene.Counter(DataType.policeCarsDestroyed));
    }

    [Fact]
    public void ACarExplodingWithThePlayerInsideThrowsThemOutAndHurtsThemFor200()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Sedan", new Vector3(0, 0.05f, 0));
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside);
        var health = s.Player.GetComponent<Damageable>()!;
        // ResetDamage brings current health up to the new maximum, so the player starts at 500 and
        // survives the 200 points with 300 left.
        health.maxHitPoints = 500; health.ResetDamage();
        Kill(car);
        s.Run.Frames(2);
        health.isGod = false; // the yard's items include god mode, which the player takes on again when shown
        Assert.False(s.Entry.inside);
        Assert.True(s.Player.ActiveSelf);
        // Two frames after the blast the player is already outside but not yet hurt. The damage
        // lands within the following 0.4 s, so god mode has to be switched off before that wait.
        Assert.Equal(500, health.currentHitPoints);
        s.Run.Seconds(0.4f);
        Assert.True(300 == health.currentHitPoints, $"hp {health.currentHitPoints} god {health.isGod} inv {health.isInvulnerable} same {ReferenceEquals(PlayerController.instance?.m_Damageable, health)}");
    }

    /// <summary>
    /// Counts its calls instead of setting a flag, so being told twice would fail the test too.
    /// </summary>
    sealed class StealTarget : Behaviour, IStealTarget
    {
        public int entered;
        public void Entered() => entered++;
    }

    [Fact]
    public void TheCarToBeStolenIsToldWhenThePlayerGetsIn()
    {
        using var s = new VehicleScene();
        var car = s.Spawn("Ferrari", new Vector3(0, 0.05f, 0));
        var target = car.AddComponent<StealTarget>();
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")!.Position);
        s.PressV();
        Assert.Equal(1, target.entered);
    }
}
