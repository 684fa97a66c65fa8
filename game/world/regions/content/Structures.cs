/*
 * Builds scenery models out of coloured boxes, cylinders and rounded shapes. Each public method
 * passes an object name, a mesh key and a build delegate to Make, which fetches the mesh through
 * ModelKit's cache and draws it on a new SceneObject. The objects come back unparented and without
 * colliders, so the caller still has to pose them and make them solid, for instance through
 * RegionBuilder.Solid. The stall's collider parts are kept here as well and have to agree with its
 * drawn boxes.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Content;

/// <summary>
/// The regions' own low-poly structures that the model library lacks: walls with a foot shade, a
/// helipad, a watch tower, a gantry crane, a chimney, a wind turbine (mast and rotor apart, so the rotor
/// can turn), a roof fan, a petrol station canopy, a market stall and a bench. Origin at the middle of
/// the base, front facing +z.
/// </summary>
public static class Structures
{
    /// <summary>
    /// The mesh is looked up by key alone, so whatever changes the geometry or colours must be part
    /// of the key; otherwise two different shapes would share one mesh. The name only labels the
    /// object.
    /// </summary>
    static SceneObject Make(string name, string key, Action<MeshBuilder> build)
    {
        var o = new SceneObject(name);
        ModelKit.Draw(o, ModelKit.Cached("region " + key, build)).Static = true;
        return o;
    }

    public static SceneObject Helipad() => Make("Helipad", "helipad", b =>
    {
        b.WithColor(Rgba.Bytes(90, 92, 96)).Cylinder(Vector3.Zero, 9f, 9f, 0.2f, 16);
        b.WithColor(Rgba.Bytes(235, 235, 230));
        // Box takes its centre while BoxOnGround takes the middle of its base. These bars, 0.02
        // thick and centred at 0.21, therefore rest exactly on the pad's top at 0.2.
        b.Box(new Vector3(-2.2f, 0.21f, 0), new Vector3(0.7f, 0.02f, 6f)).Box(new Vector3(2.2f, 0.21f, 0), new Vector3(0.7f, 0.02f, 6f));
        b.Box(new Vector3(0, 0.21f, 0), new Vector3(3.8f, 0.02f, 0.7f));
        b.WithColor(Rgba.Bytes(230, 190, 50)).Cylinder(new Vector3(0, 0.2f, 0), 8.2f, 8.2f, 0.02f, 16, caps: false);
    });

    /// <summary>
    /// Heights stack from the ground: legs to 7, floor to 7.3, parapet to 8.4, corner posts to 9.6,
    /// then the roof. Changing one part means moving those above it.
    /// </summary>
    public static SceneObject WatchTower() => Make("WatchTower", "watchtower", b =>
    {
        var wood = Rgba.Bytes(120, 96, 70);
        b.WithColor(wood);
        foreach (var (x, z) in new[] { (-1.4f, -1.4f), (1.4f, -1.4f), (1.4f, 1.4f), (-1.4f, 1.4f) })
            b.BoxOnGround(new Vector3(x, 0, z), new Vector3(0.25f, 7f, 0.25f));
        b.BoxOnGround(new Vector3(0, 7f, 0), new Vector3(3.6f, 0.3f, 3.6f));
        b.WithColor(wood.Shade(0.85f)).BoxOnGround(new Vector3(0, 7.3f, 1.7f), new Vector3(3.6f, 1.1f, 0.15f)).BoxOnGround(new Vector3(0, 7.3f, -1.7f), new Vector3(3.6f, 1.1f, 0.15f));
        b.BoxOnGround(new Vector3(1.7f, 7.3f, 0), new Vector3(0.15f, 1.1f, 3.6f)).BoxOnGround(new Vector3(-1.7f, 7.3f, 0), new Vector3(0.15f, 1.1f, 3.6f));
        b.WithColor(Rgba.Bytes(80, 80, 84)).BoxOnGround(new Vector3(0, 9.6f, 0), new Vector3(4.2f, 0.25f, 4.2f));
        foreach (var (x, z) in new[] { (-1.7f, -1.7f), (1.7f, -1.7f), (1.7f, 1.7f), (-1.7f, 1.7f) })
            b.WithColor(wood).BoxOnGround(new Vector3(x, 8.4f, z), new Vector3(0.15f, 1.2f, 0.15f));
    });

    /// <summary>
    /// The height is in the key, so each height gets its own mesh.
    /// </summary>
    public static SceneObject Crane(float height = 22f) => Make("Crane", "crane" + height, b =>
    {
        var yellow = Rgba.Bytes(222, 176, 40);
        b.WithColor(yellow);
        foreach (float x in new[] { -5f, 5f })
            foreach (float z in new[] { -1.5f, 1.5f })
                b.BoxOnGround(new Vector3(x, 0, z), new Vector3(0.6f, height, 0.6f));
        b.BoxOnGround(new Vector3(0, height, 0), new Vector3(11f, 1.2f, 3.6f));
        // Centred at z = 6 and 22 long, the girder runs from -5 to 17, reaching much further out
        // in front of the legs than behind them.
        b.BoxOnGround(new Vector3(0, height + 1.2f, 6f), new Vector3(1.4f, 1.0f, 22f));
        b.WithColor(Rgba.Bytes(60, 60, 64)).BoxOnGround(new Vector3(0, height + 0.2f, 12f), new Vector3(1.6f, 1.4f, 2f));
        b.Box(new Vector3(0, height * 0.55f, 12f), new Vector3(0.08f, height * 0.8f, 0.08f));
    });

    public static SceneObject Chimney(float height = 34f) => Make("Chimney", "chimney" + height, b =>
    {
        b.WithColor(Rgba.Bytes(150, 84, 62)).Cylinder(Vector3.Zero, 2.4f, 1.5f, height, 10);
        // The shaft narrows from 2.4 to 1.5, so at 0.8 of any height its radius is 2.4 - 0.9 * 0.8
        // = 1.68. The band starts at 1.72 and ends at 1.68 while the shaft goes on narrowing,
        // which keeps the band outside the brick.
        b.WithColor(Rgba.Bytes(230, 226, 220)).Cylinder(new Vector3(0, height * 0.8f, 0), 1.72f, 1.68f, 1.6f, 10, caps: false);
        // The rim sits on top of the shaft, making the whole model 0.6 taller than the height
        // asked for.
        b.WithColor(Rgba.Bytes(60, 56, 54)).Cylinder(new Vector3(0, height, 0), 1.6f, 1.6f, 0.6f, 10);
    });

    public static SceneObject TurbineMast() => Make("WindTurbine", "turbine-mast", b =>
    {
        b.WithColor(Rgba.Bytes(236, 238, 240)).Cylinder(Vector3.Zero, 1.1f, 0.6f, 30f, 10);
        b.BoxOnGround(new Vector3(0, 29.6f, 0.4f), new Vector3(1.6f, 1.8f, 4f));
    });

    /// <summary>Three blades round a hub, turning about its local z axis.</summary>
    public static SceneObject TurbineRotor() => Make("TurbineRotor", "turbine-rotor", b =>
    {
        b.WithColor(Rgba.Bytes(244, 244, 246)).Sphere(Vector3.Zero, 0.7f, 4, 8);
        for (int i = 0; i < 3; i++)
        {
            // Turns of 0, 120 and 240 degrees, each replacing the last rather than adding to it. A
            // blade spans 0.5 to 12.5 from the axis, so its root is hidden inside the hub of
            // radius 0.7.
            b.Placement = Matrix4x4.CreateRotationZ(i * MathF.PI * 2f / 3f);
            b.Box(new Vector3(0, 6.5f, 0), new Vector3(0.9f, 12f, 0.15f));
        }
        b.Reset();
    });

    public static SceneObject FanHousing() => Make("RoofFan", "fan-housing", b =>
    {
        // Left open at both ends so that blades inside can be seen. FanBlades reaches 1.4 from its
        // axis, which clears this radius of 1.6.
        b.WithColor(Rgba.Bytes(120, 124, 128)).Cylinder(Vector3.Zero, 1.6f, 1.6f, 1.0f, 12, caps: false);
        b.WithColor(Rgba.Bytes(70, 72, 76)).Box(new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.3f, 0.3f));
    });

    /// <summary>Four blades turning about the local y axis.</summary>
    public static SceneObject FanBlades() => Make("FanBlades", "fan-blades", b =>
    {
        b.WithColor(Rgba.Bytes(90, 94, 98));
        // The origin is the middle of the blades, not a base, so the object can spin in place once
        // raised to its height in the housing.
        b.Box(Vector3.Zero, new Vector3(2.8f, 0.05f, 0.4f)).Box(Vector3.Zero, new Vector3(0.4f, 0.05f, 2.8f));
    });

    public static SceneObject PetrolCanopy() => Make("PetrolStation", "petrol", b =>
    {
        b.WithColor(Rgba.Bytes(230, 230, 226)).BoxOnGround(new Vector3(0, 5f, 0), new Vector3(16f, 0.8f, 10f));
        // The trim's outer face lies at 5.045, just proud of the canopy's edge at 5, so the two
        // faces don't coincide and flicker.
        b.WithColor(Rgba.Bytes(200, 40, 40)).Box(new Vector3(0, 5.4f, 5.02f), new Vector3(16f, 0.5f, 0.05f)).Box(new Vector3(0, 5.4f, -5.02f), new Vector3(16f, 0.5f, 0.05f));
        b.WithColor(Rgba.Bytes(210, 210, 205));
        foreach (float x in new[] { -6f, 6f }) b.BoxOnGround(new Vector3(x, 0, 0), new Vector3(0.5f, 5f, 0.5f));
        foreach (float x in new[] { -3f, 3f })
        {
            b.WithColor(Rgba.Bytes(70, 70, 74)).BoxOnGround(new Vector3(x, 0, 0), new Vector3(1.2f, 0.25f, 3f));
            b.WithColor(Rgba.Bytes(200, 46, 40)).BoxOnGround(new Vector3(x, 0.25f, 0), new Vector3(0.8f, 1.7f, 0.6f));
        }
    });

    /// <summary>
    /// The solid parts of a stall in its own frame (centre, size): the counter and the awning. Shots and eyes
    /// pass through the open front between them, as the drawn stall shows.
    /// </summary>
    public static readonly (Vector3 Centre, Vector3 Size)[] StallParts =
    {
        (new Vector3(0, 0.45f, 0), new Vector3(3f, 0.9f, 1.6f)),
        (new Vector3(0, 2.45f, 0.2f), new Vector3(3.2f, 0.1f, 2.2f)),
    };

    /// <summary>
    /// Variants repeat every three: 1 and 4 share a key, a mesh and a cloth colour. The variant
    /// must not be negative, since C# keeps the sign in a remainder and -1 would index outside the
    /// colours.
    /// </summary>
    public static SceneObject Stall(int variant) => Make("MarketStall", "stall" + variant % 3, b =>
    {
        var cloth = new[] { Rgba.Bytes(200, 60, 50), Rgba.Bytes(60, 120, 190), Rgba.Bytes(230, 190, 60) }[variant % 3];
        b.WithColor(Rgba.Bytes(130, 100, 70)).BoxOnGround(Vector3.Zero, new Vector3(3f, 0.9f, 1.6f));
        foreach (float x in new[] { -1.4f, 1.4f }) b.BoxOnGround(new Vector3(x, 0, 0.7f), new Vector3(0.1f, 2.4f, 0.1f));
        // The same centre and size as the second entry of StallParts; change both together, or
        // shots will hit something other than the awning drawn.
        b.WithColor(cloth).Box(new Vector3(0, 2.45f, 0.2f), new Vector3(3.2f, 0.1f, 2.2f));
    });

    public static SceneObject Bench() => Make("Bench", "bench", b =>
    {
        b.WithColor(Rgba.Bytes(120, 90, 60)).BoxOnGround(new Vector3(0, 0.42f, 0), new Vector3(1.8f, 0.08f, 0.5f));
        // The backrest stands on the seat's top at 0.5, along its rear edge, so a sitter faces +z.
        b.BoxOnGround(new Vector3(0, 0.5f, -0.22f), new Vector3(1.8f, 0.45f, 0.06f));
        b.WithColor(Rgba.Bytes(50, 50, 54)).BoxOnGround(new Vector3(-0.8f, 0, 0), new Vector3(0.08f, 0.42f, 0.45f)).BoxOnGround(new Vector3(0.8f, 0, 0), new Vector3(0.08f, 0.42f, 0.45f));
    });

    public static SceneObject Tree(int variant) => Make("Tree", "tree" + variant % 3, b =>
    {
        // Trunk heights are 2.6, 3.0 and 3.4 for remainders 0, 1 and 2. The crown's centre rises
        // by the same 0.4 steps, staying 1.0 above the trunk's top.
        b.WithColor(Rgba.Bytes(100, 74, 50)).Cylinder(Vector3.Zero, 0.25f, 0.18f, 2.6f + variant % 3 * 0.4f, 6);
        var leaf = new[] { Rgba.Bytes(70, 120, 60), Rgba.Bytes(84, 134, 62), Rgba.Bytes(62, 108, 66) }[variant % 3];
        b.WithColor(leaf).Ellipsoid(new Vector3(0, 3.6f + variant % 3 * 0.4f, 0), new Vector3(2f, 1.8f, 2f), 4, 7);
    });
}
