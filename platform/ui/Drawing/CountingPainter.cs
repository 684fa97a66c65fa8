/*
 * Each drawing call only raises a counter, and text is measured by an estimate unless another
 * measure is set. Counts add up over draws until Clear.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>A painter that draws nothing and counts what it was asked to draw (tests, benchmarks, headless checks).</summary>
public sealed class CountingPainter : IUiPainter
{
    public ITextMeasure Text { get; set; } = EstimatedTextMeasure.Instance;
    public int Rects, Sprites, Polygons, Texts, ClipChanges;
    public readonly List<(string Text, Vector2 Position, float Size)> TextLines = new();
    public bool RecordText;

    public void Clear() { Rects = Sprites = Polygons = Texts = ClipChanges = 0; TextLines.Clear(); }
    /// <summary>
    /// Counts repeated and null clips too: UiSystem.Draw opens with a null clip, so a draw without
    /// any clipping still counts 1.
    /// </summary>
    public void SetClip(Rect? clip) => ClipChanges++;
    public void FillRect(Rect r, UiColor color, float cornerRadius = 0) => Rects++;
    public void DrawSprite(Sprite sprite, Rect destination, Rect uv, UiColor tint) => Sprites++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, UiColor color) => Polygons++;
    public void DrawText(string text, Vector2 position, float pixelSize, bool bold, UiColor color)
    {
        Texts++;
        // Texts rises either way; without RecordText the list does not grow.
        if (RecordText) TextLines.Add((text, position, pixelSize));
    }
}
