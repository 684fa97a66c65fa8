/*
 * Turns each stat table into text and back under gate, pairing it with its formatter or parser
 * from StatTableText; the saving code uses the Get methods as serializers and the Load methods as
 * file loaders.
 */
namespace Oskaro.Statistics;

public static partial class StatisticsManager
{
    /// <summary>
    /// TakeChanged calls this with gate already held; the lock is re-entrant, so entering it again
    /// does not block.
    /// </summary>
    public static string GetSerializedBoolStats() { lock (gate) return StatTableText.Write(boolStats, StatTableText.FormatBool); }
    public static string GetSerializedIntStats() { lock (gate) return StatTableText.Write(intStats, StatTableText.FormatInt); }
    public static string GetSerializedFloatStats() { lock (gate) return StatTableText.Write(floatStats, StatTableText.FormatFloat); }

    public static void LoadSerializedBoolStats(string text) => Load(text, BoolStatsFileName, boolStats, StatTableText.ParseBool);
    public static void LoadSerializedIntStats(string text) => Load(text, IntStatsFileName, intStats, StatTableText.ParseInt);
    public static void LoadSerializedFloatStats(string text) => Load(text, FloatStatsFileName, floatStats, StatTableText.ParseFloat);

    static void Load<T>(string text, string fileName, Dictionary<string, T> table, StatTableText.Parser<T> parse)
    {
        int skipped;
        // Read only adds, so a stat registered before the load keeps its value and its saved line
        // counts as skipped.
        lock (gate) skipped = StatTableText.Read(text ?? "", table, parse);
        if (skipped > 0) log.Warning($"{DirectoryName}/{fileName}: {skipped} line(s) skipped (no value, a value that does not parse, or a repeated name)");
    }
}
