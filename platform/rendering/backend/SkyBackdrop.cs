using System.Numerics;
using Raylib_cs;

namespace Platform.Rendering.Backend;

/// <summary>
/// The sky behind a camera that clears to it: the fog colour at and below the horizon, fading up to
/// the sky colour overhead, so distant scenery that fog swallows meets a sky of the same colour.
/// Drawn flat in screen space before the world, where the camera's horizon falls.
/// </summary>
internal static class SkyBackdrop
{
    /// <summary>Share of the view's height above the horizon over which the fog colour turns into the sky's.</summary>
    const float FadeShare = 0.55f;

    public static void Draw(CameraPass pass, (int X, int Y, int Width, int Height) r, Rgba fog, Rgba sky)
    {
        float horizon = HorizonRow(pass, r);
        if (horizon <= r.Y) return;
        float fade = r.Height * FadeShare;
        float top = MathF.Max(r.Y, horizon - fade);
        var skyColor = ToColor(sky);
        // the part of the fade above the top of the view starts from the colour it has there
        var topColor = ToColor(Lerp(fog, sky, Math.Clamp((horizon - top) / fade, 0f, 1f)));
        if (top > r.Y) Raylib.DrawRectangle(r.X, r.Y, r.Width, (int)MathF.Ceiling(top - r.Y), skyColor);
        float bottom = MathF.Min(horizon, r.Y + r.Height);
        if (bottom > top)
        {
            var bottomColor = ToColor(Lerp(fog, sky, Math.Clamp((horizon - bottom) / fade, 0f, 1f)));
            Raylib.DrawRectangleGradientV(r.X, (int)top, r.Width, (int)MathF.Ceiling(bottom - top), topColor, bottomColor);
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The screen row of the horizon straight ahead of the camera (above the view when it looks down steeply).</summary>
    static float HorizonRow(CameraPass pass, (int X, int Y, int Width, int Height) r)
    {
        var forward = pass.Camera.Transform.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y < 0 ? float.NegativeInfinity : float.PositiveInfinity;
        var far = pass.Eye + Vector3.Normalize(level) * 10000f;
        var clip = Vector4.Transform(new Vector4(far, 1f), pass.View * pass.Projection);
        if (clip.W <= 0f) return float.NegativeInfinity;
        float ndcY = clip.Y / clip.W;
        return r.Y + (1f - ndcY) * 0.5f * r.Height;
    }

    static Rgba Lerp(Rgba a, Rgba b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    static Color ToColor(Rgba c) => new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)255);
}
