using Platform.Core;
using Raylib_cs;

namespace Platform.Hosting;

/// <summary>
/// Runs the game in a raylib window (resizable, 1280×720 by default; F11 toggles borderless
/// fullscreen) on the real clock. Escape is the game's back key, never a close request. Focus and
/// minimise changes reach behaviours as focus and pause notifications.
/// </summary>
public sealed class WindowHost : HostRun
{
    static readonly Logger HostLog = Log.For("Platform.Window");
    readonly GameLoop loop;
    bool focused = true;
    bool minimized;

    WindowHost(HostOptions options) : base(options, headless: false, realtime: () => Raylib.GetTime())
    {
        loop = new GameLoop(Runtime, StepFor);
    }

    /// <summary>Whether a display is there to open a window on (raylib crashes without one).</summary>
    public static bool DisplayAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window, or returns null with the reason when there is no display.</summary>
    public static WindowHost? Open(HostOptions options, out string? failure)
    {
        failure = null;
        if (!DisplayAvailable)
        {
            failure = "no display: DISPLAY and WAYLAND_DISPLAY are unset. Run under a desktop session, or under Xvfb (xvfb-run -a dotnet run --project app), or use --headless.";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // no multisampling: on software GL it multiplies the fill cost (the test city went from 37 to 54 fps without it)
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // opened no larger than the default first: a window beyond the display is refused by the X server
        // with a raw error, and the display's size is known only once the window exists
        Raylib.InitWindow(Math.Min(options.Width, DefaultWidth), Math.Min(options.Height, DefaultHeight), "Nimbar");
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened (no usable OpenGL?)";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var host = new WindowHost(options); // starts the run: the screen's values are set after it
        int monitor = Raylib.GetCurrentMonitor();
        if (Raylib.GetMonitorWidth(monitor) is > 0 and var mw && Raylib.GetMonitorHeight(monitor) is > 0 and var mh)
        {
            Screen.DisplayWidth = mw;
            Screen.DisplayHeight = mh;
        }
        Screen.SizeGivenAtStart = options.SizeGiven;
        var fitted = FitToDisplay(options.Width, options.Height);
        if (fitted != null) HostLog.Warning(fitted); // the log is open only now
        if (options.Fullscreen) ToggleFullscreen();
        return host;
    }

    const int DefaultWidth = 1280, DefaultHeight = 720;

    static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Screen.Fullscreen = !Screen.Fullscreen;
    }

    /// <summary>Grows the window to the size asked for, shrunk to the display (with one warning) when larger.</summary>
    static string? FitToDisplay(int w, int h)
    {
        if (w <= DefaultWidth && h <= DefaultHeight) return null;
        string? warning = null;
        int mw = Screen.DisplayWidth, mh = Screen.DisplayHeight;
        if (mw > 0 && mh > 0 && (w > mw || h > mh))
        {
            warning = $"a {w}x{h} window does not fit the {mw}x{mh} display; using {Math.Min(w, mw)}x{Math.Min(h, mh)}";
            w = Math.Min(w, mw);
            h = Math.Min(h, mh);
        }
        Raylib.SetWindowSize(w, h);
        return warning;
    }

    public bool IsOpen { get; private set; } = true;
    /// <summary>Whether the screenshot asked for was written.</summary>
    public bool ScreenshotSaved { get; private set; }
    public int FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        loop.Restart();
        while (IsOpen)
        {
            if (Raylib.WindowShouldClose()) { Runtime.Quit(); break; }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            if (Screen.TakeFullscreenRequest() is { } wanted && wanted != Screen.Fullscreen) ToggleFullscreen();
            ApplyWindowRequests();
            WatchFocus();
            DeliverScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            BeginFrameLayers();
            loop.RunFrame();
            FramesRun++;
            bool last = Runtime.QuitRequested || (Options.MaxFrames > 0 && FramesRun >= Options.MaxFrames) || JournalRunIsOver;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 44, 52, 255));
            DrawLayers();
            if (last && Options.ScreenshotPath != null) SaveScreenshot(Options.ScreenshotPath);
            Raylib.EndDrawing();
            if (last) break;
        }
    }

    (int Width, int Height)? sizeAfterFullscreen;

    /// <summary>Vertical sync at once; a window size at once in a window, or on leaving full screen.</summary>
    void ApplyWindowRequests()
    {
        if (Screen.TakeVSyncRequest() is { } vsync)
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (Screen.TakeWindowSizeRequest() is { } size) sizeAfterFullscreen = size;
        if (Screen.Fullscreen || sizeAfterFullscreen is not { } wanted) return;
        sizeAfterFullscreen = null;
        int w = Math.Min(wanted.Width, Screen.DisplayWidth), h = Math.Min(wanted.Height, Screen.DisplayHeight);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (Screen.DisplayWidth - w) / 2), Math.Max(0, (Screen.DisplayHeight - h) / 2));
        HostLog.Info($"window size {w}x{h}");
    }

    void WatchFocus()
    {
        bool f = Raylib.IsWindowFocused(), m = Raylib.IsWindowMinimized();
        bool? focusChange = f != focused ? f : null, minimizeChange = m != minimized ? m : null;
        focused = f;
        minimized = m;
        DeliverWindowChanges(focusChange, minimizeChange);
    }

    void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            ScreenshotSaved = Raylib.ExportImage(image, full);
            if (ScreenshotSaved) HostLog.Info($"screenshot saved to {full}");
            else HostLog.Error($"could not save the screenshot to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            HostLog.Error($"could not save the screenshot to {path}: {e.Message}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    public override void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        base.Dispose(); // layers release GPU resources before the window closes
        Raylib.CloseWindow();
    }
}
