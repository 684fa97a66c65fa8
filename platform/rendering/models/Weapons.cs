/*
 * Builds weapon and jetpack models from coloured boxes, cylinders and similar shapes. Each weapon
 * method hands a name, a muzzle point and a mesh recipe to Make, which creates the scene object,
 * draws the mesh that Cached returns for the name and adds the muzzle marker. Jetpack does these
 * steps itself, as it needs two flame markers instead. Shapes and markers are separate literals,
 * so moving a barrel or nozzle means moving its marker too.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>Hand-held weapons and the jetpack. Weapons point along +z with the grip at the origin (put them on "Hand.R/Grip"); a "Muzzle" child marks where shots leave.</summary>
public static class Weapons
{
    static readonly Rgba Steel = Rgba.Bytes(45, 47, 52), Wood = Rgba.Bytes(130, 85, 45), Black = Rgba.Bytes(25, 25, 28);

    /// <summary>
    /// The name is also the cache key, so two weapons must not share one. A recipe should use
    /// constants only, since a value that varied between calls would not be part of the key.
    /// </summary>
    static SceneObject Make(string name, Transform? parent, Vector3 muzzle, Action<MeshBuilder> build)
    {
        var o = new SceneObject(name, parent);
        Draw(o, Cached("weapon|" + name, build));
        // Vector3.Zero stands for "no muzzle", as the grenade, bat and knife pass it, so code that
        // looks for "Muzzle" must expect it to be absent there.
        if (muzzle != Vector3.Zero) Node("Muzzle", o, muzzle);
        return o;
    }

    public static SceneObject Pistol(Transform? parent = null) => Make("Pistol", parent, V(0, 0.1f, 0.2f), b =>
    {
        b.WithColor(Black).Box(V(0, -0.04f, -0.01f), V(0.035f, 0.11f, 0.05f));
        b.WithColor(Steel).Box(V(0, 0.05f, 0.06f), V(0.035f, 0.045f, 0.2f));
    });

    public static SceneObject Revolver(Transform? parent = null) => Make("Revolver", parent, V(0, 0.06f, 0.24f), b =>
    {
        b.WithColor(Wood).Box(V(0, -0.04f, -0.02f), V(0.035f, 0.11f, 0.05f));
        b.WithColor(Rgba.Bytes(170, 170, 175)).CylinderAlong(V(0, 0.05f, 0.04f), Vector3.UnitZ, 0.03f, 0.06f, 6);
        // The barrel keeps the grey set on the line above. A cylinder is centred on its point:
        // 0.14 plus half of 0.18 ends at 0.23, just behind the muzzle at 0.24.
        b.CylinderAlong(V(0, 0.06f, 0.14f), Vector3.UnitZ, 0.012f, 0.18f, 6);
    });

    public static SceneObject AssaultRifle(Transform? parent = null) => Make("AssaultRifle", parent, V(0, 0.05f, 0.62f), b =>
    {
        b.WithColor(Steel).Box(V(0, 0.04f, 0.12f), V(0.05f, 0.08f, 0.4f));
        b.CylinderAlong(V(0, 0.05f, 0.45f), Vector3.UnitZ, 0.014f, 0.35f, 6);
        b.WithColor(Wood).Box(V(0, 0.0f, -0.2f), V(0.045f, 0.09f, 0.26f)).Box(V(0, 0.045f, 0.3f), V(0.055f, 0.05f, 0.16f));
        b.WithColor(Black).Box(V(0, -0.06f, 0.0f), V(0.035f, 0.1f, 0.04f));
        // System.Numerics applies the left matrix first, so the next box is tilted about the
        // origin and then moved. Its centre (0, -0.07, 0) turns to about (0, -0.066, 0.024) and
        // lands near (0, -0.106, 0.144), which leans its lower end forward.
        b.Placement = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, -0.04f, 0.12f);
        b.Box(V(0, -0.07f, 0), V(0.03f, 0.15f, 0.05f));
        b.Reset();
    });

    public static SceneObject SniperRifle(Transform? parent = null) => Make("SniperRifle", parent, V(0, 0.05f, 0.85f), b =>
    {
        b.WithColor(Rgba.Bytes(60, 70, 50)).Box(V(0, 0.03f, 0.05f), V(0.05f, 0.07f, 0.55f)).Box(V(0, 0.0f, -0.28f), V(0.045f, 0.1f, 0.22f));
        b.WithColor(Steel).CylinderAlong(V(0, 0.05f, 0.6f), Vector3.UnitZ, 0.013f, 0.5f, 6);
        b.WithColor(Black).CylinderAlong(V(0, 0.12f, 0.08f), Vector3.UnitZ, 0.025f, 0.26f, 6);
        b.Box(V(0, -0.05f, -0.02f), V(0.03f, 0.09f, 0.04f));
    });

    public static SceneObject Shotgun(Transform? parent = null) => Make("Shotgun", parent, V(0, 0.06f, 0.7f), b =>
    {
        b.WithColor(Steel).CylinderAlong(V(0, 0.06f, 0.35f), Vector3.UnitZ, 0.02f, 0.7f, 6).CylinderAlong(V(0, 0.025f, 0.32f), Vector3.UnitZ, 0.017f, 0.55f, 6);
        b.Box(V(0, 0.03f, 0.02f), V(0.05f, 0.08f, 0.16f));
        b.WithColor(Wood).Box(V(0, 0.0f, -0.22f), V(0.045f, 0.1f, 0.32f)).Box(V(0, 0.025f, 0.36f), V(0.05f, 0.045f, 0.16f));
    });

    public static SceneObject RocketLauncher(Transform? parent = null) => Make("RocketLauncher", parent, V(0, 0.1f, 0.75f), b =>
    {
        b.WithColor(Rgba.Bytes(80, 95, 60)).CylinderAlong(V(0, 0.1f, 0.15f), Vector3.UnitZ, 0.07f, 1.2f, 8);
        b.WithColor(Black).Box(V(0, -0.04f, 0.05f), V(0.035f, 0.12f, 0.05f)).Box(V(-0.08f, 0.16f, 0.2f), V(0.05f, 0.06f, 0.1f));
        // The tube ends at 0.15 + 0.6 = 0.75, level with the muzzle; this cylinder fills 0.75 to
        // 0.85 and so sticks out in front of it.
        b.WithColor(Rgba.Bytes(90, 90, 85)).CylinderAlong(V(0, 0.1f, 0.8f), Vector3.UnitZ, 0.05f, 0.1f, 8);
    });

    public static SceneObject Grenade(Transform? parent = null) => Make("Grenade", parent, Vector3.Zero, b =>
    {
        b.WithColor(Rgba.Bytes(70, 90, 55)).Ellipsoid(V(0, 0.05f, 0), V(0.045f, 0.06f, 0.045f), 4, 8);
        b.WithColor(Rgba.Bytes(150, 150, 150)).Box(V(0, 0.115f, 0), V(0.03f, 0.03f, 0.03f)).Box(V(0.025f, 0.1f, 0), V(0.01f, 0.07f, 0.02f));
    });

    public static SceneObject Bat(Transform? parent = null) => Make("Bat", parent, Vector3.Zero, b =>
    {
        b.WithColor(Rgba.Bytes(200, 160, 100));
        // The quarter turn takes +y to +z, so the upright cylinders lie along the weapon. The
        // first runs from -0.12 to 0.38, where the second starts with the same 0.035 radius, so no
        // step shows.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Cylinder(V(0, -0.12f, 0), 0.018f, 0.035f, 0.5f, 8).Cylinder(V(0, 0.38f, 0), 0.035f, 0.04f, 0.32f, 8);
        b.WithColor(Black).Cylinder(V(0, -0.14f, 0), 0.022f, 0.022f, 0.15f, 8);
        b.Reset();
    });

    public static SceneObject Knife(Transform? parent = null) => Make("Knife", parent, Vector3.Zero, b =>
    {
        b.WithColor(Black).Box(V(0, 0, 0), V(0.025f, 0.03f, 0.11f));
        b.WithColor(Rgba.Bytes(200, 205, 210)).ExtrudeProfile(new List<Vector2> { new(0.055f, -0.012f), new(0.24f, -0.005f), new(0.27f, 0.015f), new(0.055f, 0.02f) }, 0.006f);
    });

    /// <summary>The jetpack, worn on the back (its origin at the wearer's spine); "Flame.L" and "Flame.R" mark the nozzles for the flame effect.</summary>
    public static SceneObject Jetpack(Transform? parent = null)
    {
        var o = new SceneObject("Jetpack", parent);
        Draw(o, Cached("jetpack", b =>
        {
            b.WithColor(Rgba.Bytes(60, 60, 65)).Box(V(0, 0.3f, -0.15f), V(0.36f, 0.45f, 0.06f));
            foreach (var x in new[] { -0.1f, 0.1f })
            {
                b.WithColor(Rgba.Bytes(200, 200, 205)).Cylinder(V(x, 0.1f, -0.26f), 0.085f, 0.085f, 0.45f, 8).Sphere(V(x, 0.55f, -0.26f), 0.085f, 3, 8);
                b.WithColor(Rgba.Bytes(40, 40, 40)).Cylinder(V(x, 0.0f, -0.26f), 0.05f, 0.07f, 0.1f, 8);
            }
            b.WithColor(Rgba.Bytes(220, 60, 40)).Box(V(0, 0.36f, -0.3f), V(0.06f, 0.3f, 0.05f));
        }));
        // The markers share x and z with the two nozzles built in the loop and sit 0.02 below
        // their lower ends; change them together.
        Node("Flame.L", o, V(-0.1f, -0.02f, -0.26f));
        Node("Flame.R", o, V(0.1f, -0.02f, -0.26f));
        return o;
    }
}
