/*
 * Registers up to two sinks with the log, one writing to a file and one to standard error, and
 * removes both on disposal. The constructor moves the last run's file aside, opens a new one and
 * then adds the sinks. A running count of what was written stops the file sink at the cap, while
 * standard error carries on.
 */
using Platform.Core;

namespace Platform.Hosting;

/// <summary>Standard error and the log file ("nimbar.log" in the persistent folder, the previous run kept as "nimbar.previous.log").</summary>
internal sealed class LogFiles : IDisposable
{
    public const string FileName = "nimbar.log";
    /// <summary>The most one run writes to the log file.</summary>
    public const long MaxFileBytes = 32L << 20;
    long written;
    readonly StreamWriter? file;
    readonly Action<LogLine> fileSink;
    readonly Action<LogLine> stderrSink;
    readonly bool toStderr;
    readonly object gate = new();

    public LogFiles(string folder, bool toFile, bool toStandardError)
    {
        toStderr = toStandardError;
        if (toFile)
        {
            // A failure here leaves the file null, so the run goes on without a log file.
            try
            {
                var path = Path.Combine(folder, FileName);
                // Must come before the open, because FileMode.Create would empty the last run's
                // log.
                if (File.Exists(path)) File.Move(path, Path.Combine(folder, "nimbar.previous.log"), overwrite: true);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                LogPath = path;
            }
            catch (Exception e) { Console.Error.WriteLine($"cannot open the log file: {e.Message}"); }
        }
        fileSink = line =>
        {
            lock (gate)
            {
                if (file == null || written > MaxFileBytes) return;
                var text = Log.Format(line);
                written += text.Length + 1;
                // The line that crosses the cap is still written, with the notice after it; later
                // ones return early above.
                file.WriteLine(written > MaxFileBytes ? $"{text}\n(the log reached its size cap of {MaxFileBytes >> 20} MB for this run; later lines go to standard error only)" : text);
            }
        };
        stderrSink = line => Console.Error.WriteLine(Log.Format(line));
        if (file != null) Log.AddSink(fileSink);
        if (toStderr) Log.AddSink(stderrSink);
    }

    public string? LogPath { get; }

    public void Dispose()
    {
        // Runs while the sinks are still attached, so lines it logs can reach them.
        Log.FlushLeftOut();
        Log.RemoveSink(fileSink);
        Log.RemoveSink(stderrSink);
        // Takes the sink's lock so the writer is not closed halfway through a line.
        lock (gate) file?.Dispose();
    }
}
