using System.Numerics;

namespace Platform.UI;

/// <summary>Measures text at a pixel size (the real font in the window, an estimate headless).</summary>
public interface ITextMeasure
{
    float Width(string text, float pixelSize, bool bold);
    /// <summary>Distance between baselines of two lines at this size.</summary>
    float LineHeight(float pixelSize) => pixelSize * 1.2f;
}

/// <summary>
/// The drawing the interface needs, in screen pixels. The window's painter draws with raylib; tests and
/// benchmarks use a recording one. Rectangles given with a clip are clipped by the painter.
/// </summary>
public interface IUiPainter
{
    ITextMeasure Text { get; }
    /// <summary>Only what lies inside this rectangle is drawn until the next call (null: the whole screen).</summary>
    void SetClip(Rect? clip);
    void FillRect(Rect r, UiColor color, float cornerRadius = 0);
    /// <summary>Draws the part <paramref name="uv"/> (0 to 1 within the picture) of a picture into a rectangle.</summary>
    void DrawSprite(Sprite sprite, Rect destination, Rect uv, UiColor tint);
    /// <summary>A convex polygon, filled with a colour or textured from a picture (uvs 0 to 1 within it).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, UiColor color);
    /// <summary>One line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float pixelSize, bool bold, UiColor color);
}

/// <summary>Headless text metrics: DejaVu Sans's average advance is a little over half its size.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public static readonly EstimatedTextMeasure Instance = new();
    public float Width(string text, float pixelSize, bool bold) => text.Length * pixelSize * (bold ? 0.62f : 0.56f);
}
