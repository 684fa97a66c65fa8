using System.Numerics;

namespace Platform.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>Where a fill starts: horizontal fills from the left or right, vertical from the bottom or top.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// The part of an image a fill amount shows, computed in plain numbers: a sub-rectangle (with its
/// picture coordinates) for horizontal and vertical fills, a polygon for the radial fill, which sweeps
/// from 12 o'clock clockwise (or anticlockwise) around the centre.
/// </summary>
public static class ImageFill
{
    /// <summary>The shown part of <paramref name="r"/> and its uv rectangle, for horizontal and vertical fills.</summary>
    public static (Rect Area, Rect Uv) Linear(Rect r, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return origin == FillOrigin.Right
                ? (new Rect(r.Right - w, r.Y, w, r.Height), new Rect(1 - amount, 0, amount, 1))
                : (new Rect(r.X, r.Y, w, r.Height), new Rect(0, 0, amount, 1));
        }
        float h = r.Height * amount;
        return origin == FillOrigin.Top
            ? (new Rect(r.X, r.Y, r.Width, h), new Rect(0, 0, 1, amount))
            : (new Rect(r.X, r.Bottom - h, r.Width, h), new Rect(0, 1 - amount, 1, amount));
    }

    /// <summary>
    /// The radial fill's polygon: the centre, then points along the rectangle's edge from 12 o'clock over
    /// amount × 360°. Empty at 0. <paramref name="points"/> and <paramref name="uvs"/> are filled.
    /// </summary>
    public static void Radial(Rect r, float amount, bool clockwise, List<Vector2> points, List<Vector2> uvs)
    {
        points.Clear(); uvs.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0) return;
        Add(r, new Vector2(0.5f, 0.5f), points, uvs);
        // Angles measured clockwise from up, in the unit square; corners are kept so the shape stays exact.
        float end = amount * 360f;
        Add(r, EdgePoint(0), points, uvs);
        float[] corners = { 45, 135, 225, 315 };
        foreach (var c in corners)
            if (c < end) Add(r, EdgePoint(clockwise ? c : 360 - c), points, uvs);
        Add(r, EdgePoint(clockwise ? end : 360 - end), points, uvs);
    }

    /// <summary>Point on the unit square's edge at an angle clockwise from straight up (y down).</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d / m * 0.5f;
    }

    static void Add(Rect r, Vector2 uv, List<Vector2> points, List<Vector2> uvs)
    {
        points.Add(new Vector2(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height));
        uvs.Add(uv);
    }

    /// <summary>Area of a polygon (shoelace), for checks.</summary>
    public static float Area(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var u = p[i]; var v = p[(i + 1) % p.Count];
            a += u.X * v.Y - v.X * u.Y;
        }
        return MathF.Abs(a) / 2;
    }
}
