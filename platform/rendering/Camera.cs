using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

public enum Projection { Perspective, Orthographic }

/// <summary>What a camera does to its rectangle before drawing.</summary>
public enum ClearMode
{
    /// <summary>The sky: the fog colour, so the far plane melts into it.</summary>
    Sky,
    SolidColor,
    /// <summary>Only the depth buffer: draws over earlier cameras.</summary>
    DepthOnly,
    Nothing,
}

/// <summary>A rectangle in 0–1 screen units, from the top-left corner.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// A view of the world: every enabled camera draws each frame in ascending <see cref="Depth"/>, into its
/// <see cref="Viewport"/> of the screen or into its <see cref="TargetTexture"/>. It sees the layers in its
/// <see cref="CullingMask"/>, within its far plane or the per-layer distances of <see cref="LayerCullDistances"/>.
/// It looks along its object's forward (+z) with +x to the right of the picture.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public Projection Projection { get; set; } = Projection.Perspective;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>Half the view's height in metres (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    public int CullingMask { get; set; } = Layers.AllMask;
    public float Depth { get; set; }
    public ViewRect Viewport { get; set; } = ViewRect.Full;
    public RenderTarget? TargetTexture { get; set; }
    public ClearMode Clear { get; set; } = ClearMode.Sky;
    public Rgba BackgroundColor { get; set; } = Rgba.Bytes(49, 77, 121);

    /// <summary>Per-layer far distances (0: the far plane). Set the 32 entries at once.</summary>
    public float[] LayerCullDistances
    {
        get => (float[])layerCull.Clone();
        set
        {
            if (value == null || value.Length != Layers.Count) throw new ArgumentException($"give {Layers.Count} distances");
            layerCull = (float[])value.Clone();
        }
    }
    float[] layerCull = new float[Layers.Count];

    /// <summary>Distance culling measures from the camera's position (true) or along its forward axis.</summary>
    public bool LayerCullSpherical { get; set; }

    /// <summary>The far distance that applies to objects on <paramref name="layer"/>.</summary>
    public float CullDistanceFor(int layer)
    {
        float d = (uint)layer < Layers.Count ? layerCull[layer] : 0;
        return d > 0 ? MathF.Min(d, FarClip) : FarClip;
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the enabled camera drawn last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in RenderRegistry.Cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                if (c.TargetTexture == null && (best == null || c.Depth >= best.Depth)) best = c;
            }
            return best;
        }
    }

    /// <summary>Enabled cameras in drawing order (depth, then creation order).</summary>
    public static List<Camera> AllEnabled()
    {
        var list = new List<Camera>();
        foreach (var c in RenderRegistry.Cameras) if (c.IsActiveAndEnabled) list.Add(c);
        // stable: equal depths keep creation order
        return list.Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

    internal override void RuntimeCreate()
    {
        base.RuntimeCreate();
        RenderRegistry.Add(RenderRegistry.Cameras, this);
    }

    protected internal override void OnDestroyed() => RenderRegistry.Remove(RenderRegistry.Cameras, this);

    /// <summary>The pixel rectangle this camera draws into (of the screen, or of its target texture).</summary>
    public (int X, int Y, int Width, int Height) PixelRect(int screenWidth, int screenHeight)
    {
        int w = TargetTexture?.Width ?? screenWidth, h = TargetTexture?.Height ?? screenHeight;
        var v = Viewport;
        int x0 = (int)MathF.Round(Math.Clamp(v.X, 0, 1) * w), y0 = (int)MathF.Round(Math.Clamp(v.Y, 0, 1) * h);
        int x1 = (int)MathF.Round(Math.Clamp(v.X + v.Width, 0, 1) * w), y1 = (int)MathF.Round(Math.Clamp(v.Y + v.Height, 0, 1) * h);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
