using System.Numerics;
using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Player.Input;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Testing;

namespace Game.Tests.Vehicles;

[Collection(RunCollection.Name)]
public sealed class ArmyTruckTakeoverTests
{
    // An army truck cannot be taken while its soldiers are aboard; once they are out, the player gets in at
    // its door and drives the drivable army truck in its place.
    [Fact]
    public void An_army_truck_is_taken_at_its_door_only_after_its_soldiers_got_out()
    {
        using var s = new VehicleScene();
        var input = PlayerInput.Instance!;
        var truck = Engine.Instantiate(PursuitTemplates.ArmyTruck, new Vector3(0f, 0f, 40f), MathX.Euler(0f, 180f, 0f));
        var army = truck.GetComponent<Army>()!;
        army.pursuitSpeed = 0f;
        s.Run.Frames(2);
        var swap = Assert.IsType<CarSwap>(army.vehicleSwap);
        Assert.Same(DrivableTemplates.Get("ArmyTruck"), swap.playerCarTemplate);
        Assert.False(swap.Enabled, "an army truck with its soldiers aboard cannot be taken");

        // At its door with the soldiers aboard (nobody wanted): V does nothing.
        var door = truck.Transform.Find("EnterExitPoint.Right")!;
        s.PutPlayer(door.Position with { Y = 0.02f });
        s.PressV();
        s.Run.Frames(2);
        Assert.False(s.Entry.inside);

        // Wanted, right beside it: the soldiers get out, and the truck may be taken.
        input.wantedPoints = 20;
        input.wanted = true;
        s.Run.Frames(3);
        Assert.False(army.active);
        Assert.NotEmpty(Engine.FindAllOfType<HostileBrain>());
        Assert.True(swap.Enabled, "once its soldiers are out the army truck can be taken");
        Assert.Contains(truck, VehicleSwitcher.Instance!.OtherVehicles);

        s.Run.Until(() => s.Entry.near, 50, "the truck's door is within reach");
        s.PressV();
        s.Run.Frames(1);
        Assert.True(s.Entry.inside);
        Assert.True(truck.IsDestroyed);
        var driven = s.Entry.drivenVehicle!;
        Assert.NotNull(driven.GetComponent<VehicleController>());
        Assert.Same(driven.GetComponent<VehicleController>(), VehicleSwitcher.Instance.ActiveVehicle);
        Assert.True(Vector3.Distance(driven.Transform.Position, truck.Transform.Position) < 0.5f);
    }
}
