/*
 * Builds each marker as an object whose vertex-coloured mesh is cached by key, so repeated markers
 * share geometry; beams also get a component that fades them as the camera nears.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>Markers: glowing see-through beams for mission and pick-up spots, and a pointing arrow (its tip at the origin, pointing down).</summary>
public static class Markers
{
    public static SceneObject MissionBeam(Transform? parent = null) => Beam("MissionMarker", parent, Rgba.Bytes(255, 210, 40), 1.6f, 12);
    public static SceneObject PickupBeam(Transform? parent = null) => Beam("PickupMarker", parent, Rgba.Bytes(60, 230, 90), 0.8f, 4);

    /// <summary>
    /// The mesh key holds the name alone, so each name must keep one colour, radius and height;
    /// other values would get the first mesh back.
    /// </summary>
    static SceneObject Beam(string name, Transform? parent, Rgba color, float radius, float height)
    {
        var o = new SceneObject(name, parent);
        Draw(o, Cached($"beam|{name}", b =>
        {
            b.WithColor(color.WithAlpha(0.35f)).Cylinder(V(0, 0, 0), radius, radius * 0.9f, height, 12, false);
            b.WithColor(color.WithAlpha(0.6f)).Cylinder(V(0, 0.02f, 0), radius * 1.15f, radius * 1.15f, 0.12f, 16, false);
        }), ModelKit.Beam);
        // The fade measures from this edge: a 1.6 m beam is faintest within 3.6 m of its axis.
        o.AddComponent<NearViewFade>().Radius = radius;
        return o;
    }

    public static SceneObject Arrow(Transform? parent = null, Rgba? color = null)
    {
        var c = color ?? Rgba.Bytes(255, 220, 30);
        var o = new SceneObject("Arrow", parent);
        Draw(o, Cached($"arrow|{c.ToPacked():x}", b =>
        {
            b.WithColor(c);
            // Half a turn about x negates y, so the shaft given at −1.4 lands 1.4 above the
            // origin.
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI);
            b.Cone(V(0, 0, 0), 0.45f, 0.7f, 8);
            b.Cylinder(V(0, -1.4f, 0), 0.18f, 0.18f, 0.75f, 8);
            b.Reset();
        }), Glow);
        return o;
    }
}
