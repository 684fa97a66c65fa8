using System.Numerics;
using System.Text.Json;
using Platform.Core;

namespace Platform.Input;

/// <summary>
/// A record of every frame's device state, one JSON object a line after a header line, so a run can
/// be replayed: the same journal on a headless host with the same seed gives the same run. Controls
/// are written by name, so a journal survives new keys being added.
/// </summary>
public static class InputJournal
{
    public const string Format = "nimbar-input-journal";
    public const int Version = 1;
    /// <summary>Environment variables the input layer reads at the start of a run.</summary>
    public const string RecordVariable = "NIMBAR_INPUT_RECORD", ReplayVariable = "NIMBAR_INPUT_REPLAY";

    internal static readonly Logger JournalLog = Log.For("Platform.Input.Journal");

    /// <summary>Reads <paramref name="inner"/> and writes what it read to a new journal at <paramref name="path"/>.</summary>
    public static RecordingDevice Record(IInputDevice inner, string path) => new(inner, path);

    /// <summary>A device that plays a journal back frame by frame, then reports everything released.</summary>
    public static ReplayDevice Replay(string path) => new(path);

    internal static void WriteFrame(Utf8JsonWriter w, DeviceState s)
    {
        w.WriteStartObject();
        WriteNames(w, "keys", s.Keys, i => ((Key)i).ToString());
        WriteNames(w, "buttons", s.MouseButtons, i => ((MouseButton)i).ToString());
        if (s.MousePosition != Vector2.Zero) WritePair(w, "mouse", s.MousePosition);
        if (s.MouseDelta != Vector2.Zero) WritePair(w, "delta", s.MouseDelta);
        if (s.Wheel != 0) w.WriteNumber("wheel", s.Wheel);
        if (s.PadConnected)
        {
            w.WriteStartObject("pad");
            WriteNames(w, "buttons", s.PadButtons, i => ((PadButton)i).ToString());
            w.WriteStartObject("axes");
            for (int i = 0; i < s.PadAxes.Length; i++) if (s.PadAxes[i] != 0) w.WriteNumber(((PadAxis)i).ToString(), s.PadAxes[i]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        if (s.Touches.Count > 0)
        {
            w.WriteStartArray("touches");
            foreach (var t in s.Touches)
            {
                w.WriteStartArray();
                w.WriteNumberValue(t.Id); w.WriteNumberValue(t.Position.X); w.WriteNumberValue(t.Position.Y);
                w.WriteEndArray();
            }
            w.WriteEndArray();
        }
        if (s.Text.Length > 0) w.WriteString("text", s.Text);
        w.WriteEndObject();
    }

    static void WriteNames(Utf8JsonWriter w, string name, bool[] held, Func<int, string> nameOf)
    {
        if (Array.IndexOf(held, true) < 0) return;
        w.WriteStartArray(name);
        for (int i = 0; i < held.Length; i++) if (held[i]) w.WriteStringValue(nameOf(i));
        w.WriteEndArray();
    }

    static void WritePair(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    /// <summary>Fills a state from one frame line; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not one.</summary>
    internal static void ReadFrame(string line, DeviceState s)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("a frame is not an object");
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "keys": foreach (var k in p.Value.EnumerateArray()) s.Keys[(int)Named<Key>(k)] = true; break;
                case "buttons": foreach (var b in p.Value.EnumerateArray()) s.MouseButtons[(int)Named<MouseButton>(b)] = true; break;
                case "mouse": s.MousePosition = Pair(p.Value); break;
                case "delta": s.MouseDelta = Pair(p.Value); break;
                case "wheel": s.Wheel = p.Value.GetSingle(); break;
                case "pad":
                    s.PadConnected = true;
                    if (p.Value.TryGetProperty("buttons", out var pb)) foreach (var b in pb.EnumerateArray()) s.PadButtons[(int)Named<PadButton>(b)] = true;
                    if (p.Value.TryGetProperty("axes", out var pa)) foreach (var a in pa.EnumerateObject()) s.PadAxes[(int)Named<PadAxis>(a.Name)] = a.Value.GetSingle();
                    break;
                case "touches":
                    foreach (var t in p.Value.EnumerateArray())
                        s.Touches.Add(new TouchPoint(t[0].GetInt32(), new Vector2(t[1].GetSingle(), t[2].GetSingle())));
                    break;
                case "text": s.Text = p.Value.GetString() ?? ""; break;
            }
        }
    }

    static T Named<T>(JsonElement e) where T : struct, Enum => Named<T>(e.GetString() ?? "");

    static T Named<T>(string name) where T : struct, Enum =>
        Control.TryName<T>(name, out var v) ? v : throw new FormatException($"\"{name}\" is no {typeof(T).Name}");

    static Vector2 Pair(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
}
