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
        Raylib.InitWindow(options.Width, options.Height, "Nimbar");
        if (!Raylib.IsWindowReady())
        {
            failure = "the window could not be opened (no usable OpenGL?)";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return new WindowHost(options);
    }

    public bool IsOpen { get; private set; } = true;
    public int FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        loop.Restart();
        while (IsOpen)
        {
            if (Raylib.WindowShouldClose()) { Runtime.Quit(); break; }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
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

    void WatchFocus()
    {
        bool f = Raylib.IsWindowFocused(), m = Raylib.IsWindowMinimized();
        bool? focusChange = f != focused ? f : null, minimizeChange = m != minimized ? m : null;
        focused = f;
        minimized = m;
        DeliverWindowChanges(focusChange, minimizeChange);
    }

    static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (Raylib.ExportImage(image, full)) HostLog.Info($"screenshot saved to {full}");
        else HostLog.Error($"could not save the screenshot to {full}");
        Raylib.UnloadImage(image);
    }

    public override void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        base.Dispose(); // layers release GPU resources before the window closes
        Raylib.CloseWindow();
    }
}
