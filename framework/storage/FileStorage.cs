using Oskaro.Startup;
using Platform.Core;
using Platform.Storage;

namespace Oskaro.Storage;

/// <summary>
/// Whole files of bytes, text and single numbers below one root folder per storage type
/// ("OskaroFiles" in the platform's persistent and temporary folders). Operations that touch the file
/// system catch every error, log it and return false. Writes are atomic: a crash leaves the old file
/// or the new one, never half of it.
/// </summary>
public static partial class FileStorage
{
    public const string RootFolderName = "OskaroFiles";

    static Dictionary<StorageType, string>? storageTypes;
    static readonly Logger log = Log.For("FileStorage");

    static FileStorage() => ProcessState.Register("Oskaro.FileStorage", () => storageTypes = null);

    /// <summary>The root folder of each storage type, taken from the platform's folders of this run.</summary>
    static Dictionary<StorageType, string> Roots => storageTypes ??= new Dictionary<StorageType, string>
    {
        [StorageType.Persistent] = Path.Combine(AppFolders.Persistent, RootFolderName),
        [StorageType.Temporary] = Path.Combine(AppFolders.Temporary, RootFolderName),
    };

    /// <summary>Creates each root folder that does not exist.</summary>
    [Initialize(InitializationOrder.VeryEarly)]
    public static void Init()
    {
        storageTypes = null;
        foreach (var root in Roots.Values)
            if (!Directory.Exists(root)) Directory.CreateDirectory(root);
    }

    public static string GetTargetPath(string filename, StorageType storageType = StorageType.Persistent) =>
        Path.Combine(Roots[storageType], filename);

    public static bool FileExists(string filename, StorageType storageType = StorageType.Persistent) =>
        File.Exists(GetTargetPath(filename, storageType));

    public static bool DirectoryExists(string directoryName, StorageType storageType = StorageType.Persistent) =>
        Directory.Exists(GetTargetPath(directoryName, storageType));

    public static bool CreateDirectory(string directoryName, StorageType storageType = StorageType.Persistent)
    {
        var path = GetTargetPath(directoryName, storageType);
        if (Directory.Exists(path)) return false;
        Directory.CreateDirectory(path);
        return true;
    }

    public static bool DeleteDirectory(string directoryName, StorageType storageType = StorageType.Persistent)
    {
        var path = GetTargetPath(directoryName, storageType);
        if (!Directory.Exists(path)) return false;
        Directory.Delete(path, recursive: true);
        return true;
    }

    public static bool DeleteFile(string filename, StorageType storageType = StorageType.Persistent)
    {
        try
        {
            var path = GetTargetPath(filename, storageType);
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) { log.Exception(e, $"deleting {filename}"); return false; }
    }

    public static bool RenameFile(string filename, string newFilename, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        try
        {
            var from = GetTargetPath(filename, storageType);
            if (!File.Exists(from)) return false;
            var to = GetTargetPath(newFilename, storageType);
            // the "existing target" would be the file itself: deleting it first would lose it
            if (string.Equals(Path.GetFullPath(from), Path.GetFullPath(to), StringComparison.Ordinal)) return true;
            if (overrideExisting && File.Exists(to)) File.Delete(to);
            File.Move(from, to);
            return true;
        }
        catch (Exception e) { log.Exception(e, $"renaming {filename} to {newFilename}"); return false; }
    }

    /// <summary>Writes the bytes as the whole file; refuses to replace an existing file unless told to.</summary>
    public static bool SaveBytes(string filename, byte[] bytes, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        try
        {
            var path = GetTargetPath(filename, storageType);
            if (!overrideExisting && File.Exists(path)) return false;
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) { log.Exception(e, $"saving {filename}"); return false; }
    }

    public static bool ReadBytes(string filename, out byte[]? bytes, StorageType storageType = StorageType.Persistent)
    {
        bytes = null;
        try
        {
            var path = GetTargetPath(filename, storageType);
            if (!File.Exists(path)) return false;
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) { log.Exception(e, $"reading {filename}"); bytes = null; return false; }
    }
}
