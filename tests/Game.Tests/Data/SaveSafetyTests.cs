/*
 * Proves that progress outlives a damaged save file by playing the same data folder through
 * successive game runs. The first run makes known progress and ends keeping its data, Apply then
 * replaces one file on disk, and a second run must load the progress and report the damage. In the
 * main test a third run checks that what the second one left behind loads as well. The runs share
 * only the folder, which is unique to each test instance and deleted in Dispose, so each run must
 * be disposed before the next starts.
 */
using System.Diagnostics;
using System.Text;
using Game.Data;
using Game.Missions;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Data;

/// <summary>
/// The player's progress survives whatever is found in place of a saved file: each kind of bad file, for
/// each of the three files of the save unit, ends with the progress of the last save and the bad copy kept.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class SaveSafetyTests : IDisposable
{
    public enum Damage { Unreadable, Fifo, Huge, LinkToDevice, LinkToNothing, Folder, Garbage, NullList, EmptyList, ByteOrderMark }
    public enum SavedKind { Preferences, Shop, Missions }

    readonly string dir = Path.Combine(Path.GetTempPath(), "nimbar-saves-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch { /* best effort */ }
    }

    static bool RunningAsRoot => Environment.UserName == "root";

    static GameRun Start(string dataDir)
    {
        // EmptyScene is a constant, so reading it does not run the static constructor that
        // registers the scene; this call does, and it must come before Start.
        GameDataFiles.EnsureRegistered();
        var run = new GameRun(dataDir: dataDir);
        run.ExpectError("could not be read"); // the storage's own report of a file it keeps aside
        run.Start(GameDataFiles.EmptyScene);
        return run;
    }

    /// <summary>
    /// Each value set here differs from what a fresh game would hold, so AssertProgress can tell a
    /// restored save from defaults. The two methods must be changed together.
    /// </summary>
    static void MakeProgress(DataManager dm)
    {
        dm.money = 5000;
        dm.missionData.Find(3)!.missionStatus = MissionStatus.completed;
        Preferences.SetInt(GameManager.NextMissionPreference, 4);
        dm.shopData.buyItem(ItemType.M4);
        dm.Save();
    }

    static void AssertProgress(DataManager dm)
    {
        Assert.Equal(5000, dm.money);
        // The fallback of 1 differs from the saved 4, so a lost preference fails here.
        Assert.Equal(4, Preferences.GetInt(GameManager.NextMissionPreference, 1));
        Assert.Equal(MissionStatus.completed, dm.missionData.Find(3)!.missionStatus);
        Assert.Equal(3, dm.finishedMissionId);
        Assert.Equal(new[] { ItemType.beretta, ItemType.M4 }, dm.shopData.boughtItems);
        // The whole mission list must be back, not just the one mission that was completed.
        Assert.Equal(41, dm.missionData.missions.Count);
    }

    static string PathOf(SavedKind kind) => kind switch
    {
        SavedKind.Preferences => Path.Combine(AppFolders.Persistent, Preferences.FileName),
        SavedKind.Shop => GameDataFiles.Shop,
        _ => GameDataFiles.Missions,
    };

    static void Apply(Damage damage, SavedKind kind, string path)
    {
        var original = File.ReadAllBytes(path);
        // The path must be free first: a link, a pipe or a folder cannot be created over an
        // existing file.
        File.Delete(path);
        switch (damage)
        {
            case Damage.Unreadable:
                // The content stays good and only the permissions are taken away, so reading is
                // what fails.
                File.WriteAllBytes(path, original);
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case Damage.Fifo:
                // Opening a pipe that has no writer blocks a plain read, so a loader that just
                // opens the path would hang here.
                Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case Damage.Huge:
                // Setting the length gives 6 * 1,048,576 = 6,291,456 zero bytes without writing
                // them.
                using (var f = File.Create(path)) f.SetLength(6L << 20);
                break;
            // The device never reaches an end, so reading until the end of the file would not
            // finish.
            case Damage.LinkToDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Damage.LinkToNothing: File.CreateSymbolicLink(path, path + ".gone"); break;
            case Damage.Folder: Directory.CreateDirectory(path); break;
            case Damage.Garbage: File.WriteAllText(path, "{ \"missions\": [ { \"missionId\": 1, "); break;
            case Damage.NullList:
                // These texts are valid JSON, so parsing alone does not reveal the damage; the
                // null sits where a value or list is needed.
                File.WriteAllText(path, kind switch
                {
                    SavedKind.Preferences => "{ \"PlayerMoneyAmount\": null }",
                    SavedKind.Shop => "{ \"boughtItems\": [1, 3], \"missionItems\": null, \"avaibleItems\": [] }",
                    _ => "{ \"missions\": null }",
                });
                break;
            case Damage.EmptyList:
                File.WriteAllText(path, kind switch
                {
                    SavedKind.Preferences => "{ \"PlayerMoneyAmount\": {} }",
                    SavedKind.Shop => "{ \"boughtItems\": [] }",
                    _ => "{ \"missions\": [] }",
                });
                break;
            case Damage.ByteOrderMark:
                // The three bytes are the UTF-8 byte order mark, put before otherwise untouched
                // content.
                File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(original).ToArray());
                break;
        }
    }

    /// <summary>
    /// Crosses 10 kinds of damage with 3 files, giving 30 cases; a new enum member joins by itself
    /// but needs its own branch in Apply.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from damage in Enum.GetValues<Damage>()
        from kind in Enum.GetValues<SavedKind>()
        select new object[] { damage, kind };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Progress_survives_a_bad_file_and_the_bad_copy_is_kept(Damage damage, SavedKind kind)
    {
        string path;
        using (var first = Start(dir))
        {
            MakeProgress(GameDataFiles.CreateDataManager());
            // Resolved while the run is active, since the save paths belong to the current run.
            path = PathOf(kind);
            first.EndKeepingData();
        }
        Apply(damage, kind, path);

        using (var second = Start(dir))
        {
            var dm = GameDataFiles.CreateDataManager();
            AssertProgress(dm);
            // Two cases count as readable and leave no copy: the byte order mark, which the loader
            // must accept, and a file without permissions when the user is root, whom file modes
            // do not stop.
            bool keptAside = damage != Damage.ByteOrderMark && !(damage == Damage.Unreadable && RunningAsRoot);
            var copies = SavedFile.AsideCopies(path);
            if (keptAside)
            {
                Assert.Single(copies);
                Assert.Contains(StorageNotices.All, n => n.Contains(Path.GetFileName(path), StringComparison.Ordinal) && n.Contains(copies[0], StringComparison.Ordinal));
            }
            else Assert.Empty(copies);
            second.Runtime.Quit(); // the quit save must not write defaults over anything
            second.EndKeepingData();
        }

        // Loads what the second run left on disk, so a recovery that lived only in memory would
        // fail here.
        using var third = Start(dir);
        AssertProgress(GameDataFiles.CreateDataManager());
        Assert.True(new FileInfo(path).Length < DataManager.MaxFileBytes, "the file in place is the game's own again");
    }

    [Fact]
    public void The_player_is_told_once_in_the_game_that_a_save_could_not_be_read_and_where_the_copy_is()
    {
        using (var first = Start(dir)) { MakeProgress(GameDataFiles.CreateDataManager()); first.EndKeepingData(); }
        File.WriteAllText(GameDataFiles.Missions, "{ \"missions\": null }");
        using var second = Start(dir);
        Game.World.Scenes.DataStoreObjects.Build();
        second.Frames(1);
        var banner = Platform.Core.Engine.FindOfType<Game.UI.Panels.SaveNoticeBanner>()!;
        var copy = Assert.Single(SavedFile.AsideCopies(GameDataFiles.Missions));
        Assert.Contains(copy, banner.Showing);
        Assert.Contains("last good save", banner.Showing);
        // One second beyond the display time, so the notice must have expired.
        second.Seconds(Game.UI.Panels.SaveNoticeBanner.ShowSeconds + 1);
        Assert.Equal("", banner.Showing); // shown once, then gone for good
        // A scene change must not bring the notice back.
        Platform.Core.Engine.Scenes.Load(GameDataFiles.EmptyScene);
        second.Frames(3);
        Assert.Equal("", banner.Showing);
    }
}
