using System.Numerics;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// An arrow drawn as two convex shapes (head and shaft) filling its rectangle, turned clockwise by
/// <see cref="AngleDegrees"/> from straight up, over a dark outline so it reads on any scene.
/// </summary>
public sealed class PointerArrow : UiElement
{
    static readonly Vector2[] Head = { new(0f, -1f), new(0.78f, -0.12f), new(-0.78f, -0.12f) };
    static readonly Vector2[] Shaft = { new(-0.3f, -0.14f), new(0.3f, -0.14f), new(0.3f, 0.88f), new(-0.3f, 0.88f) };
    const float OutlineGrow = 0.16f;

    public float AngleDegrees;
    public UiColor Outline = new(8, 10, 16, 220);

    public PointerArrow() { RaycastTarget = false; }

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        var color = DrawColor(state);
        if (color.A == 0) return;
        var r = state.Screen;
        var centre = r.Center;
        float radius = MathF.Min(r.Width, r.Height) / 2f / (1f + OutlineGrow);
        float a = AngleDegrees * MathF.PI / 180f;
        var outline = Outline.Fade(state.Alpha);
        Span<Vector2> points = stackalloc Vector2[4];
        foreach (var (shape, grow, c) in new[] { (Shaft, OutlineGrow, outline), (Head, OutlineGrow, outline), (Shaft, 0f, color), (Head, 0f, color) })
        {
            var span = points[..shape.Length];
            for (int i = 0; i < shape.Length; i++) span[i] = centre + Turn(Grown(shape, i, grow), a) * radius;
            painter.FillPolygon(span, ReadOnlySpan<Vector2>.Empty, null, c);
        }
    }

    /// <summary>A corner pushed out from the shape's middle, for the outline drawn under the arrow.</summary>
    static Vector2 Grown(Vector2[] shape, int i, float grow)
    {
        if (grow == 0f) return shape[i];
        var mid = Vector2.Zero;
        foreach (var p in shape) mid += p;
        mid /= shape.Length;
        var d = shape[i] - mid;
        return shape[i] + (d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero) * grow;
    }

    /// <summary>Turns a point clockwise on screen (y points down).</summary>
    public static Vector2 Turn(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
