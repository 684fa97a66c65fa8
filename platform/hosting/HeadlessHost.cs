using System.Collections.Concurrent;
using Platform.Core;

namespace Platform.Hosting;

/// <summary>
/// Runs the game with no window, no GL and no sound device, on a fake clock that advances a fixed
/// frame time per frame: the same inputs give the same run. Every test and benchmark of game logic
/// uses it. The test API is small and synchronous: run frames, run until a condition, post an action.
/// </summary>
public sealed class HeadlessHost : HostRun
{
    readonly ConcurrentQueue<Action> posted = new();
    double fakeRealtime;
    bool? focusChange, pauseChange;

    public HeadlessHost(HostOptions? options = null)
        : base(options ?? new HostOptions { LogToFile = false }, headless: true, realtime: () => CurrentRealtime())
    {
        FrameTime = Options.FrameTime;
        current = this;
    }

    static HeadlessHost? current;
    static double CurrentRealtime() => current?.fakeRealtime ?? 0;

    /// <summary>Real length of each frame on the fake clock.</summary>
    public float FrameTime { get; set; }
    public int FramesRun { get; private set; }

    /// <summary>Runs one frame; posted actions run first, between frames. A replay that has run its last frame ends the run.</summary>
    public void RunFrame()
    {
        while (posted.TryDequeue(out var a)) a();
        DeliverWindowChanges(focusChange, pauseChange);
        focusChange = pauseChange = null;
        // the size a window would take when asked (a replay's recorded size wins)
        if (Screen.TakeWindowSizeRequest() is { } size && !Screen.Fullscreen) Screen.SetSize(size.Width, size.Height);
        Screen.TakeVSyncRequest();
        if (Journal != null) DeliverScreenSize(Screen.Width, Screen.Height);
        BeginFrameLayers();
        float step = StepFor(FrameTime);
        fakeRealtime += step;
        Runtime.RunFrame(step);
        FramesRun++;
        if (JournalRunIsOver) Runtime.Quit();
    }

    /// <summary>Runs frames; stops early if the game asked to quit.</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Runtime.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames covering this many seconds of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; fails with the condition's description after the frame limit.</summary>
    /// <returns>Frames run.</returns>
    public int RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i == maxFrames || Runtime.QuitRequested) break;
            RunFrame();
        }
        throw new TimeoutException($"'{description}' did not come true within {maxFrames} frames ({maxFrames * FrameTime:F1} s of frames)");
    }

    /// <summary>The game gains or loses focus before the next frame, as a window would report it.</summary>
    public void ChangeFocus(bool focused) => focusChange = focused;

    /// <summary>The game is minimised (paused) or restored before the next frame.</summary>
    public void ChangeMinimized(bool minimized) => pauseChange = minimized;

    /// <summary>Posts an action to run on the main thread before the next frame (callable from any thread).</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public override void Dispose()
    {
        base.Dispose();
        if (current == this) current = null;
    }
}
