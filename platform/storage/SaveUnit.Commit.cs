using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Platform.Storage;

public static partial class SaveUnit
{
    /// <summary>
    /// Writes every member whose content changed as one unit (see the class). False, with one warning and
    /// one notice for the player per run, when the folder cannot be written; the data stays in memory and
    /// the next commit tries again.
    /// </summary>
    public static bool Commit()
    {
        Open();
        var changed = new List<(Member Member, byte[] Bytes, string Hash)>();
        foreach (var m in members.Values)
        {
            if (m.Held || m.Content == null) continue;
            byte[]? bytes;
            try { bytes = m.Content(); }
            catch (Exception e) { log.Exception(e, $"collecting {m.RelativePath} to save"); continue; }
            if (bytes == null) continue;
            var hash = Hash(bytes);
            if (hash == m.OnDisk && committed.TryGetValue(m.RelativePath, out var last) && last == hash) continue;
            changed.Add((m, bytes, hash));
        }
        if (changed.Count == 0) return true;

        var next = new Dictionary<string, string>(committed, StringComparer.Ordinal);
        foreach (var c in changed) next[c.Member.RelativePath] = c.Hash;
        try
        {
            // each staged file's content, then each staged folder once, must be on disk before the commit point
            foreach (var c in changed) AtomicFile.WriteAllBytes(Staged(c.Member.RelativePath), c.Bytes, AtomicFile.Flush.ContentOnly);
            foreach (var folder in changed.Select(c => Path.GetDirectoryName(Staged(c.Member.RelativePath))!).Distinct()) AtomicFile.SyncFolder(folder);
            AtomicFile.WriteAllBytes(Path.Combine(UnitFolder, ManifestName), ManifestBytes(generation + 1, next));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var c in changed) TryDelete(Staged(c.Member.RelativePath));
            CommitFailed(e);
            return false;
        }
        // committed: from here on a crash is completed by the next start
        committed = next;
        generation++;
        try
        {
            foreach (var c in changed)
            {
                AtomicFile.Replace(Staged(c.Member.RelativePath), Full(c.Member.RelativePath), syncFolder: false);
                c.Member.OnDisk = c.Hash;
            }
            foreach (var folder in changed.Select(c => Path.GetDirectoryName(Full(c.Member.RelativePath))!).Distinct()) AtomicFile.SyncFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CommitFailed(e);
            return false;
        }
        foreach (var c in changed)
        {
            // a backup is a convenience: it need not survive a power cut
            try { AtomicFile.WriteAllBytes(Backup(c.Member.RelativePath), c.Bytes, AtomicFile.Flush.None); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Debug($"no backup of {c.Member.RelativePath}: {e.Message}"); }
        }
        return true;
    }

    static void CommitFailed(Exception e)
    {
        log.Warning($"the game could not be saved to {Root}: {e.Message}; progress stays in memory and the next save tries again");
        if (commitFailedReported) return;
        commitFailedReported = true;
        StorageNotices.Report($"The game could not be saved ({e.Message}). Progress is kept while the game runs; check that {Root} can be written.");
    }

    static byte[] ManifestBytes(long gen, Dictionary<string, string> files)
    {
        var list = new JsonObject();
        foreach (var (name, hash) in files.OrderBy(p => p.Key, StringComparer.Ordinal)) list[name] = hash;
        var root = new JsonObject { ["generation"] = gen, ["files"] = list };
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next start drops it */ }
    }

}
