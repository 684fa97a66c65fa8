/*
 * Takes six inward-facing planes from a matrix at construction; each sphere test then stops at the
 * first plane that excludes it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Rendering;

/// <summary>The six planes of a view-projection; tests spheres against them. Held inline: making one allocates nothing.</summary>
public readonly struct Frustum
{
    [InlineArray(6)]
    struct Planes { Vector4 first; }

    readonly Planes planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Points multiply as rows, so clip x, y, z and w are dot products with these columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside, -w <= x <= w: both w + x and w - x stay non-negative.
        planes[0] = c4 + c1; planes[1] = c4 - c1; planes[2] = c4 + c2;
        planes[3] = c4 - c2; planes[4] = c4 + c3; planes[5] = c4 - c3;
        for (int i = 0; i < 6; i++)
        {
            var p = planes[i];
            float len = new Vector3(p.X, p.Y, p.Z).Length();
            // Unit normals give true distances to compare with a radius.
            planes[i] = len > 0 ? p / len : p;
        }
    }

    public bool Intersects(Vector3 center, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = planes[i];
            // Radius 2: distance -3 is outside, -1 still overlaps.
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }
}
