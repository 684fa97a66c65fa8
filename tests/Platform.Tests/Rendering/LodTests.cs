/*
 * Checks which of an LodGroup's renderers each camera draws. Model builds a root with a detailed
 * box and a far box that switch at 50 units; a test places such models, calls RenderFixture.Draw
 * and looks in DrawnRenderers of the returned passes. The choice is made anew for each draw and
 * each camera, so moving a root or adding a camera changes the result without touching the group.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class LodTests
{
    static (SceneObject Root, MeshRenderer Detail, MeshRenderer Far) Model(RenderFixture f, Vector3 at)
    {
        var root = new SceneObject("Model");
        root.Transform.Position = at;
        var detail = f.Box(at, name: "Detail");
        detail.Transform.SetParent(root.Transform);
        var far = f.Box(at, name: "Far");
        far.Transform.SetParent(root.Transform);
        var lod = root.AddComponent<LodGroup>();
        lod.SwitchDistance = 50;
        lod.Far = far;
        lod.LookSource = detail;
        return (root, detail, far);
    }

    [Fact]
    public void NearModelsDrawTheirDetailAndFarOnesOnlyTheirStandIn()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        // With the camera at the origin and a switch distance of 50, the model at 20 must show its
        // detail and the one at 120 its far box.
        var near = Model(f, new Vector3(0, 0, 20));
        var far = Model(f, new Vector3(0, 0, 120));
        var pass = f.Draw().Single();
        Assert.Contains(near.Detail, pass.DrawnRenderers);
        Assert.DoesNotContain(near.Far, pass.DrawnRenderers);
        Assert.Contains(far.Far, pass.DrawnRenderers);
        Assert.DoesNotContain(far.Detail, pass.DrawnRenderers);

        // coming closer swaps it back
        far.Root.Transform.Position = new Vector3(0, 0, 30);
        // Only the root moved, to 30, which is under 50; the choice has to follow on the next
        // draw.
        pass = f.Draw().Single();
        Assert.Contains(far.Detail, pass.DrawnRenderers);
        Assert.DoesNotContain(far.Far, pass.DrawnRenderers);
    }

    [Fact]
    public void EachCameraChoosesForItselfAndTheMinimapSeesStandIns()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero, name: "Street");
        var map = f.Camera(new Vector3(0, 5, 20), depth: 1, name: "Map");
        map.Projection = Projection.Orthographic;
        // The map camera looks down on the model from 5 units, far inside the switch distance, so
        // distance alone cannot explain why it gets the far box.
        map.Transform.Rotation = MathX.Euler(90, 0, 0);
        map.OrthographicSize = 30;
        var m = Model(f, new Vector3(0, 0, 20));
        var passes = f.Draw();
        // The indexes rely on Street's pass coming before that of Map, which was given depth 1.
        Assert.Contains(m.Detail, passes[0].DrawnRenderers);
        Assert.Contains(m.Far, passes[1].DrawnRenderers);
        Assert.DoesNotContain(m.Detail, passes[1].DrawnRenderers);
    }

    [Fact]
    public void AFarCarWearsItsBodysPaintOverride()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        var car = Cars.Build("Sedan");
        car.Transform.Position = new Vector3(0, 0, 150);
        var body = car.GetComponentInChildren<MeshRenderer>()!;
        body.SetColorOverride("_Color", Rgba.Black);
        var pass = f.Draw().Single();
        // Single also asserts that the distant car is drawn as exactly one renderer.
        var farBody = pass.DrawnRenderers.Single(r => r.Transform.IsChildOf(car.Transform));
        Assert.NotSame(body, farBody);
        Assert.Equal(Rgba.Black, farBody.ColorFor(0));
        // The far mesh must have less than a third of the other parts' triangles together: against
        // 300, 99 passes and 100 fails.
        Assert.True(farBody.Mesh!.TriangleCount * 3 < car.GetComponentsInChildren<MeshRenderer>().Where(r => r != farBody).Sum(r => r.Mesh!.TriangleCount));

        // a copy of the car switches its own parts
        var copy = Engine.Instantiate(car);
        // The original stays at 150, so the copy shows its detail only if it measures its own
        // distance and switches its own renderers.
        copy.Transform.Position = new Vector3(0, 0, 10);
        pass = f.Draw().Single();
        Assert.Contains(copy.GetComponentInChildren<MeshRenderer>()!, pass.DrawnRenderers);
        Assert.DoesNotContain(copy.Transform.Find("Far")!.Object.GetComponent<MeshRenderer>()!, pass.DrawnRenderers);
    }
}
