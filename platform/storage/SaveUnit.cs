using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Files of the persistent folder that hold progress belonging together (the preferences with money and
/// the next mission, the mission statuses, the bought items) and are therefore committed together: after
/// a crash at any moment the next start finds all of them as one save or all as the one before, never a
/// mix. The files keep their own names and forms; the unit's bookkeeping lives beside them in the folder
/// "save-unit":
/// <list type="bullet">
/// <item>"manifest.json": the generation number and the SHA-256 of each member as last committed;</item>
/// <item>"staged/": new contents written before the commit, moved into place after it;</item>
/// <item>"backup/": a copy of each member as last committed, restored when a member cannot be read.</item>
/// </list>
/// A save writes every changed member to "staged", flushes it, then replaces the manifest (the commit
/// point), then moves the staged files into place. A start that finds staged files completes the moves
/// whose content the manifest names and drops the others. Main thread only.
/// </summary>
public static partial class SaveUnit
{
    public const string FolderName = "save-unit";
    public const string ManifestName = "manifest.json";
    public const string StagedFolder = "staged";
    public const string BackupFolder = "backup";
    const long ManifestMaxBytes = 1 << 16;

    static readonly Logger log = Log.For("Platform.Storage");

    sealed class Member
    {
        public required string RelativePath;
        public required long MaxBytes;
        public Func<byte[]?>? Content;
        /// <summary>Hash of what is in the member's file now, as far as we know (null: nothing usable there).</summary>
        public string? OnDisk;
        /// <summary>Could not be read nor moved aside: never written during this run.</summary>
        public bool Held;
    }

    static readonly Dictionary<string, Member> members = new(StringComparer.Ordinal);
    static Dictionary<string, string> committed = new(StringComparer.Ordinal);
    static long generation;
    static bool opened;
    static string? openedFolder;
    static bool commitFailedReported;

    static SaveUnit() => ProcessState.Register("Platform.SaveUnit", Reset);

    static void Reset()
    {
        members.Clear();
        committed = new(StringComparer.Ordinal);
        generation = 0;
        opened = false;
        openedFolder = null;
        commitFailedReported = false;
    }

    /// <summary>The generation of the last commit (0 before the first).</summary>
    public static long Generation { get { Open(); return generation; } }

    static string Root => AppFolders.Persistent;
    static string UnitFolder => Path.Combine(Root, FolderName);
    static string Full(string relativePath) => Path.Combine(Root, relativePath);
    static string Staged(string relativePath) => Path.Combine(UnitFolder, StagedFolder, relativePath);
    static string Backup(string relativePath) => Path.Combine(UnitFolder, BackupFolder, relativePath);

    static Member MemberFor(string relativePath, long maxBytes)
    {
        if (!members.TryGetValue(relativePath, out var m))
            members[relativePath] = m = new Member { RelativePath = relativePath, MaxBytes = maxBytes };
        m.MaxBytes = maxBytes;
        return m;
    }

    /// <summary>
    /// Makes a file (relative to the persistent folder) a member: <paramref name="content"/> gives its
    /// bytes at each commit, or null to leave the file as it is.
    /// </summary>
    public static void Register(string relativePath, long maxBytes, Func<byte[]?> content)
    {
        Open();
        MemberFor(relativePath, maxBytes).Content = content;
    }

    /// <summary>Stops writing a member (its owner is gone); its file stays as last committed.</summary>
    public static void Unregister(string relativePath)
    {
        if (members.TryGetValue(relativePath, out var m)) m.Content = null;
    }

    /// <summary>Whether a member is held: it could not be read nor moved aside, so nothing is written over it.</summary>
    public static bool IsHeld(string relativePath) => members.TryGetValue(relativePath, out var m) && m.Held;

    /// <summary>Keeps a member's file as it is for the rest of the run (its content is not to be trusted).</summary>
    public static void Hold(string relativePath, long maxBytes)
    {
        Open();
        MemberFor(relativePath, maxBytes).Held = true;
    }

    static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>Completes or drops an interrupted save and removes stale temporary files; once per run and folder.</summary>
    static void Open()
    {
        var root = Root;
        if (opened && openedFolder == root) return;
        opened = true;
        openedFolder = root;
        committed = new(StringComparer.Ordinal);
        generation = 0;
        int stale = SavedFile.RemoveStaleTemporaryFiles(root);
        if (stale > 0) log.Info($"removed {stale} temporary file(s) left by interrupted saves");
        ReadManifest();
        FinishStagedFiles();
    }

    static void ReadManifest()
    {
        var path = Path.Combine(UnitFolder, ManifestName);
        var read = SavedFile.Read(path, ManifestMaxBytes);
        if (read.Status == ReadStatus.Absent) return;
        try
        {
            if (read.Status == ReadStatus.Unreadable) throw new JsonException(read.Problem);
            var root = JsonNode.Parse(SavedFile.Text(read.Bytes!)) as JsonObject ?? throw new JsonException("not an object");
            generation = root["generation"]?.GetValue<long>() ?? 0;
            if (root["files"] is JsonObject files)
                foreach (var (name, hash) in files)
                    if (hash?.GetValue<string>() is { Length: 64 } h) committed[name] = h;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // without the manifest the members are read as they are; staged files cannot be trusted
            committed.Clear();
            generation = 0;
            var aside = SavedFile.KeepAside(path);
            log.Warning($"the save manifest could not be read ({e.Message}); {(aside != null ? "kept aside as " + Path.GetFileName(aside) : "left in place")}");
        }
    }

    static void FinishStagedFiles()
    {
        var staged = Path.Combine(UnitFolder, StagedFolder);
        if (!Directory.Exists(staged)) return;
        foreach (var file in Directory.EnumerateFiles(staged, "*", SearchOption.AllDirectories).ToList())
        {
            var relative = Path.GetRelativePath(staged, file);
            try
            {
                var read = SavedFile.Read(file, 64L << 20);
                if (read.Status == ReadStatus.Read && committed.TryGetValue(relative, out var hash) && Hash(read.Bytes!) == hash)
                {
                    AtomicFile.Replace(file, Full(relative));
                    log.Info($"completed the interrupted save of {relative} (generation {generation})");
                }
                else File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"could not finish the interrupted save of {relative}: {e.Message}");
            }
        }
    }
}
