using System.Numerics;
using Game.Vehicles.Traffic;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;

namespace Game.Tests.Vehicles.Traffic;

internal static class TrafficGameFixture
{
    /// <summary>A bare traffic car: tagged "Car", a box collider and a kinematic body.</summary>
    public static readonly Template Car = new("Test car", p =>
    {
        var o = new SceneObject("Test car", p) { Tag = CarDriver.Tag };
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.4f, 4.4f); box.Center = new Vector3(0f, 0.7f, 0f);
        o.AddComponent<RigidBody>().IsKinematic = true;
        return o;
    });

    public static void Ground()
    {
        var g = new SceneObject("ground");
        g.Transform.Position = new Vector3(0f, -0.5f, 0f);
        g.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
    }

    /// <summary>An open path along +z from 0 to <paramref name="length"/> with points every <paramref name="step"/>, not yet populated.</summary>
    public static CarWalkPath Path(float length, int lanes = 1, PathDirection dir = PathDirection.Forward, float step = 10f, bool loop = false, float lineSpacing = 3.5f)
    {
        var o = new SceneObject("path", active: false);
        var p = o.AddComponent<CarWalkPath>();
        p.spawnOnStart = false;
        p.numberOfWays = lanes; p.direction = dir; p.loopPath = loop; p.lineSpacing = lineSpacing;
        for (float z = 0; z <= length + 0.01f; z += step) p.pathPoints.Add(new Vector3(0f, 0f, z));
        p.walkingTemplates.Add(Car);
        o.SetActive(true);
        p.DrawCurved();
        return p;
    }
}
