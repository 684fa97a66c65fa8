using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Messages for the player about saves (a file that could not be read and where its copy is, a folder
/// that cannot be written). Each distinct message is kept once per run; the game shows the ones it has
/// not shown yet.
/// </summary>
public static class StorageNotices
{
    static readonly object Gate = new();
    static readonly List<string> all = new();
    static int shown;

    static StorageNotices() => ProcessState.Register("Platform.StorageNotices", () => { lock (Gate) { all.Clear(); shown = 0; } });

    public static void Report(string message)
    {
        lock (Gate) if (!all.Contains(message)) all.Add(message);
    }

    /// <summary>Every notice of this run.</summary>
    public static IReadOnlyList<string> All { get { lock (Gate) return all.ToList(); } }

    /// <summary>The notices not taken before, marking them as shown.</summary>
    public static IReadOnlyList<string> TakeNew()
    {
        lock (Gate)
        {
            var fresh = all.Skip(shown).ToList();
            shown = all.Count;
            return fresh;
        }
    }
}
