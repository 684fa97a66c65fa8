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
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("FileStorage");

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

    /// <summary>
    /// The root of the storage type joined with the name. A name that would lead outside its root (an
    /// absolute path, or ".." climbing above it) is refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public static string GetTargetPath(string filename, StorageType storageType = StorageType.Persistent) =>
        TryGetTargetPath(filename, storageType, out var path, out var why) ? path : throw new ArgumentException(why, nameof(filename));

    /// <summary>As <see cref="GetTargetPath"/>, answering false (with the reason) for a name that leaves its root.</summary>
    public static bool TryGetTargetPath(string filename, StorageType storageType, out string path, out string why)
    {
        path = "";
        why = "";
        if (!Roots.TryGetValue(storageType, out var root))
        {
            why = $"{storageType} is not a storage type";
            return false;
        }
        if (string.IsNullOrEmpty(filename) || filename.Contains('\0') || Path.IsPathRooted(filename))
        {
            why = $"'{filename}' is not a name below the {storageType} storage root";
            return false;
        }
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(fullRoot, filename));
        if (!full.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            why = $"'{filename}' leads outside the {storageType} storage root";
            return false;
        }
        path = full;
        return true;
    }

    /// <summary>One line with the reason; the stack trace only at debug level.</summary>
    static void Failed(Exception e, string what)
    {
        log.Error($"{what} failed: {e.Message}");
        log.Debug(e.ToString());
    }

    /// <summary>The full path of a name, or false with one warning when the name is refused.</summary>
    static bool Resolve(string filename, StorageType storageType, out string path)
    {
        if (TryGetTargetPath(filename, storageType, out path, out var why)) return true;
        log.Warning("refused: " + why);
        return false;
    }

    public static bool FileExists(string filename, StorageType storageType = StorageType.Persistent) =>
        Resolve(filename, storageType, out var path) && File.Exists(path);

    public static bool DirectoryExists(string directoryName, StorageType storageType = StorageType.Persistent) =>
        Resolve(directoryName, storageType, out var path) && Directory.Exists(path);

    public static bool CreateDirectory(string directoryName, StorageType storageType = StorageType.Persistent)
    {
        if (!Resolve(directoryName, storageType, out var path) || Directory.Exists(path)) return false;
        Directory.CreateDirectory(path);
        return true;
    }

    public static bool DeleteDirectory(string directoryName, StorageType storageType = StorageType.Persistent)
    {
        if (!Resolve(directoryName, storageType, out var path) || !Directory.Exists(path)) return false;
        Directory.Delete(path, recursive: true);
        return true;
    }

    public static bool DeleteFile(string filename, StorageType storageType = StorageType.Persistent)
    {
        if (!Resolve(filename, storageType, out var path)) return false;
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) { Failed(e, $"deleting {filename}"); return false; }
    }

    public static bool RenameFile(string filename, string newFilename, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        if (!Resolve(filename, storageType, out var from) || !Resolve(newFilename, storageType, out var to)) return false;
        try
        {
            if (!File.Exists(from)) return false;
            // the "existing target" would be the file itself: deleting it first would lose it
            if (string.Equals(from, to, StringComparison.Ordinal)) return true;
            if (overrideExisting && File.Exists(to)) File.Delete(to);
            File.Move(from, to);
            return true;
        }
        catch (Exception e) { Failed(e, $"renaming {filename} to {newFilename}"); return false; }
    }

    /// <summary>Writes the bytes as the whole file; refuses to replace an existing file unless told to.</summary>
    public static bool SaveBytes(string filename, byte[] bytes, StorageType storageType = StorageType.Persistent, bool overrideExisting = true)
    {
        if (!Resolve(filename, storageType, out var path)) return false;
        try
        {
            if (!overrideExisting && File.Exists(path)) return false;
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) { Failed(e, $"saving {filename}"); return false; }
    }

    /// <summary>
    /// The whole file. Only a regular file of at most <see cref="MaxReadBytes"/> is read; anything else in
    /// its place (a pipe, a device, a folder, a link to nothing, a file we may not read) is kept aside under
    /// a time-stamped name and answered with false, so the caller's defaults never replace the only copy.
    /// </summary>
    public static bool ReadBytes(string filename, out byte[]? bytes, StorageType storageType = StorageType.Persistent)
    {
        bytes = null;
        if (!Resolve(filename, storageType, out var path)) return false;
        var read = SavedFile.Read(path, MaxReadBytes);
        if (read.Status == ReadStatus.Absent) return false;
        if (read.Status == ReadStatus.Unreadable)
        {
            KeepAside(path, filename, read.Problem!);
            return false;
        }
        bytes = read.Bytes;
        return true;
    }

    /// <summary>The largest file the storage reads (its files are tables and records of a few kilobytes).</summary>
    public const long MaxReadBytes = 16L << 20;

    /// <summary>Keeps a file that cannot be used aside, with one warning naming where the copy went.</summary>
    internal static void KeepAside(string path, string filename, string problem)
    {
        var aside = SavedFile.KeepAside(path);
        Platform.Core.Log.For("Platform.Storage").Warning(aside != null
            ? $"{filename} could not be read ({problem}); kept aside as {Path.GetFileName(aside)}"
            : $"{filename} could not be read ({problem}) nor moved aside");
        StorageNotices.Report(aside != null
            ? $"A saved file could not be read ({filename}: {problem}). The copy is kept at {aside}."
            : $"A saved file could not be read ({path}: {problem}).");
    }
}
