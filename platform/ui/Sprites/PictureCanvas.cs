using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws one picture of a sprite sheet in code, in plain C#: filled shapes (polygons with holes by the
/// even-odd rule, circles, rings, rounded boxes, thick lines) in a 100×100 design space, sampled 3×3 per
/// pixel for smooth edges. <see cref="Outlined"/> draws a dark rim around whatever a drawing adds, the
/// style every icon shares so it reads over any background.
/// </summary>
public sealed class PictureCanvas
{
    const int Samples = 3;
    readonly int size, hi;
    readonly float[] buffer; // premultiplied RGBA at the sampling resolution
    UiColor? overrideColor;
    Vector2 shift;
    Vector2 origin;
    float scale = 1f;

    public PictureCanvas(int pixelSize)
    {
        size = pixelSize;
        hi = pixelSize * Samples;
        buffer = new float[hi * hi * 4];
    }

    public int Size => size;

    /// <summary>Later shapes are scaled by <paramref name="s"/> and moved by (dx, dy): one glyph drawn smaller or twice.</summary>
    public void SetTransform(float dx, float dy, float s) { origin = new Vector2(dx, dy); scale = s; }
    public void ResetTransform() { origin = Vector2.Zero; scale = 1f; }

    /// <summary>Draws inside the current transform, moved by (dx, dy) and scaled by s, then restores it.</summary>
    public void Within(float dx, float dy, float s, Action draw)
    {
        var (o, sc) = (origin, scale);
        origin = o + new Vector2(dx, dy) * sc; scale = sc * s;
        try { draw(); }
        finally { (origin, scale) = (o, sc); }
    }

    // ---- shapes (design units 0..100, y down) ----

    public void Polygon(UiColor c, params Vector2[] points) => Fill(c, points);

    public void Rect(float x, float y, float w, float h, UiColor c) =>
        Fill(c, new[] { new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h) });

    public void RoundRect(float x, float y, float w, float h, float r, UiColor c) => Fill(c, RoundRectPoints(x, y, w, h, r));

    public void Circle(float cx, float cy, float r, UiColor c) => Fill(c, Arc(cx, cy, r, 0, 360));

    public void Ring(float cx, float cy, float r, float thickness, UiColor c) =>
        Fill(c, Arc(cx, cy, r, 0, 360), Arc(cx, cy, r - thickness, 0, 360));

    /// <summary>A pie slice, angles in degrees clockwise from 12 o'clock.</summary>
    public void Pie(float cx, float cy, float r, float from, float to, UiColor c)
    {
        var arc = Arc(cx, cy, r, from, to);
        var pts = new Vector2[arc.Length + 1];
        pts[0] = new Vector2(cx, cy);
        arc.CopyTo(pts, 1);
        Fill(c, pts);
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, UiColor c)
    {
        var a = new Vector2(x0, y0); var b = new Vector2(x1, y1);
        var d = b - a;
        if (d.LengthSquared() < 1e-6f) { Circle(x0, y0, thickness / 2, c); return; }
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * thickness / 2;
        Fill(c, new[] { a + n, b + n, b - n, a - n });
    }

    /// <summary>A line with round ends.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float thickness, UiColor c)
    {
        Line(x0, y0, x1, y1, thickness, c);
        Circle(x0, y0, thickness / 2, c);
        Circle(x1, y1, thickness / 2, c);
    }

    public void Star(float cx, float cy, float outer, float inner, UiColor c, int points = 5)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        Fill(c, p);
    }

    /// <summary>Runs a drawing twice: first as a dark rim of the given width around it, then as drawn.</summary>
    public void Outlined(Action draw, float width = 3.5f, UiColor? rim = null)
    {
        var col = rim ?? new UiColor(20, 22, 28, 230);
        overrideColor = col;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            shift = new Vector2(MathF.Cos(a), MathF.Sin(a)) * width;
            draw();
        }
        overrideColor = null;
        shift = Vector2.Zero;
        draw();
    }

    // ---- geometry helpers ----

    public static Vector2[] Arc(float cx, float cy, float r, float from, float to)
    {
        int n = Math.Max(8, (int)(MathF.Abs(to - from) / 6));
        var p = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (from + (to - from) * i / n) * MathF.PI / 180f;
            p[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        return p;
    }

    public static Vector2[] RoundRectPoints(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        var pts = new List<Vector2>();
        pts.AddRange(Arc(x + w - r, y + r, r, 0, 90));
        pts.AddRange(Arc(x + w - r, y + h - r, r, 90, 180));
        pts.AddRange(Arc(x + r, y + h - r, r, 180, 270));
        pts.AddRange(Arc(x + r, y + r, r, 270, 360));
        return pts.ToArray();
    }

    // ---- rasterising ----

    /// <summary>Fills the contours by the even-odd rule (a second contour inside the first cuts a hole).</summary>
    public void Fill(UiColor color, params Vector2[][] contours)
    {
        var c = overrideColor ?? color;
        if (c.A == 0) return;
        float k = hi / 100f;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var contour in contours)
            foreach (var p0 in contour) { var p = Map(p0); minY = MathF.Min(minY, p.Y * k); maxY = MathF.Max(maxY, p.Y * k); }
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(hi - 1, (int)MathF.Ceiling(maxY));
        var xs = new List<float>();
        float a = c.A / 255f, r = c.R / 255f * a, g = c.G / 255f * a, b = c.B / 255f * a;
        for (int y = y0; y <= y1; y++)
        {
            float sy = y + 0.5f;
            xs.Clear();
            foreach (var contour in contours)
                for (int i = 0; i < contour.Length; i++)
                {
                    var p = Map(contour[i]) * k; var q = Map(contour[(i + 1) % contour.Length]) * k;
                    if ((p.Y <= sy) == (q.Y <= sy)) continue;
                    xs.Add(p.X + (sy - p.Y) / (q.Y - p.Y) * (q.X - p.X));
                }
            xs.Sort();
            for (int i = 0; i + 1 < xs.Count; i += 2)
            {
                int xa = Math.Max(0, (int)MathF.Ceiling(xs[i] - 0.5f)), xb = Math.Min(hi - 1, (int)MathF.Floor(xs[i + 1] - 0.5f));
                for (int x = xa; x <= xb; x++)
                {
                    int o = (y * hi + x) * 4;
                    float inv = 1 - a;
                    buffer[o] = r + buffer[o] * inv;
                    buffer[o + 1] = g + buffer[o + 1] * inv;
                    buffer[o + 2] = b + buffer[o + 2] * inv;
                    buffer[o + 3] = a + buffer[o + 3] * inv;
                }
            }
        }
    }

    Vector2 Map(Vector2 p) => origin + p * scale + shift;

    /// <summary>Writes the picture (straight-alpha RGBA bytes) into a sheet at a cell position.</summary>
    public void CopyTo(byte[] sheet, int sheetWidth, int cellX, int cellY)
    {
        const float n = Samples * Samples;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        int o = ((y * Samples + sy) * hi + x * Samples + sx) * 4;
                        r += buffer[o]; g += buffer[o + 1]; b += buffer[o + 2]; a += buffer[o + 3];
                    }
                int d = ((cellY + y) * sheetWidth + cellX + x) * 4;
                float al = a / n;
                sheet[d + 3] = (byte)MathF.Round(al * 255);
                if (al > 0)
                {
                    sheet[d] = (byte)MathF.Round(Math.Clamp(r / n / al, 0, 1) * 255);
                    sheet[d + 1] = (byte)MathF.Round(Math.Clamp(g / n / al, 0, 1) * 255);
                    sheet[d + 2] = (byte)MathF.Round(Math.Clamp(b / n / al, 0, 1) * 255);
                }
            }
    }
}
