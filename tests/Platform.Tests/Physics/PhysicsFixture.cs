/*
 * Builds the colliders, bodies and meshes that the physics tests share, and logs contact events.
 * Box makes a collider on a new object, Body turns that object into a moving one, and Ground is a
 * wide Box. A Recorder is added to an object under test, which then reads its list or counts
 * entries.
 */
using System.Numerics;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Small builders for physics scenes in tests.</summary>
internal static class Build
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Quaternion? rotation = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        if (rotation is { } r) o.Transform.Rotation = r;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size; b.IsTrigger = trigger;
        return b;
    }

    public static RigidBody Body(Collider c, float mass = 1, bool gravity = true)
    {
        var rb = c.Object.AddComponent<RigidBody>();
        rb.Mass = mass; rb.UseGravity = gravity;
        return rb;
    }

    /// <summary>
    /// The slab is 1 thick and centred half a unit below top, so its upper face lies exactly at
    /// top.
    /// </summary>
    public static BoxCollider Ground(float size = 200, float top = 0) => Box("ground", new Vector3(0, top - 0.5f, 0), new Vector3(size, 1, size));

    /// <summary>A flat square grid of triangles at height 0 with cells of 1 m, centred on the origin.</summary>
    public static MeshCollider GridMesh(string name, int cells)
    {
        var o = new SceneObject(name);
        var m = o.AddComponent<MeshCollider>();
        var verts = new List<Vector3>();
        var idx = new List<int>();
        float half = cells / 2f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++) verts.Add(new Vector3(x - half, 0, z - half));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Vertices are stored row by row, cells + 1 to a row. With cells = 2, the cell x =
                // 1, z = 1 has a = 4, b = 5, c = 7, d = 8 and gives triangles 4, 7, 5 and 5, 7, 8;
                // this winding makes both face up.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                idx.AddRange(new[] { a, c, b, b, c, d });
            }
        m.SetMesh(verts.ToArray(), idx.ToArray());
        return m;
    }
}

/// <summary>Writes every trigger and collision hook it receives.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<CollisionContact> Collisions = new();
    protected internal override void OnTriggerEnter(TriggerContact c) => Events.Add("enter " + c.Other.Name);
    protected internal override void OnTriggerStay(TriggerContact c) => Events.Add("stay " + c.Other.Name);
    protected internal override void OnTriggerExit(TriggerContact c) => Events.Add("exit " + c.Other.Name);
    protected internal override void OnCollisionEnter(CollisionContact c) { Events.Add("hit " + c.Other.Name); Collisions.Add(c); }
    /// <summary>
    /// Compares the whole text, so callers must pass the verb and the object's name exactly as the
    /// hooks write them, such as "enter ball".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);
}
