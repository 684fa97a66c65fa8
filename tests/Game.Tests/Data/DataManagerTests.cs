/*
 * Checks how DataManager loads, repairs and saves the player's money, shop items and missions. A
 * test starts an empty scene, puts preferences or files in place, and only then creates the
 * manager, because loading happens at its creation. Money lives in the preferences, while shop and
 * missions each have a JSON file. The tests cover built-in data, an older save format, damaged
 * files, round trips between two runs and the events that trigger a save.
 */
using Game.Data;
using Oskaro.Events;
using Platform.Core;
using Platform.Input;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Data;

[Collection(RunCollection.Name)]
public class DataManagerTests
{
    /// <summary>
    /// Registration comes before the run starts, since the run loads the registered empty scene. No
    /// manager is created here, so that a test can still prepare its data; the caller disposes the
    /// run. Passing a dataDir lets two runs share one folder.
    /// </summary>
    static GameRun StartEmpty(string? dataDir = null)
    {
        GameDataFiles.EnsureRegistered();
        var run = new GameRun(dataDir: dataDir);
        run.Start(GameDataFiles.EmptyScene);
        return run;
    }

    [Fact]
    public void AFirstRunWithoutFilesUsesTheBuiltInData()
    {
        using var run = StartEmpty();
        var dm = GameDataFiles.CreateDataManager();
        Assert.Same(dm, DataManager.instance);
        Assert.Equal(0, dm.money);
        Assert.Equal(new[] { ItemType.beretta }, dm.shopData.boughtItems);
        Assert.Equal(10, dm.shopData.avaibleItems.Count);
        Assert.Equal(8, dm.shopData.missionItems.Count);
        Assert.Equal(41, dm.missionData.missions.Count);
        Assert.Equal(0, dm.finishedMissionId);
        Assert.True(dm.openWorld);
    }

    [Fact]
    public void MoneyChangesRaiseTheDifferenceAndOnlyRisesReachTheShopNotification()
    {
        using var run = StartEmpty();
        var dm = GameDataFiles.CreateDataManager();
        var earned = new List<int>();
        var added = new List<int>();
        // The listener gets a general argument, so the pattern match picks out the one that
        // carries an int.
        EventSystem.RegisterEventListener(AchievementEvent.MoneyEarned, p => { if (p is EventArgs<int> e) earned.Add(e.value); });
        ShopData.OnMoneyAdded += added.Add;
        dm.money = 500;
        // Setting the starting amount raises notifications too, so both lists are emptied before
        // the part that is measured.
        earned.Clear(); added.Clear();

        // Going from 500 to 200 reports -300 as a difference, but a fall must not reach the shop
        // notification.
        dm.money = 200;
        Assert.Equal(new[] { -300 }, earned);
        Assert.Empty(added);

        dm.money = 500;
        Assert.Equal(new[] { -300, 300 }, earned);
        Assert.Equal(new[] { 300 }, added);
        // No Save call has been made: the setter itself puts the amount in the preferences.
        Assert.Equal(500, Preferences.GetInt(DataManager.MoneyPreference));
    }

    /// <summary>
    /// The first two sums exceed int.MaxValue and must stop there. The third, 2,000,100,000, is
    /// still below the limit of 2,147,483,647 and must come out exact.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(2_000_000_000, 100_000, 2_000_100_000)]
    public void AddingMoneyNeverWrapsToANegativeAmount(int start, int reward, int expected)
    {
        using var run = StartEmpty();
        var dm = GameDataFiles.CreateDataManager();
        dm.money = start;
        dm.AddMoney(reward);
        Assert.Equal(expected, dm.money);
    }

    [Fact]
    public void TheOlderSaveAddsItsItemsOnceAndIsDeleted()
    {
        using var run = StartEmpty();
        // The older save has to be in the preferences before the manager is created, as it is
        // imported and its key deleted at that moment.
        Preferences.SetString("Save", "Cash 900\nBoughtShopItems[ShopItem1,ShopItem7,ShopItem13]");
        var dm = GameDataFiles.CreateDataManager();
        // The beretta comes from the built-in data. Three items are listed but only two are added,
        // so the import must not enter an item that is already owned a second time.
        Assert.Equal(new[] { ItemType.beretta, ItemType.jetpack, ItemType.remington }, dm.shopData.boughtItems);
        Assert.False(Preferences.HasKey("Save"));
        Assert.Equal(0, dm.money); // the old cash is not carried over
        dm.Save();
        Assert.Contains("7", File.ReadAllText(GameDataFiles.Shop));
    }

    [Fact]
    public void AnOldSaveListingAnItemManyTimesAddsItOnce()
    {
        using var run = StartEmpty();
        // 200,000 repeats of one item followed by a different one: the repeats must collapse into
        // a single entry, and the item after them must still be read.
        Preferences.SetString("Save", "BoughtShopItems[" + string.Join(",", Enumerable.Repeat("ShopItem1", 200_000)) + ",ShopItem13]");
        var dm = GameDataFiles.CreateDataManager();
        Assert.Equal(new[] { ItemType.beretta, ItemType.jetpack, ItemType.remington }, dm.shopData.boughtItems);
    }

    [Theory]
    [InlineData(99_999_999_999L, int.MaxValue)]
    [InlineData(-99_999_999_999L, int.MinValue)]
    public void AStoredMoneyBeyondThe32BitRangeIsClampedWithOneWarning(long stored, int expected)
    {
        using var run = StartEmpty();
        var path = Path.Combine(AppFolders.Persistent, Preferences.FileName);
        // Written straight into the preferences file, because the value doesn't fit the int that
        // the money property accepts.
        File.WriteAllText(path, $"{{ \"PlayerMoneyAmount\": {{ \"int\": {stored} }} }}");
        var lines = new List<LogLine>();
        // The lock guards the list in case a line is logged from another thread.
        Action<LogLine> sink = l => { lock (lines) lines.Add(l); };
        Log.AddSink(sink);
        try
        {
            var dm = GameDataFiles.CreateDataManager();
            Assert.Equal(expected, dm.money);
            // The second read is deliberate: a warning given on each read would make the
            // single-line check below fail.
            Assert.Equal(expected, dm.money);
        }
        finally { Log.RemoveSink(sink); }
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("beyond the 32-bit range"));
    }

    [Theory]
    [InlineData("shop", "{ \"boughtItems\": [1, 3], \"missionItems\": null, \"avaibleItems\": [] }", "\"missionItems\" is null")]
    [InlineData("shop", "{ \"boughtItems\": null }", "\"boughtItems\" is null")]
    [InlineData("missions", "{ \"missions\": null }", "\"missions\" is null")]
    [InlineData("missions", "{ \"missions\": [] }", "the mission list is empty")]
    public void AFileWhoseListsAreNullOrEmptiedIsLoggedAndKeptAside(string which, string content, string logged)
    {
        using var run = StartEmpty();
        var path = which == "shop" ? GameDataFiles.Shop : GameDataFiles.Missions;
        GameDataFiles.Write(path, content);
        var lines = new List<LogLine>();
        Action<LogLine> sink = l => { lock (lines) lines.Add(l); };
        Log.AddSink(sink);
        // The sink is removed even if creation throws, so it doesn't go on collecting lines from
        // later tests.
        try { GameDataFiles.CreateDataManager(); }
        finally { Log.RemoveSink(sink); }
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains(logged) && l.Message.Contains("kept aside"));
        // Assert.Single returns the only element, so this requires exactly one copy and that its
        // text is unchanged.
        Assert.Equal(content, File.ReadAllText(Assert.Single(SavedFile.AsideCopies(path))));
    }

    [Fact]
    public void AMissionStatusOutOfRangeIsRepairedWithOneLineAndTheFileAsItWasKept()
    {
        using var run = StartEmpty();
        var data = new MissionsData();
        // A valid completed mission sits beside the damaged one, to show that the repair leaves
        // the other entries alone.
        data.missions[2].missionStatus = MissionStatus.completed;
        // The replacement matches on the exact indentation and line breaks of the pretty-printed
        // text. If that layout changes, nothing is replaced, and the Contains check that follows
        // reports it.
        var text = Oskaro.Storage.JsonForm.ToJson(data, true).Replace("\"missionId\": 5,\n            \"missionType\": 0,\n            \"missionStatus\": 1", "\"missionId\": 5,\n            \"missionType\": 0,\n            \"missionStatus\": 7");
        Assert.Contains("\"missionStatus\": 7", text);
        GameDataFiles.Write(GameDataFiles.Missions, text);
        var dm = GameDataFiles.CreateDataManager();
        Assert.Equal(MissionStatus.avaible, dm.missionData.Find(5)!.missionStatus);
        Assert.Equal(MissionStatus.completed, dm.missionData.Find(2)!.missionStatus);
        // The copy must still hold the 7: the file is set aside as it was read, not as it was
        // repaired.
        Assert.Equal(text, File.ReadAllText(Assert.Single(SavedFile.AsideCopies(GameDataFiles.Missions))));
    }

    [Fact]
    public void TheProgressMarkIsTheLastCompletedMissionOfTheSavedList()
    {
        using var run = StartEmpty();
        var data = new MissionsData();
        // Missions 3 and 4 are left open on purpose. The mark must be 5, the last completed one,
        // and not 2, where the unbroken row ends.
        foreach (var id in new[] { 1, 2, 5 }) data.missions[id].missionStatus = MissionStatus.completed;
        // A title that differs from the built-in one proves that the list came from the file.
        data.missions[3].title = "from the file";
        GameDataFiles.Write(GameDataFiles.Missions, Oskaro.Storage.JsonForm.ToJson(data, true));
        var dm = GameDataFiles.CreateDataManager();
        Assert.Equal(5, dm.finishedMissionId);
        Assert.Equal("from the file", dm.missionData.missions[3].title);
        Assert.Equal(MissionStatus.completed, dm.missionData.missions[2].missionStatus);
    }

    [Fact]
    public void SavedFilesKeepTheMemberOrderAndReadBackEqual()
    {
        // The folder belongs to the test and not to a run, because it has to outlive the first run
        // and be opened by the second.
        string dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string missionsText, shopText;
            using (var first = StartEmpty(dir))
            {
                var dm = GameDataFiles.CreateDataManager();
                dm.missionData.missions[4].missionStatus = MissionStatus.completed;
                dm.missionData.missions[7].enabled = false;
                dm.shopData.buyItem(ItemType.M4);
                dm.Save();
                missionsText = File.ReadAllText(GameDataFiles.Missions);
                shopText = File.ReadAllText(GameDataFiles.Shop);
                // Ends the first run without removing its data; the block then closes it before
                // the second run starts on the same folder.
                first.EndKeepingData();
            }
            AssertMemberOrder(shopText, "boughtItems", "missionItems", "avaibleItems");
            AssertMemberOrder(shopText, "\"type\"", "\"price\"", "\"name\"", "\"description\"");
            AssertMemberOrder(missionsText, "missionId", "missionType", "missionStatus", "target", "targetAmount", "targetTime",
                "targetScore", "title", "description", "moneyReward", "enabled", "policeEnabled");
            Assert.Contains("\n    \"missions\": [", missionsText); // pretty-printed, four spaces

            using var second = StartEmpty(dir);
            var again = GameDataFiles.CreateDataManager();
            // The mark was never set by this test; the second run works it out from mission 4
            // being completed.
            Assert.Equal(4, again.finishedMissionId);
            Assert.False(again.missionData.missions[7].enabled);
            Assert.Equal(new[] { ItemType.beretta, ItemType.M4 }, again.shopData.boughtItems);
            // Saving unchanged data again must give the same text, so a member lost or altered on
            // the way through would show up as a difference.
            again.Save();
            Assert.Equal(missionsText, File.ReadAllText(GameDataFiles.Missions));
            Assert.Equal(shopText, File.ReadAllText(GameDataFiles.Shop));
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }

    /// <summary>
    /// Searches for each name from just after the start of the previous match. A missing name gives
    /// -1, which is never greater than the last position, so it fails as well. Names are matched as
    /// plain text and can also hit inside longer words.
    /// </summary>
    static void AssertMemberOrder(string json, params string[] names)
    {
        int at = -1;
        foreach (var n in names)
        {
            int next = json.IndexOf(n, at + 1, StringComparison.Ordinal);
            Assert.True(next > at, $"'{n}' is not after the members before it");
            at = next;
        }
    }

    /// <summary>
    /// The cases are cut-off text, an array where an object belongs, and a valid object whose list
    /// is null. Each must lead to the complete built-in list.
    /// </summary>
    [Theory]
    [InlineData("{ \"missions\": [ { \"missionId\": 1, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"missions\": null }")]
    public void ACorruptMissionFileIsKeptAsideAndTheDefaultsUsed(string corrupt)
    {
        using var run = StartEmpty();
        run.ExpectError("DataManager.missionData.json");
        GameDataFiles.Write(GameDataFiles.Missions, corrupt);
        var dm = GameDataFiles.CreateDataManager();
        Assert.Equal(41, dm.missionData.missions.Count);
        Assert.All(dm.missionData.missions, m => Assert.Equal(MissionStatus.avaible, m.missionStatus));
        dm.Save();
        // Saving after the failed load must write a full, usable file again in place of the
        // damaged one.
        Assert.Contains("\"missionId\": 40", File.ReadAllText(GameDataFiles.Missions));
    }

    [Fact]
    public void ACorruptShopFileIsKeptAsideAndTheDefaultsUsed()
    {
        using var run = StartEmpty();
        run.ExpectError("DataManager.shopData.json");
        // The text breaks off inside the list, after a readable 7. That entry must not get
        // through, so only the built-in beretta is expected.
        GameDataFiles.Write(GameDataFiles.Shop, "{ \"boughtItems\": [7, ");
        var dm = GameDataFiles.CreateDataManager();
        Assert.Equal(new[] { ItemType.beretta }, dm.shopData.boughtItems);
        Assert.Single(Platform.Storage.SavedFile.AsideCopies(GameDataFiles.Shop));
    }

    [Fact]
    public void FocusChangesPausesAndQuitSaveBothFiles()
    {
        using var run = StartEmpty();
        var dm = GameDataFiles.CreateDataManager();
        // Creating the manager must not write the file, so the file found after the focus change
        // comes from that change alone.
        Assert.False(File.Exists(GameDataFiles.Missions));
        dm.missionData.missions[9].missionStatus = MissionStatus.completed;
        run.Runtime.NotifyFocus(false);
        Assert.Contains("\"missionStatus\": 2", File.ReadAllText(GameDataFiles.Missions));
        Assert.True(File.Exists(GameDataFiles.Shop));

        dm.shopData.buyItem(ItemType.rpg);
        run.Runtime.NotifyPause(true);
        // Only the text before "missionItems" is searched, which is the list of bought items; a 6
        // in a later list or a price can't satisfy the check.
        Assert.Contains("6", File.ReadAllText(GameDataFiles.Shop).Split("missionItems")[0]);

        dm.money = 77;
        run.Runtime.Quit();
        // Money is in neither JSON file, so the quit is checked on the preferences file.
        Assert.Contains("PlayerMoneyAmount", File.ReadAllText(Path.Combine(AppFolders.Persistent, Preferences.FileName)));
    }

    [Fact]
    public void ASecondDataStoreRemovesItselfAndTheFirstSurvivesSceneLoads()
    {
        using var run = StartEmpty();
        var first = GameDataFiles.CreateDataManager();
        var second = GameDataFiles.CreateDataManager();
        // The duplicate is gone only after a frame has run, while the instance keeps pointing at
        // the first manager.
        run.Frames(1);
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(first, DataManager.instance);
        Platform.Core.Engine.Scenes.Load(GameDataFiles.EmptyScene);
        // Frames are run after the load request so that the scene change has taken place before
        // the first manager is checked.
        run.Frames(2);
        Assert.False(first.Object.IsDestroyed);
    }

    /// <summary>The window counts real time: stopped game time neither holds it open nor closes it early.</summary>
    [Theory]
    [InlineData(1.0f, 1f, true)]
    [InlineData(1.5f, 1f, false)]
    [InlineData(1.0f, 0f, true)]
    [InlineData(1.5f, 0f, false)]
    public void TwoBackPressesWithinTheWindowQuit(float secondPressAfter, float timeScale, bool quits)
    {
        using var run = StartEmpty();
        var data = GameDataFiles.CreateDataManager();
        run.Frames(1);
        GameClock.TimeScale = timeScale;
        data.PressBack();
        // This frame adds to the time between the presses: 1.0 s plus one frame must still count
        // as within the window, and 1.5 s plus one frame must not.
        run.Frames(1);
        Assert.False(run.Runtime.QuitRequested);
        run.Seconds(secondPressAfter);
        data.PressBack();
        Assert.Equal(quits, run.Runtime.QuitRequested);
        // TimeScale is static, so it is set back to normal speed for whatever runs next.
        GameClock.TimeScale = 1f;
    }
}
