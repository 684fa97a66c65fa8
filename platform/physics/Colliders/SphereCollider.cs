/*
 * Makes one sphere shape whose radius follows the object's scale; BuildShapes and Volume share
 * ScaledRadius, so the shape and its volume agree.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> (scaled by the object's largest scale) around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "radius must be positive"); radius = value; Rebuild(); }
    }

    /// <summary>
    /// A sphere can't stretch, so the largest absolute scale wins: radius 0.5 under scale (1, -3,
    /// 2) gives 1.5.
    /// </summary>
    internal float ScaledRadius(Vector3 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, JVector offset, JMatrix rotation, bool identity)
    {
        float r = ScaledRadius(scale);
        // Only the transformed shape carries offset and rotation; an identity pose needs neither.
        if (identity) into.Add(new OwnedSphere(this, r));
        else into.Add(new OwnedTransformed(this, new SphereShape(r), offset, rotation));
    }

    internal override float Volume(Vector3 scale) { float r = ScaledRadius(scale); return 4.18879f * r * r * r; }
}
