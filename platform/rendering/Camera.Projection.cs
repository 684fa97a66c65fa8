using System.Numerics;

namespace Platform.Rendering;

public sealed partial class Camera
{
    /// <summary>World to view: the camera at the origin looking along +z, +x right, +y up (scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// View to clip space as OpenGL wants it (depth −1..1, the viewer looking along −z). Our world is
    /// left-handed, so the view's z is mirrored here, in one place; the picture keeps +x on the right and
    /// triangles that turn counter-clockwise on screen stay front faces.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var mirrorZ = Matrix4x4.CreateScale(1, 1, -1);
        float n = MathF.Max(NearClip, 1e-3f), f = MathF.Max(FarClip, n + 1e-3f);
        Matrix4x4 p;
        if (Projection == Projection.Perspective)
        {
            float t = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
            p = new Matrix4x4(
                t / aspect, 0, 0, 0,
                0, t, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2 * f * n / (n - f), 0);
        }
        else
        {
            float h = MathF.Max(OrthographicSize, 1e-3f), w = h * aspect;
            p = new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, -2 / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        return mirrorZ * p;
    }

    public float AspectFor(int screenWidth, int screenHeight)
    {
        var r = PixelRect(screenWidth, screenHeight);
        return r.Height > 0 ? (float)r.Width / r.Height : 1f;
    }

    /// <summary>
    /// Where a world point lands in this camera's rectangle: x from 0 (left) to 1 (right), y from 0 (top)
    /// to 1 (bottom), z the distance in front of the camera (negative behind it).
    /// </summary>
    public System.Numerics.Vector3 WorldToViewportPoint(System.Numerics.Vector3 world, int screenWidth = 0, int screenHeight = 0)
    {
        if (screenWidth <= 0) { screenWidth = Platform.Core.Screen.Width; screenHeight = Platform.Core.Screen.Height; }
        var v = System.Numerics.Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(v, 1), ProjectionMatrix(AspectFor(screenWidth, screenHeight)));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new System.Numerics.Vector3(clip.X / w * 0.5f + 0.5f, 0.5f - clip.Y / w * 0.5f, v.Z);
    }

    /// <summary>The screen pixel (from the top-left) a world point lands on.</summary>
    public System.Numerics.Vector3 WorldToScreenPoint(System.Numerics.Vector3 world)
    {
        int sw = Platform.Core.Screen.Width, sh = Platform.Core.Screen.Height;
        var p = WorldToViewportPoint(world, sw, sh);
        var r = PixelRect(sw, sh);
        return new System.Numerics.Vector3(r.X + p.X * r.Width, r.Y + p.Y * r.Height, p.Z);
    }

    /// <summary>A ray from the camera through a screen pixel (from the top-left).</summary>
    public (System.Numerics.Vector3 Origin, System.Numerics.Vector3 Direction) ScreenPointToRay(System.Numerics.Vector2 pixel)
    {
        int sw = Platform.Core.Screen.Width, sh = Platform.Core.Screen.Height;
        var r = PixelRect(sw, sh);
        float nx = (pixel.X - r.X) / Math.Max(1, r.Width) * 2 - 1, ny = 1 - (pixel.Y - r.Y) / Math.Max(1, r.Height) * 2;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(AspectFor(sw, sh)), out var inv);
        var a = Vector4.Transform(new Vector4(nx, ny, -1, 1), inv); var b = Vector4.Transform(new Vector4(nx, ny, 1, 1), inv);
        var p0 = new System.Numerics.Vector3(a.X, a.Y, a.Z) / a.W; var p1 = new System.Numerics.Vector3(b.X, b.Y, b.Z) / b.W;
        return (p0, System.Numerics.Vector3.Normalize(p1 - p0));
    }
}
