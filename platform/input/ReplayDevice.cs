using Platform.Core;
using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// Plays a journal back: each frame's recorded step, window changes and input, whatever the real clock,
/// window and devices do, and as many handed-over items as the recording took in that frame. At the end
/// the run stops, or control goes back to the player's devices.
/// </summary>
public sealed class ReplayDevice : IInputDevice, IFrameJournal, IHandOverJournal
{
    readonly IReadOnlyList<string> frames;
    readonly IInputDevice live;
    readonly bool handsBack;
    readonly DeviceState upcoming = new();
    JournalFrame upcomingFrame;
    (int Width, int Height)? screen;
    bool loaded;
    int next;
    int handOversDue, handOversTaken;
    bool handOverWaitReported;

    /// <summary>How long a replay waits for another thread to hand over what it handed over in the recording.</summary>
    public static readonly TimeSpan HandOverPatience = TimeSpan.FromSeconds(30);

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
        handOversTaken = 0;
        if (!Upcoming())
        {
            handOversDue = -1; // past the end: whatever is there, as without a journal
            if (handsBack) live.Read(state);
            return;
        }
        state.CopyFrom(upcoming);
        handOversDue = upcomingFrame.HandOvers;
        loaded = false;
        FramesReplayed++;
        if (Finished)
            InputJournal.JournalLog.Info($"the replay of {Path} reached its end after {FramesReplayed} frames; {(handsBack ? "the controls are yours" : "the run stops")}");
    }

    public bool MayTake(Func<bool> available)
    {
        if (handOversDue < 0) return available();
        if (handOversTaken >= handOversDue) return false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!available())
        {
            if (waited.Elapsed > HandOverPatience)
            {
                if (!handOverWaitReported)
                    InputJournal.JournalLog.Error($"the replay waited {HandOverPatience.TotalSeconds:F0} s for work another thread handed over in the recording at frame {FramesReplayed}; from here on it differs");
                handOverWaitReported = true;
                handOversDue = handOversTaken;
                return false;
            }
            spin.SpinOnce(sleep1Threshold: 20);
        }
        return true;
    }

    public void Took() => handOversTaken++;

    public void SetCursorCaptured(bool captured) => live.SetCursorCaptured(captured);
}
