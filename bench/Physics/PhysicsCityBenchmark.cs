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

    internal static List<(Vector3 pos, Vector3 size)> CityBoxes()
    {
        var rng = new Random(7);
        var boxes = new List<(Vector3, Vector3)> { (new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size)) };
        // Blocks of 40 m with 20 m streets; each block holds many small buildings, kerbs and props.
        while (boxes.Count < Statics)
        {
            int bx = rng.Next(8), bz = rng.Next(8);
            float x = -Size / 2 + 20 + bx * 60 + (float)rng.NextDouble() * 36 + 2;
            float z = -Size / 2 + 20 + bz * 60 + (float)rng.NextDouble() * 36 + 2;
            float h = 1 + (float)rng.NextDouble() * 20;
            boxes.Add((new Vector3(x, h / 2, z), new Vector3(2 + (float)rng.NextDouble() * 2, h, 2 + (float)rng.NextDouble() * 2)));
        }
        return boxes;
    }

    /// <summary>Cars drive back and forth along their street (8 s each way), so any number of steps keeps them on the ground.</summary>
    static float CarSpeed(int step) => (step / 400) % 2 == 0 ? 12 : -12;

    static Vector3 CarStart(int i) => new(-Size / 2 + 10 + (i % 12) * 38, 0.8f, -Size / 2 + 5 + (i / 12) * 60 + (i % 2) * 8);

    public void Run()
    {
        var boxes = CityBoxes();
        var raw = new RawCity(boxes);
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        var sw = Stopwatch.StartNew();
        var ours = new OurCity(boxes, host);
        Console.WriteLine($"building {boxes.Count} static colliders and {Cars} cars: ours {sw.Elapsed.TotalMilliseconds:F0} ms, raw Jitter2 {raw.BuildMs:F0} ms (cold: a region builds once)");

        var step = Measure.Compare(ours.Step, raw.Step, rounds: 21, perRound: 25);
        Console.WriteLine($"step, {Statics} statics + {Cars} cars driving, 1 thread: {step.Line(reference: "raw Jitter2")} (goals < 1 ms, ratio <= 1.1)");

        // Where our extra goes: the library's step inside our world, without our work around it.
        var inner = Measure.Compare(ours.LibraryStep, raw.Step, rounds: 11, perRound: 25);
        Console.WriteLine($"  of which the library's step in our world: {inner.Line("ours", "raw Jitter2")}");

        var movers = Measure.Rounds(ours.MoveWalkers, rounds: 15, perRound: 20);
        Console.WriteLine($"{Movers} character movers, one move each, per frame in total: {movers} (goal < 1 ms)");

        var (origins, dirs) = RayPlan();
        int hits = ours.Rays(origins, dirs);
        var rays = Measure.Compare(() => ours.Rays(origins, dirs), () => raw.Rays(origins, dirs), rounds: 9, perRound: 3);
        Console.WriteLine($"{Rays} masked rays of 100 m ({hits} hit): {rays.Line(reference: "raw Jitter2")} (goal < 20 ms)");

        // A second region's worth of statics, now that the code is warm (a region swap later in the game).
        var again = Stopwatch.StartNew();
        OurCity.AddStatics(boxes, new Vector3(0, 0, 2000));
        double oursAgain = again.Elapsed.TotalMilliseconds;
        Console.WriteLine($"building {boxes.Count} static colliders again (warm): ours {oursAgain:F0} ms, raw Jitter2 {new RawCity(boxes).BuildMs:F0} ms");

        // Sphere overlaps into a caller's buffer should cost no garbage.
        var found = new Collider[16];
        int mask = 1 << 1 | 1 << 0;
        double overlapBytes = Measure.AllocatedPerCall(() => { for (int i = 0; i < 1000; i++) Platform.Physics.Physics.OverlapSphere(origins[i], 6, found, mask); }, 5);
        Console.WriteLine($"1000 sphere overlaps into a buffer: {overlapBytes:F0} bytes allocated");
    }

    static (Vector3[] origins, Vector3[] dirs) RayPlan()
    {
        var rng = new Random(3);
        var origins = new Vector3[Rays]; var dirs = new Vector3[Rays];
        for (int i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3((float)rng.NextDouble() * 480 - 240, 1 + (float)rng.NextDouble() * 20, (float)rng.NextDouble() * 480 - 240);
            var d = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.7f, (float)rng.NextDouble() - 0.5f);
            dirs[i] = Vector3.Normalize(d);
        }
        return (origins, dirs);
    }

    /// <summary>The city built from our components in a headless run, stepped the way the frame steps it.</summary>
    sealed class OurCity
    {
        readonly List<Platform.Physics.RigidBody> cars = new();
        readonly List<CharacterMover> movers = new();
        readonly PhysicsWorld world;
        int frame;

        public static void AddStatics(List<(Vector3 pos, Vector3 size)> boxes, Vector3 offset)
        {
            foreach (var (p, s) in boxes)
            {
                var o = new SceneObject("static") { Layer = 1 };
                o.Transform.Position = p + offset;
                o.AddComponent<BoxCollider>().Size = s;
            }
        }

        public OurCity(List<(Vector3 pos, Vector3 size)> boxes, HeadlessHost host)
        {
            AddStatics(boxes, Vector3.Zero);
            for (int i = 0; i < Cars; i++)
            {
                var o = new SceneObject("car") { Layer = 8 };
                o.Transform.Position = CarStart(i);
                o.AddComponent<BoxCollider>().Size = new Vector3(4.5f, 1.5f, 2);
                var rb = o.AddComponent<Platform.Physics.RigidBody>();
                rb.Mass = 1500;
                cars.Add(rb);
            }
            for (int i = 0; i < Movers; i++)
            {
                var o = new SceneObject("walker") { Layer = 9 };
                o.Transform.Position = new Vector3(-Size / 2 + 3 + i * 9, 0.02f, -Size / 2 + 15);
                var m = o.AddComponent<CharacterMover>();
                m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0);
                movers.Add(m);
            }
            host.RunFrames(5);
            world = PhysicsWorld.Get();
        }

        int steps;

        public void Step()
        {
            float v = CarSpeed(steps++);
            foreach (var c in cars) c.Velocity = new Vector3(v, c.Velocity.Y, 0);
            world.FixedStep(Dt);
            world.AfterFixedStep(Dt);
        }

        public void LibraryStep()
        {
            float v = CarSpeed(steps++);
            foreach (var c in cars) c.Velocity = new Vector3(v, c.Velocity.Y, 0);
            world.World.Step(Dt, false);
        }

        /// <summary>Each walker moves 1/60 s at 4 m/s, turning every two seconds.</summary>
        public void MoveWalkers()
        {
            frame++;
            var dir = (frame / 120) % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX;
            foreach (var m in movers) m.Move(dir * (4f / 60f) + new Vector3(0, -0.05f, 0));
        }

        public int Rays(Vector3[] origins, Vector3[] dirs)
        {
            int hits = 0, mask = 1 << 1 | 1 << 0;
            for (int i = 0; i < origins.Length; i++) if (Platform.Physics.Physics.Raycast(origins[i], dirs[i], 100, mask, QueryTriggers.Ignore, out _)) hits++;
            return hits;
        }
    }

    /// <summary>The same city in a bare Jitter2 world: statics put to sleep, cars driven by velocity, kinematic capsules standing.</summary>
    sealed class RawCity
    {
        readonly World world = new() { SolveMode = SolveMode.Regular };
        readonly List<JBody> cars = new();
        readonly Jitter2.Collision.DynamicTree.RayCastFilterPre pre = p => p is RigidBodyShape s && s.RigidBody.Tag is int layer && layer == 1;
        public readonly double BuildMs;

        public RawCity(List<(Vector3 pos, Vector3 size)> boxes)
        {
            var sw = Stopwatch.StartNew();
            world.Gravity = new JVector(0, -9.81f, 0);
            var statics = new List<JBody>();
            foreach (var (p, s) in boxes)
            {
                var b = world.CreateRigidBody();
                b.Position = p.J(); b.Tag = 1;
                b.AddShape(new BoxShape(s.X, s.Y, s.Z), MassInertiaUpdateMode.Preserve);
                b.MotionType = MotionType.Static;
                statics.Add(b);
            }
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
                b.AddShape(new CapsuleShape(0.4f, 1.0f), MassInertiaUpdateMode.Preserve);
                b.MotionType = MotionType.Kinematic;
            }
            world.Step(Dt, false);
            foreach (var b in statics) world.ForceSleepIsland(b.Island);
            BuildMs = sw.Elapsed.TotalMilliseconds;
        }

        int steps;

        public void Step()
        {
            float v = CarSpeed(steps++);
            foreach (var c in cars) c.Velocity = new JVector(v, c.Velocity.Y, 0);
            world.Step(Dt, false);
        }

        public void Rays(Vector3[] origins, Vector3[] dirs)
        {
            for (int i = 0; i < origins.Length; i++)
                world.DynamicTree.RayCast(origins[i].J(), dirs[i].J(), 100, pre, null, out _, out _, out _);
        }
    }
}
