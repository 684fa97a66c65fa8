/*
 * Turns the argument list into one immutable record of options. Parse goes through the arguments
 * once, replacing the record with a changed copy for each flag, and then checks the combinations
 * that a single flag cannot judge. Malformed input leaves as an ArgumentException whose message
 * Program prints, while a window size out of range is only clamped and noted in Warnings.
 * CheckWritableFile examines an output path without creating anything, and JournalFlags uses it
 * too.
 */
using System.Globalization;

namespace App;

/// <summary>The command line of the game, parsed once; unknown or malformed flags are refused with a clear message.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    /// <summary>
    /// Zero stands for "not given": a headless run then picks its own length, so --frames 0 acts
    /// there like no flag at all.
    /// </summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>--width or --height was given.</summary>
    public bool SizeGiven { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Gallery { get; init; }
    public int Seed { get; init; } = 12345;
    public bool TouchControls { get; init; }
    public string? AudioOut { get; init; }
    public bool Help { get; init; }
    public bool Verbose { get; init; }
    /// <summary>Values the command line changed to usable ones, one line each for the player.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = Array.Empty<string>();

    /// <summary>
    /// Both ends are allowed sizes, since Size compares with &gt;= and &lt;=.
    /// </summary>
    public const int MinWidth = 320, MinHeight = 200, MaxWidth = 7680, MaxHeight = 4320;

    public const string Usage = """
        Usage: dotnet run --project app -- [options]
          --headless            run without a window (logic only; use with --frames)
          --frames N            stop after N frames
          --screenshot PATH     save the last frame drawn as a PNG
          --width W --height H  window size (default 1280x720)
          --fullscreen          start in borderless fullscreen (F11 toggles)
          --data-dir DIR        keep saves, settings and logs under DIR (also NIMBAR_DATA_DIR)
          --scene NAME          open a registered scene directly (developer shortcut)
          --gallery NAME        open an engine gallery (models, city, physics, ui, people, ...)
          --seed N              seed for all randomness of the run
          --touch               show the on-screen touch controls
          --audio-out FILE.wav  write the sound mix to a WAV file (real time in the window, game time headless)
          --verbose             write the framework's own log lines too
          --help                show this text
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        var warnings = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value taken here is not read again as a flag
            // in the next pass.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            // NumberStyles.Integer lets a leading sign through, so "-5" parses and is then refused
            // by n >= 0. A number above int.MaxValue does not parse; both end in the same message.
            int Int() { var v = Value(); return int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : throw new ArgumentException($"{a} needs a whole number, not '{v}'"); }
            int Size(int min, int max)
            {
                // Int throws before any clamping, so a negative size is refused, while --width 100
                // becomes 320 and --width 9000 becomes 7680, each with a warning.
                int n = Int();
                if (n >= min && n <= max) return n;
                int clamped = Math.Clamp(n, min, max);
                warnings.Add($"{a} {n} is outside {min}..{max}; using {clamped}");
                return clamped;
            }
            // Each arm copies the record built so far, so a flag given twice keeps its last value.
            c = a switch
            {
                "--headless" => c with { Headless = true },
                "--frames" => c with { Frames = Int() },
                "--screenshot" => c with { ScreenshotPath = Value() },
                "--width" => c with { Width = Size(MinWidth, MaxWidth), SizeGiven = true },
                "--height" => c with { Height = Size(MinHeight, MaxHeight), SizeGiven = true },
                "--fullscreen" => c with { Fullscreen = true },
                "--data-dir" => c with { DataDir = Value() },
                "--scene" => c with { Scene = Value() },
                "--gallery" => c with { Gallery = Value() },
                "--seed" => c with { Seed = Int() },
                "--touch" => c with { TouchControls = true },
                "--audio-out" => c with { AudioOut = Value() },
                "--help" or "-h" => c with { Help = true },
                "--verbose" => c with { Verbose = true },
                _ => throw new ArgumentException($"unknown option '{a}'"),
            };
        }
        // The cross-checks wait until the loop is done, so the order of the flags does not matter.
        if (c.Scene != null && c.Gallery != null) throw new ArgumentException("--scene and --gallery cannot be used together");
        if (c.Headless && c.ScreenshotPath != null) throw new ArgumentException("--screenshot needs the window: a --headless run draws nothing");
        if (c.AudioOut != null) CheckWritableFile("--audio-out", c.AudioOut);
        return c with { Warnings = warnings };
    }

    /// <summary>Refuses an output path that cannot be a file: empty, a folder, or under something that is not a folder.</summary>
    internal static void CheckWritableFile(string flag, string path)
    {
        // Checked before GetFullPath, which refuses an empty path with a message that does not
        // name the flag.
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException($"{flag} needs a file name");
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new ArgumentException($"{flag}: '{path}' is a folder");
        // Climbs from the parent folder to the nearest entry that exists. For out/a/mix.wav with
        // only out present, out/a is skipped as missing and out ends the search with success, so
        // missing folders are accepted here.
        for (var dir = Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return;
            if (File.Exists(dir)) throw new ArgumentException($"{flag}: '{dir}' is a file, not a folder");
        }
    }
}
