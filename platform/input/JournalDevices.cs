/*
 * Writes and replays journals: a header line with format and version, then one line of JSON for
 * each call to Read. Recording lets the wrapped device fill the state first and then writes that
 * state out; replay fills the state from the next line. A line names only what is held or
 * non-zero, so replay needs a state that was cleared before the call.
 */
using System.Text;
using System.Text.Json;

namespace Platform.Input;

/// <summary>Passes another device through and writes each frame it reads to a journal file.</summary>
public sealed class RecordingDevice : IInputDevice, IDisposable
{
    readonly IInputDevice inner;
    readonly StreamWriter writer;
    readonly MemoryStream buffer = new();
    readonly Utf8JsonWriter json;

    internal RecordingDevice(IInputDevice inner, string path)
    {
        this.inner = inner;
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        writer = new StreamWriter(Path, append: false, new UTF8Encoding(false));
        writer.WriteLine($"{{\"format\":\"{InputJournal.Format}\",\"version\":{InputJournal.Version}}}");
        json = new Utf8JsonWriter(buffer);
    }

    public string Path { get; }
    public int FramesRecorded { get; private set; }

    public void Read(DeviceState state)
    {
        inner.Read(state);
        // Both resets are needed: one drops the last frame's bytes, the other lets the writer
        // begin a new root object.
        buffer.SetLength(0);
        json.Reset();
        InputJournal.WriteFrame(json, state);
        // Until this flush the frame may still sit inside the JSON writer, and the buffer's length
        // would be short.
        json.Flush();
        writer.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        FramesRecorded++;
    }

    public void SetCursorCaptured(bool captured) => inner.SetCursorCaptured(captured);

    public void Dispose()
    {
        json.Dispose();
        // Pushes out lines still buffered; the wrapped device is not disposed here.
        writer.Dispose();
    }
}

/// <summary>Plays a journal back one frame per read; after its last frame (or a damaged line) everything reads released.</summary>
public sealed class ReplayDevice : IInputDevice
{
    readonly string[] lines;
    /// <summary>
    /// Index 0 is the header, so frames start at 1.
    /// </summary>
    int next = 1;

    internal ReplayDevice(string path)
    {
        lines = File.ReadAllLines(path);
        try
        {
            // An empty file parses as "", which fails and becomes the InvalidDataException that
            // InputLayer handles.
            using var header = JsonDocument.Parse(lines.Length > 0 ? lines[0] : "");
            if (!header.RootElement.TryGetProperty("format", out var f) || f.GetString() != InputJournal.Format)
                throw new InvalidDataException($"{path} is not an input journal");
            if (!header.RootElement.TryGetProperty("version", out var v) || v.GetInt32() > InputJournal.Version)
                throw new InvalidDataException($"{path} is an input journal of a newer version");
        }
        catch (JsonException e) { throw new InvalidDataException($"{path} is not an input journal: {e.Message}", e); }
    }

    public int FramesLeft => Math.Max(0, lines.Length - next);
    public bool Finished => FramesLeft == 0;

    public void Read(DeviceState state)
    {
        if (Finished) return;
        int lineNumber = next + 1;
        string line = lines[next++];
        try { InputJournal.ReadFrame(line, state); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IndexOutOfRangeException)
        {
            // ReadFrame may have set some keys before it failed; clearing keeps them from counting
            // as held.
            state.Clear();
            InputJournal.JournalLog.Error($"input journal line {lineNumber} is damaged ({e.Message}); the replay stops here");
            next = lines.Length;
        }
    }
}
