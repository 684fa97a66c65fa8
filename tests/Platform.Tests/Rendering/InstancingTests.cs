using System.Numerics;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class InstancingTests
{
    [Fact]
    public void PartsThatMoveEveryFrameBecomeInstancesOfTheirSharedMeshAndTheRestStaysMerged()
    {
        using var f = new RenderFixture();
        f.Camera(new Vector3(0, 2, -20));
        var builder = new DrawListBuilder { InstanceMovingParts = true, MinInstances = 1 };
        var walking = Enumerable.Range(0, 3).Select(i => f.Box(new Vector3(i * 2 - 2, 0, 0))).ToList();
        var red = f.Box(new Vector3(0, 3, 0));
        red.SetColorOverride("_Color", Rgba.Bytes(200, 20, 20));
        var mirrored = f.Box(new Vector3(4, 0, 0));
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        var standing = f.Box(new Vector3(-4, 0, 0));

        CameraPass pass = null!;
        for (int frame = 0; frame < 3; frame++)
        {
            foreach (var r in walking.Append(red).Append(mirrored)) r.Transform.Position += new Vector3(0, 0, 0.1f);
            pass = builder.Build(1280, 720).Single();
        }
        var instanced = pass.Commands.Where(c => c.Kind == DrawKind.Instanced).Select(c => c.Instances!).ToList();
        // One call per mesh and colour: the three plain boxes together, the red one apart.
        Assert.Equal(2, instanced.Count);
        var plain = instanced.Single(b => b.Count == 3);
        Assert.Equal(walking.Select(r => r.Transform.LocalToWorldMatrix), plain.Matrices.Take(3));
        Assert.Equal(red.ColorFor(0), instanced.Single(b => b.Count == 1).Color);
        // A mirrored part and a standing one are still merged on the CPU.
        var merged = pass.Commands.Where(c => c.Kind == DrawKind.Dynamic).Sum(c => c.Dynamic!.TriangleCount);
        Assert.Equal(2 * RenderFixture.Cube.TriangleCount, merged);
        Assert.Equal(6 * RenderFixture.Cube.TriangleCount, pass.Triangles);
        Assert.Equal(6, pass.DrawnRenderers.Count);

        // When they stop, they go back to the merged batch (drawn from the cached world copy).
        for (int frame = 0; frame < 2; frame++) pass = builder.Build(1280, 720).Single();
        Assert.DoesNotContain(pass.Commands, c => c.Kind == DrawKind.Instanced);
        Assert.Equal(6 * RenderFixture.Cube.TriangleCount, pass.Commands.Where(c => c.Kind == DrawKind.Dynamic).Sum(c => c.Dynamic!.TriangleCount));

        // Too few copies for a call of their own: the lone red box moves on merged with the rest.
        builder.MinInstances = 2;
        for (int frame = 0; frame < 3; frame++)
        {
            foreach (var r in walking.Append(red)) r.Transform.Position += new Vector3(0, 0, 0.1f);
            pass = builder.Build(1280, 720).Single();
        }
        Assert.Equal(3, pass.Commands.Single(c => c.Kind == DrawKind.Instanced).Instances!.Count);
        Assert.Equal(3 * RenderFixture.Cube.TriangleCount, pass.Commands.Where(c => c.Kind == DrawKind.Dynamic).Sum(c => c.Dynamic!.TriangleCount));
        Assert.Equal(6 * RenderFixture.Cube.TriangleCount, pass.Triangles);
    }
}
