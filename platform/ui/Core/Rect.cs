/*
 * Immutable position-and-size arithmetic for the interface: layout resolves these in canvas units,
 * scales them to screen pixels and intersects them into clip regions.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>An axis-aligned rectangle, y growing downwards (screen convention).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Empty = new(0, 0, 0, 0);

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so a point on the edge shared
    /// by two neighbours belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public Rect Intersect(Rect o)
    {
        float l = MathF.Max(Left, o.Left), t = MathF.Max(Top, o.Top);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        // A miss on either axis zeroes both sizes: x 0 to 10 against 20 to 30 gives l = 20, r =
        // 10, so the width is 0 and not -10.
        return r <= l || b <= t ? new Rect(l, t, 0, 0) : FromEdges(l, t, r, b);
    }

    public Rect Scale(float s) => new(X * s, Y * s, Width * s, Height * s);
    public Rect Offset(Vector2 d) => new(X + d.X, Y + d.Y, Width, Height);
    public Rect Inset(float left, float top, float right, float bottom) => FromEdges(Left + left, Top + top, Right - right, Bottom - bottom);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##}×{Height:0.##})";
}
