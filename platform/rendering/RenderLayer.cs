using Platform.Core;
using Platform.Hosting;
using Platform.Rendering.Backend;

namespace Platform.Rendering;

/// <summary>
/// The host layer that draws the 3D world: every enabled camera by depth (the interface layer draws
/// its canvases afterwards, with a higher order). The window host gets the raylib back end, made on
/// the window thread at the first frame; headless runs get the null back end and never touch GL.
/// </summary>
public sealed class RenderLayer : IHostLayer
{
    public const int LayerOrder = 100;
    static readonly Logger Log = Platform.Core.Log.For("Platform.Rendering");
    readonly Func<IRenderBackend> makeBackend;
    IRenderBackend? backend;

    public RenderLayer(Func<IRenderBackend> makeBackend) { this.makeBackend = makeBackend; }

    public int Order => LayerOrder;
    public DrawListBuilder Builder { get; } = new();
    public IRenderBackend? Backend => backend;
    /// <summary>The passes drawn in the last frame (for diagnostics and tests).</summary>
    public IReadOnlyList<CameraPass> LastFrame { get; private set; } = Array.Empty<CameraPass>();

    /// <summary>Builds this frame's draw lists and hands them to the back end.</summary>
    public void Draw()
    {
        if (backend == null)
        {
            backend = makeBackend();
            Builder.InstanceMovingParts = backend.DrawsInstances;
        }
        var passes = Builder.Build(Screen.Width, Screen.Height);
        // Passes into textures first, so screen cameras of any depth can show them.
        foreach (var p in passes) if (p.Target != null) backend.DrawPass(p);
        foreach (var p in passes) if (p.Target == null) backend.DrawPass(p);
        LastFrame = passes;
    }

    public void Close()
    {
        try { backend?.Release(); }
        catch (Exception e) { Log.Exception(e, "releasing GPU resources"); }
        backend = null;
    }
}

/// <summary>Gives every host its render layer.</summary>
[HostLayerFactory]
public static class RenderLayerFactory
{
    public static IHostLayer? Create(bool headless) =>
        new RenderLayer(headless ? () => new NullRenderBackend() : () => new RaylibRenderBackend());
}
