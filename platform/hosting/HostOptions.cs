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
    /// <summary>Write the final sound mix to this WAV file instead of the sound device.</summary>
    public string? AudioOutPath { get; init; }
    /// <summary>Write the log file in the persistent folder.</summary>
    public bool LogToFile { get; init; } = true;
    /// <summary>Write log lines to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;
}
