using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>What a directory entry is, looked at without opening it (opening a FIFO blocks).</summary>
public enum FileEntryKind { Absent, Regular, Directory, Special, BrokenLink }

/// <summary>The kind and size of the entry at a path, following symbolic links.</summary>
public readonly record struct FileEntryInfo(FileEntryKind Kind, long Size, bool IsLink);

/// <summary>
/// Looks at a path with statx (its result layout is the same on every Linux architecture), so a FIFO, a
/// device or a directory is told from a regular file before anything opens it. Where statx is missing
/// the answer comes from the file-system API, which cannot tell special files apart.
/// </summary>
public static class FileEntry
{
    const int AtFdCwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint MaskTypeAndSize = 0x001 | 0x200; // STATX_TYPE | STATX_SIZE
    const int ModeOffset = 28, SizeOffset = 40, BufferSize = 256;
    const ushort TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeLink = 0xA000;
    const int NoSuchEntry = 2, NotADirectory = 20;

    static bool statxMissing;

    public static FileEntryInfo Inspect(string path)
    {
        if (!statxMissing && OperatingSystem.IsLinux())
        {
            try { return InspectWithStatx(path); }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { statxMissing = true; }
        }
        return InspectPortably(path);
    }

    static unsafe FileEntryInfo InspectWithStatx(string path)
    {
        byte* buffer = stackalloc byte[BufferSize];
        if (statx(AtFdCwd, path, AtSymlinkNoFollow, MaskTypeAndSize, buffer) != 0)
            return Failed(Marshal.GetLastPInvokeError(), path);
        bool isLink = (*(ushort*)(buffer + ModeOffset) & TypeMask) == TypeLink;
        if (isLink && statx(AtFdCwd, path, 0, MaskTypeAndSize, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotADirectory ? new FileEntryInfo(FileEntryKind.BrokenLink, 0, true) : Failed(error, path);
        }
        var mode = (ushort)(*(ushort*)(buffer + ModeOffset) & TypeMask);
        long size = (long)Math.Min(*(ulong*)(buffer + SizeOffset), long.MaxValue);
        var kind = mode switch { TypeRegular => FileEntryKind.Regular, TypeDirectory => FileEntryKind.Directory, _ => FileEntryKind.Special };
        return new FileEntryInfo(kind, size, isLink);
    }

    static FileEntryInfo Failed(int error, string path)
    {
        if (error is NoSuchEntry or NotADirectory) return new FileEntryInfo(FileEntryKind.Absent, 0, false);
        // a folder we may not search, for instance: the entry may be there, so it is not "absent"
        throw new IOException($"cannot look at {path} (error {error})");
    }

    static FileEntryInfo InspectPortably(string path)
    {
        var info = new FileInfo(path);
        bool isLink = info.LinkTarget != null;
        if (Directory.Exists(path)) return new FileEntryInfo(FileEntryKind.Directory, 0, isLink);
        if (isLink && info.ResolveLinkTarget(returnFinalTarget: true) is { Exists: false }) return new FileEntryInfo(FileEntryKind.BrokenLink, 0, true);
        if (!File.Exists(path)) return new FileEntryInfo(FileEntryKind.Absent, 0, false);
        return new FileEntryInfo(FileEntryKind.Regular, new FileInfo(path).Length, isLink);
    }

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    static extern unsafe int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);
}
