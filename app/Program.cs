/*
 * Takes the game from its arguments to an exit code. Main parses the flags, checks the paths,
 * builds the host options and lets the journal change both options and command line before the
 * scenes are registered and a host opens. The windowed and the headless path then both call
 * AfterHostOpened and GameStart.Begin, in that order, before running frames. The exit code is 0
 * for success or help, 2 for refused input, 3 when no window host opens and 4 when a requested
 * screenshot was not saved.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace App;

/// <summary>Starts the game: the window host (or the headless host with --headless) running build index 0, a scene or a gallery.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine cl;
        JournalFlags journal;
        try
        {
            // Extract has to come first: Parse throws on flags it does not know, and the journal
            // flags are among them.
            journal = JournalFlags.Extract(args, out var rest);
            cl = CommandLine.Parse(rest);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"nimbar: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage + "\n" + JournalFlags.Usage);
            return 2;
        }
        // Answered before Problem, whose checks create folders and write a probe file, so asking
        // for help leaves the disk alone.
        if (cl.Help) { Console.WriteLine(CommandLine.Usage + "\n" + JournalFlags.Usage); return 0; }
        foreach (var w in cl.Warnings) Console.Error.WriteLine($"nimbar: {w}");
        if (Problem(cl) is { } problem)
        {
            Console.Error.WriteLine($"nimbar: {problem}");
            return 2;
        }

        var options = new HostOptions
        {
            Seed = cl.Seed, DataDir = cl.DataDir, MaxFrames = cl.Frames, ScreenshotPath = cl.ScreenshotPath,
            Width = cl.Width, Height = cl.Height, SizeGiven = cl.SizeGiven, Fullscreen = cl.Fullscreen, AudioOutPath = cl.AudioOut,
        };
        // A replay overwrites the scene, gallery and touch settings in cl with those of its
        // journal, so code that needs them must read cl after this call.
        if (!journal.Apply(ref options, ref cl, out var journalFailure))
        {
            Console.Error.WriteLine($"nimbar: {journalFailure}");
            return 2;
        }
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
            AfterHostOpened(cl);
            if (!GameStart.Begin(host, cl)) return 2;
            host.Run();
        }
        // Read after the host is disposed, so ScreenshotSaved must stay readable past that point.
        if (cl.ScreenshotPath != null && !host.ScreenshotSaved)
        {
            Console.Error.WriteLine($"nimbar: the screenshot could not be saved to {cl.ScreenshotPath}");
            return 4;
        }
        return 0;
    }

    /// <summary>A folder or file of the command line that cannot be used, in one line; null when all can.</summary>
    static string? Problem(CommandLine cl)
    {
        // The flag wins over the environment variable. An empty variable counts as unset, whereas
        // an empty --data-dir is reported as a problem.
        var folder = cl.DataDir != null ? StartupChecks.DataFolderProblem(cl.DataDir, "--data-dir")
            : Environment.GetEnvironmentVariable(AppFolders.DataDirVariable) is { Length: > 0 } fromEnvironment
                ? StartupChecks.DataFolderProblem(fromEnvironment, AppFolders.DataDirVariable)
                : null;
        return folder ?? (cl.ScreenshotPath != null ? StartupChecks.ScreenshotProblem(cl.ScreenshotPath) : null);
    }

    /// <summary>The framework's log switch, and a data folder that cannot be written told at once (and in the game).</summary>
    static void AfterHostOpened(CommandLine cl)
    {
        Oskaro.Diagnostics.FrameworkLog.Enabled = cl.Verbose;
        if (StartupChecks.WriteProblem(AppFolders.Persistent) is { } why)
        {
            // Only a warning: the game goes on without saving, unlike the folder problems that
            // Main ends on.
            Console.Error.WriteLine($"nimbar: {why}; nothing will be saved this session");
            StorageNotices.Report($"The save folder cannot be written: {why}. Nothing will be saved this session.");
        }
    }

    static int RunHeadless(CommandLine cl, HostOptions options)
    {
        using var host = new HeadlessHost(options with { LogToFile = true });
        AfterHostOpened(cl);
        if (!GameStart.Begin(host, cl)) return 2;
        // a replay that stops at its end runs all of it
        int frames = cl.Frames > 0 ? cl.Frames : options.ReplayJournal != null && !options.ReplayHandsBack ? int.MaxValue : 600;
        // A --frames above zero also wins over a replay's length; without it the count is 600, or
        // int.MaxValue for a replay that does not hand back.
        host.RunFrames(frames);
        Console.WriteLine($"ran {host.FramesRun} frames headless; scene '{host.Runtime.Scenes.Active?.Name}'");
        return 0;
    }
}
