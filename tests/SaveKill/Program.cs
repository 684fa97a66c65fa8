using System.Globalization;
using Game.Data;
using Game.Missions;
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace SaveKill;

/// <summary>
/// The child of the kill test: loads the save in the given folder, reports whether it is one consistent
/// save ("state K ok" or "state K mixed ..."), then saves new progress in a loop until it is killed.
/// Save number K holds money 10·K and next mission K in the preferences, reward K on mission 1 in the
/// mission file and price K on the first shop entry in the shop file, so a mix of two saves shows.
/// </summary>
public static class Program
{
    const string Scene = "SaveKill";

    public static int Main(string[] args)
    {
        if (args.Length != 1) { Console.Error.WriteLine("usage: SaveKill DATA-DIR"); return 2; }
        // a killed process loses nothing the system was given; flushing to the disk only guards a power cut
        AtomicFile.FlushToDisk = false;
        SceneRegistry.Register(Scene, -1, _ => { });
        using var host = new HeadlessHost(new HostOptions { DataDir = args[0], LogToFile = false, LogToStandardError = false });
        host.Start(Scene);
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        var report = Report(dm);
        int first = Preferences.GetInt(GameManager.NextMissionPreference, 0) + 1;
        for (int k = first; ; k++)
        {
            // the report goes out once the saving code is warm, so a kill soon after it meets a save
            if (k == first + 3)
            {
                Console.WriteLine(report);
                Console.Out.Flush();
            }
            dm.money = 10 * k;
            Preferences.SetInt(GameManager.NextMissionPreference, k);
            dm.missionData.Find(1)!.moneyReward = k;
            dm.shopData.avaibleItems[0].price = k;
            dm.Save();
        }
    }

    static string Report(DataManager dm)
    {
        int k = Preferences.GetInt(GameManager.NextMissionPreference, 0);
        int reward = dm.missionData.Find(1)!.moneyReward, price = dm.shopData.avaibleItems[0].price;
        bool fresh = k == 0 && dm.money == 0 && reward == new MissionsData().Find(1)!.moneyReward && price == new ShopData().avaibleItems[0].price;
        bool same = dm.money == 10 * k && reward == k && price == k;
        var left = Directory.EnumerateFiles(AppFolders.Persistent, "*", SearchOption.AllDirectories)
            .Where(f => f.Contains(AtomicFile.TemporaryMarker, StringComparison.Ordinal) || f.Contains(Path.DirectorySeparatorChar + SaveUnit.StagedFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(AppFolders.Persistent, f)).ToList();
        int leftovers = left.Count;
        string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
        return $"state {Number(k)} {(fresh || same ? "ok" : "mixed")} money {Number(dm.money)} reward {Number(reward)} price {Number(price)} leftovers {Number(leftovers)} {string.Join(" ", left)}";
    }
}
