using Oskaro.Storage;
using Platform.Core;

namespace Game.Data;

/// <summary>
/// Authoring helper: writes one mission, or the whole built-in catalogue, as compact JSON into the
/// authoring folder "Assets/Project Assets/Resources/Mission" below the working folder. Not part of
/// the shipped game flow.
/// </summary>
public sealed class MissionsDataSaver : Component
{
    static readonly Logger log = Log.For("MissionsDataSaver");

    /// <summary>The authoring folder, with the platform's separators.</summary>
    public static readonly string MissionFolder = Path.Combine("Assets", "Project Assets", "Resources", "Mission");

    public int missionId;

    /// <summary>The folder the files go to; the working folder unless the author says otherwise.</summary>
    public string rootFolder = ".";

    public void SaveMissionJson()
    {
        var mission = new MissionsData().Find(missionId);
        if (mission == null)
        {
            log.Info("Mission Not Found");
            return;
        }
        Write(Path.Combine(rootFolder, MissionFolder, "Mission" + missionId + ".json"), mission);
    }

    public void SaveAllMissionsJson()
    {
        var data = new MissionsData();
        if (data.missions.Count == 0)
        {
            log.Info("Missions Data Empty");
            return;
        }
        Write(Path.Combine(rootFolder, MissionFolder, "Missions.json"), data);
    }

    static void Write<T>(string path, T data) where T : notnull
    {
        try
        {
            FileUtils.SaveJsonFile(path, data);
            log.Info("Mission Json Saved");
        }
        catch (Exception e) { log.Error(e.Message); }
    }
}
