using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>Road pieces, sidewalks, street lamps and traffic lights. Road tiles are <see cref="Tile"/> metres square, origin at their centre.</summary>
public static partial class Street
{
    public const float Tile = 12f;
    static readonly Rgba Asphalt = Rgba.Bytes(70, 72, 76), Line = Rgba.Bytes(235, 235, 225), Kerb = Rgba.Bytes(165, 165, 160);

    static SceneObject Make(string name, Transform? parent, string key, Action<MeshBuilder> build)
    {
        var o = new SceneObject(name, parent);
        Draw(o, Cached(key, build)).Static = true;
        return o;
    }

    /// <summary>A flat slab cut into cells so per-vertex fog and light stay smooth across it.</summary>
    internal static void Slab(MeshBuilder b, Vector3 c, float w, float d, float y, int cells)
    {
        float cw = w / cells, cd = d / cells;
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                float x0 = c.X - w / 2 + i * cw, z0 = c.Z - d / 2 + k * cd;
                b.Quad(V(x0, y, z0), V(x0 + cw, y, z0), V(x0 + cw, y, z0 + cd), V(x0, y, z0 + cd), Vector3.UnitY);
            }
    }

    /// <summary>A flat marking facing up (lane lines, zebra stripes, paving joints): two triangles, not a box.</summary>
    static void Paint(MeshBuilder b, Vector3 c, float w, float d)
    {
        float x = w / 2, z = d / 2;
        b.Quad(c + V(-x, 0, -z), c + V(x, 0, -z), c + V(x, 0, z), c + V(-x, 0, z), Vector3.UnitY);
    }

    /// <summary>A straight two-lane road along z with a dashed centre line and edge lines.</summary>
    public static SceneObject Road(Transform? parent = null) => Make("Road", parent, "road", b =>
    {
        b.WithColor(Asphalt); Slab(b, Vector3.Zero, Tile, Tile, 0, 2);
        b.WithColor(Line);
        for (int i = 0; i < 3; i++) Paint(b, V(0, 0.01f, -Tile / 2 + 1 + i * 4), 0.15f, 2);
        Paint(b, V(-Tile / 2 + 0.4f, 0.01f, 0), 0.12f, Tile);
        Paint(b, V(Tile / 2 - 0.4f, 0.01f, 0), 0.12f, Tile);
    });

    /// <summary>A crossroads with zebra crossings on all four sides.</summary>
    public static SceneObject Crossing(Transform? parent = null) => Make("Crossing", parent, "crossing", b =>
    {
        b.WithColor(Asphalt); Slab(b, Vector3.Zero, Tile, Tile, 0, 2);
        b.WithColor(Line);
        for (int side = 0; side < 4; side++)
        {
            b.Placement = Matrix4x4.CreateRotationY(side * MathF.PI / 2);
            for (int i = 0; i < 7; i++) Paint(b, V(-Tile / 2 + 1.3f + i * 1.55f, 0.01f, Tile / 2 - 1.1f), 0.7f, 1.8f);
            Paint(b, V(Tile / 4, 0.01f, Tile / 2 - 2.3f), Tile / 2 - 0.6f, 0.3f);
        }
        b.Reset();
    });

    /// <summary>A raised sidewalk tile with a kerb along its +x edge.</summary>
    public static SceneObject Sidewalk(Transform? parent = null) => Make("Sidewalk", parent, "sidewalk", b =>
    {
        // top and ends of the paving, then the kerb's top and road face: faces never seen are left out
        float x0 = -Tile / 6, x1 = Tile / 6 - 0.25f, z = Tile / 2, top = 0.15f, kerb = 0.18f;
        b.WithColor(Rgba.Bytes(190, 185, 175));
        b.Quad(V(x0, top, -z), V(x1, top, -z), V(x1, top, z), V(x0, top, z), Vector3.UnitY);
        b.Quad(V(x0, 0, z), V(x1, 0, z), V(x1, top, z), V(x0, top, z), Vector3.UnitZ);
        b.Quad(V(x0, 0, -z), V(x1, 0, -z), V(x1, top, -z), V(x0, top, -z), -Vector3.UnitZ);
        b.Quad(V(x0, 0, -z), V(x0, 0, z), V(x0, top, z), V(x0, top, -z), -Vector3.UnitX);
        b.WithColor(Kerb);
        b.Quad(V(x1, kerb, -z), V(x1 + 0.25f, kerb, -z), V(x1 + 0.25f, kerb, z), V(x1, kerb, z), Vector3.UnitY);
        b.Quad(V(x1 + 0.25f, 0, -z), V(x1 + 0.25f, 0, z), V(x1 + 0.25f, kerb, z), V(x1 + 0.25f, kerb, -z), Vector3.UnitX);
        b.Quad(V(x1, top, -z), V(x1, top, z), V(x1, kerb, z), V(x1, kerb, -z), -Vector3.UnitX);
        b.Quad(V(x1, 0, z), V(x1 + 0.25f, 0, z), V(x1 + 0.25f, kerb, z), V(x1, kerb, z), Vector3.UnitZ);
        b.Quad(V(x1, 0, -z), V(x1 + 0.25f, 0, -z), V(x1 + 0.25f, kerb, -z), V(x1, kerb, -z), -Vector3.UnitZ);
        b.WithColor(Rgba.Bytes(170, 165, 158));
        for (int i = 1; i < 6; i++) Paint(b, V(-0.125f, 0.152f, -Tile / 2 + i * Tile / 6), Tile / 3 - 0.4f, 0.05f);
    });

    public static SceneObject StreetLamp(Transform? parent = null) => Make("StreetLamp", parent, "lamp", b =>
    {
        b.WithColor(Rgba.Bytes(60, 65, 70)).Cylinder(V(0, 0, 0), 0.12f, 0.08f, 6, 6, caps: false);
        b.Box(V(0, 6, 0.7f), V(0.08f, 0.08f, 1.5f));
        b.WithColor(Rgba.Bytes(50, 50, 55)).Box(V(0, 5.9f, 1.4f), V(0.35f, 0.15f, 0.6f));
        b.WithColor(Rgba.Bytes(255, 240, 190)).Box(V(0, 5.8f, 1.4f), V(0.28f, 0.04f, 0.5f));
    });

    /// <summary>A traffic light pole with its arm; heads go on top (see <see cref="TrafficLightHead"/>).</summary>
    public static SceneObject TrafficLightPole(Transform? parent = null) => Make("TrafficLightPole", parent, "tl-pole", b =>
    {
        b.WithColor(Rgba.Bytes(55, 60, 55)).Cylinder(V(0, 0, 0), 0.13f, 0.1f, 5.5f, 6);
        b.Box(V(-1.8f, 5.3f, 0), V(3.6f, 0.12f, 0.12f));
    });

    public static SceneObject Fence(Transform? parent = null) => Make("Fence", parent, "fence", b =>
    {
        b.WithColor(Rgba.Bytes(120, 125, 130));
        for (int i = 0; i < 3; i++) b.BoxOnGround(V(-2 + i * 2, 0, 0), V(0.08f, 1.6f, 0.08f));
        b.Box(V(0, 1.5f, 0), V(4, 0.06f, 0.06f)).Box(V(0, 0.2f, 0), V(4, 0.06f, 0.06f));
        b.WithColor(Rgba.Bytes(150, 155, 160)).Box(V(0, 0.85f, 0), V(3.9f, 1.25f, 0.02f));
    });
}
