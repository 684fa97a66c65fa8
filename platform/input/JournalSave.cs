using System.Security.Cryptography;
using System.Text;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// The starting save of a journal: every file of the persistent folder but the logs, files kept aside
/// and half-written temporaries. Its identity is a hash over the paths and contents.
/// </summary>
public static class JournalSave
{
    /// <summary>A file larger than this is no save of ours (saves are a few kilobytes): it stays out of the journal.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    public static SortedDictionary<string, byte[]> Capture(string persistentFolder)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        if (!Directory.Exists(persistentFolder)) return files;
        foreach (var full in Directory.EnumerateFiles(persistentFolder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(full);
            if (name.EndsWith(".log", StringComparison.Ordinal) || name.Contains(".corrupt", StringComparison.Ordinal) || name.Contains(".tmp-", StringComparison.Ordinal)) continue;
            // only regular files of a save's size: a pipe or a device in the folder never hangs the recording
            var read = SavedFile.Read(full, MaxFileBytes);
            if (read.Status == ReadStatus.Read) files[Path.GetRelativePath(persistentFolder, full).Replace(Path.DirectorySeparatorChar, '/')] = read.Bytes!;
        }
        return files;
    }

    public static string Identity(IReadOnlyDictionary<string, byte[]> files)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (path, bytes) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            sha.AppendData(Encoding.UTF8.GetBytes(path + "\0" + bytes.Length + "\0"));
            sha.AppendData(bytes);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset())[..16];
    }

    /// <summary>Empties the folder and writes the save's files into it.</summary>
    public static void Restore(IReadOnlyDictionary<string, byte[]> files, string persistentFolder)
    {
        if (Directory.Exists(persistentFolder)) Directory.Delete(persistentFolder, recursive: true);
        Directory.CreateDirectory(persistentFolder);
        var root = Path.GetFullPath(persistentFolder) + Path.DirectorySeparatorChar;
        foreach (var (relative, bytes) in files)
        {
            var full = Path.GetFullPath(Path.Combine(persistentFolder, relative.Replace('/', Path.DirectorySeparatorChar)));
            // a journal is outside input: it never writes outside the folder it restores into
            if (!full.StartsWith(root, StringComparison.Ordinal)) throw new JournalRejectedException($"the journal's save names a file outside its folder ({relative})");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }
    }
}
