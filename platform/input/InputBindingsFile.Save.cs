/*
 * Turns a set of bindings into the JSON that Load reads back, keeping what departs from the
 * built-in defaults, and puts it on disk. Save gets the text from FormatOverrides and hands it to
 * AtomicFile; FormatOverrides compares with a newly fetched InputBindings.Defaults(). The
 * comparison must stay in step with the merging in ApplyButton and ApplyAxis: a button travels as
 * a whole list, an axis field by field.
 */
using System.Text;
using System.Text.Json;
using Platform.Storage;

namespace Platform.Input;

public static partial class InputBindingsFile
{
    /// <summary>
    /// Writes what differs from the defaults (so later default changes still reach the player's other
    /// controls), atomically: a crash leaves the old file or the new one. Null when written, else why not.
    /// </summary>
    public static string? Save(string path, InputBindings bindings)
    {
        // I/O and permission failures become the returned message; any other exception reaches the
        // caller.
        try
        {
            AtomicFile.WriteAllText(path, FormatOverrides(bindings));
            FileLog.Info($"saved the controls to {path}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileLog.Warning($"could not save the controls to {path}: {e.Message}");
            return e is UnauthorizedAccessException ? "permission to write it is denied" : e.Message;
        }
    }

    /// <summary>The buttons and axis settings that differ from the defaults, in the file's form.</summary>
    public static string FormatOverrides(InputBindings bindings)
    {
        var defaults = InputBindings.Defaults();
        using var stream = new MemoryStream();
        // This inner using must end before the stream is read: disposing the writer flushes its
        // buffered JSON, and without that the text could come out cut short.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("buttons");
            foreach (var b in bindings.Buttons.Values)
            {
                // SequenceEqual compares order too, so the same controls rearranged count as a
                // change. An emptied list differs from a filled default and is written as [],
                // which loads as no controls.
                if (defaults.Buttons.TryGetValue(b.Name, out var d) && d.Controls.SequenceEqual(b.Controls)) continue;
                WriteList(w, b.Name, b.Controls.Select(c => c.ToString()));
            }
            w.WriteEndObject();
            w.WriteStartObject("axes");
            foreach (var a in bindings.Axes.Values)
            {
                defaults.Axes.TryGetValue(a.Name, out var d);
                // Without this skip an unchanged axis would leave an empty object in the file.
                // When d is null, every field is written.
                if (d != null && SameAxis(a, d)) continue;
                w.WriteStartObject(a.Name);
                if (d == null || !d.Negative.SequenceEqual(a.Negative)) WriteList(w, "negative", a.Negative.Select(c => c.ToString()));
                if (d == null || !d.Positive.SequenceEqual(a.Positive)) WriteList(w, "positive", a.Positive.Select(c => c.ToString()));
                if (d == null || !d.Pad.SequenceEqual(a.Pad)) WriteList(w, "pad", a.Pad.Select(p => p.ToString()));
                if (d == null || d.Mouse != a.Mouse) w.WriteString("mouse", a.Mouse.ToString());
                if (d == null || d.MouseScale != a.MouseScale) w.WriteNumber("mouseScale", a.MouseScale);
                if (d == null || d.PadScale != a.PadScale) w.WriteNumber("padScale", a.PadScale);
                if (d == null || d.Sensitivity != a.Sensitivity) w.WriteNumber("sensitivity", a.Sensitivity);
                if (d == null || d.Gravity != a.Gravity) w.WriteNumber("gravity", a.Gravity);
                if (d == null || d.DeadZone != a.DeadZone) w.WriteNumber("deadZone", a.DeadZone);
                if (d == null || d.Snap != a.Snap) w.WriteBoolean("snap", a.Snap);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Must cover each field FormatOverrides writes: if one were missing here, a change to that
    /// field alone would look equal and be lost on saving.
    /// </summary>
    static bool SameAxis(AxisBinding a, AxisBinding d) =>
        a.Negative.SequenceEqual(d.Negative) && a.Positive.SequenceEqual(d.Positive) && a.Pad.SequenceEqual(d.Pad) &&
        a.Mouse == d.Mouse && a.MouseScale == d.MouseScale && a.PadScale == d.PadScale && a.Sensitivity == d.Sensitivity &&
        a.Gravity == d.Gravity && a.DeadZone == d.DeadZone && a.Snap == d.Snap;
}
