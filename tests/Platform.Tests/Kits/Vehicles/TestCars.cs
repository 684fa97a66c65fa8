/*
 * Builds the scene objects the vehicle tests drive on and with. Car assembles a root carrying the
 * body and controller, with a chassis box and four wheels as children, while Ground and Box make
 * colliders without a body. Sizes are chosen so that a car's root lies at street level, which lets
 * a test place it by its ground position.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;

namespace Platform.Tests.Kits.Vehicles;

/// <summary>Vehicles and grounds for the vehicle tests: a plain box car on four wheels, and a flat street.</summary>
internal static class TestCars
{
    public static readonly VehicleTuning Sedan = new();

    public static readonly VehicleTuning Sports = new()
    {
        SpringHz = 1.9f, DampingRatio = 0.45f, AntiRollFront = 25000, AntiRollRear = 12000, Grip = 1.15f, PeakSlipDegrees = 6,
        PeakTorque = 420, PeakTorqueRpm = 4500, RedlineRpm = 7500, Gears = new[] { 3.1f, 2.1f, 1.55f, 1.2f, 0.98f, 0.8f }, FinalDrive = 3.7f,
        BrakeForce = 14500, DragArea = 0.72f, SteerLockDegrees = 32, SteerReferenceSpeed = 14,
    };

    public static BoxCollider Ground(float size = 1000, float top = 0)
    {
        var o = new SceneObject("ground");
        // The slab is 1 thick, so its centre goes half a unit below the wanted surface: top 0
        // gives a centre at -0.5.
        o.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var b = o.AddComponent<BoxCollider>();
        b.Size = new Vector3(size, 1, size);
        return b;
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        return b;
    }

    /// <summary>A sedan-sized car standing on the ground at <paramref name="position"/>, facing +z (or <paramref name="heading"/> degrees).</summary>
    public static VehicleController Car(Vector3 position, VehicleTuning? tuning = null, float heading = 0, float mass = 1200, bool rearDrive = false)
    {
        var root = new SceneObject("car");
        root.Transform.SetPositionAndRotation(position, MathX.Euler(0, heading, 0));
        var chassis = new SceneObject("chassis", root.Transform);
        // The box is 0.9 high, so it spans 0.4 to 1.3 above the root and clears the ground.
        chassis.Transform.LocalPosition = new Vector3(0, 0.85f, -0.25f);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.9f, 4.4f);
        foreach (var (name, x, z) in new[] { ("FL", -0.76f, 1.04f), ("FR", 0.76f, 1.04f), ("RL", -0.76f, -1.56f), ("RR", 0.76f, -1.56f) })
        {
            var w = new SceneObject(name, root.Transform);
            // The height equals the tire radius, so the tire's lowest point is level with the
            // root.
            w.Transform.LocalPosition = new Vector3(x, 0.31f, z);
            var wc = w.AddComponent<WheelController>();
            wc.TireRadius = 0.31f;
            // The sign of z tells the axles apart: front wheels steer, rear ones take the
            // handbrake, and rearDrive picks which pair is driven.
            wc.Steered = z > 0;
            wc.Driven = rearDrive ? z < 0 : z > 0;
            wc.Handbraked = z < 0;
        }
        var rb = root.AddComponent<RigidBody>();
        rb.Mass = mass;
        rb.CenterOfMass = new Vector3(0, 0.52f, 0);
        var vc = root.AddComponent<VehicleController>();
        vc.Tuning = tuning ?? Sedan;
        return vc;
    }
}
