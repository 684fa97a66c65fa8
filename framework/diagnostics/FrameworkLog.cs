using System.Collections.Concurrent;
using Platform.Core;

namespace Oskaro.Diagnostics;

/// <summary>
/// The framework's log channels, each named after its class ("FileStorage", "EventSystem", …), under one
/// switch: <see cref="Enabled"/> silences or restores all of them at once, including channels created
/// later. On by default (tests see everything); the shipped app turns it off unless asked to be verbose.
/// A new run starts with the switch on again.
/// </summary>
public static class FrameworkLog
{
    static readonly ConcurrentDictionary<string, Logger> Channels = new(StringComparer.Ordinal);
    static volatile bool enabled = true;

    static FrameworkLog() => ProcessState.Register("Oskaro.FrameworkLog", () => Enabled = true);

    /// <summary>The channel of one framework class, following the switch.</summary>
    public static Logger For(string className)
    {
        var logger = Channels.GetOrAdd(className, Log.For);
        if (!enabled) logger.Level = LogLevel.Off;
        return logger;
    }

    /// <summary>Whether the framework's channels write anything.</summary>
    public static bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            foreach (var logger in Channels.Values) logger.Level = value ? null : LogLevel.Off;
        }
    }

    /// <summary>The names of the framework's channels created so far.</summary>
    public static IReadOnlyCollection<string> ChannelNames => Channels.Keys.ToArray();
}
