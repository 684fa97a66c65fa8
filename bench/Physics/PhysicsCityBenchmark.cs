/*
 * Compares the platform's physics layer with direct use of Jitter2 on the same city. Run creates
 * one list of boxes and gives it first to Raw, then to Ours; each builds its own world, drives the
 * cars at a set speed and returns the median step time. Ours also times character moves, rays and
 * sphere overlaps, and calls RawRays to send its rays through the world that Raw left behind.
 * Sizes, start positions and step length are shared constants and helpers, so a change to one
 * side's scene must be matched on the other or the ratio loses its meaning.
 */
using System.Diagnostics;
using System.Numerics;
using World = Jitter2.World;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;
using Platform.Physics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Bench.Physics;

/// <summary>
/// A city of 5,000 static boxes with 100 car-sized bodies driving, 50 character movers walking and
/// 10,000 masked rays of 100 m, each beside the raw library doing the same work in the same run.
/// </summary>
public sealed class PhysicsCityBenchmark : IBenchmark
{
    public string Name => "physics.city";

    const int Statics = 5000, Cars = 100, Movers = 50, Rays = 10_000;
    const float Dt = 0.02f, Size = 500;

    /// <summary>
    /// The fixed seed gives the same city on every run. The ground slab, with its top at y = 0, is
    /// the first entry and counts towards Statics, leaving 4,999 buildings.
    /// </summary>
    static List<(Vector3 pos, Vector3 size)> CityBoxes()
    {
        var rng = new Random(7);
        var boxes = new List<(Vector3, Vector3)> { (new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size)) };
        // Blocks of 40 m with 20 m streets; each block holds many small buildings, kerbs and props.
        while (boxes.Count < Statics)
        {
            int bx = rng.Next(8), bz = rng.Next(8);
            // Keeps each centre at least 2 m inside its 40 m block. For bx = 0 the block spans x
            // from -230 to -190 and centres fall between -228 and -192; as no box is wider than 4
            // m, none reaches into a street.
            float x = -Size / 2 + 20 + bx * 60 + (float)rng.NextDouble() * 36 + 2;
            float z = -Size / 2 + 20 + bz * 60 + (float)rng.NextDouble() * 36 + 2;
            float h = 1 + (float)rng.NextDouble() * 20;
            boxes.Add((new Vector3(x, h / 2, z), new Vector3(2 + (float)rng.NextDouble() * 2, h, 2 + (float)rng.NextDouble() * 2)));
        }
        return boxes;
    }

    /// <summary>
    /// Twelve cars to a row, 38 m apart, with odd ones shifted 8 m sideways. Car 13 starts at x =
    /// -202, z = -177, inside the street between z = -190 and -170. Rows are 60 m apart like the
    /// blocks, so every car starts in a street along x. The height of 0.8 leaves a 1.5 m high box 5
    /// cm above the ground.
    /// </summary>
    static Vector3 CarStart(int i) => new(-Size / 2 + 10 + (i % 12) * 38, 0.8f, -Size / 2 + 5 + (i / 12) * 60 + (i % 2) * 8);

    public void Run()
    {
        var boxes = CityBoxes();
        // Raw must run before Ours: it stores its world in rawRays, and Ours reaches that field
        // through RawRays.
        double rawStep = Raw(boxes);
        var (ourStep, ourWorld) = Ours(boxes);
        Console.WriteLine($"step, {Statics} statics + {Cars} cars driving, 1 thread: ours {ourStep:F3} ms, raw Jitter2 {rawStep:F3} ms, ratio {ourStep / rawStep:F2} (goals < 1 ms, ratio <= 1.3)");
        _ = ourWorld;
    }

    (double, object?) Ours(List<(Vector3 pos, Vector3 size)> boxes)
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        var sw = Stopwatch.StartNew();
        foreach (var (p, s) in boxes)
        {
            // Layers separate the groups for the queries below: 1 for the city, 8 for cars, 9 for
            // walkers.
            var o = new SceneObject("static") { Layer = 1 };
            o.Transform.Position = p;
            o.AddComponent<BoxCollider>().Size = s;
        }
        Console.WriteLine($"building {boxes.Count} static colliders: {sw.Elapsed.TotalMilliseconds:F1} ms");
        var cars = new List<Platform.Physics.RigidBody>();
        for (int i = 0; i < Cars; i++)
        {
            var o = new SceneObject("car") { Layer = 8 };
            o.Transform.Position = CarStart(i);
            o.AddComponent<BoxCollider>().Size = new Vector3(4.5f, 1.5f, 2);
            var rb = o.AddComponent<Platform.Physics.RigidBody>();
            rb.Mass = 1500;
            cars.Add(rb);
        }
        var movers = new List<CharacterMover>();
        for (int i = 0; i < Movers; i++)
        {
            var o = new SceneObject("walker") { Layer = 9 };
            o.Transform.Position = new Vector3(-Size / 2 + 3 + i * 9, 0.02f, -Size / 2 + 15);
            var m = o.AddComponent<CharacterMover>();
            m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0);
            movers.Add(m);
        }
        host.RunFrames(5);
        var world = PhysicsWorld.Get();
        // Sets the speed again before every step, so friction and collisions can't bring the cars
        // to rest and make later samples cheaper. The vertical part is kept to let gravity act.
        void Drive() { foreach (var c in cars) c.Velocity = new Vector3(12, c.Velocity.Y, 0); }
        for (int i = 0; i < 20; i++) { Drive(); world.FixedStep(Dt); world.AfterFixedStep(Dt); }
        // Steps the physics world directly, not through the host, so the rest of a frame stays out
        // of the figure compared with Raw.
        var samples = Measure.Samples(10, 200, () => { Drive(); world.FixedStep(Dt); world.AfterFixedStep(Dt); });
        double step = Measure.Median(samples);

        // Movers: each walks 1/60 s at 4 m/s per frame; time the 50 moves together.
        int frame = 0;
        var moverSamples = Measure.Samples(20, 200, () =>
        {
            frame++;
            // Turns round every 120 calls, which keeps the walkers near their start.
            var dir = (frame / 120) % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX;
            // The small downward part pushes each walker against the ground, so a move includes
            // ground contact.
            foreach (var m in movers) m.Move(dir * (4f / 60f) + new Vector3(0, -0.05f, 0));
        });
        Console.WriteLine($"{Movers} character movers, one move each: median {Measure.Median(moverSamples):F3} ms per frame in total (goal < 1 ms)");

        var rng = new Random(3);
        var origins = new Vector3[Rays]; var dirs = new Vector3[Rays];
        for (int i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3((float)rng.NextDouble() * 480 - 240, 1 + (float)rng.NextDouble() * 20, (float)rng.NextDouble() * 480 - 240);
            // Subtracting 0.7 from a value between 0 and 1 aims more rays down than up, towards
            // ground and buildings.
            var d = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.7f, (float)rng.NextDouble() - 0.5f);
            dirs[i] = Vector3.Normalize(d);
        }
        // Bits 0 and 1 give a mask of 3. Of the objects made here only the city boxes match; cars
        // and walkers are filtered out.
        int mask = 1 << 1 | 1 << 0;
        int hits = 0;
        // enough warm-up for tiered compilation to promote the query path (its first 100 ms run unoptimised)
        var raySamples = Measure.Samples(15, 15, () =>
        {
            // Each pass casts the same rays, so the count starts again at 0 to report one pass.
            hits = 0;
            for (int i = 0; i < Rays; i++) if (Platform.Physics.Physics.Raycast(origins[i], dirs[i], 100, mask, QueryTriggers.Ignore, out _)) hits++;
        });
        double ours = Measure.Median(raySamples);
        double raw = RawRays(origins, dirs);
        Console.WriteLine($"{Rays} masked rays of 100 m ({hits} hit): ours {ours:F2} ms, raw Jitter2 {raw:F2} ms, ratio {ours / raw:F2} (goal < 20 ms)");
        // Sphere overlaps into a caller's buffer should cost no garbage.
        var found = new Collider[16];
        for (int i = 0; i < 1000; i++) Platform.Physics.Physics.OverlapSphere(origins[i], 6, found, mask); // lists grow to size once
        long overlapBytes = Measure.Allocated(() => { for (int i = 0; i < 1000; i++) Platform.Physics.Physics.OverlapSphere(origins[i], 6, found, mask); });
        Console.WriteLine($"1000 sphere overlaps into a buffer: {overlapBytes} bytes allocated");
        return (step, null);
    }

    /// <summary>
    /// The world from Raw, kept for RawRays; null until Raw has finished.
    /// </summary>
    JWorldRays? rawRays;

    sealed class JWorldRays(World w) { public readonly World W = w; }

    double Raw(List<(Vector3 pos, Vector3 size)> boxes)
    {
        var world = new World { SolveMode = SolveMode.Regular };
        world.Gravity = new JVector(0, -9.81f, 0);
        var statics = new List<JBody>();
        foreach (var (p, s) in boxes)
        {
            var b = world.CreateRigidBody();
            // The tag plays the part of layer 1 and is what the filter in RawRays looks for.
            b.Position = p.J(); b.Tag = 1;
            b.AddShape(new BoxShape(s.X, s.Y, s.Z), MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Static;
            statics.Add(b);
        }
        var cars = new List<JBody>();
        for (int i = 0; i < Cars; i++)
        {
            var b = world.CreateRigidBody();
            b.Position = CarStart(i).J();
            b.AddShape(new BoxShape(4.5f, 1.5f, 2));
            b.SetMassInertia(1500);
            cars.Add(b);
        }
        for (int i = 0; i < Movers; i++)
        {
            var b = world.CreateRigidBody();
            b.Position = new JVector(-Size / 2 + 3 + i * 9, 0.92f, -Size / 2 + 15);
            // Matches the walkers in Ours: 1.0 of cylinder plus two caps of 0.4 makes 1.8 m, and
            // the centre at 0.92 is 0.02 + 0.9.
            b.AddShape(new CapsuleShape(0.4f, 1.0f), MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Kinematic;
        }
        world.Step(Dt, false);
        foreach (var b in statics) world.ForceSleepIsland(b.Island);
        void Drive() { foreach (var c in cars) c.Velocity = new JVector(12, c.Velocity.Y, 0); }
        for (int i = 0; i < 20; i++) { Drive(); world.Step(Dt, false); }
        var samples = Measure.Samples(10, 200, () => { Drive(); world.Step(Dt, false); });
        rawRays = new JWorldRays(world);
        return Measure.Median(samples);
    }

    double RawRays(Vector3[] origins, Vector3[] dirs)
    {
        var w = rawRays!.W;
        // Accepts only shapes whose body carries the tag 1. Cars and capsules have no tag and are
        // rejected, as the layer mask does in Ours.
        Jitter2.Collision.DynamicTree.RayCastFilterPre pre = p => p is RigidBodyShape s && s.RigidBody.Tag is int layer && layer == 1;
        var samples = Measure.Samples(15, 15, () =>
        {
            for (int i = 0; i < origins.Length; i++)
                w.DynamicTree.RayCast(origins[i].J(), dirs[i].J(), 100, pre, null, out _, out _, out _);
        });
        return Measure.Median(samples);
    }
}
