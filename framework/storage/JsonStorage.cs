using System.Text.Json;
using Oskaro.Startup;
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Storage;

/// <summary>
/// Whole objects as JSON files in the folder "JsonStorage" of a storage root. Errors are caught, logged
/// and answered with false. A file that cannot be read or parsed is kept aside (time-stamped, see
/// <see cref="FileStorage.ReadBytes"/>) before the caller falls back to its defaults, so a later save never
/// destroys the only copy of the player's data.
/// </summary>
public static class JsonStorage
{
    public const string FolderName = "JsonStorage";
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("JsonStorage");

    /// <summary>Creates the folder "JsonStorage" under both roots where it is missing.</summary>
    [Initialize(InitializationOrder.Default)]
    public static void Init()
    {
        foreach (var type in new[] { StorageType.Persistent, StorageType.Temporary })
            if (!FileStorage.DirectoryExists(FolderName, type)) FileStorage.CreateDirectory(FolderName, type);
    }

    public static string GetTargetPath(string jsonFileName) => Path.Combine(FolderName, jsonFileName);

    /// <summary>Whether the name stays inside the folder "JsonStorage" (no absolute path, no ".." above it).</summary>
    static bool Allowed(string jsonFileName)
    {
        const string probe = "/probe";
        bool inside = !string.IsNullOrEmpty(jsonFileName) && !Path.IsPathRooted(jsonFileName) && !jsonFileName.Contains('\0')
            && Path.GetFullPath(Path.Combine(FolderName, jsonFileName), probe).StartsWith(Path.Combine(probe, FolderName) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (!inside) log.Warning($"refused: '{jsonFileName}' leads outside the folder {FolderName}");
        return inside;
    }

    public static bool JsonExists(string jsonFileName, StorageType storageType = StorageType.Persistent) =>
        Allowed(jsonFileName) && FileStorage.FileExists(GetTargetPath(jsonFileName), storageType);

    public static bool DeleteJson(string jsonFileName, StorageType storageType = StorageType.Persistent) =>
        Allowed(jsonFileName) && FileStorage.DeleteFile(GetTargetPath(jsonFileName), storageType);

    /// <summary>The file's text (a leading byte-order mark dropped); empty text and false if absent or unreadable.</summary>
    public static bool GetJsonString(string jsonFileName, out string jsonString, StorageType storageType = StorageType.Persistent)
    {
        jsonString = "";
        if (!Allowed(jsonFileName) || !FileStorage.ReadBytes(GetTargetPath(jsonFileName), out var bytes, storageType)) return false;
        jsonString = SavedFile.Text(bytes!);
        return true;
    }

    public static bool WriteJsonString(string jsonString, string jsonFileName, StorageType storageType = StorageType.Persistent, bool overrideExisting = true) =>
        Allowed(jsonFileName) && FileStorage.SaveString(GetTargetPath(jsonFileName), jsonString, storageType, overrideExisting);

    public static bool ToJson(object obj, string jsonFileName, bool prettyPrint = true, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(obj);
            return WriteJsonString(JsonForm.ToJson(obj, prettyPrint), jsonFileName, storageType, overrideExisting);
        }
        catch (Exception e)
        {
            log.Error($"writing {jsonFileName} failed: {e.Message}");
            log.Debug(e.ToString());
            return false;
        }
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

    /// <summary>A file whose text cannot be made into the record is kept aside; one line, the trace at debug level.</summary>
    static void Failed(Exception e, string jsonFileName)
    {
        log.Error($"reading {jsonFileName} failed: {e.Message}");
        log.Debug(e.ToString());
        FileStorage.KeepAside(FileStorage.GetTargetPath(GetTargetPath(jsonFileName)), jsonFileName, e.Message);
    }
}
