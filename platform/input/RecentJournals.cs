using System.Globalization;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// The journals of the last few sessions, kept in the cache folder ("journals" in the temporary
/// folder), so a crash or bug report can name the journal that led to it.
/// </summary>
public static class RecentJournals
{
    public const string FolderName = "journals";
    public const string Extension = ".journal";
    public const int Kept = 5;

    public static string Folder => Path.Combine(AppFolders.Temporary, FolderName);

    /// <summary>A path for this session's journal; the oldest are deleted so that with it <see cref="Kept"/> remain.</summary>
    public static string NewSessionPath()
    {
        Directory.CreateDirectory(Folder);
        var old = Directory.GetFiles(Folder, "*" + Extension).OrderBy(p => p, StringComparer.Ordinal).ToList();
        for (int i = 0; i < old.Count - (Kept - 1); i++)
        {
            try { File.Delete(old[i]); } catch (IOException) { /* in use by another instance: kept */ }
        }
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return Path.Combine(Folder, $"session-{stamp}-{Environment.ProcessId}{Extension}");
    }
}
