using System.Text;
using System.Text.Json;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// Passes the player's device through and writes every frame to a journal: the step and window changes
/// the host reports, the input read, and the items other threads handed over during the frame. A frame's
/// line is written and flushed when the next frame starts, so a crash keeps the journal up to the frame
/// before the last.
/// </summary>
public sealed class RecordingDevice : IInputDevice, IFrameJournal, IHandOverJournal, IDisposable
{
    readonly IInputDevice inner;
    readonly FileStream file;
    readonly MemoryStream buffer = new();
    readonly Utf8JsonWriter json;
    JournalFrame pending;
    (int, int)? lastScreen;
    bool lineOpen;
    int handOvers;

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
        FinishLine();
        buffer.SetLength(0);
        json.Reset(buffer);
        InputJournal.BeginFrame(json, pending, state);
        lineOpen = true;
        pending = default;
        FramesRecorded++;
    }

    public bool MayTake(Func<bool> available) => available();

    public void Took() => handOvers++;

    void FinishLine()
    {
        if (!lineOpen) return;
        InputJournal.EndFrame(json, handOvers);
        json.Flush();
        buffer.WriteByte((byte)'\n');
        file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        file.Flush();
        lineOpen = false;
        handOvers = 0;
    }

    public void SetCursorCaptured(bool captured) => inner.SetCursorCaptured(captured);

    public void Dispose()
    {
        FinishLine();
        json.Dispose();
        file.Dispose();
    }
}
