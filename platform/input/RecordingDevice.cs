using System.Text;
using System.Text.Json;
using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// Passes the player's device through and writes every frame to a journal: the step and window changes
/// the host reports, then the input read. Each frame is flushed, so a crash keeps the journal up to it.
/// </summary>
public sealed class RecordingDevice : IInputDevice, IFrameJournal, IDisposable
{
    readonly IInputDevice inner;
    readonly FileStream file;
    readonly MemoryStream buffer = new();
    readonly Utf8JsonWriter json;
    JournalFrame pending;
    (int, int)? lastScreen;

    internal RecordingDevice(IInputDevice inner, string path, JournalHeader header)
    {
        this.inner = inner;
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        file = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.Write(Encoding.UTF8.GetBytes(header.ToJsonLine() + "\n"));
        file.Flush();
        json = new Utf8JsonWriter(buffer);
    }

    public string Path { get; }
    /// <summary>The device whose input is recorded.</summary>
    public IInputDevice Inner => inner;
    public int FramesRecorded { get; private set; }
    public bool RunIsOver => false;

    public float NextStep(float measured)
    {
        pending = pending with { Step = measured };
        return measured;
    }

    public (bool? Focused, bool? Minimized) WindowChanges(bool? focused, bool? minimized)
    {
        pending = pending with { Focused = focused, Minimized = minimized };
        return (focused, minimized);
    }

    public (int Width, int Height) ScreenSize((int Width, int Height) seen)
    {
        pending = pending with { Screen = lastScreen == seen ? null : seen };
        lastScreen = seen;
        return seen;
    }

    public void Read(DeviceState state)
    {
        inner.Read(state);
        buffer.SetLength(0);
        json.Reset();
        InputJournal.WriteFrame(json, pending, state);
        json.Flush();
        buffer.WriteByte((byte)'\n');
        file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        file.Flush();
        pending = default;
        FramesRecorded++;
    }

    public void SetCursorCaptured(bool captured) => inner.SetCursorCaptured(captured);

    public void Dispose()
    {
        json.Dispose();
        file.Dispose();
    }
}
