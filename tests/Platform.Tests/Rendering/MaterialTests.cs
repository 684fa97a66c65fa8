/*
 * Checks how renderers and materials share state: a material can serve several renderers, a colour
 * override belongs to one renderer, and the Material property gives a renderer its own instance.
 * Some tests read the result back through ColorFor and MaterialFor, others through the draw
 * commands, since both routes have to agree. A last test covers the fallback for an unknown shader
 * name.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class MaterialTests
{
    [Fact]
    public void AColourOverrideRepaintsOneRendererWithoutTouchingTheSharedMaterial()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        var paint = new Material("Standard", Rgba.Red);
        var car = f.Box(new Vector3(0, 0, 10), material: paint);
        var other = f.Box(new Vector3(2, 0, 10), material: paint);
        car.SetColorOverride("_Color", Rgba.Black);
        Assert.Equal(Rgba.Black, car.ColorFor(0));
        Assert.Equal(Rgba.Red, other.ColorFor(0));
        Assert.Equal(Rgba.Red, paint.Color);
        // the merged geometry carries the override too
        var batch = f.Draw().Single().Commands.Single(c => c.Kind == DrawKind.Dynamic).Dynamic!;
        // Only the first VertexCount entries belong to the batch, so the rest of the colour buffer
        // is left out of the comparison.
        var colors = batch.Colors.Take(batch.VertexCount).Distinct().ToList();
        Assert.Contains(Rgba.Black.ToPacked(), colors);
        Assert.Contains(Rgba.Red.ToPacked(), colors);
    }

    [Fact]
    public void ANewMaterialOnARendererChangesOnlyThatRendererAndItsShading()
    {
        using var f = new RenderFixture();
        f.Camera(Vector3.Zero);
        var shared = new Material("Standard", Rgba.Green);
        var a = f.Box(new Vector3(0, 0, 10), material: shared);
        var b = f.Box(new Vector3(2, 0, 10), material: shared);
        a.Material = new Material("Unlit/Color", Rgba.Black);
        Assert.Equal(ShadingMode.Unlit, a.MaterialFor(0).Shading);
        Assert.Same(shared, b.SharedMaterial);
        // The two shading modes appear as separate command keys, so the unlit box cannot have been
        // merged with the lit one.
        var keys = f.Draw().Single().Commands.Select(c => c.Key.Shading).ToList();
        Assert.Contains(ShadingMode.Unlit, keys);
        Assert.Contains(ShadingMode.Lit, keys);
        // a renderer's own copy leaves the shared material alone
        b.Material.Color = Rgba.White;
        Assert.Equal(Rgba.Green, shared.Color);
    }

    [Fact]
    public void TexturesSwapOnASlotAndNamedPropertiesKeepTheirValues()
    {
        using var f = new RenderFixture();
        var lamp = f.Box(Vector3.Zero);
        lamp.SharedMaterials = new[] { new Material(), new Material("Unlit/Texture") };
        var on = Texture.Solid("on", Rgba.Green);
        var slot1 = lamp.Materials[1];
        // The material is changed after being fetched from Materials, so this passes only if that
        // array hands out the very instances MaterialFor draws with.
        slot1.SetTexture("_MainTex", on);
        Assert.Same(on, lamp.MaterialFor(1).MainTexture);
        Assert.Null(lamp.MaterialFor(0).MainTexture);
        slot1.SetColor("_EmissionColor", Rgba.Yellow);
        Assert.Equal(Rgba.Yellow, slot1.GetColor("_EmissionColor"));
        Assert.True(slot1.HasProperty("_MainTex"));
    }

    [Fact]
    public void AnUnknownShaderIsDrawnLitAndSaysSo()
    {
        using var f = new RenderFixture();
        var m = new Material("Custom/Whatever");
        // An unknown shader name does not throw; the material falls back to lit, opaque drawing.
        Assert.Equal(ShadingMode.Lit, m.Shading);
        Assert.Equal(BlendMode.Opaque, m.Blend);
    }
}
