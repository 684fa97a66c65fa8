/*
 * Boxes for visibility tests: one is gathered from points, merged with others or moved by a
 * matrix, and the pass builder then reduces it to a centre and radius for the frustum's sphere
 * test.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>An axis-aligned box given by its minimum and maximum corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;
    /// <summary>
    /// Half the diagonal, so a sphere around Center reaches the corners: a 2 × 2 × 1 box gives 1.5.
    /// </summary>
    public float Radius => Extents.Length();

    public static Bounds Of(IReadOnlyList<Vector3> points)
    {
        // No points give a zero-size box at the origin, which Encapsulate still counts as a point.
        if (points.Count == 0) return default;
        Vector3 min = points[0], max = points[0];
        for (int i = 1; i < points.Count; i++) { min = Vector3.Min(min, points[i]); max = Vector3.Max(max, points[i]); }
        return new Bounds(min, max);
    }

    public Bounds Encapsulate(Bounds b) => new(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    /// <summary>The box around this box moved by a matrix (its eight corners transformed).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Absolute values add up each axis's worst case without visiting corners; translation
        // enters only through the centre, so the matrix must be affine.
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c - ex, c + ex);
    }
}
