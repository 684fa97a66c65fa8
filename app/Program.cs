using Platform.Core;
using Platform.Hosting;

namespace App;

/// <summary>Starts the game: the window host (or the headless host with --headless) running build index 0, a scene or a gallery.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine cl;
        try { cl = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"nimbar: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Help) { Console.WriteLine(CommandLine.Usage); return 0; }

        var options = new HostOptions
        {
            Seed = cl.Seed, DataDir = cl.DataDir, MaxFrames = cl.Frames, ScreenshotPath = cl.ScreenshotPath,
            Width = cl.Width, Height = cl.Height, Fullscreen = cl.Fullscreen, AudioOutPath = cl.AudioOut,
        };
        GameStart.RegisterScenes();

        if (cl.Headless) return RunHeadless(cl, options);

        var host = WindowHost.Open(options, out var failure);
        if (host == null)
        {
            Console.Error.WriteLine($"nimbar: {failure}");
            return 3;
        }
        using (host)
        {
            if (!GameStart.Begin(host, cl)) return 2;
            host.Run();
        }
        return 0;
    }

    static int RunHeadless(CommandLine cl, HostOptions options)
    {
        using var host = new HeadlessHost(options with { LogToFile = true });
        if (!GameStart.Begin(host, cl)) return 2;
        int frames = cl.Frames > 0 ? cl.Frames : 600;
        host.RunFrames(frames);
        Console.WriteLine($"ran {host.FramesRun} frames headless; scene '{host.Runtime.Scenes.Active?.Name}'");
        return 0;
    }
}
