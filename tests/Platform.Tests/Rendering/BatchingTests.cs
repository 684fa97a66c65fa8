/*
 * Checks how StaticBatching.Combine merges the static boxes under a region object, and how the
 * batches behave when drawn. The tests build boxes through a RenderFixture, parent them to the
 * region, combine, then draw and inspect the pass's commands and drawn renderers. Parenting has to
 * come before Combine, which collects its sources from the region. Later changes to a source show
 * up in a batch only after the next Draw, so each change is followed by one.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class BatchingTests
{
    [Fact]
    public void StaticSceneryMergesByMaterialAndMovingThingsStayApart()
    {
        using var f = new RenderFixture();
        f.Camera(new Vector3(0, 5, -20));
        var region = new SceneObject("Region");
        var stone = new Material("Standard", Rgba.Grey);
        var sign = new Material("Unlit/Texture") { MainTexture = Texture.Solid("sign", Rgba.Blue) };
        var walls = Enumerable.Range(0, 10).Select(i => f.Box(new Vector3(i * 2, 0, 0), material: stone, isStatic: true)).ToList();
        var signs = Enumerable.Range(0, 3).Select(i => f.Box(new Vector3(i * 2, 3, 0), material: sign, isStatic: true)).ToList();
        var cars = Enumerable.Range(0, 3).Select(i => f.Box(new Vector3(i * 2, 0, 5), material: stone)).ToList();
        // The cars go under the region too and share the walls' material, so only their missing
        // static flag can keep them out of the batches.
        foreach (var r in walls.Concat(signs).Concat(cars)) r.Transform.SetParent(region.Transform);

        var batches = StaticBatching.Combine(region);
        Assert.Equal(2, batches.Count);
        // The two materials are told apart by texture: the stone one has none, the sign one has.
        Assert.Equal(10, batches.Single(b => b.Key.Texture == null).SourceCount);
        Assert.Equal(3, batches.Single(b => b.Key.Texture != null).SourceCount);
        Assert.All(cars, c => Assert.DoesNotContain(batches, b => b.Renderers.Contains(c)));

        var pass = f.Draw().Single();
        Assert.Equal(2, pass.Commands.Count(c => c.Kind == DrawKind.StaticBatch));
        // Merged boxes are still listed one by one as drawn renderers, even though a single
        // command draws many of them.
        Assert.All(walls.Concat(signs).Concat(cars), r => Assert.Contains(r, pass.DrawnRenderers));
        // the moving ones are merged afresh each frame, not into the static batch
        Assert.Equal(3 * RenderFixture.Cube.TriangleCount, pass.Commands.Where(c => c.Kind == DrawKind.Dynamic).Sum(c => c.Dynamic!.TriangleCount));
    }

    [Fact]
    public void ABatchRebuildsWhenOneOfItsObjectsIsDeactivatedOrMoved()
    {
        using var f = new RenderFixture();
        f.Camera(new Vector3(0, 5, -20));
        var region = new SceneObject("Region");
        var boxes = Enumerable.Range(0, 4).Select(i => f.Box(new Vector3(i * 2, 0, 0), isStatic: true)).ToList();
        foreach (var r in boxes) r.Transform.SetParent(region.Transform);
        var batch = StaticBatching.Combine(region).Single();
        int tris = batch.Meshes.Sum(m => m.TriangleCount);

        boxes[1].Object.SetActive(false);
        var pass = f.Draw().Single();
        Assert.DoesNotContain(boxes[1], pass.DrawnRenderers);
        // The four boxes share one mesh, so dropping one leaves three quarters of the triangles.
        Assert.Equal(tris * 3 / 4, batch.Meshes.Sum(m => m.TriangleCount));
        // Combine made the first build, and the draw after the change made the second.
        Assert.Equal(2, batch.Builds);

        f.Draw();
        Assert.Equal(2, batch.Builds); // nothing changed: no rebuild

        boxes[2].Transform.Position += new Vector3(0, 10, 0);
        f.Draw();
        Assert.Equal(3, batch.Builds);
        Assert.True(batch.Bounds.Max.Y > 10);

        // Quiet frames between changes, then changes that reach a source only indirectly.
        f.Draw(); f.Draw();
        Assert.Equal(3, batch.Builds);
        region.Transform.Position += new Vector3(0, 0, 30); // the parent moves
        f.Draw();
        Assert.Equal(4, batch.Builds);
        Assert.True(batch.Bounds.Min.Z > 25);
        boxes[0].Enabled = false;
        f.Draw();
        Assert.Equal(5, batch.Builds);
        // This extra draw follows no change, so the count of 6 below also shows that it caused no
        // rebuild.
        Assert.DoesNotContain(boxes[0], f.Draw().Single().DrawnRenderers);
        boxes[3].SetColorOverride("_Color", Rgba.Bytes(200, 10, 10));
        f.Draw();
        Assert.Equal(6, batch.Builds);
        Platform.Core.Engine.Destroy(boxes[2].Object);
        f.Run.Frames(1); // destroys apply at the end of the frame
        f.Draw();
        // Box 1 is inactive, box 0 disabled and box 2 destroyed, which leaves a quarter of the
        // triangles.
        Assert.Equal(tris / 4, batch.Meshes.Sum(m => m.TriangleCount)); // only box 3 is left
    }

    [Fact]
    public void BatchesSplitBelowTheSixteenBitVertexLimit()
    {
        using var f = new RenderFixture();
        var region = new SceneObject("Region");
        var big = new MeshBuilder("big");
        for (int i = 0; i < 1000; i++) big.Box(new Vector3(i, 0, 0), Vector3.One); // 24,000 vertices
        var mesh = big.Build();
        for (int i = 0; i < 4; i++) f.Box(new Vector3(0, 0, i), isStatic: true, mesh: mesh).Transform.SetParent(region.Transform);
        // The mesh is about 1000 units long, so a huge cell keeps all four copies in one batch and
        // leaves the vertex limit as the reason to split. The setting is static and outlives the
        // test, hence the reset in the finally block.
        StaticBatching.CellSize = 10_000;
        try
        {
            var batch = StaticBatching.Combine(region).Single();
            // Four copies make 96,000 vertices. Two fit in one mesh with 48,000, but three would
            // need 72,000, so at least two meshes are required.
            Assert.True(batch.Meshes.Count >= 2);
            Assert.All(batch.Meshes, m => Assert.True(m.VertexCount <= 65535));
            Assert.Equal(4 * mesh.TriangleCount, batch.Meshes.Sum(m => m.TriangleCount));
        }
        finally { StaticBatching.CellSize = 50; }
    }

    [Fact]
    public void BatchCellsBeyondTheirLayersDistanceAreNotDrawnWhileNearCellsAndOtherLayersAre()
    {
        using var f = new RenderFixture();
        var cam = f.Camera(Vector3.Zero);
        var d = new float[Layers.Count];
        // The other entries stay 0, which sets no distance of their own, so the buildings on layer
        // 0 are drawn out to z = 200.
        d[9] = 75;
        cam.LayerCullDistances = d;
        cam.LayerCullSpherical = true;
        var region = new SceneObject("Region");
        // a row of props on layer 9 and of buildings on layer 0, straight ahead, every 10 m
        var props = Enumerable.Range(1, 20).Select(i => f.Box(new Vector3(2, 0, i * 10), layer: 9, isStatic: true)).ToList();
        var buildings = Enumerable.Range(1, 20).Select(i => f.Box(new Vector3(-2, 0, i * 10), isStatic: true)).ToList();
        foreach (var r in props.Concat(buildings)) r.Transform.SetParent(region.Transform);

        var batches = StaticBatching.Combine(region, 20);
        Assert.All(batches, b => Assert.True(b.Bounds.Size.Z <= 20));
        var pass = f.Draw().Single();
        // Props from 60 to 100 are left unchecked because a cell is drawn or dropped whole: one
        // that begins within 75 also brings in props lying beyond it.
        Assert.All(props.Where(p => p.Transform.Position.Z < 60), p => Assert.Contains(p, pass.DrawnRenderers));
        Assert.All(props.Where(p => p.Transform.Position.Z > 100), p => Assert.DoesNotContain(p, pass.DrawnRenderers));
        Assert.All(buildings, b => Assert.Contains(b, pass.DrawnRenderers));
        int drawnPropCells = pass.Commands.Count(c => c.Batch is { Layer: 9 });
        // 75 / 20 is just under 4 cells; the range leaves room for where the cell borders fall.
        Assert.InRange(drawnPropCells, 3, 5);

        // A cell size of 0 is rejected even when the object has nothing to combine.
        Assert.Throws<ArgumentOutOfRangeException>(() => StaticBatching.Combine(new SceneObject("Empty"), 0));
    }
}
