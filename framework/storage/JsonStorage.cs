using System.Text.Json;
using Oskaro.Startup;
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Storage;

/// <summary>
/// Whole objects as JSON files in the folder "JsonStorage" of a storage root. Errors are caught, logged
/// and answered with false. A file that cannot be parsed is kept aside as "name.corrupt" before the
/// caller falls back to its defaults, so a later save never destroys the only copy of the player's data.
/// </summary>
public static class JsonStorage
{
    public const string FolderName = "JsonStorage";
    static readonly Logger log = Log.For("JsonStorage");

    /// <summary>Creates the folder "JsonStorage" under both roots where it is missing.</summary>
    [Initialize(InitializationOrder.Default)]
    public static void Init()
    {
        foreach (var type in new[] { StorageType.Persistent, StorageType.Temporary })
            if (!FileStorage.DirectoryExists(FolderName, type)) FileStorage.CreateDirectory(FolderName, type);
    }

    public static string GetTargetPath(string jsonFileName) => Path.Combine(FolderName, jsonFileName);

    public static bool JsonExists(string jsonFileName, StorageType storageType = StorageType.Persistent) =>
        FileStorage.FileExists(GetTargetPath(jsonFileName), storageType);

    public static bool DeleteJson(string jsonFileName, StorageType storageType = StorageType.Persistent) =>
        FileStorage.DeleteFile(GetTargetPath(jsonFileName), storageType);

    public static bool GetJsonString(string jsonFileName, out string jsonString, StorageType storageType = StorageType.Persistent)
    {
        bool ok = FileStorage.ReadString(GetTargetPath(jsonFileName), out var text, storageType);
        jsonString = ok ? text! : "";
        return ok;
    }

    public static bool WriteJsonString(string jsonString, string jsonFileName, StorageType storageType = StorageType.Persistent, bool overrideExisting = true) =>
        FileStorage.SaveString(GetTargetPath(jsonFileName), jsonString, storageType, overrideExisting);

    public static bool ToJson(object obj, string jsonFileName, bool prettyPrint = true, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(obj);
            return WriteJsonString(JsonForm.ToJson(obj, prettyPrint), jsonFileName, storageType, overrideExisting);
        }
        catch (Exception e) { log.Exception(e, $"writing {jsonFileName}"); return false; }
    }

    /// <summary>Builds a new object from the persistent file; members the file lacks keep the constructor's values.</summary>
    public static bool FromJson<T>(string jsonFileName, out T? obj)
    {
        obj = default;
        if (!GetJsonString(jsonFileName, out var json)) return false;
        try
        {
            obj = JsonForm.FromJson<T>(json);
            if (obj == null) throw new JsonException($"{jsonFileName} holds no object");
            return true;
        }
        catch (Exception e)
        {
            obj = default;
            Failed(e, jsonFileName);
            return false;
        }
    }

    /// <summary>Overwrites the members of an existing object with those present in the persistent file.</summary>
    public static bool FromJsonOverwrite<T>(string jsonFileName, ref T obj)
    {
        if (!GetJsonString(jsonFileName, out var json)) return false;
        try
        {
            object boxed = obj!;
            JsonForm.Overwrite(json, boxed);
            obj = (T)boxed;
            return true;
        }
        catch (Exception e)
        {
            Failed(e, jsonFileName);
            return false;
        }
    }

    static void Failed(Exception e, string jsonFileName)
    {
        log.Exception(e, $"reading {jsonFileName}");
        if (e is not JsonException) return;
        try
        {
            var aside = AtomicFile.KeepAside(FileStorage.GetTargetPath(GetTargetPath(jsonFileName)));
            log.Warning($"{jsonFileName} could not be parsed; kept aside as {Path.GetFileName(aside)}");
        }
        catch (Exception io) { log.Exception(io, $"keeping {jsonFileName} aside"); }
    }
}
