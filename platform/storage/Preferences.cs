/*
 * Keeps typed settings in a dictionary in memory and mirrors them to a JSON file. Getters and
 * setters go through Entries, which calls Load the first time; changes only set the dirty flag,
 * and Save turns the dictionary back into JSON. Each value remembers its kind, and a getter of
 * another kind returns the caller's default instead of converting. Load and Save must agree on the
 * entry names "int", "float" and "text".
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Stored key-value preferences (int, float, text) in one file of the persistent folder,
/// "preferences.json". Read on first use in a run, written atomically by <see cref="Save"/> and when
/// the run ends. A file that cannot be read is kept aside as "preferences.json.corrupt" and the
/// defaults are used, with one log line. Main thread only, like the rest of the game state.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    static readonly Logger Log_ = Log.For("Platform.Preferences");
    /// <summary>
    /// Null means "not read yet", whereas an empty dictionary means the file was read or found
    /// missing, and is not loaded again.
    /// </summary>
    static Dictionary<string, Entry>? entries;
    static bool dirty;

    enum Kind { Int, Float, Text }
    /// <summary>
    /// Only the field that matches Kind carries a value; the others hold zero or null.
    /// </summary>
    readonly record struct Entry(Kind Kind, long Int, float Float, string? Text);

    /// <summary>
    /// The callback drops the cached values without saving them, so unsaved changes are lost unless
    /// Save runs first. The next access reads the file again.
    /// </summary>
    static Preferences() => ProcessState.Register("Preferences", () => { entries = null; dirty = false; });

    /// <summary>
    /// Worked out on each use, so it follows a change of AppFolders' root; reading it also creates
    /// the folder.
    /// </summary>
    static string FilePath => Path.Combine(AppFolders.Persistent, FileName);

    static Dictionary<string, Entry> Entries => entries ??= Load();

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// The kind must match exactly: after SetFloat("a", 2), GetInt("a", 5) returns 5.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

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

    public static void DeleteKey(string key) { if (Entries.Remove(key)) dirty = true; }
    public static void DeleteAll() { Entries.Clear(); dirty = true; }

    static void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        Entries[key] = e;
        dirty = true;
    }

    /// <summary>Writes the preferences now (atomically), if anything changed since the last save.</summary>
    public static void Save()
    {
        if (entries == null || !dirty) return;
        var root = new JsonObject();
        // Sorting by key makes the same values give the same text, whatever order they were set
        // in.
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
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            // Cleared only after the write succeeded, so after a failure the next Save tries
            // again.
            dirty = false;
        }
        catch (Exception ex) { Log_.Error($"cannot save preferences to {FilePath}: {ex.Message}"); }
    }

    static Dictionary<string, Entry> Load()
    {
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var path = FilePath;
        if (!File.Exists(path)) return result;
        try
        {
            // A file holding just "null" or an array parses without error, so it is rejected here
            // by hand.
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o) throw new JsonException($"'{k}' is not an entry");
                // The first name found decides the kind. A value of the wrong type, such as text
                // under "int", throws, and then the whole file is set aside, not just this entry.
                if (o["int"] is { } i) result[k] = new Entry(Kind.Int, i.GetValue<long>(), 0, null);
                else if (o["float"] is { } f) result[k] = new Entry(Kind.Float, 0, ReadFloat(f), null);
                else if (o["text"] is { } t) result[k] = new Entry(Kind.Text, 0, 0, t.GetValue<string>());
                else throw new JsonException($"'{k}' has no value");
            }
            return result;
        }
        // ArgumentException: a key written twice
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            try
            {
                // Moving the file first keeps the next Save from overwriting what the user may
                // want to recover. I/O errors while reading do not get here: they pass to the
                // caller and leave the file in place.
                var aside = AtomicFile.KeepAside(path);
                Log_.Warning($"the preferences file could not be read ({ex.Message}); kept aside as {Path.GetFileName(aside)}, defaults used");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                Log_.Error($"the preferences file could not be read ({ex.Message}) nor kept aside ({moveFailure.Message}); defaults used");
            }
            // A new dictionary, because result may already hold the entries read before the bad
            // one.
            return new Dictionary<string, Entry>(StringComparer.Ordinal);
        }
    }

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
