/*
 * Covers the two ways missions leave the game as JSON. MissionSettings passes its missions to the
 * RemoteMissionSettings component in the scene, so that component must exist before
 * OnSettingsUpdated is called. MissionsDataSaver writes one mission or the whole catalogue to
 * files below a root folder and needs no running scene here.
 */
using Game.Data;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Data;

[Collection(RunCollection.Name)]
public class MissionSettingsTests
{
    [Fact]
    public void AnUpdateHandsOnlyIdsUpToThirtyToTheRemoteListAndTellsItsListeners()
    {
        GameDataFiles.EnsureRegistered();
        using var run = new GameRun();
        run.Start(GameDataFiles.EmptyScene);
        var remote = new SceneObject("Remote").AddComponent<RemoteMissionSettings>();
        // This entry must be gone afterwards, which shows that an update replaces the remote list
        // instead of adding to it.
        remote.Missions.Add(new MissionEntity(99, "stale"));
        int ready = 0;
        RemoteMissionSettings.OnDataReady += () => ready++;
        var settings = new MissionSettings
        {
            missions = new[] { new Mission { missionId = 0 }, new Mission { missionId = 5, title = "five" }, new Mission { missionId = 31 } },
        };
        settings.Init();
        settings.OnSettingsUpdated();
        Assert.Same(settings, MissionSettings.instance);
        // Mission 31 lies above the limit of 30 and is left out, while 0 and 5 keep their order.
        Assert.Equal(new[] { 0, 5 }, remote.Missions.Select(e => e.Id));
        Assert.StartsWith("{\"missionId\":5,\"missionType\":0,", remote.Missions[1].Json);
        Assert.Contains("\"title\":\"five\"", remote.Missions[1].Json);
        // Listeners are told once per update, not once per mission.
        Assert.Equal(1, ready);
    }

    [Fact]
    public void TheAuthoringHelperWritesOneMissionOrTheWholeCatalogue()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nimbar-author-" + Guid.NewGuid().ToString("N"));
        try
        {
            var saver = new MissionsDataSaver { missionId = 15, rootFolder = dir };
            saver.SaveMissionJson();
            saver.SaveAllMissionsJson();
            string folder = Path.Combine(dir, MissionsDataSaver.MissionFolder);
            Assert.Contains("\"title\":\"Big Cheese\"", File.ReadAllText(Path.Combine(folder, "Mission15.json")));
            Assert.StartsWith("{\"missions\":[{\"missionId\":0,", File.ReadAllText(Path.Combine(folder, "Missions.json")));
            // The catalogue ends at 40, so 77 matches no mission, and the saver returns without
            // writing a file.
            saver.missionId = 77;
            saver.SaveMissionJson();
            Assert.False(File.Exists(Path.Combine(folder, "Mission77.json")));
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }
}
