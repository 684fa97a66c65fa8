using System.Numerics;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Platform.Tests.Rendering;

/// <summary>A marker beam one walks into thins out, so the picture is not washed in its colour; from afar it glows in full.</summary>
[Collection(RunCollection.Name)]
public sealed class MarkerFadeTests
{
    [Theory]
    [InlineData(3.5f, 0f, 0.35f)]   // standing in a pick-up beam, the camera a few metres behind
    [InlineData(9f, 0.4f, 0.8f)]
    [InlineData(40f, 1f, 1f)]
    public void A_beam_fades_as_the_view_comes_close(float distance, float atLeast, float atMost)
    {
        using var f = new RenderFixture();
        var beam = Markers.PickupBeam();
        var view = f.Camera(new Vector3(0f, 1.6f, -distance));
        view.Object.Tag = Camera.MainCameraTag;
        f.Run.Frames(2);
        var look = beam.GetComponent<MeshRenderer>()!;
        float opacity = look.ColorFor(0).A;
        Assert.InRange(opacity, atLeast, atMost);

        // the drawn beam carries it: its most opaque part is the ring at 0.6 of the marker's own colour
        var pass = f.Draw().Single(p => p.Camera == view);
        var batch = pass.Commands.Single(c => c.Dynamic != null && c.Key.IsTransparent).Dynamic!;
        float drawn = Enumerable.Range(0, batch.VertexCount).Max(i => (batch.Colors[i] >> 24) / 255f);
        Assert.Equal(0.6f * opacity, drawn, 1);
    }
}
