/*
 * Makes one box shape from a positive size: setting Size goes through Rebuild, which takes a
 * collider already in the world out and adds it again, since the shape holds the scaled extents.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, scaled by the object) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negating the whole test also rejects NaN, which fails every comparison.
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "box sizes must be positive");
            size = value; Rebuild();
        }
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool identity)
    {
        // A mirrored scale such as -2 still gives positive extents.
        var s = Vector3.Abs(size * scale);
        if (identity) into.Add(new OwnedBox(this, s.J()));
        else into.Add(new OwnedTransformed(this, new BoxShape(s.J()), offset, rotation));
    }

    internal override float Volume(Vector3 scale) { var s = Vector3.Abs(size * scale); return s.X * s.Y * s.Z; }
}
