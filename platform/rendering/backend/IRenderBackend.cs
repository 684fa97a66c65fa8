namespace Platform.Rendering.Backend;

/// <summary>
/// Where draw lists become pixels. Every GL call of the renderer sits behind this interface: the window
/// host uses <see cref="RaylibRenderBackend"/>, headless runs and tests <see cref="NullRenderBackend"/>.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Draws one camera's pass (clear, viewport or target, every command in order).</summary>
    void DrawPass(CameraPass pass);
    /// <summary>Releases every GPU resource (before the window closes).</summary>
    void Release();
    /// <summary>Whether it draws <see cref="DrawKind.Instanced"/> commands (else the builder merges those parts on the CPU).</summary>
    bool DrawsInstances => false;
}

/// <summary>Draws nothing and touches no GL; remembers the last passes it was asked to draw.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    /// <summary>Passes kept: enough for a test to look at a few frames; a long run would otherwise keep every frame alive.</summary>
    public const int PassesKept = 64;

    public List<CameraPass> Passes { get; } = new();
    public int DrawCalls { get; private set; }
    public bool Released { get; private set; }

    public void DrawPass(CameraPass pass)
    {
        if (Passes.Count == PassesKept) Passes.RemoveRange(0, PassesKept / 2);
        Passes.Add(pass);
        DrawCalls += pass.Commands.Count;
        if (pass.Target != null) pass.Target.FramesDrawn++;
    }

    public void Release() => Released = true;
    /// <summary>Headless runs may ask for instanced draw lists, to test them.</summary>
    public bool DrawsInstances { get; init; }
}
