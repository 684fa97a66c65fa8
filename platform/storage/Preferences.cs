using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Stored key-value preferences (int, float, text) in one file of the persistent folder,
/// "preferences.json". Read once, on first use in a run, and held in memory; written by <see cref="Save"/>
/// and when the run ends, as a member of the <see cref="SaveUnit"/> (so money and the progress files
/// never get out of step). A file that cannot be read or parsed is kept aside and the last good save,
/// or else the defaults, is used, with one log line. Main thread only, like the rest of the game state.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    /// <summary>Preferences are small values; a file far larger than this is not ours.</summary>
    public const long MaxBytes = 4L << 20;
    static readonly Logger Log_ = Log.For("Platform.Preferences");
    static Dictionary<string, Entry>? entries;
    static readonly HashSet<string> clampReported = new(StringComparer.Ordinal);

    enum Kind { Int, Float, Text }
    /// <summary>
    /// Only the field that matches Kind carries a value; the others hold zero or null.
    /// </summary>
    readonly record struct Entry(Kind Kind, long Int, float Float, string? Text);

    static Preferences() => ProcessState.Register("Preferences", () => { entries = null; clampReported.Clear(); });

    static Dictionary<string, Entry> Entries => entries ??= Load();

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>The stored whole number; one beyond the 32-bit range (written by hand) is clamped, with one warning.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!Entries.TryGetValue(key, out var e) || e.Kind != Kind.Int) return defaultValue;
        if (e.Int is >= int.MinValue and <= int.MaxValue) return (int)e.Int;
        int clamped = (int)Math.Clamp(e.Int, int.MinValue, int.MaxValue);
        if (clampReported.Add(key)) Log_.Warning($"preference '{Shorten(key)}' holds {e.Int}, beyond the 32-bit range; read as {clamped}");
        return clamped;
    }

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    /// <summary>
    /// Null is stored as empty text, which lets GetString return Text without a null check.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    public static void DeleteKey(string key) => Entries.Remove(key);
    public static void DeleteAll() => Entries.Clear();

    static void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        Entries[key] = e;
    }

    /// <summary>Writes the preferences now, together with the other members of the save unit that changed.</summary>
    public static void Save() => SaveUnit.Commit();

    static byte[]? Serialize()
    {
        if (entries == null) return null;
        var root = new JsonObject();
        foreach (var (k, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = e.Kind switch
            {
                Kind.Int => new JsonObject { ["int"] = e.Int },
                // JSON has no NaN or infinities: those are written as the names the loader reads back
                Kind.Float => new JsonObject { ["float"] = float.IsFinite(e.Float) ? JsonValue.Create(e.Float) : JsonValue.Create(e.Float.ToString(CultureInfo.InvariantCulture)) },
                _ => new JsonObject { ["text"] = e.Text },
            };
        }
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    static Dictionary<string, Entry> Load()
    {
        SaveUnit.Register(FileName, MaxBytes, Serialize);
        var read = SaveUnit.Read(FileName, MaxBytes);
        for (int attempt = 0; attempt < 2 && read.Status == ReadStatus.Read; attempt++)
        {
            if (TryParse(read.Bytes!, out var result, out var problem)) return result;
            read = SaveUnit.Reject(FileName, problem, read.FromBackup);
        }
        return new Dictionary<string, Entry>(StringComparer.Ordinal);
    }

    static bool TryParse(byte[] bytes, out Dictionary<string, Entry> result, out string problem)
    {
        result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        problem = "";
        try
        {
            var root = JsonNode.Parse(SavedFile.Text(bytes)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o) throw new JsonException($"'{Shorten(k)}' is not an entry");
                if (o["int"] is { } i) result[k] = new Entry(Kind.Int, i.GetValue<long>(), 0, null);
                else if (o["float"] is { } f) result[k] = new Entry(Kind.Float, 0, ReadFloat(f), null);
                else if (o["text"] is { } t) result[k] = new Entry(Kind.Text, 0, 0, t.GetValue<string>());
                else throw new JsonException($"'{Shorten(k)}' has no value");
            }
            return true;
        }
        // ArgumentException: a key written twice; InsufficientExecutionStack: nesting too deep
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or ArgumentException
                                       or InsufficientExecutionStackException or OutOfMemoryException)
        {
            problem = Shorten(ex.Message);
            return false;
        }
    }

    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";

    /// <summary>
    /// Finite values are JSON numbers, and text is accepted only for the three names that Save
    /// writes. A quoted "1.5" throws FormatException, which Load treats as an unreadable file.
    /// </summary>
    static float ReadFloat(JsonNode node) =>
        node.GetValueKind() != JsonValueKind.String ? node.GetValue<float>() : node.GetValue<string>() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var other => throw new FormatException($"'{other}' is not a number"),
        };
}
