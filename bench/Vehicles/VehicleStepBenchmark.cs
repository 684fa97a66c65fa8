using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Kits.Vehicles;
using Platform.Physics;

namespace Bench.Vehicles;

/// <summary>
/// Twenty wheeled vehicles (four sphere-cast wheels each) driving and steering on a ground lined with static boxes:
/// the cost of one physics step (a headless frame of 0.02 s) with their driving model, single-threaded.
/// Then the same twenty parked and asleep.
/// </summary>
public sealed class VehicleStepBenchmark : IBenchmark
{
    public string Name => "vehicles.step";

    const int Count = 20;
    const float Dt = 0.02f;

    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, FrameTime = Dt, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        Street();
        var cars = new List<VehicleController>();
        for (int i = 0; i < Count; i++) cars.Add(Car(new Vector3(-120 + (i % 5) * 60, 0.05f, -120 + (i / 5) * 60)));
        host.RunFrames(5);
        foreach (var c in cars) { c.IsActive = true; c.ThrottleInput = 0.4f; }
        int frame = 0;
        // Each drives a wide circle of its own, weaving a little, so none leaves the ground or meets another.
        void Steer() { frame++; foreach (var c in cars) c.SteerInput = 0.7f + MathF.Sin(frame * 0.02f) * 0.1f; }
        // One frame of 0.02 s is one physics step: every vehicle's step, the world's step, then posing the wheels.
        void Frame() { Steer(); host.RunFrames(1); }
        // Thread CPU time, so the other work on a shared machine does not count; min / median / max of 15 rounds' medians.
        var driving = Measure.CpuRounds(Frame);
        Console.WriteLine($"{Count} vehicles driving, one physics step (the whole headless frame): {driving.Ms} (goal < 1 ms), {Measure.Load()}");
        Console.WriteLine($"moving at {cars.Average(c => c.SpeedKmh):F0} km/h on average, {cars.Count(c => c.AnyWheelGrounded)} of {Count} on their wheels");

        foreach (var c in cars) { c.ThrottleInput = 0; c.SteerInput = 0; c.IsActive = false; }
        host.RunFrames(400);
        int asleep = cars.Count(c => c.Body.IsSleeping);
        var parked = Measure.CpuRounds(() => host.RunFrames(1));
        Console.WriteLine($"{Count} vehicles parked ({asleep} asleep): one physics step {parked.Ms}");
    }

    static void Street()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(600, 1, 600));
        for (int i = 0; i < 40; i++)
        {
            Box(new Vector3(-280, 5, -290 + i * 15), new Vector3(10, 10, 10));
            Box(new Vector3(280, 5, -290 + i * 15), new Vector3(10, 10, 10));
        }
    }

    static void Box(Vector3 at, Vector3 size)
    {
        var o = new SceneObject("static");
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    static VehicleController Car(Vector3 at)
    {
        var root = new SceneObject("car");
        root.Transform.Position = at;
        var chassis = new SceneObject("chassis", root.Transform);
        chassis.Transform.LocalPosition = new Vector3(0, 0.85f, -0.25f);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.9f, 4.4f);
        foreach (var (x, z) in new[] { (-0.76f, 1.04f), (0.76f, 1.04f), (-0.76f, -1.56f), (0.76f, -1.56f) })
        {
            var w = new SceneObject("wheel", root.Transform);
            w.Transform.LocalPosition = new Vector3(x, 0.31f, z);
            var wc = w.AddComponent<WheelController>();
            wc.Steered = z > 0; wc.Driven = z > 0; wc.Handbraked = z < 0;
        }
        var rb = root.AddComponent<RigidBody>();
        rb.Mass = 1200;
        rb.CenterOfMass = new Vector3(0, 0.52f, 0);
        return root.AddComponent<VehicleController>();
    }
}
