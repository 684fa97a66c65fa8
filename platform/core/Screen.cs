namespace Platform.Core;

/// <summary>The size of the game's drawing surface in pixels (the window's render size; 1280×720 headless unless set).</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static bool Fullscreen { get; internal set; }

    static bool? fullscreenRequest;

    /// <summary>Asks the window to go borderless full screen or back to a window (the window host applies it before the next frame).</summary>
    public static void RequestFullscreen(bool on) => fullscreenRequest = on;

    internal static bool? TakeFullscreenRequest()
    {
        var r = fullscreenRequest;
        fullscreenRequest = null;
        return r;
    }

    /// <summary>Set by the window host each frame, and by tests to lay out at another size.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    static Screen() => ProcessState.Register("Screen", () => { Width = 1280; Height = 720; Fullscreen = false; fullscreenRequest = null; });
}
