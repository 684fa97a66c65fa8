namespace Platform.Core;

/// <summary>The size of the game's drawing surface in pixels (the window's render size; 1280×720 headless unless set).</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static bool Fullscreen { get; internal set; }

    static bool? fullscreenRequest, vsyncRequest;
    static (int Width, int Height)? windowSizeRequest;

    /// <summary>The size of the display the window is on (set by the window host; a common 1920×1080 headless).</summary>
    public static int DisplayWidth { get; internal set; } = 1920;
    public static int DisplayHeight { get; internal set; } = 1080;

    /// <summary>The run was started with a window size asked for (a command-line flag); saved sizes leave it be.</summary>
    public static bool SizeGivenAtStart { get; internal set; }

    /// <summary>Whether frames wait for the display's refresh, as last asked for.</summary>
    public static bool VSync { get; private set; }

    /// <summary>Asks for frames to wait for the display's refresh or not (applied before the next frame).</summary>
    public static void RequestVSync(bool on)
    {
        VSync = on;
        vsyncRequest = on;
    }

    /// <summary>Asks for the window's size in pixels (applied before the next frame; in full screen, on leaving it).</summary>
    public static void RequestWindowSize(int width, int height) => windowSizeRequest = (Math.Max(1, width), Math.Max(1, height));

    internal static bool? TakeVSyncRequest()
    {
        var r = vsyncRequest;
        vsyncRequest = null;
        return r;
    }

    internal static (int Width, int Height)? TakeWindowSizeRequest()
    {
        var r = windowSizeRequest;
        windowSizeRequest = null;
        return r;
    }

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

    static Screen() => ProcessState.Register("Screen", () =>
    {
        Width = 1280; Height = 720; Fullscreen = false; fullscreenRequest = null;
        DisplayWidth = 1920; DisplayHeight = 1080; VSync = false; vsyncRequest = null; SizeGivenAtStart = false; windowSizeRequest = null;
    });
}
