using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Everything one camera draws in one frame, in order, built by plain code before any GL call. The builder
/// refills the same passes every frame: a pass holds its frame until the next build of its builder.
/// </summary>
public sealed class CameraPass
{
    internal CameraPass(Camera camera) { Camera = camera; }

    public Camera Camera { get; private set; }
    public Matrix4x4 View { get; internal set; }
    public Matrix4x4 Projection { get; internal set; }
    public Vector3 Eye { get; internal set; }
    public (int X, int Y, int Width, int Height) Rect { get; internal set; }
    public RenderTarget? Target => Camera.TargetTexture;
    public ClearMode Clear => Camera.Clear;
    public Rgba ClearColor => Camera.Clear == ClearMode.Sky ? Lighting.FogColor : Camera.BackgroundColor;
    public List<DrawCommand> Commands { get; } = new();

    /// <summary>Renderers drawn in this pass, individually or merged (for tests and statistics; gathered when first asked).</summary>
    public HashSet<MeshRenderer> DrawnRenderers
    {
        get
        {
            if (drawn != null) return drawn;
            drawn = new HashSet<MeshRenderer>(drawnSingles);
            var scratch = new List<MeshRenderer>();
            foreach (var b in drawnBatches) b.AddVisibleRenderers(scratch);
            drawn.UnionWith(scratch);
            return drawn;
        }
    }

    /// <summary>Empties the pass for another frame of <paramref name="camera"/>, keeping its lists' room.</summary>
    internal void Reset(Camera camera)
    {
        Camera = camera;
        Commands.Clear();
        drawnSingles.Clear();
        drawnBatches.Clear();
        drawn = null;
        Triangles = 0;
    }

    HashSet<MeshRenderer>? drawn;
    internal readonly List<MeshRenderer> drawnSingles = new();
    internal readonly List<StaticBatch> drawnBatches = new();
    public int Triangles { get; internal set; }
}
