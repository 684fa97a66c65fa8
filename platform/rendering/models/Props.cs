/*
 * Builds small scenery objects, each a single object with one vertex-coloured mesh. The public
 * factories pass a key and a build lambda to Make, which takes the mesh from the ModelKit cache,
 * so the lambda runs once per key and later copies share the result. Rocks use a second Make that
 * sends the smooth mesh through Roughen and caches both stages. A lambda's outcome must depend
 * only on what its key encodes.
 */
using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>Props: containers, crates, barrels, palms, cacti and rocks (origin on the ground, in the middle).</summary>
public static class Props
{
    /// <summary>
    /// Leaves the renderer non-static; a caller placing fixed scenery can use ModelKit.MarkStatic.
    /// </summary>
    static SceneObject Make(string name, Transform? parent, string key, Action<MeshBuilder> build)
    {
        var o = new SceneObject(name, parent);
        Draw(o, Cached(key, build));
        return o;
    }

    static readonly Rgba[] ContainerColors = { Rgba.Bytes(180, 60, 40), Rgba.Bytes(40, 90, 160), Rgba.Bytes(60, 140, 80), Rgba.Bytes(210, 150, 40) };

    /// <summary>
    /// The same remainder picks key and colour, so variant 5 shares the blue mesh of variant 1. It
    /// is tied to the four entries of ContainerColors, and a negative variant can index below zero
    /// and throw.
    /// </summary>
    public static SceneObject Container(Transform? parent = null, int variant = 0) => Make("Container", parent, "container" + variant % 4, b =>
    {
        var c = ContainerColors[variant % 4];
        b.WithColor(c).BoxOnGround(V(0, 0, 0), V(2.45f, 2.6f, 6.05f));
        b.WithColor(c.Shade(0.8f));
        for (int i = 0; i < 5; i++)
        {
            // The side wall lies at x = 1.225 and the rib reaches 1.26, so it stands out by 0.035.
            // The five ribs sit at z = -2.4, -1.2, 0, 1.2 and 2.4.
            b.Box(V(1.24f, 1.3f, -2.4f + i * 1.2f), V(0.04f, 2.4f, 0.25f));
            b.Box(V(-1.24f, 1.3f, -2.4f + i * 1.2f), V(0.04f, 2.4f, 0.25f));
        }
        // Upright bars on the +z end only, which makes that end the front.
        b.WithColor(Rgba.Bytes(60, 60, 60)).Box(V(-0.3f, 1.3f, 3.04f), V(0.06f, 2.3f, 0.04f)).Box(V(0.3f, 1.3f, 3.04f), V(0.06f, 2.3f, 0.04f));
    });

    public static SceneObject Crate(Transform? parent = null) => Make("Crate", parent, "crate", b =>
    {
        b.WithColor(Rgba.Bytes(170, 125, 70)).BoxOnGround(V(0, 0, 0), V(1, 1, 1));
        b.WithColor(Rgba.Bytes(130, 90, 45));
        // rims top and bottom and a cross brace round the sides
        b.Box(V(0, 0.08f, 0), V(1.03f, 0.14f, 1.03f)).Box(V(0, 0.92f, 0), V(1.03f, 0.14f, 1.03f));
        // Each block passes right through the crate and shows as an upright strip on two opposite
        // faces: the first on the z sides, the second on the x sides.
        b.Box(V(0, 0.5f, 0), V(0.14f, 0.9f, 1.03f)).Box(V(0, 0.5f, 0), V(1.03f, 0.9f, 0.14f));
    });

    /// <summary>
    /// The flag becomes part of the key, "barrelTrue" or "barrelFalse", which keeps the two
    /// colourings apart in the cache.
    /// </summary>
    public static SceneObject Barrel(Transform? parent = null, bool explosive = false) => Make(explosive ? "ExplosiveBarrel" : "Barrel", parent, "barrel" + explosive, b =>
    {
        var c = explosive ? Rgba.Bytes(200, 40, 30) : Rgba.Bytes(50, 90, 150);
        b.WithColor(c).Cylinder(V(0, 0, 0), 0.3f, 0.3f, 0.9f, 8);
        // The hoops have radius 0.31 against the body's 0.3, so they stand just clear of it.
        b.WithColor(c.Shade(0.7f)).Cylinder(V(0, 0.25f, 0), 0.31f, 0.31f, 0.05f, 8, false).Cylinder(V(0, 0.6f, 0), 0.31f, 0.31f, 0.05f, 8, false);
        if (explosive) b.WithColor(Rgba.Bytes(250, 220, 40)).Box(V(0, 0.45f, 0.3f), V(0.25f, 0.2f, 0.02f));
    });

    public static SceneObject Palm(Transform? parent = null, int variant = 0) => Make("Palm", parent, "palm" + variant % 3, b =>
    {
        // Trunk length by variant: 6, 7 or 8, split evenly over the segments.
        float hgt = 6 + variant % 3;
        var lean = V(0.08f * (variant % 2 == 0 ? 1 : -1), 1, 0.05f);
        var trunk = Rgba.Bytes(140, 110, 75);
        Vector3 p = Vector3.Zero;
        int segs = 4;
        for (int i = 0; i < segs; i++)
        {
            b.WithColor(i % 2 == 0 ? trunk : trunk.Shade(0.85f));
            // Moves the builder's origin to the top of the previous segment; the segments stay
            // upright and are only shifted sideways.
            b.Placement = Matrix4x4.CreateTranslation(p);
            // Each segment narrows by 0.02, and its top radius equals the next one's bottom, 0.22
            // to 0.20 to 0.18 and so on, so the joints close without a step.
            float r = 0.22f - i * 0.02f;
            b.Cylinder(V(0, 0, 0), r, r - 0.02f, hgt / segs, 5, false);
            p += Vector3.Normalize(lean) * (hgt / segs);
            // Raising the lean after each segment bends the trunk into a curve; normalising it
            // above keeps the segment length constant.
            lean.X *= 1.2f;
        }
        // p is now the crown in mesh coordinates, so the last segment's placement has to go first
        // or the leaves would be shifted a second time.
        b.Reset();
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var dir = V(MathF.Sin(a), 0, MathF.Cos(a));
            // At right angles to the leaf's direction, giving a width of 0.9 at its middle; the
            // leaf rises 0.3 there and its tip drops 0.9 below the crown.
            var side = V(dir.Z, 0, -dir.X) * 0.45f;
            var mid = p + dir * 1.6f + V(0, 0.3f, 0);
            var tip = p + dir * 3.2f + V(0, -0.9f, 0);
            b.WithColor(Rgba.Bytes(60, 140, 55));
            foreach (var up in new[] { 1f, -1f })
            {
                // leaves seen from above and below
                b.Triangle(p, mid + side, tip, V(0, up, 0));
                b.Triangle(p, tip, mid - side, V(0, up, 0));
            }
        }
    });

    public static SceneObject Cactus(Transform? parent = null) => Make("Cactus", parent, "cactus", b =>
    {
        var g = Rgba.Bytes(70, 130, 70);
        b.WithColor(g).Cylinder(V(0, 0, 0), 0.28f, 0.24f, 3.2f, 8);
        // Rounds off the trunk, with the same radius as its top.
        b.Sphere(V(0, 3.2f, 0), 0.24f, 3, 8);
        b.WithColor(g.Shade(0.95f));
        b.CylinderAlong(V(-0.45f, 1.3f, 0), Vector3.UnitX, 0.16f, 0.5f, 6).Cylinder(V(-0.65f, 1.25f, 0), 0.17f, 0.14f, 1.1f, 6);
        b.CylinderAlong(V(0.4f, 1.9f, 0), Vector3.UnitX, 0.14f, 0.45f, 6).Cylinder(V(0.58f, 1.85f, 0), 0.15f, 0.12f, 0.8f, 6);
    });

    /// <summary>
    /// The variants start from the same ellipsoid; their shapes come from the seed given to
    /// Roughen.
    /// </summary>
    public static SceneObject Rock(Transform? parent = null, int variant = 0) => Make("Rock", parent, "rock" + variant % 4, b =>
    {
        b.WithColor(Rgba.Bytes(140, 130, 120)).Ellipsoid(V(0, 0.35f, 0), V(1.1f, 0.75f, 0.9f), 4, 7);
    }, variant);

    /// <summary>
    /// The smooth mesh is cached under key and the displaced one under key plus "-rough", so the
    /// shared smooth mesh stays unchanged and each rock key fills two cache slots.
    /// </summary>
    static SceneObject Make(string name, Transform? parent, string key, Action<MeshBuilder> build, int seed)
    {
        var o = new SceneObject(name, parent);
        var mesh = Cached(key, b =>
        {
            build(b);
        });
        Draw(o, Roughen(mesh, key, seed));
        return o;
    }

    /// <summary>Pushes a mesh's corners in and out by a position hash: the same corner moves the same way, so the surface stays closed.</summary>
    static Mesh Roughen(Mesh smooth, string key, int seed) => Cached(key + "-rough", b =>
    {
        b.Append(smooth, Matrix4x4.Identity);
        var m = b.Build();
        for (int i = 0; i < m.Positions.Count; i++)
        {
            var p = m.Positions[i];
            // Rounding to hundredths gives copies of one corner the same hash input even if their
            // floats differ slightly.
            int hx = (int)MathF.Round(p.X * 100), hy = (int)MathF.Round(p.Y * 100), hz = (int)MathF.Round(p.Z * 100);
            // Maps the hash from 0–1 to a factor of 0.75–1.25. x and z share it, so a corner moves
            // straight towards or away from the vertical axis.
            float k = 0.75f + 0.5f * Hash(hx * 31 + hz + seed * 977, hy);
            // Height gets its own factor of 0.8–1.2, and corners below the ground are lifted to 0,
            // which gives the rock a flat base.
            m.Positions[i] = new Vector3(p.X * k, MathF.Max(0, p.Y * (0.8f + 0.4f * Hash(hz, hx + seed))), p.Z * k);
        }
        m.Changed();
    });
}
