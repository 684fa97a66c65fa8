using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// A capsule of total <see cref="Height"/> (end to end) and <see cref="Radius"/>, upright along the
/// object's y axis unless <see cref="Axis"/> says x (0) or z (2).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f, height = 2f;
    int axis = 1;

    public float Radius
    {
        get => radius;
        set { if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "radius must be positive"); radius = value; Rebuild(); }
    }

    public float Height
    {
        get => height;
        set { if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "height must be positive"); height = value; Rebuild(); }
    }

    /// <summary>The local axis the capsule runs along: 0 = x, 1 = y, 2 = z.</summary>
    public int Axis
    {
        get => axis;
        set { if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "axis is 0, 1 or 2"); axis = value; Rebuild(); }
    }

    internal (float radius, float cylinder) Scaled(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        float along = axis == 0 ? scale.X : axis == 1 ? scale.Y : scale.Z;
        float across = axis == 0 ? MathF.Max(scale.Y, scale.Z) : axis == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float r = radius * across;
        return (r, MathF.Max(0, height * along - 2 * r));
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool identity)
    {
        var (r, cyl) = Scaled(scale);
        if (axis != 1)
        {
            // The library's capsule runs along y: turn it onto the chosen axis.
            var turn = axis == 0 ? JMatrix.CreateRotationZ(MathF.PI / 2) : JMatrix.CreateRotationX(MathF.PI / 2);
            into.Add(new OwnedTransformed(this, new CapsuleShape(r, cyl), offset, rotation * turn));
        }
        else if (identity) into.Add(new OwnedCapsule(this, r, cyl));
        else into.Add(new OwnedTransformed(this, new CapsuleShape(r, cyl), offset, rotation));
    }

    internal override float Volume(Vector3 scale) { var (r, cyl) = Scaled(scale); return MathF.PI * r * r * (cyl + 4f / 3f * r); }
}
