/*
 * Builds the tank and the helicopter as object trees with fixed measures. Each turning part is its
 * own child with its mesh written around its pivot, so rotating the child is enough to move it;
 * the gun hangs on the turret and follows it. The meshes depend on no argument, so constant cache
 * keys are enough. Forward is +z, and y = 0 is ground level.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>The tank (children "Turret" → "Gun", pivots at the turret ring and the gun's trunnion) and the helicopter ("MainRotor", "TailRotor").</summary>
public static class Military
{
    static readonly Rgba Olive = Rgba.Bytes(100, 110, 65), Dark = Rgba.Bytes(45, 48, 38);

    public static SceneObject Tank(Transform? parent = null)
    {
        var root = new SceneObject("Tank", parent);
        var sh = root.AddComponent<BlobShadow>(); sh.Width = 4f; sh.Length = 7.5f; sh.Opacity = 0.5f;
        Draw(Node("Hull", root, Vector3.Zero), Cached("tank-hull", b =>
        {
            // Profile points are (z, y) pairs, and the last number is the width across x.
            b.WithColor(Olive).ExtrudeProfile(new List<Vector2> { new(-3.2f, 0.9f), new(3.0f, 0.9f), new(3.5f, 1.4f), new(2.4f, 1.9f), new(-3.3f, 1.9f), new(-3.4f, 1.4f) }, 3.0f);
            b.WithColor(Dark);
            foreach (var x in new[] { -1.55f, 1.55f })
            {
                // Centred at 1.55 and 0.7 wide, a track covers x from 1.2 to 1.9; the wheel discs
                // at 1.55 * 1.24 = 1.92 show on its outer face.
                b.ExtrudeProfile(new List<Vector2> { new(-3.3f, 0.1f), new(3.1f, 0.1f), new(3.6f, 0.7f), new(3.3f, 1.1f), new(-3.5f, 1.1f), new(-3.6f, 0.6f) }, 0.7f, V(x, 0, 0));
                for (int i = 0; i < 6; i++) b.WithColor(Rgba.Bytes(70, 72, 60)).CylinderAlong(V(x * 1.24f, 0.45f, -2.7f + i * 1.1f), Vector3.UnitX, 0.38f, 0.05f, 8);
                // The wheels changed the colour, so the second track needs Dark again.
                b.WithColor(Dark);
            }
        }));
        var turret = Part("Turret", root, V(0, 1.9f, -0.3f), Cached("tank-turret", b =>
        {
            // Here the points are (x, z) pairs seen from above, raised by 0.8; the turret narrows
            // towards its front at z = 1.4.
            b.WithColor(Olive.Shade(0.95f)).ExtrudeUp(new List<Vector2> { new(-1.2f, -1.6f), new(1.2f, -1.6f), new(1.35f, 0.4f), new(0.8f, 1.4f), new(-0.8f, 1.4f), new(-1.35f, 0.4f) }, 0.8f);
            b.WithColor(Dark).Cylinder(V(0.6f, 0.8f, -0.6f), 0.35f, 0.3f, 0.25f, 8);
        }));
        // The position is relative to the turret: at rest the pivot is at y = 2.35, z = 1.05 in
        // the tank's space.
        Part("Gun", turret, V(0, 0.45f, 1.35f), Cached("tank-gun", b =>
        {
            b.WithColor(Olive.Shade(0.85f)).Box(V(0, 0, 0.2f), V(0.5f, 0.4f, 0.5f));
            b.WithColor(Dark).CylinderAlong(V(0, 0, 2.2f), Vector3.UnitZ, 0.11f, 3.8f, 8);
            b.CylinderAlong(V(0, 0, 3.9f), Vector3.UnitZ, 0.16f, 0.45f, 8);
        }));
        return root;
    }

    public static SceneObject Helicopter(Transform? parent = null)
    {
        var root = new SceneObject("Helicopter", parent);
        var sh = root.AddComponent<BlobShadow>(); sh.Width = 3f; sh.Length = 9f;
        var body = Rgba.Bytes(40, 60, 90);
        Draw(Node("Body", root, Vector3.Zero), Cached("heli-body", b =>
        {
            b.WithColor(body).Ellipsoid(V(0, 1.6f, 0.4f), V(1.25f, 1.15f, 2.3f), 5, 10);
            b.WithColor(Rgba.Bytes(120, 170, 210)).Ellipsoid(V(0, 1.85f, 1.7f), V(0.95f, 0.7f, 1.05f), 4, 8);
            b.WithColor(body).CylinderAlong(V(0, 2.0f, -3.3f), Vector3.UnitZ, 0.28f, 4.6f, 6);
            b.Box(V(0, 2.55f, -5.4f), V(0.12f, 1.2f, 0.9f));
            b.Box(V(0, 2.05f, -5.0f), V(1.6f, 0.08f, 0.5f));
            b.WithColor(Rgba.Bytes(60, 60, 60)).Box(V(0, 2.85f, 0.2f), V(0.7f, 0.4f, 1.4f));
            b.WithColor(Rgba.Bytes(30, 30, 30));
            foreach (var x in new[] { -1f, 1f })
            {
                b.Box(V(x, 0.08f, 0.4f), V(0.1f, 0.1f, 3.6f));
                b.Box(V(x * 0.85f, 0.45f, -0.5f), V(0.07f, 0.75f, 0.07f)).Box(V(x * 0.85f, 0.45f, 1.3f), V(0.07f, 0.75f, 0.07f));
            }
        }));
        Part("MainRotor", root, V(0, 3.1f, 0.2f), Cached("heli-rotor", b =>
        {
            b.WithColor(Rgba.Bytes(25, 25, 25)).Cylinder(V(0, 0, 0), 0.15f, 0.15f, 0.2f, 6);
            for (int i = 0; i < 4; i++)
            {
                // A blade runs from 0.1 to 6.3 along z, and the placement turns the four by 0, 90,
                // 180 and 270 degrees about the pivot.
                b.Placement = System.Numerics.Matrix4x4.CreateRotationY(i * MathF.PI / 2);
                b.Box(V(0, 0.15f, 3.2f), V(0.3f, 0.04f, 6.2f));
            }
            b.Reset();
        }));
        Part("TailRotor", root, V(0.12f, 2.6f, -5.5f), Cached("heli-tail-rotor", b =>
        {
            // Two crossed blades in the y-z plane, so this rotor turns about x. With the pivot at
            // x = 0.12 they lie between 0.15 and 0.19, clear of the fin's side at 0.06.
            b.WithColor(Rgba.Bytes(25, 25, 25)).Box(V(0.05f, 0, 0), V(0.04f, 1.6f, 0.18f)).Box(V(0.05f, 0, 0), V(0.04f, 0.18f, 1.6f));
        }));
        return root;
    }
}
