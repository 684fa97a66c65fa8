namespace Platform.UI;

/// <summary>Breaks text into lines: at line breaks always, and between words when wrapping to a width.</summary>
public static class TextLayout
{
    public static void BreakLines(string text, float maxWidth, float pixelSize, bool bold, bool wrap, ITextMeasure measure, List<string> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure.Width(raw, pixelSize, bold) <= maxWidth) { lines.Add(raw); continue; }
            var words = raw.Split(' ');
            var line = "";
            foreach (var w in words)
            {
                var candidate = line.Length == 0 ? w : line + " " + w;
                if (line.Length > 0 && measure.Width(candidate, pixelSize, bold) > maxWidth)
                {
                    lines.Add(line);
                    line = w;
                }
                else line = candidate;
                // A single word wider than the box is cut by characters.
                while (measure.Width(line, pixelSize, bold) > maxWidth && line.Length > 1)
                {
                    int n = line.Length - 1;
                    while (n > 1 && measure.Width(line[..n], pixelSize, bold) > maxWidth) n--;
                    lines.Add(line[..n]);
                    line = line[n..];
                }
            }
            lines.Add(line);
        }
    }
}
