using System.Collections.Concurrent;

namespace Platform.Core;

public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3, Off = 4 }

/// <summary>One line of the log as sinks receive it.</summary>
public readonly record struct LogLine(DateTime Time, LogLevel Level, string Channel, string Message);

/// <summary>
/// Process-wide log. Every subsystem writes through a named <see cref="Logger"/>; lines go to the
/// registered sinks (standard error, the log file, test capture). Thread-safe.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogLine>> Sinks = new();
    static readonly ConcurrentDictionary<string, Logger> Loggers = new();

    /// <summary>Lines below this level are dropped for every channel without its own level.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static Logger For(string channel) => Loggers.GetOrAdd(channel, c => new Logger(c));

    public static void AddSink(Action<LogLine> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLine> sink) { lock (Gate) Sinks.Remove(sink); }

    /// <summary>Sets the level of every channel whose name starts with the prefix (e.g. "Oskaro").</summary>
    public static void SetLevel(string channelPrefix, LogLevel level)
    {
        lock (Gate) PrefixLevels[channelPrefix] = level;
        foreach (var logger in Loggers.Values)
            if (logger.Channel.StartsWith(channelPrefix, StringComparison.Ordinal)) logger.Level = level;
    }

    static readonly Dictionary<string, LogLevel> PrefixLevels = new();

    internal static LogLevel? LevelFor(string channel)
    {
        lock (Gate)
        {
            LogLevel? best = null; int bestLen = -1;
            foreach (var (prefix, level) in PrefixLevels)
                if (channel.StartsWith(prefix, StringComparison.Ordinal) && prefix.Length > bestLen) { best = level; bestLen = prefix.Length; }
            return best;
        }
    }

    static readonly LogFlood Flood = new();

    /// <summary>
    /// Writes a line to every sink. Floods of alike lines are thinned (a burst, then a few a second, with
    /// one line telling how many were left out) and texts longer than 8000 characters are shortened.
    /// </summary>
    public static void Write(LogLevel level, string channel, string message)
    {
        if (!Flood.Admit(level, channel, message, out var leftOut)) return;
        if (leftOut > 0) Deliver(new LogLine(DateTime.Now, level, channel, $"({leftOut} more line(s) like the next were left out)"));
        Deliver(new LogLine(DateTime.Now, level, channel, LogFlood.Shorten(message)));
    }

    static void Deliver(LogLine line)
    {
        Action<LogLine>[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var sink in sinks)
        {
            try { sink(line); } catch { /* a failing sink must not break the caller */ }
        }
    }

    /// <summary>Tells, one line per kind, how many lines the flood guard left out; the host calls it when a run ends.</summary>
    public static void FlushLeftOut()
    {
        foreach (var (channel, level, count) in Flood.TakeLeftOut())
            Deliver(new LogLine(DateTime.Now, level, channel, $"({count} more line(s) of this kind were left out)"));
    }

    /// <summary>Plain game lines go to the "Game" channel, as the game's own log calls do.</summary>
    public static void Info(string message) => For("Game").Info(message);
    public static void Warning(string message) => For("Game").Warning(message);
    public static void Error(string message) => For("Game").Error(message);
    public static void Exception(Exception e) => For("Game").Exception(e);

    public static string Format(LogLine line) =>
        $"{line.Time:HH:mm:ss.fff} {LevelName(line.Level)} [{line.Channel}] {line.Message}";

    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DBG", LogLevel.Info => "INF", LogLevel.Warning => "WRN", LogLevel.Error => "ERR", _ => "???",
    };

    /// <summary>Restores levels to defaults; sinks stay (the host owns them).</summary>
    internal static void ResetLevels()
    {
        Flood.Reset();
        lock (Gate) PrefixLevels.Clear();
        foreach (var logger in Loggers.Values) logger.Level = null;
    }
}

/// <summary>A named channel with its own level.</summary>
public sealed class Logger
{
    internal Logger(string channel) { Channel = channel; Level = Log.LevelFor(channel); }

    public string Channel { get; }
    /// <summary>The channel's own level; null follows <see cref="Log.MinimumLevel"/>.</summary>
    public LogLevel? Level { get; set; }

    public bool IsEnabled(LogLevel level) => level >= (Level ?? Log.MinimumLevel) && level != LogLevel.Off;

    public void Debug(string message) { if (IsEnabled(LogLevel.Debug)) Log.Write(LogLevel.Debug, Channel, message); }
    public void Info(string message) { if (IsEnabled(LogLevel.Info)) Log.Write(LogLevel.Info, Channel, message); }
    public void Warning(string message) { if (IsEnabled(LogLevel.Warning)) Log.Write(LogLevel.Warning, Channel, message); }
    public void Error(string message) { if (IsEnabled(LogLevel.Error)) Log.Write(LogLevel.Error, Channel, message); }
    /// <summary>A fault of the code, with its trace. Expected failures (a bad file) log their message instead.</summary>
    public void Exception(Exception e, string? context = null)
    {
        if (IsEnabled(LogLevel.Error)) Log.Write(LogLevel.Error, Channel, (context == null ? "" : context + ": ") + e);
    }
}
