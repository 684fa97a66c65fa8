using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Input;

/// <summary>
/// The first line of a journal: what a replay needs besides the frames — the journal format and the
/// game's version and build, the seed, what the run started with, the wall clock at the start, and the
/// starting save (its identity and its files, so a replay starts from the very same save).
/// </summary>
public sealed record JournalHeader
{
    public int Version { get; init; } = InputJournal.Version;
    /// <summary>The game's version ("1.0.0").</summary>
    public string Game { get; init; } = CurrentGame;
    /// <summary>The exact build (the source revision when known).</summary>
    public string Build { get; init; } = CurrentBuild;
    public int Seed { get; init; }
    /// <summary>What the run started with: "build:0", "scene:NAME" or "gallery:NAME".</summary>
    public string Start { get; init; } = "build:0";
    public DateTime ClockUtc { get; init; }
    public int UtcOffsetMinutes { get; init; }
    public string SaveId { get; init; } = "";
    /// <summary>The starting save's files by path relative to the persistent folder ('/' separated).</summary>
    public IReadOnlyDictionary<string, byte[]> SaveFiles { get; init; } = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);

    static readonly string InformationalVersion =
        typeof(JournalHeader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    public static string CurrentGame => InformationalVersion.Split('+')[0];
    public static string CurrentBuild => InformationalVersion.Contains('+') ? InformationalVersion[(InformationalVersion.IndexOf('+') + 1)..] : InformationalVersion;

    public string ToJsonLine()
    {
        var files = new JsonObject();
        foreach (var (path, bytes) in SaveFiles) files[path] = Convert.ToBase64String(bytes);
        var o = new JsonObject
        {
            ["format"] = InputJournal.Format,
            ["version"] = Version,
            ["game"] = Game,
            ["build"] = Build,
            ["seed"] = Seed,
            ["start"] = Start,
            ["clock"] = ClockUtc.ToString("O", CultureInfo.InvariantCulture),
            ["utcOffsetMinutes"] = UtcOffsetMinutes,
            ["save"] = new JsonObject { ["id"] = SaveId, ["files"] = files },
        };
        return o.ToJsonString();
    }

    /// <summary>Reads a header line; refuses one of another format, version or game version with one clear line.</summary>
    public static JournalHeader Parse(string line, string path)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(line); }
        catch (JsonException) { throw new JournalRejectedException($"{path} is not an input journal (its first line is not a journal header)"); }
        if (root is not JsonObject o || (string?)o["format"] != InputJournal.Format)
            throw new JournalRejectedException($"{path} is not an input journal (its first line is not a journal header)");
        try
        {
            int version = (int?)o["version"] ?? 0;
            if (version != InputJournal.Version)
                throw new JournalRejectedException($"{path} is a journal of format {version}; this game replays format {InputJournal.Version} only");
            string game = (string?)o["game"] ?? "";
            if (game != CurrentGame)
                throw new JournalRejectedException($"{path} was recorded with Nimbar {game}; this is Nimbar {CurrentGame}, which cannot replay it exactly");
            var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            if (o["save"]?["files"] is JsonObject fs)
                foreach (var (name, value) in fs) files[name] = Convert.FromBase64String((string?)value ?? "");
            return new JournalHeader
            {
                Version = version,
                Game = game,
                Build = (string?)o["build"] ?? "",
                Seed = (int?)o["seed"] ?? throw new FormatException("no seed"),
                Start = (string?)o["start"] ?? "build:0",
                ClockUtc = DateTime.Parse((string?)o["clock"] ?? throw new FormatException("no clock"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                UtcOffsetMinutes = (int?)o["utcOffsetMinutes"] ?? 0,
                SaveId = (string?)o["save"]?["id"] ?? "",
                SaveFiles = files,
            };
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException)
        {
            throw new JournalRejectedException($"{path} has a damaged journal header ({e.Message})", e);
        }
    }
}
