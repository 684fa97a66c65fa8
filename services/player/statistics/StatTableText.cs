using System.Globalization;
using System.Text;

namespace Oskaro.Statistics;

/// <summary>
/// The text form of a stats table: one entry a line in the table's order, the name, the unit separator
/// U+001F, the value, a line feed. Reading skips a line without a value, with a value that does not
/// parse, or with a name already present.
/// </summary>
internal static class StatTableText
{
    public const char Separator = '\u001F';

    public static string Write<T>(Dictionary<string, T> table, Func<T, string> format)
    {
        var sb = new StringBuilder();
        foreach (var (name, value) in table) sb.Append(name).Append(Separator).Append(format(value)).Append('\n');
        return sb.ToString();
    }

    public delegate bool Parser<T>(string text, out T value);

    /// <returns>Lines skipped.</returns>
    public static int Read<T>(string text, Dictionary<string, T> table, Parser<T> parse)
    {
        int skipped = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = line.Split(Separator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 2 || !parse(pieces[1], out var value) || !table.TryAdd(pieces[0], value)) skipped++;
        }
        return skipped;
    }

    public static string FormatBool(bool v) => v ? "True" : "False";
    public static string FormatInt(int v) => v.ToString(CultureInfo.InvariantCulture);
    public static string FormatFloat(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static bool ParseBool(string s, out bool v) => bool.TryParse(s, out v);
    public static bool ParseInt(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
    public static bool ParseFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);
}
