using Platform.Storage;

namespace App;

/// <summary>
/// Checks of the folders and files the command line names, made before anything starts, so a bad one
/// ends the game with one clear line instead of an exception deep inside the start.
/// </summary>
internal static class StartupChecks
{
    /// <summary>Why the folder cannot hold the game's data (its two subfolders must be creatable and writable), or null.</summary>
    public static string? DataFolderProblem(string dir, string source)
    {
        if (string.IsNullOrWhiteSpace(dir)) return $"{source} is empty: give the folder that is to hold the saves";
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"{source} '{dir}' is not a usable path ({e.Message})"; }
        var entry = FileEntry.Inspect(full);
        if (entry.Kind is FileEntryKind.Regular or FileEntryKind.Special or FileEntryKind.BrokenLink)
            return $"{source} '{dir}' is {(entry.Kind == FileEntryKind.BrokenLink ? "a link to nothing" : "a file")}, not a folder";
        foreach (var sub in new[] { "persistent", "temporary" })
        {
            var path = Path.Combine(full, sub);
            if (WriteProblem(path) is { } why) return $"{source} '{dir}' cannot be used: {why}";
        }
        return null;
    }

    /// <summary>Why nothing can be written in this folder (creating it if needed), or null.</summary>
    public static string? WriteProblem(string folder)
    {
        // a file somewhere above: say so rather than "could not find a part of the path"
        for (var up = Path.GetFullPath(folder); up != null; up = Path.GetDirectoryName(up))
        {
            var kind = FileEntry.Inspect(up).Kind;
            if (kind == FileEntryKind.Absent) continue;
            if (kind != FileEntryKind.Directory) return $"{up} is a file, not a folder";
            break;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{folder} cannot be written ({e.Message})";
        }
    }

    /// <summary>Why the screenshot cannot be saved at that path (its folder is made if missing), or null.</summary>
    public static string? ScreenshotProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--screenshot is empty: give the PNG file to write";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"--screenshot '{path}' is not a usable path ({e.Message})"; }
        if (FileEntry.Inspect(full).Kind == FileEntryKind.Directory) return $"--screenshot '{path}' is a folder, not a file";
        var folder = Path.GetDirectoryName(full);
        if (folder != null && WriteProblem(folder) is { } why) return $"--screenshot '{path}': {why}";
        return null;
    }
}
