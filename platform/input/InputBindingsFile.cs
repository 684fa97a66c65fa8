/*
 * Builds the bindings a run uses by laying a JSON file over the built-in defaults, and formats
 * bindings as JSON in the same shape. Load reads and parses the file, then Apply sends each entry
 * to ApplyButton or ApplyAxis, which change the bindings object in place. The readers below them
 * return null for a value they cannot use, and the caller then leaves the current setting alone.
 * So one bad entry costs a warning, while text that does not parse, or whose top level is not an
 * object, costs the whole file.
 */
using System.Text;
using System.Text.Json;
using Platform.Core;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// The player's overrides of the default bindings, a JSON file such as
/// <code>
/// {
///   "buttons": { "Jump": ["Space", "Pad:A"], "Fire": ["Mouse:Left", "Pad:RightTrigger"] },
///   "axes": { "Horizontal": { "negative": ["A"], "positive": ["D"], "pad": ["LeftX"] },
///             "Mouse Y": { "pad": ["-RightY"], "mouseScale": 0.05 } }
/// }
/// </code>
/// A button's list replaces its controls; an axis entry replaces only the fields it names
/// ("negative", "positive", "pad", "mouse", "mouseScale", "padScale", "sensitivity", "gravity",
/// "deadZone", "snap"). Unknown names and bad entries are reported and skipped; a file that is not
/// JSON is kept aside and the defaults are used.
/// </summary>
public static partial class InputBindingsFile
{
    static readonly Logger FileLog = Log.For("Platform.Input.Bindings");
    /// <summary>A bindings file is a few kilobytes; anything far larger is not one.</summary>
    public const long MaxBytes = 1 << 20;
    /// <summary>
    /// Allows for hand editing: a comma after the last item and comments are accepted. Comments are
    /// skipped while parsing, so they do not survive a later save.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The defaults with the file's overrides; the defaults alone when there is no file.</summary>
    public static InputBindings Load(string path)
    {
        // The starting point that Apply edits; what the file does not name keeps its default.
        var bindings = InputBindings.Defaults();
        var read = SavedFile.Read(path, MaxBytes);
        // A missing file is a normal case and is not logged, unlike one that exists but cannot be
        // read.
        if (read.Status == ReadStatus.Absent) return bindings;
        if (read.Status == ReadStatus.Unreadable)
        {
            FileLog.Warning($"could not read {path} ({read.Problem}); using the default controls");
            return bindings;
        }
        string text = SavedFile.Text(read.Bytes!);
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            // Valid JSON of the wrong shape, such as [] or 5, is thrown into the catch below so
            // that it is set aside like unparsable text.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            Apply(bindings, doc.RootElement, Path.GetFileName(path));
        }
        catch (JsonException e)
        {
            // a folder we cannot write leaves the file where it is; the default controls work either way
            string kept = SavedFile.KeepAside(path) is { } aside ? "kept it as " + aside : "could not move it aside";
            FileLog.Warning($"{path} is not a readable bindings file ({e.Message}); {kept} and using the default controls");
            // Fetches the defaults again instead of returning bindings, so nothing already applied
            // can carry over.
            return InputBindings.Defaults();
        }
        return bindings;
    }

    /// <summary>
    /// Works through the sections in file order. A section with the right name but a value that is
    /// not an object falls through to the same warning as an unknown one.
    /// </summary>
    static void Apply(InputBindings bindings, JsonElement root, string file)
    {
        foreach (var section in root.EnumerateObject())
        {
            if (section.NameEquals("buttons") && section.Value.ValueKind == JsonValueKind.Object)
                foreach (var entry in section.Value.EnumerateObject()) ApplyButton(bindings, entry, file);
            else if (section.NameEquals("axes") && section.Value.ValueKind == JsonValueKind.Object)
                foreach (var entry in section.Value.EnumerateObject()) ApplyAxis(bindings, entry, file);
            else FileLog.Warning($"{file}: ignored \"{section.Name}\" (expected \"buttons\" or \"axes\" holding an object)");
        }
    }

    /// <summary>
    /// Replaces the button's whole control list. If the same button appears twice, the later usable
    /// list wins.
    /// </summary>
    static void ApplyButton(InputBindings bindings, JsonProperty entry, string file)
    {
        // The resolved name is used for the lookup and the store, while warnings quote the name as
        // the file spells it, so the player can find it.
        string name = InputBindings.Resolve(entry.Name);
        if (!bindings.Buttons.ContainsKey(name)) { FileLog.Warning($"{file}: there is no button named \"{entry.Name}\""); return; }
        // Null means no usable list, already logged by ReadControls. An empty list is not null and
        // goes on to leave the button without controls.
        if (ReadControls(entry.Value, $"button \"{entry.Name}\"", file) is not { } controls) return;
        bindings.Buttons[name] = new ButtonBinding(name, controls);
    }

    /// <summary>
    /// Merges the named fields into the axis already in bindings. Each with expression makes a
    /// changed copy, so a refused field leaves the value held so far, and a second entry for the
    /// same axis builds on the first.
    /// </summary>
    static void ApplyAxis(InputBindings bindings, JsonProperty entry, string file)
    {
        if (!bindings.Axes.TryGetValue(entry.Name, out var axis)) { FileLog.Warning($"{file}: there is no axis named \"{entry.Name}\""); return; }
        if (entry.Value.ValueKind != JsonValueKind.Object) { FileLog.Warning($"{file}: axis \"{entry.Name}\" is not an object"); return; }
        string where = $"axis \"{entry.Name}\"";
        foreach (var field in entry.Value.EnumerateObject())
        {
            var v = field.Value;
            // Field names must match exactly, including case: "deadzone" ends in the default
            // branch and is reported.
            switch (field.Name)
            {
                case "negative": if (ReadControls(v, where + " negative", file) is { } neg) axis = axis with { Negative = neg }; break;
                case "positive": if (ReadControls(v, where + " positive", file) is { } pos) axis = axis with { Positive = pos }; break;
                case "pad": if (ReadPadAxes(v, where, file) is { } pad) axis = axis with { Pad = pad }; break;
                case "mouse":
                    if (v.ValueKind == JsonValueKind.String && Control.TryName<MouseAxis>(v.GetString()!, out var m)) axis = axis with { Mouse = m };
                    else Bad(file, where, field);
                    break;
                // The scales may be 0, which is in range here; sensitivity and gravity below start
                // at 0.01, so 0 is refused for them.
                case "mouseScale": if (Number(v, 0f, 1000f) is { } ms) axis = axis with { MouseScale = ms }; else Bad(file, where, field); break;
                case "padScale": if (Number(v, 0f, 1000f) is { } ps) axis = axis with { PadScale = ps }; else Bad(file, where, field); break;
                case "sensitivity": if (Number(v, 0.01f, 1000f) is { } s) axis = axis with { Sensitivity = s }; else Bad(file, where, field); break;
                case "gravity": if (Number(v, 0.01f, 1000f) is { } g) axis = axis with { Gravity = g }; else Bad(file, where, field); break;
                // The upper bound is inclusive: 0.95 is accepted, 1 is refused.
                case "deadZone": if (Number(v, 0f, 0.95f) is { } d) axis = axis with { DeadZone = d }; else Bad(file, where, field); break;
                case "snap":
                    // The kind is checked first because GetBoolean throws on anything but true or
                    // false; a quoted "true" is reported as bad.
                    if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) axis = axis with { Snap = v.GetBoolean() };
                    else Bad(file, where, field);
                    break;
                default: FileLog.Warning($"{file}: {where} has no setting \"{field.Name}\""); break;
            }
        }
        // The copies made above take effect only with this store; without it the overrides would
        // be dropped.
        bindings.Axes[entry.Name] = axis;
    }

    /// <summary>
    /// GetRawText shows the value as the file has it, quotes included, so "5" and 5 can be told
    /// apart in the log.
    /// </summary>
    static void Bad(string file, string where, JsonProperty field) =>
        FileLog.Warning($"{file}: {where} has a bad \"{field.Name}\" ({field.Value.GetRawText()}); kept the default");

    /// <summary>
    /// Returns null for anything but a finite number within min and max, both inclusive. The kind
    /// test must come first, since TryGetSingle throws on a value that is not a number.
    /// </summary>
    static float? Number(JsonElement v, float min, float max) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) && f >= min && f <= max ? f : null;

    /// <summary>The controls of a list, skipping bad ones; null (keep the default) when a non-empty list has none usable.</summary>
    static List<Control>? ReadControls(JsonElement v, string where, string file)
    {
        if (v.ValueKind != JsonValueKind.Array) { FileLog.Warning($"{file}: {where} is not a list of controls"); return null; }
        var list = new List<Control>();
        // Counts bad entries too, which lets the end tell a list written empty from one where
        // nothing was usable.
        int entries = 0;
        foreach (var item in v.EnumerateArray())
        {
            entries++;
            // A repeated control is dropped without a warning: ["Space", "Space"] gives one entry.
            if (item.ValueKind == JsonValueKind.String && Control.TryParse(item.GetString(), out var c)) { if (!list.Contains(c)) list.Add(c); }
            else FileLog.Warning($"{file}: {where}: {item.GetRawText()} is not a control (like \"Space\", \"Mouse:Left\", \"Pad:A\", \"Wheel:Up\")");
        }
        // For example, [] returns an empty list and clears the binding, ["Space", 7] returns Space
        // alone, and [7] returns null so the current controls stay.
        return entries > 0 && list.Count == 0 ? null : list;
    }

    /// <summary>
    /// Follows the same null and empty rules as ReadControls, but keeps repeated axes.
    /// </summary>
    static List<PadAxisSource>? ReadPadAxes(JsonElement v, string where, string file)
    {
        if (v.ValueKind != JsonValueKind.Array) { FileLog.Warning($"{file}: {where} \"pad\" is not a list of pad axes"); return null; }
        var list = new List<PadAxisSource>();
        int entries = 0;
        foreach (var item in v.EnumerateArray())
        {
            entries++;
            string? s = item.ValueKind == JsonValueKind.String ? item.GetString()?.Trim() : null;
            // A leading minus marks the axis as inverted and is cut off before the name lookup:
            // "-RightY" becomes RightY with inverted true.
            bool inverted = s?.StartsWith('-') == true;
            if (s != null && Control.TryName<PadAxis>(inverted ? s[1..] : s, out var axis)) list.Add(new PadAxisSource(axis, inverted));
            else FileLog.Warning($"{file}: {where}: {item.GetRawText()} is not a pad axis (like \"LeftX\" or \"-RightY\")");
        }
        return entries > 0 && list.Count == 0 ? null : list;
    }

    /// <summary>The bindings in the file's form (what a player would edit, or an options screen would save).</summary>
    public static string Format(InputBindings bindings)
    {
        // Unlike FormatOverrides, this writes every button and axis field, equal to the default or
        // not; loading such a text would fix all of them against later default changes.
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("buttons");
            foreach (var b in bindings.Buttons.Values)
            {
                w.WriteStartArray(b.Name);
                foreach (var c in b.Controls) w.WriteStringValue(c.ToString());
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartObject("axes");
            foreach (var a in bindings.Axes.Values)
            {
                w.WriteStartObject(a.Name);
                WriteList(w, "negative", a.Negative.Select(c => c.ToString()));
                WriteList(w, "positive", a.Positive.Select(c => c.ToString()));
                WriteList(w, "pad", a.Pad.Select(p => p.ToString()));
                w.WriteString("mouse", a.Mouse.ToString());
                w.WriteNumber("mouseScale", a.MouseScale);
                w.WriteNumber("padScale", a.PadScale);
                w.WriteNumber("sensitivity", a.Sensitivity);
                w.WriteNumber("gravity", a.Gravity);
                w.WriteNumber("deadZone", a.DeadZone);
                w.WriteBoolean("snap", a.Snap);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // Runs after the writer's using block has closed, so the JSON has been flushed to the
        // stream.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes an array even when there are no items, because [] has its own meaning on loading: no
    /// controls, as opposed to an absent field, which keeps the default.
    /// </summary>
    static void WriteList(Utf8JsonWriter w, string name, IEnumerable<string> items)
    {
        w.WriteStartArray(name);
        foreach (var i in items) w.WriteStringValue(i);
        w.WriteEndArray();
    }
}
