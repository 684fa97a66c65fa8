namespace Platform.Rendering;

/// <summary>
/// A texture a camera draws into (the minimap). The drawing back end makes the GPU side on first use;
/// the interface layer shows it through <see cref="Backend.RaylibRenderBackend.TryGetTargetTexture"/>.
/// </summary>
public sealed class RenderTarget
{
    static int nextId;

    public RenderTarget(int width, int height, string name = "RenderTarget")
    {
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"a render target must be 1–8192 pixels a side, not {width}×{height}");
        Width = width; Height = height; Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Frames drawn into it so far (0 until a camera has drawn into it).</summary>
    public int FramesDrawn { get; internal set; }
}
