using System.Numerics;
using System.Text.Json;
using Platform.Core;

namespace Platform.Input;

/// <summary>Besides the input, what a journal keeps of one frame: its real length, the window changes before it, and how many items other threads handed over in it.</summary>
public readonly record struct JournalFrame(float Step, bool? Focused, bool? Minimized, (int Width, int Height)? Screen, int HandOvers = 0);

/// <summary>
/// A journal of a run: a header line (<see cref="JournalHeader"/>), then one JSON object a line for every
/// frame with its real time step, the window's focus changes and the device state. Replayed with the
/// header's seed, clock and save, it gives the same run, headless or in the window. Controls are
/// written by name, so a journal survives new keys being added.
/// </summary>
public static class InputJournal
{
    public const string Format = "nimbar-input-journal";
    public const int Version = 2;
    /// <summary>Environment variables the host reads at the start of a run.</summary>
    public const string RecordVariable = Platform.Hosting.HostOptions.RecordJournalVariable, ReplayVariable = Platform.Hosting.HostOptions.ReplayJournalVariable;

    internal static readonly Logger JournalLog = Log.For("Platform.Input.Journal");

    /// <summary>Writes a frame's step, window changes and input; the caller adds its hand-overs and ends the object when the frame is over.</summary>
    internal static void BeginFrame(Utf8JsonWriter w, JournalFrame frame, DeviceState s)
    {
        w.WriteStartObject();
        w.WriteNumber("dt", frame.Step);
        if (frame.Focused is { } f) w.WriteBoolean("focus", f);
        if (frame.Minimized is { } m) w.WriteBoolean("minimized", m);
        if (frame.Screen is { } size)
        {
            w.WriteStartArray("screen");
            w.WriteNumberValue(size.Width); w.WriteNumberValue(size.Height);
            w.WriteEndArray();
        }
        WriteNames(w, "keys", s.Keys, KeyNames);
        WriteNames(w, "buttons", s.MouseButtons, MouseButtonNames);
        if (s.MousePosition != Vector2.Zero) WritePair(w, "mouse", s.MousePosition);
        if (s.MouseDelta != Vector2.Zero) WritePair(w, "delta", s.MouseDelta);
        if (s.Wheel != 0) w.WriteNumber("wheel", s.Wheel);
        if (s.PadConnected)
        {
            w.WriteStartObject("pad");
            WriteNames(w, "buttons", s.PadButtons, PadButtonNames);
            w.WriteStartObject("axes");
            for (int i = 0; i < s.PadAxes.Length; i++) if (s.PadAxes[i] != 0) w.WriteNumber(PadAxisNames[i], s.PadAxes[i]);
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
    }

    internal static void EndFrame(Utf8JsonWriter w, int handOvers)
    {
        if (handOvers > 0) w.WriteNumber("handovers", handOvers);
        w.WriteEndObject();
    }

    // names by value, made once: a recording writes every frame and should not allocate for it
    static readonly string[] KeyNames = NamesOf<Key>(ControlCounts.Keys), MouseButtonNames = NamesOf<MouseButton>(ControlCounts.MouseButtons),
        PadButtonNames = NamesOf<PadButton>(ControlCounts.PadButtons), PadAxisNames = NamesOf<PadAxis>(ControlCounts.PadAxes);

    static string[] NamesOf<T>(int count) where T : struct, Enum =>
        Enumerable.Range(0, count).Select(i => Enum.ToObject(typeof(T), i).ToString()!).ToArray();

    static void WriteNames(Utf8JsonWriter w, string name, bool[] held, string[] names)
    {
        if (Array.IndexOf(held, true) < 0) return;
        w.WriteStartArray(name);
        for (int i = 0; i < held.Length; i++) if (held[i]) w.WriteStringValue(names[i]);
        w.WriteEndArray();
    }

    static void WritePair(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(v.X); w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    /// <summary>Fills a state from one frame line; throws <see cref="JsonException"/>, <see cref="FormatException"/> or <see cref="InvalidOperationException"/> when it is not one.</summary>
    internal static JournalFrame ReadFrame(string line, DeviceState s)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("a frame is not an object");
        float? step = null;
        bool? focused = null, minimized = null;
        (int, int)? screen = null;
        int handOvers = 0;
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "dt": step = p.Value.GetSingle(); break;
                case "focus": focused = p.Value.GetBoolean(); break;
                case "minimized": minimized = p.Value.GetBoolean(); break;
                case "screen": screen = (p.Value[0].GetInt32(), p.Value[1].GetInt32()); break;
                case "handovers": handOvers = p.Value.GetInt32(); break;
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
        if (step is not { } dt || !float.IsFinite(dt) || dt < 0) throw new FormatException("a frame has no time step");
        if (handOvers < 0) throw new FormatException("a frame hands over a negative number of items");
        return new JournalFrame(dt, focused, minimized, screen, handOvers);
    }

    static T Named<T>(JsonElement e) where T : struct, Enum => Named<T>(e.GetString() ?? "");

    static T Named<T>(string name) where T : struct, Enum =>
        Control.TryName<T>(name, out var v) ? v : throw new FormatException($"\"{name}\" is no {typeof(T).Name}");

    static Vector2 Pair(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
}
