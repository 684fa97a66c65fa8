/*
 * Adds blob shadows and particles to a camera's draw list as world-space quads. BuildPass calls
 * both steps after it has cleared the camera's pooled batches and before it turns the non-empty
 * ones into commands, so quads added later would miss the frame. Each step skips what the camera
 * can't see, takes the batch for its material key from the pool and writes through Quad. Things
 * that share a key end up in one draw call.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

public sealed partial class DrawListBuilder
{
    /// <summary>Blob shadows further than this from the camera are left out.</summary>
    public float ShadowDistance { get; set; } = 60f;

    void AddShadows(Camera cam, Dictionary<MaterialKey, DynamicBatch> pool, Frustum frustum)
    {
        var shadows = RenderRegistry.Shadows;
        if (shadows.Count == 0) return;
        var key = new MaterialKey(ShadingMode.Unlit, BlendMode.Transparent, EffectTextures.SoftDisc);
        DynamicBatch? batch = null;
        var eye = cam.Transform.Position;
        foreach (var s in shadows)
        {
            if (s.IsDestroyed || !s.Object.ActiveInHierarchy) continue;
            if (!Layers.Contains(cam.CullingMask, s.Object.Layer)) continue;
            var t = s.Transform;
            var p = t.Position + new Vector3(0, s.Lift, 0);
            // The larger full side exceeds the half diagonal, so the sphere covers the quad at any
            // heading: 2 × 4 tests with 4, while its corners are about 2.24 away.
            float r = MathF.Max(s.Width, s.Length);
            if (Vector3.DistanceSquared(p, eye) > ShadowDistance * ShadowDistance || !frustum.Intersects(p, r)) continue;
            var f = t.Forward; f.Y = 0;
            // Flattening keeps the shadow level when its owner pitches or rolls. An owner facing
            // straight up or down has no heading left to normalize, so +z stands in.
            f = f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
            var right = new Vector3(f.Z, 0, -f.X);
            // Fetched only once a shadow survives culling, then reused, since all shadows share
            // one key.
            batch ??= Pool(pool, key);
            uint color = new Rgba(0, 0, 0, s.Opacity).ToPacked();
            Quad(batch, p, right * (s.Width * 0.5f), f * (s.Length * 0.5f), Vector3.UnitY, color);
        }
    }

    void AddParticles(Camera cam, Dictionary<MaterialKey, DynamicBatch> pool, Frustum frustum)
    {
        var emitters = RenderRegistry.Emitters;
        if (emitters.Count == 0) return;
        var rot = cam.Transform.Rotation;
        // The camera's own axes, worked out once, turn every particle to face the view plane.
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var toCamera = -Vector3.Transform(Vector3.UnitZ, rot);
        foreach (var e in emitters)
        {
            if (e.IsDestroyed || e.AliveCount == 0 || !e.Object.ActiveInHierarchy) continue;
            if (!Layers.Contains(cam.CullingMask, e.Object.Layer)) continue;
            var (center, radius) = e.BoundingSphere();
            if (!frustum.Intersects(center, radius)) continue;
            var key = new MaterialKey(ShadingMode.Unlit, e.Settings.Additive ? BlendMode.Additive : BlendMode.Transparent, e.Settings.Texture ?? EffectTextures.SoftDisc);
            var batch = Pool(pool, key);
            // Six vertices per particle, reserved at once so that the arrays grow at most once per
            // emitter: 100 particles need room for 600.
            batch.Reserve(e.AliveCount * 6);
            foreach (ref readonly var p in e.Alive)
            {
                float h = p.Size * 0.5f;
                var (sin, cos) = MathF.SinCos(p.Spin);
                // Spin, in radians, turns both axes within the view plane, so the quad stays
                // square and facing: a quarter turn makes ax point up and ay point left.
                var ax = (right * cos + up * sin) * h;
                var ay = (up * cos - right * sin) * h;
                Quad(batch, p.Position, ax, ay, toCamera, e.ColorOf(p).ToPacked());
            }
        }
    }

    /// <summary>Two triangles centred on <paramref name="c"/> spanning ±a and ±b, facing <paramref name="n"/>.</summary>
    static void Quad(DynamicBatch batch, Vector3 c, Vector3 a, Vector3 b, Vector3 n, uint color)
    {
        // Add writes without checking capacity, so room for both triangles must exist first.
        batch.Reserve(6);
        Vector3 p00 = c - a - b, p10 = c + a - b, p11 = c + a + b, p01 = c - a + b;
        // Counter-clockwise seen from the side the normal points to (see MeshBuilder.Triangle).
        bool flip = Vector3.Dot(Vector3.Cross(p10 - p00, p11 - p00), n) > 0;
        var uv00 = new Vector2(0, 1); var uv10 = new Vector2(1, 1); var uv11 = new Vector2(1, 0); var uv01 = new Vector2(0, 0);
        // The cross product equals 4(a × b). Shadows pass x and z with normal +y, and x × z is -y,
        // so they take this branch; unrotated particles pass x and y with normal -z and do too.
        if (!flip)
        {
            batch.Add(p00, n, uv00, color); batch.Add(p10, n, uv10, color); batch.Add(p11, n, uv11, color);
            batch.Add(p00, n, uv00, color); batch.Add(p11, n, uv11, color); batch.Add(p01, n, uv01, color);
        }
        else
        {
            // Swapping the last two corners of each triangle reverses its turn but keeps the same
            // diagonal.
            batch.Add(p00, n, uv00, color); batch.Add(p11, n, uv11, color); batch.Add(p10, n, uv10, color);
            batch.Add(p00, n, uv00, color); batch.Add(p01, n, uv01, color); batch.Add(p11, n, uv11, color);
        }
    }
}
