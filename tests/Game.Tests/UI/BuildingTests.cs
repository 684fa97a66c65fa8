/*
 * Drives the buildings feature in whole game runs: buying, earnings while away, the saved
 * buildings file, and the garage. A test usually makes a temporary folder, starts a run on it at a
 * pinned wall-clock time, acts through the building panel or the manager, and then reads the
 * manager's live data or the file. Persistence is checked by ending one run with its data kept and
 * starting another on the same folder. The clock has to be pinned before the start, because
 * earnings for the absence are already in place when the start returns.
 */
using System.Text.Json;
using Game.Data;
using Game.Tests.Missions;
using Game.UI.Panels;
using Game.Vehicles;
using Game.World.Regions.Content;
using Oskaro.Storage;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class BuildingTests
{
    static readonly DateTime Closed = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    const int Office = 1; // 10 a minute, cap 100

    static string BuildingsFile => FileStorage.GetTargetPath(JsonStorage.GetTargetPath(BuildingManager.buildingsDataFile), StorageType.Persistent);

    /// <summary>
    /// Starts a run on the given folder with the wall clock at a chosen moment. The pin comes
    /// before StartInPlace, so the time away is measured to that moment and not to the real time.
    /// </summary>
    static FlowRun GameAt(DateTime utc, string dir)
    {
        var f = new FlowRun(dir);
        // The pinned value is the wall time at game-clock zero, and running time is added to it.
        // With 3 s on the game clock, 12:00:00 is reached by pinning 11:59:57.
        WallClock.Pin(utc - TimeSpan.FromSeconds(GameClock.UnscaledTime)); // now reads exactly utc
        f.StartInPlace(0);
        return f;
    }

    /// <summary>
    /// Looks in the current manager's list, so a building must be fetched again after another run
    /// starts. Single throws on a missing or duplicated id.
    /// </summary>
    static Building Find(int id) => BuildingManager.Instance!.curentData.Building.Single(b => b.buildingId == id);

    static BuildingUI Open(FlowRun f, int id)
    {
        BuildingManager.Instance!.Show(id, f.Flow.Transform, false);
        f.Run.Frames(1);
        return BuildingUI.Instance!;
    }

    static void Click(FlowRun f, string button) => Mouse.Click(f.Run, Mouse.Button(BuildingUI.Instance!.Object, button));

    /// <summary>
    /// Gives the body a unique folder path and removes the folder even when an assertion throws. A
    /// failed deletion is swallowed so that it can't hide the test's own result.
    /// </summary>
    static void InDir(Action<string> body)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        try { body(dir); }
        finally { try { Directory.Delete(dir, true); } catch { /* best effort */ } }
    }

    /// <summary>
    /// At 10 a minute, 7.5 minutes give 75, and 120 minutes would give 1200 but stop at the cap of
    /// 100. Half a minute gives 0 rather than 5: an absence under one minute pays nothing, yet the
    /// half counts in 7.5.
    /// </summary>
    [Theory]
    [InlineData(7.5, 75)]
    [InlineData(120.0, 100)]
    [InlineData(0.5, 0)]
    public void A_bought_office_earns_for_the_minutes_the_game_was_closed_up_to_its_cap(double minutesAway, int expected)
    {
        InDir(dir =>
        {
            using (var first = GameAt(Closed, dir))
            {
                // The office costs 15000, so 5000 must be left after the purchase.
                first.Data.money = 20000;
                Open(first, Office);
                Click(first, BuildingPanelView.EnterButton);
                Click(first, BuildingPanelView.BuyButton);
                Assert.True(Find(Office).isPurchased);
                Assert.Equal(5000, first.Data.money);
                // Clears whatever was earned while the panel was used, so the second run's figure
                // comes from the absence alone.
                Find(Office).currentEarning = 0;
                BuildingManager.Instance!.Save();
                // Frames run since the start have moved the clock past Closed. Pinning again
                // before the last save makes the stored time exact; otherwise the absence would be
                // a little short of minutesAway.
                WallClock.Pin(Closed - TimeSpan.FromSeconds(GameClock.UnscaledTime)); // the game closes at exactly this moment
                BuildingManager.Instance!.Save();
                first.Run.EndKeepingData();
            }
            using var second = GameAt(Closed.AddMinutes(minutesAway), dir);
            Assert.True(Find(Office).isPurchased);
            Assert.Equal(expected, Find(Office).currentEarning);

            // collecting pays the earnings and writes the building at once
            Open(second, Office);
            Assert.True(BuildingUI.Instance!.GetCashPanel!.ActiveSelf);
            Click(second, BuildingPanelView.CollectButton);
            // The 5000 left over was carried across the two runs, so 7.5 minutes away ends at
            // 5075.
            Assert.Equal(5000 + expected, second.Data.money);
            // No Save call comes between the click and this read, so the zero on disk must come
            // from collecting itself. The office is the first entry in the file.
            using var saved = JsonDocument.Parse(File.ReadAllText(BuildingsFile));
            Assert.Equal(0, saved.RootElement.GetProperty("Building")[0].GetProperty("currentEarning").GetInt32());
        });
    }

    [Fact]
    public void Money_equal_to_the_price_cannot_buy_and_a_file_without_a_save_time_is_a_long_absence()
    {
        InDir(dir =>
        {
            using (var f = GameAt(Closed, dir))
            {
                // Exactly the price: buying needs strictly more money than the building costs.
                f.Data.money = 15000;
                Open(f, Office);
                BuildingUI.Instance!.DisplayData();
                Assert.False(BuildingUI.Instance.buyButton!.Interactable);
                Assert.Equal("15000", BuildingUI.Instance.price!.Text);
                BuildingUI.Instance.BuyBuilding(); // pressed anyway (a key on the focused button): nothing happens
                Assert.False(Find(Office).isPurchased);
                Assert.Equal(15000, f.Data.money);
                f.Run.EndKeepingData();
            }
            // Sets no earning rate, so the rate of 10 checked after loading can't have come from
            // this file.
            var data = new BuildingData { Building = { new Building(Office) { isPurchased = true, buldingType = BuildingType.office } } };
            GameDataFilesAt(dir, JsonForm.ToJson(data, true));
            using var g = GameAt(Closed, dir);
            // The clock stands at Closed again, yet the cap of 100 is paid: with no save time to
            // measure from, the absence counts as long enough to fill it.
            Assert.Equal(100, Find(Office).currentEarning);
            Assert.Equal(10f, Find(Office).buildingEarningAmount); // rates always come from the designed list
        });
    }

    /// <summary>
    /// Overwrites the buildings file that an earlier run left under the folder; Single throws if
    /// there is none or more than one. Renaming the lastRun key hides the save time from the loader
    /// while the JSON stays valid.
    /// </summary>
    static void GameDataFilesAt(string dir, string json)
    {
        var path = Directory.GetFiles(dir, BuildingManager.buildingsDataFile, SearchOption.AllDirectories).Single();
        File.WriteAllText(path, json.Replace("\"lastRun\"", "\"unused\""));
    }

    [Fact]
    public void A_corrupt_buildings_file_is_kept_aside_and_the_designed_list_used()
    {
        InDir(dir =>
        {
            // This run serves to put a buildings file on disk, which is then cut off in the middle
            // of a value.
            using (var f = GameAt(Closed, dir)) f.Run.EndKeepingData();
            var path = Directory.GetFiles(dir, BuildingManager.buildingsDataFile, SearchOption.AllDirectories).Single();
            File.WriteAllText(path, "{ \"Building\": [ {\"isPurchased\": tru");
            // GameAt isn't used here because the expected error must be registered between
            // creating the run and starting it, when the file is loaded.
            var g = new FlowRun(dir);
            g.Run.ExpectError(BuildingManager.buildingsDataFile);
            g.StartInPlace(0);
            Assert.False(Find(Office).isPurchased);
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, BuildingManager.buildingsDataFile + ".corrupt-*"));
            // The original path holds valid JSON again, with one entry for each designed site.
            using (var saved = JsonDocument.Parse(File.ReadAllText(path))) Assert.Equal(BuildingSites.All.Count, saved.RootElement.GetProperty("Building").GetArrayLength());
            g.Dispose();
        });
    }

    [Fact]
    public void Focus_regain_catches_up_the_whole_minutes_away_without_paying_twice()
    {
        InDir(dir =>
        {
            using var f = GameAt(Closed, dir);
            var office = Find(Office);
            office.isPurchased = true;
            office.currentEarning = 0;
            var manager = BuildingManager.Instance!;
            ManagerFocus(manager, false);
            WallClock.Pin(Closed.AddMinutes(4.5) - TimeSpan.FromSeconds(GameClock.UnscaledTime)); // the clock moves on 4.5 minutes
            ManagerFocus(manager, true);
            // Regaining focus pays whole minutes: 4.5 minutes give 4 × 10 = 40, unlike a start,
            // where the half minute counts too.
            Assert.Equal(40, office.currentEarning);
            ManagerFocus(manager, true); // a second regain adds nothing more
            Assert.Equal(40, office.currentEarning);
            // a clock set back an hour pays nothing for it, then counts on from its new time
            WallClock.Pin(Closed.AddMinutes(-55.5) - TimeSpan.FromSeconds(GameClock.UnscaledTime));
            ManagerFocus(manager, true);
            Assert.Equal(40, office.currentEarning);
            // The clock went back to 11:04:30 and now reads 11:06:00. That is 1.5 minutes, so one
            // whole minute adds 10 to the 40.
            WallClock.Pin(Closed.AddMinutes(-54) - TimeSpan.FromSeconds(GameClock.UnscaledTime));
            ManagerFocus(manager, true);
            Assert.Equal(50, office.currentEarning);
        });
    }

    /// <summary>
    /// Calls the non-public focus handler by reflection, so no real window has to lose focus. The
    /// name is a string: renaming the handler breaks this at run time, not at compile time.
    /// </summary>
    static void ManagerFocus(BuildingManager manager, bool focused) =>
        typeof(BuildingManager).GetMethod("OnApplicationFocus", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(manager, new object[] { focused });

    [Fact]
    public void A_driven_car_opens_the_garage_prompt_full_or_during_a_mission_and_unknown_cars_are_logged()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        var manager = BuildingManager.Instance!;
        // The "(Clone)" ending of a spawned object's name is ignored in the lookup, and an unknown
        // name gives -1.
        Assert.Equal(0, manager.CarIndexOf("Sedan(Clone)"));
        Assert.Equal(Array.IndexOf(manager.CarList, "Ferrari"), manager.CarIndexOf("Ferrari"));
        Assert.Equal(Array.IndexOf(manager.CarList, "Taxi"), manager.CarIndexOf("Taxi(Clone)")); // a taxi can be kept too
        Assert.Equal(-1, manager.CarIndexOf("Tank"));

        var ui = BuildingUI.Instance!;
        var garage = new Building(9) { isPurchased = true, buldingType = BuildingType.garage, buildingCarAmmount = 2, carsIn = { 0, 1 } };
        // Gives the index of the one visible prompt: 0 offers to store the car, 1 says full, 2 is
        // for a running mission. Single throws if none or several are visible.
        int Shown() => Enumerable.Range(0, 3).Single(i => ui.carEnterPanel!.Transform.GetChild(i).Object.ActiveSelf);

        ui.Show(garage, f.Flow.Transform, 3);
        Assert.Equal(1, Shown()); // full
        ui.Hide();
        garage.carsIn.RemoveAt(1);
        ui.Show(garage, f.Flow.Transform, 3);
        Assert.Equal(0, Shown());
        Assert.Equal(3, ui.carToAdd);
        ui.Hide();
        // One of the two places is still free, so the change from prompt 0 to 2 comes from the
        // mission alone.
        MissionCurrentData.Instance!.current = 5;
        ui.Show(garage, f.Flow.Transform, 3);
        Assert.Equal(2, Shown());
        ui.Hide();

        var entry = VehicleEntry.Instance!;
        entry.drivenVehicle = new SceneObject("Hovercraft(Clone)");
        f.Run.ExpectError(BuildingManager.NoCarMessage);
        manager.Show(4, f.Flow.Transform, true);
        Assert.False(ui.carEnterPanel!.ActiveSelf);
        entry.drivenVehicle = null;
    }

    /// <summary>Exactly one copy, the one of that stored car, stands on the display spot; the others wait at the sides.</summary>
    static void AssertOnDisplay(BuildingUI ui, int shown)
    {
        Assert.Equal(3, ui.curentCarsInDisplay.Count);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == shown, ui.curentCarsInDisplay[i].Transform.Parent == ui.carlistParent);
        // Copies stand in the same order as carsIn, whose values are indexes into CarList.
        Assert.Equal(BuildingManager.Instance!.CarList[ui.curBuilding!.carsIn[shown]], ui.curentCarsInDisplay[shown].Name);
    }

    [Fact]
    public void The_garage_shows_the_second_car_first_and_steps_back_to_the_last()
    {
        using var f = new FlowRun();
        f.StartInPlace(0);
        var ui = BuildingUI.Instance!;
        var garage = new Building(9) { isPurchased = true, buldingType = BuildingType.garage, buildingCarAmmount = 4, carsIn = { 0, 1, 2 } };
        // Passing -1 means no car is being driven in, so the garage's inside is shown. Here
        // carToAdd holds the position of the car on display, where the enter prompt keeps the
        // driven car's index in it.
        ui.Show(garage, f.Flow.Transform, -1);
        ui.DisplayData();
        Assert.True(ui.garageInside3D!.ActiveSelf);
        Assert.Equal(1, ui.carToAdd);
        Assert.Equal("Slot \n 2/ 4", ui.slotCount!.Text);
        Assert.Equal(BuildingManager.Instance!.CarList[1], ui.carName!.Text);
        AssertOnDisplay(ui, 1);
        // Two steps forward from position 1 go to 2 and wrap to 0; the step back below wraps from
        // 0 to 2. The slot text counts from one, so position 2 reads 3.
        ui.SwitchCar(true);
        ui.SwitchCar(true);
        Assert.Equal(0, ui.carToAdd); // car 1 of 3, the first stored one
        AssertOnDisplay(ui, 0);
        ui.SwitchCar(false);
        Assert.Equal(2, ui.carToAdd);
        Assert.Equal("Slot \n 3/ 4", ui.slotCount.Text);
        AssertOnDisplay(ui, 2);
        ui.Hide();
        Assert.False(ui.garageInside3D.ActiveSelf);
        Assert.Empty(ui.curentCarsInDisplay);
    }
}
