using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// What reading a member gave: its bytes (from its file, or from the backup when the file could not be
/// read), or nothing; and, when something was wrong, what and where the bad copy was kept.
/// </summary>
public readonly record struct MemberRead(ReadStatus Status, byte[]? Bytes, string? Problem, bool FromBackup, string? KeptAside);

public static partial class SaveUnit
{
    /// <summary>
    /// Reads a member's file. One that cannot be read (not a regular file, too large, not permitted) is
    /// kept aside and the backup of the last commit is answered instead; when it cannot even be moved
    /// aside, the member is held so that nothing this run writes over it.
    /// </summary>
    public static MemberRead Read(string relativePath, long maxBytes)
    {
        Open();
        var member = MemberFor(relativePath, maxBytes);
        var read = SavedFile.Read(Full(relativePath), maxBytes);
        switch (read.Status)
        {
            case ReadStatus.Absent:
                member.OnDisk = null;
                return new MemberRead(ReadStatus.Absent, null, null, false, null);
            case ReadStatus.Read:
                member.OnDisk = Hash(read.Bytes!);
                if (committed.TryGetValue(relativePath, out var hash) && hash != member.OnDisk)
                    log.Info($"{relativePath} was changed outside the game since its last save; it is read as it is now");
                return new MemberRead(ReadStatus.Read, read.Bytes, null, false, null);
            default:
                return FallBack(member, read.Problem!);
        }
    }

    /// <summary>
    /// The owner could not use the bytes <see cref="Read"/> gave (they do not parse, or would lose
    /// progress): the file is kept aside and the backup answered, as for a file that cannot be read.
    /// </summary>
    public static MemberRead Reject(string relativePath, string problem, bool bytesWereFromBackup)
    {
        Open();
        if (!members.TryGetValue(relativePath, out var member)) member = MemberFor(relativePath, 16L << 20);
        if (bytesWereFromBackup)
        {
            log.Warning($"the backup of {relativePath} cannot be used either ({problem}); the defaults are used");
            return new MemberRead(ReadStatus.Unreadable, null, problem, true, null);
        }
        return FallBack(member, problem);
    }

    static MemberRead FallBack(Member member, string problem)
    {
        var path = Full(member.RelativePath);
        var aside = SavedFile.KeepAside(path);
        member.OnDisk = null;
        if (aside == null) member.Held = true;
        var backup = SavedFile.Read(Backup(member.RelativePath), member.MaxBytes);
        bool restored = backup.Status == ReadStatus.Read;
        string where = aside != null ? $"kept aside as {aside}" : "left where it is (it could not be moved) and will not be saved over";
        string then = restored ? "the last good save is used instead" : "the defaults are used";
        log.Warning($"{member.RelativePath} could not be read ({problem}); {where}; {then}");
        StorageNotices.Report(aside != null
            ? $"A save file could not be read ({Path.GetFileName(path)}: {problem}). {Capital(then)}. The unreadable copy is kept at {aside}."
            : $"A save file could not be read ({path}: {problem}). {Capital(then)}. The file is left as it is and nothing is saved over it this session.");
        return restored
            ? new MemberRead(ReadStatus.Read, backup.Bytes, problem, true, aside)
            : new MemberRead(ReadStatus.Unreadable, null, problem, false, aside);
    }

    static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
