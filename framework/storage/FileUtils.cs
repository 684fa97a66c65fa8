using Platform.Core;

namespace Oskaro.Storage;

/// <summary>Plain JSON file helpers for authoring tools; paths are used unchanged.</summary>
public static class FileUtils
{
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("FileUtils");

    /// <summary>Answers whether the whole file can be read as text.</summary>
    public static bool FileExists(string path)
    {
        try { File.ReadAllText(path); return true; }
        catch (Exception e) { log.Info(e.Message); return false; }
    }

    /// <summary>Whether a text resource of that name is packaged with the application (its folder "Resources").</summary>
    public static bool FileExistsInResources(string path) =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, "Resources", path));

    public static T? LoadJson<T>(string text)
    {
        try { return JsonForm.FromJson<T>(text); }
        catch (Exception e) { log.Error(e.Message); return default; }
    }

    public static T? LoadJsonFile<T>(string path) => File.Exists(path) ? LoadJson<T>(File.ReadAllText(path)) : default;

    /// <summary>Writes the compact JSON of the data as the whole file.</summary>
    public static void SaveJsonFile<T>(string path, T data) where T : notnull =>
        Platform.Storage.AtomicFile.WriteAllText(path, JsonForm.ToJson(data, prettyPrint: false));
}
