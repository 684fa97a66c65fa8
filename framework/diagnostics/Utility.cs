using System.Text;
using Platform.Core;

namespace Oskaro.Diagnostics;

/// <summary>Colours of the marked parts of a development log line.</summary>
public enum DevLogColor { White, Gray, Red, Green, Yellow, Blue, Magenta, Cyan }

/// <summary>How loud a development log line is.</summary>
public enum DevLogVerbosity { Verbose, Info, Warning, Error }

/// <summary>
/// Development logging, silent in the shipped application (a release build, or
/// <see cref="DevelopmentBuild"/> set false). Parts of a message written between "&lt;&lt;" and "&gt;&gt;"
/// are marked: the first marked part takes the first colour, later ones the second (or the first when
/// only one is given); they appear in the log as &lt;color=name&gt;…&lt;/color&gt;.
/// </summary>
public static class Utility
{
    public const string DefaultCategory = "Dev";

#if DEBUG
    public static bool DevelopmentBuild { get; set; } = true;
#else
    public static bool DevelopmentBuild { get; set; } = false;
#endif

    public static void DevDebugLog(string message) => Write(DefaultCategory, DevLogVerbosity.Info, message, null, null);

    public static void DevDebugLog(string message, DevLogColor color) => Write(DefaultCategory, DevLogVerbosity.Info, message, color, null);

    public static void DevDebugLog(string message, DevLogColor color1, DevLogColor color2) => Write(DefaultCategory, DevLogVerbosity.Info, message, color1, color2);

    public static void DevDebugLog(string category, DevLogVerbosity verbosity, string message) => Write(category, verbosity, message, null, null);

    public static void DevDebugLog(string category, DevLogVerbosity verbosity, string message, DevLogColor color) => Write(category, verbosity, message, color, null);

    public static void DevDebugLog(string category, DevLogVerbosity verbosity, string message, DevLogColor color1, DevLogColor color2) => Write(category, verbosity, message, color1, color2);

    static void Write(string category, DevLogVerbosity verbosity, string message, DevLogColor? color1, DevLogColor? color2)
    {
        if (!DevelopmentBuild) return;
        var logger = Log.For("Oskaro.Dev." + (string.IsNullOrEmpty(category) ? DefaultCategory : category));
        var text = Colorize(message ?? "", color1, color2);
        switch (verbosity)
        {
            case DevLogVerbosity.Verbose: logger.Debug(text); break;
            case DevLogVerbosity.Info: logger.Info(text); break;
            case DevLogVerbosity.Warning: logger.Warning(text); break;
            default: logger.Error(text); break;
        }
    }

    /// <summary>Applies the colours to the marked parts; without colours the marks are simply removed.</summary>
    internal static string Colorize(string message, DevLogColor? color1, DevLogColor? color2)
    {
        var sb = new StringBuilder(message.Length + 32);
        int index = 0, part = 0;
        while (index < message.Length)
        {
            int open = message.IndexOf("<<", index, StringComparison.Ordinal);
            int close = open < 0 ? -1 : message.IndexOf(">>", open + 2, StringComparison.Ordinal);
            if (open < 0 || close < 0) { sb.Append(message, index, message.Length - index); break; }
            sb.Append(message, index, open - index);
            var marked = message.Substring(open + 2, close - open - 2);
            var color = part++ == 0 ? color1 : color2 ?? color1;
            if (color is { } c) sb.Append("<color=").Append(c.ToString().ToLowerInvariant()).Append('>').Append(marked).Append("</color>");
            else sb.Append(marked);
            index = close + 2;
        }
        return sb.ToString();
    }
}
