/*
 * Checks what the render layer hands to its back end: which cameras draw, in what order, and how
 * opaque and transparent commands are sorted within a pass. RenderFixture provides the run,
 * cameras and boxes, and the results are read from the recorded passes instead of from pixels.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Backend;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class BackendTests
{
    [Fact]
    public void HeadlessRunsDrawThroughTheNullBackEndAndNeverTouchGl()
    {
        // These counters are static and outlive a single test, so the test compares against their
        // values at the start rather than against zero.
        int madeBefore = RaylibRenderBackend.Constructed, drawnBefore = RaylibRenderBackend.PassesDrawn;
        using var f = new RenderFixture();
        var minimap = f.Camera(new Vector3(0, 200, 0), name: "Minimap");
        minimap.Transform.Rotation = MathX.Euler(90, 0, 0);
        minimap.Projection = Projection.Orthographic;
        minimap.TargetTexture = new RenderTarget(256, 256);
        minimap.Depth = 10;
        f.Camera(Vector3.Zero, name: "Main");
        f.Box(new Vector3(0, 0, 10));
        ParticlePresets.Spawn(ParticlePresets.Explosion, new Vector3(0, 1, 10));
        f.Run.Frames(2);

        var layer = f.Run.Host.GetLayer<RenderLayer>();
        Assert.NotNull(layer);
        // Each Draw adds one pass per camera, so two calls give the four passes listed below and
        // two frames on the minimap's texture.
        layer!.Draw();
        layer.Draw();
        var backend = Assert.IsType<NullRenderBackend>(layer.Backend);
        // the texture pass goes first whatever its depth, so the screen can show it in the same frame
        Assert.Equal(new[] { "Minimap", "Main", "Minimap", "Main" }, backend.Passes.Select(p => p.Camera.Name));
        Assert.Equal(2, minimap.TargetTexture.FramesDrawn);
        Assert.True(backend.DrawCalls > 0);
        Assert.Equal(madeBefore, RaylibRenderBackend.Constructed);
        Assert.Equal(drawnBefore, RaylibRenderBackend.PassesDrawn);
    }

    [Fact]
    public void TransparentWorkIsDrawnAfterOpaqueWorkFarthestFirst()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        var glass = new Material("Transparent", Rgba.White.WithAlpha(0.4f));
        var big = new MeshBuilder("big");
        for (int i = 0; i < 200; i++) big.Box(new Vector3(i * 0.01f, 0, 0), Vector3.One); // above the merge limit: drawn on its own
        var mesh = big.Build();
        var near = f.Box(new Vector3(0, 0, 5), material: glass, mesh: mesh);
        var far = f.Box(new Vector3(0, 0, 30), material: glass, mesh: mesh);
        f.Box(new Vector3(0, 0, 10));
        var cmds = f.Draw().Single().Commands;
        int firstTransparent = cmds.FindIndex(c => c.Key.IsTransparent);
        // Were nothing transparent, FindIndex would give -1, Take would be empty and Skip would
        // keep the whole list, so the opaque commands would fail the second half of the check.
        Assert.True(cmds.Take(firstTransparent).All(c => !c.Key.IsTransparent) && cmds.Skip(firstTransparent).All(c => c.Key.IsTransparent));
        // Merged commands have no Renderer of their own. The two glass boxes can be found here
        // only because their mesh is too large to be merged.
        var order = cmds.Where(c => c.Renderer != null).Select(c => c.Renderer).ToList();
        Assert.True(order.IndexOf(far) < order.IndexOf(near));
    }
}
