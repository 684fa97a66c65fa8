namespace Platform.Hosting;

/// <summary>
/// What a host asks of a journal around each frame: the frame's real length and the window's focus
/// and minimise changes. A recording writes what the host measured and saw; a replay answers with what
/// it recorded and ignores the real clock and window.
/// </summary>
public interface IFrameJournal
{
    /// <summary>The real length of the next frame, given what the host's clock measured.</summary>
    float NextStep(float measured);

    /// <summary>The focus and minimise changes to deliver before the next frame, given those the host saw (null: no change).</summary>
    (bool? Focused, bool? Minimized) WindowChanges(bool? focused, bool? minimized) => (focused, minimized);

    /// <summary>The drawing surface's size for the next frame, given the window's (a replay answers with the recorded one).</summary>
    (int Width, int Height) ScreenSize((int Width, int Height) seen) => seen;

    /// <summary>True once the frame just run was the last one a replay has: the run ends there.</summary>
    bool RunIsOver { get; }
}
