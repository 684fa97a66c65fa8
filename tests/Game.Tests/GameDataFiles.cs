using Game.Data;
using Oskaro.Storage;
using Platform.Core;

namespace Game.Tests;

/// <summary>Paths of the saved game files of the current run, and a bare scene to create the data store in.</summary>
static class GameDataFiles
{
    public const string EmptyScene = "Test-Empty";

    static GameDataFiles() => SceneRegistry.Register(EmptyScene, -1, _ => { });

    public static void EnsureRegistered() { }

    public static string Missions => FileStorage.GetTargetPath(JsonStorage.GetTargetPath(DataManager.missionDataFileName), StorageType.Persistent);
    public static string Shop => FileStorage.GetTargetPath(JsonStorage.GetTargetPath(DataManager.shopDataFileName), StorageType.Persistent);

    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Creates the data store in a new object of the running scene.</summary>
    public static DataManager CreateDataManager() => new SceneObject("DataManager").AddComponent<DataManager>();
}
