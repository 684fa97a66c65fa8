/*
 * Gives yard objects their look: YardLayout.Block calls Box for each box it makes, while the
 * marker, dummy and light calls pass settings on to shared helpers.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Yard;

/// <summary>The yard's looks: concrete ground, painted blocks, the marker and the dummies.</summary>
public static class YardVisuals
{
    public static void Box(SceneObject o, Vector3 size)
    {
        // Matching is case-sensitive; Ground and Ledge must match whole, Wall and Ramp only as
        // prefixes, so "Ledge2" would get the default grey.
        var colour = o.Name switch
        {
            "Ground" => Rgba.Bytes(120, 124, 118),
            "Ledge" => Rgba.Bytes(200, 150, 60),
            _ when o.Name.StartsWith("Wall", StringComparison.Ordinal) => Rgba.Bytes(150, 140, 130),
            _ when o.Name.StartsWith("Ramp", StringComparison.Ordinal) => Rgba.Bytes(90, 130, 170),
            _ => Rgba.Bytes(170, 170, 160),
        };
        // Sizes are rounded to two decimals, so widths 5.001 and 5.004 give the same key; colour
        // stays out of it because Paint supplies it separately.
        var key = $"yardbox|{size.X:0.##}|{size.Y:0.##}|{size.Z:0.##}";
        ModelKit.Draw(o, ModelKit.Cached(key, b => b.Box(Vector3.Zero, size)), ModelKit.Paint(colour));
    }

    public static void Marker(SceneObject o) => Markers.PickupBeam(o.Transform);

    public static void Dummy(SceneObject dummy) =>
        People.Build(new PersonStyle { Name = "DummyBody", Shirt = Rgba.Bytes(200, 60, 40), Pants = Rgba.Bytes(80, 60, 40), Head = Headwear.Helmet }, dummy.Transform);

    public static void Light()
    {
        Lighting.SetSun(50f, 30f);
        Lighting.AmbientColor = Rgba.Bytes(110, 115, 125);
    }
}
