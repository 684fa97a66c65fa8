/*
 * Checks which renderers a camera pass lists as drawn, given its layer mask, view frustum,
 * per-layer distances and the state of each object. Each test sets up a camera and boxes in a
 * RenderFixture, then reads DrawnRenderers from the single pass that Draw returns for its one
 * camera.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class CullingTests
{
    [Fact]
    public void TheCullingMaskChoosesLayersAndFrustumCullingDropsWhatIsBehind()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero, mask: Layers.MaskOf(0, 8));
        var ground = f.Box(new Vector3(0, 0, 10), layer: 0);
        var enemy = f.Box(new Vector3(1, 0, 10), layer: 8);
        // Each rejected box fails on one count only: this one is in view but on an unmasked layer,
        // the next is on a drawn layer but behind the camera.
        var hidden = f.Box(new Vector3(-1, 0, 10), layer: 9);
        var behind = f.Box(new Vector3(0, 0, -10), layer: 0);
        var drawn = f.Draw().Single().DrawnRenderers;
        Assert.Contains(ground, drawn);
        Assert.Contains(enemy, drawn);
        Assert.DoesNotContain(hidden, drawn);
        Assert.DoesNotContain(behind, drawn);
    }

    [Theory]
    [InlineData(8, 70f, true)]
    [InlineData(8, 90f, false)]   // beyond its layer's 75 m
    [InlineData(22, 400f, true)]  // its layer reaches 500 m
    [InlineData(0, 400f, true)]   // layer 0 uses the far plane
    [InlineData(0, 1200f, false)] // beyond the far plane
    public void PerLayerDistancesCullFarObjects(int layer, float distance, bool visible)
    {
        using var f = new RenderFixture();
        var cam = f.Camera(Vector3.Zero);
        var d = new float[Layers.Count];
        // Starts at 1 so that layer 0 keeps the value 0, which leaves it to the far plane.
        for (int i = 1; i < Layers.Count; i++) d[i] = 75;
        d[22] = 500;
        cam.LayerCullDistances = d;
        cam.LayerCullSpherical = true;
        var r = f.Box(new Vector3(0, 0, distance), layer: layer);
        Assert.Equal(visible, f.Draw().Single().DrawnRenderers.Contains(r));
    }

    [Fact]
    public void InactiveOrDisabledRenderersDisappearFromDrawing()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        var parent = new SceneObject("Parent");
        var r = f.Box(new Vector3(0, 0, 10));
        r.Transform.SetParent(parent.Transform);
        Assert.Contains(r, f.Draw().Single().DrawnRenderers);
        parent.SetActive(false);
        Assert.DoesNotContain(r, f.Draw().Single().DrawnRenderers);
        parent.SetActive(true);
        r.Enabled = false;
        Assert.DoesNotContain(r, f.Draw().Single().DrawnRenderers);
        // Enabled again first, so that the empty result below is due to the destroy. DestroyNow
        // needs no frame to run before the next draw.
        r.Enabled = true;
        Engine.DestroyNow(r.Object);
        Assert.Empty(f.Draw().Single().DrawnRenderers);
    }
}
