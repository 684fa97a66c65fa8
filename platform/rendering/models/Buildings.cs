/*
 * Models buildings in code from coloured boxes, cylinders and extruded outlines, in metres. Each
 * public method hands a build callback and a cache key to Make, which creates the scene object and
 * marks it static. Within a callback, a colour set on the builder holds for the shapes that
 * follow, so the order of calls matters. Details such as windows and doors are thin boxes set
 * slightly in front of the wall, so their faces don't coincide with it. Only the garage adds a
 * second, movable object.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>Buildings, origin at the middle of the ground floor's footprint, front facing +z.</summary>
public static partial class Buildings
{
    static readonly Rgba WindowDark = Rgba.Bytes(55, 75, 100), Frame = Rgba.Bytes(60, 60, 65);

    /// <summary>A block of <paramref name="floors"/> storeys with window bands on every side.</summary>
    static void Block(MeshBuilder b, Vector3 c, float w, float d, int floors, float floorH, Rgba wall, Rgba glass, float band = 0.55f)
    {
        float h = floors * floorH;
        b.WithColor(wall).BoxOnGround(c, V(w, h, d));
        b.WithColor(glass);
        for (int f = 0; f < floors; f++)
        {
            // The middle of storey f, because Box is placed by its centre and BoxOnGround by its
            // base. With 3.4 m storeys the first band is centred at 1.7 m.
            float y = c.Y + f * floorH + floorH * 0.5f;
            float bh = floorH * band;
            // The offset is half the band's 0.06 m thickness, so its back touches the wall and its
            // front stands clear of it.
            b.Box(V(c.X, y, c.Z + d / 2 + 0.03f), V(w * 0.9f, bh, 0.06f));
            b.Box(V(c.X, y, c.Z - d / 2 - 0.03f), V(w * 0.9f, bh, 0.06f));
            b.Box(V(c.X + w / 2 + 0.03f, y, c.Z), V(0.06f, bh, d * 0.9f));
            b.Box(V(c.X - w / 2 - 0.03f, y, c.Z), V(0.06f, bh, d * 0.9f));
        }
    }

    /// <summary>
    /// The key must name each parameter that changes the shape, such as the floor count, or
    /// differing buildings would share one mesh. Static lets the scenery be merged in world space,
    /// so these objects are not meant to move afterwards.
    /// </summary>
    static SceneObject Make(string name, Transform? parent, string key, Action<MeshBuilder> build)
    {
        var o = new SceneObject(name, parent);
        Draw(o, Cached(key, build)).Static = true;
        return o;
    }

    public static SceneObject Tower(Transform? parent = null, int floors = 18) => Make("Tower", parent, "tower" + floors, b =>
    {
        Block(b, V(0, 0, 0), 16, 16, floors, 3.4f, Rgba.Bytes(150, 165, 180), Rgba.Bytes(70, 110, 150), 0.7f);
        // Roof level, 61.2 m for 18 floors; the roof box is 3 m high, so the mast starts at top +
        // 3.
        float top = floors * 3.4f;
        b.WithColor(Rgba.Bytes(120, 125, 130)).BoxOnGround(V(0, top, 0), V(10, 3, 10));
        b.WithColor(Rgba.Bytes(200, 200, 200)).Cylinder(V(2, top + 3, 2), 0.15f, 0.05f, 9, 4);
        // Reaches z = 8.7, past the window bands at 8.06, so the entrance hides them.
        b.WithColor(Rgba.Bytes(60, 60, 65)).BoxOnGround(V(0, 0, 8.3f), V(6, 4, 0.8f));
    });

    public static SceneObject Office(Transform? parent = null, int floors = 7) => Make("Office", parent, "office" + floors, b =>
    {
        Block(b, V(0, 0, 0), 20, 14, floors, 3.3f, Rgba.Bytes(205, 190, 160), WindowDark);
        // Overhangs the 20 × 14 walls by 0.3 m on each side; the next box starts 0.6 m higher, on
        // top of this slab.
        b.WithColor(Rgba.Bytes(170, 155, 130)).BoxOnGround(V(0, floors * 3.3f, 0), V(20.6f, 0.6f, 14.6f));
        b.WithColor(Rgba.Bytes(90, 90, 95)).BoxOnGround(V(4, floors * 3.3f + 0.6f, -2), V(4, 2, 3));
        b.WithColor(Rgba.Bytes(50, 50, 55)).BoxOnGround(V(0, 0, 7.05f), V(3, 2.6f, 0.2f));
    });

    public static SceneObject Shop(Transform? parent = null, int variant = 0) => Make("Shop", parent, "shop" + variant, b =>
    {
        // Variants repeat after three, so 4 looks like 1. Pass zero or more: -1 % 3 is -1, which
        // is outside the arrays.
        var walls = new[] { Rgba.Bytes(230, 215, 190), Rgba.Bytes(190, 210, 220), Rgba.Bytes(235, 200, 200) };
        var awnings = new[] { Rgba.Bytes(200, 50, 45), Rgba.Bytes(40, 120, 80), Rgba.Bytes(230, 160, 40) };
        b.WithColor(walls[variant % 3]).BoxOnGround(V(0, 0, 0), V(10, 4.5f, 8));
        b.WithColor(Rgba.Bytes(120, 170, 200)).BoxOnGround(V(-1.5f, 0.4f, 4.02f), V(5.5f, 2.4f, 0.06f));
        b.WithColor(Rgba.Bytes(60, 50, 45)).BoxOnGround(V(3, 0, 4.02f), V(1.4f, 2.5f, 0.08f));
        b.WithColor(awnings[variant % 3]);
        // Outline points are (z, y): the awning leaves the wall at z = 4 and slopes down to z =
        // 5.6, and is 9.6 m long across the front.
        b.ExtrudeProfile(new List<Vector2> { new(4f, 3.4f), new(5.6f, 2.9f), new(5.6f, 2.75f), new(4f, 3.25f) }, 9.6f);
        b.WithColor(Rgba.Bytes(250, 245, 235)).Box(V(0, 3.95f, 4.04f), V(6, 0.7f, 0.06f));
        // The inner panel reaches z = 4.10 and the sign board behind it 4.07, so the panel stays
        // visible.
        b.WithColor(awnings[variant % 3].Shade(0.7f)).Box(V(0, 3.95f, 4.08f), V(4.5f, 0.35f, 0.04f));
    });

    public static SceneObject House(Transform? parent = null, int variant = 0) => Make("House", parent, "house" + variant, b =>
    {
        var walls = new[] { Rgba.Bytes(240, 230, 205), Rgba.Bytes(215, 180, 150), Rgba.Bytes(200, 215, 195) };
        var roofs = new[] { Rgba.Bytes(170, 70, 50), Rgba.Bytes(90, 80, 85), Rgba.Bytes(120, 90, 60) };
        b.WithColor(walls[variant % 3]).BoxOnGround(V(0, 0, 0), V(9, 3.2f, 7));
        // Eaves sit at 3.1 m, just under the 3.2 m wall top, so no gap shows; they overhang the
        // walls by 0.5 m front and back and 0.3 m at the ends.
        b.WithColor(roofs[variant % 3]).ExtrudeProfile(new List<Vector2> { new(-4, 3.1f), new(4, 3.1f), new(0, 5.4f) }, 9.6f);
        b.WithColor(Rgba.Bytes(110, 70, 40)).BoxOnGround(V(0, 0, 3.52f), V(1.1f, 2.1f, 0.06f));
        b.WithColor(WindowDark);
        foreach (var x in new[] { -2.8f, 2.8f }) b.Box(V(x, 1.7f, 3.52f), V(1.4f, 1.1f, 0.06f)).Box(V(x, 1.7f, -3.52f), V(1.4f, 1.1f, 0.06f));
        // The roof is about 4.8 m high at z = -1, so the chimney starts inside it at 4.2 m and
        // rises to 5.8 m, above the 5.4 m ridge.
        b.WithColor(Rgba.Bytes(150, 140, 135)).BoxOnGround(V(2.5f, 4.2f, -1), V(0.7f, 1.6f, 0.7f));
    });

    public static SceneObject Warehouse(Transform? parent = null) => Make("Warehouse", parent, "warehouse", b =>
    {
        b.WithColor(Rgba.Bytes(165, 150, 125)).BoxOnGround(V(0, 0, 0), V(30, 8, 20));
        b.WithColor(Rgba.Bytes(120, 125, 130)).ExtrudeProfile(new List<Vector2> { new(-10.4f, 7.9f), new(10.4f, 7.9f), new(6, 9.6f), new(-6, 9.6f) }, 30.4f);
        b.WithColor(Rgba.Bytes(130, 135, 140));
        // Doors 6 m wide at x = -9, 0 and 9 leave 3 m of wall between them.
        for (int i = 0; i < 3; i++) b.BoxOnGround(V(-9 + i * 9, 0, 10.03f), V(6, 5.5f, 0.08f));
        b.WithColor(Rgba.Bytes(90, 95, 100));
        // Ribs run from 0.5 to 5 m, within the 5.5 m door, and stand just in front of its face.
        for (int i = 0; i < 3; i++) for (int k = 0; k < 6; k++) b.Box(V(-9 + i * 9, 0.5f + k * 0.9f, 10.08f), V(6, 0.06f, 0.04f));
        b.WithColor(WindowDark).Box(V(0, 6.8f, 10.03f), V(26, 0.8f, 0.06f)).Box(V(0, 6.8f, -10.03f), V(26, 0.8f, 0.06f));
    });

    public static SceneObject Bank(Transform? parent = null) => Make("Bank", parent, "bank", b =>
    {
        var stone = Rgba.Bytes(225, 220, 205);
        b.WithColor(stone.Shade(0.9f)).BoxOnGround(V(0, 0, 0), V(22, 1, 16));
        b.WithColor(stone).BoxOnGround(V(0, 1, -1.5f), V(20, 9, 12));
        // Six columns from x = -8.5 to 8.5 stand on the 1 m base and are 8 m tall, meeting the
        // beam at 9 m. Changing one height means moving the others.
        for (int i = 0; i < 6; i++) b.Cylinder(V(-8.5f + i * 3.4f, 1, 6.2f), 0.55f, 0.5f, 8, 8);
        b.BoxOnGround(V(0, 9, 3), V(21, 1, 7.5f));
        b.WithColor(stone.Shade(0.95f)).ExtrudeProfile(new List<Vector2> { new(-1f, 10), new(7f, 10), new(3, 12.2f) }, 21);
        b.WithColor(Rgba.Bytes(200, 170, 60)).Box(V(0, 9.5f, 6.8f), V(8, 0.6f, 0.06f));
        // The hall is shifted back by 1.5 m, so its front wall is at z = 4.5, behind the columns,
        // and the door starts on the base at y = 1.
        b.WithColor(Rgba.Bytes(70, 55, 40)).BoxOnGround(V(0, 1, 4.52f), V(3, 4.5f, 0.06f));
        b.WithColor(WindowDark);
        foreach (var x in new[] { -6f, 6f }) b.Box(V(x, 5, 4.52f), V(2.2f, 3.5f, 0.06f));
    });

    public static SceneObject Prison(Transform? parent = null) => Make("Prison", parent, "prison", b =>
    {
        var concrete = Rgba.Bytes(175, 170, 160);
        b.WithColor(concrete);
        b.BoxOnGround(V(0, 0, 20), V(40, 6, 1)).BoxOnGround(V(0, 0, -20), V(40, 6, 1));
        b.BoxOnGround(V(20, 0, 0), V(1, 6, 40)).BoxOnGround(V(-20, 0, 0), V(1, 6, 40));
        // Corner towers, 3 m square, cover the places where the four yard walls meet.
        foreach (var (x, z) in new[] { (-20f, -20f), (20f, -20f), (-20f, 20f), (20f, 20f) })
        {
            b.WithColor(concrete.Shade(0.9f)).BoxOnGround(V(x, 0, z), V(3, 11, 3));
            b.WithColor(Rgba.Bytes(90, 85, 80)).BoxOnGround(V(x, 11, z), V(4, 0.5f, 4));
            // One box 0.05 m wider than the tower shows as a window strip on all four sides.
            b.WithColor(WindowDark).Box(V(x, 10, z), V(3.05f, 0.9f, 3.05f));
        }
        b.WithColor(Rgba.Bytes(195, 185, 160)).BoxOnGround(V(0, 0, -6), V(26, 9, 12));
        b.WithColor(Rgba.Bytes(60, 60, 65));
        // The cell block's front is at z = 0. Ten windows per row, 2.5 m apart, run from x =
        // -11.25 to 11.25, which centres them.
        for (int f = 0; f < 3; f++) for (int i = 0; i < 10; i++) b.Box(V(-11.25f + i * 2.5f, 1.6f + f * 3, 0.03f), V(0.9f, 1.2f, 0.06f));
        // Back flush with the yard wall at z = 19.5, front 0.1 m beyond it; the bars stand just
        // ahead of that.
        b.WithColor(Rgba.Bytes(70, 70, 75)).BoxOnGround(V(0, 0, 20.05f), V(6, 5, 1.1f));
        b.WithColor(Rgba.Bytes(120, 120, 125));
        for (int i = 0; i < 9; i++) b.BoxOnGround(V(-2.4f + i * 0.6f, 0, 20.65f), V(0.08f, 5, 0.08f));
    });

    /// <summary>A garage with its door as the child "Door" (raise it by moving it up), pivot at the door's bottom middle.</summary>
    public static SceneObject Garage(Transform? parent = null)
    {
        var o = Make("Garage", parent, "garage", b =>
        {
            b.WithColor(Rgba.Bytes(200, 195, 185)).BoxOnGround(V(0, 0, -0.5f), V(7, 3.6f, 7));
            // The posts and lintel leave an opening 5.4 m wide and 2.8 m high, the size of the
            // door panel; change them together.
            b.BoxOnGround(V(-3.1f, 0, 3.1f), V(0.8f, 3.6f, 0.2f)).BoxOnGround(V(3.1f, 0, 3.1f), V(0.8f, 3.6f, 0.2f)).BoxOnGround(V(0, 2.8f, 3.1f), V(7, 0.8f, 0.2f));
            b.WithColor(Rgba.Bytes(25, 25, 28)).BoxOnGround(V(0, 0, 2.9f), V(5.4f, 2.8f, 0.1f));
            b.WithColor(Rgba.Bytes(110, 110, 115)).BoxOnGround(V(0, 3.6f, -0.5f), V(7.4f, 0.3f, 7.4f));
        });
        // A separate node that doesn't go through Make, so it isn't marked static here and can be
        // moved on its own.
        var door = Node("Door", o, V(0, 0, 3.15f));
        Draw(door, Cached("garage-door", b =>
        {
            b.WithColor(Rgba.Bytes(150, 160, 170)).BoxOnGround(V(0, 0, 0), V(5.4f, 2.8f, 0.08f));
            b.WithColor(Rgba.Bytes(120, 130, 140));
            // Five ribs split the 2.8 m panel into six nearly equal strips of about 0.47 m.
            for (int i = 1; i < 6; i++) b.Box(V(0, i * 0.47f, 0.05f), V(5.4f, 0.05f, 0.03f));
        }));
        return o;
    }
}
