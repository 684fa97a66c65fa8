using Gallery;
using Platform.Physics;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Gallery.Physics;

/// <summary>
/// Meshes in the shape of the gallery's colliders, on child objects so they follow their object and the
/// body moving it. Unit meshes are scaled to each collider; capsules are built per size.
/// </summary>
internal static class GalleryShapes
{
    public static void Draw(BoxCollider box, Rgba color)
    {
        var o = Child(box.Object, box.Center);
        o.Transform.LocalScale = box.Size;
        ModelKit.Draw(o, ModelKit.Cached("physics-gallery-box", b => b.Box(Vector3.Zero, Vector3.One)), ModelKit.Paint(color));
    }

    public static void Draw(SphereCollider sphere, Rgba color)
    {
        var o = Child(sphere.Object, sphere.Center);
        o.Transform.LocalScale = new Vector3(sphere.Radius * 2);
        ModelKit.Draw(o, ModelKit.Cached("physics-gallery-sphere", b => b.Sphere(Vector3.Zero, 0.5f, 8, 14)), ModelKit.Paint(color));
    }

    public static void Draw(CapsuleCollider capsule, Rgba color)
    {
        var o = Child(capsule.Object, capsule.Center);
        // The mesh runs along y: turn it onto the capsule's axis.
        if (capsule.Axis == 0) o.Transform.LocalRotation = MathX.Euler(0, 0, 90);
        else if (capsule.Axis == 2) o.Transform.LocalRotation = MathX.Euler(90, 0, 0);
        ModelKit.Draw(o, Capsule(capsule.Radius, capsule.Height), ModelKit.Paint(color));
    }

    public static void Draw(CharacterMover mover, Rgba color)
    {
        var o = Child(mover.Object, mover.Center);
        ModelKit.Draw(o, Capsule(mover.Radius, mover.Height), ModelKit.Paint(color));
        // A nose shows which way it walks.
        var nose = Child(o, new Vector3(0, mover.Height * 0.3f, mover.Radius));
        nose.Transform.LocalScale = new Vector3(mover.Radius * 0.8f, mover.Radius * 0.4f, mover.Radius * 0.6f);
        ModelKit.Draw(nose, ModelKit.Cached("physics-gallery-box", b => b.Box(Vector3.Zero, Vector3.One)), ModelKit.Paint(Rgba.Bytes(40, 40, 48)));
    }

    /// <summary>A capsule along y of total <paramref name="height"/>, centred on the origin.</summary>
    static Mesh Capsule(float radius, float height) =>
        ModelKit.Cached($"physics-gallery-capsule {radius:F3} {height:F3}", b =>
        {
            float half = MathF.Max(0, height / 2 - radius);
            b.Cylinder(new Vector3(0, -half, 0), radius, radius, 2 * half, 14, caps: false);
            b.Sphere(new Vector3(0, half, 0), radius, 6, 14);
            b.Sphere(new Vector3(0, -half, 0), radius, 6, 14);
        });

    static SceneObject Child(SceneObject parent, Vector3 at)
    {
        var o = new SceneObject("shape", parent.Transform);
        o.Transform.LocalPosition = at;
        return o;
    }
}
