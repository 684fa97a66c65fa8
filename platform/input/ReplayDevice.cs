using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// Plays a journal back: each frame's recorded step, window changes and input, whatever the real clock,
/// window and devices do. At the end the run stops, or control goes back to the player's devices.
/// </summary>
public sealed class ReplayDevice : IInputDevice, IFrameJournal
{
    readonly IReadOnlyList<string> frames;
    readonly IInputDevice live;
    readonly bool handsBack;
    readonly DeviceState upcoming = new();
    JournalFrame upcomingFrame;
    (int Width, int Height)? screen;
    bool loaded;
    int next;

    internal ReplayDevice(JournalFile file, IInputDevice live, bool handsBack)
    {
        frames = file.Frames;
        this.live = live;
        this.handsBack = handsBack;
        Path = file.Path;
    }

    public string Path { get; }
    /// <summary>The player's device, which takes over when a replay hands back.</summary>
    public IInputDevice Live => live;
    public int FramesReplayed { get; private set; }
    public int FramesLeft => frames.Count - next + (loaded ? 1 : 0);
    public bool Finished => FramesLeft == 0;
    public bool RunIsOver => !handsBack && Finished;

    /// <summary>Reads ahead the frame about to run (the host asks for its step before its input is read).</summary>
    bool Upcoming()
    {
        if (loaded) return true;
        if (next >= frames.Count) return false;
        upcoming.Clear();
        upcomingFrame = InputJournal.ReadFrame(frames[next++], upcoming);
        return loaded = true;
    }

    public float NextStep(float measured) => Upcoming() ? upcomingFrame.Step : measured;

    public (bool? Focused, bool? Minimized) WindowChanges(bool? focused, bool? minimized) =>
        Upcoming() ? (upcomingFrame.Focused, upcomingFrame.Minimized) : handsBack ? (focused, minimized) : (null, null);

    public (int Width, int Height) ScreenSize((int Width, int Height) seen)
    {
        if (Upcoming() && upcomingFrame.Screen is { } recorded) screen = recorded;
        return Finished && handsBack ? seen : screen ?? seen;
    }

    public void Read(DeviceState state)
    {
        if (!Upcoming())
        {
            if (handsBack) live.Read(state);
            return;
        }
        state.CopyFrom(upcoming);
        loaded = false;
        FramesReplayed++;
        if (Finished)
            InputJournal.JournalLog.Info($"the replay of {Path} reached its end after {FramesReplayed} frames; {(handsBack ? "the controls are yours" : "the run stops")}");
    }

    public void SetCursorCaptured(bool captured) => live.SetCursorCaptured(captured);
}
