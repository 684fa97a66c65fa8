/*
 * Builds a car as a small object tree from one CarStyle. Build makes the root with its blob
 * shadow, draws the detailed body, hangs four wheels on the root, adds a light bar for police
 * styles and ends with AddFarVersion, which needs the body's renderer to exist already. The meshes
 * go through Cached, so cars with the same key share them and only the objects are made per car.
 * Lengths run along z with the nose at +z, and the origin lies on the ground under the middle of
 * the car.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>
/// Cars and road vehicles. The body (the first renderer) is sub-mesh 0 painted with a shared paint
/// material, so a "_Color" override on it repaints the car; sub-mesh 1 carries glass, lights and trim.
/// Wheels are children "Wheel.FL", "Wheel.FR", "Wheel.RL", "Wheel.RR" with their pivot at the centre.
/// </summary>
public static partial class Cars
{
    public static SceneObject Build(CarStyle s, Transform? parent = null)
    {
        var root = new SceneObject(s.Name, parent);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Width = s.Width * 1.15f; shadow.Length = s.Length * 1.05f; shadow.Opacity = 0.5f;
        var body = Node("Body", root, Vector3.Zero);
        // The key is the style's text, so Body must depend on nothing outside the style. Paint and
        // Plain below go to sub-meshes 0 and 1 in that order.
        var mesh = Cached("car|" + s, b => Body(b, s));
        Draw(body, mesh, Paint(s.Paint), Plain);
        // Puts the outer face of each wheel 2 cm inside the body's side: width 1.8 and wheel width
        // 0.22 give x = 0.9 - 0.11 - 0.02 = 0.77, with the face at 0.88.
        float zf = s.WheelBase / 2, x = s.Width / 2 - s.WheelWidth / 2 - 0.02f;
        // The key lists the values that Wheel reads; a further style value used there must be
        // added here, or cars would share the wrong wheel. Radius and width are rounded to
        // centimetres, so 0.341 and 0.344 share a mesh.
        var wheel = Cached($"wheel|{s.WheelRadius:F2}|{s.WheelWidth:F2}|{s.WheelHub.ToPacked():x}", b => Wheel(b, s));
        foreach (var (name, pos) in new[] { ("Wheel.FL", V(-x, s.WheelRadius, zf)), ("Wheel.FR", V(x, s.WheelRadius, zf)), ("Wheel.RL", V(-x, s.WheelRadius, -zf)), ("Wheel.RR", V(x, s.WheelRadius, -zf)) })
            Part(name, root, pos, wheel);
        if (s.Extra == CarExtra.PoliceLights) PoliceLightBar(root, s);
        AddFarVersion(root, body.GetComponent<MeshRenderer>()!, s);
        return root;
    }

    /// <summary>Beyond this distance a car is drawn as its far version.</summary>
    public const float FarDistance = 50f;

    /// <summary>
    /// The far version: the same body and cabin outlines without trim, lights or wheel detail, and dark
    /// blocks for wheels (about a fifth of the triangles). It wears the body's paint, overrides included.
    /// </summary>
    static void AddFarVersion(SceneObject root, MeshRenderer body, CarStyle s)
    {
        var far = Node("Far", root, Vector3.Zero);
        // The sub-meshes must keep the body's order, paint first and the rest second, because the
        // body's own materials are reused for them.
        var r = Draw(far, Cached("car-far|" + s, b =>
        {
            b.SubMesh(0).WithColor(Rgba.White).ExtrudeProfile(Profiles.Lower(s), s.Width);
            b.SubMesh(1).WithColor(Rgba.Bytes(40, 55, 75)).ExtrudeProfile(Profiles.Cabin(s), s.Width * 0.82f);
            b.WithColor(Rgba.Bytes(28, 28, 30));
            // Same x as in Build, so the blocks stand where the wheels do. A block two radii high,
            // centred one radius up, reaches from the ground to the wheel's top.
            float x = s.Width / 2 - s.WheelWidth / 2 - 0.02f, d = s.WheelRadius * 2;
            foreach (var z in new[] { s.WheelBase / 2, -s.WheelBase / 2 })
                foreach (var side in new[] { -x, x })
                    b.Box(V(side, s.WheelRadius, z), V(s.WheelWidth, d, d));
        }), body.SharedMaterials);
        var lod = root.AddComponent<LodGroup>();
        lod.SwitchDistance = FarDistance;
        lod.Far = r;
        lod.LookSource = body;
    }

    /// <summary>
    /// Writes the painted parts to sub-mesh 0 first, then the rest to sub-mesh 1. The builder keeps
    /// the last sub-mesh and colour until they are changed, so the order of calls decides how a box
    /// looks.
    /// </summary>
    static void Body(MeshBuilder b, CarStyle s)
    {
        // Half the length: the nose is at z = h and the tail at z = -h.
        float h = s.Length / 2;
        // paint
        b.SubMesh(0).WithColor(Rgba.White).ExtrudeProfile(Profiles.Lower(s), s.Width);
        // Profile points are (z, y) pairs. The code below relies on their order: 0 and 1 are the
        // rear and front of the cabin's base, 2 and 3 the front and rear of its roof. Another
        // order would give boxes of negative length.
        var cabin = Profiles.Cabin(s);
        b.Box(V(0, s.RoofHeight + 0.02f, (cabin[2].X + cabin[3].X) / 2), V(s.Width * 0.8f, 0.04f, cabin[2].X - cabin[3].X + 0.05f));
        if (s.Spoiler)
        {
            b.Box(V(0, s.TailHeight + 0.25f, -h + 0.15f), V(s.Width * 0.9f, 0.05f, 0.3f));
            b.Box(V(-s.Width * 0.35f, s.TailHeight + 0.12f, -h + 0.2f), V(0.06f, 0.22f, 0.12f)).Box(V(s.Width * 0.35f, s.TailHeight + 0.12f, -h + 0.2f), V(0.06f, 0.22f, 0.12f));
        }
        if (s.HoodScoop) b.Box(V(0, s.HoodHeight + 0.04f, h * 0.45f), V(0.5f, 0.08f, 0.45f));

        // glass, lights, trim
        b.SubMesh(1).WithColor(Rgba.Bytes(40, 55, 75)).ExtrudeProfile(cabin, s.Width * 0.82f);
        float wheelArch = s.WheelRadius + 0.06f;
        b.WithColor(s.Trim);
        // The bumpers reach from 3 cm inside the body to 7 cm beyond it, so the whole car is 14 cm
        // longer than its Length.
        b.Box(V(0, s.Clearance + 0.08f, h + 0.02f), V(s.Width * 0.95f, 0.16f, 0.1f));
        b.Box(V(0, s.Clearance + 0.08f, -h - 0.02f), V(s.Width * 0.95f, 0.16f, 0.1f));
        // dark arches so the wheels sit in the body
        foreach (var z in new[] { s.WheelBase / 2, -s.WheelBase / 2 })
            foreach (var x in new[] { -1f, 1f })
                b.Box(V(x * (s.Width / 2 + 0.001f), s.WheelRadius + 0.02f, z), V(0.01f, wheelArch * 1.4f, wheelArch * 2.05f));
        b.WithColor(Rgba.Bytes(255, 250, 220));
        // Centred 5 mm beyond the nose and 2 cm thick, so the lamp's face stands 1.5 cm proud and
        // does not flicker against the paint.
        b.Box(V(-s.Width * 0.34f, s.NoseHeight - 0.08f, h + 0.005f), V(s.Width * 0.2f, 0.1f, 0.02f));
        b.Box(V(s.Width * 0.34f, s.NoseHeight - 0.08f, h + 0.005f), V(s.Width * 0.2f, 0.1f, 0.02f));
        b.WithColor(Rgba.Bytes(200, 20, 20));
        b.Box(V(-s.Width * 0.36f, s.TailHeight - 0.18f, -h - 0.005f), V(s.Width * 0.18f, 0.1f, 0.02f));
        b.Box(V(s.Width * 0.36f, s.TailHeight - 0.18f, -h - 0.005f), V(s.Width * 0.18f, 0.1f, 0.02f));
        if (s.Stripes is { } stripe)
        {
            b.WithColor(stripe);
            b.Box(V(-0.15f, s.HoodHeight + 0.005f, h * 0.5f), V(0.14f, 0.02f, h * 0.95f)).Box(V(0.15f, s.HoodHeight + 0.005f, h * 0.5f), V(0.14f, 0.02f, h * 0.95f));
            // The roof panel's top is at RoofHeight + 0.04; these strips fill 0.04 to 0.05,
            // directly on top of it.
            b.Box(V(-0.15f, s.RoofHeight + 0.045f, (cabin[2].X + cabin[3].X) / 2), V(0.14f, 0.01f, cabin[2].X - cabin[3].X))
             .Box(V(0.15f, s.RoofHeight + 0.045f, (cabin[2].X + cabin[3].X) / 2), V(0.14f, 0.01f, cabin[2].X - cabin[3].X));
        }
        switch (s.Extra)
        {
            case CarExtra.TaxiSign:
                b.WithColor(Rgba.Bytes(250, 240, 200)).Box(V(0, s.RoofHeight + 0.14f, (cabin[2].X + cabin[3].X) / 2), V(0.6f, 0.18f, 0.25f));
                b.WithColor(Rgba.Bytes(20, 20, 20));
                // Squares are 0.11h long at steps of 0.22h, which leaves equal gaps. The right
                // side is shifted by one square, so it is dark where the left is bare: with h =
                // 2.2 the first centres are z = -1.76 and -1.518.
                for (int i = 0; i < 8; i++)
                    b.Box(V(-s.Width / 2 - 0.005f, s.BeltHeight - 0.1f, -h * 0.8f + i * h * 0.22f), V(0.01f, 0.08f, h * 0.11f))
                     .Box(V(s.Width / 2 + 0.005f, s.BeltHeight - 0.1f, -h * 0.8f + i * h * 0.22f + h * 0.11f), V(0.01f, 0.08f, h * 0.11f));
                break;
            case CarExtra.CanvasBed:
                // CabinRear is used as a share of the length, counted from the tail: length 7 and
                // 0.6 give -3.5 + 4.2 = 0.7, and the canvas runs 0.1 further forward.
                b.WithColor(Rgba.Bytes(95, 100, 65)).ExtrudeProfile(new List<Vector2>
                {
                    new(-h, s.TailHeight), new(-h + s.Length * s.CabinRear + 0.1f, s.TailHeight), new(-h + s.Length * s.CabinRear + 0.1f, s.RoofHeight + 0.15f),
                    new(-h + s.Length * s.CabinRear * 0.6f, s.RoofHeight + 0.45f), new(-h + 0.3f, s.RoofHeight + 0.45f), new(-h, s.RoofHeight + 0.15f),
                }, s.Width * 0.98f);
                break;
            case CarExtra.ApcTurret:
                // The turret's colour is written into sub-mesh 1, so it comes from the style and
                // not from the paint material.
                b.WithColor(s.Paint.Shade(0.85f)).Cylinder(V(0, s.RoofHeight, -0.2f), 0.6f, 0.5f, 0.35f, 8);
                b.WithColor(s.Trim).CylinderAlong(V(0, s.RoofHeight + 0.18f, 0.8f), Vector3.UnitZ, 0.06f, 1.3f, 6);
                break;
        }
        // interior dark floor seen through the glass
        b.WithColor(Rgba.Bytes(25, 25, 28)).Box(V(0, s.BeltHeight - 0.06f, (cabin[0].X + cabin[1].X) / 2), V(s.Width * 0.8f, 0.04f, cabin[1].X - cabin[0].X));
    }

    static void Wheel(MeshBuilder b, CarStyle s)
    {
        b.WithColor(Rgba.Bytes(28, 28, 30)).CylinderAlong(Vector3.Zero, Vector3.UnitX, s.WheelRadius, s.WheelWidth, 10);
        // The hub is 1 cm wider than the tyre on each side, so it shows in front of the tyre's
        // flat end.
        b.WithColor(s.WheelHub).CylinderAlong(Vector3.Zero, Vector3.UnitX, s.WheelRadius * 0.6f, s.WheelWidth + 0.02f, 6);
    }

    static void PoliceLightBar(SceneObject root, CarStyle s)
    {
        var cabin = Profiles.Cabin(s);
        var bar = Node("LightBar", root, V(0, s.RoofHeight + 0.05f, (cabin[2].X + cabin[3].X) / 2));
        // One key serves all styles, so this mesh may use no style value; the node's position
        // alone fits it to the roof.
        Draw(bar, Cached("lightbar", b =>
        {
            b.WithColor(Rgba.Bytes(40, 40, 40)).Box(V(0, 0.03f, 0), V(1.1f, 0.06f, 0.22f));
            b.WithColor(Rgba.Bytes(255, 40, 40)).Box(V(-0.3f, 0.11f, 0), V(0.45f, 0.1f, 0.2f));
            b.WithColor(Rgba.Bytes(40, 90, 255)).Box(V(0.3f, 0.11f, 0), V(0.45f, 0.1f, 0.2f));
        }), Glow);
    }
}
