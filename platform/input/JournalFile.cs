using System.Text;
using System.Text.Json;

namespace Platform.Input;

/// <summary>
/// A journal read whole and checked before a replay starts: the header, and every frame line parsed
/// once, so a damaged journal is refused up front with one clear line rather than stopping halfway.
/// A last line cut off without its line feed (the game stopped while writing it) is dropped.
/// </summary>
public sealed class JournalFile
{
    JournalFile(string path, JournalHeader header, string[] frames, bool cutOff)
    {
        Path = path;
        Header = header;
        Frames = frames;
        CutOff = cutOff;
    }

    public string Path { get; }
    public JournalHeader Header { get; }
    /// <summary>The frame lines, each known to parse.</summary>
    public IReadOnlyList<string> Frames { get; }
    /// <summary>The last line was cut off and is not replayed.</summary>
    public bool CutOff { get; }

    /// <exception cref="JournalRejectedException">The file is missing, of another version or damaged.</exception>
    public static JournalFile Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(File.ReadAllBytes(full)); }
        catch (FileNotFoundException) { throw new JournalRejectedException($"there is no journal at {full}"); }
        catch (DirectoryNotFoundException) { throw new JournalRejectedException($"there is no journal at {full}"); }
        catch (DecoderFallbackException) { throw new JournalRejectedException($"{full} is damaged (it is not UTF-8 text)"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new JournalRejectedException($"{full} cannot be read ({e.Message})", e); }

        if (string.IsNullOrWhiteSpace(text)) throw new JournalRejectedException($"{full} is empty");
        var lines = text.Split('\n');
        // the text after the last line feed: empty for a complete journal, a torn line for a cut-off one
        string tail = lines[^1];
        var complete = lines.AsSpan(0, lines.Length - 1);
        if (complete.Length == 0)
        {
            if (tail.Length == 0) throw new JournalRejectedException($"{full} is empty");
            complete = new[] { tail };
            tail = "";
        }
        var header = JournalHeader.Parse(complete[0], full);
        var frames = new List<string>(complete.Length);
        var scratch = new DeviceState();
        for (int i = 1; i < complete.Length; i++)
        {
            if (!Parses(complete[i], scratch, out var why))
                throw new JournalRejectedException($"{full} is damaged at line {i + 1} ({why})");
            frames.Add(complete[i]);
        }
        bool cutOff = tail.Length > 0;
        if (cutOff && Parses(tail, scratch, out _)) { frames.Add(tail); cutOff = false; }
        return new JournalFile(full, header, frames.ToArray(), cutOff);
    }

    static bool Parses(string line, DeviceState scratch, out string why)
    {
        scratch.Clear();
        try { InputJournal.ReadFrame(line, scratch); why = ""; return true; }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            why = e.Message.Split('\n')[0];
            return false;
        }
    }
}
