namespace Platform.Hosting;

/// <summary>How a host runs the game.</summary>
public sealed record HostOptions
{
    /// <summary>Seed for all randomness of the run.</summary>
    public int Seed { get; init; } = 12345;
    /// <summary>Folder holding the persistent and temporary folders; null uses the user's XDG folders.</summary>
    public string? DataDir { get; init; }
    /// <summary>Frame length of the headless host's fake clock.</summary>
    public float FrameTime { get; init; } = 1f / 60f;
    /// <summary>Stop after this many frames (0: run until quit).</summary>
    public int MaxFrames { get; init; }
    /// <summary>Save the last frame drawn to this PNG path (window host).</summary>
    public string? ScreenshotPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>The size was asked for (on the command line): the game's saved window size does not replace it.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Write the final sound mix to this WAV file instead of the sound device.</summary>
    public string? AudioOutPath { get; init; }
    /// <summary>Write the log file in the persistent folder.</summary>
    public bool LogToFile { get; init; } = true;
    /// <summary>Write log lines to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;
    /// <summary>Record every frame's time step and input to this journal file.</summary>
    public string? RecordJournal { get; init; }
    /// <summary>Replay this journal: its seed, clock, steps and input replace the run's own.</summary>
    public string? ReplayJournal { get; init; }
    /// <summary>At the end of a replay, hand control back to the player's devices instead of ending the run.</summary>
    public bool ReplayHandsBack { get; init; }
    /// <summary>What the run starts with, written into a recorded journal ("build:0", "scene:NAME", "gallery:NAME").</summary>
    public string JournalStart { get; init; } = "build:0";

    /// <summary>Environment variables that ask for a recording or a replay when the options do not.</summary>
    public const string RecordJournalVariable = "NIMBAR_INPUT_RECORD", ReplayJournalVariable = "NIMBAR_INPUT_REPLAY";

    /// <summary>These options with the journal the environment asks for, when they name none themselves.</summary>
    public HostOptions WithJournalFromEnvironment()
    {
        if (RecordJournal != null || ReplayJournal != null) return this;
        static string? Read(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : null;
        return this with { ReplayJournal = Read(ReplayJournalVariable), RecordJournal = Read(ReplayJournalVariable) == null ? Read(RecordJournalVariable) : null };
    }

    public bool UsesJournal => RecordJournal != null || ReplayJournal != null;
}
