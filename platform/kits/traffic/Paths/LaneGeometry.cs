using System.Numerics;

namespace Platform.Kits.Traffic;

/// <summary>
/// The geometry of lane paths: corners of a centre line rounded into arcs, lanes offset sideways from it,
/// cumulative distances along a lane and positions at a distance. Pure functions, no scene.
/// </summary>
public static class LaneGeometry
{
    /// <summary>
    /// The centre line with every inner corner (every corner of a loop) replaced by an arc of about
    /// <paramref name="radius"/> (less where the legs are short), sampled every <paramref name="arcStepDegrees"/>.
    /// </summary>
    public static List<Vector3> RoundCorners(IReadOnlyList<Vector3> points, bool loop, float radius, float arcStepDegrees = 15f)
    {
        var result = new List<Vector3>();
        int n = points.Count;
        if (n < 3 || radius <= 0f) { result.AddRange(points); return result; }
        for (int i = 0; i < n; i++)
        {
            bool end = !loop && (i == 0 || i == n - 1);
            var p = points[i];
            if (end) { result.Add(p); continue; }
            var a = points[(i - 1 + n) % n];
            var b = points[(i + 1) % n];
            AddCorner(result, a, p, b, radius, arcStepDegrees);
        }
        return result;
    }

    static void AddCorner(List<Vector3> into, Vector3 a, Vector3 p, Vector3 b, float radius, float step)
    {
        var inDir = Flat(p - a); var outDir = Flat(b - p);
        float lin = inDir.Length(), lout = outDir.Length();
        if (lin < 1e-4f || lout < 1e-4f) { into.Add(p); return; }
        inDir /= lin; outDir /= lout;
        float turn = MathF.Acos(Math.Clamp(Vector3.Dot(inDir, outDir), -1f, 1f));
        if (turn < 0.05f || turn > MathF.PI - 0.05f) { into.Add(p); return; }
        // The arc touches both legs at distance t from the corner; keep it within half of each leg.
        float t = radius * MathF.Tan(turn / 2f);
        float maxT = MathF.Min(lin, lout) * 0.5f;
        if (t > maxT) { t = maxT; radius = t / MathF.Tan(turn / 2f); }
        var start = p - inDir * t;
        var end = p + outDir * t;
        int steps = Math.Max(1, (int)MathF.Ceiling(turn * 180f / MathF.PI / step));
        // Centre of the arc: from the start point, perpendicular to the incoming leg, towards the inside.
        var side = Vector3.Cross(Vector3.UnitY, inDir);
        if (Vector3.Dot(side, outDir) < 0f) side = -side;
        var centre = start + side * radius;
        var from = start - centre;
        float sign = MathF.Sign(Vector3.Cross(inDir, outDir).Y);
        for (int s = 0; s <= steps; s++)
        {
            float ang = turn * s / steps;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ang * sign);
            var at = centre + Vector3.Transform(from, q);
            at.Y = start.Y + (end.Y - start.Y) * s / steps;
            into.Add(at);
        }
    }

    /// <summary>
    /// Offsets a line sideways (to the right of its way for positive <paramref name="offset"/>), with corners
    /// mitred so parallel legs stay at the same distance.
    /// </summary>
    public static void Offset(IReadOnlyList<Vector3> line, bool loop, float offset, Vector3[] into)
    {
        int n = line.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = i > 0 ? line[i - 1] : loop ? line[n - 1] : line[i];
            var next = i < n - 1 ? line[i + 1] : loop ? line[0] : line[i];
            var dIn = Normal(Flat(line[i] - prev)); var dOut = Normal(Flat(next - line[i]));
            if (dIn == Vector3.Zero) dIn = dOut;
            if (dOut == Vector3.Zero) dOut = dIn;
            var rIn = Right(dIn); var rOut = Right(dOut);
            var miter = Normal(rIn + rOut);
            if (miter == Vector3.Zero) miter = rIn;
            float cos = Vector3.Dot(miter, rIn);
            float scale = cos > 0.3f ? 1f / cos : 1f / 0.3f;
            into[i] = line[i] + miter * (offset * scale);
        }
    }

    /// <summary>Cumulative distances along points: d[0] = 0; a loop adds the closing leg at d[n].</summary>
    public static int Distances(ReadOnlySpan<Vector3> points, bool loop, float[] into)
    {
        int n = points.Length;
        if (n == 0) return 0;
        into[0] = 0f;
        for (int i = 1; i < n; i++) into[i] = into[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        if (!loop) return n;
        into[n] = into[n - 1] + Vector3.Distance(points[n - 1], points[0]);
        return n + 1;
    }

    /// <summary>The index of the first point at or beyond distance <paramref name="d"/> (wrapped on a loop, clamped otherwise).</summary>
    public static int PointAtDistance(ReadOnlySpan<float> distances, int count, bool loop, float d)
    {
        float total = distances[count - 1];
        if (loop && total > 0f) d = Wrap(d, total);
        else d = Math.Clamp(d, 0f, total);
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (distances[mid] < d) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>The position at distance <paramref name="d"/> along the points (wrapped on a loop).</summary>
    public static Vector3 PositionAtDistance(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> distances, int count, bool loop, float d)
    {
        int n = points.Length;
        if (n == 1) return points[0];
        int i = PointAtDistance(distances, count, loop, d);
        float total = distances[count - 1];
        if (loop && total > 0f) d = Wrap(d, total); else d = Math.Clamp(d, 0f, total);
        if (i == 0) return points[0];
        var a = points[i - 1]; var b = points[i % n];
        float seg = distances[i] - distances[i - 1];
        return seg <= 1e-6f ? b : Vector3.Lerp(a, b, (d - distances[i - 1]) / seg);
    }

    static float Wrap(float d, float total) { d %= total; return d < 0f ? d + total : d; }
    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
    static Vector3 Normal(Vector3 v) { float l = v.Length(); return l < 1e-6f ? Vector3.Zero : v / l; }
    /// <summary>Right of a flat way, with y up and forward +z (right is +x when facing +z).</summary>
    static Vector3 Right(Vector3 way) => new(way.Z, 0f, -way.X);
}
