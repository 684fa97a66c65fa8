using System.Numerics;

namespace Platform.UI;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Text in its rectangle: size in canvas units (scaled with the canvas, drawn with a font made for the
/// resulting pixel size), colour, alignment, wrapping between words and line breaks at '\n'.
/// Text does not catch pointers unless asked.
/// </summary>
public sealed class UiText : UiElement
{
    public string Text = "";
    public float FontSize = 36;
    public bool Bold;
    public TextAlign Align = TextAlign.TopLeft;
    public bool Wrap = true;
    public float LineSpacing = 1f;
    /// <summary>A dark copy drawn offset behind the text, for legibility over the 3D view.</summary>
    public bool Shadow;
    /// <summary>
    /// Above 0: a text whose lines would not fit its box's height at <see cref="FontSize"/> is drawn smaller,
    /// down to this size (canvas units), measured with the font it is drawn in.
    /// </summary>
    public float MinFontSize;

    List<string> lines = new();
    string? cachedText; float cachedWidth, cachedHeight, cachedSize, cachedMin, fittedPx; bool cachedBold, cachedWrap; ITextMeasure? cachedMeasure;

    /// <summary>The pixel size the last draw used (smaller than asked when the text was shrunk to fit).</summary>
    public float DrawnPixelSize => fittedPx;

    public UiText() { RaycastTarget = false; }

    /// <summary>The height of some lines from the top of the first to the foot of the last.</summary>
    float Height(int lineCount, float px, ITextMeasure m)
    {
        float lineH = m.LineHeight(px) * LineSpacing;
        return lineCount * lineH - (lineH - px * 1.15f);
    }

    // The copy starts with the original's list: it gets one of its own (clearing would empty the original's).
    internal override void ResetAfterClone() { base.ResetAfterClone(); lines = new(); cachedText = null; }

    /// <summary>The lines as the last draw broke them.</summary>
    public IReadOnlyList<string> Lines => lines;

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        var color = DrawColor(state);
        if (color.A == 0 || string.IsNullOrEmpty(Text)) return;
        float px = MathF.Max(1, MathF.Round(FontSize * state.Scale));
        var r = state.Screen;
        var m = painter.Text;
        float minPx = MinFontSize > 0 ? MathF.Max(1, MathF.Round(MinFontSize * state.Scale)) : px;
        if (!ReferenceEquals(cachedText, Text) || cachedWidth != r.Width || cachedHeight != r.Height || cachedSize != px || cachedMin != minPx
            || cachedBold != Bold || cachedWrap != Wrap || cachedMeasure != m)
        {
            fittedPx = px;
            TextLayout.BreakLines(Text, r.Width, px, Bold, Wrap, m, lines);
            while (fittedPx > minPx && Height(lines.Count, fittedPx, m) > r.Height)
            {
                fittedPx = MathF.Max(minPx, fittedPx - 1);
                TextLayout.BreakLines(Text, r.Width, fittedPx, Bold, Wrap, m, lines);
            }
            cachedText = Text; cachedWidth = r.Width; cachedHeight = r.Height; cachedSize = px; cachedMin = minPx; cachedBold = Bold; cachedWrap = Wrap; cachedMeasure = m;
        }
        px = fittedPx;
        float lineH = m.LineHeight(px) * LineSpacing;
        float total = Height(lines.Count, px, m);
        int col = (int)Align % 3, row = (int)Align / 3;
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - total) / 2, _ => r.Bottom - total };
        var shadow = new UiColor(0, 0, 0, (byte)(color.A * 0.6f));
        float sh = MathF.Max(1, MathF.Round(px / 18));
        foreach (var line in lines)
        {
            float w = col == 0 ? 0 : m.Width(line, px, Bold);
            float x = col switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.Right - w };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (Shadow) painter.DrawText(line, at + new Vector2(sh, sh), px, Bold, shadow);
            painter.DrawText(line, at, px, Bold, color);
            y += lineH;
        }
    }
}
