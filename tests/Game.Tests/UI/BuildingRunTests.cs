using System.Numerics;
using System.Text.Json;
using Game.Data;
using Game.Tests.Missions;
using Game.UI.Panels;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Oskaro.Storage;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.UI;

/// <summary>
/// Whole runs as a player plays them: walking or driving onto a building's door in the city, buying,
/// closing the game, starting it again later and coming back to collect or to take a car out.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class BuildingRunTests
{
    static readonly DateTime Closed = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    const int Office = 1, Garage = 4; // the corner office (10 a minute, cap 100, 15000) and the lock-up garage (2 cars, 20000)

    static string BuildingsFile => FileStorage.GetTargetPath(JsonStorage.GetTargetPath(BuildingManager.buildingsDataFile), StorageType.Persistent);

    static void PinClock(DateTime utc) => WallClock.Pin(utc - TimeSpan.FromSeconds(GameClock.UnscaledTime));

    static FlowRun GameAt(DateTime utc, string dir)
    {
        var f = new FlowRun(dir);
        PinClock(utc);
        f.StartInPlace(0);
        return f;
    }

    static Building Find(int id) => BuildingManager.Instance!.curentData.Building.Single(b => b.buildingId == id);

    static BuildingEntrance Door(int id) => Engine.FindAllOfType<BuildingEntrance>().Single(d => d.BuildingID == id);

    static SceneObject Player => Game.Player.PlayerController.instance!.Object;

    /// <summary>The player walks onto the door and the panel opens.</summary>
    static BuildingUI WalkOnto(FlowRun f, int id)
    {
        var door = Door(id);
        Player.Transform.Position = door.Transform.Position + Vector3.UnitY * 0.1f;
        f.Run.Until(() => door.isShowed, 20, $"the door of building {id} seen the player");
        return BuildingUI.Instance!;
    }

    static void WalkAway(FlowRun f, int id)
    {
        var door = Door(id);
        Player.Transform.Position = door.Transform.Position + door.Transform.Forward * 15f + Vector3.UnitY * 0.1f;
        f.Run.Until(() => !door.isShowed, 20, "the door closed its panel");
    }

    /// <summary>Clicks the shown button of that name (each card has its own "Leave").</summary>
    static void Click(FlowRun f, string button) =>
        Mouse.Click(f.Run, BuildingUI.Instance!.Object.GetComponentsInChildren<Platform.UI.UiButton>().Single(b => b.Object.Name == button));

    static void InDir(Action<string> body)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        try { body(dir); }
        finally { try { Directory.Delete(dir, true); } catch { /* best effort */ } }
    }

    static JsonElement SavedBuilding(int index) => JsonDocument.Parse(File.ReadAllText(BuildingsFile)).RootElement.GetProperty("Building")[index];

    [Fact]
    public void An_office_bought_at_its_door_earns_while_the_game_is_closed_and_is_collected_at_the_door_with_the_interact_key()
    {
        InDir(dir =>
        {
            using (var first = GameAt(Closed, dir))
            {
                first.Data.money = 20000;
                var ui = WalkOnto(first, Office);
                Assert.True(ui.enterPanel!.ActiveSelf);
                Assert.False(Platform.Input.Input.CursorCaptured); // the mouse is free to press the panel
                Click(first, BuildingPanelView.EnterButton);
                Assert.Equal("Corner Office", ui.title!.Text);
                Click(first, BuildingPanelView.BuyButton);
                Assert.Equal(5000, first.Data.money);
                Assert.True(SavedBuilding(0).GetProperty("isPurchased").GetBoolean()); // written at once
                WalkAway(first, Office);
                Find(Office).currentEarning = 0;
                PinClock(Closed); // the game closes at exactly this moment
                BuildingManager.Instance!.Save();
                first.Run.EndKeepingData();
            }
            using var second = GameAt(Closed.AddMinutes(7.5), dir);
            Assert.Equal(75, Find(Office).currentEarning);
            var panel = WalkOnto(second, Office);
            Assert.True(panel.GetCashPanel!.ActiveSelf);
            Assert.Equal("75", panel.cashText!.Text);
            In.Scripted.Tap(Key.F); // the interact key presses the card's main button
            second.Run.Frames(2);
            Assert.Equal(5075, second.Data.money);
            Assert.False(panel.GetCashPanel.ActiveSelf);
            Assert.Equal(0, SavedBuilding(0).GetProperty("currentEarning").GetInt32());
        });
    }

    /// <summary>A drivable car standing some way before the door, facing it, with the player at its driver's door.</summary>
    static VehicleController CarBeforeDoor(FlowRun f, BuildingEntrance door, float distance)
    {
        // the street's own cars pass the door; put them away so the test car stands on an empty road
        Engine.Find("Traffic")?.SetActive(false);
        var forward = door.Transform.Forward; // out of the door, towards the street
        var at = door.Transform.Position + forward * distance + Vector3.UnitY * 0.6f;
        var car = Engine.Instantiate(DrivableTemplates.Get("Sedan")!, at, MathX.LookRotation(-forward, MathX.Up));
        if (car.GetComponent<DistanceDeactivation>() is { } far) far.Target = Player.Transform;
        VehicleSwitcher.Instance!.FindVehicles();
        f.Run.Seconds(0.6f);
        return car.GetComponent<VehicleController>()!;
    }

    static void GetIn(FlowRun f, SceneObject car)
    {
        Player.Transform.Position = (car.Transform.Find("EnterExitPoint.Left") ?? car.Transform.Find("EnterExitPoint"))!.Position;
        f.Run.Frames(2);
        In.Scripted.Tap(Key.V);
        f.Run.Until(() => VehicleEntry.Instance!.drivenVehicle == car, 20, "the player in the car");
    }

    [Fact]
    public void A_car_driven_into_a_bought_garage_is_kept_over_a_restart_and_driven_out_again()
    {
        InDir(dir =>
        {
            using (var first = GameAt(Closed, dir))
            {
                first.Data.money = 30000;
                var ui = WalkOnto(first, Garage);
                Click(first, BuildingPanelView.EnterButton);
                Click(first, BuildingPanelView.BuyButton);
                Assert.Equal(10000, first.Data.money);
                Assert.True(ui.insidePanel!.ActiveSelf); // a bought garage opens at once
                Assert.Equal("Slot \n 0/2", ui.slotCount!.Text);
                Click(first, BuildingPanelView.CloseButton);
                WalkAway(first, Garage);

                var door = Door(Garage);
                var car = CarBeforeDoor(first, door, 14f);
                GetIn(first, car.Object);
                In.Scripted.Press(Key.W);
                first.Run.Until(() => ui.carEnterPanel!.ActiveSelf, 600, "the garage's prompt for the driven car");
                In.Scripted.Release(Key.W);
                Assert.True(ui.carEnterPanel!.Transform.GetChild(0).Object.ActiveSelf);
                Assert.Equal(0, ui.carToAdd); // the Sedan is the first car template
                Click(first, BuildingPanelView.StoreCarButton);
                first.Run.Frames(2);
                Assert.Null(VehicleEntry.Instance!.drivenVehicle);
                Assert.True(car.Object.IsDestroyed);
                Assert.True(Player.ActiveSelf);
                Assert.Equal(new[] { 0 }, SavedBuilding(3).GetProperty("carsIn").EnumerateArray().Select(e => e.GetInt32()));
                WalkAway(first, Garage);
                first.Run.EndKeepingData();
            }

            using var second = GameAt(Closed.AddHours(3), dir);
            Assert.Equal(new[] { 0 }, Find(Garage).carsIn);
            var inside = WalkOnto(second, Garage);
            Click(second, BuildingPanelView.EnterButton);
            Assert.Equal("Sedan", inside.carName!.Text);
            Assert.False(second.Flow.gameCanvas!.ActiveSelf); // the HUD steps aside inside the garage
            Assert.Equal("Slot \n 1/ 2", inside.slotCount!.Text);
            Assert.True(inside.driveCarButton!.Interactable);
            Click(second, BuildingPanelView.DriveCarButton);
            Assert.Empty(Find(Garage).carsIn);
            Assert.True(second.Flow.gameCanvas.ActiveSelf);
            Assert.Empty(SavedBuilding(3).GetProperty("carsIn").EnumerateArray());
            second.Run.Seconds(2f); // the car drops onto its wheels beside the door
            var outCar = Engine.FindAllOfType<VehicleController>().Single(v => v.Object.Name == "Sedan");
            Assert.True(Vector3.Distance(outCar.Transform.Position, Door(Garage).Transform.Position) < 12f);
            Assert.False(outCar.IsActive);
            GetIn(second, outCar.Object);
            Assert.True(outCar.IsActive);
        });
    }

    /// <summary>The other vehicles whose bodies the car's body overlaps.</summary>
    static List<string> VehiclesInside(SceneObject car, string kind)
    {
        var style = Platform.Rendering.Models.Cars.Styles[kind];
        var hits = new List<Platform.Physics.Collider>();
        var t = car.Transform;
        Platform.Physics.Physics.OverlapBox(t.Position + t.Up * (style.RoofHeight / 2f + 0.1f), new Vector3(style.Width / 2f - 0.1f, style.RoofHeight / 2f - 0.15f, style.Length / 2f - 0.1f), t.Rotation, hits);
        return hits.Select(c => c.GetComponentInParent<VehicleController>()?.Object ?? c.GetComponentInParent<Platform.Kits.Traffic.LaneDriver>()?.Object)
            .Where(o => o != null && o != car).Select(o => o!.Name).Distinct().ToList();
    }

    // The spot before the door is on the street: a car standing there (or passing) is not landed on, the car
    // driven out takes the nearest free spot instead.
    [Fact]
    public void A_car_driven_out_of_the_garage_never_lands_on_a_car_standing_before_the_door()
    {
        InDir(dir =>
        {
            using var f = GameAt(Closed, dir);
            var garage = Find(Garage);
            garage.isPurchased = true;
            garage.carsIn.Add(0);
            var door = Door(Garage).Transform;
            var spot = door.Position - 6f * door.Right + 4f * door.Forward;
            var parked = Engine.Instantiate(DrivableTemplates.Get("Fiat")!, spot + Vector3.UnitY * 0.6f, door.Rotation);
            parked.Name = "Parked Fiat";
            f.Run.Seconds(1f);

            WalkOnto(f, Garage);
            Click(f, BuildingPanelView.EnterButton);
            Click(f, BuildingPanelView.DriveCarButton);
            Assert.Empty(Find(Garage).carsIn);
            var outCar = Engine.FindAllOfType<VehicleController>().Single(v => v.Object.Name == "Sedan").Object;
            for (int i = 0; i < 20; i++)
            {
                f.Run.Seconds(0.1f); // it drops onto its wheels beside the door
                Assert.Empty(VehiclesInside(outCar, "Sedan"));
            }
            Assert.True(Vector3.Distance(outCar.Transform.Position, spot) > 2f, "the car was put where the Fiat stands");
            Assert.True(Vector3.Distance(outCar.Transform.Position, door.Position) < 16f, "the car was put far from the door");
            Assert.False(parked.IsDestroyed);
            Engine.Destroy(parked); // so that the Sedan is the vehicle nearest its own door
            f.Run.Frames(2);
            GetIn(f, outCar);
        });
    }
}
