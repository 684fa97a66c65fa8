using System.Globalization;
using System.Text;
using Platform.Core;

namespace Platform.Storage;

public enum ReadStatus { Absent, Read, Unreadable }

/// <summary>The outcome of reading a saved file: absent, its bytes, or why it could not be read.</summary>
public readonly record struct SavedRead(ReadStatus Status, byte[]? Bytes, string? Problem)
{
    public static readonly SavedRead Absent = new(ReadStatus.Absent, null, null);
    public static SavedRead Unreadable(string problem) => new(ReadStatus.Unreadable, null, problem);
}

/// <summary>
/// Reading saved files so that nothing odd in their place hangs, floods or crashes the game: only regular
/// files (a link is followed) of at most a given size are read; a FIFO, a device, a folder, a link to
/// nothing, a file too large or one we may not read is reported as unreadable, never as absent. A file
/// that cannot be used is kept aside under a time-stamped name, a few generations of them.
/// </summary>
public static class SavedFile
{
    public const string AsideMarker = ".corrupt-";
    public const int AsideGenerations = 3;
    static readonly Logger log = Log.For("Platform.Storage");

    public static SavedRead Read(string path, long maxBytes)
    {
        FileEntryInfo entry;
        try { entry = FileEntry.Inspect(path); }
        catch (IOException e) { return SavedRead.Unreadable(e.Message); }
        switch (entry.Kind)
        {
            case FileEntryKind.Absent: return SavedRead.Absent;
            case FileEntryKind.BrokenLink: return SavedRead.Unreadable("it is a link to a file that does not exist");
            case FileEntryKind.Directory: return SavedRead.Unreadable("it is a folder, not a file");
            case FileEntryKind.Special: return SavedRead.Unreadable("it is not a regular file (a pipe, a socket or a device)");
        }
        if (entry.Size > maxBytes) return SavedRead.Unreadable(TooLarge(maxBytes));
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            // the file may have grown since it was looked at: never read past the cap
            var buffer = new byte[Math.Min(entry.Size, maxBytes) + 1];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) return SavedRead.Unreadable(TooLarge(maxBytes));
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2 + 4096));
                }
                int n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) return SavedRead.Unreadable(TooLarge(maxBytes));
            Array.Resize(ref buffer, total);
            return new SavedRead(ReadStatus.Read, buffer, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            return SavedRead.Unreadable(e is UnauthorizedAccessException ? "permission to read it is denied" : e.Message);
        }
    }

    static string TooLarge(long maxBytes) => $"it is larger than the {maxBytes.ToString(CultureInfo.InvariantCulture)} bytes a file of its kind may hold";

    /// <summary>UTF-8 text of saved bytes; a leading byte-order mark (written by some editors) is dropped.</summary>
    public static string Text(byte[] bytes)
    {
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>
    /// Moves the entry at the path (a file, or a link itself) aside as "name.corrupt-YYYYMMDDTHHMMSSZ",
    /// keeping the newest <see cref="AsideGenerations"/> such copies. Null when it cannot be moved.
    /// </summary>
    public static string? KeepAside(string path)
    {
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var aside = path + AsideMarker + stamp;
            for (int n = 2; FileEntry.Inspect(aside).Kind != FileEntryKind.Absent; n++)
                aside = path + AsideMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            PruneAside(path);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{Path.GetFileName(path)} could not be kept aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps a copy of the file aside (as <see cref="KeepAside"/> names it) and leaves the file in place:
    /// for a file that is used after repairs that drop part of it. Null when no copy could be made.
    /// </summary>
    public static string? KeepCopyAside(string path)
    {
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            var aside = path + AsideMarker + stamp;
            for (int n = 2; FileEntry.Inspect(aside).Kind != FileEntryKind.Absent; n++)
                aside = path + AsideMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            File.Copy(path, aside);
            PruneAside(path);
            log.Info($"a copy of {Path.GetFileName(path)} as it was is kept as {Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"no copy of {Path.GetFileName(path)} could be kept: {e.Message}");
            return null;
        }
    }

    /// <summary>The copies kept aside of this file, newest first.</summary>
    public static IReadOnlyList<string> AsideCopies(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return Array.Empty<string>();
        var prefix = Path.GetFileName(path) + AsideMarker;
        return Directory.EnumerateFileSystemEntries(dir, prefix + "*")
            .OrderByDescending(p => Path.GetFileName(p), AsideNameOrder.Instance).ToList();
    }

    static void PruneAside(string path)
    {
        foreach (var old in AsideCopies(path).Skip(AsideGenerations))
        {
            try
            {
                if (Directory.Exists(old) && !IsLink(old)) Directory.Delete(old, recursive: true);
                else File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Debug($"could not remove {old}: {e.Message}"); }
        }
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Orders aside names by their time stamp, then by their "-n" suffix as a number.</summary>
    sealed class AsideNameOrder : IComparer<string>
    {
        public static readonly AsideNameOrder Instance = new();

        public int Compare(string? a, string? b)
        {
            var (sa, na) = Split(a ?? ""); var (sb, nb) = Split(b ?? "");
            int c = string.CompareOrdinal(sa, sb);
            return c != 0 ? c : na.CompareTo(nb);
        }

        static (string Stamp, int N) Split(string name)
        {
            int at = name.LastIndexOf(AsideMarker, StringComparison.Ordinal);
            var rest = at < 0 ? name : name[(at + AsideMarker.Length)..];
            int dash = rest.IndexOf('-');
            return dash < 0 ? (rest, 1) : (rest[..dash], int.TryParse(rest[(dash + 1)..], out var n) ? n : 1);
        }
    }

    /// <summary>
    /// Removes temporary files that interrupted atomic writes left in the folder tree (those of processes
    /// that are no longer running). Answers how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string folder, int maxDepth = 4)
    {
        int removed = 0;
        if (!Directory.Exists(folder)) return 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + AtomicFile.TemporaryMarker + "*"))
            {
                if (AtomicFile.WriterIsAlive(file)) continue;
                try { File.Delete(file); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Debug($"could not remove {file}: {e.Message}"); }
            }
            if (maxDepth > 0)
                foreach (var sub in Directory.EnumerateDirectories(folder))
                    if (!IsLink(sub)) removed += RemoveStaleTemporaryFiles(sub, maxDepth - 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Debug($"could not look for temporary files in {folder}: {e.Message}"); }
        return removed;
    }
}
