using Platform.Hosting;
using Platform.Input;
using Platform.Storage;

namespace App;

/// <summary>
/// Recording and replaying sessions: <c>--record FILE</c>, <c>--replay FILE</c> and <c>--hand-back</c>,
/// taken from the command line before the rest is parsed. Without either, the session is recorded
/// into the cache's journals of the last few sessions.
/// </summary>
internal sealed record JournalFlags(string? Record, string? Replay, bool HandBack)
{
    public const string Usage = """
          --record FILE         record this session exactly (time steps, input, seed, start, save) to FILE
          --replay FILE         replay a recorded session exactly, from its own copy of the starting save
          --hand-back           when a replay ends, give the controls to the player (default: stop)
        """;

    /// <summary>The journal flags, and the arguments left for the rest of the command line.</summary>
    public static JournalFlags Extract(IReadOnlyList<string> args, out List<string> rest)
    {
        string? record = null, replay = null;
        bool handBack = false;
        rest = new List<string>(args.Count);
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : throw new ArgumentException($"{a} needs a file");
            switch (a)
            {
                case "--record": record = Value(); break;
                case "--replay": replay = Value(); break;
                case "--hand-back": handBack = true; break;
                default: rest.Add(a); break;
            }
        }
        if (record != null && replay != null) throw new ArgumentException("--record and --replay cannot be used together");
        if (handBack && replay == null) throw new ArgumentException("--hand-back goes with --replay");
        if (record != null) CommandLine.CheckWritableFile("--record", record);
        return new JournalFlags(record, replay, handBack);
    }

    /// <summary>
    /// Sets the session up: a replay takes its journal's seed, start and save (restored into a folder of
    /// its own); a recording writes the named file or the cache's next journal.
    /// </summary>
    /// <returns>False, with the one line to print, when the journal cannot be replayed.</returns>
    public bool Apply(ref HostOptions options, ref CommandLine cl, out string? failure)
    {
        failure = null;
        AppFolders.UseRoot(options.DataDir);
        if (Replay != null)
        {
            JournalFile file;
            try
            {
                file = JournalFile.Open(Replay);
                var scratch = Path.Combine(AppFolders.Temporary, "replay");
                options = JournalReplay.Prepare(file, options, scratch) with { ReplayHandsBack = HandBack };
            }
            catch (JournalRejectedException e) { failure = e.Message; return false; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failure = $"the replay's save cannot be set up ({e.Message})"; return false; }
            cl = WithStart(cl, file.Header.Start);
            return true;
        }
        var path = Record ?? RecentJournals.NewSessionPath();
        options = options with { RecordJournal = path, JournalStart = StartOf(cl) };
        var full = Path.GetFullPath(path);
        AppDomain.CurrentDomain.UnhandledException += (_, _) =>
            Console.Error.WriteLine($"nimbar: the journal of this session is {full}; attach it to a bug report");
        return true;
    }

    /// <summary>What the session starts with, as a journal keeps it: "scene:NAME", "gallery:NAME" or "build:0", and ";touch".</summary>
    internal static string StartOf(CommandLine cl) =>
        (cl.Gallery != null ? "gallery:" + cl.Gallery : cl.Scene != null ? "scene:" + cl.Scene : "build:0") + (cl.TouchControls ? ";touch" : "");

    internal static CommandLine WithStart(CommandLine cl, string start)
    {
        var parts = start.Split(';');
        string first = parts[0];
        cl = cl with { Scene = null, Gallery = null, TouchControls = parts.Contains("touch") };
        if (first.StartsWith("scene:", StringComparison.Ordinal)) return cl with { Scene = first["scene:".Length..] };
        if (first.StartsWith("gallery:", StringComparison.Ordinal)) return cl with { Gallery = first["gallery:".Length..] };
        return cl;
    }
}
