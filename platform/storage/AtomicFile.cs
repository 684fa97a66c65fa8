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

    /// <summary>How far a write is flushed: contents and the folder entry, contents only, or neither.</summary>
    public enum Flush { Full, ContentOnly, None }

    /// <summary>
    /// Whether writes are flushed to the disk at all. Flushing guards against a power cut, not against a
    /// crashed or killed process (the system keeps what was written either way); a run on a scratch folder
    /// (the kill test's child) turns it off.
    /// </summary>
    public static bool FlushToDisk { get; set; } = true;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes, Flush flush = Flush.Full)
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
                fs.Flush(flushToDisk: flush != Flush.None && FlushToDisk);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left for the start-up clean-up */ }
            throw;
        }
        if (flush == Flush.Full && !string.IsNullOrEmpty(dir)) SyncFolder(dir);
    }

    /// <summary>Moves a file over another; with <paramref name="syncFolder"/> the folder is flushed so the move is durable.</summary>
    public static void Replace(string from, string to, bool syncFolder = true)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(to));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.Move(from, to, overwrite: true);
        if (syncFolder && !string.IsNullOrEmpty(dir)) SyncFolder(dir);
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
        return OperatingSystem.IsLinux() && ProcessAliveSince(pid, File.GetLastWriteTimeUtc(temporaryFile));
    }

    /// <summary>
    /// Whether a process with this id runs and was started before the file was last written: ids are
    /// reused (also by other processes' threads), so a live id alone does not make a writer.
    /// </summary>
    static bool ProcessAliveSince(int pid, DateTime writtenUtc)
    {
        try
        {
            var proc = "/proc/" + pid.ToString(CultureInfo.InvariantCulture);
            var status = File.ReadAllLines(proc + "/status");
            var tgid = status.FirstOrDefault(l => l.StartsWith("Tgid:", StringComparison.Ordinal))?[5..].Trim();
            if (tgid != pid.ToString(CultureInfo.InvariantCulture)) return false; // a thread of some process, not one
            var stat = File.ReadAllText(proc + "/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long startTicks = long.Parse(fields[19], CultureInfo.InvariantCulture);
            var bootLine = File.ReadLines("/proc/stat").First(l => l.StartsWith("btime ", StringComparison.Ordinal));
            long boot = long.Parse(bootLine[6..].Trim(), CultureInfo.InvariantCulture);
            var started = DateTime.UnixEpoch.AddSeconds(boot + startTicks / (double)ClockTicksPerSecond);
            return started <= writtenUtc.AddSeconds(2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    // USER_HZ: 100 on every Linux the game runs on
    const int ClockTicksPerSecond = 100;

    /// <summary>Flushes a folder's entries to the disk (best effort; only where the platform allows it).</summary>
    public static void SyncFolder(string dir)
    {
        if (!OperatingSystem.IsLinux() || syncUnavailable || !FlushToDisk) return;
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
