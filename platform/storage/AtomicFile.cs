using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// Writes a file so that a crash leaves either the old or the new content, never half of it: the bytes
/// go to a temporary file beside it ("name.tmp-PID-THREAD"), are flushed to the disk, and the temporary
/// file is renamed over the old one; then the folder itself is flushed so the rename survives a power cut.
/// </summary>
public static class AtomicFile
{
    public const string TemporaryMarker = ".tmp-";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + TemporaryMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left for the start-up clean-up */ }
            throw;
        }
        if (!string.IsNullOrEmpty(dir)) SyncFolder(dir);
    }

    /// <summary>Moves a file over another and flushes the folder, so the move itself is durable.</summary>
    public static void Replace(string from, string to)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(to));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.Move(from, to, overwrite: true);
        if (!string.IsNullOrEmpty(dir)) SyncFolder(dir);
    }

    /// <summary>Whether the process that made this temporary file may still be writing it.</summary>
    public static bool WriterIsAlive(string temporaryFile)
    {
        var name = Path.GetFileName(temporaryFile);
        int at = name.LastIndexOf(TemporaryMarker, StringComparison.Ordinal);
        if (at < 0) return false;
        var parts = name[(at + TemporaryMarker.Length)..].Split('-');
        if (parts.Length < 1 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) return false;
        if (pid == Environment.ProcessId) return true;
        return OperatingSystem.IsLinux() ? Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture)) : false;
    }

    /// <summary>Flushes a folder's entries to the disk (best effort; only where the platform allows it).</summary>
    public static void SyncFolder(string dir)
    {
        if (!OperatingSystem.IsLinux() || syncUnavailable) return;
        try
        {
            int fd = open(dir, ReadOnly | CloseOnExec);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { syncUnavailable = true; }
    }

    static bool syncUnavailable;
    const int ReadOnly = 0, CloseOnExec = 0x80000;

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
