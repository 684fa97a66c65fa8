using System.Numerics;

namespace Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box centred on <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), -Vector3.UnitZ);
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), Vector3.UnitX);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), Vector3.UnitY);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        return this;
    }

    /// <summary>A box standing on <paramref name="baseCenter"/> (its bottom face centre).</summary>
    public MeshBuilder BoxOnGround(Vector3 baseCenter, Vector3 size) => Box(baseCenter + new Vector3(0, size.Y * 0.5f, 0), size);

    /// <summary>
    /// A frustum along +y from <paramref name="baseCenter"/>: radius <paramref name="bottomRadius"/> at the
    /// base and <paramref name="topRadius"/> at the top (0 makes a cone), flat sides, capped.
    /// </summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments = 8, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var top = baseCenter + new Vector3(0, height, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var mid = Vector3.Normalize(d0 + d1);
            float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-4f);
            var n = Vector3.Normalize(mid + new Vector3(0, slope, 0));
            if (topRadius > 1e-5f)
                Quad(baseCenter + d0 * bottomRadius, baseCenter + d1 * bottomRadius, top + d1 * topRadius, top + d0 * topRadius, n);
            else
                Triangle(baseCenter + d0 * bottomRadius, baseCenter + d1 * bottomRadius, top, n);
            if (caps)
            {
                Triangle(baseCenter, baseCenter + d1 * bottomRadius, baseCenter + d0 * bottomRadius, -Vector3.UnitY);
                if (topRadius > 1e-5f) Triangle(top, top + d0 * topRadius, top + d1 * topRadius, Vector3.UnitY);
            }
        }
        return this;
    }

    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments = 8) => Cylinder(baseCenter, radius, 0, height, segments);

    /// <summary>A cylinder lying along x (wheels, barrels on their side, gun barrels along z via <paramref name="axis"/>).</summary>
    public MeshBuilder CylinderAlong(Vector3 center, Vector3 axis, float radius, float length, int segments = 8)
    {
        var saved = Placement;
        var rot = MathRotation(Vector3.UnitY, Vector3.Normalize(axis));
        Placement = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(center) * saved;
        Cylinder(new Vector3(0, -length * 0.5f, 0), radius, radius, length, segments);
        Placement = saved;
        return this;
    }

    /// <summary>A faceted sphere (latitude rings × longitude segments).</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int rings = 5, int segments = 8) => Ellipsoid(center, new Vector3(radius), rings, segments);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int rings = 5, int segments = 8)
    {
        rings = Math.Max(2, rings); segments = Math.Max(3, segments);
        Vector3 P(int r, int s)
        {
            float th = MathF.PI * r / rings, ph = MathF.Tau * s / segments;
            return new Vector3(MathF.Sin(th) * MathF.Sin(ph), MathF.Cos(th), MathF.Sin(th) * MathF.Cos(ph));
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = P(r, s), b = P(r, s + 1), c = P(r + 1, s + 1), d = P(r + 1, s);
                var n = Vector3.Normalize(a + b + c + d);
                Vector3 W(Vector3 u) => center + u * radii;
                if (r == 0) Triangle(W(a), W(c), W(d), n);
                else if (r == rings - 1) Triangle(W(a), W(b), W(d), n);
                else Quad(W(a), W(b), W(c), W(d), n);
            }
        return this;
    }

    /// <summary>
    /// A side profile extruded sideways: <paramref name="profile"/> holds (z, y) points around the outline
    /// (any turn, not self-crossing); the solid spans x from −width/2 to +width/2 around <paramref name="center"/>.
    /// Suits car bodies, roofs and ramps.
    /// </summary>
    public MeshBuilder ExtrudeProfile(IReadOnlyList<Vector2> profile, float width, Vector3 center = default)
    {
        float hx = width * 0.5f;
        var tris = Triangulate(profile);
        Vector3 P(Vector2 p, float x) => center + new Vector3(x, p.Y, p.X);
        foreach (var (a, b, c) in tris)
        {
            Triangle(P(profile[a], hx), P(profile[b], hx), P(profile[c], hx), Vector3.UnitX);
            Triangle(P(profile[a], -hx), P(profile[b], -hx), P(profile[c], -hx), -Vector3.UnitX);
        }
        float area = SignedArea(profile);
        for (int i = 0; i < profile.Count; i++)
        {
            var p0 = profile[i]; var p1 = profile[(i + 1) % profile.Count];
            var e = p1 - p0;
            if (e.LengthSquared() < 1e-10f) continue;
            // outward normal of the edge in the (z, y) plane
            var out2 = area > 0 ? new Vector2(e.Y, -e.X) : new Vector2(-e.Y, e.X);
            var n = Vector3.Normalize(new Vector3(0, out2.Y, out2.X));
            Quad(P(p0, -hx), P(p1, -hx), P(p1, hx), P(p0, hx), n);
        }
        return this;
    }

    /// <summary>A flat polygon outline in the ground plane ((x, z) points) extruded upwards by <paramref name="height"/>.</summary>
    public MeshBuilder ExtrudeUp(IReadOnlyList<Vector2> outline, float height, float baseY = 0)
    {
        var saved = Placement;
        // The extrusion runs along x; swapping x and y stands it upright with the outline on the ground.
        var swap = new Matrix4x4(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
        var flipped = outline.Select(p => new Vector2(p.Y, p.X)).ToList();
        Placement = swap * Matrix4x4.CreateTranslation(0, baseY + height * 0.5f, 0) * saved;
        ExtrudeProfile(flipped, height);
        Placement = saved;
        return this;
    }

    static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++) { var q = p[i]; var r = p[(i + 1) % p.Count]; a += q.X * r.Y - r.X * q.Y; }
        return a * 0.5f;
    }

    /// <summary>Ear clipping of a simple polygon; returns index triples.</summary>
    static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> p)
    {
        var result = new List<(int, int, int)>();
        var idx = Enumerable.Range(0, p.Count).ToList();
        bool ccw = SignedArea(p) > 0;
        int guard = p.Count * p.Count + 8;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                float cross = Cross(p[b] - p[a], p[c] - p[b]);
                if (ccw ? cross <= 1e-9f : cross >= -1e-9f) continue;
                bool inside = false;
                foreach (var j in idx)
                    if (j != a && j != b && j != c && InTriangle(p[j], p[a], p[b], p[c])) { inside = true; break; }
                if (inside) continue;
                result.Add((a, b, c)); idx.RemoveAt(i); clipped = true; break;
            }
            if (!clipped) break; // degenerate outline: fan the rest
        }
        for (int i = 1; i + 1 < idx.Count; i++) result.Add((idx[0], idx[i], idx[i + 1]));
        return result;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, q - a), d2 = Cross(c - b, q - b), d3 = Cross(a - c, q - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static Quaternion MathRotation(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
